/*
 * Draws three office upgrades, where the level picks one of five designs that share a tall grid.
 * Each method clamps the level to 0 to 4, so an out-of-range level shows the nearest grade instead
 * of nothing. Lamp paints its shadow and foot before the switch and Plant paints its pot after it,
 * so a new grade must fit those fixed parts; WallArt has no shared part. Within a grade the order
 * runs from back to front, with shadows and glows ahead of the objects they belong to.
 */
using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>The office upgrades, each in five grades from 0 (before any purchase): the floor lamp, the wall picture, the plant.</summary>
internal static class Office
{
    /// <summary>A floor lamp (60 × 370) in the corner: a bare bulb on a pole, a shade, a dome, a ring light, three heads.</summary>
    public static void Lamp(Rect r, Color tint, int level)
    {
        var s = new Sketch(r, 60, 370, tint);
        var pole = s.C(0x2A2C34);
        var warm = s.C(0xFFE3A0);
        // Shadow and foot are common to all grades. Each pole starts at y 358, inside the foot's
        // box from 356 to 366, so that no gap shows between them.
        s.Oval(30, 366, 26, 4, s.C(0x000000, 70));
        s.Box(10, 356, 40, 10, 4, s.C(0x3A3D4A), s.C(0x22242B));
        // After the clamp the default branch stands for grade 4 alone: a level of 7 draws the
        // three heads, and -1 the bare bulb.
        switch (Math.Clamp(level, 0, 4))
        {
            case 0:
                s.Stroke(30, 358, 30, 70, 3, pole);
                s.Box(26, 58, 8, 12, 2, s.C(0x8A8F9E));
                s.Disc(30, 48, 11, s.C(0xFFF3C8, 230));
                break;
            case 1:
                s.Stroke(30, 358, 30, 60, 3, pole);
                // The glow goes down before the shade and bulb, or it would wash over them.
                s.Glow(4, 60, 52, 60, 24, 20, s.C(0xFFD37A, 50));
                s.Poly(s.C(0xE8E2D0), 18, 20, 42, 20, 56, 62, 4, 62);
                s.Disc(30, 62, 6, warm);
                break;
            case 2:
                s.Stroke(30, 358, 30, 60, 3, s.C(0xB58A2A));
                s.Glow(0, 54, 60, 70, 28, 26, s.C(0xFFC35A, 70));
                s.Oval(30, 52, 28, 24, s.C(0x3FAE74), s.C(0x2E8A5A));
                s.Box(2, 50, 56, 6, 3, s.C(0x2E8A5A));
                s.Disc(30, 58, 7, warm);
                break;
            case 3:
                s.Stroke(30, 358, 30, 90, 3, pole);
                s.Glow(0, 10, 60, 70, 30, 18, s.C(0xBFE4FF, 70));
                s.Arc(30, 46, 24, 0, 360, 6, s.C(0xF2F8FF));
                // A thin line on the same circle as the 6-unit ring, leaving 2 units of the paler
                // colour on either side.
                s.Arc(30, 46, 24, 0, 360, 2, s.C(0xBFE4FF));
                // Bridges the gap between the top of the pole at y 90 and the bottom of the ring,
                // at 46 + 24 = 70.
                s.Stroke(30, 70, 30, 90, 3, pole);
                break;
            default:
                s.Stroke(30, 358, 30, 120, 3, pole);
                s.Glow(0, 10, 60, 110, 24, 24, s.C(0xFFC35A, 80));
                for (var i = 0; i < 3; i++)
                {
                    // The heads stand at x 10, 30 and 50, the middle one 26 units lower: y is 30,
                    // 56, 30. With shades 20 units wide at the bottom they fill the 60-unit grid
                    // exactly, so a wider shade or spacing would spill over. The bulb is drawn
                    // last and hides the end of the arm at y + 12.
                    var (x, y) = (10 + i * 20f, 30 + i % 2 * 26f);
                    s.Stroke(30, 120, x, y + 12, 2, pole);
                    s.Poly(s.C(0xD9A44E), x - 7, y, x + 7, y, x + 10, y + 12, x - 10, y + 12);
                    s.Disc(x, y + 15, 5, s.C(0xFFF0C0));
                }
                break;
        }
    }

    /// <summary>A wall picture (96 × 120): a sticky note, a calendar, a framed poster, a diploma, a neon sign.</summary>
    public static void WallArt(Rect r, Color tint, int level)
    {
        var s = new Sketch(r, 96, 120, tint);
        switch (Math.Clamp(level, 0, 4))
        {
            case 0:
                s.Box(34, 44, 30, 30, 2, s.C(0x000000, 50));
                s.Box(32, 42, 30, 30, 2, s.C(0xFFE66B));
                s.Box(37, 50, 18, 2.5f, 1, s.C(0x8A7A20, 170));
                s.Box(37, 57, 12, 2.5f, 1, s.C(0x8A7A20, 170));
                break;
            case 1:
                s.Box(20, 22, 58, 80, 3, s.C(0x000000, 60));
                s.Box(18, 20, 58, 80, 3, s.C(0xF4F4F8));
                s.Box(18, 20, 58, 18, 3, s.C(0xD9534F));
                // Twenty days in five columns and four rows. The integer division i / 5 must come
                // before the multiplication to give whole rows: i = 12 is column 2, row 2, at (44,
                // 70), and is the one day marked red.
                for (var i = 0; i < 20; i++)
                    s.Box(23 + i % 5 * 10.5f, 44 + i / 5 * 13, 7, 8, 1, i == 12 ? s.C(0xD9534F) : s.C(0xC8CAD4));
                s.Disc(47, 16, 3, s.C(0x6E7380));
                break;
            case 2:
                s.Box(10, 14, 78, 96, 4, s.C(0x000000, 60));
                s.Box(8, 12, 78, 96, 4, s.C(0x2A2C34));
                s.Box(14, 18, 66, 84, 2, s.C(0x6FB7FF), s.C(0xFFC79A));
                // The mountain outline closes along the inner edge of the frame (x 14 to 80,
                // bottom 102). Its first peak (36, 46) is also the tip of the snow cap below, so
                // the two must move together.
                s.Poly(s.C(0x4A5A8A), 14, 102, 14, 70, 36, 46, 56, 74, 64, 62, 80, 80, 80, 102);
                s.Poly(s.C(0xFFFFFF), 32, 50, 36, 46, 40, 50);
                s.Disc(64, 36, 7, s.C(0xFFF3C8));
                break;
            case 3:
                s.Glow(6, 22, 88, 80, 4, 8, s.C(0x000000, 80));
                s.Box(6, 20, 84, 78, 4, s.C(0xE2B64C), s.C(0xB58A2A));
                s.Box(13, 27, 70, 64, 2, s.C(0xFBF7EA));
                s.Box(22, 36, 52, 5, 2, s.C(0x2A2C34, 200));
                for (var i = 0; i < 3; i++)
                    s.Box(22, 50 + i * 8, 52 - i * 10, 3, 1.5f, s.C(0x6E7380, 180));
                // The ribbon comes before the seal, whose discs cover its upper end.
                s.Poly(s.C(0xD9534F), 60, 76, 66, 76, 70, 100, 63, 94, 56, 100);
                s.Disc(63, 76, 8, s.C(0xE2B64C));
                s.Disc(63, 76, 5, s.C(0xF2CE62));
                break;
            default:
                s.Box(4, 30, 88, 60, 10, s.C(0x15161E, 230));
                var pink = s.C(0xFF4FD8);
                var cyan = s.C(0x3CE0FF);
                // Fade scales only the alpha, so the glow keeps the hue of the pink tubes. It lies
                // over the dark board but under the strokes, which stay sharp.
                s.Glow(10, 36, 76, 48, 10, 16, Palette.Fade(pink, 0.35f));
                s.Stroke(30, 46, 16, 60, 4, pink);
                s.Stroke(16, 60, 30, 74, 4, pink);
                s.Stroke(54, 42, 42, 78, 4, cyan);
                s.Stroke(66, 46, 80, 60, 4, pink);
                s.Stroke(80, 60, 66, 74, 4, pink);
                break;
        }
    }

    /// <summary>A floor plant (56 × 185) in the corner: an empty pot, a sprout, a bush, a snake plant, a palm.</summary>
    public static void Plant(Rect r, Color tint, int level)
    {
        var s = new Sketch(r, 56, 185, tint);
        var l = Math.Clamp(level, 0, 4);
        var leaf = s.C(0x4CAE58);
        var leafDark = s.C(0x2F8A40);
        // Grade 0 has no case, so only the pot below is drawn. Leaves and stems come first because
        // the pot then covers their lower ends, around y 140.
        switch (l)
        {
            case 1:
                // A young plant as wide as its pot, so it still reads as green leaves on the shop's narrow card.
                s.Stroke(28, 140, 28, 96, 3, leafDark);
                s.Oval(16, 124, 13, 6, leafDark);
                s.Oval(40, 118, 13, 6, leaf);
                s.Oval(18, 106, 11, 5, leaf);
                s.Oval(38, 100, 11, 5, leafDark);
                s.Oval(28, 92, 6, 8, leaf);
                break;
            case 2:
                for (var i = 0; i < 7; i++)
                {
                    // The seven clumps overlap, 7 units apart and 18 wide. Their heights repeat in
                    // threes (y 112, 104, 96), while the two greens alternate, so the pattern
                    // looks uneven.
                    var x = 8 + i * 7;
                    s.Oval(x, 112 - i % 3 * 8, 9, 14, i % 2 == 0 ? leaf : leafDark);
                }
                break;
            case 3:
                // Pairs of x and tip height; every blade stands on y 140. As i moves by two, the
                // colour test uses i % 4 to alternate the greens; i % 2 would always be 0.
                ReadOnlySpan<float> blades = [18, 50, 28, 30, 38, 44, 12, 80, 46, 74];
                for (var i = 0; i < blades.Length; i += 2)
                {
                    var (x, top) = (blades[i], blades[i + 1]);
                    s.Poly(i % 4 == 0 ? leaf : leafDark, x - 5, 140, x, top, x + 5, 140);
                    s.Stroke(x, 138, x, top + 10, 1.2f, s.C(0xD8E86A, 160));
                }
                break;
            case 4:
                s.Stroke(28, 140, 30, 40, 4, s.C(0x7A5A3A));
                for (var i = 0; i < 6; i++)
                {
                    // The angles run from -2.6 to -0.35 radians, a fan over the top of the trunk.
                    // Adding 18 to the y of each first stroke, and 34 to the end of the second,
                    // makes the fronds droop: the first one bends at about (11, 47) and ends near
                    // (9, 63).
                    var a = -2.6f + i * 0.45f;
                    var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
                    s.Stroke(30, 40, 30 + dx * 22, 40 + dy * 22 + 18, 7, i % 2 == 0 ? leaf : leafDark);
                    s.Stroke(30 + dx * 22, 40 + dy * 22 + 18, 30 + dx * 25, 40 + dy * 22 + 34, 4, i % 2 == 0 ? leaf : leafDark);
                }
                break;
        }
        // Tests the clamped value, so levels above 4 get the palm's pale pot too.
        var pot = l == 4 ? s.C(0xF2F2F6) : s.C(0xD9733A);
        s.Oval(28, 182, 26, 3, s.C(0x000000, 70));
        s.Poly(pot, 6, 140, 50, 140, 44, 182, 12, 182);
        s.Box(4, 136, 48, 10, 3, Palette.Lighten(pot, 0.12f), pot);
        s.Oval(28, 138, 20, 3, s.C(0x4A3222));
    }
}
