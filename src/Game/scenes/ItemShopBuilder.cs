using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Shops;

namespace CodeCareer.Scenes;

/// <summary>What the item shop builder made: one row per item of the scene data.</summary>
public sealed record ItemShop(OfferRow[] Rows);

/// <summary>The item shop: one row per one-time item, with its rewards, its price on the buy button and the bought marker.</summary>
public static class ItemShopBuilder
{
    public static ItemShop Build(SceneObject panel, ShopManager shop, Game game)
    {
        var list = ShopRows.List(panel, "Offers").Content;
        var column = ShopRows.Column;
        var rows = new OfferRow[shop.shopitem.Length];
        shop.SaveItemArray = new bool[shop.shopitem.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var item = shop.shopitem[i];
            var row = ShopRows.Offer(list, Ui.Indexed("Item", i), column.Cell(i), game, null, item.pictureId, 1,
                "icon_proff", "icon_reput", "bought_text", () => shop.BuyButtonPush(item.ID), item.Name);
            (item.NameText, item.ProffText, item.ReputText, item.PriceText) = (row.Name, row.First, row.Second, row.Price);
            (item.Image, item.AllContainer, item.FinishText) = (row.Icon.Owner, row.Offer, row.Marker);
            rows[i] = row;
        }
        return new ItemShop(rows);
    }
}
