using CodeCareer.Platform.Ui;
using CodeCareer.Core;
using CodeCareer.Platform.Storage;
using CodeCareer.Realty;
using CodeCareer.Website;

namespace CodeCareer.Tests.Day;

/// <summary>Runs the day clock as a player waits for it.</summary>
internal static class Days
{
    public const string Window = "PayoutWindow";
    public const string Take = "PayoutWindow/Take";
    public const string X2 = "PayoutWindow/X2";

    /// <summary>A returning English player's store with the given ints already saved.</summary>
    public static MemoryKeyValueStore Store(params (string Key, int Value)[] ints)
    {
        var store = TestHost.ReturningPlayer(2);
        foreach (var (key, value) in ints)
            store.SetInt(key, value);
        return store;
    }

    /// <summary>
    /// Waits tick by tick until the day ends: the payout window opens (then as long as its guard against
    /// misclicks ignores presses), or, on a day that pays nothing, the clock shows midnight; the number of
    /// ticks it took.
    /// </summary>
    public static int EndDay(GameHost host)
    {
        var payout = host.Get<MoneyGetter>();
        var clock = host.Find("Workplace/Clock/Time").GetComponent<CodeCareer.Platform.Ui.TextLabel>()!;
        for (var ticks = 1; ticks <= 80; ticks++)
        {
            host.Advance(TimeManager.TickSeconds);
            if (payout.PayoutWaiting)
            {
                host.Advance(MisclickGuard.Seconds);
                return ticks;
            }
            if (clock.Text == "00:00")
                return ticks;
        }
        throw new InvalidOperationException("The day never ended.");
    }

    /// <summary>One property bought that pays 300 a day, so that a day's end opens the payout window.</summary>
    public static void OwnProperty(GameHost host)
    {
        var realty = host.Get<RealtManger>().buissnees[0];
        realty.IsBuy = true;
        realty.dayReward = 300;
    }

    /// <summary>The worked example: a site of 100 users earning 1.5 and gaining 7 a day, properties paying 300 and 200.</summary>
    public static void OwnSiteAndProperties(GameHost host, int maxUser = 200)
    {
        var sites = host.Get<SiteManager>();
        sites.site.IsBuy = true;
        sites.site.Users = 100;
        sites.maxUser = maxUser;
        var settings = host.Get<SiteSettings>();
        settings.BonusedIncomePerDay = 1.5f;
        settings.BonusedUserPerDay = 7;
        var realty = host.Get<RealtManger>();
        realty.buissnees[0].IsBuy = true;
        realty.buissnees[0].dayReward = 300;
        realty.buissnees[1].IsBuy = true;
        realty.buissnees[1].dayReward = 200;
    }
}
