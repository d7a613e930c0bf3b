using CodeCareer.Platform.Ads;

namespace CodeCareer.Core;

// The rewarded ad that doubles a finished shift or a day's payout.
public sealed partial class Game
{
    /// <summary>Creates a fresh rewarded ad, subscribes its reward and close events and loads it.</summary>
    public void CreateAndLoadRewardedAd()
    {
        rewardedAd = Runtime.Ads.CreateRewardedAd(adUnitId);
        rewardedAd.UserEarnedReward += HandleUserEarnedReward;
        rewardedAd.Closed += HandleRewardedAdClosed;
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
}
