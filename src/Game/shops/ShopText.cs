using CodeCareer.Text;

namespace CodeCareer.Shops;

/// <summary>How the shops turn their data into label texts.</summary>
internal static class ShopText
{
    /// <summary>A plain decimal number.</summary>
    public static string Number(int value) => LocalNumbers.Amount(value);
}
