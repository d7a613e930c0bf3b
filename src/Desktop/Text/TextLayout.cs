using System.Text;
using CodeCareer.Platform.Ui;
using Raylib_cs;

namespace CodeCareer.Desktop.Text;

/// <summary>
/// One laid-out glyph: its atlas source, and its box in layout units measured from its line's left
/// end and top. Glyphs of the label's own colour take the colour the label has when drawn.
/// </summary>
internal readonly record struct LaidGlyph(Rectangle Source, float X, float Y, float Width, float Height, int Line, Rgba Color, bool LabelColor, int Codepoint);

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

    /// <summary>The font size the text was laid out at, after any shrinking to fit.</summary>
    public float Size { get; private set; }

    /// <summary>Part of the text was left out and the block ends in "…".</summary>
    public bool Cut { get; private set; }

    /// <summary>From the top of the first line to the bottom of the last.</summary>
    public float Height { get; private set; }

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>
    /// Takes the glyphs and lines of a new layout of a text of <paramref name="room"/> glyphs and lines at most.
    /// </summary>
    public void Fill(List<LaidGlyph> glyphs, List<float> lineWidths, float lineHeight, float size, bool cut, int room)
    {
        // Room for the whole text at once: a text typed one character at a time into a buffer of its
        // full length lays out more glyphs and lines at each step, and never grows the arrays again.
        if (_glyphs.Length < glyphs.Count)
            _glyphs = new LaidGlyph[Math.Max(glyphs.Count, room)];
        if (_lineWidths.Length < lineWidths.Count)
            _lineWidths = new float[Math.Max(lineWidths.Count, room)];
        glyphs.CopyTo(_glyphs);
        lineWidths.CopyTo(_lineWidths);
        GlyphCount = glyphs.Count;
        LineCount = lineWidths.Count;
        LineHeight = lineHeight;
        Size = size;
        Cut = cut;
        Height = size + (LineCount - 1) * lineHeight;
        var widest = 0f;
        for (var i = 0; i < LineCount; i++)
            widest = MathF.Max(widest, _lineWidths[i]);
        Width = widest;
    }
}

/// <summary>
/// Lays out text: colour runs (for rich labels), '\n' breaks and word wrapping, never breaking inside a
/// word. <see cref="Fit"/> fits a label's text to its box: as it is when it fits; else shrunk, down to
/// <see cref="MinScale"/> of its size, on its own lines; else wrapped at spaces at the largest size from
/// there down to that floor that fits; else laid out at the floor and ended with "…" where the box ends.
/// A wrapping label whose box holds two lines or more is a paragraph: it wraps before it shrinks. The
/// result depends on the arguments only; it keeps no layouts (<see cref="LabelTexts"/> does).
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

    private readonly List<Item> _items = [];
    private readonly List<LaidGlyph> _glyphs = [];
    private readonly List<(float Pen, float Advance)> _pens = [];
    private readonly List<float> _lineWidths = [];
    private readonly List<LaidGlyph> _kept = [];
    private readonly List<(float Pen, float Advance)> _keptPens = [];
    private readonly List<Rgba> _colors = [];
    private int _room;

    // An advance in the face's own units; a layout scales it to its size.
    private readonly record struct Item(int Codepoint, int Index, float Advance, Rgba Color, bool LabelColor);

    /// <summary>Lays out <paramref name="text"/> into <paramref name="into"/> as it is; without <paramref name="wrap"/> or a width above 0 it never wraps.</summary>
    public void Lay(ReadOnlySpan<char> text, float size, float width, bool wrap, bool rich, bool mono, Rgba labelColor, TextBlock into)
    {
        var face = fonts.For(mono);
        Parse(text, rich, face, labelColor);
        Build(size, wrap && width > 0 ? width : float.PositiveInfinity, face, into);
    }

    /// <summary>
    /// Lays out <paramref name="text"/> at <paramref name="size"/> to fit a box of <paramref name="width"/> by
    /// <paramref name="height"/> (0 or less: unbounded) by the rules above; <paramref name="wrap"/> off skips wrapping.
    /// </summary>
    public void Fit(ReadOnlySpan<char> text, float size, float width, float height, bool wrap, bool rich, bool mono, Rgba labelColor,
        TextBlock into)
    {
        var face = fonts.For(mono);
        Parse(text, rich, face, labelColor);
        var maxWidth = width > 0 ? width : float.PositiveInfinity;
        var maxHeight = height > 0 ? height : float.PositiveInfinity;
        Build(size, float.PositiveInfinity, face, into);
        if (Fits(into, maxWidth, maxHeight))
            return;

        // Shrinking never takes a text below the kit's smallest size, nor below the size it was given.
        var floor = MathF.Max(size * MinScale, MathF.Min(size, Scenes.Theme.SmallestText));
        var paragraph = wrap && maxHeight >= size * (1 + LineSpacing);
        var shrunk = size * MathF.Min(maxWidth / into.Width, maxHeight / into.Height);
        if (!paragraph && shrunk >= floor)
        {
            Build(shrunk, float.PositiveInfinity, face, into);
            if (Fits(into, maxWidth, maxHeight))
                return;
        }
        if (wrap)
        {
            for (var s = size; s >= floor - Slack; s -= size * WrapStep)
            {
                Build(s, maxWidth, face, into);
                if (Fits(into, maxWidth, maxHeight))
                    return;
            }
        }
        var lines = float.IsPositiveInfinity(maxHeight) ? int.MaxValue : Math.Max(1, 1 + (int)((maxHeight - floor + Slack) / (floor * LineSpacing)));
        Build(floor, wrap ? maxWidth : float.PositiveInfinity, face, into, lines, maxWidth);
    }

    private static bool Fits(TextBlock block, float width, float height) =>
        block.Width <= width + Slack && block.Height <= height + Slack;

    private void Parse(ReadOnlySpan<char> text, bool rich, FontFace face, Rgba labelColor)
    {
        // Each character makes one glyph at most and ends one line at most, and a cut adds the "…"; the
        // working lists take that room at once too, rather than growing along a text being typed.
        _room = text.Length + 1;
        _items.EnsureCapacity(_room);
        _glyphs.EnsureCapacity(_room);
        _pens.EnsureCapacity(_room);
        _lineWidths.EnsureCapacity(_room);
        _kept.EnsureCapacity(_room);
        _keptPens.EnsureCapacity(_room);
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
            var advance = codepoint == '\n' ? 0 : face.Metric(index).Advance;
            var color = _colors[^1];
            _items.Add(new Item(codepoint, index, advance, color, color == labelColor));
        }
    }

    // Lays out the parsed items in lines no wider than maxWidth, moving whole words to the next line; a
    // word wider than a line stays whole on its own. With a cut width, lines past maxLines are dropped
    // and a line followed by dropped ones, or wider than the cut width, ends in "…".
    private void Build(float size, float maxWidth, FontFace face, TextBlock into, int maxLines = int.MaxValue, float cutAt = float.NaN)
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
                pendingSpace += item.Advance * scale;
                i++;
                continue;
            }
            var end = i;
            var wordWidth = 0f;
            while (end < _items.Count && _items[end].Codepoint != '\n' && !IsSpace(_items[end].Codepoint))
                wordWidth += _items[end++].Advance * scale;
            if (lineHasContent && x + pendingSpace + wordWidth > maxWidth + Slack)
                EndLine(ref x, ref pendingSpace, ref lineHasContent);
            x += pendingSpace;
            pendingSpace = 0;
            for (; i < end; i++)
            {
                var advance = _items[i].Advance * scale;
                _glyphs.Add(Glyph(_items[i], x, _lineWidths.Count, scale, face));
                _pens.Add((x, advance));
                x += advance;
            }
            lineHasContent = true;
        }
        EndLine(ref x, ref pendingSpace, ref lineHasContent);
        var cut = !float.IsNaN(cutAt) && Cut(maxLines, cutAt, scale, face);
        into.Fill(_glyphs, _lineWidths, size * LineSpacing, size, cut, _room);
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
        var dotsIndex = face.IndexOf(Ellipsis);
        var dots = new Item(Ellipsis, dotsIndex, face.Metric(dotsIndex).Advance, Rgba.White, LabelColor: true);
        var dotsWidth = dots.Advance * scale;
        var anyCut = false;
        _kept.Clear();
        _keptPens.Clear();
        var g = 0;
        for (var line = 0; line < keep; line++)
        {
            var shortened = (line == keep - 1 && lines > keep) || _lineWidths[line] > width + Slack;
            var end = 0f;
            for (; g < _glyphs.Count && _glyphs[g].Line == line; g++)
            {
                var (pen, advance) = _pens[g];
                if (shortened && pen + advance + dotsWidth > width + Slack)
                    continue;
                _kept.Add(_glyphs[g]);
                _keptPens.Add(_pens[g]);
                end = MathF.Max(end, pen + advance);
            }
            if (shortened)
            {
                anyCut = true;
                _kept.Add(Glyph(dots, end, line, scale, face));
                _keptPens.Add((end, dotsWidth));
                end += dotsWidth;
            }
            _lineWidths[line] = end;
        }
        _lineWidths.RemoveRange(keep, lines - keep);
        _glyphs.Clear();
        _glyphs.AddRange(_kept);
        _pens.Clear();
        _pens.AddRange(_keptPens);
        return anyCut;
    }

    private void EndLine(ref float x, ref float pendingSpace, ref bool lineHasContent)
    {
        _lineWidths.Add(x);
        x = 0;
        pendingSpace = 0;
        lineHasContent = false;
    }

    // The no-break spaces inside amounts ("12\u202F000", "10,0\u00A0млн") keep them on one line.
    private static bool IsSpace(int codepoint) => codepoint < 0x10000 && char.IsWhiteSpace((char)codepoint) && codepoint != 0xA0 && codepoint != 0x202F;
}
