using CodeCareer.Platform.Scenes;
using CodeCareer.Save;

namespace CodeCareer.Goals;

/// <summary>The sink of progress reports: money and experience earned through rewards, kept for the achievements.</summary>
public sealed class AchievmentManager : Behaviour
{
    public int totalEarnedMoneyAchManager;
    public int totalEarnedCoinsAchManager;

    /// <summary>The website's user count as last reported.</summary>
    public int totalUsers;

    protected override void Awake()
    {
        totalEarnedMoneyAchManager = Store.GetInt(SaveKeys.TotalEarnedMoney);
        totalEarnedCoinsAchManager = Store.GetInt(SaveKeys.TotalEarnedCoins);
    }

    /// <summary>Adds money gained through a reward to the total.</summary>
    public void addMoney(int money)
    {
        totalEarnedMoneyAchManager = Core.Saturating.Add(totalEarnedMoneyAchManager, money);
        Store.SetInt(SaveKeys.TotalEarnedMoney, totalEarnedMoneyAchManager);
    }

    /// <summary>Adds experience gained through a reward to the total.</summary>
    public void addCoins(int coin)
    {
        totalEarnedCoinsAchManager = Core.Saturating.Add(totalEarnedCoinsAchManager, coin);
        Store.SetInt(SaveKeys.TotalEarnedCoins, totalEarnedCoinsAchManager);
    }

    /// <summary>Records the website's user count for the achievements.</summary>
    public void addUsers(int users) => totalUsers = users;
}
