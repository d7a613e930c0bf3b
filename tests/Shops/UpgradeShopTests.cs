using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Storage;
using CodeCareer.Shops;
using static CodeCareer.Tests.Shops.ShopScene;

namespace CodeCareer.Tests.Shops;

public class UpgradeShopTests
{
    // Two lines, 5 and 7, of levels 0 to 3 each, listed interleaved; level l costs 10 l and rewards rep l, prof 2 l.
    private static ShopScene Open(MemoryKeyValueStore? store = null) => ShopScene.Open((root, game) =>
    {
        var shop = root.CreateChild("Upgrades").AddComponent<Newshopmanager>();
        shop.game = game;
        var place = root.CreateChild("Office");
        var items = new List<NewShopItem>();
        for (var level = 0; level <= 3; level++)
        {
            foreach (var line in new[] { 5, 7 })
            {
                items.Add(new NewShopItem
                {
                    obj = Obj(place, $"L{line}_{level}", false),
                    itemTypeId = line,
                    itemLevel = level,
                    price = 10 * level,
                    firstReward = level,
                    secondReward = 2 * level,
                    name = "shop_button",
                    picture = $"look{line}_{level}",
                    lastLevelId = level == 0 ? -1 : items.Count - 2,
                });
            }
        }
        shop.shopItems = [.. items];
        shop.shopCells = [Cell(root, 7), Cell(root, 5)];
    }, store);

    private static NewShopCell Cell(SceneObject root, int line)
    {
        var cell = Obj(root, "Cell" + line);
        var all = Obj(cell, "All");
        return new NewShopCell
        {
            AllObj = all,
            IsBuyObj = Obj(cell, "Done", false),
            imageSprite = all.CreateChild("Image").AddComponent<CodeCareer.Platform.Ui.Picture>(),
            nameText = Label(all, "Name"),
            priceText = Label(all, "Price"),
            firstRewardText = Label(all, "First"),
            secondRewardText = Label(all, "Second"),
            itemTypeId = line,
        };
    }

    private static string Icon(ShopScene scene, int line) =>
        scene.Runtime.FindObject($"Cell{line}/All/Image")!.GetComponent<CodeCareer.Platform.Ui.Picture>()!.PictureId;

    private static bool[] Looks(ShopScene scene, int line) => [.. Enumerable.Range(0, 4).Select(l => scene.Shown($"Office/L{line}_{l}"))];

    [Fact]
    public void A_fresh_game_shows_every_lines_first_look_and_offers_level_one()
    {
        var scene = Open();
        Assert.Equal([true, false, false, false], Looks(scene, 5));
        Assert.Equal([true, false, false, false], Looks(scene, 7));
        Assert.Equal(("Shop", "10$", "1", "2"), (scene.Text("Cell7/All/Name"), scene.Text("Cell7/All/Price"),
            scene.Text("Cell7/All/First"), scene.Text("Cell7/All/Second")));
        Assert.Equal("look7_1", Icon(scene, 7));
    }

    [Fact]
    public void Buying_a_level_with_exact_money_swaps_the_object_and_stores_the_cells_count()
    {
        var scene = Open();
        var (shop, game) = (scene.Get<Newshopmanager>(), scene.Game);
        game.money = 9;
        shop.BuyButtonClick(5);
        shop.BuyButtonClick(6);
        Assert.Equal(9, game.money);

        game.money = 10;
        shop.BuyButtonClick(5);
        Assert.Equal(0, scene.Store.GetInt("money", -1));
        Assert.Equal((2, 1, 0), (game.proff, game.reput, game.skill));
        Assert.Equal([false, true, false, false], Looks(scene, 5));
        Assert.Equal([true, false, false, false], Looks(scene, 7));
        // Cell 1 offers line 5: the key follows the cell's place, not the line's number.
        Assert.Equal(1, scene.Store.GetInt("NewShopOpenItemLevel1"));
        Assert.False(scene.Store.HasKey("NewShopOpenItemLevel0"));
        Assert.Equal("20$", scene.Text("Cell5/All/Price"));
    }

    [Fact]
    public void The_top_level_shows_the_marker_and_a_restart_keeps_it_and_the_owned_looks()
    {
        var scene = Open();
        var shop = scene.Get<Newshopmanager>();
        scene.Game.money = 1000;
        for (var i = 0; i < 4; i++)
            shop.BuyButtonClick(7);
        shop.BuyButtonClick(5);
        Assert.Equal(1000 - 60 - 10, scene.Game.money);
        Assert.Equal((false, true), (scene.Shown("Cell7/All"), scene.Shown("Cell7/Done")));

        Assert.Equal("look7_3", Icon(scene, 7));

        scene.Relaunch();
        Assert.Equal([false, false, false, true], Looks(scene, 7));
        Assert.Equal(("look7_3", "look5_2"), (Icon(scene, 7), Icon(scene, 5)));
        Assert.Equal((false, true), (scene.Shown("Cell7/All"), scene.Shown("Cell7/Done")));
        Assert.Equal([false, true, false, false], Looks(scene, 5));
        Assert.Equal("20$", scene.Text("Cell5/All/Price"));
    }

    [Fact]
    public void A_stored_count_beyond_the_line_reads_as_its_top_level()
    {
        var store = TestHost.ReturningPlayer(2);
        store.SetInt("NewShopOpenItemLevel0", 9);
        var scene = Open(store);
        Assert.Equal([false, false, false, true], Looks(scene, 7));
        Assert.True(scene.Shown("Cell7/Done"));
    }
}
