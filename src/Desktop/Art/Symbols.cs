using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>Glyph-like pictures for buttons and particles, drawn in the tint: a gear, arrows, a splat, and the own-project questions.</summary>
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

    /// <summary>
    /// An own-project question (600 × 300): a listing with one line marked as wrong and a question
    /// badge; the number moves the marked line and the shape of the code.
    /// </summary>
    public static void Question(Rect r, Color tint, int number)
    {
        var s = new Sketch(r, 600, 300, tint);
        s.Box(0, 0, 600, 300, 16, s.C(0x1E2230), s.C(0x171A25));
        var wrong = 1 + (number * 3 + 1) % 5;
        for (var line = 0; line < 7; line++)
        {
            var y = 28 + line * 36;
            if (line == wrong)
                s.Box(12, y - 8, 430, 32, 6, s.C(0xEB5454, 60));
            s.Box(22, y + 4, 16, 8, 3, s.C(0x5C6370));
            var x = 56f + (line * number + line / 2) % 3 * 28;
            for (var t = 0; t < 3 && x < 420; t++)
            {
                var w = 30 + (line * 7 + t * 13 + number * 5) % 70;
                var color = line == wrong ? 0xFF8A80u : (t + line) % 3 == 0 ? 0xC678DDu : (t + line) % 3 == 1 ? 0x61AFEFu : 0x98C379u;
                s.Box(x, y + 2, MathF.Min(w, 420 - x), 12, 4, s.C(color));
                x += w + 14;
            }
        }
        s.Disc(520, 150, 52, s.C(0xFFB03B));
        s.Arc(520, 132, 16, 180, 420, 10, s.C(0xFFFFFF));
        s.Stroke(527, 147, 520, 158, 10, s.C(0xFFFFFF));
        s.Stroke(520, 158, 520, 166, 10, s.C(0xFFFFFF));
        s.Disc(520, 186, 7, s.C(0xFFFFFF));
    }
}
