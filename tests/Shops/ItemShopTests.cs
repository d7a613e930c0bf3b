/*
 * Tests the item shop, where each item is sold once and its state is kept under its own numbered
 * key. Most tests run on eleven made-up items that Open writes into the scene data, and buy
 * through the row's button or through BuyButtonPush with an item's id. The last test uses the
 * shipped items instead and follows a purchase through to the pay of a work shift.
 */
using System.Text.Json.Nodes;
using CodeCareer.Platform.Storage;
using CodeCareer.Shops;

namespace CodeCareer.Tests.Shops;

public class ItemShopTests
{
    // Item i: price 10 (i + 1), reputation i, professionalism 2 (i + 1); eleven items, so that index 10 has two digits.
    private const int Count = 11;

    /// <summary>
    /// The id equals the index, so the same number names the row, the argument of BuyButtonPush and
    /// the stored key.
    /// </summary>
    private static ShopScene Open(MemoryKeyValueStore? store = null) => ShopScene.Open(c => c["ShopManager"] = new JsonObject
    {
        ["shopitem"] = new JsonArray([.. Enumerable.Range(0, Count).Select(i => (JsonNode)new JsonObject
        {
            ["ID"] = i, ["Name"] = "work_button", ["Price"] = 10 * (i + 1), ["ReputatinReward"] = i, ["ProffReward"] = 2 * (i + 1),
            ["pictureId"] = "item_1",
        })]),
    }, store);

    [Fact]
    public void Every_item_is_offered_with_its_name_price_and_rewards_on_a_fresh_store()
    {
        using var scene = Open();
        // Item 2 costs 10 * 3 and gives 2 * 3 professionalism, shown first, and 2 reputation,
        // shown second.
        Assert.Equal(("Work", "30$", "6", "2"), (scene.Text("ItemsMenu/Offers/Content/Item2/Offer/Name"), scene.Text("ItemsMenu/Offers/Content/Item2/Offer/Buy/Price"),
            scene.Text("ItemsMenu/Offers/Content/Item2/Offer/First/Value"), scene.Text("ItemsMenu/Offers/Content/Item2/Offer/Second/Value")));
        Assert.All(Enumerable.Range(0, Count), i => Assert.False(scene.Shown($"ItemsMenu/Offers/Content/Item{i}/Marker")));
    }

    [Fact]
    public void A_purchase_with_exact_money_marks_the_item_and_rewrites_every_items_key()
    {
        using var scene = Open();
        var (shop, game) = (scene.Get<ShopManager>(), scene.Game);
        scene.OpenShop("Items");
        game.money = 29;
        Assert.True(scene.Host.Press("ItemsMenu/Offers/Content/Item2/Offer/Buy"));
        // No item has this id; the call must neither throw nor sell.
        shop.BuyButtonPush(99);
        Assert.Equal(29, game.money);
        Assert.False(scene.Store.HasKey("SaveItemArray2"));

        game.money = 30;
        Assert.True(scene.Host.Press("ItemsMenu/Offers/Content/Item2/Offer/Buy"));
        Assert.Equal(0, scene.Store.GetInt("money", -1));
        // From 1 each: professionalism gains 6, reputation 2, and skill is not touched by items.
        Assert.Equal((7, 3, 1), (game.proff, game.reput, game.skill));
        Assert.Equal((false, true), (scene.Shown("ItemsMenu/Offers/Content/Item2/Offer"), scene.Shown("ItemsMenu/Offers/Content/Item2/Marker")));
        Assert.Equal("Work", scene.Text("ItemsMenu/Offers/Content/Item2/Marker/Name"));
        // "Bought" stands where the other rows show their price, centred on the same column.
        static float Middle(ShopScene scene, string path) =>
            CodeCareer.Platform.Scenes.Geometry.ScreenRect(scene.Host.Find("ItemsMenu/Offers/Content/" + path)) is var r ? r.X + r.Width / 2 : 0;
        Assert.Equal(Middle(scene, "Item3/Offer/Buy"), Middle(scene, "Item2/Marker/Text"), 0.01f);
        // One purchase writes the keys of all eleven items, zeros included; a key left out would
        // read as -1.
        Assert.Equal([0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0], Enumerable.Range(0, Count).Select(i => scene.Store.GetInt("SaveItemArray" + i, -1)));

        game.money = 500;
        // Already owned, so the money stays although it would cover the price of 30.
        shop.BuyButtonPush(2);
        Assert.Equal(500, game.money);
        shop.BuyButtonPush(10);
        Assert.Equal(1, scene.Store.GetInt("SaveItemArray10"));
        // Guards the key's form for two digits: index 10 gives SaveItemArray10, without a leading
        // zero.
        Assert.False(scene.Store.HasKey("SaveItemArray010"));
    }

    [Fact]
    public void Items_beyond_the_panel_are_reached_by_scrolling_the_list()
    {
        using var scene = Open();
        scene.OpenShop("Items");
        scene.Game.money = 1000;
        // The row lies below the visible part of the list, so the press hits nothing despite the
        // money being enough.
        Assert.False(scene.Host.Press("ItemsMenu/Offers/Content/Item10/Offer/Buy"));
        Assert.True(scene.Host.Scroll("ItemsMenu/Offers", Count));
        Assert.True(scene.Host.Press("ItemsMenu/Offers/Content/Item10/Offer/Buy"));
        Assert.Equal(1, scene.Store.GetInt("SaveItemArray10"));
    }

    [Fact]
    public void After_a_restart_a_bought_item_shows_its_marker_and_only_a_stored_1_reads_as_bought()
    {
        var store = TestHost.ReturningPlayer(2);
        store.SetInt("SaveItemArray4", 1);
        // A value other than 0 and 1 counts as not bought, so item 5 is still offered at 10 * 6.
        store.SetInt("SaveItemArray5", 2);
        using var scene = Open(store);
        var shop = scene.Get<ShopManager>();
        Assert.True(shop.CheckIsBuyStatus(4));
        Assert.False(shop.CheckIsBuyStatus(5));
        Assert.Equal((false, true), (scene.Shown("ItemsMenu/Offers/Content/Item4/Offer"), scene.Shown("ItemsMenu/Offers/Content/Item4/Marker")));
        Assert.Equal((true, false), (scene.Shown("ItemsMenu/Offers/Content/Item5/Offer"), scene.Shown("ItemsMenu/Offers/Content/Item5/Marker")));
        Assert.Equal("60$", scene.Text("ItemsMenu/Offers/Content/Item5/Offer/Buy/Price"));
    }

    [Fact]
    public void What_the_shipped_shop_sells_raises_the_work_pay()
    {
        var host = CodeCareer.Tests.Work.Shift.Host(CodeCareer.Tests.Work.Shift.ZeroQualities());
        var game = host.Get<CodeCareer.Core.Game>();
        CodeCareer.Tests.Work.Shift.StartOrder(host, 1);
        host.Advance(GameHost.FrameTime);
        // The pay before the purchase, on which the sum below builds.
        Assert.Equal("5$", host.Text("WebWork/AllButtonsAndMoneyText/Pay"));

        // The dearest item: its rewards add a tenth of each to the pay of a shift at the start multiplier.
        var item = host.Get<ShopManager>().shopitem.MaxBy(i => i.Price)!;
        game.money = item.Price;
        host.Get<ShopManager>().BuyButtonPush(item.ID);
        host.Advance(GameHost.FrameTime);
        // Each reward is divided by ten on its own before the two are added to the base pay of 5.
        var pay = 5 + item.ProffReward / 10 + item.ReputatinReward / 10;
        // Rewards too small to raise the pay would let the comparison below pass without showing
        // anything.
        Assert.True(pay > 5);
        Assert.Equal(pay + "$", host.Text("WebWork/AllButtonsAndMoneyText/Pay"));
    }
}
