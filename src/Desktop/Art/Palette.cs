using CodeCareer.Platform.Ui;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>Colour arithmetic shared by the art and the controls.</summary>
internal static class Palette
{
    /// <summary>A platform colour as a Raylib colour.</summary>
    public static Color Of(Rgba c) => new(c.R, c.G, c.B, c.A);

    /// <summary>0xRRGGBB with an alpha.</summary>
    public static Color Hex(uint rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>Channel-wise product, as a tint multiplies into a picture.</summary>
    public static Color Multiply(Color c, Color tint) =>
        new((byte)(c.R * tint.R / 255), (byte)(c.G * tint.G / 255), (byte)(c.B * tint.B / 255), (byte)(c.A * tint.A / 255));

    /// <summary>Moves a colour toward white by <paramref name="amount"/> (0 to 1), alpha kept.</summary>
    public static Color Lighten(Color c, float amount) => Lerp(c, new Color(255, 255, 255, (int)c.A), amount);

    /// <summary>Moves a colour toward black by <paramref name="amount"/> (0 to 1), alpha kept.</summary>
    public static Color Darken(Color c, float amount) => Lerp(c, new Color(0, 0, 0, (int)c.A), amount);

    /// <summary>Moves a colour toward its own grey by <paramref name="amount"/> (0 to 1).</summary>
    public static Color Desaturate(Color c, float amount)
    {
        var grey = (byte)((c.R * 30 + c.G * 59 + c.B * 11) / 100);
        return Lerp(c, new Color(grey, grey, grey, c.A), amount);
    }

    /// <summary>The same colour with its alpha scaled by <paramref name="factor"/>.</summary>
    public static Color Fade(Color c, float factor) => c with { A = (byte)Math.Clamp(c.A * factor, 0, 255) };

    /// <summary>The colour with its alpha multiplied into red, green and blue, as drawing blends premultiplied colours.</summary>
    public static Color Premultiply(Color c) =>
        c.A == 255 ? c : new Color((byte)((c.R * c.A + 127) / 255), (byte)((c.G * c.A + 127) / 255), (byte)((c.B * c.A + 127) / 255), c.A);

    /// <summary>Linear blend of all four channels.</summary>
    public static Color Lerp(Color a, Color b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t + 0.5f),
        (byte)(a.G + (b.G - a.G) * t + 0.5f),
        (byte)(a.B + (b.B - a.B) * t + 0.5f),
        (byte)(a.A + (b.A - a.A) * t + 0.5f));

    /// <summary>A bright hue around the colour wheel (0 to 1), for lighting strips.</summary>
    public static Color Hue(float h, byte alpha = 255)
    {
        h = (h % 1 + 1) % 1 * 6;
        var x = 1 - MathF.Abs(h % 2 - 1);
        var (r, g, b) = (int)h switch
        {
            0 => (1f, x, 0f),
            1 => (x, 1f, 0f),
            2 => (0f, 1f, x),
            3 => (0f, x, 1f),
            4 => (x, 0f, 1f),
            _ => (1f, 0f, x),
        };
        return new Color((byte)(r * 255), (byte)(g * 255), (byte)(b * 255), alpha);
    }
}
