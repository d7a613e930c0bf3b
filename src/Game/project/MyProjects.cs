using CodeCareer.Core;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;
using CodeCareer.Text;

namespace CodeCareer.Project;

/// <summary>
/// The player's own website project in its one slot: bought, named, developed in own-project work
/// shifts up to 100 %, then updated, promoted, worn down and bugged.
/// </summary>
public sealed class MyProjects : Behaviour, ICheckedData
{
    /// <summary>The most characters a project's name may have.</summary>
    public const int NameLimit = 32;

    private const int StepPercent = 10;
    private const int DonePercent = 100;
    private const int MinUsers = 10;
    private const int AdsUserLimit = 1000;
    private const int SlowGrowthLimit = 75;
    private const int SlowGrowth = 3;
    private const float FastGrowth = 0.04f;
    private const float Wear = -0.02f;
    private const double AdsGrowth = 1.2;
    private const double AdsPricePerUser = 0.6;
    private const float BaseIncomePerUnit = 0.1f;
    private const float SeoIncomePerUnit = 0.2f;
    private const int BugChance = 20;
    private const int BugDraw = 4;

    // The Part's green (0, 128, 0) and red (204, 0, 0) on a 0-1 scale saturate to pure green and red.

    public Game game = null!;
    private int BuyStatus_1_Button;
    public SceneObject MyProjectMenu = null!;
    public SceneObject FirstMyProject = null!;
    public SceneObject FirstMyProjectMenu = null!;
    public SceneObject AllText_1_Button = null!;
    public SceneObject SiteNameText_1_Button = null!;
    /// <summary>The slot button's caption while the slot is bought and its project not yet made.</summary>
    public SceneObject BoughtText_1_Button = null!;
    public TextLabel SiteName_1_Button = null!;
    public TextLabel SiteName_1_Button_2 = null!;
    public string SiteName_1_ = "";
    public InputField InField = null!;
    public Dropdown DropDown_1_Button = null!;
    public int Genre_1_Button = -1;
    private int ComplitedPercent_1_;
    public TextLabel Status_Button_1 = null!;
    public TextLabel Status_2_Button_1 = null!;
    private int CreatingStatus;
    public TextLabel CreateOrUpdate_Button_1_Text = null!;
    public int users = 10;
    public TextLabel usersText = null!;
    private float incomePerUnit = BaseIncomePerUnit;
    public TextLabel incomePerUnitText = null!;
    private float EarnedMoney;
    public TextLabel EarnedMoneyText = null!;
    public int AdsPrice;
    public TextLabel AdsPriceText = null!;
    public TextLabel SEOPriceText = null!;
    public int income;
    public TextLabel SiteNameText2 = null!;
    public TextLabel statusText2 = null!;
    public int BugFinded;

    /// <summary>The language keys of the genres the creation form offers, in order.</summary>
    [RequiredData] public string[] genres = [];

    /// <summary>The price of the project slot.</summary>
    [RequiredData] public int SlotPrice;

    /// <summary>The price of the search-engine optimisation, bought once.</summary>
    [RequiredData] public int SeoPrice;

    /// <summary>Development progress in percent.</summary>
    public int Progress => ComplitedPercent_1_;

    /// <summary>Whether the project has reached 100 % and works.</summary>
    public bool Working => CreatingStatus == 1;

    /// <summary>The slot: 0 not bought, 1 bought and being named, 2 a named project.</summary>
    public int SlotState => BuyStatus_1_Button;

    /// <summary>Income per user.</summary>
    public float IncomePerUnit => incomePerUnit;

    protected override void Start()
    {
        FillGenres();
        BugFinded = Store.GetInt(Log, ProjectKeys.BugFinded, BugFinded, 0, 1);
        users = Store.GetCount(Log, ProjectKeys.Users, users);
        incomePerUnit = Store.GetFloat(Log, ProjectKeys.IncomePerUnit, incomePerUnit, BaseIncomePerUnit, SeoIncomePerUnit);
        ComplitedPercent_1_ = Store.GetInt(Log, ProjectKeys.ComplitedPercent, ComplitedPercent_1_, 0, DonePercent);
        BuyStatus_1_Button = Store.GetInt(Log, ProjectKeys.BuyStatus, BuyStatus_1_Button, 0, 2);
        SiteName_1_ = Store.GetName(Log, ProjectKeys.SiteName, Text(TextKeys.ProjectDefaultName), NameLimit);
        // The form shows the name its OK would confirm, the one typed before a restart too.
        if (Store.HasKey(ProjectKeys.SiteName))
            InField.SetTextWithoutNotify(SiteName_1_);

        ShowUsers();
        ShowIncomePerUnit();
        ShowIncome();
        ShowAdsPrice();
        ShowOffer(SEOPriceText, incomePerUnit != SeoIncomePerUnit, SeoPrice);
        if (ComplitedPercent_1_ >= DonePercent)
        {
            CreatingStatus = 1;
            ShowWorking();
        }
        if (BuyStatus_1_Button is 1 or 2)
        {
            SiteName_1_Button.Text = SiteName_1_;
            SiteNameText2.Text = SiteName_1_;
            SiteName_1_Button_2.Text = SiteName_1_;
            ShowBoughtSlot();
        }
        if (CreatingStatus == 0)
        {
            ShowProgress();
            CreateOrUpdate_Button_1_Text.Text = Text(TextKeys.ProjectDevelop);
        }
        else
        {
            CreateOrUpdate_Button_1_Text.Text = Text(TextKeys.ProjectUpdate);
        }
        if (BugFinded == 1)
        {
            Store.SetInt(ProjectKeys.BugFinded, 1);
            ShowBug();
        }
        if (users <= MinUsers - 1)
        {
            users = MinUsers;
            ShowUsers();
            Store.SetInt(ProjectKeys.Users, users);
            ShowIncome();
        }
    }

    /// <summary>The slot button: buys the slot at its price, or opens the creation form or the project screen.</summary>
    public void Buy_1_Button()
    {
        switch (BuyStatus_1_Button)
        {
            case 1:
                Open(FirstMyProject);
                break;
            case 2:
                Open(FirstMyProjectMenu);
                break;
            case 0 when game.money >= SlotPrice:
                BuyStatus_1_Button = 1;
                game.money -= SlotPrice;
                game.SaveMoney();
                Store.SetInt(ProjectKeys.BuyStatus, 1);
                Open(FirstMyProject);
                ShowBoughtSlot();
                SiteName_1_Button.Text = Text(TextKeys.ProjectDefaultName);
                break;
        }
    }

    /// <summary>The name field was edited: takes the name and the chosen genre.</summary>
    public void SaveName()
    {
        SiteName_1_ = InField.Text;
        Store.SetString(ProjectKeys.SiteName, SiteName_1_);
        Genre_1_Button = DropDown_1_Button.Value;
        SiteName_1_Button.Text = SiteName_1_;
    }

    /// <summary>The creation form's OK: confirms a non-empty name and opens the project screen.</summary>
    public void OkButton()
    {
        if (SiteName_1_.Length == 0)
            return;
        FirstMyProject.SetShown(false);
        FirstMyProjectMenu.SetShown(true);
        BuyStatus_1_Button = 2;
        Store.SetInt(ProjectKeys.BuyStatus, 2);
        ShowBoughtSlot();
        SiteName_1_Button_2.Text = SiteName_1_;
        // The project screen's second name line is otherwise only filled at start, and would stay empty.
        SiteNameText2.Text = SiteName_1_;
    }

    /// <summary>The develop, update or fix button: starts an own-project work shift.</summary>
    public void CreateOrUpdate()
    {
        var wasWorking = CreatingStatus == 1;
        game.CreateMyProject(FirstMyProjectMenu);
        CreateOrUpdate_Button_1_Text.Text = wasWorking ? Text(TextKeys.ProjectUpdate) : Text(TextKeys.ProjectDevelop);
    }

    /// <summary>A development or update shift is complete: progress, or growth of a working project; an open bug is fixed.</summary>
    public void finishCreatingOrUpdate()
    {
        var s = CreatingStatus;
        if (s == 0)
        {
            ComplitedPercent_1_ += StepPercent;
            Store.SetInt(ProjectKeys.ComplitedPercent, ComplitedPercent_1_);
            ShowProgress();
        }
        if (ComplitedPercent_1_ >= DonePercent && s == 0)
        {
            CreatingStatus = 1;
            CreateOrUpdate_Button_1_Text.Text = Text(TextKeys.ProjectUpdate);
            Status_Button_1.Text = Text(TextKeys.ProjectStatus) + Text(TextKeys.ProjectWorking);
            Status_2_Button_1.Text = Text(TextKeys.ProjectWorking);
            Status_2_Button_1.Color = Scenes.Theme.Gain;
            statusText2.Text = Text(TextKeys.ProjectWorking);
            Store.SetInt(ProjectKeys.Users, users);
            Store.SetFloat(ProjectKeys.IncomePerUnit, incomePerUnit);
        }
        else if (s == 1)
        {
            users = users > SlowGrowthLimit ? (int)(users + users * FastGrowth) : users + SlowGrowth;
            Store.SetInt(ProjectKeys.Users, users);
            ShowIncome();
            ShowUsers();
        }
        if (BugFinded == 1)
        {
            BugFinded = 0;
            Store.SetInt(ProjectKeys.BugFinded, 0);
            ShowWorking();
        }
    }

    /// <summary>One wear step of a working project: about 2 % of the users go, and a bug may appear.</summary>
    public void MakeStep()
    {
        if (CreatingStatus != 1)
            return;
        users = users <= MinUsers ? MinUsers : (int)(users + users * Wear);
        Store.SetInt(ProjectKeys.Users, users);
        ShowUsers();
        ShowIncome();
        ShowAdsPrice();
        if (Random.Range(0, BugChance) == BugDraw)
        {
            BugFinded = 1;
            Store.SetInt(ProjectKeys.BugFinded, 1);
            ShowBug();
        }
    }

    /// <summary>Search-engine optimisation, once: income per user 0.1 → 0.2 at its price.</summary>
    public void BuySEO()
    {
        if (incomePerUnit != BaseIncomePerUnit || game.money < SeoPrice || CreatingStatus != 1)
            return;
        game.money -= SeoPrice;
        game.SaveMoney();
        incomePerUnit = SeoIncomePerUnit;
        Store.SetFloat(ProjectKeys.IncomePerUnit, incomePerUnit);
        ShowIncomePerUnit();
        ShowIncome();
        ShowOffer(SEOPriceText, false, SeoPrice);
    }

    /// <summary>An ad campaign: users × 1.2 for 0.6 a user, while the project works and has fewer than 1000 users.</summary>
    public void BuyADS()
    {
        if (CreatingStatus == 1 && users < AdsUserLimit)
        {
            var price = (int)(users * AdsPricePerUser);
            if (game.money >= price)
            {
                game.money -= price;
                game.SaveMoney();
                users = (int)(users * AdsGrowth);
                AdsPrice = (int)(users * AdsPricePerUser);
                ShowOffer(AdsPriceText, true, AdsPrice);
                ShowUsers();
                Store.SetInt(ProjectKeys.Users, users);
                ShowIncome();
            }
        }
        if (CreatingStatus == 1 && users >= AdsUserLimit)
            ShowOffer(AdsPriceText, false, AdsPrice);
    }

    /// <summary>Counts the project's income: nothing while in development or bugged, else income per user × users.</summary>
    public void CountIncome() =>
        income = CreatingStatus == 0 || BugFinded == 1 ? 0 : (int)(incomePerUnit * users);

    /// <summary>Opens the own-projects menu from the main menu, or closes it again.</summary>
    public void MenuHideAndOpen()
    {
        var open = !MyProjectMenu.ShownSelf;
        MyProjectMenu.SetShown(open);
        game.mainMenu.SetShown(!open);
    }

    /// <summary>The back button of the creation form and of the project screen: the own-projects menu again.</summary>
    public void BackToMenu()
    {
        FirstMyProject.SetShown(false);
        FirstMyProjectMenu.SetShown(false);
        MyProjectMenu.SetShown(true);
    }

    public IEnumerable<DataProblem> CheckData()
    {
        if (genres.Length == 0)
            yield return new(nameof(genres), "needs at least one genre");
        // A price of nothing or less would open the slot or the SEO for free, or pay the player for them.
        if (SlotPrice < 1)
            yield return new(nameof(SlotPrice), "must be at least 1");
        if (SeoPrice < 1)
            yield return new(nameof(SeoPrice), "must be at least 1");
    }

    private void FillGenres()
    {
        DropDown_1_Button.Options.Clear();
        foreach (var key in genres)
            DropDown_1_Button.Options.Add(LocalizationManager.Localized(key));
    }

    private void Open(SceneObject panel)
    {
        MyProjectMenu.SetShown(false);
        panel.SetShown(true);
    }

    // A bought slot reads as empty until the form's OK makes its project; then it shows the project.
    private void ShowBoughtSlot()
    {
        AllText_1_Button.SetShown(false);
        BoughtText_1_Button.SetShown(BuyStatus_1_Button == 1);
        SiteNameText_1_Button.SetShown(BuyStatus_1_Button == 2);
    }

    private void ShowProgress()
    {
        var done = Text(TextKeys.ProjectCompleted).Replace("{0}", LocalNumbers.Amount(ComplitedPercent_1_), StringComparison.Ordinal);
        Status_Button_1.Text = Text(TextKeys.ProjectStatus) + done;
        statusText2.Text = Text(TextKeys.ProjectStatus) + done;
        Status_2_Button_1.Text = done;
    }

    private void ShowWorking()
    {
        if (CreatingStatus == 1)
            CreateOrUpdate_Button_1_Text.Text = Text(TextKeys.ProjectUpdate);
        Status_Button_1.Text = Text(TextKeys.ProjectStatus) + Text(TextKeys.ProjectWorking);
        statusText2.Text = Text(TextKeys.ProjectStatus) + Text(TextKeys.ProjectWorking);
        Status_2_Button_1.Text = Text(TextKeys.ProjectWorking);
        Status_2_Button_1.Color = Scenes.Theme.Gain;
    }

    private void ShowBug()
    {
        CreateOrUpdate_Button_1_Text.Text = Text(TextKeys.ProjectFixBug);
        Status_Button_1.Text = Text(TextKeys.ProjectStatus) + Text(TextKeys.ProjectBug);
        statusText2.Text = Text(TextKeys.ProjectStatus) + Text(TextKeys.ProjectBug);
        Status_2_Button_1.Text = Text(TextKeys.ProjectBug);
        Status_2_Button_1.Color = Scenes.Theme.Warning;
    }

    private void ShowUsers() => usersText.Text = Text(TextKeys.Users) + LocalNumbers.Amount(users);

    private void ShowIncomePerUnit() => incomePerUnitText.Text = Text(TextKeys.IncomePerUser) + LocalNumbers.Amount(incomePerUnit);

    private void ShowIncome()
    {
        EarnedMoney = incomePerUnit * users;
        EarnedMoneyText.Text = Text(TextKeys.Income) + LocalNumbers.Amount(EarnedMoney) + "$";
    }

    private void ShowAdsPrice()
    {
        AdsPrice = (int)(users * AdsPricePerUser);
        ShowOffer(AdsPriceText, users < AdsUserLimit, AdsPrice);
    }

    // An offer's price is an amount, in the money colour; "Not available" is no amount and reads as dim text.
    private static void ShowOffer(TextLabel offer, bool available, int price)
    {
        offer.Text = available ? LocalNumbers.Money(price) : Text(TextKeys.ProjectNotAvailable);
        offer.Color = available ? Scenes.Theme.Money : Scenes.Theme.TextDim;
    }

    private static string Text(string key) => LocalizationManager.Localized(key);

}
