using System.Globalization;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Studio;

/// <summary>The studio's small statistics panel, written once at start in fixed English texts.</summary>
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
        var c = CultureInfo.InvariantCulture;
        _shownSales = MainCompanyScript.TotalSales;
        IncomePerDayText.Text = "Income per day: " + LocalNumbers.Money(MainCompanyScript.IncomePerDay);
        CompanyLevelText.Text = "Company level: " + MainCompanyScript.CompanyLevel.ToString(c);
        TotalSalesText.Text = "Total sales: " + MainCompanyScript.TotalSales.ToString(c);
    }
}
