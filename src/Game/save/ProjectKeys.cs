namespace CodeCareer.Save;

/// <summary>Keys of the own project in the saved-state store.</summary>
public static class ProjectKeys
{
    public const string BuyStatus = "BuyStatus_1_Button";
    public const string SiteName = "SiteName_1_";
    public const string ComplitedPercent = "ComplitedPercent_1_";
    // Lower case: the website's users are "Users", a different key.
    public const string Users = "users";
    public const string IncomePerUnit = "incomePerUnit";
    public const string BugFinded = "BugFinded";
}
