using System.Globalization;

namespace CodeCareer.Platform.Ui;

/// <summary>An sRGB colour with alpha, 8 bits a channel.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Opaque white.</summary>
    public static Rgba White { get; } = new(255, 255, 255);

    /// <summary>Opaque black.</summary>
    public static Rgba Black { get; } = new(0, 0, 0);

    /// <summary>The red of colour markup ("red").</summary>
    public static Rgba Red { get; } = new(235, 64, 52);

    /// <summary>Parses "#RRGGBB", "#RRGGBBAA" or one of the markup colour names; null when not a colour.</summary>
    public static Rgba? Parse(ReadOnlySpan<char> text)
    {
        if (text.Length is 7 or 9 && text[0] == '#'
            && uint.TryParse(text[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            return text.Length == 7
                ? new Rgba((byte)(v >> 16), (byte)(v >> 8), (byte)v)
                : new Rgba((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        }
        return text switch
        {
            "red" => Red,
            "green" => new Rgba(46, 204, 113),
            "yellow" => new Rgba(241, 196, 15),
            "orange" => new Rgba(243, 156, 18),
            "blue" => new Rgba(52, 152, 219),
            "white" => White,
            "black" => Black,
            "grey" or "gray" => new Rgba(149, 165, 166),
            _ => null,
        };
    }

    /// <summary>The same colour with another alpha.</summary>
    public Rgba WithAlpha(byte a) => this with { A = a };
}
