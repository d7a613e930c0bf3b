using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Storage;
using CodeCareer.Shops;
using static CodeCareer.Tests.Shops.ShopScene;

namespace CodeCareer.Tests.Shops;

public class HardwareShopTests
{
    // Level i costs Prices[i], brings prof 2i, rep i, skill 1 and is named by Names[i]; level 0 is the starting equipment.
    private static readonly int[] Prices = [0, 10, 30, 60];
    private static readonly string[] Names = ["ok_button", "work_button", "shop_button", "stats_button"];
    private static readonly string[] Lines = ["Mouse", "Keyboard", "CPU", "RAM", "Video", "Table", "Monitor"];

    private static ShopScene Open(MemoryKeyValueStore? store = null, int size = 4) => ShopScene.Open((root, game) => Build(root, game, size), store);

    private static void Build(SceneObject root, Game game, int size)
    {
        var shop = root.CreateChild("Shop").AddComponent<Shop>();
        shop.game = game;
        var place = root.CreateChild("Workplace");
        var offers = root.CreateChild("Offers");
        shop.mouses = Levels(place, "Mouse", (image, l) => new mouse { image = image!, price = l.Price, prof = l.Prof, rep = l.Rep, skill = l.Skill, name = l.Name, picture = l.Picture });
        shop.keyboards = Levels(place, "Keyboard", (image, l) => new keyboard { image = image!, price = l.Price, prof = l.Prof, rep = l.Rep, skill = l.Skill, name = l.Name, picture = l.Picture });
        shop.tables = Levels(place, "Table", (image, l) => new table { image = image!, price = l.Price, prof = l.Prof, rep = l.Rep, skill = l.Skill, name = l.Name, picture = l.Picture });
        shop.monitors = Levels(place, "Monitor", (image, l) => new monitor { image = image!, price = l.Price, prof = l.Prof, rep = l.Rep, skill = l.Skill, name = l.Name, picture = l.Picture });
        shop.cpus = Levels(null, "CPU", (_, l) => new CPU { price = l.Price, prof = l.Prof, rep = l.Rep, skill = l.Skill, name = l.Name, picture = l.Picture });
        shop.rams = Levels(null, "RAM", (_, l) => new RAM { price = l.Price, prof = l.Prof, rep = l.Rep, skill = l.Skill, name = l.Name, picture = l.Picture });
        shop.videos = Levels(null, "Video", (_, l) => new Video { price = l.Price, prof = l.Prof, rep = l.Rep, skill = l.Skill, name = l.Name, picture = l.Picture });
        shop.MouseSize = shop.KeyboardSize = shop.CPUSize = shop.RAMSize = shop.VideoSize = shop.tableSize = shop.monitorSize = size;
        shop.mouseStr = Offer(offers, "Mouse");
        var keyboard = Offer(offers, "Keyboard");
        (shop.KeyboardText, shop.KeyboardProffText, shop.KeyboardRepText, shop.KeyboardPriceText, shop.KeyboardAllCont, shop.KeyboardMaxLevelText, shop.KeyboardIcon) =
            (keyboard.DescriptionText, keyboard.ProffText, keyboard.RepText, keyboard.PriceText, keyboard.AllContainer, keyboard.MaxLevel, keyboard.Icon);
        shop.CPUStr = Offer(offers, "CPU");
        shop.RAMStr = Offer(offers, "RAM");
        shop.VideoStr = Offer(offers, "Video");
        shop.tableStr = Offer(offers, "Table");
        shop.monitorStr = Offer(offers, "Monitor");

        (shop.BonePrice, shop.BoneProf, shop.BoneSkill) = (40, 3, 2);
        (shop.Bone, shop.BoneNotBuy, shop.BonelBuyObj) = (Obj(place, "Bone"), Obj(offers, "BoneOffer"), Obj(offers, "BoneBought", false));
        (shop.BonePriceText, shop.BoneProfText, shop.BoneSkillText) = (Label(shop.BoneNotBuy, "Price"), Label(shop.BoneNotBuy, "Proff"), Label(shop.BoneNotBuy, "Skill"));
        (shop.BowlPrice, shop.BowleProf, shop.BowleSkill) = (50, 4, 5);
        (shop.Bowl, shop.BowlNotBuy, shop.BowlBuyObj) = (Obj(place, "Bowl"), Obj(offers, "BowlOffer"), Obj(offers, "BowlBought", false));
        (shop.BowlPriceText, shop.BowleProfText, shop.BowleSkillText) = (Label(shop.BowlNotBuy, "Price"), Label(shop.BowlNotBuy, "Proff"), Label(shop.BowlNotBuy, "Skill"));
    }

    private static T[] Levels<T>(SceneObject? place, string line, Func<SceneObject?, ShopLevel, T> make)
    {
        var group = place?.CreateChild(line);
        return [.. Prices.Select((price, i) => make(group is null ? null : Obj(group, "L" + i, false),
            new ShopLevel(null, price, i, 2 * i, 1, Names[i], "look_" + i)))];
    }

    private static StrForShopSale Offer(SceneObject offers, string line)
    {
        var panel = Obj(offers, line);
        var all = Obj(panel, "All");
        return new StrForShopSale
        {
            DescriptionText = Label(all, "Name"),
            ProffText = Label(all, "Proff"),
            RepText = Label(all, "Rep"),
            PriceText = Label(all, "Price"),
            AllContainer = all,
            MaxLevel = Obj(panel, "Max", false),
            Icon = panel.CreateChild("Icon").AddComponent<CodeCareer.Platform.Ui.Picture>(),
        };
    }

    private static void Buy(Shop shop, string line)
    {
        Action buy = line switch
        {
            "Mouse" => shop.MouseBuy,
            "Keyboard" => shop.KeyboardBuy,
            "CPU" => shop.CPUBuy,
            "RAM" => shop.RAMBuy,
            "Video" => shop.VideoBuy,
            "Table" => shop.TableBuy,
            _ => shop.MonitorBuy,
        };
        buy();
    }

    private static string Icon(ShopScene scene, string line) =>
        scene.Runtime.FindObject($"Offers/{line}/Icon")!.GetComponent<CodeCareer.Platform.Ui.Picture>()!.PictureId;

    private static bool Swaps(string line) => line is "Mouse" or "Keyboard" or "Table" or "Monitor";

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
        var scene = Open();
        var (shop, game) = (scene.Get<Shop>(), scene.Game);
        Assert.Equal(("Work", "10$", "2", "1"), (scene.Text($"Offers/{line}/All/Name"), scene.Text($"Offers/{line}/All/Price"),
            scene.Text($"Offers/{line}/All/Proff"), scene.Text($"Offers/{line}/All/Rep")));

        game.money = 9;
        Buy(shop, line);
        Assert.False(scene.Store.HasKey(key));

        // Equal money is enough and leaves nothing; the level's own bonuses are added, the offer moves on.
        game.money = 10;
        Buy(shop, line);
        Assert.Equal(0, game.money);
        Assert.Equal(1, scene.Store.GetInt(key));
        Assert.Equal((2, 1, 1), (game.proff, game.reput, game.skill));
        Assert.Equal((2, 1, 1), (scene.Store.GetInt("proff"), scene.Store.GetInt("reput"), scene.Store.GetInt("skill")));
        Assert.Equal(("Shop", "30$"), (scene.Text($"Offers/{line}/All/Name"), scene.Text($"Offers/{line}/All/Price")));
        Assert.Equal("look_2", Icon(scene, line));
        if (Swaps(line))
            Assert.Equal((false, true), (scene.Shown($"Workplace/{line}/L0"), scene.Shown($"Workplace/{line}/L1")));

        game.money = 1000;
        Buy(shop, line);
        Buy(shop, line);
        Buy(shop, line);
        Assert.Equal(1000 - 90, game.money);
        Assert.Equal(3, scene.Store.GetInt(key));
        // Prof after levels 1 to 3: 2 + 4 + 6.
        Assert.Equal(12, game.proff);
        Assert.Equal((false, true), (scene.Shown($"Offers/{line}/All"), scene.Shown($"Offers/{line}/Max")));
        Assert.Equal("look_3", Icon(scene, line));
        if (Swaps(line))
            Assert.Equal([false, false, false, true], Enumerable.Range(0, 4).Select(i => scene.Shown($"Workplace/{line}/L{i}")));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    public void A_line_stored_at_or_above_its_top_shows_the_marker_from_the_start_and_sells_nothing(int stored)
    {
        var store = TestHost.ReturningPlayer(2);
        store.SetInt("MouseLevel", stored);
        var scene = Open(store);
        scene.Game.money = 500;
        scene.Get<Shop>().MouseBuy();
        Assert.Equal(500, scene.Game.money);
        Assert.Equal(3, scene.Get<Shop>().MouseLevel);
        Assert.Equal((false, true), (scene.Shown("Offers/Mouse/All"), scene.Shown("Offers/Mouse/Max")));
        Assert.True(scene.Shown("Workplace/Mouse/L3"));
    }

    [Fact]
    public void A_line_of_size_one_never_offers_anything()
    {
        var scene = Open(size: 1);
        scene.Game.money = 500;
        foreach (var line in Lines)
        {
            Buy(scene.Get<Shop>(), line);
            Assert.True(scene.Shown($"Offers/{line}/Max"));
        }
        Assert.Equal(500, scene.Game.money);
    }

    [Theory]
    [InlineData("Bone", "BoolBoneBuy", 40, 3, 2)]
    [InlineData("Bowl", "BoolBowlBuy", 50, 4, 5)]
    public void A_one_off_item_is_bought_once_for_professionalism_and_skill(string item, string key, int price, int prof, int skill)
    {
        var scene = Open();
        var (shop, game) = (scene.Get<Shop>(), scene.Game);
        Action buy = item == "Bone" ? shop.BoneBuy : shop.BowlBuy;
        Assert.False(scene.Shown($"Workplace/{item}"));
        Assert.Equal(price + "$", scene.Text($"Offers/{item}Offer/Price"));

        game.money = price - 1;
        buy();
        Assert.False(scene.Store.HasKey(key));

        game.money = price;
        buy();
        Assert.Equal(0, scene.Store.GetInt("money", -1));
        Assert.Equal(1, scene.Store.GetInt(key));
        Assert.Equal((prof, 0, skill), (game.proff, game.reput, game.skill));
        Assert.Equal((true, false, true), (scene.Shown($"Workplace/{item}"), scene.Shown($"Offers/{item}Offer"), scene.Shown($"Offers/{item}Bought")));

        game.money = 1000;
        buy();
        Assert.Equal(1000, game.money);
        Assert.Equal(prof, game.proff);
    }

    [Fact]
    public void A_restart_shows_the_owned_objects_and_next_offers_again_without_adding_the_bonuses_twice()
    {
        var scene = Open();
        var shop = scene.Get<Shop>();
        scene.Game.money = 1000;
        shop.TableBuy();
        shop.TableBuy();
        shop.CPUBuy();
        shop.BowlBuy();
        var qualities = (scene.Game.proff, scene.Game.reput, scene.Game.skill);

        scene.Relaunch();
        Assert.Equal(qualities, (scene.Game.proff, scene.Game.reput, scene.Game.skill));
        Assert.Equal([false, false, true, false], Enumerable.Range(0, 4).Select(i => scene.Shown($"Workplace/Table/L{i}")));
        Assert.True(scene.Shown("Workplace/Mouse/L0"));
        Assert.Equal(("Statistics", "Shop", "Work"), (scene.Text("Offers/Table/All/Name"), scene.Text("Offers/CPU/All/Name"), scene.Text("Offers/RAM/All/Name")));
        Assert.Equal((true, false, false), (scene.Shown("Workplace/Bowl"), scene.Shown("Workplace/Bone"), scene.Shown("Offers/BowlOffer")));
    }
}
