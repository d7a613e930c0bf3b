using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>
/// The pictures of the day clock, the payout and the website and realty screens, by id: clock, save and
/// close glyphs, the buy buttons' two looks, the users' faces, the research tiles, the map and its points.
/// </summary>
internal static class DayArt
{
    /// <summary>These pictures by id, for the picture table.</summary>
    public static readonly (string Id, PictureDraw Draw)[] Pictures =
    [
        ("icon_clock", (r, t, _) => Clock(r, t)),
        ("icon_save", (r, t, _) => Floppy(r, t)),
        ("icon_saved", (r, t, _) => Tick(r, t)),
        ("icon_save_failed", (r, t, _) => Failed(r, t)),
        ("icon_close", (r, t, _) => Cross(r, t)),
        ("button_ready", (r, t, _) => BuyButton(r, t, ready: true)),
        ("button_not_ready", (r, t, _) => BuyButton(r, t, ready: false)),
        ("face_good", (r, t, _) => Face(r, t, 0x4CCD78, 1)),
        ("face_normal", (r, t, _) => Face(r, t, 0xFFC53D, 0)),
        ("face_bad", (r, t, _) => Face(r, t, 0xEB6A54, -1)),
    ];

    /// <summary>A clock face with two hands (48 × 48), drawn in whites for the tint to colour.</summary>
    private static void Clock(Rect r, Color tint)
    {
        var s = new Sketch(r, 48, 48, tint);
        s.Disc(24, 24, 21, s.C(0xFFFFFF));
        s.Disc(24, 24, 16.5f, s.C(0x2A3042));
        for (var i = 0; i < 12; i += 3)
        {
            var a = i * MathF.Tau / 12;
            s.Stroke(24 + MathF.Cos(a) * 12.5f, 24 + MathF.Sin(a) * 12.5f, 24 + MathF.Cos(a) * 15, 24 + MathF.Sin(a) * 15, 2, s.C(0xFFFFFF));
        }
        s.Stroke(24, 24, 24, 12, 3, s.C(0xFFFFFF));
        s.Stroke(24, 24, 32, 28, 3, s.C(0xFFFFFF));
        s.Disc(24, 24, 2.5f, s.C(0xFFFFFF));
    }

    /// <summary>A floppy disk (48 × 48).</summary>
    private static void Floppy(Rect r, Color tint)
    {
        var s = new Sketch(r, 48, 48, tint);
        var c = s.C(0xFFFFFF);
        s.Poly(c, 6, 6, 36, 6, 42, 12, 42, 42, 6, 42);
        s.Box(13, 6, 18, 12, 2, s.C(0x2A3042));
        s.Box(24, 8, 5, 8, 1, c);
        s.Box(11, 25, 26, 14, 3, s.C(0x2A3042));
    }

    /// <summary>A tick (48 × 48): saved.</summary>
    private static void Tick(Rect r, Color tint)
    {
        var s = new Sketch(r, 48, 48, tint);
        s.Stroke(10, 25, 20, 35, 6, s.C(0xFFFFFF));
        s.Stroke(20, 35, 39, 13, 6, s.C(0xFFFFFF));
    }

    /// <summary>An exclamation mark in a triangle (48 × 48): the save did not reach the disk.</summary>
    private static void Failed(Rect r, Color tint)
    {
        var s = new Sketch(r, 48, 48, tint);
        s.Poly(s.C(0xFFFFFF), 24, 4, 45, 42, 3, 42);
        s.Stroke(24, 17, 24, 30, 5, s.C(0xC0392B));
        s.Disc(24, 36, 3, s.C(0xC0392B));
    }

    /// <summary>A cross (48 × 48).</summary>
    private static void Cross(Rect r, Color tint)
    {
        var s = new Sketch(r, 48, 48, tint);
        s.Stroke(12, 12, 36, 36, 6, s.C(0xFFFFFF));
        s.Stroke(36, 12, 12, 36, 6, s.C(0xFFFFFF));
    }

    /// <summary>A buy button (320 × 84): green and raised when the offer can be bought, flat grey when not.</summary>
    private static void BuyButton(Rect r, Color tint, bool ready)
    {
        var s = new Sketch(r, 320, 84, tint);
        if (ready)
        {
            s.Box(0, 6, 320, 78, 20, s.C(0x2E8A50));
            s.Box(0, 0, 320, 78, 20, s.C(0x62DC8C), s.C(0x46C070));
        }
        else
        {
            s.Box(0, 0, 320, 84, 20, s.C(0x4A5168), s.C(0x3E4459));
            s.Box(3, 3, 314, 78, 18, s.C(0x444A5F));
        }
    }

    /// <summary>A face (100 × 100) in a mood's colour: smiling (1), neutral (0) or sad (-1).</summary>
    private static void Face(Rect r, Color tint, uint color, int mood)
    {
        var s = new Sketch(r, 100, 100, tint);
        var skin = Palette.Hex(color);
        s.Disc(50, 53, 46, s.C(Palette.Darken(skin, 0.3f)));
        s.Disc(50, 50, 46, s.C(Palette.Lighten(skin, 0.1f)));
        s.Oval(34, 38, 6, 8, s.C(0x2A3042));
        s.Oval(66, 38, 6, 8, s.C(0x2A3042));
        var ink = s.C(0x2A3042);
        switch (mood)
        {
            case > 0: s.Arc(50, 52, 24, 20, 160, 6, ink); break;
            case 0: s.Stroke(32, 70, 68, 70, 6, ink); break;
            default: s.Arc(50, 88, 24, 205, 335, 6, ink); break;
        }
        s.Oval(32, 24, 9, 5, s.C(0xFFFFFF, 110));
    }
}
