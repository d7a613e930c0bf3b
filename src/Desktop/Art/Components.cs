using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>The parts inside the tower, one look per level: processors, memory sticks and video cards.</summary>
internal static class Components
{
    // Lid colours from an old grey chip to a black one with a lit edge.
    private static readonly uint[] CpuLids = [0x8C9096, 0xC3C8D2, 0x6FA0D8, 0x9C7BE0, 0xE2B64C, 0x2A2C34, 0x1A1B20, 0x101116];
    private static readonly int[] Cores = [1, 2, 4, 6, 8, 12, 16, 16];
    private static readonly uint[] BoardColors = [0x2E7D4F, 0x2E6F7D, 0x2B3F7A, 0x3A2E6E, 0x202228, 0x16171C, 0x101014, 0x0C0C10];

    /// <summary>A processor (100 × 100) seen from above: pins, the package and its lid; more cores per level.</summary>
    public static void Cpu(Rect r, Color tint, int level)
    {
        var s = new Sketch(r, 100, 100, tint);
        var l = Math.Clamp(level, 1, CpuLids.Length);
        var pin = s.C(0xD8B45A);
        for (var i = 0; i < 9; i++)
        {
            var p = 14 + i * 9;
            s.Box(p, 2, 3, 10, 1, pin);
            s.Box(p, 88, 3, 10, 1, pin);
            s.Box(2, p, 10, 3, 1, pin);
            s.Box(88, p, 10, 3, 1, pin);
        }
        if (l >= 6)
            s.Glow(8, 8, 84, 84, 8, 10, s.C(Palette.Fade(Palette.Hue(0.55f + l * 0.1f), 0.7f)));
        s.Box(10, 10, 80, 80, 6, s.C(0x2D5A3A), s.C(0x1F4029));
        var lid = s.C(CpuLids[l - 1]);
        s.Box(20, 20, 60, 60, 5, Palette.Lighten(lid, 0.15f), Palette.Darken(lid, 0.15f));
        // The cores: a grid that fills up level by level.
        var cores = Cores[l - 1];
        var side = cores switch { 1 => 1, <= 4 => 2, <= 9 => 3, _ => 4 };
        var cell = 40f / side;
        for (var i = 0; i < cores; i++)
            s.Box(30 + i % side * cell + 1.5f, 30 + i / side * cell + 1.5f, cell - 3, cell - 3, 1.5f, Palette.Darken(lid, 0.35f));
        s.Poly(s.C(0xFFFFFF, 40), 20, 20, 44, 20, 20, 44);
        s.Disc(26, 74, 2.5f, s.C(0xFFFFFF, 160));
    }

    /// <summary>A memory stick (140 × 60): a board of chips on gold contacts, later behind a heat spreader and lights.</summary>
    public static void Ram(Rect r, Color tint, int level)
    {
        var s = new Sketch(r, 140, 60, tint);
        var l = Math.Clamp(level, 1, BoardColors.Length);
        var board = s.C(BoardColors[l - 1]);
        s.Box(2, 6, 136, 44, 3, Palette.Lighten(board, 0.08f), board);
        for (var i = 0; i < 22; i++)
            s.Box(6 + i * 5.9f, 50, 4, 8, 1, s.C(0xE0B84E));
        if (l <= 2)
        {
            var chips = 3 + l;
            var w = 120f / chips;
            for (var i = 0; i < chips; i++)
                s.Box(10 + i * w, 14, w - 6, 26, 2, s.C(0x1C1D22));
            return;
        }
        // A heat spreader with fins, coloured by grade; the top grades carry a light strip.
        var spreader = l switch { 3 => s.C(0x3E6FC4), 4 => s.C(0xC43E4E), 5 => s.C(0xB9BFCC), _ => s.C(0x2A2C34) };
        s.Box(4, 8, 132, 38, 4, Palette.Lighten(spreader, 0.18f), Palette.Darken(spreader, 0.2f));
        for (var i = 0; i < 6; i++)
            s.Box(14 + i * 19, 16, 10, 24, 2, Palette.Darken(spreader, 0.25f));
        if (l >= 6)
        {
            for (var i = 0; i < 12; i++)
            {
                var c = s.C(Palette.Hue(i / 12f + l * 0.07f));
                s.Glow(6 + i * 10.8f, 0, 10.8f, 8, 2, 5, Palette.Fade(c, 0.6f));
                s.Box(6 + i * 10.8f, 1, 10.8f, 6, 1, c);
            }
        }
    }

    /// <summary>A video card (160 × 90) from the side of its fans: one fan early, up to three, lit at the top.</summary>
    public static void Video(Rect r, Color tint, int level)
    {
        var s = new Sketch(r, 160, 90, tint);
        var l = Math.Clamp(level, 1, BoardColors.Length);
        s.Box(8, 72, 92, 12, 1, s.C(0xE0B84E));
        s.Box(0, 8, 12, 72, 2, s.C(0x9AA0AE), s.C(0x767C8A));
        var shroud = l switch
        {
            1 => s.C(0x2E7D4F),
            2 => s.C(0x3C4050),
            3 => s.C(0x2A2D38),
            4 => s.C(0xC8CCD6),
            5 => s.C(0x1E2028),
            _ => s.C(0x121318),
        };
        s.Box(10, 4, 148, 70, 8, Palette.Lighten(shroud, 0.12f), Palette.Darken(shroud, 0.12f));
        var fans = l <= 2 ? 1 : l <= 4 ? 2 : 3;
        var light = l >= 6 ? s.C(Palette.Hue(0.5f + l * 0.13f)) : l == 5 ? s.C(0x50A0FF) : s.C(0x8A90A0);
        var span = 140f / fans;
        var radius = MathF.Min(span / 2 - 4, 30);
        for (var i = 0; i < fans; i++)
            Fan(s, 18 + span * (i + 0.5f), 39, radius, light, l >= 5);
        if (l >= 5)
            s.Box(20, 6, 128, 3, 1.5f, light);
        if (l >= 7)
            s.Glow(10, 4, 148, 70, 8, 12, Palette.Fade(light, 0.35f));
    }

    private static void Fan(Sketch s, float x, float y, float radius, Color ring, bool lit)
    {
        s.Disc(x, y, radius, s.C(0x0E0F13));
        s.Disc(x, y, radius * 0.92f, s.C(0x25272F));
        if (lit)
            s.Arc(x, y, radius - 1.5f, 0, 360, 2.5f, ring);
        for (var i = 0; i < 7; i++)
        {
            var a = i * MathF.Tau / 7;
            s.Stroke(x + MathF.Cos(a) * radius * 0.35f, y + MathF.Sin(a) * radius * 0.35f,
                x + MathF.Cos(a + 0.45f) * radius * 0.8f, y + MathF.Sin(a + 0.45f) * radius * 0.8f, radius * 0.2f, s.C(0x4A4E5C));
        }
        s.Disc(x, y, radius * 0.36f, s.C(0x3A3D4A));
        s.Disc(x, y, radius * 0.2f, Palette.Darken(ring, 0.3f));
    }
}
