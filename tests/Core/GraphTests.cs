/*
 * Checks the ten-bar payout chart: how stored values become bar heights, how a new payout shifts
 * the row, and how the statistics and quest menus swap. The values live in the store under Arr0 to
 * Arr9, oldest first, while the menu's rows count from Bar1 to Bar10, so Arr9 is Bar10, today.
 * Tests seed the store before the host starts, then feed payouts through GetNum or by ending a
 * day, and advance one frame where the menu's rows or hint must catch up.
 */
using CodeCareer.Text;
using CodeCareer.Core;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Tests.Day;

namespace CodeCareer.Tests.Core;

public class GraphTests
{
    /// <summary>
    /// Must be filled before the host starts, as the chart is expected to show these values from
    /// launch. Passing fewer than ten leaves the remaining keys as the returning player's store has
    /// them.
    /// </summary>
    private static MemoryKeyValueStore WithValues(params int[] values)
    {
        var store = TestHost.ReturningPlayer(2);
        for (var i = 0; i < values.Length; i++)
            store.SetInt("Arr" + i, values[i]);
        return store;
    }

    private static int[] Bars(GameHost host) => host.Get<Graph>().Sliders.Select(s => (int)s.Value).ToArray();

    /// <summary>
    /// Each pair holds stored values and expected bars. A bar is value × 100 / largest + 10 with
    /// the fraction dropped: 25 of 100 gives 35, and 30,000,000 of 2,000,000,000 gives 1.5, so 11.
    /// </summary>
    public static TheoryData<int[], int[]> ValueSets => new()
    {
        // Empty store: every bar at the lowest mark.
        { [], [10, 10, 10, 10, 10, 10, 10, 10, 10, 10] },
        { [0, 50, 100, 25, 0, 0, 0, 0, 0, 0], [10, 60, 110, 35, 10, 10, 10, 10, 10, 10] },
        // All equal: bar 0 is both the smallest and the largest and gets 10, the others 110.
        { [7, 7, 7, 7, 7, 7, 7, 7, 7, 7], [10, 110, 110, 110, 110, 110, 110, 110, 110, 110] },
        // Above 21,474,836 a 32-bit value × 100 would overflow.
        { [0, 30_000_000, 60_000_000, 2_000_000_000, 0, 0, 0, 0, 0, 0], [10, 11, 13, 110, 10, 10, 10, 10, 10, 10] },
    };

    [Theory]
    [MemberData(nameof(ValueSets))]
    public void The_bars_scale_to_the_largest_value(int[] values, int[] bars)
    {
        var host = TestHost.InMainScene(WithValues(values));
        Assert.Equal(bars, Bars(host));
        // The slider's end matches the tallest possible bar, 100 for the largest value plus the
        // base of 10.
        Assert.Equal(110, host.Get<Graph>().Sliders[0].MaxValue);
    }

    [Fact]
    public void An_empty_day_shows_its_zero_and_no_bar_and_the_last_row_is_today()
    {
        var host = TestHost.InMainScene(WithValues(0, 50, 100, 25, 0, 0, 0, 0, 0, 40));
        Assert.True(host.Press("MainMenu/Stats"));
        host.Advance(GameHost.FrameTime);
        Assert.Equal("0$", host.Text("StatMenu/Bars/Bar1/Value"));
        Assert.False(host.Find("StatMenu/Bars/Bar1/Slider").ShownSelf);
        Assert.True(host.Find("StatMenu/Bars/Bar2/Slider").ShownSelf);
        Assert.Equal(("-9", "Today"), (host.Text("StatMenu/Bars/Bar1/Day"), host.Text("StatMenu/Bars/Bar10/Day")));

        // The new payout pushes out the leading 0, so the 50 moves from the second row to the
        // first and its bar must appear.
        host.Get<Graph>().GetNum(30);
        host.Advance(GameHost.FrameTime);
        Assert.True(host.Find("StatMenu/Bars/Bar1/Slider").ShownSelf);
    }

    [Fact]
    public void Before_the_first_payout_the_line_above_the_chart_says_when_it_comes_and_after_it_what_the_chart_shows()
    {
        var host = TestHost.InMainScene(WithValues());
        Assert.True(host.Press("MainMenu/Stats"));
        host.Advance(GameHost.FrameTime);
        Assert.Equal("Your first payout comes at the day's end: the chart fills from then on.", host.Text("StatMenu/Hint"));

        // A single payout among the ten values is enough to change the hint.
        host.Get<Graph>().GetNum(30);
        host.Advance(GameHost.FrameTime);
        Assert.Equal("The payouts of the last ten days, oldest at the top.", host.Text("StatMenu/Hint"));
    }

    [Fact]
    public void GetNum_drops_the_oldest_value_and_stores_all_ten()
    {
        var store = WithValues(1, 2, 3, 4, 5, 6, 7, 8, 9, 10);
        var host = TestHost.InMainScene(store);
        var graph = host.Get<Graph>();
        graph.GetNum(7);
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 10, 7], graph.Arr);
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 10, 7], Enumerable.Range(0, 10).Select(i => store.GetInt("Arr" + i)));
        // Max and Min are positions, not amounts: the largest value, 10, now sits at index 8 and
        // the smallest, 2, at index 0.
        Assert.Equal((8, 0), (graph.Max, graph.Min));
        Assert.Equal("7$", host.Text("StatMenu/Bars/Bar10/Value"));
        Assert.Contains("MAX10", ((CodeCareer.Platform.Services.MemoryLog)host.Log).Lines);
    }

    [Fact]
    public void Each_taken_payout_is_the_newest_bar_and_is_flushed_with_the_payout()
    {
        var store = WithValues(0, 0, 0, 0, 0, 0, 0, 0, 0, 400);
        var host = TestHost.InMainScene(store);
        Days.OwnSiteAndProperties(host);
        Days.EndDay(host);
        Assert.True(host.PressKey(Key.Enter));
        // Saved is read instead of GetInt to see what has been flushed. The day's payout of 650
        // takes the last place and moves the seeded 400 down one.
        Assert.Equal(650, store.Saved["Arr9"].Int);
        Assert.Equal(400, store.Saved["Arr8"].Int);

        // The doubled take feeds what it credited.
        var game = host.Get<Game>();
        Days.EndDay(host);
        var before = game.money;
        game.X2Mode = 2;
        // Calls the reward handler directly, with no ad shown, so the difference in money is just
        // the doubled payout.
        game.HandleUserEarnedReward();
        var doubled = game.money - before;
        Assert.True(doubled > 0 && doubled % 2 == 0);
        Assert.Equal(doubled, store.Saved["Arr9"].Int);
        Assert.Equal(650, store.Saved["Arr8"].Int);

        // Starting again from the store proves that the chart is rebuilt from what was saved.
        host.RelaunchIntoMain();
        Assert.True(host.Press("MainMenu/Stats"));
        Assert.Equal(LocalNumbers.Money(doubled), host.Text("StatMenu/Bars/Bar10/Value"));
        Assert.Equal(110, Bars(host)[9]);
        // Yesterday's 650 is scaled against the doubled payout, now the largest value; were that
        // 1300, the bar would be 50 + 10 = 60.
        Assert.Equal(650 * 100 / doubled + 10, Bars(host)[8]);
    }

    [Fact]
    public void The_switch_swaps_the_statistics_and_the_quest_menu_whose_back_leads_home()
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(2));
        Assert.True(host.Press("MainMenu/Stats"));
        Assert.True(host.Press("StatMenu/ToQuests"));
        Assert.Equal((false, true), (host.Find("StatMenu").ShownSelf, host.Find("GoalsMenu").ShownSelf));
        // The same switch works in both directions: called while the quests are open, it brings
        // the statistics back.
        host.Get<Buttons>().QuestHideAndOpen();
        Assert.Equal((true, false), (host.Find("StatMenu").ShownSelf, host.Find("GoalsMenu").ShownSelf));

        Assert.True(host.Press("StatMenu/ToQuests"));
        Assert.True(host.Press("GoalsMenu/Back"));
        // Back skips the statistics and goes straight to the main menu, so both other menus must
        // be hidden.
        Assert.Equal((false, false, true), (host.Find("StatMenu").ShownSelf, host.Find("GoalsMenu").ShownSelf, host.Find("MainMenu").ShownSelf));
        // The statistics open again with one press.
        Assert.True(host.Press("MainMenu/Stats"));
        Assert.True(host.Find("StatMenu").ShownSelf);
    }
}
