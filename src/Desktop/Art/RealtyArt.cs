using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>The real estate's pictures: its menu icon, the city map and the map's two kinds of point.</summary>
internal static class RealtyArt
{
    /// <summary>These pictures by id, for the picture table.</summary>
    public static readonly (string Id, PictureDraw Draw)[] Pictures =
    [
        ("icon_realty", (r, t, _) => House(new Sketch(r, 48, 48, t), 24, 26, 1, 0xFFB03B, 0xFFFFFF)),
        ("realty_map", (r, t, _) => Map(r, t)),
        ("realty_point_owned", (r, t, _) => Pin(r, t, owned: true)),
        ("realty_point_free", (r, t, _) => Pin(r, t, owned: false)),
    ];

    // A house centred on (x, y), about 36 × 34 design units at scale 1: a roof over a body with a door.
    private static void House(Sketch s, float x, float y, float scale, uint roof, uint wall)
    {
        s.Poly(s.C(roof), x - 20 * scale, y - 2 * scale, x, y - 20 * scale, x + 20 * scale, y - 2 * scale);
        s.Box(x - 14 * scale, y - 4 * scale, 28 * scale, 20 * scale, 2 * scale, s.C(wall));
        s.Box(x - 4 * scale, y + 4 * scale, 8 * scale, 12 * scale, 1.5f * scale, s.C(roof));
    }

    // The city (624 × 560): green blocks between streets, a river in a corner and a few trees.
    private static void Map(Rect r, Color tint)
    {
        var s = new Sketch(r, 624, 560, tint);
        s.Box(0, 0, 624, 560, 18, s.C(0x5A8F5E), s.C(0x4E8053));
        var street = s.C(0x8C93A3);
        var line = s.C(0xE8E2C8, 170);
        foreach (var x in new[] { 208f, 416f })
        {
            s.Box(x - 12, 0, 24, 560, 0, street);
            for (var y = 12f; y < 548; y += 40)
                s.Box(x - 1.5f, y, 3, 18, 1, line);
        }
        foreach (var y in new[] { 187f, 373f })
        {
            s.Box(0, y - 12, 624, 24, 0, street);
            for (var x = 12f; x < 612; x += 40)
                s.Box(x, y - 1.5f, 18, 3, 1, line);
        }
        s.Poly(s.C(0x4F8FD0), 500, 560, 624, 430, 624, 560);
        s.Poly(s.C(0x6AA7E0, 160), 540, 560, 624, 476, 624, 560);
        ReadOnlySpan<float> trees = [30, 30, 180, 150, 250, 40, 390, 160, 460, 220, 600, 30, 40, 520, 300, 520, 180, 340, 590, 300];
        for (var i = 0; i < trees.Length; i += 2)
        {
            s.Disc(trees[i], trees[i + 1] + 3, 11, s.C(0x2E5E33));
            s.Disc(trees[i], trees[i + 1], 10, s.C(0x3E7A44));
        }
    }

    // A map pin (96 × 96) with a house: green with a tick once owned, white with a price tag while for sale.
    private static void Pin(Rect r, Color tint, bool owned)
    {
        var s = new Sketch(r, 96, 96, tint);
        var body = owned ? 0x3FB56Au : 0xF4F6FA;
        s.Oval(48, 90, 16, 5, s.C(0x000000, 70));
        s.Poly(s.C(Palette.Darken(Palette.Hex(body), 0.2f)), 30, 58, 48, 90, 66, 58);
        s.Disc(48, 42, 32, s.C(Palette.Darken(Palette.Hex(body), 0.2f)));
        s.Disc(48, 40, 30, s.C(body));
        House(s, 48, 44, 1, owned ? 0xFFFFFFu : 0xFFB03Bu, owned ? 0x2E8A50u : 0x5C6478u);
        if (owned)
        {
            s.Disc(74, 16, 13, s.C(0xFFFFFF));
            s.Stroke(68, 16, 72, 21, 3.5f, s.C(0x3FB56A));
            s.Stroke(72, 21, 80, 11, 3.5f, s.C(0x3FB56A));
        }
        else
        {
            s.Disc(74, 16, 13, s.C(0xFFB03B));
            s.Stroke(74, 8, 74, 24, 3, s.C(0xFFFFFF));
            s.Arc(74, 13, 4, 90, 330, 2.5f, s.C(0xFFFFFF));
            s.Arc(74, 19, 4, -90, 150, 2.5f, s.C(0xFFFFFF));
        }
    }
}
