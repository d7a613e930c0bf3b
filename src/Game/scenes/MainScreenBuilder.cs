using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;

namespace CodeCareer.Scenes;

/// <summary>What the main screen builder made: the main menu (which other screens hang from) and the workplace.</summary>
public sealed record MainScreen(SceneObject Menu, SceneObject Workplace);

/// <summary>The main screen: the resource bar, the workplace and the main menu.</summary>
public static class MainScreenBuilder
{
    internal const float WorkplaceTop = Theme.TopBarHeight + 56;
    internal const float WorkplaceHeight = 520;
    internal const float MenuTop = WorkplaceTop + WorkplaceHeight + Theme.Gap;
    private const float StartHeight = 120;
    private const float RowHeight = 110;

    // The lower area of the main menu: entries three across (studio, realty, quests above; website, own
    // projects below), clear of the settings gear in the bottom right corner.
    private static readonly Grid Entries = Layout.Grid(0, StartHeight + RowHeight + 2 * Theme.Gap, Layout.ContentWidth, 3, 104);

    /// <summary>The realty entry: two cells of the entries' first row, so that its summary lines fit.</summary>
    internal static Placement RealtyEntry => Layout.TopLeft(0, Entries.Y, Layout.Span(2, Entries.CellWidth, Entries.Gap), Entries.CellHeight);

    /// <summary>The studio entry: the last cell of the entries' first row, beside the realty's two.</summary>
    internal static Placement StudioEntry => Entries.Cell(2);

    public static MainScreen Build(SceneObject root, Game game, Managers managers)
    {
        BuildTopBar(root, game);
        BuildNotice(root);
        var workplace = BuildWorkplace(root, managers);
        game.mainMenu = BuildMainMenu(root, game);
        return new MainScreen(game.mainMenu, workplace);
    }

    private static void BuildTopBar(SceneObject root, Game game)
    {
        var bar = Ui.Panel(root, "TopBar", Layout.TopBand(0, Theme.TopBarHeight), Theme.Surface);
        const float chipHeight = 64;
        var wide = Layout.Row(Theme.Margin, 20, Layout.ContentWidth, 2, chipHeight, Theme.Margin);
        game.moneyText = Chip(bar, "Money", wide.Cell(0), "icon_money", Theme.AccentWarm);
        game.expText = Chip(bar, "Exp", wide.Cell(1), "icon_exp", Theme.Accent);
        var narrow = Layout.Row(Theme.Margin, 20 + chipHeight + 12, Layout.ContentWidth, 3, chipHeight, Theme.Margin);
        game.proffText = Chip(bar, "Proff", narrow.Cell(0), "icon_proff", Theme.Good);
        game.reputText = Chip(bar, "Reput", narrow.Cell(1), "icon_reput", Theme.AccentWarm);
        game.SkillText = Chip(bar, "Skill", narrow.Cell(2), "icon_skill", Theme.Accent);
    }

    // A resource chip: icon on the left, the value on the right.
    private static TextLabel Chip(SceneObject bar, string name, Placement at, string icon, Rgba iconColor)
    {
        var chip = Ui.Panel(bar, name, at, Theme.SurfaceRaised, blocksInput: false);
        var picture = Ui.Image(chip, "Icon", Placement.At(8, 8, 48, 48), icon);
        picture.Tint = iconColor;
        return Ui.Label(chip, "Value", Placement.Inset(64, 0, 16, 0), Theme.BodySize, TextAlign.Left);
    }

    // The notice's behaviour sits on an always-shown group so it keeps watching while the line is hidden.
    private static void BuildNotice(SceneObject root)
    {
        var area = Ui.Group(root, "Notice", Layout.TopBand(Theme.TopBarHeight + 8, 44, Theme.Margin, Theme.Margin));
        var line = Ui.Panel(area, "Line", Placement.Fill, Theme.Bad.WithAlpha(220), blocksInput: false);
        var notice = area.AddComponent<SaveNotice>();
        notice.line = line;
        notice.label = Ui.Label(line, "Text", Placement.Inset(12, 0, 12, 0), Theme.SmallSize);
        line.SetShown(false);
    }

    private static SceneObject BuildWorkplace(SceneObject root, Managers managers)
    {
        var place = Ui.Group(root, "Workplace", Layout.TopBand(WorkplaceTop, WorkplaceHeight));
        Ui.Image(place, "Wall", Placement.Fill, "wall");
        WorkplaceLooksBuilder.Build(place, managers.Shops.Parts, managers.Shops.Upgrades, managers.Skins);
        DecorationBuilder.Build(place);
        return place;
    }

    private static SceneObject BuildMainMenu(SceneObject root, Game game)
    {
        var menu = Ui.Group(root, "MainMenu", Placement.Inset(Theme.Margin, MenuTop, Theme.Margin, Theme.Margin));
        Ui.Button(menu, "StartWork", Layout.TopBand(0, StartHeight), game.StartWork, "start_work_button", Theme.Good, 40);
        var row = Layout.Row(0, StartHeight + Theme.Gap, Layout.ContentWidth, 3, RowHeight);
        Ui.Button(menu, "Work", row.Cell(0), game.workMenuHideAndOpen, "work_button");
        Ui.Button(menu, "Shop", row.Cell(1), game.shopMeinMenuHideAndOpen, "shop_button");
        Ui.Button(menu, "Stats", row.Cell(2), game.statMenuHideAndOpen, "stats_button");
        return menu;
    }
}
