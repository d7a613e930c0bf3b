/*
 * Lays out the studio menu from top to bottom and, on the main menu, the tile that opens it. Build
 * makes both, and its helpers store each control they create in the studio's behaviours, so the
 * behaviours passed in must already exist. Presses and edits go straight from the controls to
 * those behaviours, and nothing is kept here between calls. The development card is returned
 * without content, beside the menu, the tile and the tile's label.
 */
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Studio;

namespace CodeCareer.Scenes;

/// <summary>What the studio screen is made of: its menu, the main menu's button that opens it with its label, and its development card.</summary>
public sealed record StudioScreen(SceneObject Menu, Button MainMenuButton, TextLabel MainMenuLabel, SceneObject Development);

/// <summary>
/// The studio screen: the profile card (name, director portrait with arrows, statistics), the work strategy
/// card, and the game development card with its idle and progress panels; and the main menu's studio button.
/// </summary>
public static class StudioScreenBuilder
{
    private const float Top = 120;
    private const float ProfileHeight = 308;
    private const float PortraitSize = 150;
    private const float StrategyHeight = 212;
    private const float CaptionLine = 30;
    private const float StatLine = 36;

    /// <summary>
    /// The tile comes first because its helper sets open.MMButtonText, which the returned record
    /// reads at the end. The two cards take their heights from one row cursor, so their order in
    /// the code is their order on the screen.
    /// </summary>
    public static StudioScreen Build(SceneObject root, SceneObject mainMenu, MenuTiles tiles, SceneObject workplace, SceneObject workMenu, StudioManagers studio)
    {
        var open = studio.Open;
        var button = BuildMainMenuButton(tiles, open);
        var menu = Ui.MenuPanel(root, "StudioMenu", "studio_title", open.CloseMyCompany, escapeCloses: true);
        open.MyCompanyMenu = menu;
        open.MMButtons = mainMenu;
        open.TopButtons = workplace;
        open.WorkMenu = workMenu;

        var rows = Layout.Rows(Theme.Margin, Top, Layout.PanelContentWidth);
        var name = BuildProfile(menu, rows.Next(ProfileHeight), studio.Settings, studio.Statistics);
        // Starts the list with this one label. StudioResearchBuilder appends its own to the same
        // array, so this has to run before it; run later, it would drop the label added there.
        studio.Settings.SiteNameTexts = [name];
        BuildStrategy(menu, rows.Next(StrategyHeight), studio.Settings);
        // Takes the height left over: its top is where the cursor stands after both cards, its
        // bottom one margin above the menu's edge. A taller profile or strategy card therefore
        // shrinks it.
        var development = Ui.Panel(menu, "Development", Placement.Inset(Theme.Margin, rows.Top, Theme.Margin, Theme.Margin), Theme.SurfaceRaised);
        menu.SetShown(false);
        return new StudioScreen(menu, button, open.MMButtonText, development);
    }

    // The main menu's studio entry: its caption, and the studio's name or, while a game is in development, its percentage.
    private static Button BuildMainMenuButton(MenuTiles tiles, OpenScript open)
    {
        // No caption key, because two texts share the tile: the caption beside the icon, from 10
        // to 50, and the label from 54 down.
        var button = tiles.Add("Studio", captionKey: null, open.OpenMyCompany, Theme.Secondary);
        const float icon = 40;
        Ui.Image(button.Owner, "Icon", Layout.TopLeft(Theme.Gap, 10, icon, icon), "icon_studio").Tint = Theme.Money;
        Ui.Caption(button.Owner, "Caption", Layout.TopBand(10, icon, 2 * Theme.Gap + icon, Theme.Gap), "studio_button", Theme.CaptionSize,
            TextAlign.Left);
        open.MMButtonText = Ui.Label(button.Owner, "Label", Placement.Inset(Theme.Gap, 54, Theme.Gap, 6), Theme.CaptionSize, TextAlign.Left,
            Theme.TextDim);
        return button;
    }

    // Returns the label that shows the studio's name.
    private static TextLabel BuildProfile(SceneObject menu, Placement at, SettingsScriptMyCompany settings, StatisticMenu statistics)
    {
        var card = Ui.Panel(menu, "Profile", at, Theme.SurfaceRaised);
        // Shows director_0 until the settings put another picture here.
        settings.DirectorImage = Ui.Image(card, "Director", Layout.TopLeft(Theme.Gap, Theme.Gap, PortraitSize, PortraitSize), "director_0");
        // Square arrows, in the middle of the room under the portrait.
        const float arrow = (PortraitSize - Theme.Gap) / 2, below = ProfileHeight - PortraitSize - Theme.Gap;
        // With a gap of 16, each arrow is (150 - 16) / 2 = 67 wide, so the pair spans the
        // portrait. Below it 308 - 150 - 16 = 142 remain, which puts the arrows at 166 + (142 -
        // 67) / 2 = 203.5.
        var arrows = Layout.Row(Theme.Gap, PortraitSize + Theme.Gap + (below - arrow) / 2, PortraitSize, 2, arrow);
        // Both arrows call the same method; the argument tells them apart, 0 for left and 1 for
        // right.
        settings.LeftButton = Arrow(card, "Left", arrows.Cell(0), "icon_arrow_left", Key.Left, () => settings.ChangeDirectorIconButtonClick(0));
        settings.RightButton = Arrow(card, "Right", arrows.Cell(1), "icon_arrow_right", Key.Right, () => settings.ChangeDirectorIconButtonClick(1));

        const float left = PortraitSize + 2 * Theme.Gap;
        // The row heights add up to 48 + 30 + 60 + 3 * 36 = 246. Starting at 16 in a card of 308,
        // that leaves 46 for the spacing and the bottom edge, so another row needs a larger
        // ProfileHeight.
        var rows = Layout.Rows(left, Theme.Gap, Layout.PanelContentWidth - left - Theme.Gap, 4);
        var name = Ui.Label(card, "Name", rows.Next(48), Theme.ButtonTextSize, TextAlign.Left);
        Ui.Caption(card, "NameCaption", rows.Next(CaptionLine), "studio_name_caption", Theme.CaptionSize, TextAlign.Left, Theme.TextDim);
        var field = StudioUi.TextField(card, "NameField", rows.Next(60), "studio_name_placeholder", MainMyCompanyScript.MaxNameLength);
        // The new text is not passed on; the handler takes no argument.
        field.ValueChanged += _ => settings.ChangeCompanyName();
        settings.NameField = field;
        statistics.IncomePerDayText = StatLabel(card, "IncomePerDay", rows.Next(StatLine), Theme.Gain);
        statistics.CompanyLevelText = StatLabel(card, "CompanyLevel", rows.Next(StatLine), Theme.Text);
        statistics.TotalSalesText = StatLabel(card, "TotalSales", rows.Next(StatLine), Theme.Text);
        return name;
    }

    /// <summary>
    /// Heights are fixed by hand: the heading ends at 56, the slider runs from 64 to 116, and the
    /// description fills 128 to 196 of the card's 212.
    /// </summary>
    private static void BuildStrategy(SceneObject menu, Placement at, SettingsScriptMyCompany settings)
    {
        var card = Ui.Panel(menu, "Strategy", at, Theme.SurfaceRaised);
        var head = Layout.Row(Theme.Gap, Theme.Gap, Layout.PanelContentWidth - 2 * Theme.Gap, 2, 40);
        Ui.Caption(card, "Caption", head.Cell(0), "studio_strategy_caption", Theme.BodySize, TextAlign.Left);
        settings.StrategyNameText = Ui.Label(card, "Name", head.Cell(1), Theme.BodySize, TextAlign.Right, Theme.Money);
        var sliderObject = Ui.Group(card, "Slider", Layout.TopBand(64, 52, Theme.Gap + 12, Theme.Gap + 12));
        var slider = sliderObject.AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = MainMyCompanyScript.MaxStrategy;
        // Only whole steps, from 0 to MaxStrategy inclusive, so the slider has MaxStrategy + 1
        // positions.
        slider.WholeNumbers = true;
        // Subscribed after the range is set, so setting the range cannot call ChangeStrategy
        // before the settings hold the slider.
        slider.ValueChanged += _ => settings.ChangeStrategy();
        settings.StratygySlider = slider;
        var description = Ui.Label(card, "Description", Placement.Inset(Theme.Gap, 128, Theme.Gap, Theme.Gap), Theme.CaptionSize,
            TextAlign.Left, Theme.TextDim);
        description.VAlign = TextVAlign.Top;
        settings.StrategyDescriptionText = description;
    }

    /// <summary>
    /// Returns the button's scene object rather than the button, which is what the settings'
    /// LeftButton and RightButton take.
    /// </summary>
    private static SceneObject Arrow(SceneObject parent, string name, Placement at, string icon, Key key, Action onClick)
    {
        var button = Ui.Button(parent, name, at, onClick, captionKey: null, Theme.Secondary);
        button.Shortcut = key;
        Ui.Image(button.Owner, "Icon", Layout.Padded(10), icon);
        return button.Owner;
    }

    /// <summary>
    /// Made without text; the statistics behaviour holds the label.
    /// </summary>
    private static TextLabel StatLabel(SceneObject parent, string name, Placement at, Rgba color) =>
        Ui.Label(parent, name, at, Theme.BodySize, TextAlign.Left, color);
}
