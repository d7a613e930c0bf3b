using CodeCareer.Platform.Ui;
using Raylib_cs;

namespace CodeCareer.Desktop.Text;

/// <summary>
/// One laid-out glyph: its atlas source, and its box in layout units measured from its line's left
/// end and top. Glyphs of the label's own colour take the colour the label has when drawn.
/// </summary>
internal readonly record struct LaidGlyph(Rectangle Source, float X, float Y, float Width, float Height, int Line, Rgba Color, bool LabelColor, int Codepoint);

/// <summary>A text broken into lines for one size and width.</summary>
internal sealed class TextBlock(LaidGlyph[] glyphs, float[] lineWidths, float lineHeight, float size, bool cut)
{
    public LaidGlyph[] Glyphs { get; } = glyphs;

    public float[] LineWidths { get; } = lineWidths;

    public float LineHeight { get; } = lineHeight;

    /// <summary>The font size the text was laid out at, after any shrinking to fit.</summary>
    public float Size { get; } = size;

    /// <summary>Part of the text was left out and the block ends in "…".</summary>
    public bool Cut { get; } = cut;

    /// <summary>From the top of the first line to the bottom of the last.</summary>
    public float Height { get; } = size + (lineWidths.Length - 1) * lineHeight;

    /// <summary>The widest line.</summary>
    public float Width { get; } = lineWidths.Length == 0 ? 0 : lineWidths.Max();
}

/// <summary>
/// Lays out text: colour runs (for rich labels), '\n' breaks and word wrapping, never breaking inside a
/// word. A label's text is fitted to its box: as it is when it fits; else shrunk, down to
/// <see cref="MinScale"/> of its size, on its own lines; else wrapped at spaces at the largest size
/// from there down to that floor that fits; else laid out at the floor and ended with "…" where the
/// box ends. A wrapping label whose box holds two lines or more is a paragraph: it wraps before it shrinks. <see cref="Fit"/> depends on its arguments only; <see cref="Get"/> caches it, so a steady
/// frame neither lays out nor allocates.
/// </summary>
internal sealed class TextLayout(FontSet fonts)
{
    /// <summary>Distance between baselines, in font sizes.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>The smallest a label's text is shrunk to, as a share of its font size.</summary>
    public const float MinScale = 0.7f;

    private const char Ellipsis = '…';
    // Wrapped sizes are tried from the full size down in steps of this share of it.
    private const float WrapStep = 0.05f;
    // Float sums of advances differ from the box by a hair.
    private const float Slack = 0.01f;
    // Text that changes every frame (a counter) adds entries; dropping them all now and then bounds the cache.
    private const int CacheLimit = 2048;

    private readonly Dictionary<Key, TextBlock> _cache = [];
    private readonly List<Item> _items = [];
    private readonly List<LaidGlyph> _glyphs = [];
    private readonly List<(float Pen, float Advance)> _pens = [];
    private readonly List<float> _lineWidths = [];

    private readonly record struct Key(string Text, float Size, float Width, float Height, bool Wrap, bool Rich, bool Mono);

    private readonly record struct Item(int Codepoint, int Index, float Advance, Rgba Color, bool LabelColor);

    /// <summary>The cached <see cref="Fit"/> of <paramref name="text"/>; a width of 0 or less is unbounded and never fits.</summary>
    public TextBlock Get(string text, float size, float width, float height, bool wrap, bool rich, bool mono, Rgba labelColor)
    {
        var key = new Key(text, size, width, height, wrap, rich, mono);
        if (_cache.TryGetValue(key, out var block))
            return block;
        if (_cache.Count >= CacheLimit)
            _cache.Clear();
        block = Fit(text, size, width, height, wrap, rich, mono, labelColor);
        _cache[key] = block;
        return block;
    }

    /// <summary>
    /// Lays out <paramref name="text"/> at <paramref name="size"/> to fit a box of <paramref name="width"/>
    /// by <paramref name="height"/> (0 or less: unbounded), by the rules above; <paramref name="wrap"/> off skips wrapping.
    /// </summary>
    public TextBlock Fit(string text, float size, float width, float height, bool wrap, bool rich, bool mono, Rgba labelColor)
    {
        var face = fonts.For(mono);
        Parse(text, size, rich, face, labelColor);
        var maxWidth = width > 0 ? width : float.PositiveInfinity;
        var maxHeight = height > 0 ? height : float.PositiveInfinity;
        var natural = Build(size, float.PositiveInfinity, int.MaxValue, face);
        if (Fits(natural, maxWidth, maxHeight))
            return natural;

        var floor = size * MinScale;
        var paragraph = wrap && maxHeight >= size * (1 + LineSpacing);
        var shrink = MathF.Min(maxWidth / natural.Width, maxHeight / natural.Height);
        if (!paragraph && size * shrink >= floor)
        {
            Parse(text, size * shrink, rich, face, labelColor);
            var shrunk = Build(size * shrink, float.PositiveInfinity, int.MaxValue, face);
            if (Fits(shrunk, maxWidth, maxHeight))
                return shrunk;
        }
        if (wrap)
        {
            for (var s = size; s >= floor - Slack; s -= size * WrapStep)
            {
                Parse(text, s, rich, face, labelColor);
                var wrapped = Build(s, maxWidth, int.MaxValue, face);
                if (Fits(wrapped, maxWidth, maxHeight))
                    return wrapped;
            }
        }
        var lines = float.IsPositiveInfinity(maxHeight) ? int.MaxValue : Math.Max(1, 1 + (int)((maxHeight - floor + Slack) / (floor * LineSpacing)));
        Parse(text, floor, rich, face, labelColor);
        return Build(floor, wrap ? maxWidth : float.PositiveInfinity, lines, face, cutAt: maxWidth);
    }

    private static bool Fits(TextBlock block, float width, float height) =>
        block.Width <= width + Slack && block.Height <= height + Slack;

    private void Parse(string text, float size, bool rich, FontFace face, Rgba labelColor)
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
    }

    // Lays out the parsed items in lines no wider than maxWidth, moving whole words to the next line; a
    // word wider than a line stays whole on its own. With cutAt, lines beyond maxLines are dropped and a
    // line that was followed by dropped ones, or that is wider than cutAt, ends in "…".
    private TextBlock Build(float size, float maxWidth, int maxLines, FontFace face, float cutAt = float.NaN)
    {
        var scale = size / face.Height;
        _glyphs.Clear();
        _pens.Clear();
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
            if (lineHasContent && x + pendingSpace + wordWidth > maxWidth + Slack)
                EndLine(ref x, ref pendingSpace, ref lineHasContent);
            x += pendingSpace;
            pendingSpace = 0;
            for (; i < end; i++)
                x = Place(_items[i], x, _lineWidths.Count, scale, face);
            lineHasContent = true;
        }
        EndLine(ref x, ref pendingSpace, ref lineHasContent);
        var cut = !float.IsNaN(cutAt) && Cut(maxLines, cutAt, scale, face);
        return new TextBlock([.. _glyphs], [.. _lineWidths], size * LineSpacing, size, cut);
    }

    private float Place(in Item item, float x, int line, float scale, FontFace face)
    {
        _glyphs.Add(Glyph(item, x, line, scale, face));
        _pens.Add((x, item.Advance));
        return x + item.Advance;
    }

    private static LaidGlyph Glyph(in Item item, float x, int line, float scale, FontFace face)
    {
        var m = face.Metric(item.Index);
        return new LaidGlyph(m.Source, x + m.OffsetX * scale, m.OffsetY * scale, m.Source.Width * scale,
            m.Source.Height * scale, line, item.Color, item.LabelColor, item.Codepoint);
    }

    // Drops the lines past maxLines and ends each line that loses text in "…"; true when anything was cut.
    private bool Cut(int maxLines, float width, float scale, FontFace face)
    {
        var lines = _lineWidths.Count;
        var keep = Math.Min(lines, maxLines);
        var dots = face.IndexOf(Ellipsis);
        var dotsItem = new Item(Ellipsis, dots, face.Metric(dots).Advance * scale, Rgba.White, LabelColor: true);
        var anyCut = false;
        var kept = new List<LaidGlyph>(_glyphs.Count);
        var pens = new List<(float, float)>(_glyphs.Count);
        for (var line = 0; line < keep; line++)
        {
            var shortened = (line == keep - 1 && lines > keep) || _lineWidths[line] > width + Slack;
            var end = 0f;
            for (var g = 0; g < _glyphs.Count; g++)
            {
                if (_glyphs[g].Line != line)
                    continue;
                var (pen, advance) = _pens[g];
                if (shortened && pen + advance + dotsItem.Advance > width + Slack)
                    continue;
                kept.Add(_glyphs[g]);
                pens.Add(_pens[g]);
                end = MathF.Max(end, pen + advance);
            }
            if (shortened)
            {
                anyCut = true;
                kept.Add(Glyph(dotsItem, end, line, scale, face));
                pens.Add((end, dotsItem.Advance));
                end += dotsItem.Advance;
            }
            _lineWidths[line] = end;
        }
        _lineWidths.RemoveRange(keep, lines - keep);
        _glyphs.Clear();
        _glyphs.AddRange(kept);
        _pens.Clear();
        _pens.AddRange(pens);
        return anyCut;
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
