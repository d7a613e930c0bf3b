namespace CodeCareer.Save;

/// <summary>Keys of the website, its research and its settings in the saved-state store.</summary>
public static class SiteKeys
{
    public const string IsBuy = "IsBuy";
    public const string Name = "name";
    public const string Users = "Users";
    public const string IncomePerDay = "IncomePerDay";
    public const string MaxUser = "maxUser";
    public const string MaxIncomPerUser = "maxIncomPerUser";
    public const string ReclamBlockCount = "ReclamBlockCount";
    public const string SiteIconUse = "SiteIconUse";

    /// <summary>The list word of the research blocks' bought flags.</summary>
    public const string ResBlockBool = "ResBlockBool";
}
