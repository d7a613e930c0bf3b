/*
 * Runs one common test over a table of purchases. BuildPaths describes each as a Path, whose
 * delegates read the price, buy through the interface and check the result after a relaunch. The
 * test gives the player the price plus a small rest, buys, and compares both currencies in memory,
 * then in the flushed store and in the reloaded game. Each path runs twice, with the side quest
 * still open and already paid, so the reward is seen to come only with a shop's first purchase.
 */
using CodeCareer.Core;
using CodeCareer.Goals;
using CodeCareer.Platform.Ui;
using CodeCareer.Realty;
using CodeCareer.Shops;
using CodeCareer.Studio;
using CodeCareer.Tests.Website;
using CodeCareer.Website;

namespace CodeCareer.Tests.Shops;

/// <summary>
/// Every way of buying, on the shipped content, as a player buys: what it costs is taken in memory and in the
/// flushed store, a shop's first purchase pays the side quest, and after a relaunch the bought thing is shown.
/// </summary>
public class PurchasePathTests
{
    /// <summary>
    /// What remains of both currencies after paying. Being above zero, it shows a charge that is
    /// too high or taken from the wrong currency.
    /// </summary>
    private const int Left = 7;

    /// <param name="Exp">Paid with experience instead of money.</param>
    /// <param name="Shop">One of the shops, whose first purchase pays the side quest.</param>
    /// <param name="Store">What the store holds besides a returning player.</param>
    /// <param name="Price">The price, from the scene data.</param>
    /// <param name="Buy">Opens the screen from the main menu and buys, as a player would.</param>
    /// <param name="Owned">After a relaunch: asserts the bought thing is shown.</param>
    private sealed record Path(bool Exp, bool Shop, (string Key, int Value)[] Store, Func<GameHost, int> Price, Action<GameHost> Buy, Action<GameHost> Owned);

    private static readonly (string Line, bool Swaps)[] Hardware =
        [("Mouse", true), ("Keyboard", true), ("CPU", false), ("RAM", false), ("Video", false), ("Table", true), ("Monitor", true)];

    /// <summary>
    /// Must stay below Hardware: static fields are initialised in the order they are written, and
    /// BuildPaths loops over that array, which would still be null.
    /// </summary>
    private static readonly Dictionary<string, Path> Paths = BuildPaths();

    /// <summary>
    /// Passes names, not paths, since the Path record is private and holds delegates that the test
    /// runner can't serialise.
    /// </summary>
    public static TheoryData<string, bool> Cases()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var name in Paths.Keys)
        {
            cases.Add(name, false);
            cases.Add(name, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_purchase_takes_its_price_for_good_pays_a_shops_first_purchase_and_is_shown_after_a_relaunch(string path, bool questDone)
    {
        var row = Paths[path];
        var store = TestHost.ReturningPlayer(2);
        foreach (var (key, value) in row.Store)
            store.SetInt(key, value);
        if (questDone)
            store.SetInt("ShopaholicsQuestDone", 1);
        var host = TestHost.InMainScene(store);
        var game = host.Get<Game>();
        // Needs the running scene, as the price comes from its data and not from this class.
        var price = row.Price(host);
        // A free thing would make the checks on money pass without a real payment.
        Assert.True(price > 0, $"{path} costs {price}");
        // Earned and stored, as a player's money and experience are.
        (game.money, game.exp) = row.Exp ? (Left, price + Left) : (price + Left, Left);
        // Values set on the game live only in memory; saving puts the starting sums into the store
        // as well, where the purchase has to replace them.
        game.SaveMoney();
        game.SaveExp();
        var reward = row.Shop && !questDone ? host.Get<Quests>().ShopaholicsReward : 0;

        row.Buy(host);

        // For a price of 50 paid in money the player starts with 57 and 7 experience, and ends
        // with 7 of each, plus the reward if one is due. The rest is the same for both currencies,
        // so one expectation serves both kinds of path.
        var expected = (Money: Left + reward, Exp: Left);
        Assert.Equal(expected, (game.money, game.exp));
        // Any shop purchase leaves the flag at 1. The other paths must leave it as the setup had
        // it.
        Assert.Equal(row.Shop ? 1 : questDone ? 1 : 0, store.GetInt("ShopaholicsQuestDone"));
        host.RelaunchIntoMain();
        // Saved holds what was flushed, so this fails for a purchase that changed only the values
        // in memory.
        Assert.Equal(expected, (store.Saved["money"].Int, store.Saved["exp"].Int));
        // The game is fetched again, because the earlier variable belongs to the scene before the
        // relaunch.
        Assert.Equal(expected, (host.Get<Game>().money, host.Get<Game>().exp));
        row.Owned(host);
    }

    /// <summary>
    /// The keys become the names of the test cases. Prices are read by delegates, since no scene
    /// exists yet when the table is built.
    /// </summary>
    private static Dictionary<string, Path> BuildPaths()
    {
        var paths = new Dictionary<string, Path>
        {
            ["item shop"] = new(false, true, [],
                host => host.Get<ShopManager>().shopitem[0].Price,
                host => OpenAndPress(host, "Items", "ItemsMenu/Offers/Content/Item0/Offer/Buy"),
                host => Assert.Equal((false, true), (Shown(host, "ItemsMenu/Offers/Content/Item0/Offer"), Shown(host, "ItemsMenu/Offers/Content/Item0/Marker")))),
            ["upgrade shop"] = new(false, true, [],
                host => UpgradeLevel(host, 1).price,
                host => OpenAndPress(host, "Office", "OfficeMenu/Offers/Content/Cell0/Offer/Buy"),
                host =>
                {
                    // Objects at the workplace are numbered by position in the whole item list,
                    // not by level, so the index has to be looked up. The object of the level
                    // before, named by lastLevelId, must have given way to the new one.
                    var items = host.Get<Newshopmanager>().shopItems;
                    var bought = UpgradeLevel(host, 1);
                    Assert.Equal((true, false), (Shown(host, "Workplace/Upgrades/Item" + Array.IndexOf(items, bought)),
                        Shown(host, "Workplace/Upgrades/Item" + bought.lastLevelId)));
                }),
            ["a skin"] = new(false, true, [],
                host => host.Get<SkinManager>().skin[1].price,
                host =>
                {
                    Assert.True(host.Press("MainMenu/Shop"));
                    Assert.True(host.Press("ShopMenu/Skins"));
                    // One step to the right leads from skin 0 to skin 1, the one whose price was
                    // read.
                    Assert.True(host.Press("SkinsMenu/Right"));
                    Assert.True(host.Press("SkinsMenu/Action"));
                    // A bought skin is worn by a second press.
                    Assert.True(host.Press("SkinsMenu/Action"));
                },
                host => Assert.Equal(["Stand1"], host.Find("Workplace/Player").Children.Where(c => c.ShownSelf).Select(c => c.Name))),
            ["site shop"] = new(false, true, [("IsBuy", 1), ("maxUser", 200)],
                host => 10 * host.Get<SiteManager>().site.PriceUser,
                host =>
                {
                    Sites.Open(host, "Shop");
                    host.Advance(GameHost.FrameTime);
                    Assert.True(host.Press("SiteShop/Users/Buy"));
                },
                host =>
                {
                    Sites.Open(host, "Stats");
                    // The starting 80 users plus the ten bought. The stored limit of 200 leaves
                    // room for them.
                    Assert.Equal("90", host.Text("SiteStat/Users"));
                }),
            ["a property"] = new(false, false, [],
                host => host.Get<RealtManger>().buissnees[0].price,
                host =>
                {
                    Assert.True(host.Press("MainMenu/Realty"));
                    Assert.True(host.Press("RealtyMenu/Map/Lot0/Point"));
                    // The view with the Buy button has just opened, and a press within the guard's
                    // time would not count.
                    host.Advance(MisclickGuard.Seconds);
                    Assert.True(host.Press("RealtyMenu/Info/BuyView/Buy"));
                },
                host =>
                {
                    Assert.Equal("realty_point_owned", Picture(host, "RealtyMenu/Map/Lot0/Point"));
                    Assert.Equal("Properties owned: 1", host.Text("MainMenu/Realty/Count"));
                }),
            ["website research"] = new(true, false, [("IsBuy", 1)],
                host => host.Get<SiteManager>().researchblock[0].price,
                host =>
                {
                    Sites.Open(host, "Research");
                    Assert.True(host.Press("SiteResearch/Tiles/Content/Block0"));
                    host.Advance(MisclickGuard.Seconds);
                    Assert.True(host.Press("SiteResearch/Info/Card/Buy"));
                },
                host => Assert.Equal(host.Get<SiteManager>().researchblock[0].IsBuySprite, Picture(host, "SiteResearch/Tiles/Content/Block0/Icon"))),
            ["studio research"] = new(true, false, [],
                host => host.Get<ResearchMyCompanyMenu>().Blocks[0].Price,
                host =>
                {
                    // Studio research lies one menu deeper than the shops: main menu, studio,
                    // research, then the block and its card.
                    Assert.True(host.Press("MainMenu/Studio"));
                    Assert.True(host.Press("StudioMenu/Development/Research"));
                    Assert.True(host.Press("StudioResearch/Tree/Content/Block0"));
                    host.Advance(MisclickGuard.Seconds);
                    Assert.True(host.Press("StudioResearch/Detail/Card/Buy"));
                },
                host => Assert.Equal(host.Get<ResearchMyCompanyMenu>().Blocks[0].IconImageBuy, Picture(host, "StudioResearch/Tree/Content/Block0/Icon"))),
        };
        foreach (var (line, swaps) in Hardware)
        {
            // Index 1 is the first level for sale, as level 0 is the starting equipment.
            paths["hardware " + line] = new(false, true, [],
                host => HardwareLine(host, line)[1].Price,
                host => OpenAndPress(host, "Parts", $"PartsMenu/Offers/Content/{line}/Offer/Buy"),
                host =>
                {
                    var levels = HardwareLine(host, line);
                    // Lines without objects of their own at the workplace are judged by the
                    // offer's picture alone.
                    if (swaps)
                        Assert.Equal((false, true), (Shown(host, $"Workplace/{line}/Level0"), Shown(host, $"Workplace/{line}/Level1")));
                    // The offer moved on to the level after the one owned.
                    Assert.Equal(levels[2].Picture, Picture(host, $"PartsMenu/Offers/Content/{line}/Icon"));
                });
        }
        foreach (var item in new[] { "Bone", "Bowl" })
        {
            paths[item.ToLowerInvariant()] = new(false, true, [],
                host => item == "Bone" ? host.Get<Shop>().BonePrice : host.Get<Shop>().BowlPrice,
                host => OpenAndPress(host, "Parts", $"PartsMenu/Offers/Content/{item}/Offer/Buy"),
                host => Assert.Equal((true, false, true), (Shown(host, "Workplace/" + item),
                    Shown(host, $"PartsMenu/Offers/Content/{item}/Offer"), Shown(host, $"PartsMenu/Offers/Content/{item}/Marker"))));
        }
        return paths;
    }

    // Opens one of the four shops and presses a buy button, scrolling its list to the button when it lies below.
    private static void OpenAndPress(GameHost host, string shop, string button)
    {
        Assert.True(host.Press("MainMenu/Shop"));
        Assert.True(host.Press("ShopMenu/" + shop));
        // A failed press is expected for rows below the visible part, so it leads to scrolling and
        // a second try that must succeed.
        if (!host.Press(button))
        {
            // The list is the part before "/Content/": "PartsMenu/Offers/Content/Bowl/Offer/Buy"
            // gives "PartsMenu/Offers".
            var list = button[..button.IndexOf("/Content/", StringComparison.Ordinal)];
            Assert.True(host.Scroll(list, 20));
            Assert.True(host.Press(button));
        }
    }

    private static ShopLevel[] HardwareLine(GameHost host, string line)
    {
        var shop = host.Get<Shop>();
        // The arrays have different element types and meet only in the interface. The last arm
        // takes any other name as the monitors, so a new line needs its own arm here.
        IShopLevel[] levels = line switch
        {
            "Mouse" => shop.mouses, "Keyboard" => shop.keyboards, "CPU" => shop.cpus, "RAM" => shop.rams,
            "Video" => shop.videos, "Table" => shop.tables, _ => shop.monitors,
        };
        return [.. levels.Select(l => l.Level)];
    }

    // The level of the line that the upgrade shop's first cell offers.
    private static NewShopItem UpgradeLevel(GameHost host, int level)
    {
        var shop = host.Get<Newshopmanager>();
        // Single throws unless exactly one item has this type and level, so a gap or a duplicate
        // in the shipped data fails here and not in a later check.
        return shop.shopItems.Single(e => e.itemTypeId == shop.shopCells[0].itemTypeId && e.itemLevel == level);
    }

    /// <summary>
    /// Looks at the object's own flag and not at its parents', so rows can be checked after a
    /// relaunch while their menu is closed.
    /// </summary>
    private static bool Shown(GameHost host, string path) => host.Find(path).ShownSelf;

    private static string Picture(GameHost host, string path) => host.Find(path).GetComponent<Picture>()!.PictureId;
}
