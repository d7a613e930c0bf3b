/*
 * Checks the paging control: its label, its arrows, its keys and the changes it reports. Open
 * builds a pager over the main scene and records each reported page; the tests then press the
 * arrows or keys and compare the label with that record. Pages are numbered from 0 in the code and
 * from 1 on the label.
 */
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Platform;

public class PagerTests
{
    private const string Previous = "PagerScreen/Pager/Previous";
    private const string Next = "PagerScreen/Pager/Next";

    // A pager over the main scene, wired as a builder would, for a list of items three to a page.
    private static (GameHost Host, Pager Pager, List<int> Pages) Open(int items)
    {
        var host = TestHost.InMainScene();
        var panel = host.Runtime.Current!.CreateObject("PagerScreen");
        panel.AddComponent<Picture>().PictureId = "panel";
        var obj = panel.CreateChild("Pager");
        obj.Placement = Placement.At(60, 1000, 600, 100);
        var pager = obj.AddComponent<Pager>();
        pager.PreviousButton = PlatformFixture.AddButton(obj, "Previous", Placement.At(0, 0, 100, 100), pager.GoPrevious);
        pager.NextButton = PlatformFixture.AddButton(obj, "Next", Placement.At(500, 0, 100, 100), pager.GoNext);
        var label = obj.CreateChild("Label");
        label.Placement = Placement.At(100, 0, 400, 100);
        pager.Label = label.AddComponent<TextLabel>();
        // Set before the handler is attached, so the recorded list holds only what a test does
        // itself.
        pager.SetPageCount(Pager.PagesFor(items, 3));
        var pages = new List<int>();
        pager.PageChanged += pages.Add;
        host.Advance(GameHost.FrameTime);
        return (host, pager, pages);
    }

    private static string Shown(GameHost host) =>
        host.Text("PagerScreen/Pager/Label")
        + (host.Find(Previous).ShownInHierarchy ? " <" : "")
        + (host.Find(Next).ShownInHierarchy ? " >" : "");

    /// <summary>
    /// Three items fill a page and a part page counts as one: 20 and 21 items give 7 pages, 22 give
    /// 8. No items still give one page, with both arrows hidden.
    /// </summary>
    [Theory]
    [InlineData(20, "1/7 >", "7/7 <")]
    [InlineData(21, "1/7 >", "7/7 <")]
    [InlineData(22, "1/8 >", "8/8 <")]
    [InlineData(3, "1/1", "1/1")]
    [InlineData(0, "1/1", "1/1")]
    public void The_arrows_page_through_and_hide_at_the_ends(int items, string first, string last)
    {
        var (host, pager, pages) = Open(items);
        Assert.Equal(first, Shown(host));
        Assert.False(host.Press(Previous));
        // Ends because the arrow hides on the last page and can no longer be pressed.
        while (host.Press(Next)) { }
        Assert.Equal(last, Shown(host));
        // Each press reports one page, from 1 up to the last index; with a single page the range
        // is empty, and so must the list be.
        Assert.Equal(Enumerable.Range(1, pager.PageCount - 1), pages);
        if (pager.PageCount > 1)
        {
            Assert.True(host.Press(Previous));
            Assert.Equal($"{pager.PageCount - 1}/{pager.PageCount} < >", Shown(host));
        }
    }

    [Fact]
    public void Keys_turn_the_page_once_the_pager_was_pressed()
    {
        var (host, pager, pages) = Open(20);
        // Before the pager has been pressed the key finds no taker; the press on Next is what lets
        // it have the keys.
        Assert.False(host.PressKey(Key.Right));
        Assert.True(host.Press(Next));
        Assert.True(host.PressKey(Key.Right));
        Assert.True(host.PressKey(Key.PageDown));
        Assert.True(host.PressKey(Key.Left));
        Assert.True(host.PressKey(Key.PageUp));
        Assert.True(host.PressKey(Key.PageUp));
        // Already on page 0: the key is still taken, but nothing changes, so seven inputs leave
        // six reports.
        Assert.True(host.PressKey(Key.PageUp));
        Assert.Equal([1, 2, 3, 2, 1, 0], pages);
        Assert.Equal(0, pager.Page);
    }

    [Fact]
    public void Fewer_pages_keep_the_shown_page_within_them()
    {
        var (host, pager, pages) = Open(20);
        pager.ShowPage(6);
        // Seven items make 3 pages, so page 6 no longer exists. The pager falls back to the last
        // one, index 2, and reports that like any other change.
        pager.SetPageCount(Pager.PagesFor(7, 3));
        Assert.Equal("3/3 <", Shown(host));
        Assert.Equal([6, 2], pages);
    }
}
