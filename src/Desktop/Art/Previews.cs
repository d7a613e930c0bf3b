using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>The skin shop's preview of a skin (240 × 340): the figure under a spotlight on a round stage.</summary>
internal static class Previews
{
    public static void Skin(Rect r, Color tint, int skin)
    {
        var s = new Sketch(r, 240, 340, tint);
        s.Oval(120, 170, 100, 170, s.C(0xFFF3C8, 14));
        s.Oval(120, 180, 76, 150, s.C(0xFFF3C8, 18));
        s.Oval(120, 312, 100, 20, s.C(0x3A4260), s.C(0x2A3048));
        s.Oval(120, 306, 96, 15, s.C(0x525C80));
        Figures.Programmer(s.R(35, 10, 170, 300), tint, skin, working: false);
    }
}
