using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Save;

/// <summary>Shows the platform's notice about the save (recovered, could not be written), in the player's language, while there is one.</summary>
public sealed class SaveNotice : Behaviour
{
    public TextLabel? label;
    public SceneObject? line;
    private PlatformNotice? _shown;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    /// <summary>The text of a notice in the current language, with its file name and time filled in; empty for none.</summary>
    public static string TextOf(PlatformNotice notice)
    {
        if (notice.Kind == NoticeKind.None || LocalizationManager.instance is not { } texts)
            return "";
        return texts.GetLocalizedValue(KeyOf(notice.Kind)).Replace("{file}", notice.File, StringComparison.Ordinal)
            .Replace("{time}", notice.Time, StringComparison.Ordinal);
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
        if (label is null || ReferenceEquals(_shown, notice))
            return;
        _shown = notice;
        label.Text = TextOf(notice);
        line?.SetShown(notice.Kind != NoticeKind.None);
    }
}
