/*
 * Draws one of eight shop goods, chosen by number, on a grid of 96 units. Draw makes the Sketch,
 * paints the floor shadow and passes the same Sketch to one private method, so the goods share one
 * scale, tint and ground line near y 88. Inside each method later shapes cover earlier ones, and
 * handles, bands and stems rely on that to hide their ends. A new item needs a case in Draw and a
 * larger divisor there.
 */
using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>The item shop's goods (96 × 96 each), by number: mug, duck, books, headphones, cactus, can, notes, trophy.</summary>
internal static class Items
{
    public static void Draw(Rect r, Color tint, int number)
    {
        var s = new Sketch(r, 96, 96, tint);
        s.Oval(48, 88, 32, 5, s.C(0x000000, 60));
        // Numbers count from 1 and wrap round: 1 and 9 are the mug, 8 is the trophy, and 0 gives
        // (-1 + 8) % 8 = 7, the trophy again. The default branch is reached only by 7.
        switch (((number - 1) % 8 + 8) % 8)
        {
            case 0: Mug(s); break;
            case 1: Duck(s); break;
            case 2: Books(s); break;
            case 3: Headphones(s); break;
            case 4: Cactus(s); break;
            case 5: Can(s); break;
            case 6: Notes(s); break;
            default: Trophy(s); break;
        }
    }

    private static void Mug(Sketch s)
    {
        // The handle is a half circle centred on x 70, the right edge of the body, so both must
        // move together.
        s.Arc(70, 54, 12, -90, 90, 6, s.C(0xE8E8EE));
        s.Box(20, 30, 50, 56, 8, s.C(0xF4F4F8), s.C(0xC8CAD4));
        s.Oval(45, 31, 25, 5, s.C(0x5A3520));
        s.Box(30, 50, 30, 14, 3, s.C(0x4A90E2));
        s.Stroke(36, 54, 40, 57, 2, s.C(0xFFFFFF));
        s.Stroke(40, 57, 36, 60, 2, s.C(0xFFFFFF));
        s.Stroke(48, 60, 54, 60, 2, s.C(0xFFFFFF));
        for (var i = 0; i < 3; i++)
        {
            // Each wisp is two strokes that meet at (x + 4, 14); the upper one has the lower
            // alpha, so the steam thins as it rises.
            var x = 34 + i * 11;
            s.Stroke(x, 22, x + 4, 14, 2.5f, s.C(0xFFFFFF, 120));
            s.Stroke(x + 4, 14, x, 6, 2.5f, s.C(0xFFFFFF, 90));
        }
    }

    private static void Duck(Sketch s)
    {
        s.Oval(46, 66, 30, 20, s.C(0xFFD93B), s.C(0xF2B705));
        s.Poly(s.C(0xF2B705), 16, 56, 28, 62, 20, 70);
        s.Disc(56, 36, 17, s.C(0xFFDD4A));
        s.Poly(s.C(0xFF8A1F), 70, 36, 88, 40, 70, 46);
        s.Disc(60, 31, 3.5f, s.C(0x1C1C22));
        s.Disc(61, 30, 1.2f, s.C(0xFFFFFF));
        s.Oval(40, 64, 12, 7, s.C(0xF2B705));
        s.Oval(48, 28, 5, 7, s.C(0xFFFFFF, 90));
    }

    private static void Books(Sketch s)
    {
        // The books stand edge to edge at y 30, 48 and 66, each 18 high. Changing one height means
        // moving the books above it, with their title lines and page edges.
        s.Box(14, 66, 68, 18, 3, s.C(0x4F8BD9), s.C(0x3A6DB5));
        s.Box(18, 48, 62, 18, 3, s.C(0xD9534F), s.C(0xB53D3A));
        s.Box(12, 30, 66, 18, 3, s.C(0x5CB85C), s.C(0x449A44));
        s.Box(20, 70, 50, 3, 1, s.C(0xFFFFFF, 170));
        s.Box(24, 52, 44, 3, 1, s.C(0xFFFFFF, 170));
        s.Box(18, 34, 30, 3, 1, s.C(0xFFFFFF, 170));
        s.Box(72, 30, 6, 18, 1, s.C(0xF2EEE2));
        s.Box(76, 48, 4, 18, 1, s.C(0xF2EEE2));
        s.Box(76, 66, 6, 18, 1, s.C(0xF2EEE2));
    }

    private static void Headphones(Sketch s)
    {
        s.Arc(48, 52, 32, 180, 360, 7, s.C(0x2A2C34));
        // The blue line has the same centre and radius as the band but is thinner and 20 degrees
        // shorter at each end, so dark edges remain round it. The ear cups come later and cover
        // the ends of the band.
        s.Arc(48, 52, 32, 200, 340, 3, s.C(0x50A0FF));
        s.Box(10, 46, 20, 34, 8, s.C(0x3A3D4A), s.C(0x22242B));
        s.Box(66, 46, 20, 34, 8, s.C(0x3A3D4A), s.C(0x22242B));
        s.Box(14, 52, 8, 22, 4, s.C(0x50A0FF));
        s.Box(74, 52, 8, 22, 4, s.C(0x50A0FF));
    }

    private static void Cactus(Sketch s)
    {
        s.Box(36, 20, 24, 52, 12, s.C(0x5FBF6A), s.C(0x3E9A4A));
        s.Box(18, 38, 12, 24, 6, s.C(0x5FBF6A), s.C(0x3E9A4A));
        s.Box(18, 56, 22, 8, 4, s.C(0x4CAE58));
        s.Box(66, 30, 12, 22, 6, s.C(0x5FBF6A), s.C(0x3E9A4A));
        s.Box(56, 46, 22, 8, 4, s.C(0x4CAE58));
        // Pairs of x and y, read two at a time below; an odd count would make the loop index past
        // the end.
        ReadOnlySpan<float> spines = [42, 30, 52, 40, 44, 52, 54, 60, 22, 46, 72, 38];
        for (var i = 0; i < spines.Length; i += 2)
            s.Disc(spines[i], spines[i + 1], 1.4f, s.C(0xFFFFFF, 200));
        s.Disc(48, 18, 5, s.C(0xFF6FA8));
        // The pot comes after the plant because the stem runs down to y 72, below the top of the
        // pot at 68.
        s.Poly(s.C(0xD9733A), 26, 68, 70, 68, 64, 88, 32, 88);
        s.Box(24, 66, 48, 8, 2, s.C(0xE98850));
    }

    private static void Can(Sketch s)
    {
        s.Box(30, 12, 36, 74, 6, s.C(0x2A2C34), s.C(0x15161B));
        s.Oval(48, 13, 18, 4, s.C(0xC8CCD6));
        s.Poly(s.C(0x7CFF4A), 50, 26, 38, 52, 48, 52, 42, 74, 58, 44, 48, 44, 54, 26);
        s.Box(30, 80, 36, 4, 2, s.C(0xC8CCD6));
        s.Box(34, 20, 5, 60, 2, s.C(0xFFFFFF, 40));
    }

    private static void Notes(Sketch s)
    {
        s.Box(14, 22, 46, 46, 3, s.C(0x7FD3F7));
        s.Box(36, 38, 46, 46, 3, s.C(0xFFE66B));
        s.Box(22, 14, 40, 40, 3, s.C(0xFF9BC2));
        for (var i = 0; i < 3; i++)
            s.Box(28, 24 + i * 9, 26 - i * 6, 3, 1.5f, s.C(0x8A3A5A, 170));
        // These lines start at y 60 because the pink note covers the yellow one down to y 54. Each
        // is 5 units shorter than the one above: 30, 25, 20.
        for (var i = 0; i < 3; i++)
            s.Box(44, 60 + i * 8, 30 - i * 5, 3, 1.5f, s.C(0x8A7A20, 170));
        s.Stroke(46, 50, 52, 56, 2.5f, s.C(0x3A9A4A));
        s.Stroke(52, 56, 62, 44, 2.5f, s.C(0x3A9A4A));
    }

    private static void Trophy(Sketch s)
    {
        var gold = s.C(0xF2C230);
        var dark = s.C(0xC9971A);
        s.Arc(24, 32, 12, 90, 270, 5, dark);
        s.Arc(72, 32, 12, -90, 90, 5, dark);
        s.Poly(gold, 22, 14, 74, 14, 70, 40, 58, 56, 38, 56, 26, 40);
        s.Box(42, 54, 12, 14, 2, dark);
        s.Box(28, 68, 40, 8, 2, gold, dark);
        s.Box(24, 76, 48, 10, 3, s.C(0x5A4030), s.C(0x3E2C20));
        // The star's ten corners are mirrored about x 48, the middle of the cup; move them in
        // pairs to keep it even.
        s.Poly(s.C(0xFFFFFF, 230), 48, 20, 51, 28, 59, 28, 53, 33, 55, 41, 48, 36, 41, 41, 43, 33, 37, 28, 45, 28);
        s.Box(30, 16, 6, 22, 3, s.C(0xFFFFFF, 80));
    }
}
