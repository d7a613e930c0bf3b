using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Save;

/// <summary>
/// Shows the platform's notice about the save (recovered, could not be written), in the player's
/// language and without file paths, while there is one and the player has not dismissed it.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    /// <summary>The notice's font size.</summary>
    public const float TextSize = 22;

    /// <summary>The height of a one-line notice; each further line adds a line's height, up to three.</summary>
    public const float LineHeight = TextSize + 2 * Padding;

    private const float Padding = 10;
    private const int MostLines = 3;
    // A generous mean glyph width in font sizes: an estimate errs toward a line too many, never too few.
    private const float GlyphWidth = 0.58f;
    // Baseline to baseline, in font sizes, as the renderer lays out lines.
    private const float TextLineSpacing = 1.15f;

    public TextLabel label = null!;
    public SceneObject line = null!;
    private PlatformNotice? _shown;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    /// <summary>The text of a notice in the current language, with its time filled in; empty for none.</summary>
    public static string TextOf(PlatformNotice notice)
    {
        if (notice.Kind == NoticeKind.None || LocalizationManager.instance is not { } texts)
            return "";
        return texts.GetLocalizedValue(KeyOf(notice.Kind)).Replace("{time}", notice.Time, StringComparison.Ordinal);
    }

    /// <summary>The notice's close button: hides this notice until another one comes.</summary>
    public void Dismiss()
    {
        line.SetShown(false);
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
        line.SetShown(notice.Kind != NoticeKind.None);
        Grow(label.Text);
    }

    // The box takes as many lines as the text needs at its width, up to three, growing upward from its
    // bottom edge; the label fits the rest.
    private void Grow(string text)
    {
        var area = Owner;
        var width = Geometry.Resolve(area).Layout.Width - 2 * Padding;
        var needed = width > 0 ? (int)Math.Ceiling(text.Length * GlyphWidth * TextSize / width) : 1;
        var lines = Math.Clamp(needed, 1, MostLines);
        var height = TextSize + (lines - 1) * TextSize * TextLineSpacing + 2 * Padding;
        var at = area.Placement;
        area.Placement = at with { OffsetMin = at.OffsetMin with { Y = at.OffsetMax.Y - height } };
    }
}
