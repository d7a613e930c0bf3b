using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>The dialog that asks before a purchase opens a new part of the game: a picture, what it buys and its price, buy and later.</summary>
public static class UnlockDialogBuilder
{
    private const float TextHeight = 208;

    public static void Build(SceneObject root, UnlockConfirm unlock)
    {
        unlock.blocker = Ui.DialogBlocker(root, "UnlockBlocker");
        var (card, rows) = Dialog.Card(root, "UnlockDialog", Placement.Fill, "unlock_title");
        // Opened by a press, so a second click of a double-click must not land on its buy button.
        card.AddComponent<MisclickGuard>();
        unlock.dialog = card;
        // The new part's picture beside the title, so that the card holds only the title, the text and the buttons.
        unlock.icon = Ui.Image(card, "Icon", Layout.TopLeft(Theme.Margin, Theme.Margin, Dialog.TitleHeight, Dialog.TitleHeight), "icon_website");
        unlock.body = Dialog.Line(card, "Text", rows.Next(TextHeight), Theme.BodySize, TextAlign.Center);
        Dialog.Foot(card, rows, Dialog.Width,
            new DialogButton("Buy", "buy_button", unlock.Confirm, Theme.Buy, Key.Enter),
            new DialogButton("Later", "unlock_later_button", unlock.Close, Theme.Secondary, Key.Escape));
        unlock.blocker.SetShown(false);
        card.SetShown(false);
    }
}
