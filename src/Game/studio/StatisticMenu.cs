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
    private int _shownSales;

    protected override void Start() => ReloadText();

    // The total grows with every tick of a development; the lines are written again only when it changed.
    protected override void Update()
    {
        if (_shownSales != MainCompanyScript.TotalSales)
            ReloadText();
    }

    /// <summary>Fills the three statistics lines.</summary>
    public void ReloadText()
    {
        _shownSales = MainCompanyScript.TotalSales;
        IncomePerDayText.Text = LocalizationManager.Localized(TextKeys.IncomePerDay) + LocalNumbers.Money(MainCompanyScript.IncomePerDay);
        CompanyLevelText.Text = LocalizationManager.Localized(TextKeys.StudioCompanyLevel) + LocalNumbers.Amount(MainCompanyScript.CompanyLevel);
        TotalSalesText.Text = LocalizationManager.Localized(TextKeys.StudioTotalSales) + LocalNumbers.Amount(MainCompanyScript.TotalSales);
    }
}
