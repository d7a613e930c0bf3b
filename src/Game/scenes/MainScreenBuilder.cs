using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;
using CodeCareer.Shops;

namespace CodeCareer.Scenes;

/// <summary>What the main screen builder made: the main menu (which other screens hang from) and the workplace.</summary>
public sealed record MainScreen(SceneObject Menu, SceneObject Workplace);

/// <summary>The main screen: the resource bar, the workplace and the main menu.</summary>
public static class MainScreenBuilder
{
    internal const float WorkplaceTop = Theme.TopBarHeight + 56;
    internal const float WorkplaceHeight = 520;
    internal const float MenuTop = WorkplaceTop + WorkplaceHeight + Theme.Gap;

    public static MainScreen Build(SceneObject root, Game game, SkinManager skins)
    {
        BuildTopBar(root, game);
        BuildNotice(root);
        var workplace = BuildWorkplace(root, skins);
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

    private static SceneObject BuildWorkplace(SceneObject root, SkinManager skins)
    {
        var place = Ui.Group(root, "Workplace", Layout.TopBand(WorkplaceTop, WorkplaceHeight));
        Ui.Image(place, "Wall", Placement.Fill, "wall");
        Ui.Image(place, "Table", Placement.At(40, 330, 640, 190), "table_1");
        Ui.Image(place, "Monitor", Placement.At(210, 120, 300, 210), "monitor_1");
        Ui.Image(place, "Computer", Placement.At(540, 170, 110, 170), "pc_1");
        Ui.Image(place, "Keyboard", Placement.At(240, 318, 240, 40), "keyboard_1");
        Ui.Image(place, "Mouse", Placement.At(500, 322, 44, 34), "mouse_1");
        skins.playerFigure = Ui.Image(place, "Player", Placement.At(60, 150, 170, 300), "skin_0_stand");
        DecorationBuilder.Build(place);
        return place;
    }

    private static SceneObject BuildMainMenu(SceneObject root, Game game)
    {
        var menu = Ui.Group(root, "MainMenu", Placement.Inset(Theme.Margin, MenuTop, Theme.Margin, Theme.Margin));
        const float startHeight = 120;
        Ui.Button(menu, "StartWork", Layout.TopBand(0, startHeight), game.StartWork, "start_work_button", Theme.Good, 40);
        var row = Layout.Row(0, startHeight + Theme.Gap, Layout.ContentWidth, 3, 110);
        Ui.Button(menu, "Work", row.Cell(0), game.workMenuHideAndOpen, "work_button");
        Ui.Button(menu, "Shop", row.Cell(1), game.shopMeinMenuHideAndOpen, "shop_button");
        Ui.Button(menu, "Stats", row.Cell(2), game.statMenuHideAndOpen, "stats_button");
        return menu;
    }
}
