using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>The dialog that asks before an imported save replaces the current game: from which date it is, replace and cancel.</summary>
public static class SaveImportDialogBuilder
{
    private const float TextHeight = 152;

    public static void Build(SceneObject root, SaveTransferButtons transfer)
    {
        transfer.blocker = Ui.DialogBlocker(root, "SaveImportBlocker");
        var (card, rows) = Dialog.Card(root, "SaveImportDialog", Placement.Fill, "settings_import_save");
        // Opened by a press, so a second click of a double-click must not land on its replace button.
        card.AddComponent<MisclickGuard>();
        transfer.dialog = card;
        transfer.body = Dialog.Line(card, "Text", rows.Next(TextHeight), Theme.BodySize, TextAlign.Center);
        Dialog.Foot(card, rows, Dialog.Width,
            new DialogButton("Replace", "save_import_replace", transfer.ConfirmImport, Theme.Danger, Key.Enter),
            new DialogButton("Cancel", "purchase_cancel_button", transfer.Close, Theme.Secondary, Key.Escape));
        transfer.blocker.SetShown(false);
        card.SetShown(false);
    }
}
