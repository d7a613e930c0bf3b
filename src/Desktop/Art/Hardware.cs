/*
 * Draws a computer's monitor, tower, keyboard and mouse, with a different look for each of five
 * levels. The four public methods clamp the level, so out-of-range values get the nearest grade,
 * and paint on a Sketch with a fixed grid. Monitor passes its inner area to Screen, which fills it
 * with mock code from CodeLines; Tower uses Vents and Fan for repeated details. Glows and shadows
 * are laid down before the solid parts they surround, so the order of calls matters.
 */
using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>The computer on the desk in five grades each: monitor, tower, keyboard and mouse.</summary>
internal static class Hardware
{
    // Lines of the code on screen: indent, then token lengths; the colour cycles through the syntax palette.
    private static readonly int[][] CodeLines =
    [
        [0, 5, 9, 3], [1, 4, 12], [2, 6, 4, 8], [2, 10, 5], [1, 3], [1, 7, 6, 4], [2, 5, 11], [3, 8, 4],
        [2, 6], [1, 3], [0, 2], [0, 6, 8, 3], [1, 9, 5],
    ];

    /// <summary>
    /// Colours are picked by remainder of the array's length, so palettes may differ in size but
    /// must not be empty.
    /// </summary>
    private static readonly uint[] Syntax = [0xC678DD, 0x61AFEF, 0x98C379, 0xD19A66, 0xABB2BF, 0xE06C75];
    private static readonly uint[] Phosphor = [0x6CFF8E, 0x4FD873, 0x9CFFB4];

    /// <summary>A monitor (300 × 210) with a glowing screen of code: CRT, 4:3 LCD, 16:9, thin bezel, ultra-wide.</summary>
    public static void Monitor(Rect r, Color tint, int level)
    {
        var s = new Sketch(r, 300, 210, tint);
        switch (Math.Clamp(level, 1, 5))
        {
            case 1:
                // The glow goes first so the case covers its middle and just the outer light
                // remains.
                s.Glow(56, 12, 188, 146, 14, 40, s.C(0x3CFF8A, 45));
                s.Box(90, 186, 120, 20, 6, s.C(0xD6CDB4), s.C(0xB2A88C));
                s.Box(112, 170, 76, 20, 4, s.C(0xC4BA9E));
                s.Box(36, 0, 228, 178, 20, s.C(0xE6DEC8), s.C(0xC4BA9F));
                s.Box(52, 14, 196, 142, 16, s.C(0x2E2E2E));
                // The older, rounder screen passes Phosphor instead of Syntax, so its code shows
                // in greens, and leaves out the line-number column.
                Screen(s, 62, 22, 176, 126, 14, s.C(0x0C2216), s.C(0x123424), Phosphor, gutter: false);
                s.Disc(238, 166, 3, s.C(0x5CFF7A));
                break;
            case 2:
                s.Glow(52, 6, 196, 150, 6, 44, s.C(0x5AA8FF, 45));
                s.Oval(150, 199, 62, 9, s.C(0x3A3D48));
                s.Box(138, 156, 24, 40, 4, s.C(0x2E313A));
                s.Box(44, 0, 212, 162, 10, s.C(0x3C3F4A), s.C(0x2A2D36));
                Screen(s, 54, 10, 192, 140, 3, s.C(0x1A2233), s.C(0x141A28), Syntax, gutter: false);
                s.Disc(150, 156, 2.5f, s.C(0x5AA8FF));
                break;
            case 3:
                s.Glow(14, 8, 272, 152, 6, 50, s.C(0x5AA8FF, 50));
                s.Box(96, 194, 108, 12, 6, s.C(0x2E313A));
                s.Box(136, 166, 28, 32, 4, s.C(0x262830));
                s.Box(6, 0, 288, 170, 8, s.C(0x2C2E36), s.C(0x1F2127));
                Screen(s, 14, 8, 272, 152, 3, s.C(0x1B1F2B), s.C(0x151821), Syntax, gutter: true);
                break;
            case 4:
                s.Glow(4, 4, 292, 164, 6, 56, s.C(0x7A8CFF, 55));
                s.Box(100, 196, 100, 10, 5, s.C(0xC9CDD8), s.C(0x9EA3B2));
                s.Box(138, 172, 24, 26, 3, s.C(0xB8BCC8), s.C(0x8E93A2));
                s.Box(0, 0, 300, 176, 6, s.C(0x1B1D24));
                Screen(s, 4, 4, 292, 162, 3, s.C(0x1E2230), s.C(0x161923), Syntax, gutter: true);
                s.Box(4, 4, 56, 162, 3, s.C(0x252A3A));
                // Eight file-list rows of uneven width: the remainder is taken after multiplying
                // by 7, so i = 3 gives 21 % 20 = 1 and a width of 23. Widths stay between 22 and
                // 37, which ends them inside the side panel.
                for (var i = 0; i < 8; i++)
                    s.Box(10, 14 + i * 18, 22 + i * 7 % 20, 6, 3, s.C(0x7F8AA8, 160));
                break;
            default:
                // The light is split at x 150 into two colours. The screen is likewise two panes,
                // 4 to 148 and 152 to 296, and both show the same code lines.
                s.Glow(0, 22, 150, 154, 10, 56, s.C(0x3CC8FF, 70));
                s.Glow(150, 22, 150, 154, 10, 56, s.C(0xD050FF, 70));
                s.Box(80, 196, 140, 10, 5, s.C(0x2A2C34));
                s.Box(136, 170, 28, 30, 3, s.C(0x22242B));
                s.Box(0, 24, 300, 150, 10, s.C(0x17181E));
                Screen(s, 4, 28, 144, 140, 4, s.C(0x1E2230), s.C(0x151821), Syntax, gutter: true);
                Screen(s, 152, 28, 144, 140, 4, s.C(0x1E2230), s.C(0x151821), Syntax, gutter: true);
                // Darker ends read as the curve of the screen.
                s.Box(4, 28, 14, 140, 4, s.C(0x000000, 70));
                s.Box(282, 28, 14, 140, 4, s.C(0x000000, 70));
                // Twelve strips of 24 units fill 8 to 296 without gaps. The hue stops at 11/12,
                // short of a full turn, so the two ends do not share a colour.
                for (var i = 0; i < 12; i++)
                    s.Box(8 + i * 24, 172, 24, 3, 0, s.C(Palette.Hue(i / 12f)));
                break;
        }
    }

    /// <summary>
    /// Fills a rectangle with bars that stand for code. Sizes derive from w and h, so the same
    /// lines fit any monitor; top and bottom colour the background and colors the tokens.
    /// </summary>
    private static void Screen(Sketch s, float x, float y, float w, float h, float radius, Color top, Color bottom, uint[] colors, bool gutter)
    {
        s.Box(x, y, w, h, radius, top, bottom);
        // A row is a thirteenth of the height but at least 8, and a character unit a sixtieth of
        // the width but at least 2.4. A pane 144 wide sits right at that lower limit.
        var lineHeight = MathF.Max(h / 13, 8);
        var unit = MathF.Max(w / 60, 2.4f);
        // With line numbers the code starts five units in, leaving room for a number bar that
        // covers units one to three; without them two units are enough.
        var left = x + (gutter ? unit * 5 : unit * 2);
        // One row is held back for the caret below the last line. A height of 140 gives rows of
        // about 10.8 and therefore at most 12 lines.
        var lines = (int)((h - lineHeight) / lineHeight);
        // The second condition protects the array index if a change to the row height ever allows
        // more lines than CodeLines holds.
        for (var i = 0; i < lines && i < CodeLines.Length; i++)
        {
            var line = CodeLines[i];
            var ly = y + lineHeight * (i + 0.7f);
            if (gutter)
                s.Box(x + unit, ly, unit * 2, lineHeight * 0.42f, 1, s.C(0x5C6370, 200));
            // The first number of a line is its indent, worth 2.5 units a step, so an indent of 2
            // moves the start by 5 units.
            var tx = left + line[0] * unit * 2.5f;
            // Starts at 1 because entry 0 is the indent, not a token.
            for (var t = 1; t < line.Length; t++)
            {
                var tw = line[t] * unit;
                // A token that would come closer than one unit to the right edge ends the line; it
                // is dropped, not shortened.
                if (tx + tw > x + w - unit)
                    break;
                s.Box(tx, ly, tw, lineHeight * 0.42f, 1.5f, s.C(colors[(i + t) % colors.Length]));
                tx += tw + unit * 1.2f;
            }
        }
        // The caret after the last line.
        s.Box(left, y + lineHeight * (Math.Min(lines, CodeLines.Length) + 0.6f), unit * 0.8f, lineHeight * 0.6f, 0, s.C(0xFFFFFF, 200));
        // Glass sheen.
        s.Poly(s.C(0xFFFFFF, 16), x + w * 0.55f, y, x + w * 0.8f, y, x + w * 0.45f, y + h, x + w * 0.2f, y + h);
    }

    /// <summary>A computer tower (110 × 170): beige, grey, black with a light bar, glass with a fan, RGB fans.</summary>
    public static void Tower(Rect r, Color tint, int level)
    {
        var s = new Sketch(r, 110, 170, tint);
        // A soft dark band near the floor serves as the shadow; the case is painted over its upper
        // part.
        s.Glow(2, 160, 106, 12, 6, 14, s.C(0x000000, 90));
        switch (Math.Clamp(level, 1, 5))
        {
            case 1:
                s.Box(0, 0, 110, 168, 8, s.C(0xE4DBC4), s.C(0xC3B99F));
                s.Box(12, 14, 86, 22, 3, s.C(0xD2C8AE));
                s.Box(20, 24, 70, 3, 1, s.C(0x8C8470));
                s.Box(26, 46, 58, 14, 2, s.C(0xD2C8AE));
                s.Box(34, 52, 42, 2, 1, s.C(0x5E584A));
                s.Disc(55, 118, 10, s.C(0xB4AA90));
                s.Disc(55, 118, 7, s.C(0xCFC5AA));
                s.Disc(40, 146, 3, s.C(0x5CFF7A));
                s.Disc(52, 146, 3, s.C(0xFFB347));
                break;
            case 2:
                s.Box(0, 0, 110, 168, 8, s.C(0xBCC2CF), s.C(0x9AA0AE));
                s.Box(12, 14, 86, 20, 3, s.C(0x868C9A));
                s.Box(70, 26, 20, 3, 1, s.C(0x4E5462));
                s.Box(12, 40, 86, 20, 3, s.C(0x868C9A));
                s.Arc(55, 112, 10, 0, 360, 3, s.C(0x5AA8FF));
                s.Box(53, 100, 4, 10, 2, s.C(0x5AA8FF));
                Vents(s, 0x7C8290);
                break;
            case 3:
                s.Box(0, 0, 110, 168, 8, s.C(0x373A44), s.C(0x23252C));
                s.Glow(94, 12, 6, 146, 3, 14, s.C(0x50A0FF, 110));
                // The solid light bar repeats the rectangle of the glow before it, so the light
                // appears to spread from the bar. Keep the two in step.
                s.Box(94, 12, 6, 146, 3, s.C(0x7CC0FF));
                s.Box(12, 14, 72, 18, 3, s.C(0x2A2C34));
                s.Disc(46, 112, 9, s.C(0x2A2C34));
                s.Arc(46, 112, 9, 0, 360, 2.5f, s.C(0x50A0FF));
                Vents(s, 0x4A4E5A);
                break;
            case 4:
                s.Box(0, 0, 110, 168, 8, s.C(0x2A2C33), s.C(0x1C1D22));
                s.Box(10, 10, 90, 118, 6, s.C(0x12141B));
                s.Glow(20, 20, 70, 98, 10, 30, s.C(0xA060FF, 90));
                Fan(s, 55, 70, 26, s.C(0xC9A6FF));
                // The pale slanted strip must follow the fan, since it is the reflection on the
                // glass in front of it.
                s.Poly(s.C(0xFFFFFF, 26), 60, 10, 80, 10, 40, 128, 20, 128);
                s.Disc(55, 148, 5, s.C(0xA060FF));
                break;
            default:
                s.Box(0, 0, 110, 168, 8, s.C(0x1E1F25), s.C(0x121317));
                s.Box(8, 8, 94, 152, 6, s.C(0x0E0F14));
                // Three fans sit 46 units apart, centred at 38, 84 and 130. A glow box starts 20
                // above its fan's centre and is 40 high, so both share a middle. The hues 0.55,
                // 0.73 and 0.91 stay below a full turn.
                for (var i = 0; i < 3; i++)
                {
                    var c = Palette.Hue(0.55f + i * 0.18f);
                    s.Glow(27, 18 + i * 46, 56, 40, 20, 20, s.C(Palette.Fade(c, 0.35f)));
                    Fan(s, 55, 38 + i * 46, 19, s.C(c));
                }
                s.Poly(s.C(0xFFFFFF, 22), 62, 8, 82, 8, 42, 160, 22, 160);
                break;
        }
    }

    /// <summary>
    /// Four slots start at 136 and repeat every 7 units. The last ends at 160, inside the 168-unit
    /// case.
    /// </summary>
    private static void Vents(Sketch s, uint color)
    {
        for (var i = 0; i < 4; i++)
            s.Box(20, 136 + i * 7, 70, 3, 1.5f, s.C(color));
    }

    private static void Fan(Sketch s, float x, float y, float radius, Color light)
    {
        s.Disc(x, y, radius, s.C(0x1A1B22));
        s.Arc(x, y, radius - 1.5f, 0, 360, 3, light);
        // Five blades, 72 degrees apart, run from a quarter of the radius to 0.8 of it. The outer
        // end is turned 0.6 radians further, which slants the blade. At radius 26 that is 6.5 to
        // 20.8 units.
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5;
            s.Stroke(x + MathF.Cos(a) * radius * 0.25f, y + MathF.Sin(a) * radius * 0.25f,
                x + MathF.Cos(a + 0.6f) * radius * 0.8f, y + MathF.Sin(a + 0.6f) * radius * 0.8f, radius * 0.28f, s.C(0x3A3D4A));
        }
        // The hub is a little larger than the blades' inner radius, 0.28 against 0.25, and covers
        // their roots.
        s.Disc(x, y, radius * 0.28f, s.C(0x2A2C36));
    }

    /// <summary>A keyboard (240 × 40) seen from above: beige, grey, black with white keys, backlit, RGB.</summary>
    public static void Keyboard(Rect r, Color tint, int level)
    {
        var s = new Sketch(r, 240, 40, tint);
        // Clamped once up front because the level is compared in several places below; with the
        // raw value, a level of 7 would miss the per-key colours meant for 5.
        level = Math.Clamp(level, 1, 5);
        var (body, key) = level switch
        {
            1 => (0xDCD3BCu, 0xF3EDDFu),
            2 => (0x4A4E5Au, 0x6E7380u),
            3 => (0x22242Bu, 0xE9ECF2u),
            4 => (0x1C1E24u, 0x2B3140u),
            _ => (0x111217u, 0x1E2028u),
        };
        s.Box(0, 8, 240, 32, 6, s.C(0x000000, 70));
        s.Box(0, 4, 240, 32, 6, s.C(body), Palette.Darken(s.C(body), 0.15f));
        for (var row = 0; row < 3; row++)
        {
            var y = 8 + row * 9;
            // The bottom row has four keys: one normal, the space bar, then two more. The rows
            // above have fourteen.
            var count = row == 2 ? 4 : 14;
            for (var i = 0; i < count; i++)
            {
                // Keys repeat every 16.2 units and are 13 wide. The fourteenth starts at 218.6 and
                // ends at 231.6, which leaves about the same margin as the 8 on the left.
                var x = 8 + i * 16.2f;
                var w = 13f;
                if (row == 2 && i == 1)
                    w = 13 + 16.2f * 10;
                else if (row == 2 && i > 1)
                    x += 16.2f * 10;
                // From level 4 this is the colour of the light, not of the cap: fixed blue, or a
                // hue that follows x across the board. Below that it is the cap's own colour.
                var keyColor = level switch
                {
                    4 => s.C(0x6FA8FF),
                    5 => s.C(Palette.Hue(x / 240f)),
                    _ => s.C(key),
                };
                if (level >= 4)
                    s.Glow(x, y, w, 7, 2, 5, Palette.Fade(keyColor, 0.5f));
                // On lit boards the cap stays dark over its glow, and the light colour returns as
                // a thin strip along its lower edge.
                s.Box(x, y, w, 7, 2, level >= 4 ? s.C(key) : keyColor);
                if (level >= 4)
                    s.Box(x + 2, y + 5, w - 4, 1.5f, 0, keyColor);
            }
        }
    }

    /// <summary>A mouse (44 × 34) from above: beige with a cord, grey, black, blue-lit, RGB.</summary>
    public static void Mouse(Rect r, Color tint, int level)
    {
        var s = new Sketch(r, 44, 34, tint);
        level = Math.Clamp(level, 1, 5);
        var body = level switch { 1 => 0xE2D9C2u, 2 => 0x9CA2B0u, 3 => 0x2A2C34u, 4 => 0x1E2028u, _ => 0x15161Bu };
        // The cord starts just inside the body's left side and runs to the grid's edge. It comes
        // before the body, which hides the joint.
        if (level == 1)
            s.Stroke(6, 17, 0, 12, 2, s.C(0x8C8470));
        s.Oval(23, 19, 17, 14, s.C(0x000000, 70));
        s.Oval(22, 17, 17, 14, Palette.Lighten(s.C(body), 0.12f), s.C(body));
        s.Stroke(22, 4, 22, 15, 1.4f, Palette.Darken(s.C(body), 0.35f));
        // Lit wheels take their own colour at levels 4 and 5; otherwise the wheel is a darker
        // shade of the body, so it follows a change of body colour.
        var wheel = level switch { 4 => s.C(0x6FA8FF), 5 => s.C(Palette.Hue(0.8f)), _ => Palette.Darken(s.C(body), 0.45f) };
        s.Box(20, 6, 4, 7, 2, wheel);
        if (level == 5)
            s.Arc(22, 17, 15.5f, 30, 150, 2, s.C(Palette.Hue(0.5f)));
    }
}
