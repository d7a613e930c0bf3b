/*
 * Ties picture ids to the code that paints them, for quests, achievements, a present and a dog. An
 * entry in Pictures turns the common draw signature into a call to one of the private methods here
 * or to Icons. Those methods build a Sketch with their own grid size and paint from back to front.
 * Badge goes one step further: it lays down a coloured rosette and then picks a symbol by kind,
 * either from Icons or from a small helper that shares its sketch.
 */
using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>The goals' entries of the picture table: the quest panel, the achievements, the present and the dog.</summary>
internal static class GoalsArt
{
    /// <summary>
    /// The numbered badge entry is the one that uses the third argument, taking the achievement
    /// kind from its Number. Static fields are set in the order they are written, so this table
    /// exists before BadgeColors; that works because the lambdas read the colours when called, not
    /// when created.
    /// </summary>
    public static readonly (string Id, PictureDraw Draw)[] Pictures =
    [
        ("icon_quests", (r, t, _) => Scroll(r, t)),
        ("check_empty", (r, t, _) => CheckBox(r, t, full: false)),
        ("check_full", (r, t, _) => CheckBox(r, t, full: true)),
        ("gift_box", (r, t, _) => GiftBox(r, t)),
        ("ach_done", (r, t, _) => Medal(r, t)),
        ("ach_<n>", (r, t, a) => Badge(r, t, a.Number)),
        ("dog", (r, t, _) => Dog(r, t)),
        ("particle_heart", (r, t, _) => Icons.Heart(r, t)),
    ];

    /// <summary>A rolled quest scroll with a tick (64 × 64).</summary>
    private static void Scroll(Rect r, Color tint)
    {
        var s = new Sketch(r, 64, 64, tint);
        s.Box(12, 8, 40, 48, 4, s.C(0xF6E7C1), s.C(0xE2CC96));
        // The rods follow the sheet and overlap its ends at 8 and 56, so the paper seems to roll
        // into them.
        s.Box(8, 4, 48, 9, 4.5f, s.C(0xC9A463));
        s.Box(8, 51, 48, 9, 4.5f, s.C(0xC9A463));
        var ink = s.C(0x7A5A2E);
        s.Stroke(19, 22, 45, 22, 2.5f, ink);
        s.Stroke(19, 30, 40, 30, 2.5f, ink);
        var tick = s.C(0x3DBE6C);
        // The tick is two strokes that share the point (30, 47); changing one end without the
        // other breaks the corner.
        s.Stroke(24, 41, 30, 47, 4, tick);
        s.Stroke(30, 47, 44, 35, 4, tick);
    }

    /// <summary>A check box (64 × 64), empty or ticked.</summary>
    private static void CheckBox(Rect r, Color tint, bool full)
    {
        var s = new Sketch(r, 64, 64, tint);
        s.Box(4, 4, 56, 56, 12, full ? s.C(0x3DBE6C) : s.C(0x8891B0));
        // The inner box is inset by five units on each side, which leaves the first box visible as
        // a border. Both colours depend on the same flag.
        s.Box(9, 9, 46, 46, 9, full ? s.C(0x4FD67F) : s.C(0x262C42));
        if (!full)
            return;
        var tick = s.C(0xFFFFFF);
        s.Stroke(18, 33, 28, 43, 6, tick);
        s.Stroke(28, 43, 47, 21, 6, tick);
    }

    /// <summary>A wrapped present with a bow (120 × 120).</summary>
    private static void GiftBox(Rect r, Color tint)
    {
        var s = new Sketch(r, 120, 120, tint);
        s.Oval(60, 112, 48, 6, s.C(0x000000, 70));
        s.Box(14, 48, 92, 62, 6, s.C(0xE2463C), s.C(0xB5302A));
        // The lid runs from 8 to 112 and the box from 14 to 106, giving an overhang of six on
        // either side. It also covers the box's top edge.
        s.Box(8, 34, 104, 20, 6, s.C(0xF25B50), s.C(0xD9453A));
        var ribbon = s.C(0xFFD35C);
        var ribbonShade = s.C(0xE0AE2E);
        // The upright ribbon starts at the lid's top and ends at 110, the bottom of the box, so it
        // must follow both.
        s.Box(52, 34, 16, 76, 0, ribbon, ribbonShade);
        s.Box(8, 40, 104, 8, 0, ribbonShade);
        // The two loops mirror each other about x = 60: 30 pairs with 90, 24 with 96 and 36 with
        // 84. They meet at (60, 34), which the knot covers afterwards.
        s.Poly(ribbon, 60, 34, 30, 14, 24, 28, 36, 36);
        s.Poly(ribbon, 60, 34, 90, 14, 96, 28, 84, 36);
        s.Poly(ribbonShade, 60, 34, 30, 14, 34, 22);
        s.Poly(ribbonShade, 60, 34, 90, 14, 86, 22);
        s.Disc(60, 33, 7, s.C(0xFFE08A));
        s.Box(20, 56, 10, 40, 5, s.C(0xFFFFFF, 60));
    }

    /// <summary>A gold medal on a ribbon (64 × 64): a reward that has been taken.</summary>
    private static void Medal(Rect r, Color tint)
    {
        var s = new Sketch(r, 64, 64, tint);
        s.Poly(s.C(0x4A7BFF), 18, 2, 30, 2, 38, 28, 26, 28);
        s.Poly(s.C(0x2F5BD6), 34, 2, 46, 2, 38, 28, 26, 28);
        // The disc's top at 23 hides the ribbon ends at 28, so the ribbons have to come first. The
        // lighter disc, four units smaller, leaves a darker rim.
        s.Disc(32, 42, 19, s.C(0xC99622));
        s.Disc(32, 42, 15, s.C(0xFFD35C));
        var tick = s.C(0x8A6412);
        s.Stroke(24, 42, 30, 48, 3.5f, tick);
        s.Stroke(30, 48, 41, 36, 3.5f, tick);
    }

    // One colour per achievement kind, in the kinds' order.
    private static readonly uint[] BadgeColors = [0xF2B233, 0x4A90FF, 0xC46BFF, 0x2FC4A8, 0xFF7A45, 0x55C35A, 0xE84B6A];

    /// <summary>An achievement badge (96 × 96) for kind <paramref name="kind"/>: a rosette with the kind's symbol.</summary>
    private static void Badge(Rect r, Color tint, int kind)
    {
        var s = new Sketch(r, 96, 96, tint);
        // Clamping keeps the index inside the array for a kind without a colour of its own: 9
        // takes the last entry.
        var color = BadgeColors[Math.Clamp(kind, 0, BadgeColors.Length - 1)];
        s.Disc(48, 48, 44, s.C(Palette.Darken(Palette.Hex(color), 0.35f)));
        s.Disc(48, 48, 38, s.C(color));
        s.Arc(48, 48, 32, 0, 360, 2, s.C(0xFFFFFF, 120));
        // Coin and Star take a rectangle and a tint instead of a sketch, so the middle 48 by 48
        // units are converted for them. The other symbols draw straight on this sketch in its
        // 96-unit grid.
        var inner = s.R(24, 24, 48, 48);
        switch (kind)
        {
            case 0: Icons.Coin(inner, tint); break;
            case 1: Icons.Star(inner, tint); break;
            case 2: Hanger(s); break;
            case 3: People(s); break;
            case 4: Pad(s); break;
            case 5: Screen(s); break;
            // Kind 6 and any number without its own case get the flag.
            default: Flag(s); break;
        }
    }

    private static void Hanger(Sketch s)
    {
        var w = s.C(0xFFFFFF);
        // The hook sweeps 270 degrees, from the left over the top and right to 450, which is the
        // bottom. That end is (48, 40), the peak of the hanger below.
        s.Arc(48, 34, 6, 180, 450, 3, w);
        s.Poly(w, 48, 40, 24, 60, 72, 60, 72, 64, 24, 64, 24, 60);
        s.Poly(s.C(0xFFFFFF, 200), 48, 40, 28, 60, 68, 60);
    }

    private static void People(Sketch s)
    {
        var w = s.C(0xFFFFFF);
        s.Disc(38, 38, 7, w);
        s.Disc(58, 38, 7, w);
        s.Box(27, 48, 22, 16, 8, w);
        s.Box(47, 48, 22, 16, 8, w);
    }

    private static void Pad(Sketch s)
    {
        var w = s.C(0xFFFFFF);
        s.Box(24, 38, 48, 24, 12, w);
        var c = s.C(0x333344);
        // Two strokes cross at (36, 50) to form the direction pad. The marks are dark because the
        // pad beneath them is white.
        s.Stroke(32, 50, 40, 50, 3, c);
        s.Stroke(36, 46, 36, 54, 3, c);
        s.Disc(58, 47, 2.5f, c);
        s.Disc(63, 53, 2.5f, c);
    }

    private static void Screen(Sketch s)
    {
        var w = s.C(0xFFFFFF);
        s.Box(26, 30, 44, 30, 4, w);
        s.Box(30, 34, 36, 22, 2, s.C(0x333344));
        // The neck starts at 60, where the white case ends, and runs one unit into the foot, so
        // the three pieces join.
        s.Box(42, 60, 12, 6, 0, w);
        s.Box(34, 65, 28, 4, 2, w);
    }

    private static void Flag(Sketch s)
    {
        var w = s.C(0xFFFFFF);
        s.Stroke(34, 26, 34, 70, 3.5f, w);
        s.Poly(w, 35, 28, 66, 36, 35, 46);
    }

    /// <summary>The office dog (120 × 100), sitting.</summary>
    private static void Dog(Rect r, Color tint)
    {
        var s = new Sketch(r, 120, 100, tint);
        s.Oval(58, 95, 44, 5, s.C(0x000000, 70));
        var fur = s.C(0xC98A4B);
        var dark = s.C(0x9A6431);
        var light = s.C(0xF0CFA0);
        // The tail is painted first so that the body covers its root.
        s.Stroke(92, 78, 110, 58, 9, dark);
        s.Oval(66, 72, 32, 22, fur, dark);
        s.Box(40, 72, 14, 24, 6, fur);
        s.Box(76, 76, 14, 20, 6, dark);
        s.Oval(46, 96, 10, 4, light);
        s.Oval(58, 74, 14, 16, light);
        // The head follows the body and overlaps it; the ears then lie over the head's sides, and
        // the muzzle over its lower part.
        s.Disc(44, 38, 26, fur);
        s.Oval(24, 34, 8, 18, dark);
        s.Oval(64, 34, 8, 18, dark);
        s.Oval(44, 50, 15, 11, light);
        s.Disc(35, 34, 3.5f, s.C(0x222222));
        s.Disc(53, 34, 3.5f, s.C(0x222222));
        // Both glints sit one unit right of and above the pupil's centre, which makes the eyes
        // look the same way.
        s.Disc(36, 33, 1.2f, s.C(0xFFFFFF));
        s.Disc(54, 33, 1.2f, s.C(0xFFFFFF));
        s.Oval(44, 45, 5, 3.5f, s.C(0x222222));
        s.Stroke(44, 48, 44, 53, 1.6f, s.C(0x5A3A1A));
        // The collar comes after the head because it crosses the chin, which reaches down to 64.
        // The tag hangs from it and goes last.
        s.Box(32, 60, 24, 5, 2.5f, s.C(0xD9453A));
        s.Disc(44, 67, 3, s.C(0xFFD35C));
    }
}
