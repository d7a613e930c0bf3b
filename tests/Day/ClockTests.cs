/*
 * Steps the game clock through whole days and reads the time shown at the workplace. One tick
 * takes TimeManager.TickSeconds and moves the clock 20 minutes. At midnight a day with income
 * stops the clock until the payout is taken, while a day without income runs straight on. Other
 * cases cover a day ending during a shift, and repeated starts and stops, where waits of 2.4 and
 * 0.1 seconds bracket the exact moment of a tick.
 */
using CodeCareer.Platform.Ui;
using CodeCareer.Core;
using CodeCareer.Platform.Services;

namespace CodeCareer.Tests.Day;

public class ClockTests
{
    private const string Time = "Workplace/Clock/Time";

    [Theory]
    [InlineData(0, 0, "00:00")]
    [InlineData(0, 20, "00:20")]
    [InlineData(1, 0, "01:00")]
    [InlineData(9, 40, "09:40")]
    [InlineData(10, 0, "10:00")]
    [InlineData(23, 40, "23:40")]
    public void The_clock_writes_every_hour_alike_in_two_digits(int hours, int minutes, string shown)
    {
        var host = TestHost.InMainScene(Days.Store());
        host.Get<TimeManager>().SetTime(hours, minutes);
        Assert.Equal(shown, host.Text(Time));
    }

    [Fact]
    public void The_clock_runs_from_one_to_midnight_in_69_ticks_then_every_day_in_72()
    {
        var host = TestHost.InMainScene(Days.Store());
        Days.OwnProperty(host);
        Assert.Equal("01:00", host.Text(Time));
        var seen = new List<string> { host.Text(Time) };
        var payout = host.Get<MoneyGetter>();
        // Ends only because a property is owned; a day without income never sets PayoutWaiting.
        while (!payout.PayoutWaiting)
        {
            host.Advance(TimeManager.TickSeconds);
            seen.Add(host.Text(Time));
        }
        Assert.Equal(["01:00", "01:20", "01:40", "02:00"], seen.Take(4));
        // Entry 24 lies 24 × 20 minutes = 8 hours after 01:00, hence 09:00.
        Assert.Equal(["09:00", "09:20", "09:40"], seen.Skip(24).Take(3));
        Assert.Equal(["23:20", "23:40", "00:00"], seen.TakeLast(3));
        // The starting reading plus 69 ticks: 23 hours at three ticks an hour.
        Assert.Equal(70, seen.Count);
        Assert.True(host.Find(Days.Window).ShownSelf);
        Assert.True(host.Find("PayoutBlocker").ShownSelf);
        Assert.False(payout.MoneyRecieved);

        // Stopped: time passes, the clock does not.
        host.Advance(10);
        Assert.Equal("00:00", host.Text(Time));

        Assert.True(host.Press(Days.Take));
        Assert.False(host.Find(Days.Window).ShownSelf);
        // Taking the payout starts a full tick of 2.5 seconds, so nothing may change at 2.4.
        host.Advance(2.4);
        Assert.Equal("00:00", host.Text(Time));
        host.Advance(0.1);
        Assert.Equal("00:20", host.Text(Time));
        Assert.Equal("00:40", Next(host));
        Assert.Equal("01:00", Next(host));
        // Three ticks of the new day have passed (00:20, 00:40, 01:00), so 69 of its 72 remain.
        Assert.Equal(72 - 3, Days.EndDay(host));
    }

    [Fact]
    public void A_day_without_income_opens_no_window_takes_its_nothing_at_once_and_the_clock_goes_on()
    {
        var store = Days.Store();
        var host = TestHost.InMainScene(store);
        var payout = host.Get<MoneyGetter>();
        var log = (MemoryLog)host.Log;
        // Counted beforehand, so that the day's end can be shown to save exactly once.
        var saves = store.SaveCount;
        // Watches the text, since no payout window will open to wait for.
        while (host.Text(Time) != "00:00")
            host.Advance(TimeManager.TickSeconds);

        Assert.True(host.Find("Toast/Pill").ShownSelf);
        Assert.Equal("A new day", host.Text("Toast/Pill/Text"));
        Assert.False(payout.PayoutWaiting);
        Assert.False(host.Find(Days.Window).ShownSelf);
        Assert.False(host.Find("PayoutBlocker").ShownSelf);
        Assert.Equal(1, log.Lines.Count(l => l == "Reward should be > 0"));
        Assert.Equal(0, host.Get<Game>().money);
        Assert.Equal(saves + 1, store.SaveCount);
        Assert.Equal("00:20", Next(host));
        Assert.True(host.Press("MainMenu/Work"));
    }

    [Fact]
    public void A_day_that_ends_during_a_shift_waits_with_the_clock_until_the_finish_screen_is_closed()
    {
        var host = TestHost.InMainScene(Days.Store());
        Days.OwnProperty(host);
        // 68 ticks are 22 hours 40 minutes, which takes 01:00 to 23:40, one tick short of
        // midnight.
        for (var ticks = 0; ticks < 68; ticks++)
            host.Advance(TimeManager.TickSeconds);
        Assert.Equal("23:40", host.Text(Time));
        Work.Shift.StartOrder(host, 1);
        host.Advance(TimeManager.TickSeconds);
        Assert.Equal("00:00", host.Text(Time));
        // Long enough for twelve ticks, so a clock still running would show it.
        host.Advance(30);
        Assert.False(host.Find(Days.Window).ShownSelf);
        Assert.Equal("00:00", host.Text(Time));

        // Twenty answers complete the order and bring up the finish screen, which still holds the
        // payout back.
        for (var a = 1; a <= 20; a++)
            Work.Shift.Answer(host, right: true);
        Assert.True(host.Find("WebWorkFinish").ShownSelf);
        Assert.False(host.Find(Days.Window).ShownSelf);
        Work.Shift.CloseAd(host);
        Assert.True(host.Press(Work.Shift.Ok));
        // The guard's time lets the payout window accept the Take press; the extra frame allows
        // for its opening.
        host.Advance(MisclickGuard.Seconds + GameHost.FrameTime);
        Assert.True(host.Find(Days.Window).ShownSelf);
        Assert.Equal("00:00", host.Text(Time));
        Assert.True(host.Press(Days.Take));
        Assert.Equal("00:20", Next(host));
    }

    [Fact]
    public void Starting_a_running_clock_again_keeps_its_one_tick()
    {
        var host = TestHost.InMainScene(Days.Store());
        var clock = host.Get<TimeManager>();
        // Starts again one second into a tick. Had that restarted the tick, 01:20 would not show
        // 1.5 seconds later; had it added further ticks, the clock would move before the next 2.5
        // seconds are up.
        host.Advance(1);
        clock.StartTime();
        clock.StartTime();
        host.Advance(1.5);
        Assert.Equal("01:20", host.Text(Time));
        host.Advance(2.4);
        Assert.Equal("01:20", host.Text(Time));
        host.Advance(0.1);
        Assert.Equal("01:40", host.Text(Time));
    }

    [Fact]
    public void Stopping_the_clock_ends_it_after_its_next_tick_and_every_start_begins_at_one()
    {
        var host = TestHost.InMainScene(Days.Store());
        var clock = host.Get<TimeManager>();
        host.Advance(1);
        // Stops in mid-tick: the tick under way still completes, and only then does the clock
        // stand still.
        clock.StopTime();
        host.Advance(1.5);
        Assert.Equal("01:20", host.Text(Time));
        host.Advance(10);
        Assert.Equal("01:20", host.Text(Time));
        clock.StartTime();
        Assert.Equal("01:40", Next(host));

        host.RelaunchIntoMain();
        // The time of day does not survive a relaunch.
        Assert.Equal("01:00", host.Text(Time));
    }

    /// <summary>
    /// Advances one whole tick, so the result is the next reading only if the clock runs.
    /// </summary>
    private static string Next(GameHost host)
    {
        host.Advance(TimeManager.TickSeconds);
        return host.Text(Time);
    }
}
