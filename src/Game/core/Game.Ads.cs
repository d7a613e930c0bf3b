using System.Collections;
using CodeCareer.Platform.Ads;
using CodeCareer.Platform.Scenes;

namespace CodeCareer.Core;

// The rewarded ad that doubles a finished shift or a day's payout.
public sealed partial class Game
{
    // After a failed load the next request waits 2 s, then twice as long each time, at most a minute.
    private const double FirstRetrySeconds = 2;
    private const double LongestRetrySeconds = 60;
    private double _retrySeconds = FirstRetrySeconds;
    private RoutineHandle? _retry;

    /// <summary>Creates a fresh rewarded ad, subscribes its reward and close events and loads it.</summary>
    public void CreateAndLoadRewardedAd()
    {
        rewardedAd = Runtime.Ads.CreateRewardedAd(adUnitId);
        rewardedAd.UserEarnedReward += HandleUserEarnedReward;
        rewardedAd.Closed += HandleRewardedAdClosed;
        rewardedAd.Loaded += HandleRewardedAdLoaded;
        rewardedAd.FailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.LoadAd(new AdRequest.Builder().Build());
    }

    /// <summary>Whether a rewarded ad is ready to be shown.</summary>
    public bool RewardedAdReady => rewardedAd is not null && rewardedAd.IsLoaded();

    /// <summary>Shows the rewarded ad when one is loaded; otherwise nothing happens.</summary>
    public void watchAd()
    {
        if (rewardedAd is not null && rewardedAd.IsLoaded())
            rewardedAd.Show();
    }

    /// <summary>A fully watched rewarded ad: doubles the finished shift's collect or the day's payout.</summary>
    public void HandleUserEarnedReward()
    {
        if (X2Mode == 1)
            Collect(2);
        else
            moneygetter!.GetX2Reward();
        X2Mode = 1;
    }

    public void HandleRewardedAdClosed() => CreateAndLoadRewardedAd();

    private void HandleRewardedAdLoaded() => _retrySeconds = FirstRetrySeconds;

    // Without a retry a single failed load would switch doubling off until the next launch.
    private void HandleRewardedAdFailedToLoad(string message)
    {
        Log.Log($"The rewarded ad did not load ({message}); asking again in {_retrySeconds:0} s");
        StopRoutine(_retry);
        _retry = StartRoutine(RetryLoad(_retrySeconds));
        _retrySeconds = Math.Min(_retrySeconds * 2, LongestRetrySeconds);
    }

    private IEnumerator RetryLoad(double seconds)
    {
        yield return Wait(seconds);
        CreateAndLoadRewardedAd();
    }
}
