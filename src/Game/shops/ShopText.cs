using System.Globalization;
using CodeCareer.Text;

namespace CodeCareer.Shops;

/// <summary>How the shops turn their data into label texts.</summary>
internal static class ShopText
{
    /// <summary>The text of a name key in the current language.</summary>
    public static string Name(string key) =>
        LocalizationManager.instance is { } texts ? texts.GetLocalizedValue(key) : key;

    /// <summary>A plain decimal number.</summary>
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
