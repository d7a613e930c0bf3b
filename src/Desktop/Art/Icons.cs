/*
 * Draws small symbols as vector shapes, with no image files. Each public method lays a Sketch with
 * a fixed design grid, 48 or 64 units square, over the target rectangle, then paints shapes from
 * back to front, so the order of the calls decides what stays visible. The resource icons get
 * their colour from the tint alone, while Site and OrderKind start from a hue that CycleColor
 * picks by number. MoneyPlus reuses Coin in a smaller rectangle. Nothing is remembered between
 * calls, so any icon can be drawn in any order.
 */
using System.Numerics;
using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>
/// Small symbols. The resource icons are drawn in whites and greys so that the tint gives their
/// colour; the numbered families pick a colour from a cycle by their number.
/// </summary>
internal static class Icons
{
    /// <summary>
    /// Written as 0xRRGGBB. CycleColor wraps by the length of this array, so adding, removing or
    /// moving an entry recolours the existing sites and order badges.
    /// </summary>
    private static readonly uint[] Cycle = [0x50A0FF, 0x4CCD78, 0xFFB03B, 0xAA6EF0, 0xEB5454, 0x3CC8C8, 0xF06EAA];

    /// <summary>A coin with a dollar sign (48 × 48).</summary>
    public static void Coin(Rect r, Color tint)
    {
        var s = new Sketch(r, 48, 48, tint);
        s.Disc(24, 24, 21.5f, s.C(0xB4B4B4));
        s.Disc(24, 23, 18, s.C(0xF4F4F4));
        s.Arc(24, 23, 14, 0, 360, 1.6f, s.C(0xC4C4C4));
        var mark = s.C(0x8C8C8C);
        s.Arc(24, 18.5f, 5, -270, -30, 2.6f, mark);
        s.Arc(24, 27.5f, 5, -90, 150, 2.6f, mark);
        s.Stroke(24, 11, 24, 35, 2.2f, mark);
        // The highlight is built without s.C so that it stays white under a coloured tint. Only
        // its alpha follows the tint, by hand: a tint alpha of 128 gives 150 * 128 / 255 = 75.
        s.Arc(24, 23, 18.5f, 200, 250, 2, new Color(255, 255, 255, 150 * tint.A / 255));
    }

    /// <summary>A five-pointed star (48 × 48).</summary>
    public static void Star(Rect r, Color tint)
    {
        var s = new Sketch(r, 48, 48, tint);
        // The three stars shrink from back to front: the grey one shows only as a rim round the
        // pale one, and the small white one, shifted up and left, is the highlight.
        StarShape(s, 24, 25.5f, 23, 10, s.C(0xB0B0B0));
        StarShape(s, 24, 25, 19.5f, 8.5f, s.C(0xF4F4F4));
        StarShape(s, 22.5f, 22.5f, 8, 3.5f, s.C(0xFFFFFF));
    }

    /// <summary>
    /// Walks ten corners in steps of 36 degrees, taking the outer radius on even steps and the
    /// inner one on odd steps. The walk starts at -90 degrees, which is straight up because y grows
    /// downward: with centre (24, 25.5) and outer radius 23 the first tip is at (24, 2.5).
    /// </summary>
    private static void StarShape(Sketch s, float cx, float cy, float outer, float inner, Color color)
    {
        Span<float> xy = stackalloc float[20];
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var radius = i % 2 == 0 ? outer : inner;
            xy[2 * i] = cx + MathF.Cos(a) * radius;
            xy[2 * i + 1] = cy + MathF.Sin(a) * radius;
        }
        s.Poly(color, xy);
    }

    /// <summary>A briefcase (48 × 48).</summary>
    public static void Briefcase(Rect r, Color tint)
    {
        var s = new Sketch(r, 48, 48, tint);
        s.Arc(24, 15, 7, 180, 360, 3.5f, s.C(0x9A9A9A));
        s.Box(3, 14, 42, 29, 5, s.C(0xF2F2F2), s.C(0xCCCCCC));
        s.Box(3, 25, 42, 3, 0, s.C(0xA4A4A4));
        s.Box(19.5f, 21, 9, 10, 2, s.C(0x8E8E8E));
    }

    /// <summary>A heart (48 × 48).</summary>
    public static void Heart(Rect r, Color tint)
    {
        var s = new Sketch(r, 48, 48, tint);
        // The larger grey heart, one unit lower, goes first so that it remains as a rim that is
        // thicker at the bottom.
        HeartShape(s, 1.35f, s.C(0xB0B0B0), 1);
        HeartShape(s, 1.18f, s.C(0xF4F4F4), 0);
        s.Oval(16, 16, 4, 3, new Color(255, 255, 255, 170 * tint.A / 255));
    }

    /// <summary>
    /// Samples a closed heart curve at 40 even steps round (24, 22). At t = 0 the cosine terms sum
    /// to 5, which puts the notch 5 * scale above the centre; at half a turn they sum to -17, which
    /// puts the tip 17 * scale below it. With scale 1.35 and dy 1 the tip lands at about y 46, so a
    /// scale much above that leaves the 48-unit grid.
    /// </summary>
    private static void HeartShape(Sketch s, float scale, Color color, float dy)
    {
        const int n = 40;
        Span<float> xy = stackalloc float[2 * n];
        for (var i = 0; i < n; i++)
        {
            var t = i * MathF.Tau / n;
            var sin = MathF.Sin(t);
            xy[2 * i] = 24 + 16 * sin * sin * sin * scale;
            xy[2 * i + 1] = 22 + dy - (13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t)) * scale;
        }
        s.Poly(color, xy);
    }

    /// <summary>A lightning bolt (48 × 48), drawn as two convex halves.</summary>
    public static void Lightning(Rect r, Color tint)
    {
        var s = new Sketch(r, 48, 48, tint);
        var rim = s.C(0xA8A8A8);
        // The halves overlap slightly: at y 18 the upper one reaches x 27.5 while the lower one
        // begins at 26.5. Without that overlap a gap could show along the joint.
        s.Poly(rim, 31, 1, 8, 28.5f, 22, 28.5f, 27.5f, 18);
        s.Poly(rim, 22, 27.5f, 15.5f, 47.5f, 40.5f, 18, 26.5f, 18);
        var face = s.C(0xF4F4F4);
        s.Poly(face, 30, 4, 11.5f, 26.5f, 23, 26.5f, 26.5f, 19.5f);
        s.Poly(face, 23, 26, 18, 43, 37, 20, 26, 20);
    }

    /// <summary>A plus, or a minus when not <paramref name="vertical"/> (48 × 48), in the tint.</summary>
    public static void Plus(Rect r, Color tint, bool vertical)
    {
        var s = new Sketch(r, 48, 48, tint);
        s.Box(8, 19, 32, 10, 5, s.C(0xFFFFFF));
        if (vertical)
            s.Box(19, 8, 10, 32, 5, s.C(0xFFFFFF));
    }

    /// <summary>A gold coin with a green plus badge (48 × 48).</summary>
    public static void MoneyPlus(Rect r, Color tint)
    {
        var s = new Sketch(r, 48, 48, tint);
        // Gold is multiplied into the caller's tint, so a faded or coloured tint still reaches the
        // coin. Coin lays its own 48-unit grid over these 42 units, which shrinks it to 7/8 and
        // leaves the top right corner to the badge.
        Coin(s.R(0, 6, 42, 42), Palette.Multiply(Palette.Hex(0xFFB03B), tint));
        s.Disc(38, 11, 10, s.C(0x2E9E5A));
        s.Disc(38, 10, 9, s.C(0x4CCD78));
        s.Box(32.5f, 8.5f, 11, 3, 1.5f, s.C(0xFFFFFF));
        s.Box(36.5f, 4.5f, 3, 11, 1.5f, s.C(0xFFFFFF));
    }

    /// <summary>A ring of dots fading round the circle (48 × 48); turned, it reads as a spinner.</summary>
    public static void Spinner(Rect r, Color tint)
    {
        var s = new Sketch(r, 48, 48, tint);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            // Size and alpha grow with i, from radius 2 and alpha 40 to radius 3.65 and alpha 255.
            // The divisor 11 is the last index: if the number of dots changes it must change too,
            // or the alpha passes 255 and wraps in the cast to byte.
            s.Disc(24 + MathF.Cos(a) * 18, 24 + MathF.Sin(a) * 18, 2 + i * 0.15f, s.C(0xFFFFFF, (byte)(40 + i * 215 / 11)));
        }
    }

    /// <summary>A website in a browser window (64 × 64), coloured by its number.</summary>
    public static void Site(Rect r, Color tint, int number)
    {
        var s = new Sketch(r, 64, 64, tint);
        var hue = s.C(CycleColor(number));
        s.Box(2, 8, 60, 52, 8, s.C(0x000000, 60));
        s.Box(2, 6, 60, 52, 8, s.C(0xF4F6FA), s.C(0xDDE2EC));
        s.Box(2, 6, 60, 14, 8, Palette.Darken(hue, 0.25f));
        // A strip with square corners covers the rounded lower corners of the title bar, so that
        // the bar meets the page in a straight line at y 20.
        s.Box(2, 14, 60, 6, 0, Palette.Darken(hue, 0.25f));
        for (var i = 0; i < 3; i++)
            s.Disc(9 + i * 6, 13, 2, s.C(0xFFFFFF, 200));
        // The number also varies the layout: the banner is 12, 14 or 16 units high, and the lower
        // text line is 20 wide for even numbers and 27 for odd ones.
        s.Box(8, 24, 48, 12 + number % 3 * 2, 3, hue);
        s.Box(8, 42, 28, 4, 2, s.C(0x9AA3B8));
        s.Box(8, 49, 20 + number * 7 % 14, 4, 2, s.C(0xB5BDCE));
        s.Box(42, 42, 14, 11, 2, Palette.Lighten(hue, 0.35f));
    }

    /// <summary>A badge for a kind of order (64 × 64): code, a site, an app or a fix, by its number.</summary>
    public static void OrderKind(Rect r, Color tint, int number)
    {
        var s = new Sketch(r, 64, 64, tint);
        var hue = s.C(CycleColor(number));
        var white = s.C(0xFFFFFF);
        s.Box(2, 4, 60, 60, 16, Palette.Darken(hue, 0.35f));
        s.Box(2, 2, 60, 58, 16, Palette.Lighten(hue, 0.15f), hue);
        // Adding 4 after the first remainder keeps the choice within 0 to 3 for negative numbers
        // too: -1 gives 3, the gear. Four symbols against seven hues means that a badge repeats
        // only after 28 numbers.
        switch ((number % 4 + 4) % 4)
        {
            case 0:
                s.Stroke(24, 19, 14, 31, 4, white);
                s.Stroke(14, 31, 24, 43, 4, white);
                s.Stroke(40, 19, 50, 31, 4, white);
                s.Stroke(50, 31, 40, 43, 4, white);
                s.Stroke(35, 17, 29, 45, 3.5f, white);
                break;
            case 1:
                s.Arc(32, 31, 16, 0, 360, 3.5f, white);
                s.Stroke(16, 31, 48, 31, 3, white);
                s.Stroke(32, 15, 32, 47, 3, white);
                s.Stroke(19, 23, 45, 23, 2.5f, white);
                s.Stroke(19, 39, 45, 39, 2.5f, white);
                break;
            case 2:
                s.Box(21, 11, 22, 40, 5, white);
                s.Box(24, 16, 16, 27, 2, hue);
                s.Disc(32, 47, 2, hue);
                break;
            default:
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.Tau / 8;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    // A quarter turn of d, 4 units long, gives the tooth its width: 8 units at the
                    // root, and 5.6 at the tip through the factor 0.7. For i = 0 the corners are
                    // (44, 27), (51, 28.2), (51, 33.8) and (44, 35). The roots sit at radius 12,
                    // under the disc of radius 13 drawn afterwards, so no gap opens between them.
                    var side = new Vector2(-d.Y, d.X) * 4;
                    var inner = new Vector2(32, 31) + d * 12;
                    var outer = new Vector2(32, 31) + d * 19;
                    s.Poly(white, inner.X - side.X, inner.Y - side.Y, outer.X - side.X * 0.7f, outer.Y - side.Y * 0.7f,
                        outer.X + side.X * 0.7f, outer.Y + side.Y * 0.7f, inner.X + side.X, inner.Y + side.Y);
                }
                s.Disc(32, 31, 13, white);
                s.Disc(32, 31, 5.5f, hue);
                break;
        }
    }

    /// <summary>
    /// The second remainder keeps the index valid for negative numbers: 7 gives 0 and -1 gives 6.
    /// </summary>
    private static uint CycleColor(int number) => Cycle[(number % Cycle.Length + Cycle.Length) % Cycle.Length];
}
