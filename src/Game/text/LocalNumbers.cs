using System.Globalization;

namespace CodeCareer.Text;

/// <summary>
/// The one formatter of the numbers a player sees, in the current language's style and the chosen
/// notation. Below ten million every digit is written, grouped by threes; from there up the short form
/// keeps three significant digits (cut, never rounded up, so that an amount never reads as more than it
/// is) and adds the language's suffix; past the trillions, or with the scientific notation, "1.23e15".
/// The span writers allocate nothing; the string helpers allocate the one string they return.
/// </summary>
public static class LocalNumbers
{
    /// <summary>Room for any number the writers produce.</summary>
    public const int MaxChars = 96;

    // Whole parts with this many digits or more (ten million and up) take the short form.
    private const int ShortFromDigits = 8;
    // Whole parts with more digits than this are written in scientific form even in full notation.
    private const int FullUpToDigits = 39;
    private static readonly string[] FixedFormats = ["F0", "F1", "F2", "F3", "F4", "F5", "F6"];

    /// <summary>The current language's style, or the plain one while no table is loaded.</summary>
    public static NumberStyle Style => LocalizationManager.instance?.Numbers ?? NumberStyle.Plain;

    /// <summary>The chosen notation (short while none is loaded).</summary>
    public static NumberNotation Notation => LocalizationManager.instance?.Notation ?? NumberNotation.Short;

    /// <summary>Writes <paramref name="value"/> into <paramref name="destination"/> and returns the count written.</summary>
    public static int Write(Span<char> destination, long value, NumberStyle style, NumberNotation notation)
    {
        Span<char> digits = stackalloc char[20];
        // The magnitude as unsigned, so that long.MinValue has one too.
        var magnitude = value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value;
        magnitude.TryFormat(digits, out var count, default, CultureInfo.InvariantCulture);
        return Lay(destination, value < 0, digits[..count], [], style, notation);
    }

    /// <summary>
    /// Writes a float with <paramref name="decimals"/> fixed decimals (0 to 6), or with -1 up to seven
    /// significant digits without trailing zeros, so that 48.6 is "48.6" and not "48.599998".
    /// </summary>
    public static int Write(Span<char> destination, float value, int decimals, NumberStyle style, NumberNotation notation)
    {
        if (float.IsNaN(value))
            value = 0;
        value = Math.Clamp(value, float.MinValue, float.MaxValue);
        Span<char> text = stackalloc char[64];
        int count;
        if (decimals >= 0)
            value.TryFormat(text, out count, FixedFormats[Math.Min(decimals, FixedFormats.Length - 1)], CultureInfo.InvariantCulture);
        else
        {
            // Seven significant digits, all a float holds: 0.1 × 13 is "1.3", not "1.3000001".
            value.TryFormat(text, out count, "G7", CultureInfo.InvariantCulture);
            // The general form turns to an exponent for very small and very large floats.
            if (text[..count].Contains('E'))
                ((double)value).TryFormat(text, out count, "0.##########", CultureInfo.InvariantCulture);
        }
        var invariant = text[..count];
        var negative = invariant[0] == '-';
        if (negative)
            invariant = invariant[1..];
        var point = invariant.IndexOf('.');
        var whole = point < 0 ? invariant : invariant[..point];
        var fraction = point < 0 ? [] : invariant[(point + 1)..];
        // "-0.00" reads as zero.
        if (negative && !whole.ContainsAnyExcept('0') && !fraction.ContainsAnyExcept('0'))
            negative = false;
        return Lay(destination, negative, whole, fraction, style, notation);
    }

    /// <summary>A whole amount in the current style.</summary>
    public static string Amount(long value)
    {
        Span<char> buffer = stackalloc char[MaxChars];
        return new string(buffer[..Write(buffer, value, Style, Notation)]);
    }

    /// <summary>A float amount with up to seven significant digits.</summary>
    public static string Amount(float value) => Decimals(value, -1);

    /// <summary>A float with a fixed number of decimals, such as 2 for "0.00" (-1: up to seven significant digits).</summary>
    public static string Decimals(float value, int decimals)
    {
        Span<char> buffer = stackalloc char[MaxChars];
        return new string(buffer[..Write(buffer, value, decimals, Style, Notation)]);
    }

    /// <summary>An amount followed by "$", as the game's screens write money: "12,000$".</summary>
    public static string Money(long amount) => Amount(amount) + "$";

    /// <summary>An amount of money in the short notation whatever the player chose, for a tag with little room: "1.25M$".</summary>
    public static string ShortMoney(long amount)
    {
        Span<char> buffer = stackalloc char[MaxChars];
        return new string(buffer[..Write(buffer, amount, Style, NumberNotation.Short)]) + "$";
    }

    /// <summary>A price of the store in the language's own way of placing the sign: "$0.99", "0,99 $".</summary>
    public static string Price(float amount)
    {
        var style = Style;
        return style.MoneyBefore + Decimals(amount, 2) + style.MoneyAfter;
    }

    private static int Lay(Span<char> destination, bool negative, ReadOnlySpan<char> whole, ReadOnlySpan<char> fraction,
        NumberStyle style, NumberNotation notation)
    {
        whole = whole.TrimStart('0');
        if (whole.IsEmpty)
            whole = "0";
        var at = 0;
        if (negative)
            destination[at++] = '-';
        var groups = (whole.Length - 1) / 3;
        var suffix = groups - 2;
        var scientific = whole.Length > FullUpToDigits
            || (whole.Length >= ShortFromDigits && notation != NumberNotation.Full
                && (notation == NumberNotation.Scientific || suffix >= style.Suffixes.Count));
        if (scientific)
        {
            destination[at++] = whole[0];
            Put(destination, ref at, style.Decimal);
            destination[at++] = whole[1];
            destination[at++] = whole[2];
            destination[at++] = 'e';
            (whole.Length - 1).TryFormat(destination[at..], out var written, default, CultureInfo.InvariantCulture);
            return at + written;
        }
        if (whole.Length >= ShortFromDigits && notation == NumberNotation.Short)
        {
            var lead = whole.Length - groups * 3;
            for (var i = 0; i < 3; i++)
            {
                if (i == lead)
                    Put(destination, ref at, style.Decimal);
                destination[at++] = whole[i];
            }
            Put(destination, ref at, style.Suffixes[suffix]);
            return at;
        }
        for (var i = 0; i < whole.Length; i++)
        {
            if (i > 0 && (whole.Length - i) % 3 == 0)
                Put(destination, ref at, style.Group);
            destination[at++] = whole[i];
        }
        if (!fraction.IsEmpty)
        {
            Put(destination, ref at, style.Decimal);
            fraction.CopyTo(destination[at..]);
            at += fraction.Length;
        }
        return at;
    }

    private static void Put(Span<char> destination, ref int at, string text)
    {
        text.CopyTo(destination[at..]);
        at += text.Length;
    }
}
