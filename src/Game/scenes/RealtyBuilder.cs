using CodeCareer.Core;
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
    private const float Inner = 720 - 4 * Theme.Margin;
    private const int MapColumns = 3;
    private const float MapTop = 128;
    private const float MapHeight = 560;
    private const float PointSize = 96;
    private const float InfoHeight = 380;

    public static RealtManger Build(SceneObject root, SceneObject managers, Game game, Placement entry, int properties)
    {
        var realty = managers.AddComponent<RealtManger>();
        realty.game = game;
        var mainMenu = game.mainMenu ?? throw new InvalidOperationException("The main menu is built before the realty entry.");
        SceneObject? menu = null;
        void Show(bool open)
        {
            menu!.SetShown(open);
            mainMenu.SetShown(!open);
        }
        menu = Ui.MenuPanel(root, "RealtyMenu", "realty_title", () => Show(false));
        BuildEntry(mainMenu, realty, entry, () => Show(true));
        BuildMap(menu, realty, properties);
        BuildInfo(menu, realty);
        menu.SetShown(false);
        return realty;
    }

    // The main menu's entry: a card that opens the map and shows the day's income and the properties owned.
    private static void BuildEntry(SceneObject mainMenu, RealtManger realty, Placement entry, Action open)
    {
        var card = Ui.Button(mainMenu, "Realty", entry, open, captionKey: null, Theme.SurfaceRaised);
        Ui.Image(card.Owner, "Icon", Placement.At(Theme.Gap, Theme.Gap, 72, 72), "icon_realty");
        const float textLeft = 72 + 2 * Theme.Gap;
        Ui.Caption(card.Owner, "Label", Placement.Inset(textLeft, 6, Theme.Gap, 62), "realty_button", Theme.BodySize, TextAlign.Left);
        realty.TotalIncomeText = Ui.Label(card.Owner, "Income", new Placement(new(0, 1), new(1, 1), new(textLeft, -60), new(-Theme.Gap, -32)),
            Theme.SmallSize - 2, TextAlign.Left, Theme.Good);
        realty.ReatCountText = Ui.Label(card.Owner, "Count", new Placement(new(0, 1), new(1, 1), new(textLeft, -32), new(-Theme.Gap, -4)),
            Theme.SmallSize - 2, TextAlign.Left, Theme.TextDim);
    }

    private static void BuildMap(SceneObject menu, RealtManger realty, int properties)
    {
        var map = Ui.Image(menu, "Map", Placement.At(Theme.Margin, MapTop, Inner, MapHeight), "realty_map").Owner;
        var rows = Math.Max(1, (properties + MapColumns - 1) / MapColumns);
        var cellWidth = Inner / MapColumns;
        var cellHeight = MapHeight / rows;
        realty.buissnees = new Buisnees[properties];
        for (var i = 0; i < properties; i++)
        {
            // Points sit on the city blocks between the streets, every other row shifted a little.
            var x = (i % MapColumns + 0.5f) * cellWidth + (i / MapColumns % 2 == 0 ? -20 : 20);
            var y = (i / MapColumns + 0.5f) * cellHeight;
            var index = i;
            var point = Ui.ImageButton(map, WebsiteBuilder.Indexed("Point", i),
                Placement.At(x - PointSize / 2, y - PointSize / 2, PointSize, PointSize), "", () => realty.PointCliked(index));
            realty.buissnees[i] = new Buisnees { icon = point.Owner.GetComponent<Picture>()! };
        }
    }

    private static void BuildInfo(SceneObject menu, RealtManger realty)
    {
        var info = Ui.Panel(menu, "Info", Placement.At(Theme.Margin, MapTop + MapHeight + Theme.Gap, Inner, InfoHeight), Theme.SurfaceRaised);
        realty.InfoMenu = info;
        const float width = Inner - 2 * Theme.Margin;
        var close = Ui.Button(info, "Close", Placement.At(Inner - Theme.Gap - 64, Theme.Gap, 64, 64), realty.CloseInfoMenu, captionKey: null,
            Theme.Surface);
        Ui.Image(close.Owner, "Icon", Placement.Inset(16, 16, 16, 16), "icon_close");
        close.Shortcut = Key.Escape;

        var buy = Ui.Group(info, "BuyView", Placement.Fill);
        realty.BuyInfoMenu = buy;
        realty.AdresText = Ui.Label(buy, "Address", Placement.At(Theme.Margin, Theme.Gap, width - 80, 56), Theme.ButtonTextSize, TextAlign.Left);
        var description = Ui.Label(buy, "Description", Placement.At(Theme.Margin, 80, width, 110), Theme.SmallSize, TextAlign.Left, Theme.TextDim);
        description.VAlign = TextVAlign.Top;
        realty.DescriptionText = description;
        realty.EarnPerDayText = Ui.Label(buy, "Income", Placement.At(Theme.Margin, 196, width, 44), Theme.BodySize, TextAlign.Left, Theme.Good);
        var buyButton = Ui.Button(buy, "Buy", Placement.At(Theme.Margin, InfoHeight - Theme.Margin - Theme.ButtonHeight, width, Theme.ButtonHeight),
            realty.Buybutton, captionKey: null, Theme.Good);
        Ui.Caption(buyButton.Owner, "Label", Placement.Inset(Theme.Margin, 0, width / 2, 0), "buy_button", Theme.ButtonTextSize, TextAlign.Left);
        realty.PriceText = Ui.Label(buyButton.Owner, "Price", Placement.Inset(width / 2, 0, Theme.Margin, 0), Theme.ButtonTextSize, TextAlign.Right);

        var upgrade = Ui.Group(info, "UpgradeView", Placement.Fill);
        realty.UpdateInfoMenu = upgrade;
        realty.RatingText = Ui.Label(upgrade, "Rating", Placement.At(Theme.Margin, Theme.Gap, width - 80, 56), Theme.ButtonTextSize, TextAlign.Left);
        var bar = Ui.Group(upgrade, "RatingBar", Placement.At(Theme.Margin, 84, width, 40)).AddComponent<Slider>();
        bar.MinValue = 0;
        bar.MaxValue = RealtManger.TopRating;
        bar.Interactable = false;
        realty.slider = bar;
        realty.EarnPerDayText_2 = Ui.Label(upgrade, "Income", Placement.At(Theme.Margin, 140, width, 48), Theme.BodySize, TextAlign.Left, Theme.Good);
        var upgradeButton = Ui.Button(upgrade, "Upgrade",
            Placement.At(Theme.Margin, InfoHeight - Theme.Margin - Theme.ButtonHeight, width, Theme.ButtonHeight), realty.UpdateButtonClick,
            captionKey: null, Theme.Accent);
        Ui.Caption(upgradeButton.Owner, "Label", Placement.Inset(Theme.Margin, 0, width / 2, 0), "realty_upgrade_button", Theme.ButtonTextSize,
            TextAlign.Left);
        realty.UpdateButtonText = Ui.Label(upgradeButton.Owner, "Price", Placement.Inset(width / 2, 0, Theme.Margin, 0), Theme.ButtonTextSize,
            TextAlign.Right);
        info.SetShown(false);
    }
}
