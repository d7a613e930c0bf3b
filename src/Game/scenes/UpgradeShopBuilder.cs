using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Shops;

namespace CodeCareer.Scenes;

/// <summary>What the upgrade shop builder made: one row per upgrade line of the scene data.</summary>
public sealed record UpgradeShop(OfferRow[] Cells);

/// <summary>The office upgrades: one cell per line, offering its next level, or the marker once the line is complete.</summary>
public static class UpgradeShopBuilder
{
    public static UpgradeShop Build(SceneObject panel, Newshopmanager shop, Game game)
    {
        var list = ShopRows.List(panel, "Offers").Content;
        var column = ShopRows.Column;
        var rows = new OfferRow[shop.shopCells.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var cell = shop.shopCells[i];
            var top = Top(shop, cell.itemTypeId);
            // The bar counts the levels bought; level 0 is the look before any purchase.
            var row = ShopRows.Offer(list, Ui.Indexed("Cell", i), column.Cell(i), game, cell.caption, "",
                Aspect(shop, cell.itemTypeId), "icon_proff", "icon_reput", "max_level_text", () => shop.BuyButtonClick(cell.itemTypeId),
                top?.name, Math.Max(1, top?.itemLevel ?? 0));
            (cell.AllObj, cell.IsBuyObj, cell.imageSprite, cell.levelBar) = (row.Offer, row.Marker, row.Icon, row.Levels!);
            (cell.nameText, cell.priceText, cell.secondRewardText, cell.firstRewardText) = (row.Name, row.Price, row.First, row.Second);
            rows[i] = row;
        }
        Ui.FitToContent(panel, ShopRows.Top + column.HeightOf(rows.Length));
        return new UpgradeShop(rows);
    }

    // A line's top level, whose name the marker shows once the line is complete.
    private static NewShopItem? Top(Newshopmanager shop, int line)
    {
        NewShopItem? top = null;
        foreach (var item in shop.shopItems)
        {
            if (item.itemTypeId == line && (top is null || item.itemLevel > top.itemLevel))
                top = item;
        }
        return top;
    }

    // A line's pictures have the proportions of the spot its objects stand in.
    private static float Aspect(Newshopmanager shop, int line)
    {
        foreach (var item in shop.shopItems)
        {
            if (item.itemTypeId == line && item.spot is [_, _, var width, var height] && height > 0)
                return width / height;
        }
        return 1;
    }
}
