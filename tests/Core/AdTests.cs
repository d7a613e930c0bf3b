using CodeCareer.Ads;
using CodeCareer.Core;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;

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
        Assert.False(host.Press("MainMenu/StartWork"));
        host.Advance(5);
        Assert.True(host.Press("AdOverlay/Close"));
        Assert.False(host.Find("AdOverlay").ShownSelf);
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
        game.watchAd();
        Assert.False(host.Find("AdOverlay").ShownSelf);

        host.Advance(1);
        game.watchAd();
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
        Assert.Equal(2, ((MemoryLog)host.Log).Lines.Count(l => l == "Text"));
        host.Advance(3);
        Assert.True(host.Press("AdOverlay/Close"));
        host.Advance(1);
        ads.ShowListAd();
        Assert.True(host.Find("AdOverlay").ShownSelf);
    }
}
