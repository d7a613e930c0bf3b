using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Shops;

namespace CodeCareer.Scenes;

/// <summary>What the parts shop builder made: one row per hardware line, then the bone's and the bowl's.</summary>
public sealed record PartsShop(OfferRow[] Lines, OfferRow Bone, OfferRow Bowl);

/// <summary>The parts shop: the next level of each of the seven hardware lines, and the dog's bone and bowl.</summary>
public static class PartsShopBuilder
{
    public static PartsShop Build(SceneObject panel, Shop shop, Game game)
    {
        var list = ShopRows.List(panel, "Offers").Content;
        var column = ShopRows.Column;
        // At the top level the marker names the level owned; the bar counts the levels bought (level 0 is not for sale).
        OfferRow Line(int i, string name, float aspect, string? top, int size, Action buy) =>
            ShopRows.Offer(list, name, column.Cell(i), game, "line_" + name.ToLowerInvariant(), "", aspect, "icon_proff", "icon_reput",
                "max_level_text", buy, top, Math.Max(1, size - 1));

        // The proportions of each line's pictures.
        var mouse = Line(0, "Mouse", 44f / 34, Top(shop.mouses, shop.MouseSize), shop.MouseSize, shop.MouseBuy);
        shop.mouseStr = Offer(mouse);
        var keyboard = Line(1, "Keyboard", 240f / 40, Top(shop.keyboards, shop.KeyboardSize), shop.KeyboardSize, shop.KeyboardBuy);
        shop.KeyboardText = keyboard.Name;
        shop.KeyboardProffText = keyboard.First;
        shop.KeyboardRepText = keyboard.Second;
        shop.KeyboardPriceText = keyboard.Price;
        shop.KeyboardAllCont = keyboard.Offer;
        shop.KeyboardMaxLevelText = keyboard.Marker;
        shop.KeyboardIcon = keyboard.Icon;
        shop.KeyboardLevelBar = keyboard.Levels!;
        var cpu = Line(2, "CPU", 1, Top(shop.cpus, shop.CPUSize), shop.CPUSize, shop.CPUBuy);
        shop.CPUStr = Offer(cpu);
        var ram = Line(3, "RAM", 140f / 60, Top(shop.rams, shop.RAMSize), shop.RAMSize, shop.RAMBuy);
        shop.RAMStr = Offer(ram);
        var video = Line(4, "Video", 160f / 90, Top(shop.videos, shop.VideoSize), shop.VideoSize, shop.VideoBuy);
        shop.VideoStr = Offer(video);
        var table = Line(5, "Table", 640f / 190, Top(shop.tables, shop.tableSize), shop.tableSize, shop.TableBuy);
        shop.tableStr = Offer(table);
        var monitor = Line(6, "Monitor", 300f / 210, Top(shop.monitors, shop.monitorSize), shop.monitorSize, shop.MonitorBuy);
        shop.monitorStr = Offer(monitor);

        var bone = ShopRows.Offer(list, "Bone", column.Cell(7), game, "line_bone", "bone", 80f / 30, "icon_proff", "icon_skill", "bought_text", shop.BoneBuy);
        (shop.BonePriceText, shop.BoneProfText, shop.BoneSkillText, shop.BoneNotBuy, shop.BonelBuyObj) =
            (bone.Price, bone.First, bone.Second, bone.Offer, bone.Marker);
        var bowl = ShopRows.Offer(list, "Bowl", column.Cell(8), game, "line_bowl", "bowl", 90f / 40, "icon_proff", "icon_skill", "bought_text", shop.BowlBuy);
        (shop.BowlPriceText, shop.BowleProfText, shop.BowleSkillText, shop.BowlNotBuy, shop.BowlBuyObj) =
            (bowl.Price, bowl.First, bowl.Second, bowl.Offer, bowl.Marker);
        return new PartsShop([mouse, keyboard, cpu, ram, video, table, monitor], bone, bowl);
    }

    // The name of a line's top level; none while the size is unsound (the shop's data check reports it).
    private static string? Top<T>(T[] levels, int size) where T : IShopLevel =>
        size >= 1 && size <= levels.Length ? levels[size - 1].Level.Name : null;

    private static StrForShopSale Offer(OfferRow row) => new()
    {
        DescriptionText = row.Name,
        ProffText = row.First,
        RepText = row.Second,
        PriceText = row.Price,
        AllContainer = row.Offer,
        MaxLevel = row.Marker,
        Icon = row.Icon,
        LevelBar = row.Levels!,
    };
}
