using System.Globalization;

namespace CodeCareer.Text;

/// <summary>Numbers with decimals in the current language: a point in English, a comma in the other three.</summary>
public static class LocalNumbers
{
    private static readonly NumberFormatInfo Point = Make(".");
    private static readonly NumberFormatInfo Comma = Make(",");

    /// <summary>The number format of the current language.</summary>
    public static NumberFormatInfo Current => LocalizationManager.instance is { languageID: 1 or 3 or 4 } ? Comma : Point;

    /// <summary>A float in a fixed format such as "0.00", with the current language's separator.</summary>
    public static string Format(float value, string format) => value.ToString(format, Current);

    /// <summary>A float in the current language's general format (see <see cref="General(float, NumberFormatInfo)"/>).</summary>
    public static string General(float value) => General(value, Current);

    /// <summary>
    /// A float with up to seven significant digits and no trailing zeros, never in E-notation: past
    /// seven integer digits it shows the whole number, and a tiny value shows its decimals.
    /// </summary>
    public static string General(float value, NumberFormatInfo format)
    {
        var size = MathF.Abs(value);
        if (!float.IsFinite(value) || size == 0 || (size < 1e7f && size >= 1e-5f))
            return value.ToString("G7", format);
        return value.ToString(size >= 1 ? "F0" : "0.##########", format);
    }

    /// <summary>An amount of money as the screens show it: a plain integer followed by "$".</summary>
    public static string Money(int amount) => amount.ToString(CultureInfo.InvariantCulture) + "$";

    private static NumberFormatInfo Make(string separator)
    {
        var info = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        info.NumberDecimalSeparator = separator;
        return NumberFormatInfo.ReadOnly(info);
    }
}
