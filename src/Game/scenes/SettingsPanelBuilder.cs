using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Scenes;

/// <summary>The settings panel with the language switch, and the main menu's tile (with a gear) that opens it.</summary>
public static class SettingsPanelBuilder
{
    private const float GearSize = 56;
    private const float Width = Layout.PanelContentWidth;

    public static SceneObject Build(SceneObject root, MenuTiles tiles)
    {
        SceneObject? panel = null;
        void Toggle() => panel?.SetShown(!panel.ShownSelf);
        panel = Ui.MenuPanel(root, "SettingsMenu", "settings_title", Toggle, escapeCloses: true);
        BuildLanguageSwitch(panel);
        panel.SetShown(false);

        var tile = tiles.Add("Settings", "settings_title", Toggle, Theme.Secondary);
        // The gear above the caption, which keeps the tile's whole width for the longer languages.
        Ui.Image(tile.Owner, "Icon", new Placement(new(0.5f, 0.5f), new(0.5f, 0.5f), new(-GearSize / 2, -GearSize + 4), new(GearSize / 2, 4)), "icon_gear");
        tile.Owner.Find("Label")!.Placement = new Placement(new(0, 0.5f), new(1, 1), new(8, 8), new(-8, -6));
        return panel;
    }

    private static void BuildLanguageSwitch(SceneObject panel)
    {
        var group = Ui.Group(panel, "Language", Placement.At(Theme.Margin, 140, Width, 420));
        var rows = Layout.Rows(0, 0, Width);
        Ui.Caption(group, "Title", rows.Next(56), "language_title", Theme.BodySize, TextAlign.Left);
        var change = group.AddComponent<InGameChangeLanguage>();
        // The arrows at both ends of one row, the language's name between them.
        var row = rows.Top;
        const float arrow = Theme.ButtonHeight;
        Arrow(group, "Previous", Layout.TopLeft(0, row, arrow, arrow), "icon_arrow_left", () => change.SelectLanguage(1));
        Arrow(group, "Next", Layout.TopRight(0, row, arrow, arrow), "icon_arrow_right", () => change.SelectLanguage(2));
        change.LanguageInfoText = Ui.Label(group, "Name", rows.Next(arrow, arrow + Theme.Gap, Width - 2 * (arrow + Theme.Gap)), Theme.ButtonTextSize);
        var description = Ui.Caption(group, "Description", rows.Next(200),
            "language_change_hint", Theme.BodySize, TextAlign.Left, Theme.TextDim);
        description.VAlign = TextVAlign.Top;
        change.LanguageDescText = description;
    }

    private static void Arrow(SceneObject parent, string name, Placement at, string icon, Action onClick)
    {
        var button = Ui.Button(parent, name, at, onClick, captionKey: null, Theme.Secondary);
        Ui.Image(button.Owner, "Icon", Layout.Padded(18), icon);
    }
}
