using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>
/// The game studio's pictures: genre, platform and tool badges (64 × 64, a white glyph on a coloured
/// tile), the research blocks' pictures (a padlock, the badge, the badge with a tick), and the studio button's gamepad.
/// </summary>
internal static class StudioIcons
{
    private static readonly uint[] GenreColors = [0xEB5454, 0xAA6EF0, 0x4CCD78, 0xFFB03B, 0x50A0FF, 0xF06EAA, 0x3CC8C8];
    private static readonly uint[] PlatformColors = [0x5A6B8C, 0x3C9BE0, 0x2EAE8E, 0x7A5CD0, 0xD0506E];
    private const uint ToolColor = 0x8A94AA;

    /// <summary>Genre <paramref name="number"/>: arcade, puzzle, platformer, racing, strategy, role-playing, simulation.</summary>
    public static void Genre(Rect r, Color tint, int number)
    {
        var s = Badge(r, tint, Pick(GenreColors, number));
        var w = s.C(0xFFFFFF);
        switch (Wrap(number, 7))
        {
            case 0: // a joystick
                s.Box(16, 40, 32, 12, 5, w);
                s.Stroke(32, 40, 32, 24, 5, w);
                s.Disc(32, 20, 8, w);
                break;
            case 1: // four blocks, one lifted out
                s.Box(15, 29, 16, 16, 3, w);
                s.Box(33, 29, 16, 16, 3, w);
                s.Box(15, 47, 16, 8, 3, w);
                s.Box(36, 9, 16, 16, 3, w);
                break;
            case 2: // steps and a coin above them
                s.Box(12, 44, 14, 10, 2, w);
                s.Box(26, 34, 14, 20, 2, w);
                s.Box(40, 24, 14, 30, 2, w);
                s.Disc(22, 20, 6, w);
                break;
            case 3: // a chequered flag
                s.Stroke(16, 12, 16, 54, 3.5f, w);
                for (var row = 0; row < 3; row++)
                    for (var col = 0; col < 4; col++)
                        if ((row + col) % 2 == 0)
                            s.Box(18 + col * 8, 12 + row * 8, 8, 8, 0, w);
                s.Box(18, 12, 32, 24, 1, s.C(0xFFFFFF, 90));
                break;
            case 4: // a tower
                s.Box(20, 24, 24, 30, 2, w);
                for (var i = 0; i < 3; i++)
                    s.Box(18 + i * 10, 14, 8, 12, 1, w);
                s.Box(28, 40, 8, 14, 4, Palette.Darken(w, 0.45f));
                break;
            case 5: // a sword
                s.Poly(w, 29, 42, 35, 42, 35, 16, 32, 8, 29, 16);
                s.Box(21, 42, 22, 5, 2, w);
                s.Box(30, 47, 4, 9, 2, w);
                break;
            default: // a small city
                s.Box(12, 30, 12, 24, 2, w);
                s.Box(26, 16, 12, 38, 2, w);
                s.Box(40, 26, 12, 28, 2, w);
                s.Box(29, 20, 6, 4, 1, Palette.Darken(w, 0.45f));
                break;
        }
    }

    /// <summary>Platform <paramref name="number"/>: desktop computer, web browser, mobile, console, VR headset.</summary>
    public static void Platform(Rect r, Color tint, int number)
    {
        var s = Badge(r, tint, Pick(PlatformColors, number));
        var w = s.C(0xFFFFFF);
        var hole = Palette.Darken(s.C(Pick(PlatformColors, number)), 0.1f);
        switch (Wrap(number, 5))
        {
            case 0:
                s.Box(12, 14, 40, 28, 4, w);
                s.Box(16, 18, 32, 20, 2, hole);
                s.Box(28, 42, 8, 6, 0, w);
                s.Box(20, 48, 24, 4, 2, w);
                break;
            case 1:
                s.Arc(32, 32, 18, 0, 360, 3.5f, w);
                s.Stroke(14, 32, 50, 32, 3, w);
                s.Stroke(32, 14, 32, 50, 3, w);
                s.Arc(32, 32, 9, 90, 270, 3, w);
                s.Arc(32, 32, 9, -90, 90, 3, w);
                break;
            case 2:
                s.Box(22, 10, 20, 44, 5, w);
                s.Box(25, 15, 14, 31, 2, hole);
                s.Disc(32, 50, 2, hole);
                break;
            case 3:
                Gamepad(s, w, hole);
                break;
            default:
                s.Box(10, 22, 44, 22, 10, w);
                s.Disc(22, 33, 6, hole);
                s.Disc(42, 33, 6, hole);
                s.Box(28, 38, 8, 6, 3, hole);
                s.Box(14, 18, 36, 5, 2, w);
                break;
        }
    }

    /// <summary>Tool <paramref name="number"/> of the research blocks that grant no genre or platform: engine, level editor, cloud, story.</summary>
    public static void Tool(Rect r, Color tint, int number)
    {
        var s = Badge(r, tint, ToolColor);
        var w = s.C(0xFFFFFF);
        switch (Wrap(number, 4))
        {
            case 0:
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.Tau / 8;
                    s.Stroke(32 + MathF.Cos(a) * 11, 32 + MathF.Sin(a) * 11, 32 + MathF.Cos(a) * 18, 32 + MathF.Sin(a) * 18, 7, w);
                }
                s.Arc(32, 32, 10, 0, 360, 8, w);
                break;
            case 1:
                for (var i = 0; i < 3; i++)
                {
                    s.Stroke(12, 16 + i * 12, 44, 16 + i * 12, 2, w);
                    s.Stroke(14 + i * 12, 12, 14 + i * 12, 44, 2, w);
                }
                s.Stroke(30, 52, 52, 30, 6, w);
                s.Poly(w, 26, 56, 27, 49, 33, 55);
                break;
            case 2:
                s.Disc(24, 36, 10, w);
                s.Disc(36, 30, 13, w);
                s.Disc(46, 38, 8, w);
                s.Box(16, 36, 38, 10, 5, w);
                break;
            default:
                s.Poly(w, 10, 18, 31, 22, 31, 52, 10, 48);
                s.Poly(w, 33, 22, 54, 18, 54, 48, 33, 52);
                s.Stroke(15, 28, 26, 30, 1.8f, Palette.Darken(w, 0.4f));
                s.Stroke(15, 35, 26, 37, 1.8f, Palette.Darken(w, 0.4f));
                break;
        }
    }

    /// <summary>A research block whose prerequisite is not bought yet: a padlock.</summary>
    public static void ResearchLocked(Rect r, Color tint)
    {
        var s = new Sketch(r, 24, 24, tint);
        var c = s.C(0x9AA2B8);
        s.Arc(12, 10, 4.5f, 180, 360, 2, c);
        s.Stroke(7.5f, 10, 7.5f, 12, 2, c);
        s.Stroke(16.5f, 10, 16.5f, 12, 2, c);
        s.Box(5, 11.5f, 14, 10, 2.5f, c);
        s.Disc(12, 16, 1.6f, s.C(0x343C54));
    }

    /// <summary>
    /// An open or bought research block of a kind (genre, platform or tool) and number: the kind's badge;
    /// a bought one carries a tick.
    /// </summary>
    public static void ResearchBlock(Rect r, Color tint, ResearchKind kind, int number, bool bought)
    {
        switch (kind)
        {
            case ResearchKind.Genre: Genre(r, tint, number); break;
            case ResearchKind.Platform: Platform(r, tint, number); break;
            default: Tool(r, tint, number); break;
        }
        if (!bought)
            return;
        var badge = MathF.Min(r.Width, r.Height) * 0.34f;
        var s = new Sketch(new Rect(r.X + r.Width - badge, r.Y, badge, badge), 24, 24, tint);
        s.Disc(12, 12, 11, s.C(0x1E9650));
        s.Stroke(6.5f, 12.5f, 10.5f, 16.5f, 3, s.C(0xFFFFFF));
        s.Stroke(10.5f, 16.5f, 17.5f, 8, 3, s.C(0xFFFFFF));
    }

    /// <summary>The studio button's gamepad (48 × 48), in white for the tint.</summary>
    public static void StudioButton(Rect r, Color tint)
    {
        var s = new Sketch(r, 64, 64, tint);
        Gamepad(s, s.C(0xFFFFFF), s.C(0x2E3344));
    }

    private static void Gamepad(Sketch s, Color body, Color marks)
    {
        s.Box(8, 22, 48, 22, 11, body);
        s.Disc(16, 44, 8, body);
        s.Disc(48, 44, 8, body);
        s.Box(15, 30, 12, 4, 1, marks);
        s.Box(19, 26, 4, 12, 1, marks);
        s.Disc(43, 29, 2.6f, marks);
        s.Disc(49, 35, 2.6f, marks);
    }

    // A coloured rounded tile with a darker lip, on which the glyph is drawn.
    private static Sketch Badge(Rect r, Color tint, uint color)
    {
        var s = new Sketch(r, 64, 64, tint);
        var hue = s.C(color);
        s.Box(2, 4, 60, 60, 16, Palette.Darken(hue, 0.35f));
        s.Box(2, 2, 60, 58, 16, Palette.Lighten(hue, 0.15f), hue);
        return s;
    }

    private static uint Pick(uint[] colors, int number) => colors[Wrap(number, colors.Length)];

    private static int Wrap(int number, int count) => (number % count + count) % count;
}

/// <summary>What a research block grants, which picks its badge.</summary>
internal enum ResearchKind { Genre, Platform, Tool }
