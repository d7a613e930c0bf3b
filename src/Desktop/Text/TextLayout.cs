using System.Text;
using CodeCareer.Platform.Ui;
using Raylib_cs;

namespace CodeCareer.Desktop.Text;

/// <summary>
/// One laid-out glyph: its atlas source, and its box in layout units measured from its line's left
/// end and top. Glyphs of the label's own colour take the colour the label has when drawn.
/// </summary>
internal readonly record struct LaidGlyph(Rectangle Source, float X, float Y, float Width, float Height, int Line, Rgba Color, bool LabelColor);

/// <summary>
/// A text broken into lines for one size and width. A block is filled again in place when its text
/// changes, its arrays kept and grown, so that relaying a changing text allocates nothing.
/// </summary>
internal sealed class TextBlock
{
    private LaidGlyph[] _glyphs = [];
    private float[] _lineWidths = [];

    /// <summary>The glyphs, in text order.</summary>
    public ReadOnlySpan<LaidGlyph> Glyphs => _glyphs.AsSpan(0, GlyphCount);

    /// <summary>The width of each line.</summary>
    public ReadOnlySpan<float> LineWidths => _lineWidths.AsSpan(0, LineCount);

    public int GlyphCount { get; private set; }

    public int LineCount { get; private set; }

    public float LineHeight { get; private set; }

    /// <summary>From the top of the first line to the bottom of the last.</summary>
    public float Height { get; private set; }

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Takes the glyphs and lines of a new layout.</summary>
    public void Fill(List<LaidGlyph> glyphs, List<float> lineWidths, float lineHeight, float size)
    {
        // Room for a short text at once, then doubling: a text typed one character at a time grows it rarely.
        if (_glyphs.Length < glyphs.Count)
            _glyphs = new LaidGlyph[Math.Max(Math.Max(glyphs.Count, _glyphs.Length * 2), 32)];
        if (_lineWidths.Length < lineWidths.Count)
            _lineWidths = new float[Math.Max(Math.Max(lineWidths.Count, _lineWidths.Length * 2), 4)];
        glyphs.CopyTo(_glyphs);
        lineWidths.CopyTo(_lineWidths);
        GlyphCount = glyphs.Count;
        LineCount = lineWidths.Count;
        LineHeight = lineHeight;
        Height = size + (LineCount - 1) * lineHeight;
        var widest = 0f;
        for (var i = 0; i < LineCount; i++)
            widest = MathF.Max(widest, _lineWidths[i]);
        Width = widest;
    }
}

/// <summary>
/// Lays out text: colour runs (for rich labels), '\n' breaks, and greedy word wrapping within a width,
/// breaking a word only when it is wider than a whole line. It keeps no layouts: <see cref="LabelTexts"/> does.
/// </summary>
internal sealed class TextLayout(FontSet fonts)
{
    /// <summary>Distance between baselines, in font sizes.</summary>
    public const float LineSpacing = 1.15f;

    private readonly List<Item> _items = [];
    private readonly List<LaidGlyph> _glyphs = [];
    private readonly List<float> _lineWidths = [];
    private readonly List<Rgba> _colors = [];

    private readonly record struct Item(int Codepoint, int Index, float Advance, Rgba Color, bool LabelColor);

    /// <summary>Lays out <paramref name="text"/> into <paramref name="into"/>; without <paramref name="wrap"/> or a width above 0 it never wraps.</summary>
    public void Lay(ReadOnlySpan<char> text, float size, float width, bool wrap, bool rich, bool mono, Rgba labelColor, TextBlock into) =>
        Build(text, size, wrap && width > 0 ? width : float.PositiveInfinity, rich, fonts.For(mono), labelColor, into);

    private void Build(ReadOnlySpan<char> text, float size, float maxWidth, bool rich, FontFace face, Rgba labelColor, TextBlock into)
    {
        var scale = size / face.Height;
        _items.Clear();
        _colors.Clear();
        _colors.Add(labelColor);
        var at = 0;
        while (at < text.Length)
        {
            if (rich && text[at] == '<' && RichText.TryTag(text, at, out var tagLength, out var open))
            {
                if (open is { } c)
                    _colors.Add(c);
                else if (_colors.Count > 1)
                    _colors.RemoveAt(_colors.Count - 1);
                at += tagLength;
                continue;
            }
            Rune.DecodeFromUtf16(text[at..], out var rune, out var consumed);
            at += consumed;
            // Zero characters are padding, not text.
            if (rune.Value is '\r' or '\0')
                continue;
            // A tab spaces like a space; the faces have no glyph for it.
            var codepoint = rune.Value == '\t' ? ' ' : rune.Value;
            var index = face.IndexOf(codepoint);
            var advance = codepoint == '\n' ? 0 : face.Metric(index).Advance * scale;
            var color = _colors[^1];
            _items.Add(new Item(codepoint, index, advance, color, color == labelColor));
        }

        _glyphs.Clear();
        _lineWidths.Clear();
        var x = 0f;
        var pendingSpace = 0f;
        var lineHasContent = false;
        var i = 0;
        while (i < _items.Count)
        {
            var item = _items[i];
            if (item.Codepoint == '\n')
            {
                EndLine(ref x, ref pendingSpace, ref lineHasContent);
                i++;
                continue;
            }
            if (IsSpace(item.Codepoint))
            {
                pendingSpace += item.Advance;
                i++;
                continue;
            }
            var end = i;
            var wordWidth = 0f;
            while (end < _items.Count && _items[end].Codepoint != '\n' && !IsSpace(_items[end].Codepoint))
                wordWidth += _items[end++].Advance;
            if (lineHasContent && x + pendingSpace + wordWidth > maxWidth)
                EndLine(ref x, ref pendingSpace, ref lineHasContent);
            x += pendingSpace;
            pendingSpace = 0;
            for (; i < end; i++)
            {
                var glyph = _items[i];
                if (x > 0 && x + glyph.Advance > maxWidth)
                    EndLine(ref x, ref pendingSpace, ref lineHasContent);
                var m = face.Metric(glyph.Index);
                _glyphs.Add(new LaidGlyph(m.Source, x + m.OffsetX * scale, m.OffsetY * scale, m.Source.Width * scale,
                    m.Source.Height * scale, _lineWidths.Count, glyph.Color, glyph.LabelColor));
                x += glyph.Advance;
                lineHasContent = true;
            }
        }
        EndLine(ref x, ref pendingSpace, ref lineHasContent);
        into.Fill(_glyphs, _lineWidths, size * LineSpacing, size);
    }

    private void EndLine(ref float x, ref float pendingSpace, ref bool lineHasContent)
    {
        _lineWidths.Add(x);
        x = 0;
        pendingSpace = 0;
        lineHasContent = false;
    }

    private static bool IsSpace(int codepoint) => codepoint < 0x10000 && char.IsWhiteSpace((char)codepoint) && codepoint != 0xA0;
}
