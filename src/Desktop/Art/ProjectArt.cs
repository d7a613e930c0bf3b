using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>The own project's and the store's entries of the picture table, drawn in greys for the tint to colour.</summary>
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
