using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;

namespace CodeCareer.Scenes;

/// <summary>The save's notice: a dialog over every screen with the notice's text and an OK that closes it.</summary>
public static class NoticeBuilder
{
    private const float Height = 460;

    public static void Build(SceneObject root)
    {
        var area = Ui.Group(root, "Notice", Placement.Fill);
        var notice = area.AddComponent<SaveNotice>();
        area.AddComponent<MisclickGuard>();
        notice.dim = Ui.DialogBlocker(area, "Dim");
        var (card, rows) = Dialog.Card(area, "Line", Dialog.Centered(Height), "notice_title");
        notice.line = card;
        notice.label = Ui.Label(card, "Text", rows.Next(Height - Dialog.TitleHeight - 3 * Theme.Margin - 2 * Theme.Gap - Theme.ButtonHeight),
            Theme.BodySize);
        notice.label.Wrap = true;
        Dialog.Buttons(card, Dialog.Width, new DialogButton("Close", "ok_button", notice.Dismiss, Theme.Primary, Key.Enter));
        // The card itself takes Esc, beside its OK's Enter.
        var escape = card.AddComponent<Button>();
        escape.Shortcut = Key.Escape;
        escape.Clicked += notice.Dismiss;
        notice.dim.SetShown(false);
        card.SetShown(false);
    }
}
