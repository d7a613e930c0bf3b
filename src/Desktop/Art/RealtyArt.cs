using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>The real estate's pictures: its menu icon, the city map, the map's two kinds of point and the properties' buildings.</summary>
internal static class RealtyArt
{
    /// <summary>These pictures by id, for the picture table.</summary>
    public static readonly (string Id, PictureDraw Draw)[] Pictures =
    [
        ("icon_realty", (r, t, _) => House(new Sketch(r, 48, 48, t), 24, 26, 1, 0xFFB03B, 0xFFFFFF)),
        ("realty_map_<n>", (r, t, a) => Map(r, t, a.Number)),
        ("realty_point_owned", (r, t, _) => Pin(r, t, owned: true)),
        ("realty_point_free", (r, t, _) => Pin(r, t, owned: false)),
        ("realty_building_<n>", (r, t, a) => Building(r, t, a.Number)),
    ];

    // The kinds of building a property's picture shows, by number: storeys, width, wall, whether the roof is
    // pitched, and whether the ground floor is a shop front.
    private static readonly (int Floors, float Width, uint Wall, bool Pitched, bool ShopFront)[] Kinds =
    [
        (1, 64, 0xF2D7B0, true, false),   // 0 a small house
        (3, 70, 0xC9826B, true, false),   // 1 a block of flats
        (1, 84, 0xE8E1D0, false, true),   // 2 a shop or a café
        (4, 76, 0x8FB3D9, false, false),  // 3 offices
        (5, 88, 0xF0E6C8, false, true),   // 4 a hotel or a mall
        (8, 52, 0x9CC4E4, false, false),  // 5 a tower
    ];

    // A property's picture (120 × 120): sky, grass and its building; past the kinds, an island with a palm.
    private static void Building(Rect r, Color tint, int kind)
    {
        var s = new Sketch(r, 120, 120, tint);
        s.Box(0, 0, 120, 120, 16, s.C(0xBFE3FF), s.C(0xEAF6FF));
        s.Disc(96, 24, 10, s.C(0xFFD66B));
        if (kind >= Kinds.Length)
        {
            Ground(s, 92, 0x4F8FD0, 0x3C74B0);
            s.Oval(60, 94, 44, 12, s.C(0xF1D9A0));
            s.Stroke(58, 92, 66, 52, 4, s.C(0x8A6A44));
            s.Oval(56, 50, 16, 5, s.C(0x3E9A55));
            s.Oval(76, 52, 14, 5, s.C(0x3E9A55));
            s.Box(28, 80, 22, 12, 2, s.C(0xFFFFFF));
            s.Poly(s.C(0xD9663F), 25, 81, 39, 72, 53, 81);
            return;
        }
        Ground(s, 100, 0x6DBA6F, 0x5A9E5C);
        var (floors, width, wall, pitched, shopFront) = Kinds[kind];
        const float storey = 11;
        var left = 60 - width / 2;
        var top = 100 - floors * storey - (shopFront ? 8 : 0) - 6;
        s.Box(left, top, width, 100 - top, 2, s.C(wall), s.C(Palette.Darken(Palette.Hex(wall), 0.15f)));
        if (pitched)
            s.Poly(s.C(0xC0473A), left - 6, top + 1, 60, top - 22, left + width + 6, top + 1);
        else
            s.Box(left - 3, top - 4, width + 6, 5, 1, s.C(0x5C6478));
        var columns = Math.Max(2, (int)(width / 16));
        var step = width / columns;
        for (var f = 0; f < floors; f++)
        {
            for (var c = 0; c < columns; c++)
                s.Box(left + c * step + step / 2 - 3.5f, top + 5 + f * storey, 7, 6, 1, s.C(0x3D5A80));
        }
        if (shopFront)
        {
            var front = 100 - 14;
            s.Box(left + 4, front, width - 8, 14, 1, s.C(0x5C6478));
            for (var x = left; x < left + width - 1; x += 12)
                s.Box(x, front - 6, 6, 6, 0, s.C(0xE04F4F));
        }
        else
        {
            s.Box(56, 88, 8, 12, 1, s.C(0x6B4A2E));
        }
    }

    // A house centred on (x, y), about 36 × 34 design units at scale 1: a roof over a body with a door.
    private static void House(Sketch s, float x, float y, float scale, uint roof, uint wall)
    {
        s.Poly(s.C(roof), x - 20 * scale, y - 2 * scale, x, y - 20 * scale, x + 20 * scale, y - 2 * scale);
        s.Box(x - 14 * scale, y - 4 * scale, 28 * scale, 20 * scale, 2 * scale, s.C(wall));
        s.Box(x - 4 * scale, y + 4 * scale, 8 * scale, 12 * scale, 1.5f * scale, s.C(roof));
    }

    // The city (624 × 560): green blocks between streets, three columns and `rows` rows of them as the map's
    // lots lie, a river in a corner and a few trees.
    private static void Map(Rect r, Color tint, int rows)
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
        for (var k = 1; k < rows; k++)
        {
            var y = 560f * k / rows;
            s.Box(0, y - 12, 624, 24, 0, street);
            for (var x = 12f; x < 612; x += 40)
                s.Box(x, y - 1.5f, 18, 3, 1, line);
        }
        s.Poly(s.C(0x4F8FD0), 500, 560, 624, 430, 624, 560);
        s.Poly(s.C(0x6AA7E0, 160), 540, 560, 624, 476, 624, 560);
        ReadOnlySpan<float> trees = [30, 30, 180, 110, 250, 40, 390, 190, 460, 240, 600, 30, 40, 520, 300, 520, 180, 340, 590, 320];
        for (var i = 0; i < trees.Length; i += 2)
        {
            // A tree that a street of this many rows runs through is left out.
            var across = trees[i + 1] * rows / 560f;
            if (MathF.Abs(across - MathF.Round(across)) * 560f / rows < 24)
                continue;
            s.Disc(trees[i], trees[i + 1] + 3, 11, s.C(0x2E5E33));
            s.Disc(trees[i], trees[i + 1], 10, s.C(0x3E7A44));
        }
    }

    // The ground (grass or sea) from `top` to the picture's rounded foot.
    private static void Ground(Sketch s, float top, uint upper, uint lower)
    {
        s.Box(0, top, 120, 120 - top, 16, s.C(upper), s.C(lower));
        s.Box(0, top, 120, 8, 0, s.C(upper));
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
