using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>The own project's and the store's entries of the picture table: icons in greys for the tint to colour, and the pages of the project's shift.</summary>
internal static class ProjectArt
{
    public static readonly (string Id, PictureDraw Draw)[] Pictures =
    [
        ("icon_project", (r, t, _) => Browser(r, t)),
        ("icon_store", (r, t, _) => Bag(r, t)),
    ];

    // A browser window with a code mark (48 × 48).
    private static void Browser(Rect r, Color tint)
    {
        var s = new Sketch(r, 48, 48, tint);
        s.Box(3, 7, 42, 34, 5, s.C(0xF2F2F2), s.C(0xCCCCCC));
        s.Box(3, 7, 42, 9, 5, s.C(0xA8A8A8));
        s.Box(3, 12, 42, 4, 0, s.C(0xA8A8A8));
        for (var i = 0; i < 3; i++)
            s.Disc(9 + 5 * i, 11.5f, 1.6f, s.C(0xF4F4F4));
        var mark = s.C(0x8C8C8C);
        s.Stroke(17, 23, 12, 28, 2.4f, mark);
        s.Stroke(12, 28, 17, 33, 2.4f, mark);
        s.Stroke(26.5f, 21.5f, 21.5f, 34.5f, 2.4f, mark);
        s.Stroke(31, 23, 36, 28, 2.4f, mark);
        s.Stroke(36, 28, 31, 33, 2.4f, mark);
    }

    private static readonly uint[] Accents = [0x4F8CFF, 0x2BB673, 0xFF8A3D, 0xA66CFF, 0xFF5C7A];

    /// <summary>
    /// The own project's site as one question of its shift builds it (170 × 220): a browser window with a
    /// page under its header; the number picks the page's kind (a banner, cards, a form, a list) and its colour.
    /// </summary>
    public static void Page(Rect r, Color tint, int number)
    {
        var s = new Sketch(r, 170, 220, tint);
        var n = Math.Max(number, 1) - 1;
        var accent = Palette.Hex(Accents[n / 4 % Accents.Length]);
        var soft = s.C(Palette.Lighten(accent, 0.6f));
        var ink = s.C(0xC3C9D6);
        s.Box(0, 3, 170, 217, 14, s.C(0x000000, 60));
        s.Box(0, 0, 170, 216, 14, s.C(0x3A4256), s.C(0x2E3546));
        for (var i = 0; i < 3; i++)
            s.Disc(16 + 13 * i, 15, 4, s.C(i switch { 0 => 0xFF6B6B, 1 => 0xFFC24B, _ => 0x4CD07D }));
        s.Box(58, 8, 102, 14, 7, s.C(0x56607A));
        s.Box(6, 30, 158, 180, 8, s.C(0xF6F7FB));
        s.Box(12, 36, 146, 22, 6, s.C(accent));
        s.Disc(24, 47, 6, s.C(0xFFFFFF));
        for (var i = 0; i < 3; i++)
            s.Box(94 + 20 * i, 45, 14, 4, 2, s.C(0xFFFFFF, 200));
        switch (n % 4)
        {
            case 0:
                s.Box(12, 66, 146, 62, 8, soft);
                s.Disc(132, 84, 9, s.C(0xFFFFFF, 220));
                s.Poly(s.C(accent), 26, 124, 62, 84, 98, 124);
                s.Poly(s.C(Palette.Darken(accent, 0.2f)), 78, 124, 108, 96, 138, 124);
                Lines(s, ink, 12, 138, 3, n);
                s.Box(12, 180, 56, 18, 9, s.C(accent));
                break;
            case 1:
                for (var c = 0; c < 4; c++)
                {
                    var (x, y) = (12 + c % 2 * 77, 66 + c / 2 * 70);
                    s.Box(x, y, 69, 62, 7, s.C(0xFFFFFF));
                    s.Box(x + 5, y + 5, 59, 30, 5, soft);
                    s.Box(x + 5, y + 42, 34 + (c * 7 + n * 3) % 22, 6, 3, ink);
                }
                break;
            case 2:
                for (var f = 0; f < 3; f++)
                {
                    var y = 66 + f * 38;
                    s.Box(12, y, 40 + (f * 11 + n * 5) % 30, 6, 3, ink);
                    s.Box(12, y + 11, 146, 20, 6, s.C(0xC3C9D6));
                    s.Box(14, y + 13, 142, 16, 5, s.C(0xFFFFFF));
                }
                s.Box(90, 182, 68, 20, 10, s.C(accent));
                break;
            default:
                for (var row = 0; row < 4; row++)
                {
                    var y = 68 + row * 35;
                    s.Box(12, y, 146, 29, 7, s.C(0xFFFFFF));
                    s.Disc(27, y + 14.5f, 9, row % 2 == 0 ? s.C(accent) : soft);
                    s.Box(44, y + 7, 50 + (row * 13 + n * 7) % 50, 6, 3, ink);
                    s.Box(44, y + 17, 30 + (row * 5 + n * 3) % 30, 5, 2.5f, s.C(0xDCE0E8));
                }
                break;
        }
    }

    // Lines of text under a banner, their lengths varied by the page's number.
    private static void Lines(Sketch s, Color ink, float x, float y, int count, int n)
    {
        for (var line = 0; line < count; line++)
            s.Box(x, y + line * 12, 146 - (line * 23 + n * 11) % 60, 6, 3, ink);
    }

    // A shopping bag with a coin on it (48 × 48).
    private static void Bag(Rect r, Color tint)
    {
        var s = new Sketch(r, 48, 48, tint);
        s.Arc(24, 17, 8, 180, 360, 3.2f, s.C(0x9A9A9A));
        s.Box(7, 16, 34, 27, 5, s.C(0xF2F2F2), s.C(0xCCCCCC));
        s.Disc(24, 30, 6.5f, s.C(0xA4A4A4));
        s.Disc(24, 30, 4.5f, s.C(0xE4E4E4));
    }
}
