/*
 * Runs the game on a hand-advanced clock and checks how rewarded and list ads load, show, close
 * and load again. A test starts a host in the main scene, advances it so that a load or a viewing
 * can run its course, then reads the overlay, the log or X2Mode. Time moves only through Advance,
 * so the order of calls matters: an ad asked for before its first second has passed is not there
 * yet.
 */
using CodeCareer.Ads;
using CodeCareer.Core;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;
using CodeCareer.Scenes;
using CodeCareer.Platform.Storage;
using CodeCareer.Tests.Text;

namespace CodeCareer.Tests.Core;

public class AdTests
{
    private static GameHost Start()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("firstSession", 1);
        return TestHost.InMainScene(store, 3);
    }

    [Fact]
    public void Rewarded_ad_loads_after_its_delay_and_a_watched_ad_rewards_then_reloads()
    {
        var host = Start();
        var game = host.Get<Game>();
        Assert.False(game.RewardedAdReady);
        host.Advance(1);
        Assert.True(game.RewardedAdReady);

        game.X2Mode = 2;
        game.watchAd();
        Assert.True(host.Find("AdOverlay").ShownSelf);
        // The press must fail: an open overlay keeps the main menu under it out of reach.
        Assert.False(host.Press("MainMenu/StartWork"));
        host.Advance(5);
        Assert.True(host.Press("AdOverlay/Close"));
        Assert.False(host.Find("AdOverlay").ShownSelf);
        // X2Mode falling from 2 to 1 is the sign that the reward was handed out; the early-close
        // test expects it to stay 2.
        Assert.Equal(1, game.X2Mode);

        Assert.False(game.RewardedAdReady);
        host.Advance(1);
        Assert.True(game.RewardedAdReady);
    }

    [Fact]
    public void Rewarded_ad_closed_early_gives_no_reward_and_no_ad_means_nothing_happens()
    {
        var host = Start();
        var game = host.Get<Game>();
        game.X2Mode = 2;
        // No time has passed since the start, so no ad is loaded and the call must leave the
        // overlay hidden.
        game.watchAd();
        Assert.False(host.Find("AdOverlay").ShownSelf);

        host.Advance(1);
        game.watchAd();
        // Two seconds is short of the five after which the other tests see the reward earned, yet
        // Close must already respond.
        host.Advance(2);
        Assert.True(host.Press("AdOverlay/Close"));
        Assert.Equal(2, game.X2Mode);
    }

    [Fact]
    public void Interstitial_shows_when_loaded_logs_and_is_requested_again_after_close()
    {
        var host = Start();
        var ads = host.Get<AdScript>();
        ads.ShowListAd();
        Assert.False(host.Find("AdOverlay").ShownSelf);
        host.Advance(1);
        ads.ShowListAd();
        Assert.True(host.Find("AdOverlay").ShownSelf);
        // Both calls count here, the one that found no ad and the one that showed it.
        Assert.Equal(2, ((MemoryLog)host.Log).Lines.Count(l => l == "Text"));
        host.Advance(3);
        Assert.True(host.Press("AdOverlay/Close"));
        host.Advance(1);
        ads.ShowListAd();
        Assert.True(host.Find("AdOverlay").ShownSelf);
    }

    [Fact]
    public void A_failed_rewarded_load_is_asked_again_after_2_4_8_seconds_up_to_a_minute()
    {
        var host = Start();
        var game = host.Get<Game>();
        var log = (MemoryLog)host.Log;
        host.Runtime.Ads.Fill = false;
        // The launch's request fails after its 1 s load; each retry waits, then loads for 1 s more.
        var failedAt = new List<double>();
        for (var t = 0; t < 200 * 60; t++)
        {
            // Counting the matching lines before and after a single frame pins each failure to the
            // frame that logged it.
            var before = log.Lines.Count(l => l.StartsWith("The rewarded ad did not load", StringComparison.Ordinal));
            host.Advance(GameHost.FrameTime);
            if (log.Lines.Count(l => l.StartsWith("The rewarded ad did not load", StringComparison.Ordinal)) > before)
                failedAt.Add(Math.Round(host.Runtime.Clock.Time));
        }
        // The gap between two failures is the wait plus the 1 s load, hence the minus one:
        // failures at 1, 4 and 9 s give waits of 2 and 4. Rounding the times first removes
        // fractions of a frame.
        var waits = failedAt.Zip(failedAt.Skip(1), (a, b) => b - a - 1).ToList();
        Assert.Equal([2, 4, 8, 16, 32, 60], waits.Take(6));
        Assert.False(game.RewardedAdReady);

        host.Runtime.Ads.Fill = true;
        // The longest wait of 60 s plus the 1 s load, so a retry succeeds wherever in its wait the
        // loop stopped.
        host.Advance(61);
        Assert.True(game.RewardedAdReady);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void The_overlay_speaks_the_players_language_and_a_rewarded_ad_warns_that_skipping_forfeits(bool rewarded, int language)
    {
        var store = TestHost.ReturningPlayer(language);
        var host = TestHost.InMainScene(store, 3);
        host.Advance(1);
        if (rewarded)
            host.Get<Game>().watchAd();
        else
            host.Get<AdScript>().ShowListAd();
        // Expected texts come from the language files by key, so rewording a translation does not
        // break the test.
        string Word(string key) => LanguageFiles.Value(language, key);

        Assert.Equal(Word(rewarded ? "ad_rewarded_title" : "ad_title"), host.Text("AdOverlay/Title"));
        Assert.Equal(Word("ad_skip_button"), host.Text("AdOverlay/Close/Label"));
        Assert.Equal(rewarded ? Word("ad_skip_forfeits_text") : "", host.Text("AdOverlay/Hint"));
        Assert.Equal(rewarded, host.Find("AdOverlay/RewardFrame").ShownSelf);
        host.Advance(5);
        Assert.Equal(Word("ad_close_button"), host.Text("AdOverlay/Close/Label"));
        // Once it may close, the button is the kit's main action, its label as legible as on any other.
        Assert.Equal(Theme.Primary.Back, host.Find("AdOverlay/Close").GetComponent<Picture>()!.Tint);
        Assert.Equal(Theme.Primary.Label, host.Find("AdOverlay/Close/Label").GetComponent<TextLabel>()!.Color);
        Assert.Equal(rewarded ? Word("ad_reward_earned_text") : "", host.Text("AdOverlay/Hint"));
    }
}
