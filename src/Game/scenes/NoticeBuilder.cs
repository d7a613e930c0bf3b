using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;

namespace CodeCareer.Scenes;

/// <summary>The save's notice: a dialog over every screen with the notice's text and an OK that closes it.</summary>
public static class NoticeBuilder
{
    // Four lines of the longest notice.
    private const float TextHeight = 152;

    public static void Build(SceneObject root)
    {
        var area = Ui.Group(root, "Notice", Placement.Fill);
        var notice = area.AddComponent<SaveNotice>();
        area.AddComponent<MisclickGuard>();
        notice.dim = Ui.DialogBlocker(area, "Dim");
        var (card, rows) = Dialog.Card(area, "Line", Placement.Fill, "notice_title");
        notice.line = card;
        notice.label = Dialog.Line(card, "Text", rows.Next(TextHeight), Theme.BodySize, TextAlign.Center);
        notice.label.Wrap = true;
        Dialog.Foot(card, rows, Dialog.Width, new DialogButton("Close", "ok_button", notice.Dismiss, Theme.Primary, Key.Enter));
        // The card itself takes Esc, beside its OK's Enter.
        var escape = card.AddComponent<Button>();
        escape.Shortcut = Key.Escape;
        escape.Clicked += notice.Dismiss;
        notice.dim.SetShown(false);
        card.SetShown(false);
    }
}
