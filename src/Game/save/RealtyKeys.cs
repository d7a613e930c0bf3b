namespace CodeCareer.Save;

/// <summary>List words of the properties' stored state; each entry is the word followed by the property's index.</summary>
public static class RealtyKeys
{
    public const string SaveBoolArray = "SaveBoolArray";
    public const string SaveUpdateArray = "SaveUpdateArray";
    public const string SaveIncomePerDayArray = "SaveIncomePerDayArray";
}
