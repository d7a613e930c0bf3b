/*
 * Paints twelve small seasonal pictures from simple shapes on a 100 by 100 grid. Draw wraps the
 * target rectangle and tint in a Sketch, then hands it to the method picked by number, so the
 * drawing methods work in grid units and hold no state between calls. Inside a method the order of
 * calls is the depth order: shadows and hidden ends come first, highlights and faces last. Moving
 * a call therefore changes what covers what.
 */
using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>
/// The seasonal pieces that visit the room (100 × 100 each), three a season, one for each of the
/// decoration's spots: one that stands on the floor, one at the window, one hanging on the wall beside it.
/// 1–3 winter (snowman, snowflake, bauble), 4–6 spring (tulips, rain cloud, kite), 7–9 summer (beach
/// ball, sun, ice cream), 10–12 autumn (pumpkin, ghost, maple leaf).
/// </summary>
internal static class Decorations
{
    /// <summary>
    /// Holds no state and gives no error for an unknown number: 12 and anything outside 1–11, such
    /// as 0 or 13, ends in the default case and draws the maple leaf.
    /// </summary>
    public static void Draw(Rect r, Color tint, int number)
    {
        var s = new Sketch(r, 100, 100, tint);
        switch (number)
        {
            case 1: Snowman(s); break;
            case 2: Snowflake(s); break;
            case 3: Bauble(s); break;
            case 4: Tulips(s); break;
            case 5: RainCloud(s); break;
            case 6: Kite(s); break;
            case 7: BeachBall(s); break;
            case 8: Sun(s); break;
            case 9: IceCream(s); break;
            case 10: Pumpkin(s); break;
            case 11: Ghost(s); break;
            default: MapleLeaf(s); break;
        }
    }

    // The floor pieces stand on the picture's bottom edge, where the dog's paws are.
    private static void Snowman(Sketch s)
    {
        // The translucent shadow goes down first so that the body covers its middle. Its centre at
        // 96 plus a radius of 4 reaches 100, the bottom edge of the grid.
        s.Oval(50, 96, 30, 4, s.C(0x000000, 50));
        s.Disc(50, 72, 25, s.C(0xF4F7FF));
        s.Disc(50, 36, 18, s.C(0xFFFFFF));
        s.Box(34, 16, 32, 6, 2, s.C(0x2A2F45));
        // The crown ends at 18 and the brim starts at 16; the two units of overlap in the same
        // colour leave no gap between them.
        s.Box(40, 0, 20, 18, 2, s.C(0x2A2F45));
        s.Disc(44, 33, 2.4f, s.C(0x23222A));
        s.Disc(56, 33, 2.4f, s.C(0x23222A));
        s.Poly(s.C(0xF08A24), 50, 38, 50, 43, 64, 41);
        s.Box(32, 50, 36, 7, 3, s.C(0xD9534F));
        s.Box(56, 52, 8, 18, 3, s.C(0xC0403C));
        s.Disc(50, 66, 2.6f, s.C(0x23222A));
        s.Disc(50, 78, 2.6f, s.C(0x23222A));
    }

    private static void Snowflake(Sketch s)
    {
        var ice = s.C(0xE8F2FF);
        // Six arms stand 60 degrees apart, 40 units long. For i = 1 the tip lands near (70, 84.6).
        // The two twigs fork 26 units out, turned 0.7 radians to either side, and reach about 35
        // units along the arm, short of its tip.
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6;
            var (cx, cy) = (MathF.Cos(a), MathF.Sin(a));
            s.Stroke(50, 50, 50 + cx * 40, 50 + cy * 40, 5, ice);
            var (bx, by) = (50 + cx * 26, 50 + cy * 26);
            var b = a + 0.7f;
            var c = a - 0.7f;
            s.Stroke(bx, by, bx + MathF.Cos(b) * 12, by + MathF.Sin(b) * 12, 4, ice);
            s.Stroke(bx, by, bx + MathF.Cos(c) * 12, by + MathF.Sin(c) * 12, 4, ice);
        }
        // Drawn last to cover the spot where the six strokes meet.
        s.Disc(50, 50, 7, s.C(0xFFFFFF));
    }

    private static void Bauble(Sketch s)
    {
        // The thread starts at the top edge so the bauble seems to hang from above. Its lower end
        // at 30 disappears behind the cap, and the ball in turn covers the cap's last two units.
        s.Stroke(50, 0, 50, 30, 2, s.C(0xD8C7A0));
        s.Box(42, 26, 16, 10, 2, s.C(0xE8B04B), s.C(0xB8862B));
        s.Disc(50, 64, 30, s.C(0xD9534F));
        // Angles run clockwise from the right because y points down, so 200 to 340 passes through
        // 270, the top, and the shine lies on the upper half.
        s.Arc(50, 64, 22, 200, 340, 5, s.C(0xFFFFFF, 200));
        s.Box(22, 62, 56, 6, 3, s.C(0xE8B04B));
        s.Oval(38, 50, 6, 9, s.C(0xFFFFFF, 90));
    }

    private static void Tulips(Sketch s)
    {
        s.Oval(50, 96, 26, 4, s.C(0x000000, 50));
        var stem = s.C(0x4CAF50);
        // The stems end at 62, below the pot's top edge at 58. The pot must be painted after them
        // to hide the cut ends, and the blooms after them to cover the tips.
        s.Stroke(36, 62, 32, 24, 4, stem);
        s.Stroke(50, 62, 50, 16, 4, stem);
        s.Stroke(64, 62, 68, 28, 4, stem);
        Bloom(s, 32, 22, 0xE0404A);
        Bloom(s, 50, 14, 0xF2C94C);
        Bloom(s, 68, 26, 0xB060D0);
        s.Poly(s.C(0x5B8DEF), 28, 58, 72, 58, 66, 96, 34, 96);
        s.Box(24, 54, 52, 9, 3, s.C(0x7AA6F5));
    }

    /// <summary>
    /// Places a flower head around (x, y): an oval for the cup and a zigzag whose two outer peaks
    /// rise 16 above the centre. The colour comes in as plain hex and is converted here for both
    /// shapes.
    /// </summary>
    private static void Bloom(Sketch s, float x, float y, uint color)
    {
        s.Oval(x, y, 9, 11, s.C(color));
        s.Poly(s.C(color), x - 9, y - 2, x - 5, y - 16, x, y - 6, x + 5, y - 16, x + 9, y - 2);
    }

    private static void RainCloud(Sketch s)
    {
        var drop = s.C(0x6EA8FF);
        // Drops sit 15 apart at x 28, 43, 58 and 73. The remainder is taken before the
        // multiplication, so the heights alternate between 78 and 86.
        for (var i = 0; i < 4; i++)
            s.Oval(28 + i * 15, 78 + i % 2 * 8, 3.5f, 7, drop);
        var cloud = s.C(0xF1F4FA);
        // Three discs and a rounded bar merge into one cloud because they share an opaque colour.
        // None reaches below 66, which keeps it clear of the drops, whose tops start at 71.
        s.Disc(34, 50, 16, cloud);
        s.Disc(54, 40, 22, cloud);
        s.Disc(72, 52, 14, cloud);
        s.Box(20, 48, 66, 18, 9, cloud);
    }

    private static void Kite(Sketch s)
    {
        s.Stroke(50, 74, 44, 88, 2, s.C(0xE6E8F0));
        s.Stroke(44, 88, 54, 98, 2, s.C(0xE6E8F0));
        s.Poly(s.C(0xF2C94C), 50, 4, 80, 36, 50, 74, 20, 36);
        // Covers the left half of the yellow diamond, leaving yellow on the right. The spars
        // follow, hiding the seam down the middle.
        s.Poly(s.C(0xE0404A), 50, 4, 50, 74, 20, 36);
        s.Stroke(20, 36, 80, 36, 2, s.C(0x7A4A20));
        s.Stroke(50, 4, 50, 74, 2, s.C(0x7A4A20));
        s.Poly(s.C(0x5B8DEF), 44, 86, 36, 82, 38, 92);
        s.Poly(s.C(0x4CAF50), 54, 96, 62, 92, 60, 100);
    }

    private static void BeachBall(Sketch s)
    {
        s.Oval(50, 96, 28, 4, s.C(0x000000, 50));
        s.Disc(50, 62, 32, s.C(0xFFFFFF));
        // The four coloured panels meet at the centre (50, 62). Their straight edges stay inside
        // the white disc, whose radius is 32, so white remains around the rim.
        s.Poly(s.C(0xE0404A), 50, 30, 36, 36, 30, 62, 50, 62);
        s.Poly(s.C(0x5B8DEF), 50, 30, 64, 36, 70, 62, 50, 62);
        s.Poly(s.C(0xF2C94C), 30, 62, 36, 86, 50, 94, 50, 62);
        s.Poly(s.C(0x4CAF50), 70, 62, 64, 86, 50, 94, 50, 62);
        s.Disc(50, 62, 6, s.C(0xFFFFFF));
        s.Oval(38, 46, 6, 9, s.C(0xFFFFFF, 110));
    }

    private static void Sun(Sketch s)
    {
        var ray = s.C(0xFFC940);
        // Twelve rays, 30 degrees apart, run from radius 30 to 44. The face has radius 26, which
        // leaves a ring of four units between them.
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            s.Stroke(50 + MathF.Cos(a) * 30, 50 + MathF.Sin(a) * 30, 50 + MathF.Cos(a) * 44, 50 + MathF.Sin(a) * 44, 5, ray);
        }
        s.Oval(50, 50, 26, 26, s.C(0xFFD84D), s.C(0xF5A623));
        s.Disc(42, 46, 2.6f, s.C(0x7A4A10));
        s.Disc(58, 46, 2.6f, s.C(0x7A4A10));
        // With y pointing down, 90 degrees is the bottom, so an arc from 20 to 160 curves as a
        // smile.
        s.Arc(50, 52, 11, 20, 160, 3, s.C(0x7A4A10));
    }

    private static void IceCream(Sketch s)
    {
        s.Poly(s.C(0xD9A45B), 32, 50, 68, 50, 50, 98);
        s.Stroke(38, 60, 58, 78, 2, s.C(0xB07A3B));
        s.Stroke(62, 60, 44, 82, 2, s.C(0xB07A3B));
        // The scoops come after the cone because they reach down to 59 and must hide its flat top
        // at 50.
        s.Disc(40, 44, 15, s.C(0xFF9AB0));
        s.Disc(60, 44, 15, s.C(0xF3E5C8));
        s.Disc(50, 26, 16, s.C(0x8B5A3C));
        s.Disc(50, 10, 6, s.C(0xE0404A));
    }

    private static void Pumpkin(Sketch s)
    {
        s.Oval(50, 94, 38, 5, s.C(0x000000, 60));
        s.Stroke(50, 40, 55, 26, 6, s.C(0x5E7A2E));
        s.Oval(30, 68, 20, 27, s.C(0xF08A24), s.C(0xC4600F));
        s.Oval(70, 68, 20, 27, s.C(0xF08A24), s.C(0xC4600F));
        // The side lobes touch at x 50; the wider middle lobe is painted over that join and also
        // over the foot of the stalk.
        s.Oval(50, 68, 22, 29, s.C(0xFF9E3A), s.C(0xD86E18));
        var face = s.C(0x3A1A08);
        s.Poly(face, 32, 58, 44, 58, 38, 48);
        s.Poly(face, 56, 58, 68, 58, 62, 48);
        s.Poly(face, 30, 72, 70, 72, 64, 84, 36, 84);
        s.Oval(40, 54, 5, 12, s.C(0xFFFFFF, 40));
    }

    private static void Ghost(Sketch s)
    {
        // An alpha of 215 lets a little of the room show through, while the eyes and mouth below
        // are opaque.
        var body = s.C(0xF4F6FF, 215);
        s.Poly(body, 22, 50, 78, 50, 80, 84, 72, 78, 64, 86, 56, 78, 50, 86, 44, 78, 36, 86, 28, 78, 20, 84);
        s.Oval(50, 46, 28, 30, body);
        s.Oval(40, 42, 5, 7, s.C(0x23222A));
        s.Oval(60, 42, 5, 7, s.C(0x23222A));
        s.Oval(50, 58, 6, 7, s.C(0x23222A));
        s.Oval(33, 54, 5, 3, s.C(0xFF9AB0, 150));
        s.Oval(67, 54, 5, 3, s.C(0xFF9AB0, 150));
    }

    private static void MapleLeaf(Sketch s)
    {
        s.Stroke(50, 0, 50, 14, 2, s.C(0xD8C7A0));
        var leaf = s.C(0xE0602A);
        // The outline is a mirror image about x = 50: (74, 26) on the right answers (26, 26) on
        // the left. Move points in pairs to keep the leaf even.
        s.Poly(leaf, 50, 14, 58, 34, 74, 26, 70, 46, 90, 46, 74, 62, 80, 72, 54, 68, 50, 78, 46, 68, 20, 72, 26, 62, 10, 46, 30, 46, 26, 26, 42, 34);
        s.Stroke(50, 78, 50, 96, 3, s.C(0x8A4A1A));
        s.Stroke(50, 70, 50, 30, 2, s.C(0xB8461A));
    }
}
