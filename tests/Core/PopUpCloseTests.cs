/*
 * Opens each pop-up in a table, closes it as a player would, and checks that the main screen can
 * be played again. A table row supplies a function that builds a host with the pop-up open, the
 * path of the object that proves it is open, and the steps that lead back to the main menu. The
 * single theory runs those parts in order, then looks for leftover blockers and presses the Work
 * button. Many rows borrow their starting point from the gallery's entries through Reach, while
 * others build their own.
 */
using CodeCareer.Desktop.Gallery;
using CodeCareer.Core;
using CodeCareer.Goals;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;
using CodeCareer.Tests.Day;
using CodeCareer.Tests.Work;

namespace CodeCareer.Tests.Core;

/// <summary>
/// Every pop-up, closed each way a player closes it, leaves a playable main screen: no input blocker is up
/// and the main menu's work button takes a press.
/// </summary>
public class PopUpCloseTests
{
    /// <summary>
    /// The key names the test case. Open is a function, so each case builds its own host and no
    /// state passes from one to the next. Close must go all the way back to the main menu, since
    /// the theory presses its Work button next.
    /// </summary>
    private static readonly Dictionary<string, (Func<GameHost> Open, string Shown, Action<GameHost> Close)> PopUps = new()
    {
        ["payout taken"] = (EndOfDay, Days.Window, host => Assert.True(host.Press(Days.Take))),
        // The first payout comes with its help bubble: the first Enter puts the bubble away, the second takes the money.
        ["payout taken with Enter"] = (EndOfDay, Days.Window, host =>
        {
            Assert.True(host.PressKey(Key.Enter));
            Assert.False(host.Find(Days.Window + "/Help").ShownSelf);
            Assert.True(host.Find(Days.Window).ShownSelf);
            Assert.True(host.PressKey(Key.Enter));
        }),
        ["payout doubled"] = (EndOfDay, Days.Window, host =>
        {
            // Doubling the payout shows an ad first, and the window counts as closed only once
            // that ad has been closed too.
            Assert.True(host.Press(Days.X2));
            Assert.True(Shift.CloseAd(host));
        }),
        ["present taken"] = (() => Reach("present-open"), "Present", host =>
        {
            Assert.True(host.Press("Present/Take"));
            // The present opens over the goals menu, so that menu has to be left as well.
            Assert.True(host.Press("GoalsMenu/Back"));
        }),
        ["first-start help"] = (() => Reach("first-start"), "Helper", host => Assert.True(host.Press("Helper/Close"))),
        ["store's thank-you"] = (() => Reach("store-thanks"), "DonateMenu", host =>
        {
            Assert.True(host.Press("DonateMenu/Box/OK"));
            Assert.True(host.Press("StoreMenu/Back"));
        }),
        ["store's thank-you with Esc"] = (() => Reach("store-thanks"), "DonateMenu", host =>
        {
            // The first Esc closes the thank-you and the second leaves the store beneath it.
            Assert.True(host.PressKey(Key.Escape));
            Assert.True(host.PressKey(Key.Escape));
        }),
        ["end of the bug hunt"] = (() => Reach("bug-hunt"), "BugHunt/BlockPanel", host =>
        {
            // The number of presses is not fixed: the button is pressed for as long as it is
            // shown, and each press must be taken.
            while (host.Find("BugHunt/FixBug").ShownSelf)
                Assert.True(host.Press("BugHunt/FixBug"));
            // The hunt's blocker must be gone already at this point, because the shift goes on and
            // its answers need presses.
            AssertNoBlocker(host);
            GalleryDriver.Answer(host, 20);
            host.Advance(1);
            Assert.True(host.Press("WebWorkFinish/Plain/OK"));
        }),
        ["order complete"] = (() => Reach("order-complete"), "WorkMenu/CommercialFinish", host =>
        {
            // It opened on its own, so it takes no press until its guard against misclicks is over.
            host.Advance(MisclickGuard.Seconds);
            Assert.True(host.Press("WorkMenu/CommercialFinish/Card/Close"));
            Assert.True(host.Press("WorkMenu/Back"));
        }),
        ["order complete with Esc"] = (() => Reach("order-complete"), "WorkMenu/CommercialFinish", host =>
        {
            // Over the work menu it dims, its Esc closes it first and the menu's Back only then.
            Assert.False(host.Press("WorkMenu/Back"));
            host.Advance(MisclickGuard.Seconds);
            Assert.True(host.PressKey(Key.Escape));
            Assert.True(host.PressKey(Key.Escape));
        }),
        ["website research information"] = (() => Reach("site-research-info"), "SiteResearch/Info", host =>
        {
            // The screens are nested, so they are closed from the innermost outwards; a Back
            // button under an open dialog would not take the press.
            Assert.True(host.Press("SiteResearch/Info/Card/Close"));
            Assert.True(host.Press("SiteResearch/Back"));
            Assert.True(host.Press("SiteMenu/Back"));
            Assert.True(host.Press("WorkMenu/Back"));
        }),
        ["studio research information"] = (StudioResearchBlock, "StudioResearch/Detail", host =>
        {
            Assert.True(host.Press("StudioResearch/Detail/Card/Close"));
            Assert.True(host.Press("StudioResearch/Back"));
            Assert.True(host.Press("StudioMenu/Back"));
        }),
        ["property information"] = (() => Reach("realty-info"), "RealtyMenu/Info", host =>
        {
            Assert.True(host.Press("RealtyMenu/Info/BuyView/Close"));
            Assert.True(host.Press("RealtyMenu/Back"));
        }),
        ["achievement toast"] = (AchievmentDone, "Toast/Pill", host =>
        {
            // The toast goes by itself, and it never stands in the way meanwhile.
            Assert.True(host.Press("MainMenu/Stats"));
            Assert.True(host.PressKey(Key.Escape));
            host.Advance(3.1);
        }),
    };

    public static TheoryData<string> Cases => [.. PopUps.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Closing_a_pop_up_as_a_player_does_leaves_the_main_screen_playable(string popUp)
    {
        var (open, shown, close) = PopUps[popUp];
        var host = open();
        Assert.True(host.Find(shown).ShownInHierarchy, $"{shown} is not open");
        // A player reads a pop-up for a moment before closing it.
        host.Advance(0.5);

        close(host);

        Assert.False(host.Find(shown).ShownInHierarchy, $"{shown} is still open");
        AssertNoBlocker(host);
        // Finding no blocker is not enough, since something else could still cover the button. The
        // press must be taken and must really open the work menu.
        Assert.True(host.Press("MainMenu/Work"));
        Assert.True(host.Find("WorkMenu").ShownInHierarchy);
    }

    /// <summary>
    /// Walks every root's tree and collects the paths of visible blockers, so that a failure names
    /// the objects that were left behind.
    /// </summary>
    private static void AssertNoBlocker(GameHost host)
    {
        var shown = new List<string>();
        foreach (var root in host.Runtime.Roots)
            Collect(root, shown);
        Assert.Empty(shown);

        static void Collect(SceneObject obj, List<string> shown)
        {
            // Nothing below a hidden object is visible, so the whole branch can be skipped.
            if (!obj.ShownInHierarchy)
                return;
            if (obj.GetComponent<InputBlocker>() is not null)
                shown.Add(obj.Path);
            foreach (var child in obj.Children)
                Collect(child, shown);
        }
    }

    /// <summary>
    /// Single throws when no gallery entry, or more than one, carries the name, so a renamed or
    /// duplicated entry fails right here.
    /// </summary>
    private static GameHost Reach(string entry) =>
        GalleryDriver.Reach(GalleryEntries.All.Single(e => e.Screen == entry), GalleryDriver.Languages[0], new MemoryLog());

    private static GameHost EndOfDay()
    {
        var host = TestHost.InMainScene(Days.Store());
        // The property has to be owned before the day ends, because it is what the payout comes
        // from.
        Days.OwnProperty(host);
        Days.EndDay(host);
        return host;
    }

    private static GameHost StudioResearchBlock()
    {
        var host = Reach("studio-research");
        Assert.True(host.Press("StudioResearch/Tree/Content/Block0"));
        // The block's dialog opens under a misclick guard, so its time is spent here and the case
        // can press Close without waiting for it.
        host.Advance(MisclickGuard.Seconds);
        return host;
    }

    private static GameHost AchievmentDone()
    {
        var host = TestHost.InMainScene(Days.Store());
        // Earning exactly what the first achievement needs completes it; the short advance after
        // it gives the toast time to appear.
        host.Get<Game>().GetReward(host.Get<AchievmentManager>().achievments[0].needNumCount);
        host.Advance(0.1);
        return host;
    }
}
