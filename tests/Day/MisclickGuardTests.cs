using CodeCareer.Core;
using CodeCareer.Platform.Ui;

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
        for (var day = 0; day < 2; day++)
        {
            while (!payout.PayoutWaiting)
                host.Advance(TimeManager.TickSeconds);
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
        host.Frame(GameHost.FrameTime, new FrameInput { Pointer = at, PointerPressed = true, PointerHeld = true });
        host.Advance(MisclickGuard.Seconds);
        host.Frame(GameHost.FrameTime, new FrameInput { Pointer = at, PointerReleased = true });
        Assert.True(payout.PayoutWaiting);
    }

    private static bool Take(GameHost host, bool withEnter)
    {
        if (!withEnter)
            return host.Press(Days.Take);
        host.PressKey(Key.Enter);
        return !host.Get<MoneyGetter>().PayoutWaiting;
    }
}
