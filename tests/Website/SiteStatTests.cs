namespace CodeCareer.Tests.Website;

public class SiteStatTests
{
    [Theory]
    [InlineData(2, "Users: 80", "Income per user: 0.030$", "Income: 1$", "User limit: 80", "Income per user limit: 0.03$")]
    [InlineData(1, "Пользователи: 80", "Доход с пользователя: 0,030$", "Доход: 1$", "Лимит пользователей: 80", "Лимит дохода с пользователя: 0,03$")]
    public void Opening_the_statistics_shows_the_sites_current_numbers(int language, params string[] lines)
    {
        var store = Sites.Store(owned: true, language);
        var host = TestHost.InMainScene(store);
        Sites.Open(host, "Stats");
        string[] paths = ["Users", "IncomePerUser", "DayIncome", "MaxUsers", "MaxIncomePerUser"];
        Assert.Equal(lines, paths.Select(p => host.Text("SiteStat/" + p)));

        // Fresh each time it opens, not only after a payout.
        Assert.True(host.Press("SiteStat/Back"));
        Sites.Site(host).Users = 90;
        Assert.True(host.Press("SiteMenu/Stats"));
        Assert.EndsWith("90", host.Text("SiteStat/Users"));
    }
}
