/*
 * Paints a head-and-shoulders portrait on a 120 × 120 design grid, chosen by number from a fixed
 * table of looks. Director resolves the look's colours through one Sketch and paints from back to
 * front: frame, clothes, neck, head and ears. It then hands the same Sketch to HairOn and Face,
 * which paint over the head, so the order of the calls decides what covers what. No state is kept
 * between calls.
 */
using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>The studio directors' portraits: head and shoulders in a rounded frame, one look per number.</summary>
internal static class Portraits
{
    /// <summary>
    /// A new style needs its own case in HairOn, which otherwise draws nothing for it; Long also
    /// has a back layer in Director.
    /// </summary>
    private enum Hair { Short, Long, Bun, Bald, Curly, Mohawk }

    // Backdrop, jacket, skin, hair colour and style, glasses, beard, earrings.
    private readonly record struct Look(uint Backdrop, uint Jacket, uint Skin, uint HairColor, Hair Hair, bool Glasses, bool Beard, bool Earrings);

    private static readonly Look[] Looks =
    [
        new(0x50A0FF, 0x2F3648, 0xF1C29B, 0x4A3226, Hair.Short, false, false, false),
        new(0xF06EAA, 0x8E5CD9, 0xF4D0B0, 0xD9A44E, Hair.Long, true, false, true),
        new(0x4CCD78, 0x3E4A66, 0xC98E62, 0x1E1A1C, Hair.Curly, false, true, false),
        new(0xFFB03B, 0x33384A, 0xE0B08A, 0x8C8C96, Hair.Bald, true, true, false),
        new(0x3CC8C8, 0xD9534F, 0x8D5A3B, 0x141218, Hair.Bun, false, false, true),
        new(0xAA6EF0, 0x1F6F5C, 0xF0C4A2, 0xE0503A, Hair.Mohawk, true, false, false),
    ];

    /// <summary>Director <paramref name="number"/> (120 × 120), facing the viewer.</summary>
    public static void Director(Rect r, Color tint, int number)
    {
        var s = new Sketch(r, 120, 120, tint);
        // The second remainder keeps negative numbers in range: with six looks, 7 gives 1, and -1
        // gives -1 + 6 = 5.
        var look = Looks[(number % Looks.Length + Looks.Length) % Looks.Length];
        var backdrop = s.C(look.Backdrop);
        var skin = s.C(look.Skin);
        var shade = Palette.Darken(skin, 0.14f);
        var hair = s.C(look.HairColor);
        var jacket = s.C(look.Jacket);

        s.Box(0, 0, 120, 120, 22, Palette.Darken(backdrop, 0.25f));
        s.Box(2, 2, 116, 116, 20, Palette.Lighten(backdrop, 0.12f), backdrop);
        // The back of long hair goes down before the shoulders and head, so it shows only around
        // them.
        if (look.Hair is Hair.Long)
            s.Box(30, 32, 60, 66, 26, Palette.Darken(hair, 0.1f));
        // Shoulders in the jacket down to the frame's lower edge, a shirt collar and the neck.
        s.Box(20, 88, 80, 30, 14, jacket, Palette.Darken(jacket, 0.25f));
        // Both boxes end at y = 118; this square one fills in the rounded lower corners of the
        // shoulders.
        s.Box(20, 104, 80, 14, 0, Palette.Darken(jacket, 0.2f));
        s.Poly(s.C(0xF2F2F2), 48, 88, 72, 88, 60, 104);
        s.Box(52, 74, 16, 18, 5, shade);
        s.Oval(60, 54, 24, 28, skin);
        // The ears sit on the head's side edges, 60 ± 24.
        s.Disc(36, 57, 5, shade);
        s.Disc(84, 57, 5, shade);
        if (look.Earrings)
        {
            s.Disc(36, 65, 2.5f, s.C(0xFFD54A));
            s.Disc(84, 65, 2.5f, s.C(0xFFD54A));
        }
        HairOn(s, look.Hair, hair);
        Face(s, look, skin, hair);
    }

    private static void HairOn(Sketch s, Hair style, Color hair)
    {
        switch (style)
        {
            case Hair.Short:
                s.Oval(60, 32, 26, 13, hair);
                s.Oval(39, 42, 6, 12, hair);
                s.Oval(81, 42, 6, 12, hair);
                break;
            case Hair.Long:
                s.Oval(60, 32, 27, 14, hair);
                s.Oval(37, 50, 7, 22, hair);
                s.Oval(83, 50, 7, 22, hair);
                break;
            case Hair.Bun:
                s.Disc(60, 18, 11, hair);
                s.Oval(60, 33, 25, 12, hair);
                break;
            case Hair.Curly:
                // Centres are 7.3 apart with radius 8, so neighbouring curls overlap without gaps;
                // their heights alternate between 30 and 34.
                for (var i = 0; i < 7; i++)
                    s.Disc(38 + i * 7.3f, 30 + (i % 2) * 4, 8, hair);
                break;
            case Hair.Mohawk:
                s.Box(54, 14, 12, 26, 6, hair);
                break;
            case Hair.Bald:
                s.Oval(37, 46, 4, 8, hair);
                s.Oval(83, 46, 4, 8, hair);
                break;
        }
    }

    private static void Face(Sketch s, Look look, Color skin, Color hair)
    {
        var dark = s.C(0x23222A);
        s.Disc(51, 55, 3, dark);
        s.Disc(69, 55, 3, dark);
        // Brows take the hair colour, so a bald look needs one too.
        s.Stroke(46, 47, 55, 46, 2.2f, Palette.Darken(hair, 0.2f));
        s.Stroke(65, 46, 74, 47, 2.2f, Palette.Darken(hair, 0.2f));
        s.Oval(60, 63, 3, 4, Palette.Darken(skin, 0.12f));
        if (look.Beard)
        {
            s.Oval(60, 74, 18, 10, hair);
            // Skin painted over the beard clears the area round the mouth, so the mouth has to
            // follow.
            s.Oval(60, 70, 12, 5, skin);
        }
        s.Arc(60, 68, 7, 20, 160, 2.2f, s.C(0x9A4A44));
        if (look.Glasses)
        {
            var frame = s.C(0x1E1E24);
            // The rims end at x = 51 + 7 = 58 and 69 - 7 = 62, which the bridge joins.
            s.Arc(51, 55, 7, 0, 360, 2, frame);
            s.Arc(69, 55, 7, 0, 360, 2, frame);
            s.Stroke(58, 55, 62, 55, 2, frame);
        }
    }
}
