using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Realty;

namespace CodeCareer.Scenes;

/// <summary>
/// Real estate: the main menu's entry with the summary of daily income and properties owned, the map with
/// one point per property, and the information panel with its buy view and its upgrade view.
/// </summary>
public static class RealtyBuilder
{
    private const int MapColumns = 3;
    private const float MapTop = 128;
    private const float MapHeight = 520;
    private const float PointSize = 96;
    private const float InfoHeight = 360;
    private const float CloseSize = 64;
    private const float Inner = Layout.PanelContentWidth - 2 * Theme.Margin;

    /// <summary>Builds the entry in the main menu and the map screen; returns the map screen.</summary>
    public static SceneObject Build(SceneObject root, SceneObject mainMenu, MenuTiles tiles, RealtManger realty)
    {
        SceneObject? menu = null;
        void Show(bool open)
        {
            menu!.SetShown(open);
            mainMenu.SetShown(!open);
        }
        menu = Ui.MenuPanel(root, "RealtyMenu", "realty_title", () => Show(false), escapeCloses: true);
        BuildEntry(tiles, realty, () => Show(true));
        BuildMap(menu, realty);
        BuildInfo(menu, realty);
        menu.SetShown(false);
        return menu;
    }

    // The main menu's entry: a card two tiles wide that opens the map and shows the day's income and the properties owned.
    // Its three lines share the tile's height, which the tiles settle only once every tile is added.
    private static void BuildEntry(MenuTiles tiles, RealtManger realty, Action open)
    {
        const float icon = 56;
        const float textLeft = icon + 2 * Theme.Gap;
        var card = tiles.Add("Realty", captionKey: null, open, Theme.Secondary, span: 2).Owner;
        Ui.Image(card, "Icon", new Placement(new(0, 0.5f), new(0, 0.5f), new(Theme.Gap, -icon / 2), new(Theme.Gap + icon, icon / 2)),
            "icon_realty");
        Placement Line(float top, float bottom) => new(new(0, top), new(1, bottom), new(textLeft, 0), new(-Theme.Gap, 0));
        Ui.Caption(card, "Label", Line(0.04f, 0.42f), "realty_button", Theme.BodySize - 2, TextAlign.Left);
        realty.TotalIncomeText = Ui.Label(card, "Income", Line(0.42f, 0.70f), Theme.CaptionSize - 2, TextAlign.Left, Theme.Gain);
        realty.ReatCountText = Ui.Label(card, "Count", Line(0.70f, 0.96f), Theme.CaptionSize - 2, TextAlign.Left, Theme.TextDim);
    }

    // One point per property of the data, on the city blocks between the map's streets.
    private static void BuildMap(SceneObject menu, RealtManger realty)
    {
        var properties = realty.buissnees;
        var map = Ui.Image(menu, "Map", Layout.TopLeft(Theme.Margin, MapTop, Layout.PanelContentWidth, MapHeight), "realty_map").Owner;
        var rows = Math.Max(1, (properties.Length + MapColumns - 1) / MapColumns);
        var lots = Layout.Grid(0, 0, Layout.PanelContentWidth, MapColumns, (MapHeight - (rows - 1) * Theme.Gap) / rows);
        for (var i = 0; i < properties.Length; i++)
        {
            var index = i;
            var lot = Ui.Group(map, Ui.Indexed("Lot", i), lots.Cell(i));
            var point = Ui.ImageButton(lot, "Point", Placement.Centered(PointSize, PointSize), "", () => realty.PointCliked(index));
            properties[i].icon = point.Owner.GetComponent<Picture>()!;
        }
        realty.SaveBoolArray = new bool[properties.Length];
        realty.SaveUpdateArray = new int[properties.Length];
        realty.SaveIncomePerDayArray = new int[properties.Length];
    }

    private static void BuildInfo(SceneObject menu, RealtManger realty)
    {
        var info = Ui.Panel(menu, "Info", Layout.TopLeft(Theme.Margin, MapTop + MapHeight + Theme.Gap, Layout.PanelContentWidth, InfoHeight),
            Theme.SurfaceRaised);
        realty.InfoMenu = info;
        var close = Ui.Button(info, "Close", Layout.TopRight(Theme.Gap, Theme.Gap, CloseSize, CloseSize), realty.CloseInfoMenu,
            captionKey: null, Theme.Secondary);
        Ui.Image(close.Owner, "Icon", Layout.Padded(16), "icon_close");
        close.Shortcut = Key.Escape;

        var buy = Ui.Group(info, "BuyView", Placement.Fill);
        realty.BuyInfoMenu = buy;
        var rows = Layout.Rows(Theme.Margin, Theme.Gap, Inner, 8);
        realty.AdresText = Ui.Label(buy, "Address", rows.Next(56, 0, Inner - CloseSize), Theme.ButtonTextSize, TextAlign.Left);
        var description = Ui.Label(buy, "Description", rows.Next(96), Theme.CaptionSize, TextAlign.Left, Theme.TextDim);
        description.VAlign = TextVAlign.Top;
        realty.DescriptionText = description;
        var incomeRow = rows.Next(44);
        realty.EarnPerDayText = Ui.Label(buy, "Income", incomeRow, Theme.BodySize, TextAlign.Left, Theme.Gain);
        // Buying shows the upgrade in the buy button's place: a purchase holds off both, so a double-click buys once.
        var actions = new Button[2];
        Action Guard(Action onClick) => ShopRows.GuardedTogether(() => actions, realty.game, onClick);
        (var buyButton, actions[0]) = ActionButton(buy, "Buy", "buy_button", Guard(realty.Buybutton), Theme.Buy);
        // Greyed while the money does not cover the price, as every shop's buy button is.
        var tag = ShopRows.Tag(buyButton, realty.game);
        // What is missing stands at the right of the income's line, over the button it explains.
        tag.missingText = Ui.Label(buy, "Missing", incomeRow, Theme.CaptionSize, TextAlign.Right, Theme.TextDim);
        realty.PriceText = buyButton;

        var upgrade = Ui.Group(info, "UpgradeView", Placement.Fill);
        realty.UpdateInfoMenu = upgrade;
        rows = Layout.Rows(Theme.Margin, Theme.Gap, Inner, 8);
        realty.RatingText = Ui.Label(upgrade, "Rating", rows.Next(56, 0, Inner - CloseSize), Theme.ButtonTextSize, TextAlign.Left);
        realty.slider = Ui.ProgressBar(upgrade, "RatingBar", rows.Next(40), RealtManger.TopRating);
        realty.EarnPerDayText_2 = Ui.Label(upgrade, "Income", rows.Next(48), Theme.BodySize, TextAlign.Left, Theme.Gain);
        (realty.UpdateButtonText, actions[1]) = ActionButton(upgrade, "Upgrade", "realty_upgrade_button", Guard(realty.UpdateButtonClick), Theme.Buy);
        info.SetShown(false);
    }

    // A wide button at the bottom of a view: its caption on the left, a price (the returned label) on the right.
    private static (TextLabel Price, Button Button) ActionButton(SceneObject view, string name, string captionKey, Action onClick, Fill color)
    {
        var action = Ui.Button(view, name, Layout.BottomBand(Theme.Margin, Theme.ButtonHeight, Theme.Margin, Theme.Margin), onClick,
            captionKey: null, color);
        var button = action.Owner;
        Ui.Caption(button, "Label", Placement.Inset(Theme.Margin, 0, Inner / 2, 0), captionKey, Theme.ButtonTextSize, TextAlign.Left,
            color.Label);
        return (Ui.Label(button, "Price", Placement.Inset(Inner / 2, 0, Theme.Margin, 0), Theme.ButtonTextSize, TextAlign.Right, color.Label), action);
    }
}
