using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Scenes;

/// <summary>The settings panel with the language switch, and the gear button of the main menu that opens it.</summary>
public static class SettingsPanelBuilder
{
    private const float GearSize = 96;
    private const float Width = 720 - 4 * Theme.Margin;

    public static void Build(SceneObject root, Game game)
    {
        SceneObject? panel = null;
        void Toggle() => panel?.SetShown(!panel.ShownSelf);
        panel = Ui.MenuPanel(root, "SettingsMenu", "settings_title", Toggle);
        BuildLanguageSwitch(panel);
        panel.SetShown(false);

        var menu = game.mainMenu ?? throw new InvalidOperationException("The main menu is built before the settings panel.");
        var corner = new Placement(new(1, 1), new(1, 1), new(-GearSize, -GearSize), new(0, 0));
        var gear = Ui.Button(menu, "Settings", corner, Toggle, captionKey: null, Theme.SurfaceRaised);
        Ui.Image(gear.Owner, "Icon", Placement.Inset(14, 14, 14, 14), "icon_gear");
    }

    private static void BuildLanguageSwitch(SceneObject panel)
    {
        var group = Ui.Group(panel, "Language", Placement.At(Theme.Margin, 140, Width, 420));
        Ui.Caption(group, "Title", Placement.At(0, 0, Width, 56), "language_title", Theme.BodySize, TextAlign.Left);
        var change = group.AddComponent<InGameChangeLanguage>();
        const float row = 72;
        Arrow(group, "Previous", Placement.At(0, row, Theme.ButtonHeight, Theme.ButtonHeight), "icon_arrow_left", () => change.SelectLanguage(1));
        Arrow(group, "Next", Placement.At(Width - Theme.ButtonHeight, row, Theme.ButtonHeight, Theme.ButtonHeight), "icon_arrow_right",
            () => change.SelectLanguage(2));
        change.LanguageInfoText = Ui.Label(group, "Name",
            Placement.At(Theme.ButtonHeight + Theme.Gap, row, Width - 2 * (Theme.ButtonHeight + Theme.Gap), Theme.ButtonHeight), Theme.ButtonTextSize);
        var description = Ui.Caption(group, "Description", Placement.At(0, row + Theme.ButtonHeight + Theme.Gap, Width, 200),
            "language_change_hint", Theme.BodySize, TextAlign.Left, Theme.TextDim);
        description.VAlign = TextVAlign.Top;
        change.LanguageDescText = description;
    }

    private static void Arrow(SceneObject parent, string name, Placement at, string icon, Action onClick)
    {
        var button = Ui.Button(parent, name, at, onClick, captionKey: null, Theme.SurfaceRaised);
        Ui.Image(button.Owner, "Icon", Placement.Inset(18, 18, 18, 18), icon);
    }
}
