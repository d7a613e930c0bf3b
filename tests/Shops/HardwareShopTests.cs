/*
 * Tests the parts shop on made-up data: seven hardware lines with four levels each and two items
 * sold once. Data writes the prices and bonuses into the scene's JSON, Open builds a scene on it,
 * and the tests then buy either by pressing the row's button or by calling the Shop's methods
 * directly. Results are checked in the game's numbers, the store's keys, the offer rows and the
 * objects at the workplace. A player starts these tests with 1 in each of the three qualities,
 * which the expected sums include.
 */
using CodeCareer.Platform.Services;
using System.Text.Json.Nodes;
using CodeCareer.Platform.Storage;
using CodeCareer.Scenes;
using CodeCareer.Shops;

namespace CodeCareer.Tests.Shops;

public class HardwareShopTests
{
    // Level i costs Prices[i], brings prof 2i, rep i, skill 1 and is named by Names[i]; level 0 is the starting equipment.
    private static readonly int[] Prices = [0, 10, 30, 60];
    /// <summary>
    /// Text keys, not the shown words: for an English player level 1 reads "Work", level 2 "Shop"
    /// and level 3 "Statistics".
    /// </summary>
    private static readonly string[] Names = ["ok_button", "work_button", "shop_button", "stats_button"];

    /// <summary>
    /// Row is the name in the scene, List and Size are the JSON fields, and Picture starts the
    /// picture ids. The spelling differs from line to line (CPUSize but tableSize) and has to match
    /// the scene data exactly.
    /// </summary>
    private static readonly (string Row, string List, string Size, string Picture)[] Lines =
    [
        ("Mouse", "mouses", "MouseSize", "mouse"), ("Keyboard", "keyboards", "KeyboardSize", "keyboard"), ("CPU", "cpus", "CPUSize", "cpu"),
        ("RAM", "rams", "RAMSize", "ram"), ("Video", "videos", "VideoSize", "video"), ("Table", "tables", "tableSize", "table"),
        ("Monitor", "monitors", "monitorSize", "monitor"),
    ];

    private static ShopScene Open(MemoryKeyValueStore? store = null, int size = 4) => ShopScene.Open(c => c["Shop"] = Data(size), store);

    /// <summary>
    /// The size is written apart from the list, which holds four levels whatever the size. With
    /// size 1 the shop must therefore go by the size field and leave levels 1 to 3 unsold.
    /// </summary>
    private static JsonObject Data(int size)
    {
        var shop = new JsonObject
        {
            ["BonePrice"] = 40, ["BoneProf"] = 3, ["BoneSkill"] = 2,
            ["BowlPrice"] = 50, ["BowleProf"] = 4, ["BowleSkill"] = 5,
        };
        foreach (var (_, list, sizeField, family) in Lines)
        {
            shop[sizeField] = size;
            // Picture ids count from 1 and levels from 0, so mouse level 2 has the picture
            // mouse_3.
            shop[list] = new JsonArray([.. Prices.Select((price, i) => (JsonNode)new JsonObject
            {
                ["price"] = price, ["rep"] = i, ["prof"] = 2 * i, ["skill"] = 1, ["exp"] = 0, ["name"] = Names[i], ["pictureId"] = $"{family}_{i + 1}",
            })]);
        }
        return shop;
    }

    /// <summary>
    /// The lines whose levels have their own objects at the workplace, one shown at a time. For the
    /// other three there is no such look to check.
    /// </summary>
    private static bool Swaps(string line) => line is "Mouse" or "Keyboard" or "Table" or "Monitor";

    private static bool[] Looks(ShopScene scene, string line) => [.. Enumerable.Range(0, 4).Select(i => scene.Shown($"Workplace/{line}/Level{i}"))];

    [Theory]
    [InlineData("Mouse", "MouseLevel")]
    [InlineData("Keyboard", "KeyboardLevel")]
    [InlineData("CPU", "CPULevel")]
    [InlineData("RAM", "RAMLevel")]
    [InlineData("Video", "VideoLevel")]
    [InlineData("Table", "tableLevel")]
    [InlineData("Monitor", "monitorLevel")]
    public void Each_line_sells_its_levels_in_turn_up_to_the_marker(string line, string key)
    {
        using var scene = Open();
        var game = scene.Game;
        var row = "PartsMenu/Offers/Content/" + line;
        scene.OpenShop("Parts");
        // The first offer is level 1: price 10, professionalism 2 and skill 1. Its reputation of 1
        // has no field in this check, though the purchase adds it.
        Assert.Equal(("Work", "10$", "2", "1"), (scene.Text(row + "/Offer/Name"), scene.Text(row + "/Offer/Buy/Price"),
            scene.Text(row + "/Offer/First/Value"), scene.Text(row + "/Offer/Second/Value")));
        // The bar counts the levels bought of the three on sale (level 0 is the starting equipment).
        Assert.Equal("0 / 3", scene.Text(row + "/Levels/Count"));

        game.money = 9;
        Assert.True(scene.Host.Press(row + "/Offer/Buy"));
        // A refused purchase must not write even a zero, so the test asks for the key and not for
        // its value.
        Assert.False(scene.Store.HasKey(key));

        // Equal money is enough and leaves nothing; the level's own bonuses are added, the offer moves on.
        game.money = 10;
        Assert.True(scene.Host.Press(row + "/Offer/Buy"));
        Assert.Equal(0, game.money);
        Assert.Equal(1, scene.Store.GetInt(key));
        // Each quality starts at 1: professionalism gains 2, reputation 1 and skill 1.
        Assert.Equal((3, 2, 2), (game.proff, game.reput, game.skill));
        Assert.Equal((3, 2, 2), (scene.Store.GetInt("proff"), scene.Store.GetInt("reput"), scene.Store.GetInt("skill")));
        Assert.Equal(("Shop", "30$"), (scene.Text(row + "/Offer/Name"), scene.Text(row + "/Offer/Buy/Price")));
        scene.Host.Advance(GameHost.FrameTime);
        Assert.Equal("1 / 3", scene.Text(row + "/Levels/Count"));
        var family = Lines.Single(l => l.Row == line).Picture;
        // The icon shows the level on offer, not the one owned: level 1 is bought, level 2 is
        // offered, and its picture ends in 3.
        Assert.Equal(family + "_3", scene.Picture(row + "/Icon"));
        if (Swaps(line))
            Assert.Equal([false, true, false, false], Looks(scene, line));

        game.money = 1000;
        // Only two levels are left, so at least one of the three rounds buys nothing. The spare
        // round also allows for the guard still running from the purchase a frame ago.
        for (var i = 0; i < 3; i++)
        {
            scene.Host.Press(row + "/Offer/Buy");
            // A second press at once is the habit of a double-click: the next level waits for the guard.
            scene.Host.Press(row + "/Offer/Buy");
            scene.Host.Advance(ShopRows.RepeatGuard);
        }
        // Levels 2 and 3 cost 30 + 60; a double sale or a charge past the top would show here.
        Assert.Equal(1000 - 90, game.money);
        Assert.Equal(3, scene.Store.GetInt(key));
        // Prof after levels 1 to 3: 1 + 2 + 4 + 6.
        Assert.Equal(13, game.proff);
        Assert.Equal((false, true), (scene.Shown(row + "/Offer"), scene.Shown(row + "/Marker")));
        // With nothing left to offer the icon stays on the top level's picture, level 3 with
        // number 4.
        Assert.Equal(family + "_4", scene.Picture(row + "/Icon"));
        Assert.Equal("Statistics", scene.Text(row + "/Marker/Name"));
        if (Swaps(line))
            Assert.Equal([false, false, false, true], Looks(scene, line));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    public void A_line_stored_at_or_above_its_top_shows_the_marker_from_the_start_and_sells_nothing(int stored)
    {
        // A stored 9 is beyond the top level 3 and is logged as a warning while the scene loads,
        // so the expectation has to be set before Open.
        if (stored > 3)
            CleanLog.Expect(LogLevel.Warning, "Stored \"MouseLevel\"");
        var store = TestHost.ReturningPlayer(2);
        store.SetInt("MouseLevel", stored);
        using var scene = Open(store);
        scene.Game.money = 500;
        // Called directly because the row's button is hidden, so the method itself has to refuse.
        scene.Get<Shop>().MouseBuy();
        Assert.Equal(500, scene.Game.money);
        // The stored 9 is brought down to the top level, and the desk below shows that level's
        // mouse.
        Assert.Equal(3, scene.Get<Shop>().MouseLevel);
        Assert.Equal((false, true), (scene.Shown("PartsMenu/Offers/Content/Mouse/Offer"), scene.Shown("PartsMenu/Offers/Content/Mouse/Marker")));
        Assert.Equal([false, false, false, true], Looks(scene, "Mouse"));
    }

    [Fact]
    public void A_line_of_size_one_never_offers_anything()
    {
        // With one level, the starting one is also the top, so every line is complete from the
        // start.
        using var scene = Open(size: 1);
        var shop = scene.Get<Shop>();
        scene.Game.money = 500;
        foreach (var buy in new Action[] { shop.MouseBuy, shop.KeyboardBuy, shop.CPUBuy, shop.RAMBuy, shop.VideoBuy, shop.TableBuy, shop.MonitorBuy })
            buy();
        Assert.Equal(500, scene.Game.money);
        Assert.All(Lines, l => Assert.True(scene.Shown($"PartsMenu/Offers/Content/{l.Row}/Marker")));
    }

    [Theory]
    [InlineData("Bone", "BoolBoneBuy", 40, 3, 2)]
    [InlineData("Bowl", "BoolBowlBuy", 50, 4, 5)]
    public void A_one_off_item_is_bought_once_for_professionalism_and_skill(string item, string key, int price, int prof, int skill)
    {
        using var scene = Open();
        var game = scene.Game;
        var row = "PartsMenu/Offers/Content/" + item;
        scene.OpenShop("Parts");
        Assert.False(scene.Shown("Workplace/" + item));
        Assert.Equal((price + "$", prof.ToString(), skill.ToString()),
            (scene.Text(row + "/Offer/Buy/Price"), scene.Text(row + "/Offer/First/Value"), scene.Text(row + "/Offer/Second/Value")));

        game.money = price - 1;
        scene.Host.Press(row + "/Offer/Buy");
        Assert.False(scene.Store.HasKey(key));

        game.money = price;
        Assert.True(scene.Host.Press(row + "/Offer/Buy"));
        // The default of -1 tells a stored zero from a key that was never written.
        Assert.Equal(0, scene.Store.GetInt("money", -1));
        Assert.Equal(1, scene.Store.GetInt(key));
        // The one-off items give no reputation: the bone leads to 4, 1 and 3, the bowl to 5, 1 and
        // 6.
        Assert.Equal((1 + prof, 1, 1 + skill), (game.proff, game.reput, game.skill));
        Assert.Equal((true, false, true), (scene.Shown("Workplace/" + item), scene.Shown(row + "/Offer"), scene.Shown(row + "/Marker")));

        game.money = 1000;
        // The press finds no button now that the offer is hidden. The direct call after it checks
        // that the shop refuses a second sale by itself.
        Assert.False(scene.Host.Press(row + "/Offer/Buy"));
        (item == "Bone" ? (Action)scene.Get<Shop>().BoneBuy : scene.Get<Shop>().BowlBuy)();
        Assert.Equal(1000, game.money);
        Assert.Equal(1 + prof, game.proff);
    }

    [Fact]
    public void A_restart_shows_the_owned_objects_and_next_offers_again_without_adding_the_bonuses_twice()
    {
        using var scene = Open();
        var shop = scene.Get<Shop>();
        scene.Game.money = 1000;
        // Direct calls don't wait for the rows' repeat guard, so two in a row buy table levels 1
        // and 2.
        shop.TableBuy();
        shop.TableBuy();
        shop.CPUBuy();
        shop.BowlBuy();
        // Professionalism is 1 + 2 + 4 for the table, 2 for the CPU and 4 for the bowl, 13 in all.
        // Adding the bonuses again on loading would raise it.
        var qualities = (scene.Game.proff, scene.Game.reput, scene.Game.skill);

        scene.Relaunch();
        Assert.Equal(qualities, (scene.Game.proff, scene.Game.reput, scene.Game.skill));
        Assert.Equal([false, false, true, false], Looks(scene, "Table"));
        Assert.Equal([true, false, false, false], Looks(scene, "Mouse"));
        // Each row offers the level after the owned one: table 3, CPU 2 and, for the untouched
        // RAM, 1.
        Assert.Equal(("Statistics", "Shop", "Work"), (scene.Text("PartsMenu/Offers/Content/Table/Offer/Name"), scene.Text("PartsMenu/Offers/Content/CPU/Offer/Name"),
            scene.Text("PartsMenu/Offers/Content/RAM/Offer/Name")));
        Assert.Equal((true, false, false), (scene.Shown("Workplace/Bowl"), scene.Shown("Workplace/Bone"), scene.Shown("PartsMenu/Offers/Content/Bowl/Offer")));
    }

    [Fact]
    public void An_offer_the_money_does_not_cover_shows_its_price_muted()
    {
        using var scene = Open();
        // Set before the shop opens, because the colour is read without running a frame.
        scene.Game.money = 9;
        scene.OpenShop("Parts");
        var price = scene.Host.Find("PartsMenu/Offers/Content/Mouse/Offer/Buy/Price").GetComponent<CodeCareer.Platform.Ui.TextLabel>()!;
        // Muted as soon as the shop opens, before any frame has run.
        var muted = price.Color;
        Assert.Equal(CodeCareer.Scenes.Theme.Disabled.Label, muted);
        scene.Game.money = 10;
        // A change of money while the shop is open reaches the label only with the next frame; 10
        // is exactly the price.
        scene.Host.Advance(GameHost.FrameTime);
        Assert.NotEqual(muted, price.Color);
        Assert.Equal(CodeCareer.Scenes.Theme.Buy.Label, price.Color);
    }
}
