using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>The keys list over its blocker: a title, a row per key (the key, what it does) and a close button (Esc).</summary>
public static class KeysOverlayBuilder
{
    /// <summary>As many rows as there are kinds of keys to list.</summary>
    private const int Rows = 8;
    private const float TitleHeight = 64;
    private const float RowHeight = 72;
    private const float KeyWidth = 270;

    /// <summary>Builds the list; built last, so that it lies above every other panel.</summary>
    public static KeysOverlay Build(SceneObject root)
    {
        var overlay = root.CreateChild("KeysOverlay").AddComponent<KeysOverlay>();
        overlay.BlockPanel = Ui.Blocker(root, "KeysBlocker");
        var height = 2 * Theme.Margin + TitleHeight + Rows * RowHeight + Theme.Gap + Theme.ButtonHeight;
        var panel = Ui.Panel(root, "Keys", Placement.Centered(Layout.ContentWidth, height), Theme.SurfaceRaised);
        overlay.Panel = panel;
        var rows = Layout.Rows(Theme.Margin, Theme.Margin, Layout.PanelContentWidth);
        Ui.Caption(panel, "Title", rows.Next(TitleHeight), "keys_title", Theme.TitleSize, TextAlign.Center, Theme.AccentWarm);
        overlay.KeyTexts = new TextLabel[Rows];
        overlay.ActionTexts = new TextLabel[Rows];
        for (var i = 0; i < Rows; i++)
        {
            var row = Ui.Group(panel, Ui.Indexed("Row", i), rows.Next(RowHeight));
            overlay.KeyTexts[i] = Ui.Label(row, "Key", Placement.At(0, 0, KeyWidth, RowHeight), Theme.BodySize, TextAlign.Left, Theme.AccentWarm);
            overlay.ActionTexts[i] = Ui.Label(row, "Action", Placement.At(KeyWidth, 0, Layout.PanelContentWidth - KeyWidth, RowHeight),
                Theme.BodySize, TextAlign.Left);
        }
        var close = Layout.Row(Theme.Margin, height - Theme.Margin - Theme.ButtonHeight, Layout.PanelContentWidth, 1, Theme.ButtonHeight);
        Ui.Button(panel, "Close", close.Cell(0), overlay.Close, "keys_close_button", Theme.Accent).Shortcut = Key.Escape;
        return overlay;
    }
}
