using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>The keys list, the kit's dialog over its blocker: a row per key (the key, what it does) and a close button (Esc).</summary>
public static class KeysOverlayBuilder
{
    /// <summary>As many rows as there are kinds of keys to list.</summary>
    private const int Rows = 8;
    private const float RowHeight = 64;
    private const float KeyWidth = 270;

    /// <summary>Builds the list; built last, so that it lies above every other panel.</summary>
    public static KeysOverlay Build(SceneObject root)
    {
        var overlay = root.CreateChild("KeysOverlay").AddComponent<KeysOverlay>();
        overlay.BlockPanel = Ui.DialogBlocker(root, "KeysBlocker");
        overlay.PanelAt = shown => Dialog.Centered(2 * Theme.Margin + Dialog.TitleHeight + Theme.Gap + Layout.Span(shown, RowHeight) + 2 * Theme.Gap + Theme.ButtonHeight);
        var (panel, rows) = Dialog.Card(root, "Keys", overlay.PanelAt(Rows), "keys_title");
        overlay.Panel = panel;
        var width = Dialog.Width - 2 * Theme.Margin;
        overlay.KeyTexts = new TextLabel[Rows];
        overlay.ActionTexts = new TextLabel[Rows];
        for (var i = 0; i < Rows; i++)
        {
            // Each key on a band of its own, as a table's row.
            var row = Ui.Panel(panel, Ui.Indexed("Row", i), rows.Next(RowHeight), Theme.Surface, blocksInput: false);
            overlay.KeyTexts[i] = Ui.Label(row, "Key", Placement.At(Theme.Gap, 0, KeyWidth - Theme.Gap, RowHeight), Theme.BodySize, TextAlign.Left,
                Theme.Info);
            overlay.ActionTexts[i] = Ui.Label(row, "Action", Placement.At(KeyWidth, 0, width - KeyWidth - Theme.Gap, RowHeight), Theme.BodySize,
                TextAlign.Left);
        }
        Dialog.Buttons(panel, Dialog.Width, new DialogButton("Close", "keys_close_button", overlay.Close, Theme.Secondary, Key.Escape));
        return overlay;
    }
}
