using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;

namespace CodeCareer.Scenes;

/// <summary>The main screen: the resource bar, the workplace and the main menu.</summary>
public static class MainScreenBuilder
{
    internal const float WorkplaceTop = Theme.TopBarHeight + 56;
    internal const float WorkplaceHeight = 520;
    internal const float MenuTop = WorkplaceTop + WorkplaceHeight + Theme.Gap;

    // The lower area of the main menu: a grid of entries three across (studio, realty, quests above; website,
    // own projects below), clear of the settings gear in the bottom right corner.
    private const float EntriesTop = 120 + Theme.Gap + 110 + Theme.Gap;
    private const float EntryHeight = 104;
    private const float EntryWidth = (720 - 2 * Theme.Margin - 2 * Theme.Gap) / 3;

    /// <summary>The realty entry: two cells of the entries' first row, so its summary lines fit.</summary>
    internal static Placement RealtyEntry => Placement.At(0, EntriesTop, 2 * EntryWidth + Theme.Gap, EntryHeight);

    public static void Build(SceneObject root, Game game)
    {
        BuildTopBar(root, game);
        BuildNotice(root);
        BuildWorkplace(root, game);
        game.mainMenu = BuildMainMenu(root, game);
    }

    private static void BuildTopBar(SceneObject root, Game game)
    {
        var bar = Ui.Panel(root, "TopBar", Placement.At(0, 0, 720, Theme.TopBarHeight), Theme.Surface);
        const float chipHeight = 64;
        var wide = (720 - 3 * Theme.Margin) / 2;
        game.moneyText = Chip(bar, "Money", Placement.At(Theme.Margin, 20, wide, chipHeight), "icon_money", Theme.AccentWarm);
        game.expText = Chip(bar, "Exp", Placement.At(2 * Theme.Margin + wide, 20, wide, chipHeight), "icon_exp", Theme.Accent);
        var narrow = (720 - 4 * Theme.Margin) / 3;
        var y = 20 + chipHeight + 12;
        game.proffText = Chip(bar, "Proff", Placement.At(Theme.Margin, y, narrow, chipHeight), "icon_proff", Theme.Good);
        game.reputText = Chip(bar, "Reput", Placement.At(2 * Theme.Margin + narrow, y, narrow, chipHeight), "icon_reput", Theme.AccentWarm);
        game.SkillText = Chip(bar, "Skill", Placement.At(3 * Theme.Margin + 2 * narrow, y, narrow, chipHeight), "icon_skill", Theme.Accent);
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
        var area = Ui.Group(root, "Notice", Placement.At(Theme.Margin, Theme.TopBarHeight + 8, 720 - 2 * Theme.Margin, 44));
        var line = Ui.Panel(area, "Line", Placement.Fill, Theme.Bad.WithAlpha(220), blocksInput: false);
        var notice = area.AddComponent<SaveNotice>();
        notice.line = line;
        notice.label = Ui.Label(line, "Text", Placement.Inset(12, 0, 12, 0), Theme.SmallSize);
        line.SetShown(false);
    }

    private static void BuildWorkplace(SceneObject root, Game game)
    {
        var place = Ui.Group(root, "Workplace", Placement.At(0, WorkplaceTop, 720, WorkplaceHeight));
        Ui.Image(place, "Wall", Placement.Fill, "wall");
        Ui.Image(place, "Table", Placement.At(40, 330, 640, 190), "table_1");
        Ui.Image(place, "Monitor", Placement.At(210, 120, 300, 210), "monitor_1");
        Ui.Image(place, "Computer", Placement.At(540, 170, 110, 170), "pc_1");
        Ui.Image(place, "Keyboard", Placement.At(240, 318, 240, 40), "keyboard_1");
        Ui.Image(place, "Mouse", Placement.At(500, 322, 44, 34), "mouse_1");
        var player = Ui.Image(place, "Player", Placement.At(60, 150, 170, 300), "skin_0_stand");
        if (game.skinmanager is { } skins)
            skins.playerFigure = player;
        DecorationBuilder.Build(place);
    }

    private static SceneObject BuildMainMenu(SceneObject root, Game game)
    {
        var menu = Ui.Group(root, "MainMenu", Placement.Inset(Theme.Margin, MenuTop, Theme.Margin, Theme.Margin));
        Ui.Button(menu, "StartWork", new Placement(new(0, 0), new(1, 0), new(0, 0), new(0, 120)), game.StartWork,
            "start_work_button", Theme.Good, 40);
        var width = (720 - 2 * Theme.Margin - 2 * Theme.Gap) / 3;
        const float y = 120 + Theme.Gap;
        Ui.Button(menu, "Work", Placement.At(0, y, width, 110), game.workMenuHideAndOpen, "work_button");
        Ui.Button(menu, "Shop", Placement.At(width + Theme.Gap, y, width, 110), game.shopMeinMenuHideAndOpen, "shop_button");
        Ui.Button(menu, "Stats", Placement.At(2 * (width + Theme.Gap), y, width, 110), game.statMenuHideAndOpen, "stats_button");
        return menu;
    }
}
