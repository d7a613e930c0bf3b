/*
 * Drives the main scene through simulated clicks and keys and reads what the cards of the shop,
 * website, office and projects menus say. A test first fills an in-memory store, since the scene
 * is built over those saved values, and only then opens a menu from the main menu. Status cases
 * read a card's line, buy something behind it, come back with Esc and read the line again. The
 * other tests cover the locked project card and the digit keys that stand in for clicks on cards.
 */
using CodeCareer.Core;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Scenes;
using CodeCareer.Tests.Website;
using CodeCareer.Tests.Project;

namespace CodeCareer.Tests.Scenes;

public class HubCardTests
{
    private const string Slot = "MyProjectMenu/Slot1";

    // A hub's card line, read where the hub shows it, before and after a purchase made in the place it opens.
    public sealed record StatusCase(string Card, (string Key, int Value)[] Stored, Action<GameHost> Open, string Before, Action<GameHost> Buy,
        string After);

    /// <summary>
    /// Keyed by name so that the theory passes only a string to the runner; the delegates in a case
    /// are looked up inside the test. The expected lines count the shipped content, for example 8
    /// items and 34 hardware levels, so a change to that content changes them.
    /// </summary>
    private static readonly Dictionary<string, StatusCase> StatusCases = new()
    {
        ["items bought"] = new("ShopMenu/Items/Status", [], OpenShop, "0 of 8 bought",
            host => BuyInShop(host, "Items", "ItemsMenu/Offers/Content/Item0/Offer/Buy"), "1 of 8 bought"),
        ["office levels in the shop"] = new("ShopMenu/Office/Status", [], OpenShop, "0 of 12 upgraded",
            host => BuyInShop(host, "Office", "OfficeMenu/Offers/Content/Cell0/Offer/Buy"), "1 of 12 upgraded"),
        ["parts upgraded"] = new("ShopMenu/Parts/Status", [], OpenShop, "0 of 34 upgraded",
            host => BuyInShop(host, "Parts", "PartsMenu/Offers/Content/Mouse/Offer/Buy"), "1 of 34 upgraded"),
        ["one office line"] = new("OfficeMenu/Offers/Content/Cell1/Offer/Status", [], host =>
        {
            OpenShop(host);
            Assert.True(host.Press("ShopMenu/Office"));
        }, "Level 0 of 4", host => Assert.True(host.Press("OfficeMenu/Offers/Content/Cell1/Offer/Buy")), "Level 1 of 4"),
        ["website research"] = new("SiteMenu/Research/Status", [("IsBuy", 1)], Sites.OpenMenu, "0 of 12 researched", host =>
        {
            Assert.True(host.Press("SiteMenu/Research"));
            Assert.True(host.Press("SiteResearch/Tiles/Content/Block0"));
            // The card with the Buy button has only just opened, so the guard's time must pass
            // before the press counts as meant.
            host.Advance(MisclickGuard.Seconds);
            Assert.True(host.Press("SiteResearch/Info/Card/Buy"));
        }, "1 of 12 researched"),
        ["room left in the website shop"] = new("SiteMenu/Shop/Status", [("IsBuy", 1), ("maxUser", 200)], Sites.OpenMenu, "Room for 120 users", BuySiteUsers, "Room for 110 users"),
        ["a full website"] = new("SiteMenu/Shop/Status", [("IsBuy", 1), ("maxUser", 90)], Sites.OpenMenu, "Room for 10 users", BuySiteUsers, "User limit reached"),
    };

    public static TheoryData<string> StatusCaseNames => [.. StatusCases.Keys];

    [Theory]
    [MemberData(nameof(StatusCaseNames))]
    public void A_cards_status_line_follows_the_purchases_made_behind_it(string name)
    {
        var c = StatusCases[name];
        var store = Rich();
        foreach (var (key, value) in c.Stored)
            store.SetInt(key, value);
        var host = TestHost.InMainScene(store);
        c.Open(host);
        Assert.Equal(c.Before, host.Text(c.Card));

        var game = host.Get<Game>();
        // The tuple copies the two numbers, so the later purchase can't change what it is compared
        // with.
        var funds = (game.money, game.exp);
        c.Buy(host);
        // Research is paid in experience and the rest in money, so a fall in either one proves a
        // sale. Without this a case could fail on its status line with no hint that the purchase
        // itself never happened.
        Assert.True(game.money < funds.money || game.exp < funds.exp, "nothing was bought");
        // Back in the hub, as Esc leads there.
        while (!host.Find(c.Card).ShownInHierarchy)
            Assert.True(host.PressKey(Key.Escape));
        // The line is read one frame after the return, when the card has had a chance to refresh.
        // For the office line the purchase happens in the card's own menu, so the loop above has
        // nothing to close.
        host.Advance(GameHost.FrameTime);
        Assert.Equal(c.After, host.Text(c.Card));
    }

    [Fact]
    public void The_locked_project_card_shows_what_opens_it_and_cannot_be_entered_until_bought()
    {
        var store = TestHost.ReturningPlayer(2);
        // One below the price, the largest sum that must still be refused.
        store.SetInt("money", ProjectPrices.Slot - 1);
        var host = TestHost.InMainScene(store);
        Assert.True(host.Press("MainMenu/Projects"));
        Assert.Equal("Locked: " + ProjectPrices.Shown(ProjectPrices.Slot), host.Text(Slot + "/Offer/Status"));
        Assert.True(host.Find(Slot + "/Lock").ShownSelf);
        Assert.Equal(Theme.Disabled.Back, host.Find(Slot).GetComponent<Picture>()!.Tint);

        // Neither a click nor its digit gets past the lock while the money falls short.
        Assert.True(host.Press(Slot));
        host.PressKey(Key.Digit1);
        // In order: the project page stays closed, no unlock question is asked, and the money is
        // untouched.
        Assert.Equal((false, false, ProjectPrices.Slot - 1), (host.Find("FirstMyProject").ShownSelf, host.Find("UnlockDialog").ShownSelf, host.Get<Game>().money));
        Assert.True(host.Find("MyProjectMenu").ShownSelf);

        // Exactly the price is enough. The click then only raises the question; the project opens
        // after the confirmation.
        host.Get<Game>().money = ProjectPrices.Slot;
        Assert.True(host.Press(Slot));
        host.ConfirmUnlock();
        Assert.True(host.Find("FirstMyProject").ShownSelf);
        Assert.True(host.PressKey(Key.Escape));
        host.Advance(GameHost.FrameTime);
        Assert.Equal((false, true), (host.Find(Slot + "/Lock").ShownSelf, host.Find(Slot + "/Bought").ShownSelf));
        Assert.Equal(Theme.Secondary.Back, host.Find(Slot).GetComponent<Picture>()!.Tint);
    }

    [Theory]
    [InlineData("shop", Key.Digit1, "PartsMenu")]
    [InlineData("shop", Key.Digit2, "ItemsMenu")]
    [InlineData("shop", Key.Digit3, "OfficeMenu")]
    [InlineData("shop", Key.Digit4, "SkinsMenu")]
    [InlineData("website", Key.Digit1, "SiteResearch")]
    [InlineData("website", Key.Digit2, "SiteSettings")]
    [InlineData("website", Key.Digit3, "SiteShop")]
    [InlineData("website", Key.Digit4, "SiteStat")]
    public void A_digit_opens_the_hubs_card_of_its_place_and_Esc_comes_back(string hub, Key digit, string place)
    {
        var store = Rich();
        // Stored for both hubs to keep the setup common; the website cases elsewhere in this class
        // store it too before opening their menu.
        store.SetInt("IsBuy", 1);
        var host = TestHost.InMainScene(store);
        var menu = hub == "shop" ? "ShopMenu" : "SiteMenu";
        if (hub == "shop")
            OpenShop(host);
        else
            Sites.OpenMenu(host);

        // Nothing here waits to be opened: no card looks locked.
        foreach (var card in host.Find(menu).Children.Where(c => c.GetComponent<HubCardStatus>() is not null))
            Assert.Equal((false, Theme.Secondary.Back), (host.Find(card.Path + "/Lock").ShownSelf, card.GetComponent<Picture>()!.Tint));

        // Digits follow the order of the cards, so in the shop 1 leads to the parts and 4 to the
        // skins.
        Assert.True(host.PressKey(digit));
        Assert.True(host.Find(place).ShownSelf);
        Assert.True(host.PressKey(Key.Escape));
        Assert.Equal((false, true), (host.Find(place).ShownSelf, host.Find(menu).ShownSelf));
        // The keys list names what the digits do here.
        Assert.True(host.PressKey(Key.Help));
        Assert.Equal(("1–4", "Pick a card"), (host.Text("Keys/Row0/Key"), host.Text("Keys/Row0/Action")));
    }

    [Fact]
    public void In_the_office_a_digit_buys_its_cards_next_level()
    {
        var host = TestHost.InMainScene(Rich());
        OpenShop(host);
        Assert.True(host.Press("ShopMenu/Office"));
        var game = host.Get<Game>();
        var money = game.money;
        Assert.True(host.PressKey(Key.Digit3));
        // Digit 3 means the third card, which is index 2 both in the manager's cells and in the
        // scene's Cell2.
        Assert.Equal(1, host.Get<CodeCareer.Shops.Newshopmanager>().shopCells[2].openItemLevel);
        Assert.True(game.money < money);
        host.Advance(GameHost.FrameTime);
        Assert.Equal("Level 1 of 4", host.Text("OfficeMenu/Offers/Content/Cell2/Offer/Status"));
    }

    // A returning English player with money for anything the hubs sell, and experience for research.
    private static MemoryKeyValueStore Rich()
    {
        // The store is returned before any scene exists, so a test can still add its own keys to
        // it.
        var store = TestHost.ReturningPlayer(2);
        store.SetInt("money", 100_000);
        store.SetInt("exp", 100_000);
        // The side quest of the first purchase has paid already, so a purchase only spends.
        store.SetInt("ShopaholicsQuestDone", 1);
        return store;
    }

    /// <summary>
    /// Buys one batch of ten users from the open website menu. The site starts with 80, so a limit
    /// of 200 leaves room for 120 and then 110, while a limit of 90 leaves room for 10 and is full
    /// after one purchase.
    /// </summary>
    private static void BuySiteUsers(GameHost host)
    {
        Assert.True(host.Press("SiteMenu/Shop"));
        host.Advance(GameHost.FrameTime);
        Assert.True(host.Press("SiteShop/Users/Buy"));
    }

    private static void OpenShop(GameHost host) => Assert.True(host.Press("MainMenu/Shop"));

    /// <summary>
    /// Expects the shop menu to be open already and leaves the chosen shop on screen, so the caller
    /// has to find the way back.
    /// </summary>
    private static void BuyInShop(GameHost host, string shop, string button)
    {
        Assert.True(host.Press("ShopMenu/" + shop));
        Assert.True(host.Press(button));
    }
}
