/*
 * Tests the skin shop and the figure at the workplace together, through the menu's buttons and
 * keys, direct calls to SkinManager, and the store. Open swaps in a four-skin list, and Figures,
 * Previews and Action read back what the player would see. Three states are kept apart throughout:
 * the skin being previewed, the skins owned and the one skin worn. Owned and worn skins are stored
 * under BoolBuyStatusArray plus the index and UsedSkin, which tests set before opening or read
 * after a purchase.
 */
using CodeCareer.Platform.Services;
using System.Text.Json.Nodes;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Shops;

namespace CodeCareer.Tests.Shops;

public class SkinTests
{
    // Four skins; skin i costs 10 i.
    private const int Count = 4;

    /// <summary>
    /// Replaces the whole SkinManager component, so shipped skins and prices cannot affect the
    /// results. The showed value sets which skin is previewed at the start, independently of the
    /// worn one.
    /// </summary>
    private static ShopScene Open(MemoryKeyValueStore? store = null, int showed = 0) => ShopScene.Open(c => c["SkinManager"] = new JsonObject
    {
        ["ShowedSkin"] = showed,
        ["skin"] = new JsonArray([.. Enumerable.Range(0, Count).Select(i => (JsonNode)new JsonObject
        {
            ["name"] = "skin_geek", ["price"] = 10 * i,
            ["standPictureId"] = $"skin_{i}_stand", ["workPictureId"] = $"skin_{i}_work", ["previewPictureId"] = $"skin_{i}_preview",
        })]),
    }, store);

    // The figures shown at the workplace, as "Stand2" or "Work0".
    private static string[] Figures(ShopScene scene) =>
        [.. scene.Host.Find("Workplace/Player").Children.Where(c => c.ShownSelf).Select(c => c.Name)];

    /// <summary>
    /// Returns the index of every preview that is shown, so comparing with a single-element list
    /// also proves that the others are hidden.
    /// </summary>
    private static int[] Previews(ShopScene scene) =>
        [.. Enumerable.Range(0, Count).Where(i => scene.Shown($"SkinsMenu/Previews/Skin{i}"))];

    private static string Action(ShopScene scene) => scene.Text("SkinsMenu/Action/Price");

    [Fact]
    public void A_fresh_game_wears_skin_0_standing_and_browses_from_it()
    {
        using var scene = Open();
        Assert.Equal(["Stand0"], Figures(scene));
        Assert.Equal("Equipped", Action(scene));
        Assert.Equal([0], Previews(scene));
        Assert.Equal((false, true), (scene.Shown("SkinsMenu/Left"), scene.Shown("SkinsMenu/Right")));
        Assert.Equal(0, scene.Get<SkinManager>().skinsCount);
    }

    [Fact]
    public void Browsing_shows_one_preview_at_a_time_and_hides_each_arrow_at_its_end()
    {
        using var scene = Open();
        scene.OpenShop("Skins");
        // Three presses lead through skins 1, 2 and 3, with 10$, 20$ and 30$ on the action button.
        for (var i = 1; i < Count; i++)
        {
            Assert.True(scene.Host.Press("SkinsMenu/Right"));
            Assert.Equal([i], Previews(scene));
            Assert.Equal((10 * i) + "$", Action(scene));
        }
        Assert.Equal((true, false), (scene.Shown("SkinsMenu/Left"), scene.Shown("SkinsMenu/Right")));
        // At the last skin the right arrow is hidden and its key must report that nothing took it,
        // rather than wrap round to skin 0.
        Assert.False(scene.Host.PressKey(Key.Right));
        for (var i = Count - 2; i >= 0; i--)
            Assert.True(scene.Host.PressKey(Key.Left));
        Assert.Equal([0], Previews(scene));
        Assert.Equal((false, true), (scene.Shown("SkinsMenu/Left"), scene.Shown("SkinsMenu/Right")));
        Assert.True(scene.Host.PressKey(Key.Escape));
        Assert.True(scene.Shown("ShopMenu"));
    }

    [Fact]
    public void Buying_with_exact_money_owns_the_skin_without_wearing_it_and_a_second_press_wears_it()
    {
        using var scene = Open();
        var (skins, game) = (scene.Get<SkinManager>(), scene.Game);
        scene.OpenShop("Skins");
        scene.Host.Press("SkinsMenu/Right");
        scene.Host.Press("SkinsMenu/Right");
        // Skin 2 costs 20, so 19 is one short. The button still accepts the press, but neither the
        // money nor the label may change.
        game.money = 19;
        Assert.True(scene.Host.Press("SkinsMenu/Action"));
        Assert.Equal(19, game.money);
        Assert.Equal("20$", Action(scene));

        game.money = 20;
        Assert.True(scene.Host.PressKey(Key.Enter));
        // The default of -1 tells a stored 0 from a key that was never written, so this also
        // proves that the purchase saved the money.
        Assert.Equal(0, scene.Store.GetInt("money", -1));
        Assert.Equal(1, scene.Store.GetInt("BoolBuyStatusArray2"));
        Assert.Equal("Equip", Action(scene));
        // A frame passes before the check mark is read, so a mark that came up only on the next
        // frame would be caught too.
        scene.Host.Advance(GameHost.FrameTime);
        Assert.False(scene.Host.Find("SkinsMenu/Action/Check").ShownSelf);
        Assert.Equal(["Stand0"], Figures(scene));
        Assert.Equal(1, skins.skinsCount);

        Assert.True(scene.Host.Press("SkinsMenu/Action"));
        Assert.Equal(["Stand2"], Figures(scene));
        Assert.Equal(2, scene.Store.GetInt("UsedSkin"));
        Assert.Equal("Equipped", Action(scene));
        // Worn looks apart from what can be worn: the owned fill and a check.
        scene.Host.Advance(GameHost.FrameTime);
        Assert.Equal(CodeCareer.Scenes.Theme.Owned.Back, scene.Host.Find("SkinsMenu/Action").GetComponent<CodeCareer.Platform.Ui.Picture>()!.Tint);
        Assert.True(scene.Host.Find("SkinsMenu/Action/Check").ShownSelf);
        Assert.Equal([false, false, true, false], skins.skin.Select(s => s.IsUse));

        scene.Relaunch();
        Assert.Equal(["Stand2"], Figures(scene));
        // The manager is fetched again after the relaunch, so the result comes from the restarted
        // game and not from the reference taken earlier.
        Assert.True(scene.Get<SkinManager>().skin[2].IsBuy);
        Assert.Equal(1, scene.Get<SkinManager>().skinsCount);
    }

    [Fact]
    public void A_shift_shows_the_worn_skin_working_and_a_skin_worn_meanwhile_takes_over_that_look()
    {
        var store = TestHost.ReturningPlayer(2);
        // Skin 1 is owned from the start, so the single BuyOrUseButton call below wears it instead
        // of trying to buy it.
        store.SetInt("BoolBuyStatusArray1", 1);
        using var scene = Open(store);
        var skins = scene.Get<SkinManager>();
        skins.StartMoveAndWorkAnimation();
        // The second start in a row must change nothing: the figure stays at work and does not
        // flip back to standing.
        skins.StartMoveAndWorkAnimation();
        Assert.Equal(["Work0"], Figures(scene));
        skins.StopMoveAndWorkAnimation();
        Assert.Equal(["Stand0"], Figures(scene));

        // An own-project shift ends without the standing look: wearing another skin must not leave the old one working beside it.
        skins.StartMoveAndWorkAnimation();
        // Moves the preview from skin 0 to skin 1, since BuyOrUseButton acts on the previewed
        // skin.
        skins.RightButtonClick();
        skins.BuyOrUseButton();
        Assert.Equal(["Work1"], Figures(scene));
        skins.StopMoveAndWorkAnimation();
        Assert.Equal(["Stand1"], Figures(scene));
    }

    [Fact]
    public void The_start_follows_the_data_and_the_store_without_leaving_the_list()
    {
        CleanLog.Expect(LogLevel.Warning, "Stored \"UsedSkin\"");
        var store = TestHost.ReturningPlayer(2);
        // The list has indexes 0 to 3, so 7 names no skin; the warning expected above is for this
        // value.
        store.SetInt("UsedSkin", 7);
        store.SetInt("BoolBuyStatusArray0", 1);
        store.SetInt("BoolBuyStatusArray3", 1);
        using var scene = Open(store, showed: Count - 1);
        // A worn skin the list does not have falls back to skin 0; the arrows follow the configured shown skin.
        Assert.Equal(["Stand0"], Figures(scene));
        Assert.Equal([Count - 1], Previews(scene));
        Assert.Equal((true, false), (scene.Shown("SkinsMenu/Left"), scene.Shown("SkinsMenu/Right")));
        // Skin 3 is previewed and owned but not worn, so the button offers to wear it and shows no
        // price.
        Assert.Equal("Equip", Action(scene));
        // The free skin is never counted, whatever the store says of it.
        Assert.Equal(1, scene.Get<SkinManager>().skinsCount);
    }
}
