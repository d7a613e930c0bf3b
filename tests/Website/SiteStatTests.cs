namespace CodeCareer.Tests.Website;

public class SiteStatTests
{
    [Theory]
    [InlineData(2, "80", "0.030$", "Income per day: 1$", "80", "0.031$")]
    [InlineData(1, "80", "0,030$", "Доход в день: 1$", "80", "0,031$")]
    public void Opening_the_statistics_shows_the_sites_current_numbers(int language, params string[] lines)
    {
        var store = Sites.Store(owned: true, language);
        var host = TestHost.InMainScene(store);
        Sites.Open(host, "Stats");
        string[] paths = ["Users", "IncomePerUser", "SiteIncome", "MaxUsers", "MaxIncomePerUser"];
        Assert.Equal(lines, paths.Select(p => host.Text("SiteStat/" + p)));

        // Fresh each time it opens, not only after a payout.
        Assert.True(host.Press("SiteStat/Back"));
        Sites.Site(host).Users = 90;
        Assert.True(host.Press("SiteMenu/Stats"));
        Assert.EndsWith("90", host.Text("SiteStat/Users"));
    }

    // The base growth is 2 a day below 250 users (with 0 ad blocks, 2 × 1.2 = 2); a day grows the site only while
    // the whole day's users fit under the limit.
    [Theory]
    [InlineData(80, 80, "The site no longer grows: the user limit is reached. Research raises it.")]
    [InlineData(80, 81, "The site no longer grows: the user limit is reached. Research raises it.")]
    [InlineData(80, 87, "Days until the user limit: 3 (+2 a day)")]
    [InlineData(100, 180, "Days until the user limit: 40 (+2 a day)")]
    public void The_users_card_shows_the_users_against_their_limit_and_the_days_of_growth_left(int users, int limit, string goal)
    {
        var store = Sites.Store(owned: true);
        store.SetInt("Users", users);
        store.SetInt("maxUser", limit);
        var host = TestHost.InMainScene(store);
        Sites.Open(host, "Stats");
        Assert.Equal(goal, host.Text("SiteStat/Goal"));
        Assert.Equal($"{users} / {limit}", host.Text("SiteStat/UsersBar/Count"));
    }

    // A site that gains no users a day (before its settings ever ran) has no days to count and must not divide by them.
    [Fact]
    public void A_site_that_gains_no_users_a_day_reads_as_grown_no_further()
    {
        var store = Sites.Store(owned: true);
        store.SetInt("maxUser", 200);
        var host = TestHost.InMainScene(store);
        host.Get<CodeCareer.Website.SiteSettings>().BonusedUserPerDay = 0;
        Sites.Open(host, "Stats");
        Assert.Equal("The site no longer grows: the user limit is reached. Research raises it.", host.Text("SiteStat/Goal"));
    }
}
