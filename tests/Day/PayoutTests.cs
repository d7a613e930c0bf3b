using CodeCareer.Core;
using CodeCareer.Platform.Ui;
using CodeCareer.Website;
using CodeCareer.Tests.Website;
using CodeCareer.Tests.Work;

namespace CodeCareer.Tests.Day;

public class PayoutTests
{
    [Fact]
    public void The_payout_sums_site_and_properties_and_the_plain_take_pays_it_and_grows_the_users()
    {
        var store = Days.Store();
        var host = TestHost.InMainScene(store);
        Days.OwnSiteAndProperties(host);
        Days.EndDay(host);
        Assert.Equal("Real estate: 500$", host.Text("PayoutWindow/Realt"));
        Assert.Equal("Website: 150$", host.Text("PayoutWindow/Site"));
        Assert.Equal("Total: 650$", host.Text("PayoutWindow/Total"));
        Assert.Equal("You can get 1,300$ — just watch an ad!", host.Text("PayoutWindow/X2Text"));

        Assert.True(host.PressKey(Key.Enter));
        var site = host.Get<SiteManager>().site;
        Assert.Equal(650, host.Get<Game>().money);
        Assert.Equal(107, site.Users);
        Assert.False(host.Find(Days.Window).ShownSelf);
        // The site is written before the flush, so the flushed save holds the grown users with the money.
        Assert.Equal(107, store.Saved["Users"].Int);
        Assert.Equal(650, store.Saved["money"].Int);
        // And the day's end is kept as a backup.
        Assert.Equal(650, store.BackedUp["money"].Int);
        // The panels were refreshed after the growth, with the numbers the next payout pays.
        Assert.Equal("107", host.Text("SiteStat/Users"));
        Assert.Equal(2, site.NewUserPerDay);

        // The window is closed: a second take or a late reward pays nothing.
        host.Get<MoneyGetter>().GetMoneyByTimeButton();
        var game = host.Get<Game>();
        game.X2Mode = 2;
        game.HandleUserEarnedReward();
        Assert.Equal(650, game.money);
        Assert.Equal(107, site.Users);

        // Quitting after the take pays nothing more.
        host.RelaunchIntoMain();
        Assert.Equal(650, host.Get<Game>().money);
        Assert.Equal(107, host.Get<SiteManager>().site.Users);
    }

    [Fact]
    public void The_doubled_take_pays_twice_grows_the_users_once_and_counts_no_interstitial()
    {
        var store = Days.Store();
        var host = TestHost.InMainScene(store);
        var game = host.Get<Game>();
        game.playedGameCount = 4;
        Days.OwnSiteAndProperties(host);
        Days.EndDay(host);

        Assert.True(host.Press(Days.X2));
        Assert.Equal(2, game.X2Mode);
        Assert.True(host.Runtime.Ads.Showing);
        Assert.True(Shift.CloseAd(host));

        Assert.Equal(1300, game.money);
        Assert.Equal(1, game.X2Mode);
        Assert.Equal(107, host.Get<SiteManager>().site.Users);
        Assert.Equal(4, game.playedGameCount);
        Assert.Equal(107, store.Saved["Users"].Int);
        Assert.Equal(1300, store.Saved["money"].Int);
        Assert.False(host.Find(Days.Window).ShownSelf);
        Assert.Equal("00:20", Clock(host, 2.5));

        // A reward arriving after the window closed pays nothing more and starts no second clock.
        game.X2Mode = 2;
        game.HandleUserEarnedReward();
        Assert.Equal(1300, game.money);
        Assert.Equal("00:40", Clock(host, 2.5));
        Assert.Equal("00:40", Clock(host, 2.4));
    }

    [Fact]
    public void Without_a_loaded_ad_the_doubling_button_shows_it_is_not_ready_until_an_ad_loads_again()
    {
        var host = TestHost.InMainScene(Days.Store());
        Days.OwnProperty(host);
        host.Runtime.Ads.Fill = false;
        Days.EndDay(host);
        host.Get<Game>().HandleRewardedAdClosed();
        host.Advance(GameHost.FrameTime);
        Assert.False(host.Get<Game>().RewardedAdReady);
        var x2 = host.Find(Days.X2).GetComponent<CodeCareer.Platform.Ui.Button>()!;
        Assert.False(x2.Interactable);
        Assert.False(host.Press(Days.X2));
        Assert.False(host.Runtime.Ads.Showing);
        Assert.True(host.Find(Days.Window).ShownSelf);

        // The failed load is asked again, and once an ad is there the button is ready.
        host.Runtime.Ads.Fill = true;
        host.Advance(4);
        Assert.True(x2.Interactable);
        Assert.True(host.Press(Days.X2));
        Assert.True(host.Runtime.Ads.Showing);
    }

    [Fact]
    public void A_site_at_its_user_limit_does_not_grow()
    {
        var host = TestHost.InMainScene(Days.Store());
        Days.OwnSiteAndProperties(host, maxUser: 100);
        host.Get<SiteManager>().site.Users = 95;
        Days.EndDay(host);
        Assert.True(host.Press(Days.Take));
        Assert.Equal(95, host.Get<SiteManager>().site.Users);
    }

    // 100 users gaining 7 a day: a limit of exactly 107 lets them grow, 106 does not. The grown users reach the
    // achievements, the store and every site panel; with the ad row that keeps the income per user at its 1$,
    // the panels' day income is then one dollar a user.
    [Theory]
    [InlineData(107, false, 107)]
    [InlineData(107, true, 107)]
    [InlineData(106, false, 100)]
    public void Users_grow_with_the_payout_up_to_exactly_the_limit_and_the_achievements_and_site_panels_follow(
        int maxUser, bool doubled, int users)
    {
        var store = Days.Store();
        var host = TestHost.InMainScene(store);
        host.Get<SiteSettings>().slider.Value = 3;
        Days.OwnSiteAndProperties(host, maxUser);
        Sites.Site(host).IncomePerDay = 1f;
        var achievments = host.Get<CodeCareer.Goals.AchievmentManager>();
        var reported = achievments.totalEarnedUsersAchManager;
        // The day ends while the player looks at the website's statistics.
        Sites.Open(host, "Stats");
        Days.EndDay(host);
        if (doubled)
        {
            Assert.True(host.Press(Days.X2));
            Assert.True(Shift.CloseAd(host));
        }
        else
        {
            Assert.True(host.Press(Days.Take));
        }

        Assert.Equal(users, host.Get<SiteManager>().site.Users);
        Assert.Equal(users, store.Saved["Users"].Int);
        Assert.Equal(users == 107 ? 107 : reported, achievments.totalEarnedUsersAchManager);
        Assert.True(host.Find("SiteStat").ShownInHierarchy);
        Assert.Equal(users.ToString(), host.Text("SiteStat/Users"));
        Assert.All(new[] { "SiteMenu", "SiteSettings", "SiteShop", "SiteStat" },
            panel => Assert.Equal($"Income per day: {users}$", host.Text(panel + "/SiteIncome")));
    }

    [Fact]
    public void The_fifth_plain_take_asks_for_an_interstitial_and_resets_the_count()
    {
        var host = TestHost.InMainScene(Days.Store());
        var game = host.Get<Game>();
        game.playedGameCount = 4;
        Days.OwnProperty(host);
        Days.EndDay(host);
        Assert.True(host.Press(Days.Take));
        Assert.Equal(0, game.playedGameCount);
        Assert.True(host.Runtime.Ads.Showing);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_with_the_window_open_or_its_ad_playing_pays_the_plain_payout_before_the_flush(bool adPlaying)
    {
        var store = Days.Store();
        var host = TestHost.InMainScene(store);
        Days.OwnSiteAndProperties(host);
        Days.EndDay(host);
        if (adPlaying)
        {
            Assert.True(host.Press(Days.X2));
            Assert.True(host.Runtime.Ads.Showing);
        }

        host.RelaunchIntoMain();
        Assert.Equal(650, store.Saved["money"].Int);
        Assert.Equal(650, host.Get<Game>().money);
        Assert.Equal(107, host.Get<SiteManager>().site.Users);
        Assert.False(host.Find(Days.Window).ShownSelf);
    }

    [Fact]
    public void A_crash_right_after_a_take_keeps_the_money_and_the_grown_users()
    {
        var host = TestHost.InMainScene(Days.Store());
        Days.OwnSiteAndProperties(host);
        Days.EndDay(host);
        Assert.True(host.Press(Days.Take));

        host.Relaunch(flush: false);
        host.IntoMain();
        Assert.Equal(650, host.Get<Game>().money);
        Assert.Equal(107, host.Get<SiteManager>().site.Users);
        Assert.True(host.Get<SiteManager>().site.IsBuy);
    }

    private static string Clock(GameHost host, double seconds)
    {
        host.Advance(seconds);
        return host.Text("Workplace/Clock/Time");
    }
}
