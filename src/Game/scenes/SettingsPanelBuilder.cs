/*
 * Builds the settings panel, hidden, and the main menu tile whose press shows or hides it. Build
 * takes each row's place from one RowStack, so the order of its statements is the order of the
 * rows from top to bottom. The helpers below make one kind of row each, and the controls they
 * return go into the PlayerSettings component on the panel. The language row belongs to a second
 * component, InGameChangeLanguage, and the save buttons call the SaveTransferButtons passed in.
 */
using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Scenes;

/// <summary>
/// The settings panel (language, sound, away earnings, fullscreen, numbers, motion, the help again, the
/// version and an about line), and the main menu's tile (with a gear) that opens it.
/// </summary>
public static class SettingsPanelBuilder
{
    private const float Width = Layout.PanelContentWidth;
    private const float Top = 120;
    private const float TitleHeight = 36;
    private const float ArrowSize = 64;
    /// <summary>
    /// Used by the switch rows and the volume row alike. RowBand adds 4 above and 4 below, so the
    /// band behind a row of 52 is 60 high.
    /// </summary>
    private const float SwitchHeight = 52;
    private const float SwitchWidth = 100;
    private const float VolumeCaptionWidth = 240;
    private const float HelpHeight = 64;
    private const float AboutHeight = 64;

    public static SceneObject Build(SceneObject root, MenuTiles tiles, Game game, TimeManager clock, SaveTransferButtons transfer,
        HelpTips helpTips)
    {
        // Toggle has to exist before MenuPanel is called, as it is one of its arguments, yet it
        // acts on the panel that call returns. It therefore captures this variable, which is
        // filled on the next assignment; a call before then does nothing.
        SceneObject? panel = null;
        void Toggle() => panel?.SetShown(!panel.ShownSelf);
        panel = Ui.MenuPanel(root, "SettingsMenu", "settings_title", Toggle, escapeCloses: true);
        var rows = Layout.Rows(Theme.Margin, Top, Width);
        BuildLanguageSwitch(panel, rows, clock);
        var settings = panel.AddComponent<PlayerSettings>();
        settings.game = game;
        settings.clock = clock;
        settings.helpTips = helpTips;
        settings.SettingsMenu = panel;
        settings.SoundToggle = Switch(panel, "Sound", rows, "settings_sound");
        // RowBand.Behind returns the row's own place, not the wider band's, so the volume controls
        // line up with the switches.
        settings.VolumeSlider = Volume(panel, RowBand.Behind(panel, "VolumeBand", rows.Next(SwitchHeight)));
        settings.MuteUnfocusedToggle = Switch(panel, "MuteUnfocused", rows, "settings_mute_unfocused");
        settings.AwayEarningsToggle = Switch(panel, "AwayEarnings", rows, "settings_away_earnings");
        settings.FullscreenToggle = Switch(panel, "Fullscreen", rows, "settings_fullscreen");
        settings.ReducedMotionToggle = Switch(panel, "ReducedMotion", rows, "settings_reduced_motion");
        // The steps are relative, -1 for the left arrow and 1 for the right, unlike the 1 and 2
        // the language arrows pass.
        settings.NotationText = Stepper(panel, "Notation", rows, "settings_numbers_title", () => settings.StepNotation(-1),
            () => settings.StepNotation(1));
        Ui.Button(panel, "HelpAgain", rows.Next(HelpHeight), settings.ShowHelpAgain, "settings_help_again", Theme.Secondary);
        SaveTransferRow(panel, rows.Next(HelpHeight), transfer);
        settings.VersionText = Ui.Label(panel, "Version", rows.Next(Theme.CaptionSize + 8), Theme.CaptionSize, TextAlign.Left, Theme.TextDim);
        var about = Ui.Caption(panel, "About", rows.Next(AboutHeight), "settings_about", Theme.CaptionSize, TextAlign.Left, Theme.TextDim);
        about.VAlign = TextVAlign.Top;
        panel.SetShown(false);

        MenuEntryBuilder.Build(tiles, "Settings", "icon_gear", "settings_title", Toggle);
        return panel;
    }

    /// <summary>
    /// Needs its own component because the language is not held by PlayerSettings. Here 1 stands
    /// for the left arrow and 2 for the right, so the numbers name a direction and are not an
    /// amount to step by.
    /// </summary>
    private static void BuildLanguageSwitch(SceneObject panel, RowStack rows, TimeManager clock)
    {
        var change = panel.AddComponent<InGameChangeLanguage>();
        change.clock = clock;
        change.LanguageInfoText = Stepper(panel, "Language", rows, "language_title", () => change.SelectLanguage(1), () => change.SelectLanguage(2));
    }

    // A switch's row on its band.
    private static Toggle Switch(SceneObject panel, string name, RowStack rows, string captionKey) =>
        StudioUi.Switch(panel, name, RowBand.Behind(panel, name + "Band", rows.Next(SwitchHeight)), captionKey, SwitchWidth);

    // A titled row of two arrows with the chosen value's name between them, the title and the arrows on one band.
    private static TextLabel Stepper(SceneObject panel, string name, RowStack rows, string titleKey, Action previous, Action next)
    {
        // The tuple is evaluated from left to right, so the title gets the upper row and the
        // arrows the one below; swapping the two calls would turn the stepper upside down.
        var (title, arrows) = (rows.Next(TitleHeight), rows.Next(ArrowSize));
        RowBand.Behind(panel, name + "Band", title, arrows);
        Ui.Caption(panel, name + "Title", title, titleKey, Theme.BodySize, TextAlign.Left, Theme.TextDim);
        var group = Ui.Group(panel, name, arrows);
        Arrow(group, "Previous", Layout.TopLeft(0, 0, ArrowSize, ArrowSize), "icon_arrow_left", previous);
        Arrow(group, "Next", Layout.TopRight(0, 0, ArrowSize, ArrowSize), "icon_arrow_right", next);
        // The label is inset on both sides by an arrow and a gap, so the chosen value's name stays
        // centred and clear of the arrows.
        return Ui.Label(group, "Name", Placement.Inset(ArrowSize + Theme.Gap, 0, ArrowSize + Theme.Gap, 0), Theme.ButtonTextSize);
    }

    // The save's export and import, side by side.
    private static void SaveTransferRow(SceneObject panel, Placement at, SaveTransferButtons transfer)
    {
        var row = Ui.Group(panel, "SaveTransfer", at);
        // Two halves and the gap between them add up to Width, so the buttons fill the row
        // exactly. They use HelpHeight because Build reserves the row with that height.
        var half = (Width - Theme.Gap) / 2;
        Ui.Button(row, "Export", Layout.TopLeft(0, 0, half, HelpHeight), transfer.Export, "settings_export_save", Theme.Secondary);
        Ui.Button(row, "Import", Layout.TopRight(0, 0, half, HelpHeight), transfer.AskImport, "settings_import_save", Theme.Secondary);
    }

    private static Slider Volume(SceneObject panel, Placement at)
    {
        var row = Ui.Group(panel, "Volume", at);
        Ui.Caption(row, "Caption", Layout.TopLeft(0, 0, VolumeCaptionWidth, SwitchHeight), "settings_volume", Theme.BodySize, TextAlign.Left);
        // The slider starts one gap after the caption's 240 and stops one gap short of the row's
        // right edge.
        return Ui.Group(row, "Slider", Placement.Inset(VolumeCaptionWidth + Theme.Gap, 0, Theme.Gap, 0)).AddComponent<Slider>();
    }

    private static void Arrow(SceneObject parent, string name, Placement at, string icon, Action onClick)
    {
        // The button has no caption, so the picture is its only content. A padding of 16 inside
        // the 64 square leaves 32 for the arrow.
        var button = Ui.Button(parent, name, at, onClick, captionKey: null, Theme.Secondary);
        Ui.Image(button.Owner, "Icon", Layout.Padded(16), icon);
    }
}
