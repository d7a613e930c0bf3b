/*
 * Drives a ScrollList in the main scene by wheel, drag, keys and scroll bar, and checks its
 * offset, which rows take clicks and how the bar is drawn. Open builds a list with a given number
 * of rows and runs one frame so that the content is measured before a test uses it. Input goes
 * through GameHost, and each row's button adds its index to Clicks. The figures follow from the
 * sizes here: a view 400 high and rows 90 high, 100 apart.
 */
using System.Numerics;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Platform;

public class ScrollListTests
{
    // A screen over the main scene: a 400-high list at (60, 300) of rows 100 apart, four in view.
    private const string ListPath = "ListScreen/List";
    private const float Pitch = 100;
    /// <summary>
    /// The list's top edge on the screen. A point at Top + y shows the content at Offset + y.
    /// </summary>
    private const float Top = 300;

    private sealed record Screen(GameHost Host, ScrollList List, List<int> Clicks)
    {
        public string Row(int i) => $"{ListPath}/Content/Row{i}";
    }

    private static Screen Open(int rows)
    {
        var host = TestHost.InMainScene();
        var panel = host.Runtime.Current!.CreateObject("ListScreen");
        panel.AddComponent<Picture>().PictureId = "panel";
        var list = ScrollList.Create(panel, "List", Placement.At(60, Top, 600, 4 * Pitch),
            new ScrollBarLook("panel", Rgba.Black, "panel", Rgba.White, 12, 4));
        var clicks = new List<int>();
        for (var i = 0; i < rows; i++)
        {
            // A copy for each row: the lambda would otherwise capture the loop variable, and each
            // click would add its final value.
            var index = i;
            PlatformFixture.AddButton(list.Content, $"Row{i}", Placement.At(0, i * Pitch, 560, Pitch - 10), () => clicks.Add(index));
        }
        // The content is measured in a frame, so its height and largest offset are right only
        // after this one.
        host.Advance(GameHost.FrameTime);
        return new Screen(host, list, clicks);
    }

    [Fact]
    public void The_wheel_scrolls_by_rows_within_the_content_and_only_rows_in_view_take_clicks()
    {
        var s = Open(rows: 20);
        // The gap of 10 below the last row does not count: 20 * 100 - 10 = 1990. The largest
        // offset is then 1990 - 400 = 1590.
        Assert.Equal(20 * Pitch - 10, s.List.ContentHeight);
        // Row 4 starts at 400, exactly the lower edge of the view, so no part of it can be
        // pressed.
        Assert.False(s.Host.Press(s.Row(4)));

        Assert.True(s.Host.Scroll(ListPath, 2));
        Assert.Equal(2 * Pitch, s.List.Offset);
        Assert.False(s.Host.Press(s.Row(1)));
        Assert.True(s.Host.Press(s.Row(2)));
        Assert.True(s.Host.Press(s.Row(5)));

        // Far more than the content has: the offset stops at 1590, where row 19 fills 310 to 400
        // of the view. Scrolling back stops at 0 in the same way.
        Assert.True(s.Host.Scroll(ListPath, 100));
        Assert.Equal(s.List.MaxOffset, s.List.Offset);
        Assert.True(s.Host.Press(s.Row(19)));
        Assert.True(s.Host.Scroll(ListPath, -100));
        Assert.Equal(0, s.List.Offset);
        Assert.Equal([2, 5, 19], s.Clicks);
    }

    [Fact]
    public void Parts_of_rows_outside_the_viewport_take_no_pointer()
    {
        var s = Open(rows: 20);
        s.List.ScrollTo(260);
        var row2 = s.Host.Find(s.Row(2)).GetComponent<Button>();
        var row6 = s.Host.Find(s.Row(6)).GetComponent<Button>();
        // Row 2 spans 200..290 of the content: 60 above the viewport's top, 30 inside.
        Assert.NotEqual(row2, s.Host.Runtime.Input.HitTest(new Vector2(300, Top - 10)));
        Assert.Equal(row2, s.Host.Runtime.Input.HitTest(new Vector2(300, Top + 10)));
        // Row 6 spans 600..690: its lower part lies below the viewport's bottom at 660.
        Assert.Equal(row6, s.Host.Runtime.Input.HitTest(new Vector2(300, Top + 390)));
        // At offset 260 this point is 680 in the content, which is inside row 6 but below the
        // viewport. The point at 390 is 650 and still in view.
        Assert.NotEqual(row6, s.Host.Runtime.Input.HitTest(new Vector2(300, Top + 420)));
    }

    /// <summary>
    /// Dragging up by 150 scrolls down by 150. A move of 5 is under the threshold and stays a
    /// click. Dragging down at the top cannot scroll, yet it is still a drag and must not click.
    /// </summary>
    [Theory]
    [InlineData(-150, 150, false)]
    [InlineData(-5, 0, true)]
    [InlineData(150, 0, false)]
    public void A_drag_past_the_threshold_scrolls_and_does_not_click(float distance, float offset, bool clicked)
    {
        var s = Open(rows: 20);
        Assert.True(s.Host.Drag(s.Row(1), distance));
        Assert.Equal(offset, s.List.Offset);
        Assert.Equal(clicked ? [1] : [], s.Clicks);
        Assert.False(s.Host.Find(s.Row(1)).GetComponent<Button>()!.Held);
    }

    /// <summary>
    /// A page is 300, one row less than the four in view, so one row stays visible. End goes to the
    /// largest offset, 1590, and Up at 0 stays there.
    /// </summary>
    [Theory]
    [InlineData(Key.Down, 400, 500)]
    [InlineData(Key.Up, 400, 300)]
    [InlineData(Key.PageDown, 400, 700)]
    [InlineData(Key.PageUp, 400, 100)]
    [InlineData(Key.Home, 400, 0)]
    [InlineData(Key.End, 400, 1590)]
    [InlineData(Key.Up, 0, 0)]
    public void Keys_scroll_the_list_that_was_pressed(Key key, float from, float to)
    {
        var s = Open(rows: 20);
        s.List.ScrollTo(from);
        // The press makes this list the one that takes the keys. It has to hit a row in view, so
        // it takes the first one: offset 400 gives row 4.
        Assert.True(s.Host.Press(s.Row((int)(from / Pitch))));
        Assert.True(s.Host.PressKey(key));
        Assert.Equal(to, s.List.Offset);
    }

    [Fact]
    public void Keys_go_to_the_list_under_the_pointer_and_not_to_a_pressed_list_once_hidden()
    {
        var s = Open(rows: 20);
        // Only puts the pointer over the list, with no press before it: hovering is enough for the
        // keys.
        s.Host.Frame(GameHost.FrameTime, new FrameInput { Pointer = new Vector2(300, Top + 100) });
        Assert.True(s.Host.PressKey(Key.Down));
        Assert.Equal(Pitch, s.List.Offset);

        Assert.True(s.Host.Press(s.Row(1)));
        // Takes the pointer off the list, so that just the earlier press could still give it the
        // keys. Once the list is hidden, that must not count either.
        s.Host.Frame(GameHost.FrameTime, new FrameInput { Pointer = new Vector2(5, 5) });
        s.List.Owner.SetShown(false);
        Assert.False(s.Host.PressKey(Key.Down));
        Assert.Equal(Pitch, s.List.Offset);
    }

    [Fact]
    public void The_scroll_bar_shows_the_part_in_view_and_a_press_on_it_moves_there()
    {
        var s = Open(rows: 20);
        var track = Geometry.ScreenRect(s.List.Bar.Owner);
        // A function and not a value, because the thumb has to be measured again after each
        // scroll.
        Rect Thumb() => Geometry.ScreenRect(s.List.Bar.Thumb);
        Assert.True(s.List.Bar.Owner.ShownInHierarchy);
        Assert.Equal(track.Y, Thumb().Y, 0.01f);
        // The thumb is to the track as the view is to the content: 400 of 1990, about a fifth.
        Assert.Equal(track.Height * 400 / 1990, Thumb().Height, 0.01f);

        s.List.ScrollTo(s.List.MaxOffset);
        Assert.Equal(track.Y + track.Height, Thumb().Y + Thumb().Height, 0.01f);

        // The press lands in the middle of the track and brings the middle of the thumb there,
        // which is half of the largest offset, 795.
        Assert.True(s.Host.Press(ListPath + "/Bar"));
        Assert.Equal(s.List.MaxOffset / 2, s.List.Offset, 0.01f);
        Assert.Equal(track.Center.Y, Thumb().Center.Y, 0.01f);
    }

    [Fact]
    public void Rows_that_fit_show_no_bar_and_do_not_scroll_and_a_new_row_is_measured()
    {
        var s = Open(rows: 3);
        Assert.False(s.List.Bar.Owner.ShownInHierarchy);
        // The content is 290 high and fits into 400. The list still takes the wheel, hence true,
        // but its offset stays at 0.
        Assert.True(s.Host.Scroll(ListPath, 3));
        Assert.Equal(0, s.List.Offset);

        PlatformFixture.AddButton(s.List.Content, "Row3", Placement.At(0, 3 * Pitch, 560, Pitch - 10), () => { });
        PlatformFixture.AddButton(s.List.Content, "Row4", Placement.At(0, 4 * Pitch, 560, Pitch - 10), () => { });
        // The added rows count from the next frame on: five rows are 490 high, so the list can now
        // scroll by 90, and a wheel turn of three rows stops there.
        s.Host.Advance(GameHost.FrameTime);
        Assert.True(s.List.Bar.Owner.ShownInHierarchy);
        Assert.True(s.Host.Scroll(ListPath, 3));
        Assert.Equal(90, s.List.Offset);
    }
}
