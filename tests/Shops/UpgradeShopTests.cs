/*
 * Tests the office shop, where each cell sells the next level of one line and each purchase swaps
 * the object shown at the workplace. Open builds two interleaved lines whose numbers, 5 and 7,
 * differ from their cells' places, 1 and 0, so code that mixes up line, cell and item index gives
 * a wrong result. Looks reads which of a line's objects are shown. The tests cover the first
 * offer, buying, the top level, a restart and a stored count that is too high.
 */
using CodeCareer.Platform.Services;
using System.Text.Json.Nodes;
using CodeCareer.Platform.Storage;
using CodeCareer.Shops;

namespace CodeCareer.Tests.Shops;

public class UpgradeShopTests
{
    // Two lines, 5 and 7, of levels 0 to 3 each, listed interleaved; level l costs 10 l and rewards rep l, prof 2 l.
    // Cell 0 offers line 7 and cell 1 line 5. Item 2 l is line 5's level l, item 2 l + 1 line 7's.
    private static ShopScene Open(MemoryKeyValueStore? store = null) => ShopScene.Open(c =>
    {
        var items = new JsonArray();
        for (var level = 0; level <= 3; level++)
        {
            foreach (var line in new[] { 5, 7 })
            {
                items.Add(new JsonObject
                {
                    ["itemTypeId"] = line, ["itemLevel"] = level, ["price"] = 10 * level, ["firstReward"] = level, ["secondReward"] = 2 * level,
                    ["name"] = "shop_button", ["lastLevelId"] = level == 0 ? -1 : items.Count - 2,
                    ["pictureId"] = $"office_{(line == 5 ? "lamp" : "plant")}_{level}", ["spot"] = new JsonArray(0, 0, 50, 50),
                });
            }
        }
        c["Newshopmanager"] = new JsonObject
        {
            ["shopCells"] = new JsonArray(new JsonObject { ["itemTypeId"] = 7, ["caption"] = "line_plant" },
                new JsonObject { ["itemTypeId"] = 5, ["caption"] = "line_lamp" }),
            ["shopItems"] = items,
        };
    }, store);

    private static bool[] Looks(ShopScene scene, int line) =>
        [.. Enumerable.Range(0, 4).Select(l => scene.Shown($"Workplace/Upgrades/Item{2 * l + (line == 5 ? 0 : 1)}"))];

    [Fact]
    public void A_fresh_game_shows_every_lines_first_look_and_offers_level_one()
    {
        using var scene = Open();
        Assert.Equal([true, false, false, false], Looks(scene, 5));
        Assert.Equal([true, false, false, false], Looks(scene, 7));
        // For level 1 the data has a firstReward of 1 and a secondReward of 2, yet the offer's
        // First field shows 2 and Second shows 1: the display order is the reverse of the data's.
        Assert.Equal(("Shop", "10$", "2", "1"), (scene.Text("OfficeMenu/Offers/Content/Cell0/Offer/Name"), scene.Text("OfficeMenu/Offers/Content/Cell0/Offer/Buy/Price"),
            scene.Text("OfficeMenu/Offers/Content/Cell0/Offer/First/Value"), scene.Text("OfficeMenu/Offers/Content/Cell0/Offer/Second/Value")));
        Assert.Equal(("Plant", "office_plant_1"), (scene.Text("OfficeMenu/Offers/Content/Cell0/Caption"), scene.Picture("OfficeMenu/Offers/Content/Cell0/Icon")));
    }

    [Fact]
    public void Buying_a_level_with_exact_money_swaps_the_object_and_stores_the_cells_count()
    {
        using var scene = Open();
        var (shop, game) = (scene.Get<Newshopmanager>(), scene.Game);
        scene.OpenShop("Office");
        game.money = 9;
        Assert.True(scene.Host.Press("OfficeMenu/Offers/Content/Cell1/Offer/Buy"));
        // BuyButtonClick takes a line number, and no line is numbered 6; the call must return
        // without throwing or touching the money.
        shop.BuyButtonClick(6);
        Assert.Equal(9, game.money);

        game.money = 10;
        Assert.True(scene.Host.Press("OfficeMenu/Offers/Content/Cell1/Offer/Buy"));
        Assert.Equal(0, scene.Store.GetInt("money", -1));
        // Level 1 adds 2 to proff and 1 to reput, so both stood at 1 before the purchase.
        Assert.Equal((3, 2, 1), (game.proff, game.reput, game.skill));
        Assert.Equal([false, true, false, false], Looks(scene, 5));
        Assert.Equal([true, false, false, false], Looks(scene, 7));
        // Cell 1 offers line 5: the key follows the cell's place, not the line's number.
        Assert.Equal(1, scene.Store.GetInt("NewShopOpenItemLevel1"));
        Assert.False(scene.Store.HasKey("NewShopOpenItemLevel0"));
        Assert.Equal("20$", scene.Text("OfficeMenu/Offers/Content/Cell1/Offer/Buy/Price"));
    }

    [Fact]
    public void The_top_level_shows_the_marker_and_a_restart_keeps_it_and_the_owned_looks()
    {
        using var scene = Open();
        var shop = scene.Get<Newshopmanager>();
        scene.Game.money = 1000;
        for (var i = 0; i < 4; i++)
            shop.BuyButtonClick(7);
        shop.BuyButtonClick(5);
        Assert.Equal(1000 - 60 - 10, scene.Game.money);
        Assert.Equal((false, true), (scene.Shown("OfficeMenu/Offers/Content/Cell0/Offer"), scene.Shown("OfficeMenu/Offers/Content/Cell0/Marker")));
        // Below the top the icon shows the level on offer; with nothing left to offer it stays on
        // the top level owned.
        Assert.Equal("office_plant_3", scene.Picture("OfficeMenu/Offers/Content/Cell0/Icon"));

        scene.Relaunch();
        Assert.Equal([false, false, false, true], Looks(scene, 7));
        Assert.Equal((false, true), (scene.Shown("OfficeMenu/Offers/Content/Cell0/Offer"), scene.Shown("OfficeMenu/Offers/Content/Cell0/Marker")));
        Assert.Equal([false, true, false, false], Looks(scene, 5));
        Assert.Equal(("20$", "office_plant_3", "office_lamp_2"),
            (scene.Text("OfficeMenu/Offers/Content/Cell1/Offer/Buy/Price"), scene.Picture("OfficeMenu/Offers/Content/Cell0/Icon"), scene.Picture("OfficeMenu/Offers/Content/Cell1/Icon")));
    }

    [Fact]
    public void A_stored_count_beyond_the_line_reads_as_its_top_level()
    {
        CleanLog.Expect(LogLevel.Warning, "Stored \"NewShopOpenItemLevel0\"");
        var store = TestHost.ReturningPlayer(2);
        store.SetInt("NewShopOpenItemLevel0", 9);
        using var scene = Open(store);
        Assert.Equal([false, false, false, true], Looks(scene, 7));
        Assert.True(scene.Shown("OfficeMenu/Offers/Content/Cell0/Marker"));
    }
}
