/*
 * Checks that a payout window that has just opened cannot be taken by a stray click or key, and
 * that it lets no input through to the screen behind. Each test starts a host in the main scene
 * with a property owned, then advances one clock tick at a time until MoneyGetter reports
 * PayoutWaiting, and counts the guard's time from there. Input goes in through host.Press and
 * host.PressKey, or as hand-built frames where the press and the release must come apart. A take
 * shows as PayoutWaiting turning false.
 */
using System.Numerics;
using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Scenes;

namespace CodeCareer.Tests.Day;

public class MisclickGuardTests
{
    // From the moment it opened, the button is pressed just before the guard ends, then at its end.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_payout_ignores_clicks_and_Enter_for_0_4_s_after_it_opens_each_day(bool withEnter)
    {
        var host = TestHost.InMainScene(Days.Store());
        Days.OwnProperty(host);
        var payout = host.Get<MoneyGetter>();
        // The second day shows that the guard starts again with each opening, not only with the
        // first.
        for (var day = 0; day < 2; day++)
        {
            while (!payout.PayoutWaiting)
                host.Advance(TimeManager.TickSeconds);
            // Stops two frames short of the guard's end. The attempt there must fail and leave the
            // payout waiting; the two frames added after it bring the time to the end.
            host.Advance(MisclickGuard.Seconds - 2 * GameHost.FrameTime);
            Assert.False(Take(host, withEnter));
            Assert.True(payout.PayoutWaiting);
            host.Advance(2 * GameHost.FrameTime);
            Assert.True(Take(host, withEnter));
            Assert.False(payout.PayoutWaiting);
        }
    }

    [Fact]
    public void A_press_that_went_down_while_guarded_does_not_click_when_it_is_let_go_later()
    {
        var host = TestHost.InMainScene(Days.Store());
        Days.OwnProperty(host);
        var payout = host.Get<MoneyGetter>();
        while (!payout.PayoutWaiting)
            host.Advance(TimeManager.TickSeconds);
        var at = CodeCareer.Platform.Scenes.SceneRuntime.CenterOf(host.Find(Days.Take));
        // The press goes down inside the guard and the release comes after it, so only a click
        // judged by when it went down is refused here.
        host.Frame(GameHost.FrameTime, new FrameInput { Pointer = at, PointerPressed = true, PointerHeld = true });
        host.Advance(MisclickGuard.Seconds);
        host.Frame(GameHost.FrameTime, new FrameInput { Pointer = at, PointerReleased = true });
        Assert.True(payout.PayoutWaiting);
    }

    // Clicks all over the screen around the card (and, while the guard runs, on its buttons), with the keys a
    // player on the main screen uses: the payout stays, its money untaken, and the screen behind is as it was.
    [Theory]
    [InlineData(0.1)]
    [InlineData(1.0)]
    public void Clicks_outside_the_payout_or_within_its_guard_neither_take_it_nor_reach_the_screen_behind(double after)
    {
        var host = TestHost.InMainScene(Days.Store());
        Days.OwnProperty(host);
        var payout = host.Get<MoneyGetter>();
        while (!payout.PayoutWaiting)
            host.Advance(TimeManager.TickSeconds);
        host.Advance(after);
        // By the 0.4 s guard, 0.1 is guarded and 1.0 is not. At 1.0 a click on the card's buttons
        // would rightly take the payout, so they are left out then.
        var guarded = after < MisclickGuard.Seconds;
        var card = Geometry.ScreenRect(host.Find(Days.Window));
        // The names of the shown children of each root, joined in order: a window opening or
        // closing behind the payout changes this text.
        string Shown() => string.Join(",", host.Runtime.Roots.SelectMany(r => r.Children).Where(c => c.ShownSelf).Select(c => c.Name));
        var before = (Shown(), host.Get<Game>().money);

        var points = new List<Vector2>();
        // The card's buttons first, while the guard still runs; around the card, any time.
        if (guarded)
            points.AddRange([SceneRuntime.CenterOf(host.Find(Days.Take)), SceneRuntime.CenterOf(host.Find(Days.X2))]);
        for (var x = 10f; x < Layout.CanvasWidth; x += 40)
            for (var y = 10f; y < Layout.CanvasHeight; y += 40)
                if (x < card.X || x > card.X + card.Width || y < card.Y || y > card.Y + card.Height)
                    points.Add(new(x, y));
        // Each point costs two frames, so the guard may run out along the list; the card's buttons
        // must stay at its front.
        foreach (var p in points)
        {
            host.Frame(GameHost.FrameTime, new FrameInput { Pointer = p, PointerPressed = true, PointerHeld = true });
            host.Frame(GameHost.FrameTime, new FrameInput { Pointer = p, PointerReleased = true, Keys = [Key.Escape, Key.Space, Key.Digit1] });
            Assert.True(payout.PayoutWaiting, $"a click at {p} took the payout");
            Assert.Equal(before, (Shown(), host.Get<Game>().money));
        }
    }

    // The control that had the keys before the pop-up came (a pager, a slider) is covered like the rest.
    [Fact]
    public void The_payout_takes_the_keys_from_the_control_behind_it_that_had_them()
    {
        var host = TestHost.InMainScene(Days.Store());
        Days.OwnProperty(host);
        var payout = host.Get<MoneyGetter>();
        // Turns the achievements to page 1 by a click on the pager, which leaves the keys with it.
        Assert.True(host.Press("MainMenu/Quests"));
        Assert.True(host.Press("GoalsMenu/Change"));
        Assert.True(host.Press("GoalsMenu/AchievmentMenu/Pager/Next"));
        var pager = host.Find("GoalsMenu/AchievmentMenu/Pager").GetComponent<Pager>()!;
        while (!payout.PayoutWaiting)
            host.Advance(TimeManager.TickSeconds);
        // Waits the guard out first, so that the refused key below is due to the window covering
        // the pager and not to the guard.
        host.Advance(MisclickGuard.Seconds);
        Assert.False(host.PressKey(Key.Right));
        Assert.Equal(1, pager.Page);

        Assert.True(host.Press(Days.Take));
        // With the payout gone the pager answers again: Next goes from page 1 to 2, and Left back
        // to 1.
        Assert.True(host.Press("GoalsMenu/AchievmentMenu/Pager/Next"));
        Assert.True(host.PressKey(Key.Left));
        Assert.Equal(1, pager.Page);
    }

    /// <summary>
    /// Tells whether the attempt took the payout. For Enter the answer is read from the payout
    /// itself, so a payout must be waiting before the call, or the result is true with nothing
    /// taken.
    /// </summary>
    private static bool Take(GameHost host, bool withEnter)
    {
        if (!withEnter)
            return host.Press(Days.Take);
        host.PressKey(Key.Enter);
        return !host.Get<MoneyGetter>().PayoutWaiting;
    }
}
