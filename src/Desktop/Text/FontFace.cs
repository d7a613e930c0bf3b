using System.Diagnostics;
using Raylib_cs;

namespace CodeCareer.Desktop.Text;

/// <summary>One glyph's metrics at the face's base size.</summary>
internal readonly record struct GlyphMetric(float Advance, float OffsetX, float OffsetY, Rectangle Source);

/// <summary>
/// Glyphs of a TTF face rasterised into an atlas image. Built on a worker thread while the window
/// opens (it needs no graphics context); <see cref="FontFace.Upload"/> then makes the texture.
/// </summary>
internal sealed unsafe class RasterisedFace
{
    /// <summary>The atlas's width in pixels; its height is what the rows need.</summary>
    private const int AtlasWidth = 2048;

    private RasterisedFace(GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas, double milliseconds)
    {
        Glyphs = glyphs;
        Recs = recs;
        Count = count;
        Atlas = atlas;
        Milliseconds = milliseconds;
    }

    public GlyphInfo* Glyphs { get; }

    public Rectangle* Recs { get; }

    public int Count { get; }

    public Image Atlas { get; }

    /// <summary>How long the rasterising took.</summary>
    public double Milliseconds { get; }

    /// <summary>Rasterises the face's glyphs for <paramref name="codepoints"/>; null when the file cannot be read.</summary>
    public static RasterisedFace? Rasterise(string path, int[] codepoints)
    {
        var started = Stopwatch.GetTimestamp();
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, FontFace.BaseSize, points, codepoints.Length, FontType.Default);
        if (glyphs is null)
            return null;
        var atlas = Pack(glyphs, codepoints.Length, out var recs);
        // Mipmaps made here rather than by the GPU driver, whose first mipmap pass can take longer than the whole launch.
        Raylib.ImageMipmaps(ref atlas);
        return new RasterisedFace(glyphs, recs, codepoints.Length, atlas, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }

    /// <summary>
    /// Lays the glyphs out in rows, each row as tall as its tallest glyph, in an atlas only as tall as
    /// its rows: Raylib's own atlas is a power-of-two square, mostly empty, whose upload holds up the
    /// first frame. Drawing blends premultiplied colours, so each pixel is white glyph in grey and
    /// alpha alike. The atlas and the rectangles are Raylib's memory, freed with the font.
    /// </summary>
    private static Image Pack(GlyphInfo* glyphs, int count, out Rectangle* recs)
    {
        const int pad = FontFace.Padding;
        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        int x = pad, y = pad, rowHeight = 0;
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            if (x + image.Width + pad > AtlasWidth)
                (x, y, rowHeight) = (pad, y + rowHeight + 2 * pad, 0);
            recs[i] = new Rectangle(x, y, image.Width, image.Height);
            x += image.Width + 2 * pad;
            rowHeight = Math.Max(rowHeight, image.Height);
        }
        var height = y + rowHeight + pad;
        var pixels = (byte*)Raylib.MemAlloc((uint)(AtlasWidth * height * 2));
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            var source = (byte*)image.Data;
            if (source is null)
                continue;
            var (left, top) = ((int)recs[i].X, (int)recs[i].Y);
            for (var row = 0; row < image.Height; row++)
            {
                var target = pixels + ((top + row) * AtlasWidth + left) * 2;
                for (var column = 0; column < image.Width; column++)
                    target[2 * column] = target[2 * column + 1] = source[row * image.Width + column];
            }
        }
        return new Image { Data = pixels, Width = AtlasWidth, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }
}

/// <summary>
/// A font ready for drawing: the atlas texture (mipmapped, so small sizes stay smooth) and each
/// glyph's metrics, looked up by codepoint. Codepoints the face lacks draw as '?'.
/// </summary>
internal sealed class FontFace : IDisposable
{
    /// <summary>The size glyphs are rasterised at; text is drawn scaled down from it.</summary>
    public const int BaseSize = 64;

    /// <summary>Space around each glyph in the atlas, so that filtering does not bleed between glyphs.</summary>
    public const int Padding = 6;

    private readonly Font _font;
    private readonly bool _owned;
    private readonly Dictionary<int, int> _indexOf = [];
    private readonly GlyphMetric[] _metrics;
    private readonly int _fallback;

    private unsafe FontFace(Font font, bool owned)
    {
        _font = font;
        _owned = owned;
        _metrics = new GlyphMetric[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var rec = font.Recs[i];
            var pad = font.GlyphPadding;
            // Glyphs without an advance (the built-in bitmap font) are spaced by a tenth of the size, as Raylib spaces them.
            var advance = g.AdvanceX > 0 ? g.AdvanceX : rec.Width + font.BaseSize / 10f;
            _metrics[i] = new GlyphMetric(advance, g.OffsetX - pad, g.OffsetY - pad,
                new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad));
            if (g.AdvanceX > 0 || g.Image.Width > 0)
                _indexOf.TryAdd(g.Value, i);
        }
        _fallback = _indexOf.GetValueOrDefault('?');
        // The no-break spaces inside amounts come without an outline, and Raylib gives them no advance:
        // they take the space's glyph rather than the '?'.
        if (_indexOf.TryGetValue(' ', out var space))
        {
            _indexOf.TryAdd(0xA0, space);
            _indexOf.TryAdd(0x202F, space);
        }
        Height = font.BaseSize;
    }

    /// <summary>The atlas.</summary>
    public Texture2D Texture => _font.Texture;

    /// <summary>The size the metrics are given at.</summary>
    public float Height { get; }

    /// <summary>The glyph drawn for a codepoint.</summary>
    public int IndexOf(int codepoint) => _indexOf.TryGetValue(codepoint, out var i) ? i : _fallback;

    /// <summary>A glyph's metrics at <see cref="Height"/>.</summary>
    public ref readonly GlyphMetric Metric(int index) => ref _metrics[index];

    /// <summary>Makes the atlas texture of rasterised glyphs; needs the window.</summary>
    public static unsafe FontFace Upload(RasterisedFace face)
    {
        var texture = Raylib.LoadTextureFromImage(face.Atlas);
        Raylib.UnloadImage(face.Atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = face.Count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = face.Recs,
            Glyphs = face.Glyphs,
        };
        return new FontFace(font, owned: true);
    }

    /// <summary>The glyph metrics of rasterised glyphs without a texture: it measures and lays out, but draws nothing.</summary>
    public static unsafe FontFace Measuring(RasterisedFace face) => new(new Font
    {
        BaseSize = BaseSize,
        GlyphCount = face.Count,
        GlyphPadding = Padding,
        Recs = face.Recs,
        Glyphs = face.Glyphs,
    }, owned: false);

    /// <summary>Raylib's small built-in font, for when no face file could be loaded.</summary>
    public static FontFace Builtin() => new(Raylib.GetFontDefault(), owned: false);

    /// <inheritdoc />
    public void Dispose()
    {
        if (_owned)
            Raylib.UnloadFont(_font);
    }
}
