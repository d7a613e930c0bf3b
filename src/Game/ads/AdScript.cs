using CodeCareer.Platform.Ads;
using CodeCareer.Platform.Scenes;

namespace CodeCareer.Ads;

/// <summary>Holds the interstitial ad shown between shifts and payouts, and loads a fresh one after each close.</summary>
public sealed class AdScript : Behaviour
{
    private InterstitialAd? interstitial;

    protected override void Start() => RequestInterstitial();

    /// <summary>Creates the interstitial, subscribes its events and loads it with an empty request.</summary>
    public void RequestInterstitial()
    {
        interstitial = Runtime.Ads.CreateInterstitialAd(Runtime.Ads.Settings.InterstitialUnitId);
        interstitial.Loaded += HandleOnAdLoaded;
        interstitial.FailedToLoad += HandleOnAdFailedToLoad;
        interstitial.Opening += HandleOnAdOpened;
        interstitial.Closed += HandleOnAdClosed;
        interstitial.LeavingApplication += HandleOnAdLeavingApplication;
        interstitial.LoadAd(new AdRequest.Builder().Build());
    }

    /// <summary>Shows the interstitial when one is loaded.</summary>
    public void ShowListAd()
    {
        Log.Log("Text");
        if (interstitial is not null && interstitial.IsLoaded())
            interstitial.Show();
    }

    public void HandleOnAdLoaded() { }

    public void HandleOnAdFailedToLoad(string message) { }

    public void HandleOnAdOpened() { }

    public void HandleOnAdClosed() => RequestInterstitial();

    public void HandleOnAdLeavingApplication() { }
}
