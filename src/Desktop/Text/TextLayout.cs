using CodeCareer.Platform.Ui;
using Raylib_cs;

namespace CodeCareer.Desktop.Text;

/// <summary>
/// One laid-out glyph: its atlas source, and its box in layout units measured from its line's left
/// end and top. Glyphs of the label's own colour take the colour the label has when drawn.
/// </summary>
internal readonly record struct LaidGlyph(Rectangle Source, float X, float Y, float Width, float Height, int Line, Rgba Color, bool LabelColor);

/// <summary>A text broken into lines for one size and width.</summary>
internal sealed class TextBlock(LaidGlyph[] glyphs, float[] lineWidths, float lineHeight, float size)
{
    public LaidGlyph[] Glyphs { get; } = glyphs;

    public float[] LineWidths { get; } = lineWidths;

    public float LineHeight { get; } = lineHeight;

    /// <summary>From the top of the first line to the bottom of the last.</summary>
    public float Height { get; } = size + (lineWidths.Length - 1) * lineHeight;

    /// <summary>The widest line.</summary>
    public float Width { get; } = lineWidths.Length == 0 ? 0 : lineWidths.Max();
}

/// <summary>
/// Lays out text: colour runs (for rich labels), '\n' breaks, and greedy word wrapping within a width,
/// breaking a word only when it is wider than a whole line. Layouts are cached by text, size and
/// width, so a steady frame neither lays out nor allocates.
/// </summary>
internal sealed class TextLayout(FontSet fonts)
{
    /// <summary>Distance between baselines, in font sizes.</summary>
    public const float LineSpacing = 1.15f;

    // Text that changes every frame (a counter) adds entries; dropping them all now and then bounds the cache.
    private const int CacheLimit = 2048;

    private readonly Dictionary<Key, TextBlock> _cache = [];
    private readonly List<Item> _items = [];
    private readonly List<LaidGlyph> _glyphs = [];
    private readonly List<float> _lineWidths = [];

    private readonly record struct Key(string Text, float Size, float Width, bool Wrap, bool Rich, bool Mono);

    private readonly record struct Item(int Codepoint, int Index, float Advance, Rgba Color, bool LabelColor);

    /// <summary>The layout of <paramref name="text"/>; <paramref name="width"/> 0 or less never wraps.</summary>
    public TextBlock Get(string text, float size, float width, bool wrap, bool rich, bool mono, Rgba labelColor)
    {
        var key = new Key(text, size, wrap ? width : 0, wrap && width > 0, rich, mono);
        if (_cache.TryGetValue(key, out var block))
            return block;
        if (_cache.Count >= CacheLimit)
            _cache.Clear();
        block = Build(text, size, key.Wrap ? width : float.PositiveInfinity, rich, fonts.For(mono), labelColor);
        _cache[key] = block;
        return block;
    }

    private TextBlock Build(string text, float size, float maxWidth, bool rich, FontFace face, Rgba labelColor)
    {
        var scale = size / face.Height;
        _items.Clear();
        foreach (var run in RichText.Parse(text, labelColor, rich))
        {
            foreach (var rune in run.Text.EnumerateRunes())
            {
                if (rune.Value == '\r')
                    continue;
                // A tab spaces like a space; the faces have no glyph for it.
                var codepoint = rune.Value == '\t' ? ' ' : rune.Value;
                var index = face.IndexOf(codepoint);
                var advance = codepoint == '\n' ? 0 : face.Metric(index).Advance * scale;
                _items.Add(new Item(codepoint, index, advance, run.Color, run.Color == labelColor));
            }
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
        return new TextBlock([.. _glyphs], [.. _lineWidths], size * LineSpacing, size);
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
