/*
 * Tests the extras laid over the main scene: the what's new card, the seasonal decoration and the
 * animated decorations that come and go. The card's tests turn on which flags the store holds at
 * launch, and relaunch on the same store to see what was remembered. The decoration tests control
 * time instead, one through a fixed date and one by advancing the game's clock frame by frame.
 */
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Text;

namespace CodeCareer.Tests.Text;

public class MainSceneExtrasTests
{
    [Fact]
    public void The_whats_new_card_never_stacks_on_the_welcome_of_a_first_start()
    {
        var store = new MemoryKeyValueStore();
        var host = TestHost.InMainScene(store);
        Assert.True(host.Find("Helper").ShownSelf);
        Assert.False(host.Find("MainMenu/MenuFirst").ShownSelf);
        // The first start marks the card as seen without showing it, which is what keeps it away
        // after the relaunch.
        Assert.Equal(1, store.GetInt("FirstEnterAfterUpdate"));

        host.RelaunchIntoMain();
        Assert.False(host.Find("MainMenu/MenuFirst").ShownSelf);
    }

    [Fact]
    public void The_whats_new_card_shows_once_after_an_update_and_steps_aside_with_the_main_menu()
    {
        var store = new MemoryKeyValueStore();
        // Filled by hand because TestHost.ReturningPlayer also sets FirstEnterAfterUpdate, and the
        // card shows only while that flag is unset.
        store.SetInt("languageID", 2);
        store.SetInt("firstSession", 1);
        var host = TestHost.InMainScene(store);
        Assert.True(host.Find("MainMenu/MenuFirst").ShownSelf);

        // It steps aside with the main menu, so it never lies over a menu or a shift.
        Assert.True(host.Press("MainMenu/Work"));
        // Hidden through its parent only, hence ShownInHierarchy: the card is not yet dismissed,
        // and is there to be closed once the menu returns.
        Assert.False(host.Find("MainMenu/MenuFirst").ShownInHierarchy);
        Assert.True(host.Press("WorkMenu/Back"));
        Assert.True(host.Press("MainMenu/MenuFirst/Close"));
        Assert.False(host.Find("MainMenu/MenuFirst").ShownSelf);
        Assert.Equal(1, store.GetInt("FirstEnterAfterUpdate"));

        host.RelaunchIntoMain();
        Assert.False(host.Find("MainMenu/MenuFirst").ShownSelf);
    }

    [Theory]
    [InlineData(12, 25, "deco_1", "deco_2", "deco_3")]
    [InlineData(4, 10, "deco_4", "deco_5", "deco_6")]
    [InlineData(7, 1, "deco_7", "deco_8", "deco_9")]
    [InlineData(10, 31, "deco_10", "deco_11", "deco_12")]
    public void The_decoration_is_dressed_for_the_season_of_the_players_date(int month, int day, string floor, string window, string wall)
    {
        var clock = new ManualClock(new DateTimeOffset(2026, month, day, 12, 0, 0, TimeSpan.Zero));
        var host = GameHost.Headless(TestHost.ReturningPlayer(2), 1, clock);
        host.IntoMain();
        var pieces = host.Get<SeasonalDecoration>().pieces.Select(p => p.PictureId);
        Assert.Equal([floor, window, wall], pieces);
    }

    [Fact]
    public void One_decoration_shows_for_5_s_out_of_every_9_s_from_9_s_after_launch()
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(2));
        var anim = host.Get<HellowweenAnimation>().Anim;
        var shows = new List<(double From, double To, int Index)>();
        int? current = null;
        double since = 0;
        // Shows start at 9, 18 and so on up to 90 s, and the tenth ends at 95 s. Stopping at 97 s
        // falls in the gap before the one due at 99 s, so exactly ten complete shows are recorded.
        while (host.Runtime.Clock.Time < 97)
        {
            host.Advance(GameHost.FrameTime);
            var shown = Enumerable.Range(0, anim.Length).Where(i => anim[i].ShownSelf).ToArray();
            Assert.True(shown.Length <= 1, "two decorations at once");
            int? now = shown.Length == 1 ? shown[0] : null;
            if (now == current)
                continue;
            // A show is recorded when it ends. When the change is from nothing to a decoration,
            // current is null and only the start time is noted.
            if (current is int index)
                shows.Add((since, host.Runtime.Clock.Time, index));
            since = host.Runtime.Clock.Time;
            current = now;
        }

        // A show lands on the first frame at or after its time; the clock's sums of 1/60 may put that one frame late.
        const double frame = GameHost.FrameTime;
        Assert.Equal(10, shows.Count);
        Assert.InRange(shows[0].From, 9, 9 + 1.5 * frame);
        Assert.All(shows, s => Assert.Equal(5, s.To - s.From, 1.5 * frame));
        Assert.All(shows.Zip(shows.Skip(1)), pair => Assert.InRange(pair.Second.From - pair.First.From, 9 - 0.5 * frame, 9 + 1.5 * frame));
        // The pick is random but the seed is fixed, so this outcome repeats from run to run.
        Assert.True(shows.Select(s => s.Index).Distinct().Count() > 1, "always the same decoration");
    }
}
