using System.Globalization;
using System.Numerics;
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
    private const float PanelHeight = Layout.CanvasHeight - Theme.TopBarHeight - Theme.Gap - Theme.Margin;
    private const float GoalHeight = 136;
    // The map takes the panel's height down to the next goal under it.
    private const float MapHeight = PanelHeight - MapTop - Theme.Gap - GoalHeight - Theme.Margin;
    // The point's size where its lot is high enough.
    private const float PointSize = 96;
    // Each point's tag under it: its price, or the owned mark.
    private const float TagWidth = 150;
    private const float TagHeight = 36;
    private const float InfoHeight = 480;
    private const float PictureSize = 176;
    private const float Inner = Dialog.Width - 2 * Theme.Margin;
    private const float SideLeft = Theme.Margin + PictureSize + Theme.Gap;
    private const float SideWidth = Inner - PictureSize - Theme.Gap;
    private const float MissingHeight = 36;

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
        BuildGoal(menu, realty);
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
        var rows = Math.Max(1, (properties.Length + MapColumns - 1) / MapColumns);
        // The map's streets run between the rows of lots.
        var map = Ui.Image(menu, "Map", Layout.TopLeft(Theme.Margin, MapTop, Layout.PanelContentWidth, MapHeight),
            "realty_map_" + rows.ToString(CultureInfo.InvariantCulture)).Owner;
        var lotHeight = (MapHeight - (rows - 1) * Theme.Gap) / rows;
        var lots = Layout.Grid(0, 0, Layout.PanelContentWidth, MapColumns, lotHeight);
        // Many rows make low lots: the point shrinks so that it and its tag still fit one above the other.
        var pointSize = MathF.Min(PointSize, lotHeight - TagHeight - 8);
        var tags = map.AddComponent<PinTags>();
        (tags.realty, tags.prices, tags.backs) = (realty, new TextLabel[properties.Length], new Picture[properties.Length]);
        (tags.priceBack, tags.priceColor, tags.ownedBack, tags.ownedColor) = (Theme.Toast, Theme.Money, Theme.Owned.Back, Theme.Owned.Label);
        // The point and its tag share the lot's height, the point's shadow just clear of the tag.
        const float pointTop = -TagHeight / 2;
        for (var i = 0; i < properties.Length; i++)
        {
            var index = i;
            void Open() => realty.PointCliked(index);
            var lot = Ui.Group(map, Ui.Indexed("Lot", i), lots.Cell(i));
            var centre = new Vector2(0.5f, 0.5f);
            var at = new Placement(centre, centre, new(-pointSize / 2, pointTop - pointSize / 2), new(pointSize / 2, pointTop + pointSize / 2));
            var point = Ui.ImageButton(lot, "Point", at, "", Open);
            properties[i].icon = point.Owner.GetComponent<Picture>()!;
            var tag = Ui.Panel(lot, "Tag", new Placement(new(0.5f, 1), new(0.5f, 1), new(-TagWidth / 2, -TagHeight - 2), new(TagWidth / 2, -2)));
            tag.AddComponent<Button>().Clicked += Open;
            tags.backs[i] = tag.GetComponent<Picture>()!;
            tags.prices[i] = Ui.Label(tag, "Price", Layout.Padded(2), Theme.CaptionSize);
        }
        realty.SaveBoolArray = new bool[properties.Length];
        realty.SaveUpdateArray = new int[properties.Length];
        realty.SaveIncomePerDayArray = new int[properties.Length];
    }

    // Under the map: the cheapest property not yet owned, which a press opens; once all are owned, a line that says so.
    private static void BuildGoal(SceneObject menu, RealtManger realty)
    {
        var goal = menu.AddComponent<RealtyNextGoal>();
        goal.realty = realty;
        var card = Ui.Button(menu, "Next", Layout.BottomBand(Theme.Margin, GoalHeight, Theme.Margin, Theme.Margin), goal.Open, null,
            Theme.Secondary).Owner;
        var offer = Ui.Group(card, "Offer", Placement.Inset(Theme.Margin, Theme.Gap, Theme.Margin, Theme.Gap));
        const float line = 34, priceWidth = 240;
        Ui.Caption(offer, "Caption", Layout.TopBand(0, line, 0, priceWidth), "realty_next_text", Theme.CaptionSize, TextAlign.Left,
            Theme.TextDim);
        goal.price = Ui.Label(offer, "Price", Layout.TopRight(0, 0, priceWidth, line), Theme.BodySize, TextAlign.Right, Theme.Money);
        goal.address = Ui.Label(offer, "Address", Layout.TopBand(line, GoalHeight - 2 * Theme.Gap - 2 * line), Theme.BodySize, TextAlign.Left);
        goal.income = Ui.Label(offer, "Income", Layout.BottomBand(0, line), Theme.CaptionSize, TextAlign.Left, Theme.Gain);
        goal.offer = offer;
        goal.allOwned = Ui.Group(card, "AllOwned", Layout.Padded(Theme.Margin));
        Ui.Caption(goal.allOwned, "Text", Placement.Fill, "realty_all_owned_text", Theme.BodySize, TextAlign.Center, Theme.Gain);
    }

    // The kit's dialog over the whole screen: the address as its title, the property's picture, and under the
    // buy view's or the upgrade view's lines the primary button (Enter) and Close (Esc). The views lie on the
    // card's rectangle, beside it rather than in it, so that their paths name the panel, the view and the button.
    private static void BuildInfo(SceneObject menu, RealtManger realty)
    {
        var info = Ui.Group(menu, "Info", Ui.MenuPanelCanvas);
        realty.InfoMenu = info;
        // Opened by a press on the map, so a second click of a double-click must not land on a button of it.
        info.AddComponent<MisclickGuard>();
        Ui.DialogBlocker(info, "Dim");
        var at = Dialog.Centered(InfoHeight);
        var (card, title, _) = Dialog.Card(info, "Card", at);
        realty.AdresText = title;
        title.Align = TextAlign.Left;
        const float top = Theme.Margin + Dialog.TitleHeight + Theme.Gap;
        realty.InfoPicture = Ui.Image(card, "Picture", Layout.TopLeft(Theme.Margin, top, PictureSize, PictureSize), "");
        var missingAt = Layout.TopLeft(Theme.Margin, top + PictureSize + Theme.Gap, Inner, MissingHeight);

        // Buying shows the upgrade in the buy button's place: a purchase holds off both, so a double-click buys once.
        var actions = new Button[2];
        Action Guard(Action onClick) => ShopRows.GuardedTogether(() => actions, realty.game, onClick);

        var buy = Ui.Group(info, "BuyView", at);
        realty.BuyInfoMenu = buy;
        var side = Layout.Rows(SideLeft, top, SideWidth, 8);
        var description = Ui.Label(buy, "Description", side.Next(PictureSize - 8 - 48), Theme.CaptionSize, TextAlign.Left, Theme.TextDim);
        (description.VAlign, description.Wrap) = (TextVAlign.Top, true);
        realty.DescriptionText = description;
        realty.EarnPerDayText = Ui.Label(buy, "Income", side.Next(48), Theme.BodySize, TextAlign.Left, Theme.Gain);
        (realty.PriceText, actions[0]) = Actions(buy, realty, "Buy", "buy_button", Guard(realty.Buybutton), missingAt);

        var upgrade = Ui.Group(info, "UpgradeView", at);
        realty.UpdateInfoMenu = upgrade;
        side = Layout.Rows(SideLeft, top, SideWidth, 8);
        realty.RatingText = Ui.Label(upgrade, "Rating", side.Next(48), Theme.HeadingSize, TextAlign.Left);
        realty.slider = Ui.ProgressBar(upgrade, "RatingBar", side.Next(40), RealtManger.TopRating);
        realty.EarnPerDayText_2 = Ui.Label(upgrade, "Income", side.Next(48), Theme.BodySize, TextAlign.Left, Theme.Gain);
        (realty.UpdateButtonText, actions[1]) = Actions(upgrade, realty, "Upgrade", "realty_upgrade_button", Guard(realty.UpdateButtonClick), missingAt);
        info.SetShown(false);
    }

    // A view's foot: its primary button (the name of the view's action, and the price under it: the returned label),
    // greyed and not to be pressed while the money does not cover the price, with what is missing over it; and Close.
    private static (TextLabel Price, Button Button) Actions(SceneObject view, RealtManger realty, string name, string captionKey,
        Action onClick, Placement missingAt)
    {
        var buttons = Dialog.Buttons(view, Dialog.Width,
            new DialogButton(name, null, onClick, Theme.Buy, Key.Enter),
            new DialogButton("Close", "close_button", realty.CloseInfoMenu, Theme.Secondary, Key.Escape));
        var button = buttons[0];
        Ui.Caption(button.Owner, "Label", Layout.TopBand(8, 32, 12, 12), captionKey, Theme.CaptionSize, TextAlign.Center,
            Theme.Buy.Label);
        var price = Ui.Label(button.Owner, "Price", Placement.Inset(12, 40, 12, 8), Theme.BodySize, TextAlign.Center, Theme.Buy.Label);
        var tag = ShopRows.Tag(price, realty.game);
        tag.missingText = Ui.Label(view, "Missing", missingAt, Theme.CaptionSize, TextAlign.Right, Theme.TextDim);
        tag.disables = button;
        return (price, button);
    }
}
