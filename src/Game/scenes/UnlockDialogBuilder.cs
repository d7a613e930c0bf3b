using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>The dialog that asks before a purchase opens a new part of the game: a picture, what it buys and its price, buy and later.</summary>
public static class UnlockDialogBuilder
{
    private const float Height = 640;
    private const float IconSize = 120;

    public static void Build(SceneObject root, UnlockConfirm unlock)
    {
        unlock.blocker = Ui.DialogBlocker(root, "UnlockBlocker");
        var (card, rows) = Dialog.Card(root, "UnlockDialog", Dialog.Centered(Height), "unlock_title");
        // Opened by a press, so a second click of a double-click must not land on its buy button.
        card.AddComponent<MisclickGuard>();
        unlock.dialog = card;
        var top = rows.Next(IconSize);
        unlock.icon = Ui.Image(card, "Icon", Placement.At(top.OffsetMin.X + (Layout.PanelContentWidth - IconSize) / 2, top.OffsetMin.Y, IconSize, IconSize), "icon_website");
        unlock.body = Ui.Label(card, "Text", rows.Next(260), Theme.BodySize, TextAlign.Center);
        Dialog.Buttons(card, Dialog.Width,
            new DialogButton("Buy", "buy_button", unlock.Confirm, Theme.Buy, Key.Enter),
            new DialogButton("Later", "unlock_later_button", unlock.Close, Theme.Secondary, Key.Escape));
        unlock.blocker.SetShown(false);
        card.SetShown(false);
    }
}
