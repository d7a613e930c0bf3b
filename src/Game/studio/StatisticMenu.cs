using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Studio;

/// <summary>The studio's small statistics panel, written once at start.</summary>
public sealed class StatisticMenu : Behaviour
{
    public MainMyCompanyScript MainCompanyScript = null!;
    public TextLabel IncomePerDayText = null!;
    public TextLabel CompanyLevelText = null!;
    public TextLabel TotalSalesText = null!;

    protected override void Start() => ReloadText();

    /// <summary>Fills the three statistics lines.</summary>
    public void ReloadText()
    {
        IncomePerDayText.Text = LocalizationManager.Localized(TextKeys.IncomePerDay) + LocalNumbers.Money(MainCompanyScript.IncomePerDay);
        CompanyLevelText.Text = LocalizationManager.Localized(TextKeys.StudioCompanyLevel) + LocalNumbers.Amount(MainCompanyScript.CompanyLevel);
        TotalSalesText.Text = LocalizationManager.Localized(TextKeys.StudioTotalSales) + LocalNumbers.Amount(MainCompanyScript.TotalSales);
    }
}
