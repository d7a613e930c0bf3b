/*
 * Covers the site's settings screen: the ad block slider, the values derived from it and the site
 * icon. The ad block count trades users for income, and the tests follow it from the slider to the
 * stored count, the mood face and bars, the effective daily values and the income lines on other
 * site panels. The base number of new users per day is checked apart from that, by setting the
 * users and asking for a new calculation. Relaunches show that the derived values are rebuilt from
 * the store.
 */
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;
using CodeCareer.Website;

namespace CodeCareer.Tests.Website;

public class SiteSettingsTests
{
    private static float Bar(GameHost host, string name) => host.Find("SiteSettings/Mood/" + name).GetComponent<Slider>()!.Value;

    /// <summary>
    /// Two percent is cut to a whole number: 249 users give 4.98, cut to 4, which falls back to 2,
    /// while 250 give exactly 5. For 80 users 1.6 also ends at 2.
    /// </summary>
    [Theory]
    [InlineData(80, 2)]
    [InlineData(249, 2)]
    [InlineData(250, 5)]
    [InlineData(500, 10)]
    public void New_users_per_day_are_two_percent_of_the_users_or_two_when_that_is_four_or_less(int users, int perDay)
    {
        var host = TestHost.InMainScene(Sites.Store(owned: true));
        Sites.Site(host).Users = users;
        // Setting Users on its own does not bring the daily figure up to date here, so the
        // calculation is called by hand.
        host.Get<SiteSettings>().SetNewUserPerDay();
        Assert.Equal(perDay, Sites.Site(host).NewUserPerDay);
    }

    [Fact]
    public void Each_ad_block_count_sets_its_face_bars_and_effective_users()
    {
        var store = Sites.Store(owned: true);
        // 500 users give a base of 10 new users a day, so a step of ten percent is one whole user
        // and no rounding hides an error. The limit is raised to match the user count.
        store.SetInt("Users", 500);
        store.SetInt("maxUser", 500);
        var host = TestHost.InMainScene(store);
        var settings = host.Get<SiteSettings>();
        Sites.Open(host, "Settings");
        (string Face, int UserBar, int IncomeBar, int Users)[] rows =
        [
            ("face_good", 80, 30, 12), ("face_good", 70, 40, 11), ("face_normal", 60, 50, 10),
            ("face_normal", 50, 60, 9), ("face_bad", 40, 70, 8), ("face_bad", 30, 80, 7),
        ];
        // The index into rows is the ad block count. Users run from 120 percent of the base at no
        // blocks down to 70 percent at five: 12, 11, 10, 9, 8, 7. The order jumps by two or more
        // each time, so a value built on the previous one instead of the base would show. It ends
        // on 2, which the relaunch below expects.
        foreach (var count in new[] { 3, 1, 5, 0, 4, 2 })
        {
            Assert.True(host.DragSlider("SiteSettings/AdBlocks", count));
            var row = rows[count];
            Assert.Equal(count, host.Get<SiteManager>().ReclamBlockCount);
            Assert.Equal(count, store.GetInt("ReclamBlockCount"));
            Assert.Equal(count.ToString(), host.Text("SiteSettings/AdBlockCount"));
            Assert.Equal(row.Face, Sites.Picture(host, "SiteSettings/Mood/Face"));
            Assert.Equal((row.UserBar, row.IncomeBar), ((int)Bar(host, "UserBar"), (int)Bar(host, "IncomeBar")));
            Assert.Equal(row.Users, settings.BonusedUserPerDay);
            Assert.Equal(row.Users.ToString(), host.Text("SiteSettings/Users"));
        }
        host.RelaunchIntoMain();
        Assert.Equal(2, host.Get<SiteManager>().ReclamBlockCount);
        Assert.Equal("2", host.Text("SiteSettings/AdBlockCount"));
        Assert.Equal(10, host.Get<SiteSettings>().BonusedUserPerDay);
    }

    /// <summary>
    /// Five blocks turn 0.03 into 0.036, shown rounded as 0.04. The day income uses the unrounded
    /// value, 80 users times 0.036 being 2.88, and is shown cut to 2.
    /// </summary>
    [Theory]
    [InlineData(2, "0.04$", "Income per day: 2$")]
    [InlineData(1, "0,04$", "Доход в день: 2$")]
    [InlineData(3, "0,04$", "Renda por dia: 2$")]
    [InlineData(4, "0,04$", "Pendapatan per hari: 2$")]
    public void Five_ad_blocks_pay_the_income_times_1_2_shown_with_the_language_separator(int language, string perUser, string perDay)
    {
        var store = Sites.Store(owned: true, language);
        store.SetInt("ReclamBlockCount", 5);
        var host = TestHost.InMainScene(store);
        var settings = host.Get<SiteSettings>();
        Assert.Equal(0.03f * 1.2f, settings.BonusedIncomePerDay);
        // The base of 2 new users times 0.7 is 1.4, cut to 1.
        Assert.Equal(1, settings.BonusedUserPerDay);
        Assert.Equal(perUser, host.Text("SiteSettings/IncomePerUser"));
        foreach (var path in new[] { "SiteMenu/SiteIncome", "SiteSettings/SiteIncome", "SiteShop/SiteIncome", "SiteStat/SiteIncome" })
            Assert.Equal(perDay, host.Text(path));
    }

    [Fact]
    public void A_fresh_store_shows_the_first_icon_and_the_smiling_face_and_the_arrows_wrap_round()
    {
        var store = Sites.Store(owned: true);
        var host = TestHost.InMainScene(store);
        var settings = host.Get<SiteSettings>();
        var icons = settings.IconSprites;
        Assert.Equal(icons[0], Sites.Picture(host, "SiteSettings/IconRow/Icon"));
        Assert.Equal(icons[0], Sites.Picture(host, "SiteMenu/Icon"));
        Assert.Equal("face_good", Sites.Picture(host, "SiteSettings/Mood/Face"));
        Assert.Equal((80f, 30f), (Bar(host, "UserBar"), Bar(host, "IncomeBar")));
        // The 20 percent gain at no ad blocks is lost on so small a base: 2 times 1.2 is 2.4, cut
        // to 2.
        Assert.Equal(2, settings.BonusedUserPerDay);
        Sites.Open(host, "Settings");

        // Going back from the first icon lands on the last and is stored as its index; going
        // forward from there returns to 0.
        Assert.True(host.Press("SiteSettings/IconRow/IconPrevious"));
        Assert.Equal(icons[^1], Sites.Picture(host, "SiteSettings/IconRow/Icon"));
        Assert.Equal(icons.Length - 1, store.GetInt("SiteIconUse"));
        Assert.True(host.Press("SiteSettings/IconRow/IconNext"));
        Assert.Equal(icons[0], Sites.Picture(host, "SiteMenu/Icon"));
        Assert.Equal(0, store.GetInt("SiteIconUse"));
        // Ends on icon 1, because a relaunch on icon 0 could not be told from a fresh store.
        Assert.True(host.Press("SiteSettings/IconRow/IconNext"));
        host.RelaunchIntoMain();
        Assert.Equal(icons[1], Sites.Picture(host, "SiteMenu/Icon"));
    }

    [Fact]
    public void A_stored_icon_out_of_range_shows_the_last_icon_and_an_ad_block_count_out_of_range_changes_no_daily_value()
    {
        var store = Sites.Store(owned: true);
        store.SetInt("SiteIconUse", 99);
        // The warning is announced before the host starts, since the stored index is read during
        // the start.
        CleanLog.Expect(LogLevel.Warning, "Stored \"SiteIconUse\"");
        var host = TestHost.InMainScene(store);
        var settings = host.Get<SiteSettings>();
        Assert.Equal(settings.IconSprites[^1], Sites.Picture(host, "SiteMenu/Icon"));
        var users = settings.BonusedUserPerDay;
        // The limit is raised first so that 7 fits the slider's range. The count is then stored as
        // given, but there is no mood for 7, so users and face keep their former state.
        settings.slider.MaxValue = 9;
        settings.slider.Value = 7;
        Assert.Equal(7, store.GetInt("ReclamBlockCount"));
        Assert.Equal(users, settings.BonusedUserPerDay);
        Assert.Equal("face_good", Sites.Picture(host, "SiteSettings/Mood/Face"));
        CleanLog.Expect(LogLevel.Warning, "Stored \"SiteIconUse\" was out of range");
    }
}
