using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Save;

/// <summary>
/// Shows the platform's notice about the save (recovered, could not be written), in the player's language
/// and without file paths, in a dialog whenever a new one comes; its close button hides it until the next.
/// Sits on an object that is always shown; the dialog's dimming and card are its children.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public TextLabel label = null!;
    public SceneObject dim = null!;
    public SceneObject line = null!;
    private PlatformNotice? _shown;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    /// <summary>The notice's close button: hides this notice until another one comes.</summary>
    public void Dismiss() => Show(false);

    /// <summary>The text of a notice in the current language, with its time filled in; empty for none.</summary>
    public static string TextOf(PlatformNotice notice)
    {
        if (notice.Kind == NoticeKind.None || LocalizationManager.instance is not { } texts)
            return "";
        return texts.GetLocalizedValue(KeyOf(notice.Kind)).Replace("{time}", notice.Time, StringComparison.Ordinal);
    }

    private static string KeyOf(NoticeKind kind) => kind switch
    {
        NoticeKind.SaveRestored => TextKeys.NoticeSaveRestored,
        NoticeKind.MissingSaveRestored => TextKeys.NoticeMissingSaveRestored,
        NoticeKind.SaveReplaced => TextKeys.NoticeSaveReplaced,
        NoticeKind.MissingSaveReplaced => TextKeys.NoticeMissingSaveReplaced,
        NoticeKind.ForeignLogSetAside => TextKeys.NoticeForeignLog,
        NoticeKind.SaveFailed => TextKeys.NoticeSaveFailed,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    private void Refresh()
    {
        var notice = Runtime.Notice;
        if (ReferenceEquals(_shown, notice))
            return;
        _shown = notice;
        label.Text = TextOf(notice);
        Show(notice.Kind != NoticeKind.None);
    }

    private void Show(bool shown)
    {
        dim.SetShown(shown);
        line.SetShown(shown);
    }
}
