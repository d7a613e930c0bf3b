using CodeCareer.Goals;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Save;

namespace CodeCareer.Website;

/// <summary>
/// The player's one website. A class held by reference: the site manager, the shop, the settings and
/// the statistics all read and change this one object.
/// </summary>
public sealed class Site
{
    public AchievmentManager achievmentManager = null!;
    public bool IsBuy;
    public int price;
    public string name = "";
    public int Users = 80;
    public int NewUserPerDay;
    public float IncomePerDay = 0.03f;
    public int PriceUser;
    public int PriceIncome;

    /// <summary>
    /// Loads ownership, name, users and income per user, each with the current value as its default;
    /// users and income are kept within the site's limits.
    /// </summary>
    public void LoadInfo(IKeyValueStore store, IDebugLog log, int maxUser, float maxIncome)
    {
        IsBuy = store.GetInt(SiteKeys.IsBuy, 0) == 1;
        name = store.GetName(log, SiteKeys.Name, name, SiteManager.NameLimit);
        Users = store.GetInt(log, SiteKeys.Users, Users, 0, maxUser);
        IncomePerDay = store.GetFloat(log, SiteKeys.IncomePerDay, IncomePerDay, 0, maxIncome);
    }

    /// <summary>Stores the same four values.</summary>
    public void SaveInFile(IKeyValueStore store)
    {
        store.SetInt(SiteKeys.IsBuy, IsBuy ? 1 : 0);
        store.SetString(SiteKeys.Name, name);
        store.SetInt(SiteKeys.Users, Users);
        store.SetFloat(SiteKeys.IncomePerDay, IncomePerDay);
    }

    /// <summary>Tells the achievements the user count of an owned website.</summary>
    public void ReloadUsersForAch()
    {
        if (IsBuy)
            achievmentManager.addUsers(Users);
    }
}
