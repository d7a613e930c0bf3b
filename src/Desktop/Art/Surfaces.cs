using System.Numerics;
using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>Plain surfaces drawn in the tint's colour: panels, buttons, the backgrounds, and the fallback tile.</summary>
internal static class Surfaces
{
    private static readonly Color Shadow = new(0, 0, 0, 70);

    /// <summary>A rounded panel; opaque ones sit on a soft shadow.</summary>
    public static void Panel(Rect r, Color tint, float rounding)
    {
        if (tint.A == 255 && rounding > 0)
            Shapes.RoundRect(Offset(r, 0, 3), rounding, Shadow, edge: 10);
        Shapes.RoundRect(r, rounding, Palette.Lighten(tint, 0.035f), tint);
    }

    /// <summary>
    /// A raised button: a face a shade lighter at the top than the tint on a darker lip, with a thin highlight;
    /// the face stays close to the tint, so the label keeps the contrast its token promises.
    /// </summary>
    public static void Button(Rect r, Color tint, float rounding)
    {
        var lip = MathF.Min(MathF.Max(4, r.Height * 0.07f), 8);
        Shapes.RoundRect(Offset(r, 0, 3), rounding, Palette.Fade(Shadow, tint.A / 255f), edge: 10);
        Shapes.RoundRect(r, rounding, Palette.Darken(tint, 0.38f));
        var face = r with { Height = r.Height - lip };
        Shapes.RoundRect(face, rounding, Palette.Lighten(tint, 0.06f), tint);
        var inset = MathF.Max(rounding * 0.7f, 6);
        if (face.Width > 2 * inset)
            Shapes.RoundRect(new Rect(face.X + inset, face.Y + 2, face.Width - 2 * inset, 2), 1, new Color(255, 255, 255, 70 * tint.A / 255));
    }

    /// <summary>The screen's background: the tint, a little lighter at the top, with a soft glow up high.</summary>
    public static void Room(Rect r, Color tint)
    {
        Shapes.RoundRect(r, 0, Palette.Lighten(tint, 0.05f), Palette.Darken(tint, 0.3f), edge: 0);
        var glow = Palette.Fade(Palette.Lighten(tint, 0.35f), 0.22f);
        Shapes.Glow(new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.42f), r.Width * 0.75f, glow);
    }

    /// <summary>The full-screen backdrop of an ad: a deep gradient with two soft lights.</summary>
    public static void AdBackdrop(Rect r, Color tint)
    {
        Shapes.RoundRect(r, 0, Palette.Multiply(Palette.Hex(0x2B1D52), tint), Palette.Multiply(Palette.Hex(0x07070F), tint), edge: 0);
        Shapes.Glow(new Vector2(r.X + r.Width * 0.2f, r.Y + r.Height * 0.25f), r.Width * 0.6f, Palette.Multiply(Palette.Hex(0x8A4DFF, 70), tint));
        Shapes.Glow(new Vector2(r.X + r.Width * 0.85f, r.Y + r.Height * 0.7f), r.Width * 0.7f, Palette.Multiply(Palette.Hex(0x3D8BFF, 55), tint));
    }

    private static Rect Offset(Rect r, float dx, float dy) => r with { X = r.X + dx, Y = r.Y + dy };
}
