using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>
/// What the main screen builder made: the main menu (which other screens hang from), its tiles (where
/// each place the player can go adds its button) and the workplace.
/// </summary>
public sealed record MainScreen(SceneObject Menu, MenuTiles Tiles, SceneObject Workplace);

/// <summary>
/// The main screen over the whole canvas: the resource bar, the workplace right under it, then the main
/// menu: "Write code" and the tiles below it (<see cref="MenuTiles"/>), where every place the player goes adds its own.
/// </summary>
public static class MainScreenBuilder
{
    internal const float WorkplaceTop = Theme.TopBarHeight;
    internal const float WorkplaceHeight = 520;
    internal const float MenuTop = WorkplaceTop + WorkplaceHeight + Theme.Gap;
    private const float MenuHeight = Layout.CanvasHeight - Theme.Margin - MenuTop;
    internal const float StartHeight = 130;
    private const float GainHeight = 56;
    private const float GainRise = 56;
    private const float GainLeft = 470;
    private const float ChipHeight = 68;
    private const float ChipTop = 14;
    private const float ChipGap = 8;
    private const float ChipIcon = 36;

    public static MainScreen Build(SceneObject root, Game game, Managers managers)
    {
        BuildTopBar(root, game);
        var workplace = BuildWorkplace(root, managers);
        var (menu, tiles) = BuildMainMenu(root, game);
        game.mainMenu = menu;
        return new MainScreen(menu, tiles, workplace);
    }

    private static void BuildTopBar(SceneObject root, Game game)
    {
        var bar = Ui.Panel(root, "TopBar", Layout.TopBand(0, Theme.TopBarHeight), Theme.Surface);
        var wide = Layout.Row(Theme.Gap, ChipTop, Layout.CanvasWidth - 2 * Theme.Gap, 2, ChipHeight, ChipGap);
        game.moneyText = Chip(bar, "Money", wide.Cell(0), "icon_money", Theme.Money, "money_caption");
        game.expText = Chip(bar, "Exp", wide.Cell(1), "icon_exp", Theme.Info, "exp_caption");
        var narrow = Layout.Row(Theme.Gap, ChipTop + ChipHeight + ChipGap, Layout.CanvasWidth - 2 * Theme.Gap, 3, ChipHeight, ChipGap);
        game.proffText = Chip(bar, "Proff", narrow.Cell(0), "icon_proff", Theme.Gain, "proff_caption");
        game.reputText = Chip(bar, "Reput", narrow.Cell(1), "icon_reput", Theme.Money, "reput_caption");
        game.SkillText = Chip(bar, "Skill", narrow.Cell(2), "icon_skill", Theme.Info, "skill_caption");
        game.collectGain = BuildCollectGain(bar.Find("Money")!);
    }

    // A resource chip: the icon on the left, the resource's name at the smallest size above its value.
    private static TextLabel Chip(SceneObject bar, string name, Placement at, string icon, Rgba iconColor, string captionKey)
    {
        const float textLeft = ChipIcon + 14, captionHeight = 26;
        var chip = Ui.Panel(bar, name, at, Theme.SurfaceRaised, blocksInput: false);
        var picture = Ui.Image(chip, "Icon", Placement.At(8, (ChipHeight - ChipIcon) / 2, ChipIcon, ChipIcon), icon);
        picture.Tint = iconColor;
        Ui.Caption(chip, "Caption", Placement.Inset(textLeft, 4, 6, ChipHeight - 4 - captionHeight), captionKey, Theme.SmallestText,
            TextAlign.Left, Theme.TextDim);
        return Ui.Label(chip, "Value", Placement.Inset(textLeft, 4 + captionHeight, 6, 4), Theme.BodySize, TextAlign.Left);
    }

    // A collected pay shows at the money chip's right end, counting into its value, and drifts up out of it.
    private static FloatingGain BuildCollectGain(SceneObject chip)
    {
        var gain = chip.AddComponent<FloatingGain>();
        gain.rise = 28;
        Slots(gain, chip, Placement.Inset(190, 0, 12, 0), Theme.Money);
        return gain;
    }

    /// <summary>
    /// Three slots of a floating gain, each a money label beside an experience label, all starting where
    /// <paramref name="at"/> places them.
    /// </summary>
    internal static void Slots(FloatingGain gain, SceneObject parent, Placement at, Rgba moneyColor)
    {
        const int count = 3;
        gain.slots = new SceneObject[count];
        gain.moneyLabels = new TextLabel[count];
        gain.expLabels = new TextLabel[count];
        for (var i = 0; i < count; i++)
        {
            var slot = Ui.Group(parent, Ui.Indexed("Gain", i + 1), at);
            gain.slots[i] = slot;
            gain.moneyLabels[i] = Ui.Label(slot, "Money", Placement.Inset(0, 0, 0, 0), Theme.TitleSize, TextAlign.Left, moneyColor);
            gain.expLabels[i] = Ui.Label(slot, "Exp", Placement.Inset(0, 0, 0, 0), Theme.BodySize, TextAlign.Right, Theme.Info);
        }
    }

    private static SceneObject BuildWorkplace(SceneObject root, Managers managers)
    {
        var place = Ui.Group(root, "Workplace", Layout.TopBand(WorkplaceTop, WorkplaceHeight));
        Ui.Image(place, "Wall", Placement.Fill, "wall");
        BuildWallClock(place, managers.Day.Clock);
        WorkplaceLooksBuilder.Build(place, managers.Shops.Parts, managers.Shops.Upgrades, managers.Skins);
        DecorationBuilder.Build(place);
        return place;
    }

    // The hands turn about the centre of the clock face that the wall draws.
    private static void BuildWallClock(SceneObject place, TimeManager time)
    {
        var at = Placement.At(330, 32, 60, 60);
        var clock = Ui.Group(place, "WallClock", at);
        var hands = clock.AddComponent<WallClock>();
        hands.time = time;
        hands.hourHand = Ui.Image(clock, "Hour", Placement.Fill, "clock_hand_1").Owner;
        hands.minuteHand = Ui.Image(clock, "Minute", Placement.Fill, "clock_hand_2").Owner;
    }

    private static (SceneObject, MenuTiles) BuildMainMenu(SceneObject root, Game game)
    {
        var menu = Ui.Group(root, "MainMenu", Layout.TopBand(MenuTop, MenuHeight, Theme.Margin, Theme.Margin));
        var gain = menu.AddComponent<FloatingGain>();
        gain.game = game;
        gain.rise = GainRise;
        var start = Ui.Button(menu, "StartWork", Layout.TopBand(0, StartHeight), gain.WorkTap, "start_work_button", Theme.Primary, 40);
        var recharge = start.Owner.AddComponent<RechargeBar>();
        recharge.game = game;
        recharge.button = start;
        var bar = Ui.Image(start.Owner, "Recharge", Placement.Fill, "panel");
        (recharge.barColor, recharge.flashColor) = (Theme.Info, Theme.Text);
        recharge.bar = bar.Owner;
        recharge.barPicture = bar;
        recharge.caption = start.Owner.Find("Label")!;
        recharge.restingCaption = Ui.Caption(start.Owner, "Recharging", Ui.CaptionInset, "start_work_recharging", Theme.HeadingSize,
            color: Theme.Primary.Label).Owner;
        recharge.restingCaption.SetShown(false);
        // What a tap paid rises over the button's right end, right of its caption, and fades before the button's
        // top, so it never reaches the room's figures. The slots lie over the button, not in it, so the recharging
        // button's greyed look does not fade them.
        Slots(gain, menu, Layout.TopBand(StartHeight - GainHeight - Theme.Gap, GainHeight, GainLeft, Theme.Margin), Theme.Money);

        var tiles = new MenuTiles(menu, StartHeight + Theme.Gap, MenuHeight - StartHeight - Theme.Gap);
        tiles.Add("Work", "work_button", game.workMenuHideAndOpen);
        tiles.Add("Shop", "shop_button", game.shopMeinMenuHideAndOpen);
        tiles.Add("Stats", "stats_button", game.statMenuHideAndOpen);
        return (menu, tiles);
    }
}
