/*
 * Builds the controls through which a game is planned, developed and finished, and stores
 * references to them in GameCreatingMenu, whose methods handle most of the clicks and changes.
 * Build fills the studio's development card with two panels that occupy the same area, idle and
 * progress, and adds the set-up panel to the root instead of the card. The idle panel's button
 * calls OpenCreatingSetup; inside the set-up panel, changes to a list or the switch call
 * ReloadPriceInfo, and the start button calls StartGameDevButtonClick. The studio screen must
 * already have its development card, and the menu its game, when Build runs.
 */
using System.Globalization;
using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Studio;

namespace CodeCareer.Scenes;

/// <summary>The game development: the studio card's idle and progress panels, and the set-up panel over the studio screen.</summary>
public static class GameDevelopmentBuilder
{
    private const float HeadHeight = 44;
    private const float LineHeight = 36;
    /// <summary>
    /// Clears the card's head: the status row starts at 68 and is LineHeight high, so it ends at
    /// 104, and the panels begin 12 below it.
    /// </summary>
    private const float PanelsTop = 116;
    private const float FinishHeight = 80;
    private const float IconSize = 64;
    private const float ItemHeight = 60;
    private const float SwitchWidth = 100;
    private const float StartHeight = 120;
    private const float CoinSize = 40;
    private const float MissingHeight = 36;
    private const float EstimateHeight = 96;

    /// <summary>Builds the panels into the studio's development card; <paramref name="openResearch"/> is the research button's action.</summary>
    public static void Build(SceneObject root, StudioScreen studio, GameCreatingMenu creating, Action openResearch)
    {
        var card = studio.Development;
        creating.MainMenuButtonText = studio.MainMenuLabel;
        var width = Layout.PanelContentWidth - 2 * Theme.Gap;
        // The 220 taken off the width is the research button's 210 plus 10 of clearance, so a
        // change to either width has to be made in both places.
        Ui.Caption(card, "Caption", Layout.TopLeft(Theme.Gap, Theme.Gap, width - 220, HeadHeight), "studio_games_caption", Theme.BodySize,
            TextAlign.Left);
        Ui.Button(card, "Research", Layout.TopRight(Theme.Gap, 10, 210, 56), openResearch, "studio_research_button", Theme.Primary,
            Theme.CaptionSize);
        var status = Layout.Row(Theme.Gap, 68, width, 2, LineHeight);
        creating.GameStatusText = Ui.Label(card, "Status", status.Cell(0), Theme.CaptionSize, TextAlign.Left, Theme.Money);
        creating.SalesText = Ui.Label(card, "Sales", status.Cell(1), Theme.CaptionSize, TextAlign.Right, Theme.TextDim);

        // Takes the same inset as the progress group, so the two overlap if both are shown.
        // Neither is hidden here; the menu receives both as FirstLevelCreatingMenu and
        // FinishLevelCreatingMenu.
        var idle = Ui.Group(card, "Idle", Placement.Inset(0, PanelsTop, 0, 0));
        const float icon = 120;
        Ui.Image(idle, "Icon", Layout.TopLeft(Theme.Gap, 0, icon, icon), "icon_studio").Tint = Theme.TextDim;
        // Beside the gamepad, what a game is before the first one is planned.
        var about = Ui.Caption(idle, "About", Layout.TopLeft(2 * Theme.Gap + icon, 0, width - icon - Theme.Gap, icon), "studio_idle_hint",
            Theme.CaptionSize, TextAlign.Left, Theme.TextDim);
        about.VAlign = TextVAlign.Middle;
        var newGame = Ui.Button(idle, "NewGame", Layout.BottomBand(Theme.Gap, Theme.ButtonHeight, Theme.Gap, Theme.Gap), creating.OpenCreatingSetup,
            "studio_new_game_button", Theme.Primary);
        newGame.Shortcut = Key.Enter;
        creating.FirstLevelCreatingMenu = idle;
        creating.FinishLevelCreatingMenu = BuildProgress(card, creating, width);
        creating.SecondLevelCreatingMenu = BuildSetup(root, creating);
    }

    /// <summary>
    /// Lays out the running game's name, bar and four figures from the top, while the finish button
    /// is anchored to the bottom. All the texts are left without content here and handed to the
    /// menu to fill.
    /// </summary>
    private static SceneObject BuildProgress(SceneObject card, GameCreatingMenu creating, float width)
    {
        var progress = Ui.Group(card, "Progress", Placement.Inset(0, PanelsTop, 0, 0));
        var rows = Layout.Rows(Theme.Gap, 0, width, 8);
        creating.GameNameText = Ui.Label(progress, "GameName", rows.Next(LineHeight), Theme.BodySize, TextAlign.Left);
        creating.slider = Ui.ProgressBar(progress, "Bar", rows.Next(32), 100);
        var lines = Layout.Grid(Theme.Gap, rows.Top, width, 2, 30, 8);
        creating.DevPercentInfoText = Line(progress, "Percent", lines.Cell(0));
        creating.EarnText = Line(progress, "Earned", lines.Cell(1));
        creating.SpendingText = Line(progress, "Spent", lines.Cell(2));
        creating.TotalText = Line(progress, "Total", lines.Cell(3));
        // Only the label is kept, because the button's caption is text that the menu sets; the
        // click and the Enter key are already wired by this call.
        var (_, finish) = StudioUi.LabelledButton(progress, "Finish", Layout.BottomBand(Theme.Gap, FinishHeight, Theme.Gap, Theme.Gap),
            creating.FinishButtonClick, Theme.Primary, Key.Enter);
        creating.FinishButtonText = finish;
        return progress;
    }

    /// <summary>
    /// Builds the form from the top down with one row stack. Each call to Next, including those
    /// inside Choice and Caption, moves the stack on, so the order of the calls is the order on
    /// screen.
    /// </summary>
    private static SceneObject BuildSetup(SceneObject root, GameCreatingMenu creating)
    {
        var panel = Ui.MenuPanel(root, "GameSetup", "studio_setup_title", creating.CloseCreatingSetup, escapeCloses: true);
        var rows = Layout.Rows(Theme.Margin, 120, Layout.PanelContentWidth, 8);
        creating.Dropdown_1 = Choice(panel, rows, "Genre", "studio_genre_caption", "genre_", creating);
        creating.Dropdown_2 = Choice(panel, rows, "Platform", "studio_platform_caption", "platform_", creating);
        Caption(panel, rows, "GameNameCaption", "studio_game_name_caption");
        var name = StudioUi.TextField(panel, "GameName", rows.Next(IconSize), "studio_game_name_placeholder", MainMyCompanyScript.MaxNameLength);
        // The handlers are attached before EstimateText and the price label are assigned further
        // down. Setting a field's value during the build could therefore run the menu's code with
        // those references still missing.
        name.ValueChanged += _ => creating.ChangeGameName();
        creating.TextField = name;
        // The returned placement is dropped on purpose: the row is spent as extra space between
        // groups, on top of the stack's own spacing.
        rows.Next(Theme.Gap);
        var toggle = StudioUi.Switch(panel, "DoubleTest", rows.Next(56), "studio_double_test_caption", SwitchWidth);
        toggle.ValueChanged += _ => creating.ReloadPriceInfo();
        creating.toggle = toggle;
        var hint = Ui.Caption(panel, "Hint", rows.Next(170), "studio_setup_hint", Theme.CaptionSize, TextAlign.Left, Theme.TextDim);
        hint.VAlign = TextVAlign.Top;
        // What the game earns, so that the price and double testing have their return beside them.
        var estimate = rows.Next(EstimateHeight);
        // Tile and label share one placement, and the tile is made first so that the text draws
        // over it.
        Ui.Panel(panel, "EstimateTile", estimate, Theme.SurfaceRaised, blocksInput: false);
        creating.EstimateText = Ui.Label(panel, "Estimate", estimate, Theme.BodySize, TextAlign.Center, Theme.Money);

        BuildStart(panel, creating);
        panel.SetShown(false);
        return panel;
    }

    // The start button is the purchase of the game: greyed with the missing amount under the hint while the money
    // is short, its price with the coin centred together under "Start".
    private static void BuildStart(SceneObject panel, GameCreatingMenu creating)
    {
        // The button's 120 are split between two lines: the caption takes 8 to 48, and the price
        // with its coin takes 52 to 112, a band of 60 that holds the coin's 40.
        var (start, price) = StudioUi.LabelledButton(panel, "Start", Layout.BottomBand(Theme.Margin, StartHeight, Theme.Margin, Theme.Margin),
            creating.StartGameDevButtonClick, Theme.Buy, Key.Enter);
        var caption = Ui.Caption(start.Owner, "Caption", Layout.TopBand(8, 40, 12, 12), "studio_start_button", Theme.BodySize);
        var coin = Ui.Image(start.Owner, "Money", Placement.Fill, "icon_money");
        coin.Tint = Theme.Money;
        var centred = start.Owner.AddComponent<IconBeside>();
        (centred.label, centred.icon, centred.iconSize, centred.gap, centred.top, centred.bottom) = (price, coin.Owner, CoinSize, 10, 52, 8);
        price.Align = TextAlign.Left;
        // The menu's game is read once, at this point, so it must be assigned before Build is
        // called; replacing it later would not reach the tag.
        var tag = ShopRows.Tag(price, creating.game);
        tag.caption = caption;
        // Stands on the panel, not in the button: its bottom offset adds the button's margin, its
        // height and 8, which puts it just above the button.
        tag.missingText = Ui.Label(panel, "Missing", Layout.BottomBand(Theme.Margin + StartHeight + 8, MissingHeight, Theme.Margin, Theme.Margin),
            Theme.CaptionSize, TextAlign.Center, Theme.TextDim);
        creating.StarDevelopingButtonText = price;
    }

    // A caption, then the list with the picture of its chosen entry beside it.
    private static DropdownInfoChange Choice(SceneObject panel, RowStack rows, string name, string captionKey, string iconFamily,
        GameCreatingMenu creating)
    {
        Caption(panel, rows, name + "Caption", captionKey);
        var row = rows.Next(IconSize);
        var line = Ui.Group(panel, name + "Row", row);
        // Starts on the picture of entry 0, since the handler below changes it only once a value
        // changes.
        var icon = Ui.Image(line, "Icon", Layout.TopLeft(0, 0, IconSize, IconSize), iconFamily + "0");
        var dropdown = StudioUi.Dropdown(line, "List", Placement.Inset(IconSize + Theme.Gap, 0, 0, 0), ItemHeight);
        var info = dropdown.Owner.AddComponent<DropdownInfoChange>();
        // The menu holds this same info object as Dropdown_1 or Dropdown_2, so it is updated
        // before the price is reloaded; in the other order the price could come from the previous
        // choice. The picture's id is the family plus the entry's index, so index 2 of the genres
        // gives "genre_2". Reordering the entries means renumbering their pictures.
        dropdown.ValueChanged += _ =>
        {
            info.SelectDropdownField();
            creating.ReloadPriceInfo();
            icon.PictureId = iconFamily + dropdown.Value.ToString(CultureInfo.InvariantCulture);
        };
        rows.Next(Theme.Gap);
        return info;
    }

    /// <summary>
    /// Uses up a row of 36 from the caller's stack, so it has to be called before the row of the
    /// control it describes.
    /// </summary>
    private static void Caption(SceneObject panel, RowStack rows, string name, string key) =>
        Ui.Caption(panel, name, rows.Next(36), key, Theme.CaptionSize, TextAlign.Left, Theme.TextDim);

    private static TextLabel Line(SceneObject parent, string name, Placement at) =>
        Ui.Label(parent, name, at, Theme.CaptionSize, TextAlign.Left);
}
