using System.Globalization;
using CodeCareer.Core;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;
using CodeCareer.Shops;
using CodeCareer.Text;

namespace CodeCareer.Studio;

/// <summary>
/// The studio's one game in development: set up (genre, platform, name, double testing, price), paid,
/// advanced on every clock tick by its difficulty, and collected at 100 %.
/// </summary>
public sealed class GameCreatingMenu : Behaviour, ICheckedData
{
    private const int Complete = 100;

    public MainMyCompanyScript myCompany = null!;
    public Game game = null!;
    public DropdownInfoChange Dropdown_1 = null!;
    public DropdownInfoChange Dropdown_2 = null!;
    public Slider slider = null!;
    public InputField TextField = null!;
    public Toggle toggle = null!;
    /// <summary>On the set-up panel: what the planned game earns at 100 %.</summary>
    public TextLabel EstimateText = null!;

    public TextLabel GameNameText = null!, GameStatusText = null!, MainMenuButtonText = null!, SalesText = null!,
        FinishButtonText = null!, StarDevelopingButtonText = null!, SpendingText = null!, TotalText = null!, EarnText = null!,
        DevPercentInfoText = null!;
    public int DevStatusPercent;

    /// <summary>A game is developed to the end and waits for its earnings to be collected.</summary>
    public bool GameFinished => GameCreatingStatus && DevStatusPercent >= Complete;
    public int Difficulty;
    public int Sales;
    public int DevPrice;
    public int EarnedMoney;
    public int riskPersent;
    public int GenreLevel = 1;
    public int PlatformLevel = 1;
    public string GameName = "";
    public int Dropdown_1_value, Dropdown_2_value;
    public bool GameCreatingStatus;
    public SceneObject FirstLevelCreatingMenu = null!, SecondLevelCreatingMenu = null!, FinishLevelCreatingMenu = null!;
    public string locTotalText = "", locEarnedText = "", locStatDevelopingText = "", locSpendingText = "", locSalesText = "";

    protected override void Start()
    {
        LoadLocalizedText();
        if (Store.GetInt(StudioKeys.GameCreatingStatus) == 1)
        {
            GameCreatingStatus = true;
            ShowPanel(FinishLevelCreatingMenu);
            Difficulty = Store.GetInt(Log, StudioKeys.MyCompanyDifficulty, 0, 1, 3);
            DevStatusPercent = Store.GetInt(Log, StudioKeys.MyCompanyDevStatusPercent, 0, 0, Complete);
            EarnedMoney = Store.GetCount(Log, StudioKeys.MyCompanyDevEarnedMoney, 0);
            DevPrice = Store.GetCount(Log, StudioKeys.MyCompanyDevPrice, 0);
            Sales = Store.GetCount(Log, StudioKeys.MyCompanySale, 0);
            riskPersent = Store.GetInt(Log, StudioKeys.MyCompanyRiskPersent, riskPersent, -50, 50);
            GameName = Store.GetName(Log, StudioKeys.MyCompanyGameName, "", MainMyCompanyScript.MaxNameLength);
            GameNameText.Text = Text(TextKeys.GameNameMyCompany) + GameName;
            ShowCostLine();
            ShowProgressLines();
            slider.Value = DevStatusPercent;
            StatusInfoReload(DevStatusPercent);
        }
        else
        {
            ShowPanel(FirstLevelCreatingMenu);
            StatusInfoReload(0);
        }
        ReloadDropDown();
    }

    /// <summary>Caches the five prefixes of the progress lines in the current language.</summary>
    public void LoadLocalizedText()
    {
        locTotalText = Text(TextKeys.TotalMyCompany);
        locEarnedText = Text(TextKeys.EarnedMyCompany);
        locSpendingText = Text(TextKeys.SpendMyCompany);
        locStatDevelopingText = Text(TextKeys.StatDevMyCompany);
        locSalesText = Text(TextKeys.SalesMyCompany);
    }

    /// <summary>Refreshes the status texts and adds one step of sales, to this game's and to the studio's total.</summary>
    public void StatusInfoReload(int Percent)
    {
        ShowStatus(Percent);
        var step = Difficulty * Random.Range(1, 9) * myCompany.CompanyLevel;
        Sales += step;
        Store.SetInt(StudioKeys.MyCompanySale, Sales);
        myCompany.AddSales(step);
        SalesText.Text = locSalesText + LocalNumbers.Amount(Sales);
    }

    /// <summary>
    /// The main menu's studio tile: the percentage while a game is in development, which every line of
    /// the studio screen shows too; the finished "100%" until the studio is opened; else the studio name.
    /// </summary>
    public void ShowMainMenuTile()
    {
        if (GameCreatingStatus)
            MainMenuButtonText.Text = DevStatusPercent.ToString(CultureInfo.InvariantCulture) + "%";
        else if (MainMenuButtonText.Text != OpenScript.FinishedButtonText)
            MainMenuButtonText.Text = myCompany.CompanyName;
    }

    private void ShowStatus(int Percent)
    {
        if (GameCreatingStatus)
        {
            var percent = Percent.ToString(CultureInfo.InvariantCulture);
            GameStatusText.Text = Text(TextKeys.Developing) + " (" + percent + "%)...";
            FinishButtonText.Text = DevStatusPercent < Complete
                ? percent + "%"
                : Text(TextKeys.Finish) + "(+" + LocalNumbers.Money(EarnedMoney) + ")";
        }
        else
        {
            GameStatusText.Text = Text(TextKeys.CreateNewGame);
        }
        ShowMainMenuTile();
    }

    /// <summary>Refills both lists from the researched genre and platform levels.</summary>
    public void ReloadDropDown()
    {
        Dropdown_1.ReloadDropdownList(GenreLevel);
        Dropdown_2.ReloadDropdownList(PlatformLevel);
    }

    /// <summary>Draws the risk of a new game from the range of the studio's work strategy.</summary>
    public void CountRiskPersent()
    {
        var spread = RiskSpread(myCompany.WorkStrategy);
        riskPersent = spread switch
        {
            < 0 => riskPersent,
            0 => 0,
            _ => Random.Range(-spread, spread + 1),
        };
    }

    // The widest risk of each work strategy, in percent either way; -1 for a strategy without one.
    private static int RiskSpread(int strategy) => strategy switch { 0 => 0, 1 => 10, 2 => 30, 3 => 50, _ => -1 };

    /// <summary>The idle panel's way to the set-up panel, priced for the selection it shows.</summary>
    public void OpenCreatingSetup()
    {
        if (GameCreatingStatus)
            return;
        FirstLevelCreatingMenu.SetShown(false);
        SecondLevelCreatingMenu.SetShown(true);
        ReloadPriceInfo();
    }

    /// <summary>Back from the set-up panel to the idle panel.</summary>
    public void CloseCreatingSetup()
    {
        if (GameCreatingStatus)
            return;
        SecondLevelCreatingMenu.SetShown(false);
        FirstLevelCreatingMenu.SetShown(true);
    }

    /// <summary>Pays the price of the current selection and starts the development.</summary>
    public void StartGameDevButtonClick()
    {
        // The price charged is the one of the selection now, whatever changed it.
        ReloadPriceInfo();
        if (game.money < DevPrice)
            return;
        // An empty name takes the one the field shows greyed out.
        GameName = TextField.Text.Length > 0 ? TextField.Text : TextField.Placeholder;
        Store.SetString(StudioKeys.MyCompanyGameName, GameName);
        GameNameText.Text = Text(TextKeys.GameNameMyCompany) + GameName;
        Store.SetInt(StudioKeys.GameCreatingStatus, 1);
        CountRiskPersent();
        Store.SetInt(StudioKeys.MyCompanyRiskPersent, riskPersent);
        game.WithdrawMoney(DevPrice);
        EarnedMoney = 0;
        FinishButtonText.Text = "0%";
        ShowCostLine();
        ShowProgressLines();
        ShowPanel(FinishLevelCreatingMenu);
        slider.Value = 0;
        GameCreatingStatus = true;
        Difficulty = Random.Range(1, 4);
        Store.SetInt(StudioKeys.MyCompanyDifficulty, Difficulty);
        Store.SetInt(StudioKeys.MyCompanyDevPrice, DevPrice);
        ShowStatus(DevStatusPercent);
    }

    /// <summary>Computes and shows the price of the selected genre and platform, with double testing when on.</summary>
    public void ReloadPriceInfo()
    {
        // While a game is in development its price is the one paid, which its earnings are computed from.
        if (GameCreatingStatus)
            return;
        var g = Dropdown_1.GetDropdownID();
        var p = Dropdown_2.GetDropdownID();
        var baseReward = myCompany.BaseMoneyReward;
        DevPrice = g == 0 && p == 0
            ? 2 * baseReward
            : baseReward * (g + p + 2) * (myCompany.DevMoneyCoef + 100) / 100;
        if (toggle.IsOn)
            DevPrice = DevPrice * (myCompany.DoubleTestCoef + 100) / 100;
        StarDevelopingButtonText.Text = LocalNumbers.Amount(DevPrice);
        // The start button greys, and says what is missing, while the money does not cover the price.
        PriceTag.Ask(StarDevelopingButtonText, DevPrice);
        ShowEstimate();
    }

    // What the planned game pays at 100 %, as the development computes it: a range while the strategy takes a risk.
    private void ShowEstimate()
    {
        var earned = DevPrice * (Complete + myCompany.EarnMoneyCoef) / 100;
        var spread = RiskSpread(myCompany.WorkStrategy);
        EstimateText.Text = spread <= 0
            ? Text(TextKeys.StudioEstimate).Replace("{0}", LocalNumbers.Money(earned), StringComparison.Ordinal)
            : Text(TextKeys.StudioEstimateRange)
                .Replace("{0}", LocalNumbers.Money(earned - spread * earned / 100), StringComparison.Ordinal)
                .Replace("{1}", LocalNumbers.Money(earned + spread * earned / 100), StringComparison.Ordinal);
    }

    /// <summary>Takes the typed game name.</summary>
    public void ChangeGameName() => GameName = TextField.Text;

    /// <summary>At 100 %, pays the earnings and returns to the idle panel.</summary>
    public void FinishButtonClick()
    {
        if (DevStatusPercent < Complete)
            return;
        GameCreatingStatus = false;
        Store.SetInt(StudioKeys.GameCreatingStatus, 0);
        game.GetReward(EarnedMoney);
        ShowPanel(FirstLevelCreatingMenu);
        DevStatusPercent = 0;
        EarnedMoney = 0;
        Sales = 0;
        Store.SetInt(StudioKeys.MyCompanyDevStatusPercent, 0);
        Store.SetInt(StudioKeys.MyCompanyDevEarnedMoney, 0);
        Store.SetInt(StudioKeys.MyCompanyDevPrice, DevPrice);
        Store.SetInt(StudioKeys.MyCompanySale, 0);
        StatusInfoReload(0);
    }

    /// <summary>One clock tick: the development gains its difficulty in percent and its earnings are recomputed.</summary>
    public void AddIterationToComplete()
    {
        if (!GameCreatingStatus || DevStatusPercent >= Complete)
            return;
        DevStatusPercent += Difficulty;
        slider.Value = DevStatusPercent;
        if (DevStatusPercent > Complete)
            DevStatusPercent = Complete;
        Store.SetInt(StudioKeys.MyCompanyDevStatusPercent, DevStatusPercent);
        var a = DevPrice * (DevStatusPercent + myCompany.EarnMoneyCoef) / 100;
        EarnedMoney = a + riskPersent * a / 100;
        Store.SetInt(StudioKeys.MyCompanyDevEarnedMoney, EarnedMoney);
        StatusInfoReload(DevStatusPercent);
        ShowProgressLines();
    }

    public IEnumerable<DataProblem> CheckData()
    {
        // Every product on the way to the dearest game's earnings (double testing on, the highest
        // percentage and risk) must fit the 32-bit arithmetic.
        var products = new long[4];
        products[0] = (long)myCompany.BaseMoneyReward * (Dropdown_1.DropdownList.Count + Dropdown_2.DropdownList.Count)
            * (myCompany.DevMoneyCoef + 100);
        var price = products[0] / 100;
        products[1] = price * (myCompany.DoubleTestCoef + 100);
        price = Math.Max(price, products[1] / 100);
        products[2] = price * (Complete + myCompany.EarnMoneyCoef);
        products[3] = products[2] / 100 * 50;
        if (products.Max() > int.MaxValue)
            yield return new("myCompany", $"the dearest game would cost {price}, past what 32-bit arithmetic can earn from it; lower "
                + $"{nameof(MainMyCompanyScript)}'s {nameof(MainMyCompanyScript.BaseMoneyReward)} or its coefficients");
    }

    private void ShowPanel(SceneObject shown)
    {
        FirstLevelCreatingMenu.SetShown(shown == FirstLevelCreatingMenu);
        SecondLevelCreatingMenu.SetShown(shown == SecondLevelCreatingMenu);
        FinishLevelCreatingMenu.SetShown(shown == FinishLevelCreatingMenu);
    }

    private void ShowCostLine() => SpendingText.Text = locSpendingText + LocalNumbers.Money(DevPrice);

    // The development, earnings and balance lines.
    private void ShowProgressLines()
    {
        DevPercentInfoText.Text = locStatDevelopingText + LocalNumbers.Amount(DevStatusPercent) + "%";
        EarnText.Text = locEarnedText + LocalNumbers.Money(EarnedMoney);
        TotalText.Text = locTotalText + LocalNumbers.Money(EarnedMoney - DevPrice);
    }


    private static string Text(string key) => LocalizationManager.instance!.GetLocalizedValue(key);
}
