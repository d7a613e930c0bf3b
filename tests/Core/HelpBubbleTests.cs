/*
 * Checks the help bubbles: where each one stands, what it blocks, how it is put away and when it
 * comes back. A test starts a host on an in-memory store, reaches a screen by pressing controls by
 * their path, and then reads shown flags, screen rectangles and stored keys. Press and PressKey
 * return whether something took the input, so a false is the expected result where a blocker, a
 * dialog or a misclick guard stands in the way. A guarded bubble takes its button only after the
 * host has advanced by MisclickGuard.Seconds. Open, Dismiss, Box and Overlap hold the steps and
 * geometry the tests share.
 */
using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Tests.Work;

namespace CodeCareer.Tests.Core;

public class HelpBubbleTests
{
    // The three ways a player puts a bubble away.
    public static TheoryData<string> Dismissals => ["Got it", "Enter", "Esc"];

    [Theory]
    [MemberData(nameof(Dismissals))]
    public void The_first_start_bubble_points_at_write_code_which_alone_takes_taps_until_it_is_put_away(string dismissal)
    {
        // An empty store is what makes this a first start: no firstSession key is set, so the
        // Helper bubble opens with the scene.
        var host = TestHost.InMainScene(new MemoryKeyValueStore());
        var bubble = Box(host, "Helper");
        var write = Box(host, "MainMenu/StartWork");
        var tip = Box(host, "Helper/Tip");
        Assert.True(bubble.Y + bubble.Height <= write.Y, "the bubble stands above the button");
        // Y grows downwards, so the tip hangs from the bubble's lower edge. Its centre must fall
        // within the button's width and its end must lie in the gap between the bubble and the
        // button.
        Assert.InRange(tip.X + tip.Width / 2, write.X, write.X + write.Width);
        Assert.InRange(tip.Y + tip.Height, bubble.Y + bubble.Height, write.Y);

        // What it explains can be tried at once; every other control waits for "Got it".
        Assert.False(host.Press("MainMenu/Work"));
        Assert.True(host.Press("MainMenu/StartWork"));
        // Experience is 0 on an empty store, so the press pays 0 / 10 + 5 = 5.
        Assert.Equal(5, host.Get<Game>().money);
        // Using the explained button does not count as reading the bubble; only a dismissal hides
        // it.
        Assert.True(host.Find("Helper").ShownSelf);

        Dismiss(host, "Helper", dismissal);
        Assert.False(host.Find("Helper").ShownSelf);
        // The blocker has to go together with the bubble, or the Work press below would still be
        // refused.
        Assert.False(host.Find("BlockPanel").ShownSelf);
        Assert.True(host.Press("MainMenu/Work"));
    }

    [Theory]
    [MemberData(nameof(Dismissals))]
    public void The_first_order_bubble_clears_the_computer_and_the_code_and_the_shift_plays_on_under_it(string dismissal)
    {
        // A stored 0 means the bubble has not been read, so starting the order brings it up.
        var host = Shift.Host(Shift.Store(("firstWorkHelp", 0)));
        Shift.StartOrder(host, 1);
        var bubble = Box(host, "FirstHelp");
        Assert.True(host.Find("FirstHelp").ShownInHierarchy);
        Assert.False(Overlap(bubble, Box(host, "Workplace/Computer")));
        Assert.False(Overlap(bubble, Box(host, "WebWork/Code")));
        Assert.True(bubble.Y + bubble.Height <= Box(host, "WebWork/AllButtonsAndMoneyText/Answers").Y, "it points down at the answers");

        Shift.Answer(host, right: true);
        // The counter reads 2 after the first right answer and 3 after the second, so the answer
        // given while the bubble was up counted like any other.
        Assert.Equal(2, host.Get<Game>().countOfTup);
        // The bubble opened with the shift and refuses its button until the guard time has passed.
        host.Advance(MisclickGuard.Seconds);
        Dismiss(host, "FirstHelp", dismissal);
        Assert.False(host.Find("FirstHelp").ShownSelf);
        Shift.Answer(host, right: true);
        Assert.Equal(3, host.Get<Game>().countOfTup);
    }

    /// <summary>
    /// No time is advanced between the start of the order and the press, so the guard is still
    /// running and the tap must be refused.
    /// </summary>
    [Fact]
    public void The_first_order_bubble_ignores_a_tap_that_lands_on_it_as_it_opens()
    {
        var host = Shift.Host(Shift.Store(("firstWorkHelp", 0)));
        Shift.StartOrder(host, 1);
        Assert.False(host.Press("FirstHelp/Close"));
        Assert.True(host.Find("FirstHelp").ShownSelf);
    }

    [Fact]
    public void Settings_bring_back_the_first_start_bubble_at_once_and_the_first_order_bubble_at_the_next_shift()
    {
        // A stored 1 marks the first order's bubble as read, so only the settings button can make
        // it show again here.
        var store = Shift.Store(("firstWorkHelp", 1));
        var host = Shift.Host(store);
        Assert.True(host.Press("MainMenu/Settings"));
        Assert.True(host.Press("SettingsMenu/HelpAgain"));
        Assert.True(host.Find("Helper").ShownInHierarchy);
        Assert.True(host.Find("BlockPanel").ShownInHierarchy);
        // Unlike the screen bubbles, this one takes its button without any wait after it opens.
        Assert.True(host.Press("Helper/Close"));

        Shift.StartOrder(host, 1);
        Assert.True(host.Find("FirstHelp").ShownInHierarchy);
        // The key holds 1 even while the bubble is showing, so the stored value alone does not
        // tell whether the bubble will appear.
        Assert.Equal(1, store.GetInt("firstWorkHelp"));
    }

    // Each screen with a bubble of its own: how it is opened, its bubble and the control the bubble explains.
    public static TheoryData<string, string, string, string> Screens => new()
    {
        { "MainMenu/Realty", "RealtyMenu/Map/Help", "RealtyMenu/Next", "realtyHelp" },
        { "WorkMenu/Website", "SiteMenu/Help", "SiteMenu/Research", "siteHelp" },
        { "MainMenu/Studio", "StudioMenu/Help", "StudioMenu/Development/Idle/NewGame", "studioHelp" },
        { "MainMenu/Projects", "MyProjectMenu/Help", "MyProjectMenu/Slot1", "projectsHelp" },
    };

    /// <summary>
    /// Runs one full life of a bubble per screen: shown on the first visit, refused while guarded,
    /// read, then absent both on a second visit and after a relaunch. The relaunch proves that the
    /// flag is kept in the store and not just in memory.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_bubble_points_at_its_control_at_the_first_visit_and_once_read_never_returns(string open, string bubble,
        string control, string key)
    {
        var store = TestHost.ReturningPlayer(2);
        store.SetInt("IsBuy", 1);
        var host = TestHost.InMainScene(store);
        Open(host, open);
        Assert.True(host.Find(bubble).ShownInHierarchy, $"{bubble} is not shown");
        var box = Box(host, bubble);
        var target = Box(host, control);
        var tip = Box(host, bubble + "/Tip");
        Assert.False(Overlap(box, target), "the bubble covers what it explains");
        // Only the tip's centre has to line up with the control. The next check lets the tip point
        // from above or from below, as long as it stays clear of the control.
        Assert.InRange(tip.X + tip.Width / 2, target.X, target.X + target.Width);
        Assert.True(tip.Y >= target.Y + target.Height || tip.Y + tip.Height <= target.Y, "the tip reaches into the control");

        // It opened with the screen: the press that opened the screen does not put it away.
        Assert.False(host.Press(bubble + "/Close"));
        host.Advance(MisclickGuard.Seconds);
        Assert.True(host.Press(bubble + "/Close"));
        Assert.False(host.Find(bubble).ShownSelf);
        Assert.Equal(1, store.GetInt(key));

        // Esc leaves the screen so that it can be opened a second time; with the bubble already
        // read, nothing else takes the key first.
        Assert.True(host.PressKey(Key.Escape));
        Open(host, open);
        Assert.False(host.Find(bubble).ShownSelf);
        host.RelaunchIntoMain();
        Open(host, open);
        Assert.False(host.Find(bubble).ShownSelf);
    }

    /// <summary>
    /// Follows two bubbles that compete. Leaving a screen hides its bubble without marking it read,
    /// and a payout that opens over an unread bubble keeps its own bubble for a later payout.
    /// </summary>
    [Fact]
    public void A_bubble_left_unread_comes_back_and_only_one_shows_at_a_time()
    {
        var store = TestHost.ReturningPlayer(2);
        var host = TestHost.InMainScene(store);
        Open(host, "MainMenu/Realty");
        Assert.True(host.Find("RealtyMenu/Map/Help").ShownSelf);
        Assert.True(host.Press("RealtyMenu/Back"));
        host.Advance(GameHost.FrameTime);
        Assert.False(host.Find("RealtyMenu/Map/Help").ShownSelf);
        // Going back is not reading: the key still gives 0, which is why the bubble returns on the
        // next visit.
        Assert.Equal(0, store.GetInt("realtyHelp"));

        // The day's first payout, opening over the map's unread bubble, waits with its own bubble until that one is read.
        Open(host, "MainMenu/Realty");
        Day.Days.OwnProperty(host);
        Day.Days.EndDay(host);
        Assert.False(host.Find("PayoutWindow/Help").ShownSelf);
        Assert.True(host.Press(Day.Days.Take));
        // Taking the money closes the payout window and uncovers the map with its bubble still
        // unread.
        Assert.True(host.Find("RealtyMenu/Map/Help").ShownInHierarchy);
        Assert.True(host.PressKey(Key.Escape));
        Assert.True(host.Find("RealtyMenu").ShownSelf, "Esc put the bubble away, not the screen");
        Assert.Equal(1, store.GetInt("realtyHelp"));
        // With the map's bubble read, nothing competes any more, so the second payout shows the
        // bubble the first one held back.
        Day.Days.EndDay(host);
        Assert.True(host.Find("PayoutWindow/Help").ShownInHierarchy);
    }

    [Fact]
    public void A_property_dialog_opened_under_the_bubble_covers_it()
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(2));
        Open(host, "MainMenu/Realty");
        // The lot takes a press although the bubble is showing, so a screen bubble does not block
        // the rest of its screen.
        Assert.True(host.Press("RealtyMenu/Map/Lot0/Point"));
        // Waiting out the guard first means that the refusal below can only come from the dialog
        // lying over the bubble.
        host.Advance(MisclickGuard.Seconds);
        Assert.False(host.Press("RealtyMenu/Map/Help/Close"));
        Assert.True(host.Press("RealtyMenu/Info/BuyView/Close"));
        Assert.True(host.Press("RealtyMenu/Map/Help/Close"));
    }

    [Fact]
    public void The_first_payout_bubble_stands_above_the_dialog_and_settings_bring_every_screen_bubble_back()
    {
        var store = Day.Days.Store();
        var host = TestHost.InMainScene(store);
        Day.Days.OwnProperty(host);
        Day.Days.EndDay(host);
        Assert.True(host.Find("PayoutWindow/Help").ShownInHierarchy);
        var bubble = Box(host, "PayoutWindow/Help");
        Assert.True(bubble.Y + bubble.Height < Box(host, "PayoutWindow").Y, "the bubble lies over the dialog");
        Assert.True(bubble.Y >= CodeCareer.Scenes.Theme.TopBarHeight, "the bubble lies over the resource bar");
        host.Advance(MisclickGuard.Seconds);
        // This Esc must reach the bubble and leave the window open, since the next line still
        // presses the window's Take button.
        Assert.True(host.PressKey(Key.Escape));
        Assert.True(host.Press(Day.Days.Take));
        Day.Days.EndDay(host);
        Assert.False(host.Find("PayoutWindow/Help").ShownSelf);
        Assert.True(host.Press(Day.Days.Take));

        Assert.True(host.Press("MainMenu/Settings"));
        Assert.True(host.Press("SettingsMenu/HelpAgain"));
        // The first-start bubble comes back with its blocker, so it has to be closed before the
        // main menu takes the Realty press.
        Assert.True(host.Press("Helper/Close"));
        // Settings put the stored flag back to 0, which is how a bubble that was already read
        // becomes unread.
        Assert.Equal(0, store.GetInt("payoutHelp"));
        Open(host, "MainMenu/Realty");
        Assert.True(host.Find("RealtyMenu/Map/Help").ShownSelf);
    }

    // Opens a screen as a player does; the website through the orders.
    private static void Open(GameHost host, string button)
    {
        // The orders menu may already be open, as when Esc has just closed the website. The main
        // menu is hidden then, and pressing its Work button would fail the assertion.
        if (button.StartsWith("WorkMenu/", StringComparison.Ordinal) && !host.Find("WorkMenu").ShownSelf)
            Assert.True(host.Press("MainMenu/Work"));
        Assert.True(host.Press(button));
        // One frame lets per-frame code run but does not end a bubble's guard, which the screen
        // bubble test relies on when its first press on Close must fail.
        host.Advance(GameHost.FrameTime);
    }

    /// <summary>
    /// "Got it" has no arm of its own and falls through to the press on the Close button. The two
    /// keys ignore the bubble's path and go to whatever the host lets answer them.
    /// </summary>
    private static void Dismiss(GameHost host, string bubble, string how) => Assert.True(how switch
    {
        "Enter" => host.PressKey(Key.Enter),
        "Esc" => host.PressKey(Key.Escape),
        _ => host.Press(bubble + "/Close"),
    });

    /// <summary>
    /// Screen rectangles share one coordinate space, so objects under different parents can be
    /// compared directly.
    /// </summary>
    private static Rect Box(GameHost host, string path) => Geometry.ScreenRect(host.Find(path));

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one ending at x =
    /// 10 and one starting at x = 10 give 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
