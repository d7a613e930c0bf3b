/*
 * Draws a seated person in profile and a beetle seen from above, both out of plain shapes on a
 * Sketch. Programmer picks one of the fixed looks, then layers chair, far arm, legs, torso, neck,
 * head and near arm from back to front, with Chair and Head supplying their parts on the same
 * sketch. The working flag changes just the arms. Bug stands alone and builds its legs from a
 * table of points mirrored about the middle.
 */
using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>The player's figure on an office chair, and the bug.</summary>
internal static class Figures
{
    // One look per skin number: clothes, hair, skin, trousers, glasses, a suit's tie.
    private readonly record struct Look(uint Shirt, uint Hair, uint Skin, uint Trousers, bool Glasses, bool Tie);

    /// <summary>
    /// The position in this array is the skin number, so inserting a look in the middle changes the
    /// appearance of those after it.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new(0x4A7BD8, 0x4A3226, 0xF1C29B, 0x44557F, false, false),
        new(0x3FAE74, 0xD9A44E, 0xF4D0B0, 0x5A5F70, true, false),
        new(0xD9534F, 0x1E1A1C, 0xC98E62, 0x3E4A66, false, false),
        new(0x8E5CD9, 0xA8492E, 0xF0C4A2, 0x54506E, true, false),
        new(0x33384A, 0x8C8C96, 0xE0B08A, 0x33384A, true, true),
    ];

    /// <summary>
    /// The programmer (170 × 300) in profile facing right, seated: hands on the knees, or, working,
    /// both arms reaching forward to the keyboard.
    /// </summary>
    public static void Programmer(Rect r, Color tint, int skin, bool working)
    {
        var s = new Sketch(r, 170, 300, tint);
        // Taking the remainder twice wraps any number into the array, negatives included: 7 gives
        // 2, and -1 gives -1, then 4, then 4. A plain remainder would stay negative and throw.
        var look = Looks[(skin % Looks.Length + Looks.Length) % Looks.Length];
        var shirt = s.C(look.Shirt);
        // The sleeve is darker than the shirt so that the near arm stands out against the torso it
        // crosses.
        var sleeve = Palette.Darken(shirt, 0.2f);
        var skinColor = s.C(look.Skin);
        var skinShade = Palette.Darken(skinColor, 0.15f);
        var hair = s.C(look.Hair);
        var trousers = s.C(look.Trousers);

        Chair(s);
        if (working)
        {
            // The far arm, behind the body.
            s.Stroke(74, 124, 98, 172, 20, Palette.Darken(sleeve, 0.25f));
            // The forearm starts at (98, 172), exactly where the upper arm ends, so the elbow
            // stays closed. Move both together.
            s.Stroke(98, 172, 150, 164, 18, Palette.Darken(sleeve, 0.25f));
            s.Oval(155, 163, 10, 7, skinShade);
        }
        // The shin goes before the thigh, which reaches down to 232 and hides the shin's top at
        // 212. The torso then covers the hip end of the thigh.
        s.Box(124, 212, 32, 76, 13, Palette.Darken(trousers, 0.1f), Palette.Darken(trousers, 0.3f));
        s.Box(116, 280, 52, 17, 7, s.C(0x2B2B33));
        s.Box(122, 282, 40, 3, 1, s.C(0xFFFFFF, 50));
        s.Box(50, 196, 108, 36, 17, Palette.Lighten(trousers, 0.08f), Palette.Darken(trousers, 0.12f));
        s.Box(46, 106, 68, 104, 27, shirt, Palette.Darken(shirt, 0.18f));
        if (look.Tie)
        {
            s.Poly(s.C(0xF2F2F2), 86, 106, 108, 106, 102, 140);
            s.Poly(s.C(0xD94040), 96, 108, 103, 108, 104, 146, 99, 152, 96, 146);
        }
        else
        {
            s.Stroke(100, 120, 102, 196, 2, Palette.Darken(shirt, 0.3f));
        }
        // The neck lies over the shirt's top edge and under the head, so it must stay between the
        // two.
        s.Box(74, 90, 18, 22, 6, skinShade);
        Head(s, look, skinColor, skinShade, hair);
        // The near arm comes last to lie over the torso and thigh. Working, its hand reaches x
        // 164, nine units beyond the far hand; at rest it stops at 142, on the knee.
        if (working)
        {
            s.Stroke(82, 126, 106, 176, 22, sleeve);
            s.Stroke(106, 176, 158, 168, 20, sleeve);
            s.Oval(164, 167, 10, 8, skinColor);
        }
        else
        {
            s.Stroke(80, 126, 88, 180, 22, sleeve);
            s.Stroke(88, 180, 134, 196, 20, sleeve);
            s.Oval(142, 196, 10, 9, skinColor);
        }
    }

    /// <summary>
    /// Must be drawn before the person, who covers much of the seat and back. The column overlaps
    /// both seat and base, and the castors reach down to 297 in a drawing 300 high.
    /// </summary>
    private static void Chair(Sketch s)
    {
        s.Box(14, 136, 34, 112, 14, s.C(0x40465A), s.C(0x2E3240));
        s.Box(26, 238, 10, 26, 2, s.C(0x262933));
        s.Box(18, 236, 112, 20, 8, s.C(0x4A5066), s.C(0x363B4B));
        s.Box(66, 254, 10, 28, 2, s.C(0x262933));
        s.Box(32, 278, 80, 8, 4, s.C(0x262933));
        s.Disc(38, 290, 6, s.C(0x1A1C24));
        s.Disc(72, 291, 6, s.C(0x1A1C24));
        s.Disc(106, 290, 6, s.C(0x1A1C24));
    }

    /// <summary>
    /// Builds the profile in layers: a disc of hair, the face over its front, then more hair over
    /// the forehead and back of the head. The nose disc reaches x 118, past the face's edge at 114,
    /// which makes the figure look right.
    /// </summary>
    private static void Head(Sketch s, Look look, Color skin, Color shade, Color hair)
    {
        s.Disc(76, 58, 31, hair);
        s.Oval(88, 64, 26, 29, skin);
        s.Oval(82, 38, 30, 14, hair);
        s.Oval(66, 50, 12, 22, hair);
        s.Oval(76, 66, 6, 8, shade);
        s.Disc(113, 69, 5, skin);
        s.Disc(104, 60, 3.2f, s.C(0x23222A));
        s.Stroke(99, 51, 109, 50, 2.5f, Palette.Darken(hair, 0.2f));
        s.Stroke(103, 80, 110, 79, 2, s.C(0x9A5A4A));
        if (look.Glasses)
        {
            // The lens is the frame's box drawn again, two units smaller on each side. The stroke
            // leads back from the frame towards the ear.
            s.Box(96, 53, 17, 13, 4, s.C(0x1E1E24, 230));
            s.Box(98, 55, 13, 9, 3, s.C(0x9FD0FF, 110));
            s.Stroke(84, 58, 96, 58, 2, s.C(0x1E1E24));
        }
    }

    /// <summary>A cockroach-like beetle (60 × 80) seen from above, head up.</summary>
    public static void Bug(Rect r, Color tint)
    {
        var s = new Sketch(r, 60, 80, tint);
        var leg = s.C(0x3A2418);
        // Six numbers make one left leg: x and y of the hip, the knee and the foot. The length
        // must stay a multiple of six, or the loop reads past the end.
        ReadOnlySpan<float> legs = [22, 32, 9, 25, 3, 13, 22, 44, 7, 46, 2, 57, 23, 54, 11, 64, 7, 78];
        for (var i = 0; i < legs.Length; i += 6)
        {
            s.Stroke(legs[i], legs[i + 1], legs[i + 2], legs[i + 3], 2.6f, leg);
            s.Stroke(legs[i + 2], legs[i + 3], legs[i + 4], legs[i + 5], 2.2f, leg);
            // The right side is the left one mirrored across the 60-unit width, so a hip at x 22
            // becomes 38.
            s.Stroke(60 - legs[i], legs[i + 1], 60 - legs[i + 2], legs[i + 3], 2.6f, leg);
            s.Stroke(60 - legs[i + 2], legs[i + 3], 60 - legs[i + 4], legs[i + 5], 2.2f, leg);
        }
        s.Stroke(27, 10, 18, 3, 1.4f, leg);
        s.Stroke(18, 3, 8, 1, 1.4f, leg);
        s.Stroke(33, 10, 42, 3, 1.4f, leg);
        s.Stroke(42, 3, 52, 1, 1.4f, leg);
        // Painted after the legs so that the body covers the points where they join it.
        s.Oval(30, 50, 15, 25, s.C(0x8E4E2C), s.C(0x5A2F18));
        s.Oval(30, 24, 13, 9, s.C(0xA0603A), s.C(0x7A4526));
        s.Oval(30, 14, 7, 6, s.C(0x4A2A1A));
        s.Stroke(30, 33, 30, 73, 1.4f, s.C(0x3E2013));
        s.Oval(24, 46, 3.5f, 11, s.C(0xFFFFFF, 45));
        s.Oval(36, 46, 3.5f, 11, s.C(0xFFFFFF, 30));
    }
}
