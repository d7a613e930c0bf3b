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

    /// <summary>A float in the general format (up to seven significant digits, no trailing zeros).</summary>
    public static string General(float value) => value.ToString("G7", Current);

    /// <summary>An amount of money as the screens show it: a plain integer followed by "$".</summary>
    public static string Money(int amount) => amount.ToString(CultureInfo.InvariantCulture) + "$";

    private static NumberFormatInfo Make(string separator)
    {
        var info = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        info.NumberDecimalSeparator = separator;
        return NumberFormatInfo.ReadOnly(info);
    }
}
