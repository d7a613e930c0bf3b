/*
 * Buys offers and enters promo codes through the store screen, then compares the game's money and
 * experience with what the key-value store holds. A purchase goes from the offer's button to a
 * confirm dialog, then to a thanks window, and grants only on confirmation. The promo code grants
 * straight from its check button. The last two tests edit a copy of the content and expect the
 * start itself to fail with a message naming the bad setting.
 */
using System.Text.Json.Nodes;
using CodeCareer.Core;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Tests.Work;

namespace CodeCareer.Tests.Core;

public class StoreTests
{
    private const string Dialog = "PurchaseDialog";
    private const string Thanks = "DonateMenu";
    private const string Promo = "StoreMenu/Promo/Field";
    private const string Code = "CAREER_015";

    /// <summary>
    /// Asserts the menu press, so a store that did not open fails here and not at a later,
    /// misleading step.
    /// </summary>
    private static GameHost InStore(MemoryKeyValueStore store)
    {
        var host = TestHost.InMainScene(store);
        Assert.True(host.Press("MainMenu/Store"));
        return host;
    }

    /// <summary>
    /// Rows count from 1: Offer(5) gives "StoreMenu/Offers/Offer5/Buy".
    /// </summary>
    private static string Offer(int row) => "StoreMenu/Offers/Offer" + row + "/Buy";

    [Theory]
    [InlineData(1, 14000, 0, "Congratulations! You bought 14,000 $")]
    [InlineData(2, 21000, 0, "Congratulations! You bought 21,000 $")]
    [InlineData(3, 49000, 0, "Congratulations! You bought 49,000 $")]
    [InlineData(4, 0, 25, "Congratulations! You bought 25EXP")]
    [InlineData(5, 0, 50, "Congratulations! You bought 50EXP")]
    [InlineData(6, 0, 200, "Congratulations! You bought 200EXP")]
    public void A_confirmed_purchase_grants_thanks_and_flushes(int row, int money, int exp, string thanks)
    {
        // Starting amounts other than zero show that a purchase adds to the balance: row 1 must
        // end at 14,100 money and 10 experience.
        var store = Shift.Store(("money", 100), ("exp", 10));
        var host = InStore(store);
        var game = host.Get<Game>();
        Assert.True(host.Press(Offer(row)));
        Assert.True(host.Find(Dialog).ShownSelf);
        Assert.Equal(100, game.money); // nothing before the dialog is confirmed

        Assert.True(host.Press(Dialog + "/Box/Confirm"));
        Assert.False(host.Find(Dialog).ShownSelf);
        Assert.Equal((100 + money, 10 + exp), (game.money, game.exp));
        // Reads the Saved values without an explicit save or quit, so the purchase must have
        // flushed by itself.
        Assert.Equal((100 + money, 10 + exp), (store.Saved["money"].Int, store.Saved["exp"].Int));
        Assert.True(host.Find(Thanks).ShownSelf);
        Assert.Equal(thanks, host.Text(Thanks + "/Box/RewardText"));
        // Bought money counts as earned for the achievements; bought experience does not.
        var achievments = host.Get<CodeCareer.Goals.AchievmentManager>();
        // The starting 100 is not counted, so row 1 expects 14,000 here and not 14,100.
        Assert.Equal((money, 0), (achievments.totalEarnedMoneyAchManager, achievments.totalEarnedCoinsAchManager));

        Assert.True(host.PressKey(Key.Enter));
        Assert.False(host.Find(Thanks).ShownSelf);
        Assert.True(host.Find("StoreMenu").ShownSelf);
    }

    [Fact]
    public void A_cancelled_dialog_grants_nothing_and_a_repeated_purchase_grants_again()
    {
        var store = Shift.Store(("exp", 0));
        var host = InStore(store);
        var game = host.Get<Game>();
        Assert.True(host.Press(Offer(5)));
        Assert.Equal("50 EXP", host.Text(Dialog + "/Box/Product"));
        Assert.Equal("$1.99", host.Text(Dialog + "/Box/Price"));
        Assert.True(host.Press(Dialog + "/Box/Cancel"));
        Assert.True(host.Press(Offer(5)));
        Assert.True(host.PressKey(Key.Escape));
        Assert.Equal(0, game.exp);
        Assert.False(host.Find(Thanks).ShownSelf);
        Assert.True(host.Find("StoreMenu").ShownSelf); // Esc closed the dialog only

        // Starting from 0, the saved experience must be 50 after the first pass and 100 after the
        // second. The thanks window is closed with Escape once and Enter once, and neither key may
        // close the store behind it.
        for (var i = 1; i <= 2; i++)
        {
            Assert.True(host.Press(Offer(5)));
            Assert.True(host.PressKey(Key.Enter));
            Assert.Equal(50 * i, store.Saved["exp"].Int);
            Assert.True(host.PressKey(i == 1 ? Key.Escape : Key.Enter));
            Assert.False(host.Find(Thanks).ShownSelf);
            Assert.True(host.Find("StoreMenu").ShownSelf);
        }
        Assert.Equal(100, game.exp);
    }

    [Fact]
    public void The_right_promo_code_grants_on_every_confirmation_and_the_experience_is_stored_at_once()
    {
        var store = Shift.Store(("money", 5), ("exp", 1));
        var host = InStore(store);
        var game = host.Get<Game>();
        Assert.True(host.Type(Promo, Code));
        Assert.True(host.Press("StoreMenu/Promo/Check"));
        // The second press is deliberate, as the code is not used up: 5 + 2 × 10,000 = 20,005
        // money and 1 + 2 × 200 = 401 experience.
        Assert.True(host.Press("StoreMenu/Promo/Check"));
        Assert.Equal((20005, 401), (game.money, game.exp));
        Assert.Equal((20005, 401), (store.GetInt("money"), store.GetInt("exp")));

        // A quit keeps it.
        host.RelaunchIntoMain();
        Assert.Equal(401, host.Get<Game>().exp);
    }

    [Theory]
    [InlineData(Code + " ")]
    [InlineData("  career_015")]
    [InlineData("Career_015")]
    public void The_promo_code_compares_ignoring_case_and_surrounding_spaces(string typed)
    {
        var host = InStore(Shift.Store(("money", 5), ("exp", 1)));
        Assert.True(host.Type(Promo, typed));
        Assert.True(host.Press("StoreMenu/Promo/Check"));
        // One grant only: 5 + 10,000 money and 1 + 200 experience.
        Assert.Equal((10005, 201), (host.Get<Game>().money, host.Get<Game>().exp));
        Assert.Equal("", host.Text("StoreMenu/PromoResult"));
    }

    /// <summary>
    /// The second row has a space inside the code, which is not forgiven the way surrounding spaces
    /// are.
    /// </summary>
    [Theory]
    [InlineData("CAREER_01")]
    [InlineData("CAREER 015")]
    [InlineData("")]
    public void A_wrong_promo_code_grants_nothing_and_says_it_is_not_valid_until_the_next_edit(string typed)
    {
        var host = InStore(Shift.Store(("money", 5), ("exp", 1)));
        host.Type(Promo, typed);
        Assert.True(host.Press("StoreMenu/Promo/Check"));
        Assert.Equal((5, 1), (host.Get<Game>().money, host.Get<Game>().exp));
        Assert.Equal("This code is not valid", host.Text("StoreMenu/PromoResult"));
        // One letter is still no valid code, so it is the edit itself that clears the message.
        Assert.True(host.Type(Promo, "C"));
        Assert.Equal("", host.Text("StoreMenu/PromoResult"));
    }

    /// <summary>
    /// Each row breaks the form in its own way: a moved underscore, lower case, a fourth digit, a
    /// trailing newline, a hyphen, a letter among the digits, a digit among the letters.
    /// "Career_015" is accepted when a player types it but not as the setting. The newline row
    /// matters because a .NET pattern ending in $ would let it through.
    /// </summary>
    [Theory]
    [InlineData("CAREER015_")]
    [InlineData("Career_015")]
    [InlineData("CAREER_0150")]
    [InlineData("CAREER_015\n")]
    [InlineData("CAREER-015")]
    [InlineData("CAREER_01X")]
    [InlineData("CAREE1_015")]
    public void A_promo_code_setting_of_the_wrong_form_stops_the_start(string code)
    {
        // The edit goes to a temporary content folder, which is disposed when the test ends.
        using var content = new TempContent();
        var path = content.PathOf("platform.json");
        var json = JsonNode.Parse(File.ReadAllText(path))!;
        json["purchases"]!["promoCode"] = code;
        File.WriteAllText(path, json.ToJsonString());
        var error = Assert.Throws<SceneDataException>(() => GameHost.Create(new MemoryKeyValueStore(), 1, new MemoryLog(), content.Folder));
        Assert.StartsWith("content/platform.json: purchases.promoCode:", error.Message);
    }

    [Theory]
    [InlineData("handler", "Buy1", "no grant handler named \"Buy1\"")]
    [InlineData("productId", "money_99", "product \"money_99\" is not on sale")]
    [InlineData("productId", "money_21000", "product \"money_21000\" is offered twice")]
    public void An_offer_that_cannot_be_sold_stops_the_start(string member, string value, string message)
    {
        // Changes one member of the first offer only. The duplicate row therefore works by giving
        // that offer a product id which another offer already uses.
        using var content = new ContentCopy(json => json["components"]!["Donate"]!["offers"]![0]![member] = value, "grants.json");
        var error = Assert.Throws<SceneDataException>(() => content.Host(TestHost.ReturningPlayer(2)));
        Assert.Contains("Donate.offers", error.Message);
        Assert.Contains(message, error.Message);
    }
}
