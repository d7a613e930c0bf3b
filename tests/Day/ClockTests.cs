using CodeCareer.Core;
using CodeCareer.Platform.Services;

namespace CodeCareer.Tests.Day;

public class ClockTests
{
    private const string Time = "Workplace/Clock/Time";

    [Fact]
    public void The_clock_runs_from_one_to_midnight_in_69_ticks_then_every_day_in_72()
    {
        var host = TestHost.InMainScene(Days.Store());
        Assert.Equal("1:00", host.Text(Time));
        var seen = new List<string> { host.Text(Time) };
        var payout = host.Get<MoneyGetter>();
        while (!payout.PayoutWaiting)
        {
            host.Advance(TimeManager.TickSeconds);
            seen.Add(host.Text(Time));
        }
        Assert.Equal(["1:00", "1:20", "1:40", "2:00"], seen.Take(4));
        Assert.Equal(["9:00", "9:20", "9:40"], seen.Skip(24).Take(3));
        Assert.Equal(["23:20", "23:40", "00:00"], seen.TakeLast(3));
        Assert.Equal(70, seen.Count);
        Assert.True(host.Find(Days.Window).ShownSelf);
        Assert.True(host.Find("PayoutBlocker").ShownSelf);
        Assert.False(payout.MoneyRecieved);

        // Stopped: time passes, the clock does not.
        host.Advance(10);
        Assert.Equal("00:00", host.Text(Time));

        Assert.True(host.Press(Days.Take));
        Assert.False(host.Find(Days.Window).ShownSelf);
        host.Advance(2.4);
        Assert.Equal("00:00", host.Text(Time));
        host.Advance(0.1);
        Assert.Equal("00:20", host.Text(Time));
        Assert.Equal("00:40", Next(host));
        Assert.Equal("1:00", Next(host));
        Assert.Equal(72 - 3, Days.EndDay(host));
    }

    [Fact]
    public void A_day_without_site_or_property_shows_zeros_and_taking_it_logs_once_and_restarts_the_clock()
    {
        var store = Days.Store();
        var host = TestHost.InMainScene(store);
        Days.EndDay(host);
        Assert.Equal("Real estate: 0$", host.Text("PayoutWindow/Realt"));
        Assert.Equal("Website: 0$", host.Text("PayoutWindow/Site"));
        Assert.Equal("Total: 0$", host.Text("PayoutWindow/Total"));
        Assert.Equal("You can get 0$ — just watch an ad!", host.Text("PayoutWindow/X2Text"));

        var log = (MemoryLog)host.Log;
        var before = log.Lines.Count(l => l == "Reward should be > 0");
        var saves = store.SaveCount;
        Assert.True(host.Press(Days.Take));
        Assert.Equal(before + 1, log.Lines.Count(l => l == "Reward should be > 0"));
        Assert.Equal(0, host.Get<Game>().money);
        Assert.Equal(saves + 1, store.SaveCount);
        Assert.Equal("00:20", Next(host));
    }

    [Fact]
    public void Starting_a_running_clock_again_keeps_its_one_tick()
    {
        var host = TestHost.InMainScene(Days.Store());
        var clock = host.Get<TimeManager>();
        host.Advance(1);
        clock.StartTime();
        clock.StartTime();
        host.Advance(1.5);
        Assert.Equal("1:20", host.Text(Time));
        host.Advance(2.4);
        Assert.Equal("1:20", host.Text(Time));
        host.Advance(0.1);
        Assert.Equal("1:40", host.Text(Time));
    }

    [Fact]
    public void Stopping_the_clock_ends_it_after_its_next_tick_and_every_start_begins_at_one()
    {
        var host = TestHost.InMainScene(Days.Store());
        var clock = host.Get<TimeManager>();
        host.Advance(1);
        clock.StopTime();
        host.Advance(1.5);
        Assert.Equal("1:20", host.Text(Time));
        host.Advance(10);
        Assert.Equal("1:20", host.Text(Time));
        clock.StartTime();
        Assert.Equal("1:40", Next(host));

        host.RelaunchIntoMain();
        Assert.Equal("1:00", host.Text(Time));
    }

    private static string Next(GameHost host)
    {
        host.Advance(TimeManager.TickSeconds);
        return host.Text(Time);
    }
}
