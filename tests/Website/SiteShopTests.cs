/*
 * Exercises the site shop, which sells users and income per user in steps up to the limits that
 * research sets. Shop builds a host with chosen limits and money, opens the screen and runs one
 * frame, because readiness and the arrows are brought up to date by the frame loop. The tests then
 * change offers with the arrows, press Buy and compare the site, the money, the store and the
 * panels. Several of them set money directly and must advance a frame before the shop takes
 * notice; one leaves that frame out on purpose.
 */
using CodeCareer.Core;
using CodeCareer.Goals;
using CodeCareer.Website;

namespace CodeCareer.Tests.Website;

public class SiteShopTests
{
    /// <summary>
    /// Roots of the two offers. Their Buy, Why, Price and Row children are reached by appending to
    /// these paths.
    /// </summary>
    private const string Users = "SiteShop/Users";
    private const string Income = "SiteShop/Income";

    private static bool Shown(GameHost host, string path) => host.Find(path).ShownSelf;

    // The first-purchase side quest is paid already unless a test asks for it, so that money stays exact.
    private static GameHost Shop(int maxUser = 80, float maxIncome = 0.031f, int money = 0, bool questOpen = false)
    {
        var store = Sites.Store(owned: true);
        if (!questOpen)
            store.SetInt("ShopaholicsQuestDone", 1);
        // The site starts with 80 users at 0.03 each. The default limits of 80 and 0.031 therefore
        // leave no room for users and 0.001 for income, less than the smallest step of 0.01.
        store.SetInt("maxUser", maxUser);
        store.SetFloat("maxIncomPerUser", maxIncome);
        store.SetInt("money", money);
        var host = TestHost.InMainScene(store);
        Sites.Open(host, "Shop");
        // Without this frame the ready flags, button pictures and arrows would not yet reflect the
        // stored limits and money.
        host.Advance(GameHost.FrameTime);
        return host;
    }

    [Fact]
    public void A_fresh_site_has_no_room_so_neither_offer_is_ready()
    {
        // Plenty of money, so that the missing room is the one possible reason for refusing.
        var host = Shop(money: 1_000_000);
        var shop = host.Get<SiteShop>();
        Assert.False(shop.ReadyToBuyUser);
        Assert.False(shop.ReadyToByIncome);
        Assert.Equal("button_not_ready", Sites.Picture(host, Users + "/Buy"));
        Assert.Equal("button_not_ready", Sites.Picture(host, Income + "/Buy"));
        Assert.False(Shown(host, Users + "/Row/More"));
        Assert.False(Shown(host, Users + "/Row/Less"));
        Assert.False(Shown(host, Income + "/Row/More"));
        // The button still takes the press when the offer is not ready; it is the purchase that
        // must do nothing.
        Assert.True(host.Press(Users + "/Buy"));
        Assert.Equal(80, Sites.Site(host).Users);
    }

    [Theory]
    [InlineData(2, "+10 users", "+0.01$ per user")]
    [InlineData(1, "+10 пользователей", "+0,01$ с пользователя")]
    [InlineData(3, "+10 usuários", "+0,01$ por usuário")]
    [InlineData(4, "+10 pengguna", "+0,01$ per pengguna")]
    public void The_offers_read_as_what_a_purchase_adds_in_each_language(int language, string users, string income)
    {
        var host = TestHost.InMainScene(Sites.Store(owned: true, language));
        Sites.Open(host, "Shop");
        Assert.Equal(users, host.Text(Users + "/Row/Amount"));
        Assert.Equal(income, host.Text(Income + "/Row/Amount"));
    }

    [Fact]
    public void Each_offer_says_why_it_cannot_be_bought_no_room_first_then_the_money_missing()
    {
        // A limit of 120 leaves room for 40 users, so money is what stops that offer, while income
        // still has no room. The two reasons are thus seen side by side.
        var host = Shop(maxUser: 120, money: 10);
        var price = 10 * Sites.Site(host).PriceUser;
        Assert.Equal($"Need {price - 10}$ more", host.Text(Users + "/Why"));
        Assert.Equal("No room under the limit: research raises it", host.Text(Income + "/Why"));
        // Money clears the users' reason but not the income one, since no amount of it makes room.
        Sites.Money(host, 1_000_000);
        host.Advance(GameHost.FrameTime);
        Assert.Equal("", host.Text(Users + "/Why"));
        Assert.Equal("No room under the limit: research raises it", host.Text(Income + "/Why"));
    }

    [Fact]
    public void A_room_of_35_users_lets_the_offer_rise_to_30_and_no_further()
    {
        // 115 less 80 leaves 35. Two steps take the offer from 10 to 30, and a third to 40 would
        // pass the limit, so the arrow goes away.
        var host = Shop(maxUser: 115);
        Assert.True(Shown(host, Users + "/Row/More"));
        Assert.True(host.Press(Users + "/Row/More"));
        Assert.True(host.Press(Users + "/Row/More"));
        Assert.Equal("+30 users", host.Text(Users + "/Row/Amount"));
        Assert.False(Shown(host, Users + "/Row/More"));
        // The hidden arrow cannot be pressed, so its handler is called directly with the upward
        // direction. The handler has to keep the limit itself and not lean on the arrow being
        // hidden.
        host.Get<SiteShop>().UserButtonArrowClick(2);
        Assert.Equal(30, host.Get<SiteShop>().UsersForBuy);
        Assert.True(host.Press(Users + "/Row/Less"));
        Assert.True(host.Press(Users + "/Row/Less"));
        Assert.Equal("+10 users", host.Text(Users + "/Row/Amount"));
        Assert.False(Shown(host, Users + "/Row/Less"));
    }

    [Fact]
    public void Money_equal_to_the_users_price_buys_them_and_the_offer_resets()
    {
        var host = Shop(maxUser: 120);
        var site = Sites.Site(host);
        var price = 20 * site.PriceUser;
        Assert.True(host.Press(Users + "/Row/More"));
        Assert.Equal(price + "$", host.Text(Users + "/Price"));
        // Exactly the price and no more: a strict comparison in the shop would refuse this
        // purchase.
        Sites.Money(host, price);
        host.Advance(GameHost.FrameTime);
        Assert.True(host.Get<SiteShop>().ReadyToBuyUser);
        Assert.Equal("button_ready", Sites.Picture(host, Users + "/Buy"));

        Assert.True(host.Press(Users + "/Buy"));
        Assert.Equal(0, host.Get<Game>().money);
        Assert.Equal(100, site.Users);
        Assert.Equal("+10 users", host.Text(Users + "/Row/Amount"));
        Assert.False(Shown(host, Users + "/Row/Less"));
        // Right after a purchase both arrows are hidden although 20 places are still free. The
        // next frame works out the room again and brings back the upward one.
        Assert.False(Shown(host, Users + "/Row/More"));
        host.Advance(GameHost.FrameTime);
        Assert.True(Shown(host, Users + "/Row/More"));
        host.RelaunchIntoMain();
        Assert.Equal(100, Sites.Site(host).Users);
    }

    // 80 users and 10 on offer: a limit of exactly 90 has room for them, 89 does not. A bought offer reaches the
    // achievements, the store and the day income the site panels show (at 1$ a user, one dollar a user).
    [Theory]
    [InlineData(90, true)]
    [InlineData(89, false)]
    public void The_users_offer_fits_a_room_of_exactly_its_size_and_the_achievements_and_panels_follow(int maxUser, bool fits)
    {
        var host = Shop(maxUser: maxUser);
        var site = Sites.Site(host);
        // At 1$ a user and three ad blocks, which leave the income unchanged, the day income
        // equals the user count and is easy to read off. Moving the slider also makes the settings
        // take up the income just set on the field.
        site.IncomePerDay = 1f;
        host.Get<SiteSettings>().slider.Value = 3;
        // Kept from before the press, because a refused purchase must leave the achievement count
        // as it was.
        var reported = host.Get<AchievmentManager>().totalEarnedUsersAchManager;
        var price = 10 * site.PriceUser;
        // The money matches the price exactly in both cases, so the outcome depends on the room
        // alone.
        Sites.Money(host, price);
        host.Advance(GameHost.FrameTime);
        Assert.Equal(fits, host.Get<SiteShop>().ReadyToBuyUser);

        Assert.True(host.Press(Users + "/Buy"));

        var users = fits ? 90 : 80;
        Assert.Equal((users, fits ? 0 : price), (site.Users, host.Get<Game>().money));
        // The fallback of 80 is the starting count, so the check also holds if a refused purchase
        // leaves the key unwritten.
        Assert.Equal(users, host.Runtime.Store.GetInt("Users", 80));
        Assert.Equal(fits ? 90 : reported, host.Get<AchievmentManager>().totalEarnedUsersAchManager);
        Assert.Equal($"Income per day: {users}$", host.Text("SiteShop/SiteIncome"));
    }

    [Fact]
    public void A_purchase_takes_effect_at_once_in_the_daily_values_the_panels_and_the_next_payout_and_pays_the_first_purchase_quest()
    {
        var host = Shop(maxUser: 1000, maxIncome: 0.5f, money: 1_000_000, questOpen: true);
        var site = Sites.Site(host);
        var settings = host.Get<SiteSettings>();
        var quests = host.Get<CodeCareer.Goals.Quests>();
        var money = host.Get<Game>().money;
        Assert.True(host.Press(Income + "/Buy"));
        // The charge is the offer times the price for a whole dollar of income, cut to whole
        // money. The quest reward comes on top of it in the same press.
        var charged = (int)(0.01f * site.PriceIncome);
        Assert.Equal(money - charged + quests.ShopaholicsReward, host.Get<Game>().money);
        Assert.Equal(1, host.Runtime.Store.GetInt("ShopaholicsQuestDone"));
        // Twenty steps of 10 raise the offer from 10 to 210, and 80 plus 210 gives the 290 users
        // checked below. The income went from 0.03 to 0.04 with the earlier purchase.
        for (var i = 0; i < 20; i++)
            Assert.True(host.Press(Users + "/Row/More"));
        Assert.True(host.Press(Users + "/Buy"));
        Assert.Equal((290, 0.04f), (site.Users, site.IncomePerDay));

        // The effective values are those the settings would compute now, and every panel shows them.
        var (users, income) = (settings.BonusedUserPerDay, settings.BonusedIncomePerDay);
        // Recalculating must change nothing. If the purchase had left the effective values stale,
        // they would move here.
        settings.SliderValueChanged();
        Assert.Equal((users, income), (settings.BonusedUserPerDay, settings.BonusedIncomePerDay));
        Assert.Equal("290", host.Text("SiteStat/Users"));
        var day = settings.DayIncome();
        Assert.EndsWith(day + "$", host.Text("SiteMenu/SiteIncome"));

        // The next payout pays the new income, and the quest paid only once.
        var afterBuying = host.Get<Game>().money;
        Tests.Day.Days.EndDay(host);
        Assert.Equal($"Website: {day}$", host.Text(Tests.Day.Days.Window + "/Site"));
        // At this point the site's income stands in the day window and the money is still what it
        // was after buying, so a second quest reward would show up as a difference.
        Assert.Equal(afterBuying, host.Get<Game>().money);
    }

    [Fact]
    public void A_buy_press_after_the_money_went_elsewhere_hands_out_nothing()
    {
        var host = Shop(maxUser: 120, maxIncome: 0.1f, money: 1000);
        Assert.True(host.Get<SiteShop>().ReadyToBuyUser);
        Assert.True(host.Get<SiteShop>().ReadyToByIncome);
        // No frame follows, so both offers still count as ready while the money is gone. The
        // purchase itself has to compare the money again; relying on the ready flag would hand out
        // users for nothing.
        Sites.Money(host, 0);
        Assert.True(host.Press(Users + "/Buy"));
        Assert.True(host.Press(Income + "/Buy"));
        Assert.Equal((80, 0.03f), (Sites.Site(host).Users, Sites.Site(host).IncomePerDay));
        Assert.Equal(0, host.Get<Game>().money);
    }

    [Fact]
    public void The_income_offer_steps_by_a_hundredth_and_its_price_is_shown_whole_but_charged_truncated()
    {
        // A limit of 0.08 over 0.03 leaves room for 0.05, enough for the three steps up from 0.01
        // to 0.04.
        var host = Shop(maxIncome: 0.08f, money: 10);
        var site = Sites.Site(host);
        // At 250 for a whole dollar, 0.04 costs 10 and 0.01 costs 2.5. The label shows the half,
        // but the charge is cut to 2, which is why 8 of the 10 remain after the purchase.
        site.PriceIncome = 250;
        for (var i = 0; i < 3; i++)
            Assert.True(host.Press(Income + "/Row/More"));
        Assert.Equal("+0.04$ per user", host.Text(Income + "/Row/Amount"));
        Assert.Equal("10$", host.Text(Income + "/Price"));
        for (var i = 0; i < 3; i++)
            Assert.True(host.Press(Income + "/Row/Less"));
        Assert.Equal("+0.01$ per user", host.Text(Income + "/Row/Amount"));
        Assert.Equal("2.5$", host.Text(Income + "/Price"));
        Assert.False(Shown(host, Income + "/Row/Less"));
        // Calls the downward direction directly, its arrow being hidden at the smallest offer. The
        // amount must stay at 0.01 and not sink to zero. Repeated steps of a hundredth are inexact
        // in a float, hence the tolerance.
        host.Get<SiteShop>().IncomeButtonArrowClick(1);
        Assert.Equal(0.01f, host.Get<SiteShop>().IncomeForBuy, 5);

        // Lets the shop compare the money with the smaller price before the press.
        host.Advance(GameHost.FrameTime);
        Assert.True(host.Press(Income + "/Buy"));
        Assert.Equal(8, host.Get<Game>().money);
        Assert.Equal(0.04f, site.IncomePerDay, 5);
        // The upward arrow is hidden until the next frame has worked out the room left, 0.04 at
        // this point.
        Assert.False(Shown(host, Income + "/Row/More"));
        host.Advance(GameHost.FrameTime);
        Assert.True(Shown(host, Income + "/Row/More"));
    }
}
