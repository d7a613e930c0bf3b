using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>The website's pictures: its button icon and the research blocks of its three branches.</summary>
internal static class SiteArt
{
    private enum Branch { Audience, Money, Servers }

    /// <summary>These pictures by id, for the picture table.</summary>
    public static readonly (string Id, PictureDraw Draw)[] Pictures =
    [
        ("icon_website", (r, t, _) => Globe(r, t)),
        // A locked block looks alike in both research trees.
        ("site_research_locked", (r, t, _) => StudioIcons.ResearchLocked(r, t)),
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

    // A research block's picture (64 × 64): the branch's symbol in white on a badge of its colour; a bought one carries a tick.
    private static void Tile(Rect r, Color tint, Branch branch, bool bought)
    {
        var s = new Sketch(r, 64, 64, tint);
        var hue = s.C(branch switch { Branch.Audience => 0x3C82DC, Branch.Money => 0xDC8C1E, _ => 0x8C55D2 });
        s.Box(2, 4, 60, 60, 16, Palette.Darken(hue, 0.35f));
        s.Box(2, 2, 60, 58, 16, Palette.Lighten(hue, 0.15f), hue);
        var ink = s.C(0xFFFFFF);
        switch (branch)
        {
            case Branch.Audience:
                s.Disc(26, 22, 7, ink);
                s.Box(16, 31, 20, 16, 7, ink);
                s.Disc(42, 25, 5.5f, ink);
                s.Box(34, 33, 16, 13, 5.5f, ink);
                break;
            case Branch.Money:
                for (var i = 0; i < 3; i++)
                    s.Oval(32, 46 - i * 8, 15, 5, ink, s.C(0xE6E6E6));
                s.Disc(32, 18, 9, ink);
                s.Stroke(32, 12, 32, 24, 2, hue);
                break;
            default:
                for (var i = 0; i < 3; i++)
                {
                    s.Box(16, 12 + i * 13, 32, 10, 2.5f, ink);
                    s.Disc(21, 17 + i * 13, 2, hue);
                    s.Box(28, 16 + i * 13, 14, 2.5f, 1, hue);
                }
                break;
        }
        if (bought)
        {
            s.Disc(52, 12, 10, s.C(0x1E9650));
            s.Stroke(47, 12, 51, 16, 3, ink);
            s.Stroke(51, 16, 57, 8, 3, ink);
        }
    }
}
