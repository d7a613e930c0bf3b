/*
 * Plays the real estate market through a hosted game, from a press on the map to the day's payout,
 * and compares labels, money, property fields and stored keys. Market starts a game with a given
 * sum and opens the menu; Open brings up one property's panel. Several tests change the live
 * objects in RealtManger.buissnees after the start, so that their sums do not depend on the
 * content. After a purchase or upgrade, a press that is meant to count waits for
 * ShopRows.RepeatGuard. Tests of saving relaunch the game and then fetch RealtManger again.
 */
using CodeCareer.Core;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;
using CodeCareer.Realty;
using CodeCareer.Scenes;
using CodeCareer.Tests.Day;

namespace CodeCareer.Tests.Realty;

public class RealtyTests
{
    private const string Info = "RealtyMenu/Info";
    private const string Upgrade = Info + "/UpgradeView/Upgrade";

    private static string Point(int i) => "RealtyMenu/Map/Lot" + i + "/Point";

    // Opens a property's panel as a player does, and waits out the moment in which its buttons ignore presses.
    private static void Open(GameHost host, int i)
    {
        Assert.True(host.Press(Point(i)));
        host.Advance(MisclickGuard.Seconds);
    }

    private static string Picture(GameHost host, string path) => host.Find(path).GetComponent<Picture>()!.PictureId;

    /// <summary>
    /// Starts with nothing owned, so a purchase in a test is the first one, and checks that the
    /// market replaces the main menu rather than lying over it.
    /// </summary>
    private static GameHost Market(int money)
    {
        var host = TestHost.InMainScene(Days.Store(("money", money)));
        Assert.True(host.Press("MainMenu/Realty"));
        Assert.True(host.Find("RealtyMenu").ShownSelf);
        Assert.False(host.Find("MainMenu").ShownSelf);
        return host;
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void The_buy_button_is_greyed_while_the_money_does_not_cover_the_price(int offset, bool affordable)
    {
        // The first property's price comes from the content; the money is a dollar short of it or exactly it.
        var price = TestHost.InMainScene(Days.Store()).Get<RealtManger>().buissnees[0].price;
        // The money goes into the store before the start, so a separate game was started above
        // just to learn the price. Offset 0 shows that the limit is inclusive: money equal to the
        // price is enough.
        var host = Market(price + offset);
        Open(host, 0);
        host.Advance(GameHost.FrameTime);
        var fill = affordable ? CodeCareer.Scenes.Theme.Buy : CodeCareer.Scenes.Theme.Disabled;
        Assert.Equal(fill.Back, host.Find(Info + "/BuyView/Buy").GetComponent<Picture>()!.Tint);
        Assert.Equal(fill.Label, host.Find(Info + "/BuyView/Buy/Price").GetComponent<TextLabel>()!.Color);
        // The expected text has no thousands separator, so it matches while the first property
        // costs less than 1,000$; from there on the label groups its digits, as in "1,000$".
        Assert.Equal($"{price}$", host.Text(Info + "/BuyView/Buy/Price"));
        Assert.Equal(affordable ? "" : "Need 1$ more", host.Text(Info + "/BuyView/Missing"));
        Assert.Equal(affordable, host.Find(Info + "/BuyView/Buy").GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void A_fresh_store_owns_nothing_and_the_map_and_main_menu_say_so()
    {
        var host = TestHost.InMainScene(Days.Store());
        var realty = host.Get<RealtManger>();
        Assert.True(realty.buissnees.Length >= 8);
        Assert.Equal("Income per day: 0$", host.Text("MainMenu/Realty/Income"));
        Assert.Equal("Properties owned: 0", host.Text("MainMenu/Realty/Count"));
        for (var i = 0; i < realty.buissnees.Length; i++)
        {
            Assert.False(realty.buissnees[i].IsBuy);
            Assert.Equal("realty_point_free", Picture(host, Point(i)));
        }
        Assert.Equal("A small flat by the park, easy to let.", realty.buissnees[0].description);
    }

    [Fact]
    public void Buying_shows_the_upgrade_view_and_upgrades_add_a_tenth_rounded_down_until_the_top_rating()
    {
        var store = Days.Store(("money", 100_000));
        var host = TestHost.InMainScene(store);
        Assert.True(host.Press("MainMenu/Realty"));
        var realty = host.Get<RealtManger>();
        // This is the object the game itself uses, so the round numbers set on it before the panel
        // opens are what the panel shows and the purchase charges.
        var flat = realty.buissnees[0];
        (flat.price, flat.dayReward, flat.rating, flat.updatePrice) = (1000, 100, 50, 500);

        Open(host, 0);
        Assert.True(host.Find(Info + "/BuyView").ShownSelf);
        Assert.False(host.Find(Info + "/UpgradeView").ShownSelf);
        Assert.Equal(flat.adress, host.Text(Info + "/Card/Title"));
        Assert.Equal("1,000$", host.Text(Info + "/BuyView/Buy/Price"));
        Assert.Equal("Income per day: 100$", host.Text(Info + "/BuyView/Income"));

        Assert.True(host.Press(Info + "/BuyView/Buy"));
        Assert.Equal(99_000, host.Get<Game>().money);
        Assert.True(host.Find(Info + "/UpgradeView").ShownSelf);
        Assert.Equal("500$", host.Text(Upgrade + "/Price"));
        Assert.Equal("Rating: 50%", host.Text(Info + "/UpgradeView/Rating"));
        Assert.Equal("realty_point_owned", Picture(host, Point(0)));
        Assert.Equal("Properties owned: 1", host.Text("MainMenu/Realty/Count"));
        Assert.Equal(1, store.GetInt("SaveBoolArray0"));
        // The default of -1 tells a stored 0 from a missing key: buying one property also writes
        // the flag of one that is not owned. The rating key, in contrast, is not written until an
        // upgrade.
        Assert.Equal(0, store.GetInt("SaveBoolArray1", -1));
        Assert.False(store.HasKey("SaveUpdateArray0"));

        var incomes = new List<int>();
        // The upgrade button ignores presses right after the purchase, so without this wait the
        // first round of the loop would add nothing.
        host.Advance(ShopRows.RepeatGuard);
        for (var i = 0; i < 5; i++)
        {
            Assert.True(host.Press(Upgrade));
            incomes.Add(flat.dayReward);
            host.Advance(ShopRows.RepeatGuard);
        }
        // Each step adds the current income divided by ten in whole numbers: 100 + 10 = 110, 110 +
        // 11 = 121, 121 + 12 = 133, 133 + 13 = 146, 146 + 14 = 160. The rating rises by 10 each
        // time, so five steps take it from 50 to 100.
        Assert.Equal([110, 121, 133, 146, 160], incomes);
        Assert.Equal(100, flat.rating);
        // The upgrade price stays at 500 at every level: 99,000 - 2,500 = 96,500.
        Assert.Equal(99_000 - 5 * 500, host.Get<Game>().money);
        Assert.Equal("MAX", host.Text(Upgrade + "/Price"));
        Assert.Equal(100f, host.Find(Info + "/UpgradeView/RatingBar").GetComponent<Slider>()!.Value);
        host.Advance(GameHost.FrameTime);
        Assert.Equal("100 / 100", host.Text(Info + "/UpgradeView/RatingBar/Count"));
        Assert.Equal("Income per day: 160$", host.Text("MainMenu/Realty/Income"));
        Assert.Equal((100, 160), (store.GetInt("SaveUpdateArray0"), store.GetInt("SaveIncomePerDayArray0")));
        // Property 1 was not upgraded, yet its rating is stored too: an upgrade saves more than
        // the entry it changed.
        Assert.Equal(realty.buissnees[1].rating, store.GetInt("SaveUpdateArray1"));

        // At the top rating the button still accepts the press, so Press returns true, but neither
        // the income nor the money may change.
        Assert.True(host.Press(Upgrade));
        Assert.Equal(160, flat.dayReward);
        Assert.Equal(99_000 - 5 * 500, host.Get<Game>().money);
        Assert.True(host.PressKey(Key.Escape));
        Assert.False(host.Find(Info).ShownSelf);
    }

    [Fact]
    public void An_income_below_ten_gains_nothing_from_an_upgrade_that_is_still_charged()
    {
        var host = Market(1000);
        var flat = host.Get<RealtManger>().buissnees[0];
        (flat.price, flat.dayReward, flat.rating, flat.updatePrice) = (100, 9, 50, 50);
        Open(host, 0);
        Assert.True(host.Press(Info + "/BuyView/Buy"));
        host.Advance(ShopRows.RepeatGuard);
        Assert.True(host.Press(Upgrade));
        Assert.Equal((9, 60), (flat.dayReward, flat.rating));
        // The whole-number division 9 / 10 gives 0, so the income stays at 9 while the rating goes
        // from 50 to 60. The money pays for both steps: 1000 - 100 - 50 = 850.
        Assert.Equal(850, host.Get<Game>().money);
    }

    [Fact]
    public void The_last_upgrade_stops_at_the_top_rating_and_a_stored_rating_above_it_is_clamped_in_memory_and_save()
    {
        // Enough for the dearest property and an upgrade, whatever the content asks.
        var host = Market(int.MaxValue / 2);
        var realty = host.Get<RealtManger>();
        var last = realty.buissnees.Length - 1;
        var tower = realty.buissnees[last];
        // A full step from 95 would reach 105, so this start value makes the upgrade run into the
        // limit. CheckData reports such a rating as a problem, but the upgrade must still cope
        // with it.
        tower.rating = 95;
        Assert.Contains(realty.CheckData(), p => p.Member == $"buissnees[{last}].rating");
        Open(host, last);
        Assert.True(host.Press(Info + "/BuyView/Buy"));
        host.Advance(ShopRows.RepeatGuard);
        // The upgrade changes this same object, so the old income has to be kept before the press.
        var income = tower.dayReward;
        Assert.True(host.Press(Upgrade));
        Assert.Equal("Rating: 100%", host.Text(Info + "/UpgradeView/Rating"));
        Assert.Equal(("MAX", income + income / 10), (host.Text(Upgrade + "/Price"), tower.dayReward));
        Assert.Equal(100, host.Runtime.Store.GetInt("SaveUpdateArray" + last));

        // Writing 105 straight into the store goes around the limit in the upgrade, so only the
        // loading at relaunch can correct it. The corrected 100 must then appear in the property,
        // in the store and in SaveUpdateArray.
        host.Runtime.Store.SetInt("SaveUpdateArray" + last, 105);
        CleanLog.Expect(LogLevel.Warning, "Stored \"SaveUpdateArray" + last);
        host.RelaunchIntoMain();
        Assert.Equal(100, host.Get<RealtManger>().buissnees[last].rating);
        Assert.Equal(100, host.Runtime.Store.GetInt("SaveUpdateArray" + last));
        Assert.Equal(100, host.Get<RealtManger>().SaveUpdateArray[last]);
        Assert.Contains(((MemoryLog)host.Log).Lines, l => l.Contains("SaveUpdateArray" + last, StringComparison.Ordinal));
        CleanLog.Expect(LogLevel.Warning, $"Stored \"SaveUpdateArray{last}\" was out of range");
    }

    [Fact]
    public void A_double_click_on_buy_or_upgrade_buys_once_and_a_press_after_the_guard_buys_the_next_level()
    {
        var host = Market(100_000);
        var flat = host.Get<RealtManger>().buissnees[0];
        // Two steps are added to this rating below, so the content must start the first property
        // at least two steps under the top.
        var rating = flat.rating;
        Open(host, 0);
        // The upgrade takes the buy button's place under the pointer.
        Assert.True(host.Press(Info + "/BuyView/Buy"));
        // Press returns true because the button is there and enabled; that the guard swallowed the
        // press shows only in the unchanged rating.
        Assert.True(host.Press(Upgrade));
        Assert.True(flat.IsBuy);
        Assert.Equal(rating, flat.rating);
        host.Advance(ShopRows.RepeatGuard);
        Assert.True(host.Press(Upgrade));
        // This second press falls inside the guard started by the first, so the two together raise
        // the rating by a single RatingStep.
        Assert.True(host.Press(Upgrade));
        Assert.Equal(rating + RealtManger.RatingStep, flat.rating);
        host.Advance(ShopRows.RepeatGuard);
        Assert.True(host.Press(Upgrade));
        Assert.Equal(rating + 2 * RealtManger.RatingStep, flat.rating);
    }

    [Fact]
    public void A_property_bought_at_the_top_rating_shows_max_at_once()
    {
        var host = Market(100_000);
        var flat = host.Get<RealtManger>().buissnees[0];
        // The rating is set before the purchase, so "MAX" has to come from the view that opens on
        // buying and not from an upgrade.
        flat.rating = 100;
        Open(host, 0);
        Assert.True(host.Press(Info + "/BuyView/Buy"));
        Assert.Equal("MAX", host.Text(Upgrade + "/Price"));
    }

    [Fact]
    public void Too_little_money_leaves_buy_and_upgrade_unpressable_and_an_owned_property_is_not_bought_twice()
    {
        var host = Market(0);
        var realty = host.Get<RealtManger>();
        var flat = realty.buissnees[0];
        Open(host, 0);
        Assert.False(host.Press(Info + "/BuyView/Buy"));
        Assert.False(host.PressKey(Key.Enter));
        // Calling the handler directly skips the disabled button and proves that the handler
        // itself refuses a purchase without money.
        realty.Buybutton();
        Assert.False(flat.IsBuy);
        Assert.True(host.Find(Info + "/BuyView").ShownSelf);

        // This covers the purchase and leaves the upgrade one dollar short. The frame that follows
        // lets the buy button become pressable with the new money.
        host.Get<Game>().money = flat.price + flat.updatePrice - 1;
        host.Advance(GameHost.FrameTime);
        Assert.True(host.Press(Info + "/BuyView/Buy"));
        // The property is owned by now, so a second direct call must not charge its price again.
        realty.Buybutton();
        Assert.Equal(flat.updatePrice - 1, host.Get<Game>().money);
        // One short of the upgrade: greyed, saying what is missing, and neither a press nor Enter takes it.
        host.Advance(ShopRows.RepeatGuard);
        Assert.Equal(CodeCareer.Scenes.Theme.Disabled.Back, host.Find(Upgrade).GetComponent<Picture>()!.Tint);
        Assert.Equal("Need 1$ more", host.Text(Info + "/UpgradeView/Missing"));
        Assert.False(host.Press(Upgrade));
        Assert.False(host.PressKey(Key.Enter));
        Assert.Equal(flat.updatePrice - 1, host.Get<Game>().money);
    }

    [Fact]
    public void The_panel_is_a_dialog_over_the_dimmed_screen_that_enter_confirms_and_escape_or_close_shuts()
    {
        // The sum has to cover property 3, or Enter could not confirm the purchase later on.
        var host = Market(100_000);
        var realty = host.Get<RealtManger>();
        var block = realty.buissnees[3];
        Assert.True(host.Press(Point(3)));
        Assert.Equal(block.adress, host.Text(Info + "/Card/Title"));
        Assert.Equal(block.pictureId, Picture(host, Info + "/Card/Picture"));
        // A second click of the double-click that opened it, or an Enter at once, buys nothing.
        Assert.False(host.Press(Info + "/BuyView/Buy"));
        Assert.False(host.PressKey(Key.Enter));
        Assert.False(block.IsBuy);
        // The same Enter that was refused above is accepted after this wait, so it was the guard
        // that held it back and not a lack of money.
        host.Advance(MisclickGuard.Seconds);
        // What lies under the dimming cannot be pressed.
        Assert.False(host.Press("RealtyMenu/Back"));
        Assert.False(host.Press(Point(0)));
        Assert.False(host.Press("RealtyMenu/Next"));

        Assert.True(host.PressKey(Key.Enter));
        Assert.True(block.IsBuy);
        Assert.True(host.Find(Info + "/UpgradeView").ShownSelf);
        Assert.True(host.PressKey(Key.Escape));
        Assert.False(host.Find(Info).ShownSelf);
        Assert.True(host.Find("RealtyMenu").ShownSelf);

        // Another property's panel, then the owned one's: its title is its own address again.
        Open(host, 0);
        // The two views have their own close buttons: this one belongs to a property still for
        // sale, the one in UpgradeView to an owned one.
        Assert.True(host.Press(Info + "/BuyView/Close"));
        Open(host, 3);
        Assert.Equal(block.adress, host.Text(Info + "/Card/Title"));
        Assert.True(host.Find(Info + "/UpgradeView").ShownSelf);
        Assert.True(host.Press(Info + "/UpgradeView/Close"));
        Assert.False(host.Find(Info).ShownSelf);
    }

    [Fact]
    public void Under_the_map_the_cheapest_property_not_owned_is_the_next_goal_that_a_press_opens()
    {
        var host = Market(100_000);
        var realty = host.Get<RealtManger>();
        // A price of 50 makes property 2 the cheapest. The test relies on the content for the
        // rest: the others must cost more, and property 0 must be the next cheapest once this one
        // is bought.
        var cafe = realty.buissnees[2];
        (cafe.price, cafe.dayReward) = (50, 7);
        // The offer under the map follows the data on the next frame, so each change of price or
        // ownership in this test is followed by one.
        host.Advance(GameHost.FrameTime);
        Assert.Equal((cafe.adress, "50$", "Income per day: 7$"),
            (host.Text("RealtyMenu/Next/Offer/Address"), host.Text("RealtyMenu/Next/Offer/Price"), host.Text("RealtyMenu/Next/Offer/Income")));

        Assert.True(host.Press("RealtyMenu/Next"));
        Assert.Equal(cafe.adress, host.Text(Info + "/Card/Title"));
        host.Advance(MisclickGuard.Seconds);
        Assert.True(host.Press(Info + "/BuyView/Buy"));
        Assert.True(host.PressKey(Key.Escape));
        host.Advance(GameHost.FrameTime);
        Assert.Equal(realty.buissnees[0].adress, host.Text("RealtyMenu/Next/Offer/Address"));

        // Setting the flags directly skips the purchases, so neither money nor guards matter for
        // reaching the state where nothing is left to buy.
        foreach (var b in realty.buissnees)
            b.IsBuy = true;
        host.Advance(GameHost.FrameTime);
        Assert.Equal((false, true), (host.Find("RealtyMenu/Next/Offer").ShownSelf, host.Find("RealtyMenu/Next/AllOwned").ShownSelf));
        // With everything owned the area still takes the press but has no property to open, so the
        // panel must stay hidden.
        Assert.True(host.Press("RealtyMenu/Next"));
        Assert.False(host.Find(Info).ShownSelf);
    }

    [Fact]
    public void After_a_restart_the_owned_properties_pay_what_the_main_menu_shows()
    {
        var store = Days.Store(("money", 100_000));
        var host = TestHost.InMainScene(store);
        Assert.True(host.Press("MainMenu/Realty"));
        // Buying 3 before 1 shows that ownership is restored by index and not by the order of
        // purchase.
        foreach (var i in new[] { 3, 1 })
        {
            Open(host, i);
            Assert.True(host.Press(Info + "/BuyView/Buy"));
            host.Advance(ShopRows.RepeatGuard);
            Assert.True(host.Press(Upgrade));
            Assert.True(host.PressKey(Key.Escape));
        }
        // The total is taken before the relaunch and includes both upgrades, so a lost flag or a
        // lost income would make the later texts differ.
        var total = host.Get<RealtManger>().OwnedDayReward();

        host.RelaunchIntoMain();
        var realty = host.Get<RealtManger>();
        Assert.Equal([false, true, false, true], realty.buissnees.Take(4).Select(b => b.IsBuy));
        Assert.Equal("realty_point_owned", Picture(host, Point(3)));
        Assert.Equal("realty_point_free", Picture(host, Point(2)));
        Assert.Equal($"Income per day: {total}$", host.Text("MainMenu/Realty/Income"));
        Assert.Equal("Properties owned: 2", host.Text("MainMenu/Realty/Count"));
        // The money is read before the day ends, so the whole change up to taking the payout must
        // equal the rent, with no other income or cost in between.
        var money = host.Get<Game>().money;
        Days.EndDay(host);
        Assert.Equal($"Real estate: {total}$", host.Text("PayoutWindow/Realt"));
        Assert.True(host.Press(Days.Take));
        Assert.Equal(money + total, host.Get<Game>().money);
    }
}
