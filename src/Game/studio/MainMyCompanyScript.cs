using CodeCareer.Core;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Save;
using CodeCareer.Text;

namespace CodeCareer.Studio;

/// <summary>
/// The game studio's profile: its name, director portrait and work strategy, loaded at creation so
/// that every start step can read them, and the money constants that price a game and its earnings.
/// </summary>
public sealed class MainMyCompanyScript : Behaviour, ICheckedData
{
    /// <summary>The highest work strategy; each one has its name and description in the language files.</summary>
    public const int MaxStrategy = 3;

    /// <summary>The most characters of a studio or game name the player types.</summary>
    public const int MaxNameLength = 32;

    public Game game = null!;
    public string CompanyName = "";
    public int DirectorIconID;
    public int WorkStrategy;
    public int CompanyLevel = 1;
    [RequiredData] public int IncomePerDay;
    [RequiredData] public int TotalSales;
    [RequiredData] public int BaseMoneyReward;
    [RequiredData] public int DevMoneyCoef;
    [RequiredData] public int EarnMoneyCoef;
    [RequiredData] public int DoubleTestCoef;

    protected override void Awake()
    {
        CompanyName = Store.GetName(Log, StudioKeys.MyCompanyName, LocalizationManager.Localized(TextKeys.StudioDefaultName), MaxNameLength);
        DirectorIconID = Store.GetInt(StudioKeys.DirectorIDMyCompany, DirectorIconID);
        WorkStrategy = Store.GetInt(Log, StudioKeys.WorkStrategy, WorkStrategy, 0, MaxStrategy);
        TotalSales = Store.GetCount(Log, StudioKeys.MyCompanyTotalSales, TotalSales);
    }

    /// <summary>Adds a development's step of sales to the studio's total, which the profile shows.</summary>
    public void AddSales(int sales)
    {
        TotalSales = Saturating.Add(TotalSales, sales);
        Store.SetInt(StudioKeys.MyCompanyTotalSales, TotalSales);
    }

    public IEnumerable<DataProblem> CheckData()
    {
        if (BaseMoneyReward < 1)
            yield return new(nameof(BaseMoneyReward), "must be at least 1");
        if (CompanyLevel < 1)
            yield return new(nameof(CompanyLevel), "must be at least 1");
        // Negative percentages could make a price negative, and paying it would add money.
        foreach (var (name, value) in new[]
                 {
                     (nameof(DevMoneyCoef), DevMoneyCoef), (nameof(EarnMoneyCoef), EarnMoneyCoef), (nameof(DoubleTestCoef), DoubleTestCoef),
                 })
        {
            if (value < 0)
                yield return new(name, "must be 0 or more");
        }
    }
}
