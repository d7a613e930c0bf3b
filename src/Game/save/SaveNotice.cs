using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Save;

/// <summary>Shows the platform's one-line notice about the save (recovered, could not be written) while there is one.</summary>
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

    public TextLabel? label;
    public SceneObject? line;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var notice = Runtime.Notice;
        if (label is null || ReferenceEquals(label.Text, notice))
            return;
        label.Text = notice;
        line?.SetShown(notice.Length > 0);
        Grow(notice);
    }

    // The box takes as many lines as the text needs at its width, up to three; the label fits the rest.
    private void Grow(string notice)
    {
        var area = Owner;
        var width = Geometry.Resolve(area).Layout.Width - 2 * Padding;
        var needed = width > 0 ? (int)Math.Ceiling(notice.Length * GlyphWidth * TextSize / width) : 1;
        var lines = Math.Clamp(needed, 1, MostLines);
        var height = TextSize + (lines - 1) * TextSize * 1.15f + 2 * Padding;
        var at = area.Placement;
        area.Placement = at with { OffsetMax = at.OffsetMax with { Y = at.OffsetMin.Y + height } };
    }
}
