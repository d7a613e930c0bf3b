using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Storage;
using CodeCareer.Shops;
using static CodeCareer.Tests.Shops.ShopScene;

namespace CodeCareer.Tests.Shops;

public class ItemShopTests
{
    // Item i: price 10 (i + 1), reputation i, professionalism 2 (i + 1); eleven items, so that index 10 has two digits.
    private const int Count = 11;

    private static ShopScene Open(MemoryKeyValueStore? store = null) => ShopScene.Open((root, game) =>
    {
        var shop = root.CreateChild("Items").AddComponent<ShopManager>();
        shop.game = game;
        shop.SaveItemArray = new bool[Count];
        shop.shopitem = [.. Enumerable.Range(0, Count).Select(i => Item(root, i))];
    }, store);

    private static ShopItem Item(SceneObject root, int i)
    {
        var row = Obj(root, "Item" + i);
        var all = Obj(row, "All");
        return new ShopItem
        {
            ID = i,
            Name = "work_button",
            Price = 10 * (i + 1),
            ReputatinReward = i,
            ProffReward = 2 * (i + 1),
            NameText = Label(all, "Name"),
            PriceText = Label(all, "Price"),
            ReputText = Label(all, "Reput"),
            ProffText = Label(all, "Proff"),
            Image = Obj(row, "Image"),
            AllContainer = all,
            FinishText = Obj(row, "Bought", false),
        };
    }

    [Fact]
    public void Every_item_is_offered_with_its_name_price_and_rewards_on_a_fresh_store()
    {
        var scene = Open();
        Assert.Equal(("Work", "30$", "2", "6"), (scene.Text("Item2/All/Name"), scene.Text("Item2/All/Price"),
            scene.Text("Item2/All/Reput"), scene.Text("Item2/All/Proff")));
        Assert.All(Enumerable.Range(0, Count), i => Assert.False(scene.Shown($"Item{i}/Bought")));
    }

    [Fact]
    public void A_purchase_with_exact_money_marks_the_item_and_rewrites_every_items_key()
    {
        var scene = Open();
        var (shop, game) = (scene.Get<ShopManager>(), scene.Game);
        game.money = 29;
        shop.BuyButtonPush(2);
        shop.BuyButtonPush(99);
        Assert.Equal(29, game.money);
        Assert.False(scene.Store.HasKey("SaveItemArray2"));

        game.money = 30;
        shop.BuyButtonPush(2);
        Assert.Equal(0, scene.Store.GetInt("money", -1));
        Assert.Equal((6, 2, 0), (game.proff, game.reput, game.skill));
        Assert.Equal((false, true), (scene.Shown("Item2/All"), scene.Shown("Item2/Bought")));
        Assert.Equal([0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0], Enumerable.Range(0, Count).Select(i => scene.Store.GetInt("SaveItemArray" + i, -1)));

        game.money = 500;
        shop.BuyButtonPush(2);
        Assert.Equal(500, game.money);
        shop.BuyButtonPush(10);
        Assert.Equal(1, scene.Store.GetInt("SaveItemArray10"));
        Assert.False(scene.Store.HasKey("SaveItemArray010"));
    }

    [Fact]
    public void After_a_restart_a_bought_item_shows_its_marker_and_only_a_stored_1_reads_as_bought()
    {
        var store = TestHost.ReturningPlayer(2);
        store.SetInt("SaveItemArray4", 1);
        store.SetInt("SaveItemArray5", 2);
        var scene = Open(store);
        var shop = scene.Get<ShopManager>();
        Assert.True(shop.CheckIsBuyStatus(4));
        Assert.False(shop.CheckIsBuyStatus(5));
        Assert.Equal((false, true), (scene.Shown("Item4/All"), scene.Shown("Item4/Bought")));
        Assert.Equal((true, false), (scene.Shown("Item5/All"), scene.Shown("Item5/Bought")));
        Assert.Equal("60$", scene.Text("Item5/All/Price"));
    }
}
