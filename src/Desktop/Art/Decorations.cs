using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>
/// The seasonal pieces that visit the wall (100 × 100 each): a pumpkin that sits on the shelf,
/// a spider that drops in front of the clock, and a ghost at the window.
/// </summary>
internal static class Decorations
{
    public static void Draw(Rect r, Color tint, int number)
    {
        var s = new Sketch(r, 100, 100, tint);
        switch (((number - 1) % 3 + 3) % 3)
        {
            case 0:
                Pumpkin(s);
                break;
            case 1:
                Spider(s);
                break;
            default:
                Ghost(s);
                break;
        }
    }

    // Its base at 94 meets the shelf's top when placed where the wall keeps it.
    private static void Pumpkin(Sketch s)
    {
        s.Oval(50, 92, 38, 5, s.C(0x000000, 60));
        s.Stroke(50, 40, 55, 26, 6, s.C(0x5E7A2E));
        s.Oval(30, 66, 20, 27, s.C(0xF08A24), s.C(0xC4600F));
        s.Oval(70, 66, 20, 27, s.C(0xF08A24), s.C(0xC4600F));
        s.Oval(50, 66, 22, 29, s.C(0xFF9E3A), s.C(0xD86E18));
        var face = s.C(0x3A1A08);
        s.Poly(face, 32, 56, 44, 56, 38, 46);
        s.Poly(face, 56, 56, 68, 56, 62, 46);
        s.Poly(face, 30, 70, 70, 70, 64, 82, 36, 82);
        s.Box(44, 70, 5, 5, 1, s.C(0xFF9E3A));
        s.Box(54, 77, 5, 5, 1, s.C(0xFF9E3A));
        s.Oval(40, 52, 5, 12, s.C(0xFFFFFF, 40));
    }

    private static void Spider(Sketch s)
    {
        s.Stroke(50, 0, 50, 52, 1.4f, s.C(0xE6E8F0, 200));
        var leg = s.C(0x1A1A22);
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < 4; i++)
            {
                var y = 60 + i * 5;
                s.Stroke(50 + side * 8, y, 50 + side * (20 + i % 2 * 4), y - 10 + i * 3, 2.4f, leg);
                s.Stroke(50 + side * (20 + i % 2 * 4), y - 10 + i * 3, 50 + side * (28 + i * 2), y + 6 + i * 4, 2.2f, leg);
            }
        }
        s.Oval(50, 74, 13, 15, s.C(0x2A2A34), s.C(0x15151C));
        s.Disc(50, 58, 8, s.C(0x2A2A34));
        s.Disc(46.5f, 57, 2.6f, s.C(0xFFFFFF));
        s.Disc(53.5f, 57, 2.6f, s.C(0xFFFFFF));
        s.Disc(47, 57.5f, 1.2f, s.C(0x15151C));
        s.Disc(54, 57.5f, 1.2f, s.C(0x15151C));
        s.Oval(45, 70, 3, 6, s.C(0xFFFFFF, 40));
    }

    private static void Ghost(Sketch s)
    {
        var body = s.C(0xF4F6FF, 215);
        s.Oval(50, 94, 26, 4, s.C(0x000000, 40));
        s.Poly(body, 22, 50, 78, 50, 80, 84, 72, 78, 64, 86, 56, 78, 50, 86, 44, 78, 36, 86, 28, 78, 20, 84);
        s.Oval(50, 46, 28, 30, body);
        s.Oval(40, 42, 5, 7, s.C(0x23222A));
        s.Oval(60, 42, 5, 7, s.C(0x23222A));
        s.Oval(50, 58, 6, 7, s.C(0x23222A));
        s.Oval(33, 54, 5, 3, s.C(0xFF9AB0, 150));
        s.Oval(67, 54, 5, 3, s.C(0xFF9AB0, 150));
    }
}
