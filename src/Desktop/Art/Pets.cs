/*
 * Draws the dog's bone and bowl, each on its own grid, in one pass from the floor shadow up to the
 * highlights, with later shapes hiding parts of earlier ones.
 */
using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>The office dog's things on the floor: a bone and a food bowl.</summary>
internal static class Pets
{
    /// <summary>A chew bone (80 × 30) lying on the floor.</summary>
    public static void Bone(Rect r, Color tint)
    {
        var s = new Sketch(r, 80, 30, tint);
        s.Oval(40, 26, 34, 4, s.C(0x000000, 60));
        var bone = s.C(0xF4EEDC);
        var shade = s.C(0xD8CDB0);
        s.Disc(12, 10, 8, bone);
        s.Disc(12, 20, 8, shade);
        s.Disc(68, 10, 8, bone);
        s.Disc(68, 20, 8, shade);
        // Spans the centres of the end discs, x 12 to 68, and comes after them, so only their
        // outer parts show as knobs.
        s.Box(12, 8, 56, 14, 6, bone, shade);
        s.Box(20, 10, 36, 3, 1.5f, s.C(0xFFFFFF, 150));
    }

    /// <summary>A dog's bowl (90 × 40) full of kibble.</summary>
    public static void Bowl(Rect r, Color tint)
    {
        var s = new Sketch(r, 90, 40, tint);
        s.Oval(45, 35, 42, 5, s.C(0x000000, 70));
        s.Oval(45, 12, 38, 7, s.C(0x8A4A22));
        var kibble = s.C(0xB56A32);
        // Pairs of x and y, so i % 4 alternates the two browns. The kibble precedes the bowl's
        // front, whose top edge at y 12 hides the lower parts.
        ReadOnlySpan<float> bits = [24, 11, 34, 8, 44, 10, 54, 8, 64, 11, 30, 14, 40, 13, 50, 14, 60, 14];
        for (var i = 0; i < bits.Length; i += 2)
            s.Disc(bits[i], bits[i + 1], 3.4f, i % 4 == 0 ? kibble : Palette.Darken(kibble, 0.2f));
        s.Poly(s.C(0xD9453A), 6, 12, 84, 12, 76, 34, 14, 34);
        s.Poly(s.C(0xB5342B), 46, 12, 84, 12, 76, 34, 46, 34);
        s.Oval(45, 12, 39, 3, s.C(0xFF7A6E));
        s.Box(36, 20, 18, 8, 3, s.C(0xFFFFFF, 200));
        s.Disc(41, 24, 1.5f, s.C(0xD9453A));
        s.Disc(49, 24, 1.5f, s.C(0xD9453A));
    }
}
