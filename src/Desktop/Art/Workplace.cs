/*
 * Paints the room and the desk from fixed shapes in design units, which a Sketch stretches to the
 * rectangle given. Wall lays down the wall and floor, then hands its own Sketch to NightWindow,
 * Clock and Shelf, so these share its 720 × 520 coordinates. ClockHand is a separate picture with
 * its own box, since Clock paints only the face. Table picks a desk by grade, and the wooden ones
 * share WoodDesk and Drawers. Later shapes cover earlier ones, so the order of calls is part of
 * each picture.
 */
using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>The room behind the desk, and the desk itself in five grades.</summary>
internal static class Workplace
{
    /// <summary>
    /// Shelf gives the first five colours to the upright books and the sixth to the leaning one, so
    /// a longer row of heights needs more colours here.
    /// </summary>
    private static readonly uint[] BookColors = [0xD9534F, 0x4F8BD9, 0xE8B04B, 0x5CB85C, 0x9B6BD3, 0xE07B39];

    /// <summary>A wall (720 × 520): a night window on the right, a clock face (its hands turn on their own), a shelf with books and a plant, a wooden floor.</summary>
    public static void Wall(Rect r, Color tint)
    {
        var s = new Sketch(r, 720, 520, tint);
        s.Box(0, 0, 720, 430, 0, s.C(0x363E60), s.C(0x2B3150));
        // Ten faint stripes, at x = 30, 102 and so on to 678; the last ends at 708, inside the
        // wall.
        for (var x = 30f; x < 720; x += 72)
            s.Box(x, 0, 30, 422, 0, s.C(0xFFFFFF, 7));
        s.Box(0, 430, 720, 90, 0, s.C(0x4A3A3A), s.C(0x2A2026));
        for (var y = 452f; y < 520; y += 26)
            s.Box(0, y, 720, 2, 0, s.C(0x000000, 45));
        // The skirting spans 420 to 434, so it must follow the wall and floor to hide their seam
        // at 430 and the stripes' ends at 422.
        s.Box(0, 420, 720, 14, 0, s.C(0x232842));

        NightWindow(s);
        Clock(s);
        Shelf(s);
    }

    private static void NightWindow(Sketch s)
    {
        s.Glow(530, 24, 160, 144, 10, 30, s.C(0x6E7BFF, 40));
        s.Box(524, 16, 172, 156, 8, s.C(0x8A91AC), s.C(0x6D7390));
        s.Box(534, 26, 152, 136, 4, s.C(0x17224E), s.C(0x3A3470));
        s.Disc(652, 56, 15, s.C(0xF6EDC9));
        // A disc close to the sky's colour bites the moon into a crescent. It sticks out past the
        // moon at the upper left, so it has to keep matching the glass gradient there.
        s.Disc(645, 51, 13, s.C(0x1A2653));
        ReadOnlySpan<float> stars = [552, 40, 590, 58, 566, 80, 620, 36, 676, 90, 604, 96];
        for (var i = 0; i < stars.Length; i += 2)
            s.Disc(stars[i], stars[i + 1], 1.6f, s.C(0xFFFFFF, 210));
        // The city: blocks along the bottom of the glass with a few lit windows.
        ReadOnlySpan<float> blocks = [534, 120, 24, 550, 104, 18, 570, 126, 26, 596, 110, 20, 616, 130, 30, 646, 100, 20, 666, 122, 20];
        // Triples of left edge, top and width; each block reaches down to the bottom of the glass
        // at 162.
        for (var i = 0; i < blocks.Length; i += 3)
        {
            var (x, top, w) = (blocks[i], blocks[i + 1], blocks[i + 2]);
            s.Box(x, top, w, 162 - top, 1, s.C(0x0F1430));
            // Lit windows follow from position alone, so the same ones are lit on every draw. In
            // the first block's top row (y = 126), x = 538 gives 4144, a multiple of 4, and is
            // lit; 545 gives 4193 and stays dark.
            for (var wy = top + 6; wy < 154; wy += 10)
                for (var wx = x + 4; wx < x + w - 4; wx += 7)
                    if (((int)(wx * 7 + wy * 3) & 3) == 0)
                        s.Box(wx, wy, 3, 4, 0, s.C(0xFFD37A, 200));
        }
        // The bars come after the city so that they cross in front of it.
        s.Box(608, 26, 4, 136, 0, s.C(0x7A819C));
        s.Box(534, 92, 152, 4, 0, s.C(0x7A819C));
        s.Box(516, 166, 188, 9, 3, s.C(0xA6ACC2), s.C(0x858BA3));
    }

    private static void Clock(Sketch s)
    {
        s.Disc(362, 66, 42, s.C(0x000000, 50));
        s.Disc(360, 62, 40, s.C(0x9AA2BE));
        s.Disc(360, 62, 34, s.C(0xE3E7F1));
        for (var i = 0; i < 12; i++)
        {
            // Angle 0 points right, at three o'clock. Marks run inward from radius 29, and every
            // third one is longer and thicker.
            var a = i * MathF.Tau / 12;
            var len = i % 3 == 0 ? 7f : 4f;
            s.Stroke(360 + MathF.Cos(a) * 29, 62 + MathF.Sin(a) * 29, 360 + MathF.Cos(a) * (29 - len), 62 + MathF.Sin(a) * (29 - len),
                i % 3 == 0 ? 3f : 2f, s.C(0x4A5272));
        }
    }

    /// <summary>
    /// A hand of the wall clock (60 × 60, turning about its centre, which stands on the clock's): 1 the
    /// short hour hand, 2 the long minute hand with the red cap over the pivot.
    /// </summary>
    public static void ClockHand(Rect r, Color tint, int number)
    {
        // Both hands point straight up from (30, 30), the box's centre, so the pivot stays put as
        // the picture turns. Any number but 1 gives the minute hand.
        var s = new Sketch(r, 60, 60, tint);
        if (number == 1)
        {
            s.Stroke(30, 30, 30, 12, 4.5f, s.C(0x2A3049));
            return;
        }
        s.Stroke(30, 30, 30, 5, 3, s.C(0x2A3049));
        s.Disc(30, 30, 4, s.C(0xEB5454));
    }

    private static void Shelf(Sketch s)
    {
        var x = 44f;
        ReadOnlySpan<float> heights = [58, 66, 50, 62, 56];
        for (var i = 0; i < heights.Length; i++)
        {
            // Widths cycle through 15, 18 and 21; with gaps of 2, the five books take x from 44 to
            // 141, where the leaning book starts.
            var w = 15f + i % 3 * 3;
            var color = s.C(BookColors[i]);
            s.Box(x, 118 - heights[i], w, heights[i], 2, Palette.Lighten(color, 0.1f), Palette.Darken(color, 0.15f));
            s.Box(x + 3, 128 - heights[i], w - 6, 3, 0, s.C(0xFFFFFF, 90));
            x += w + 2;
        }
        // A book leaning on the row.
        var lean = s.C(BookColors[5]);
        s.Poly(lean, x + 2, 118, x + 18, 118, x + 44, 70, x + 30, 64);
        s.Box(36, 118, 186, 10, 3, s.C(0x9A6E4C), s.C(0x6E4B32));
        s.Poly(s.C(0x5E4030), 56, 128, 72, 128, 56, 144);
        s.Poly(s.C(0x5E4030), 186, 128, 202, 128, 202, 144);
        // A plant in a pot.
        s.Oval(184, 70, 9, 22, s.C(0x4CAF50));
        s.Oval(172, 82, 8, 18, s.C(0x3E9A48));
        s.Oval(197, 84, 8, 17, s.C(0x5CC461));
        // The pot follows the leaves to hide their lower ends.
        s.Poly(s.C(0xC8734A), 168, 96, 212, 96, 206, 118, 174, 118);
        s.Box(166, 92, 48, 8, 3, s.C(0xD9875C));
    }

    /// <summary>A desk (640 × 190): plain wood, with drawers, walnut with two cabinets, white modern, black with a light strip.</summary>
    public static void Table(Rect r, Color tint, int level)
    {
        var s = new Sketch(r, 640, 190, tint);
        // Grades outside the range take the nearest desk: 0 draws the first, 9 the fifth.
        switch (Math.Clamp(level, 1, 5))
        {
            case 1:
                WoodDesk(s, 0xB07A4F, 0x8C5E3B, 0x7A5233, drawersLeft: false, drawersRight: false);
                break;
            case 2:
                WoodDesk(s, 0xB98556, 0x966540, 0x80552F, drawersLeft: false, drawersRight: true);
                break;
            case 3:
                WoodDesk(s, 0x8A5A3C, 0x6B432C, 0x5A3824, drawersLeft: true, drawersRight: true);
                break;
            case 4:
                s.Poly(s.C(0x3A3F4E), 40, 20, 56, 20, 96, 190, 78, 190);
                s.Poly(s.C(0x3A3F4E), 584, 20, 600, 20, 562, 190, 544, 190);
                s.Box(70, 100, 500, 8, 3, s.C(0x4A4F60));
                s.Box(0, 0, 640, 22, 6, s.C(0xF1F3F8), s.C(0xCDD2DC));
                s.Box(0, 18, 640, 4, 2, s.C(0x9CA3B4));
                break;
            default:
                s.Poly(s.C(0x1E2028), 30, 24, 60, 24, 90, 190, 60, 190);
                s.Poly(s.C(0x1E2028), 580, 24, 610, 24, 580, 190, 550, 190);
                s.Box(62, 120, 10, 40, 3, s.C(0xE0404A));
                s.Box(568, 120, 10, 40, 3, s.C(0xE0404A));
                s.Box(0, 0, 640, 28, 6, s.C(0x353845), s.C(0x1C1E26));
                // Sixteen pieces of 39 fill 624 units, from 8 to 632, the same span as the glow
                // below.
                for (var i = 0; i < 16; i++)
                    s.Box(8 + i * 39, 24, 39, 4, 0, s.C(Palette.Hue(i / 16f)));
                s.Glow(8, 26, 624, 6, 3, 18, s.C(0xB060FF, 60));
                break;
        }
    }

    private static void WoodDesk(Sketch s, uint top, uint edge, uint leg, bool drawersLeft, bool drawersRight)
    {
        var legColor = s.C(leg);
        s.Box(22, 20, 24, 170, 3, legColor, Palette.Darken(legColor, 0.2f));
        s.Box(594, 20, 24, 170, 3, legColor, Palette.Darken(legColor, 0.2f));
        if (drawersLeft)
            Drawers(s, 30, edge);
        if (drawersRight)
            Drawers(s, 440, edge);
        // The top goes on after the legs and drawers, which start at 20 and 24, so that its 28
        // units cover their upper ends.
        s.Box(0, 0, 640, 28, 6, s.C(top), s.C(edge));
        s.Box(6, 3, 628, 3, 1, s.C(0xFFFFFF, 50));
        s.Box(0, 26, 640, 8, 0, s.C(0x000000, 60));
    }

    private static void Drawers(Sketch s, float x, uint wood)
    {
        var body = s.C(wood);
        s.Box(x, 24, 170, 150, 4, body, Palette.Darken(body, 0.2f));
        for (var i = 0; i < 3; i++)
        {
            // Fronts start at 34, 80 and 126, leaving gaps of 8; the last ends at 164, within the
            // body's 174.
            var y = 34 + i * 46;
            s.Box(x + 10, y, 150, 38, 3, Palette.Lighten(body, 0.08f), Palette.Darken(body, 0.05f));
            s.Box(x + 70, y + 15, 30, 7, 3, s.C(0xD8C7A0));
        }
    }
}
