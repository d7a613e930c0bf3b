namespace CodeCareer.Save;

/// <summary>Keys of the player's resources and first-start flags in the saved-state store.</summary>
public static class SaveKeys
{
    public const string FirstSession = "firstSession";
    public const string FirstWorkHelp = "firstWorkHelp";

    /// <summary>The screens' help bubbles, each stored as 1 once read.</summary>
    public const string RealtyHelp = "realtyHelp";
    public const string SiteHelp = "siteHelp";
    public const string StudioHelp = "studioHelp";
    public const string ProjectsHelp = "projectsHelp";
    public const string PayoutHelp = "payoutHelp";

    /// <summary>Every help bubble's flag.</summary>
    public static readonly string[] ScreenHelps = [RealtyHelp, SiteHelp, StudioHelp, ProjectsHelp, PayoutHelp];
    public const string Money = "money";
    public const string Exp = "exp";
    public const string Proff = "proff";
    public const string Reput = "reput";
    public const string Skill = "skill";
    public const string LanguageId = "languageID";
    public const string FirstEnterAfterUpdate = "FirstEnterAfterUpdate";
    public const string TotalEarnedMoney = "totalEarnedMoneyAchManager";
    public const string TotalEarnedCoins = "totalEarnedCoinsAchManager";

    /// <summary>The key of entry <paramref name="index"/> of a list: the word followed by the decimal index.</summary>
    public static string ListKey(string word, int index) => word + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
