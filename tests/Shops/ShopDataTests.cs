/*
 * Checks the shop data from two sides. The theory puts one bad value at a time into a temporary
 * copy of shops.json through Edit, starts the game on it and expects a SceneDataException whose
 * message begins with the file and the member at fault. The facts go the other way: prices of 0
 * must load and sell, and the shipped data must have long enough lists, an affordable first level
 * and a text for each name. Edit and the InlineData rows are joined only by the change text, so a
 * new case needs both.
 */
using System.Text.Json.Nodes;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Services;
using CodeCareer.Shops;

namespace CodeCareer.Tests.Shops;

public class ShopDataTests
{
    /// <summary>
    /// The prefix each expected message shares. The constant's name hides System.IO.File inside
    /// this class, which is why the reads and writes below spell out the namespace.
    /// </summary>
    private const string File = "content/scenes/SampleScene/shops.json: ";

    /// <summary>
    /// Changes the parsed components object in place. A change text that matches no case leaves the
    /// data sound, so the start succeeds and the theory fails at Assert.Throws instead of passing
    /// unnoticed.
    /// </summary>
    private static void Edit(string change, JsonObject c)
    {
        switch (change)
        {
            case "mouse size 9":
                c["Shop"]!["MouseSize"] = 9;
                break;
            case "keyboard size 0":
                c["Shop"]!["KeyboardSize"] = 0;
                break;
            case "processor size 7":
                c["Shop"]!["CPUSize"] = 7;
                break;
            case "memory size 7":
                c["Shop"]!["RAMSize"] = 7;
                break;
            case "video size 8":
                c["Shop"]!["VideoSize"] = 8;
                break;
            case "monitor size 0":
                c["Shop"]!["monitorSize"] = 0;
                break;
            case "a bone that pays":
                c["Shop"]!["BonePrice"] = -1;
                break;
            case "a bowl that pays":
                c["Shop"]!["BowlPrice"] = -1;
                break;
            case "item 2 numbered 3":
                c["ShopManager"]!["shopitem"]![2]!["ID"] = 3;
                break;
            case "lamp level 2 after level 0":
                c["Newshopmanager"]!["shopItems"]![2]!["lastLevelId"] = 0;
                break;
            // Takes the key out altogether, so the check has to cope with an absent spot and not
            // only with one of bad numbers.
            case "no spot":
                c["Newshopmanager"]!["shopItems"]![1]!.AsObject().Remove("spot");
                break;
            case "two lamp cells":
                c["Newshopmanager"]!["shopCells"]![1]!["itemTypeId"] = 1;
                break;
            case "a skin for nothing less":
                c["SkinManager"]!["skin"]![3]!["price"] = -5;
                break;
            case "a desk that pays":
                c["Shop"]!["tables"]![2]!["price"] = -1;
                break;
            case "no skins":
                c["SkinManager"]!["skin"] = new JsonArray();
                break;
        }
    }

    [Theory]
    [InlineData("mouse size 9", "Shop.MouseSize: must be from 1 to the 5 levels of mouses, is 9")]
    [InlineData("keyboard size 0", "Shop.KeyboardSize: must be from 1 to the 5 levels of keyboards, is 0")]
    [InlineData("processor size 7", "Shop.CPUSize: must be from 1 to the 6 levels of cpus, is 7")]
    [InlineData("memory size 7", "Shop.RAMSize: must be from 1 to the 6 levels of rams, is 7")]
    [InlineData("video size 8", "Shop.VideoSize: must be from 1 to the 7 levels of videos, is 8")]
    [InlineData("monitor size 0", "Shop.monitorSize: must be from 1 to the 5 levels of monitors, is 0")]
    [InlineData("a bone that pays", "Shop.BonePrice: must be 0 or more, is -1")]
    [InlineData("a bowl that pays", "Shop.BowlPrice: must be 0 or more, is -1")]
    [InlineData("item 2 numbered 3", "ShopManager.shopitem: entry 2: ID must equal its place in the list, is 3")]
    [InlineData("lamp level 2 after level 0", "Newshopmanager.shopItems: entry 2: lastLevelId must point to line 1's level 1")]
    [InlineData("no spot", "Newshopmanager.shopItems: entry 1: spot needs x, y, a width and a height above 0")]
    [InlineData("two lamp cells", "Newshopmanager.shopCells: entry 1: line 1 already has cell 0")]
    [InlineData("no skins", "SkinManager.skin: needs at least one skin")]
    [InlineData("a skin for nothing less", "SkinManager.skin: entry 3: price must be 0 or more, is -5")]
    [InlineData("a desk that pays", "Shop.tables: entry 2: price must be 0 or more, is -1")]
    public void Unsound_shop_data_stops_the_start_with_one_error_naming_the_file_and_the_member(string change, string message)
    {
        using var content = new TempContent();
        var path = content.PathOf(Path.Combine("scenes", "SampleScene", "shops.json"));
        var json = JsonNode.Parse(System.IO.File.ReadAllText(path))!;
        Edit(change, json["components"]!.AsObject());
        System.IO.File.WriteAllText(path, json.ToJsonString());
        // Creating the host and entering the main scene are both inside the lambda, so the test
        // accepts the error from either step. Assert.Throws wants exactly SceneDataException, not
        // a type derived from it.
        var error = Assert.Throws<SceneDataException>(() => GameHost.Create(TestHost.ReturningPlayer(2), 1, new MemoryLog(), content.Folder).IntoMain());
        // Only the beginning is compared: file, member, entry and reason are fixed, while any text
        // after them is free to change.
        Assert.StartsWith(File + message, error.Message);
    }

    [Fact]
    public void Free_one_off_items_are_sound_data_and_cost_nothing()
    {
        // 0 is the lowest price the data rules allow; the theory above shows -1 being refused for
        // the same two members.
        using var scene = ShopScene.Open(c => (c["Shop"]!["BonePrice"], c["Shop"]!["BowlPrice"]) = (0, 0));
        var shop = scene.Get<Shop>();
        shop.BoneBuy();
        shop.BowlBuy();
        // ShopScene marks the first-purchase quest as already paid, so the 0 left in money cannot
        // hide a reward that covered a price.
        Assert.Equal((true, true, 0), (shop.BoneBuyStatus, shop.BowlBuyStatus, scene.Game.money));
    }

    [Fact]
    public void The_shipped_shops_have_rows_for_their_whole_lists_and_the_first_level_costs_about_three_shifts()
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(2));
        var (shop, items, upgrades, skins) = (host.Get<Shop>(), host.Get<ShopManager>(), host.Get<Newshopmanager>(), host.Get<SkinManager>());
        // The sizes are read from the shipped content, not an edited copy. InRange includes both
        // ends, so 5 and 8 levels pass.
        Assert.All(new[] { shop.MouseSize, shop.KeyboardSize, shop.CPUSize, shop.RAMSize, shop.VideoSize, shop.tableSize, shop.monitorSize },
            size => Assert.InRange(size, 5, 8));
        Assert.True(items.shopitem.Length >= 8);
        Assert.True(upgrades.shopCells.Length >= 3);
        // Counts the items of each cell's own line, so a cell whose line has fewer than five
        // levels fails even when the whole list is long.
        Assert.All(upgrades.shopCells, c => Assert.True(upgrades.shopItems.Count(i => i.itemTypeId == c.itemTypeId) >= 5));
        Assert.True(skins.skin.Length >= 5);
        // A starting shift pays 5 to 10; the cheapest first level should take about three of them.
        var cheapest = new[] { shop.mouses[1].price, shop.keyboards[1].price, shop.cpus[1].price, shop.rams[1].price, shop.videos[1].price,
            shop.tables[1].price, shop.monitors[1].price }.Min();
        // Three shifts at 5 to 10 each give 15 to 30. Index 1 is used above because index 0 is the
        // level a player starts with.
        Assert.InRange(cheapest, 15, 30);
        // Ties the rows in the scene to the data: adding a shop item without its row, or a row
        // without its item, fails here.
        Assert.Equal(items.shopitem.Length, host.Find("ItemsMenu/Offers/Content").Children.Count(c => c.Name.StartsWith("Item", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_name_the_shops_show_has_a_text_in_the_language_files()
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(2));
        var shop = host.Get<Shop>();
        // The lists hold different level types, so they are read through the one interface they
        // share to reach each level's name.
        IEnumerable<IShopLevel>[] lines = [shop.mouses, shop.keyboards, shop.cpus, shop.rams, shop.videos, shop.tables, shop.monitors];
        var names = lines.SelectMany(l => l.Select(level => level.Level.Name))
            .Concat(host.Get<ShopManager>().shopitem.Select(i => i.Name))
            .Concat(host.Get<Newshopmanager>().shopItems.Select(i => i.name))
            .Concat(host.Get<Newshopmanager>().shopCells.Select(c => c.caption))
            .Concat(host.Get<SkinManager>().skin.Select(s => s.name));
        // The four files hold the same keys (the language file tests), so English stands for all.
        var english = CodeCareer.Tests.Text.LanguageFiles.Read("localizedText_en.json");
        // The names in the data are keys into the language file, so this looks for the key and
        // does not compare the shown text.
        Assert.DoesNotContain(names, n => !english.ContainsKey(n));
    }
}
