using CodeCareer.Simulator;

namespace CodeCareer.Tests.Balance;

/// <summary>The shipped content's curve, pinned loosely: seeded runs of the balance simulator must keep their milestones in bounds.</summary>
public class BalanceCurveTests
{
    [Fact]
    public void A_casual_player_meets_each_feature_within_the_first_hour_and_a_half()
    {
        var run = Simulation.Run(Strategy.Casual, days: 32, hours: 2, seed: 1);
        foreach (var (milestone, minutes) in new[] { ("first purchase", 3.0), ("website", 10), ("first property", 20), ("first studio game", 60), ("own project", 90) })
        {
            var when = run.When(milestone);
            Assert.True(when is { } w && w.Minutes <= minutes, $"{milestone} at {when?.Minutes:0.0} min, wanted within {minutes}");
        }
        Assert.InRange(run.LongestGap(60).Minutes, 0, 8);
    }

    [Fact]
    public void An_idle_player_opens_the_website_at_once_and_its_own_project_within_half_an_hour()
    {
        var run = Simulation.Run(Strategy.Idle, days: 15, hours: double.PositiveInfinity, seed: 3);
        Assert.True(run.When("website") is { Minutes: <= 10 }, $"website at {run.When("website")?.Minutes:0.0} min");
        Assert.True(run.When("own project") is { Minutes: <= 30 }, $"own project at {run.When("own project")?.Minutes:0.0} min");
    }

    [Fact]
    public void Greedy_play_grows_its_payout_and_out_earns_tapping_a_minute()
    {
        var greedy = Simulation.Run(Strategy.Greedy, days: 60, hours: double.PositiveInfinity, seed: 3);
        var tapper = Simulation.Run(Strategy.Tapper, days: 60, hours: double.PositiveInfinity, seed: 3);
        var payouts = greedy.Rows.Select(r => r.Payout).ToArray();
        Assert.True(payouts[19] > 0 && payouts[39] > payouts[19] && payouts[59] > payouts[39], string.Join(", ", payouts[19], payouts[39], payouts[59]));
        // Shifts stay ahead of "Write code" at every stage, not only by the end: at day 20 and at day 60.
        foreach (var day in new[] { 20, 60 })
            Assert.True(greedy.Rows[day - 1].Earned > tapper.Rows[day - 1].Earned, $"day {day}: greedy {greedy.Rows[day - 1].Earned}, tapper {tapper.Rows[day - 1].Earned}");
        // The own project comes within the first half hour of greedy play.
        Assert.True(greedy.When("own project") is { Minutes: <= 30 }, $"own project at {greedy.When("own project")?.Minutes:0.0} min");
    }

    [Fact]
    public void Random_presses_and_reopenings_break_nothing()
    {
        var output = new StringWriter();
        Assert.True(Soak.Run(days: 20, seed: 7, output) == 0, output.ToString());
    }
}
