namespace CodeCareer.Save;

/// <summary>Keys of the game studio in the saved-state store: profile, development and research.</summary>
public static class StudioKeys
{
    public const string MyCompanyName = "MyCompanyName";
    public const string DirectorIDMyCompany = "DirectorIDMyCompany";
    public const string WorkStrategy = "WorkStrategy";

    public const string GameCreatingStatus = "GameCreatingStatus";
    public const string MyCompanyGameName = "MyCompanyGameName";
    public const string MyCompanyDifficulty = "MyCompanyDifficulty";
    public const string MyCompanyDevStatusPercent = "MyCompanyDevStatusPercent";
    public const string MyCompanyDevEarnedMoney = "MyCompanyDevEarnedMoney";
    public const string MyCompanyDevPrice = "MyCompanyDevPrice";
    public const string MyCompanySale = "MyCompanySale";
    public const string MyCompanyTotalSales = "MyCompanyTotalSales";

    /// <summary>The risk drawn for the game in development, so that a restart does not change its earnings.</summary>
    public const string MyCompanyRiskPersent = "MyCompanyRiskPersent";

    /// <summary>The word of the list of bought research blocks: "MyCompanyResearchBlock" + index.</summary>
    public const string MyCompanyResearchBlock = "MyCompanyResearchBlock";
}
