using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>Glyph-like pictures for buttons and particles, drawn in the tint: a gear, arrows and a splat.</summary>
internal static class Symbols
{
    /// <summary>A settings gear (48 × 48): a ring with eight teeth, open in the middle.</summary>
    public static void Gear(Rect r, Color tint)
    {
        var s = new Sketch(r, 48, 48, tint);
        var c = s.C(0xFFFFFF);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            var (cos, sin) = (MathF.Cos(a), MathF.Sin(a));
            s.Stroke(24 + cos * 13, 24 + sin * 13, 24 + cos * 19, 24 + sin * 19, 8, c);
        }
        s.Arc(24, 24, 12, 0, 360, 10, c);
    }

    /// <summary>A padlock (48 × 48), in whites for the tint to colour: a locked tile of the main menu.</summary>
    public static void Padlock(Rect r, Color tint)
    {
        var s = new Sketch(r, 48, 48, tint);
        var shackle = s.C(0xD8D8D8);
        s.Arc(24, 20, 9.5f, 180, 360, 5, shackle);
        s.Stroke(14.5f, 20, 14.5f, 24, 5, shackle);
        s.Stroke(33.5f, 20, 33.5f, 24, 5, shackle);
        s.Box(9, 22, 30, 22, 5, s.C(0xFFFFFF), s.C(0xDCDCDC));
        s.Disc(24, 31, 3.2f, s.C(0x8A8A8A));
        s.Stroke(24, 32, 24, 38, 3, s.C(0x8A8A8A));
    }

    /// <summary>A chevron pointing left or right (48 × 48).</summary>
    public static void Arrow(Rect r, Color tint, bool left)
    {
        var s = new Sketch(r, 48, 48, tint);
        var c = s.C(0xFFFFFF);
        var (tip, tail) = left ? (14f, 32f) : (34f, 16f);
        s.Stroke(tail, 8, tip, 24, 7, c);
        s.Stroke(tip, 24, tail, 40, 7, c);
    }

    /// <summary>A splat (48 × 48): a blob with droplets, for the bits of a squashed bug.</summary>
    public static void Splat(Rect r, Color tint)
    {
        var s = new Sketch(r, 48, 48, tint);
        var c = s.C(0xFFFFFF);
        s.Disc(24, 24, 12, c);
        ReadOnlySpan<float> drops = [8, 12, 4, 40, 10, 3.5f, 42, 34, 5, 10, 38, 3, 30, 44, 3];
        for (var i = 0; i < drops.Length; i += 3)
            s.Disc(drops[i], drops[i + 1], drops[i + 2], c);
        s.Stroke(24, 24, 10, 12, 5, c);
        s.Stroke(24, 24, 40, 10, 4, c);
    }
}
