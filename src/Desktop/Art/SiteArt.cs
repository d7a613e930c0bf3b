using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>The website's pictures: its button icon and the research tiles of its three branches.</summary>
internal static class SiteArt
{
    private enum Branch { Audience, Money, Servers }

    /// <summary>These pictures by id, for the picture table.</summary>
    public static readonly (string Id, PictureDraw Draw)[] Pictures =
    [
        ("icon_website", (r, t, _) => Globe(r, t)),
        ("site_research_locked", (r, t, _) => Locked(r, t)),
        ("site_research_audience", (r, t, _) => Tile(r, t, Branch.Audience, bought: false)),
        ("site_research_audience_bought", (r, t, _) => Tile(r, t, Branch.Audience, bought: true)),
        ("site_research_money", (r, t, _) => Tile(r, t, Branch.Money, bought: false)),
        ("site_research_money_bought", (r, t, _) => Tile(r, t, Branch.Money, bought: true)),
        ("site_research_servers", (r, t, _) => Tile(r, t, Branch.Servers, bought: false)),
        ("site_research_servers_bought", (r, t, _) => Tile(r, t, Branch.Servers, bought: true)),
    ];

    /// <summary>A globe (48 × 48), in whites for the tint.</summary>
    private static void Globe(Rect r, Color tint)
    {
        var s = new Sketch(r, 48, 48, tint);
        var c = s.C(0xFFFFFF);
        s.Arc(24, 24, 18, 0, 360, 3.5f, c);
        s.Stroke(6, 24, 42, 24, 3, c);
        s.Stroke(24, 6, 24, 42, 3, c);
        // The meridians left and right of the middle, as arcs of larger circles.
        s.Arc(40, 24, 21, 150, 210, 2.5f, c);
        s.Arc(8, 24, 21, -30, 30, 2.5f, c);
    }

    // A research tile (200 × 150): a card in the branch's colour with its symbol; a bought one glows and has a tick.
    private static void Tile(Rect r, Color tint, Branch branch, bool bought)
    {
        var s = new Sketch(r, 200, 150, tint);
        var hue = Palette.Hex(branch switch { Branch.Audience => 0x50A0FF, Branch.Money => 0xFFB03B, _ => 0xAA6EF0 });
        var top = bought ? Palette.Lighten(hue, 0.1f) : Palette.Darken(hue, 0.45f);
        var bottom = bought ? Palette.Darken(hue, 0.15f) : Palette.Darken(hue, 0.6f);
        s.Box(0, 4, 200, 146, 18, s.C(0x000000, 70));
        s.Box(0, 0, 200, 146, 18, s.C(top), s.C(bottom));
        if (!bought)
            s.Box(3, 3, 194, 140, 16, s.C(Palette.Fade(hue, 0.18f)));
        var ink = s.C(bought ? Palette.Hex(0xFFFFFF) : Palette.Lighten(hue, 0.35f));
        switch (branch)
        {
            case Branch.Audience:
                s.Disc(82, 44, 14, ink);
                s.Box(62, 62, 40, 30, 14, ink);
                s.Disc(120, 50, 11, ink);
                s.Box(104, 66, 32, 24, 11, ink);
                break;
            case Branch.Money:
                for (var i = 0; i < 3; i++)
                    s.Oval(100, 86 - i * 16, 30, 10, ink, Palette.Darken(ink, 0.2f));
                s.Disc(100, 40, 18, ink);
                s.Stroke(100, 28, 100, 52, 3, s.C(top));
                break;
            default:
                for (var i = 0; i < 3; i++)
                {
                    s.Box(64, 24 + i * 24, 72, 18, 4, ink);
                    s.Disc(76, 33 + i * 24, 3, s.C(top));
                    s.Box(92, 31 + i * 24, 34, 4, 2, s.C(top));
                }
                break;
        }
        if (bought)
        {
            s.Disc(176, 24, 16, s.C(0x4CCD78));
            s.Stroke(168, 24, 174, 30, 4, s.C(0xFFFFFF));
            s.Stroke(174, 30, 185, 17, 4, s.C(0xFFFFFF));
        }
    }

    // A locked tile (200 × 150): a grey card with a padlock.
    private static void Locked(Rect r, Color tint)
    {
        var s = new Sketch(r, 200, 150, tint);
        s.Box(0, 4, 200, 146, 18, s.C(0x000000, 60));
        s.Box(0, 0, 200, 146, 18, s.C(0x3A4056), s.C(0x30354A));
        var ink = s.C(0x8A93AC);
        s.Arc(100, 56, 18, 180, 360, 7, ink);
        s.Stroke(82, 56, 82, 66, 7, ink);
        s.Stroke(118, 56, 118, 66, 7, ink);
        s.Box(72, 64, 56, 42, 8, ink);
        s.Disc(100, 82, 6, s.C(0x30354A));
        s.Stroke(100, 84, 100, 96, 4, s.C(0x30354A));
    }
}
