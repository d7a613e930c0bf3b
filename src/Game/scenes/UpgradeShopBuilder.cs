using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Shops;
using CodeCareer.Text;

namespace CodeCareer.Scenes;

/// <summary>What the upgrade shop builder made: one card per upgrade line of the scene data.</summary>
public sealed record UpgradeShop(SceneObject[] Cards);

/// <summary>
/// The office upgrades: one hub card per line, two to a row. The whole card buys the line's next level: its
/// line above the picture of the next level, the level's name, how far the line has come, the two bonuses and
/// the price; once the line is complete, its top level's picture and name and the marker.
/// </summary>
public static class UpgradeShopBuilder
{
    private const float CaptionHeight = 36;
    private const float PriceHeight = 64;
    private const float PriceWidth = 130;
    // The two bonuses stand one above the other at the price's left.
    private const float BonusStep = 34;
    // The names of the levels are long: each has room for two lines.
    private const int NameLines = 2;
    private const float CardHeight = CaptionHeight + HubCards.Height + HubCards.NameLine + PriceHeight + Theme.Gap;

    public static UpgradeShop Build(SceneObject panel, Newshopmanager shop, Game game)
    {
        var list = ShopRows.List(panel, "Offers").Content;
        // Centred in the list: the room its scroll bar keeps at the right is shared by both sides.
        var grid = HubCards.Grid((Layout.PanelContentWidth - ShopRows.ListWidth) / 2, 0, ShopRows.ListWidth, CardHeight);
        var cards = new SceneObject[shop.shopCells.Length];
        for (var i = 0; i < cards.Length; i++)
            cards[i] = Card(list, i, HubCards.Cell(grid, i, cards.Length), shop, game);
        Ui.FitToContent(panel, ShopRows.Top + grid.HeightOf(cards.Length));
        return new UpgradeShop(cards);
    }

    private static SceneObject Card(SceneObject list, int index, Placement at, Newshopmanager shop, Game game)
    {
        var cell = shop.shopCells[index];
        var line = cell.itemTypeId;
        var card = Ui.Panel(list, Ui.Indexed("Cell", index), at, Theme.SurfaceRaised, blocksInput: false);
        var offer = Ui.Group(card, "Offer", Placement.Fill);
        Button? buy = null;
        buy = HubCards.Tile(offer, "Buy", Placement.Fill, index, ShopRows.Guarded(() => buy!, game, () => shop.BuyButtonClick(line)));
        var priceAt = Layout.BottomRight(Theme.Gap, Theme.Gap, PriceWidth, PriceHeight);
        var pill = Ui.Panel(buy.Owner, "Pill", priceAt, Theme.Buy.Back, blocksInput: false).GetComponent<Picture>()!;
        var price = Ui.Label(buy.Owner, "Price", priceAt, Theme.BodySize, TextAlign.Center, Theme.Buy.Label);
        ShopRows.Tag(price, game, backing: pill);
        var name = Ui.Label(offer, "Name", HubCards.NameAt(CaptionHeight, NameLines), Theme.BodySize);
        var status = HubCards.StatusLine(offer, CaptionHeight + HubCards.NameLine);
        HubCards.Follow(buy, status, () => cell.openItemLevel, () => HubCards.Count(TextKeys.HubLevel, cell.openItemLevel, shop.TopLevel(line)));
        const float bonusTop = CardHeight - Theme.Gap - PriceHeight;
        var first = ShopRows.Bonus(offer, "First", Theme.Gap, bonusTop, "icon_proff");
        var second = ShopRows.Bonus(offer, "Second", Theme.Gap, bonusTop + BonusStep, "icon_reput");

        // Drawn over the card's tile, and letting its presses through.
        var icon = HubCards.Picture(card, "", Aspect(shop, line), CaptionHeight);
        Ui.Caption(card, "Caption", Layout.TopBand(Theme.Gap, CaptionHeight, Theme.Gap, Theme.Gap), cell.caption, Theme.CaptionSize,
            TextAlign.Center, Theme.TextDim);
        var marker = Ui.Group(card, "Marker", Placement.Fill);
        if (Top(shop, line) is { } top)
            Ui.Caption(marker, "Name", HubCards.NameAt(CaptionHeight, NameLines), top);
        Ui.Caption(marker, "Text", Layout.BottomBand(Theme.Gap, PriceHeight, Theme.Gap, Theme.Gap), "max_level_text", Theme.BodySize,
            TextAlign.Center, Theme.Gain);
        marker.SetShown(false);

        (cell.AllObj, cell.IsBuyObj, cell.imageSprite) = (offer, marker, icon);
        (cell.nameText, cell.priceText, cell.secondRewardText, cell.firstRewardText) = (name, price, first, second);
        return card;
    }

    // The name of a line's top level, which the marker shows once the line is complete.
    private static string? Top(Newshopmanager shop, int line)
    {
        NewShopItem? top = null;
        foreach (var item in shop.shopItems)
        {
            if (item.itemTypeId == line && (top is null || item.itemLevel > top.itemLevel))
                top = item;
        }
        return top?.name;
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
