using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;
using CodeCareer.Project;
using CodeCareer.Realty;
using CodeCareer.Text;
using CodeCareer.Website;

namespace CodeCareer.Core;

/// <summary>
/// The day's payout window: the real estate's and the website's income of the day, taken plainly or
/// doubled by a rewarded ad; taking it grows the website's users and restarts the clock.
/// </summary>
public sealed class MoneyGetter : Behaviour
{
    public Game game = null!;
    public RealtManger realrmanger = null!;
    public SiteManager sitemanager = null!;
    public SiteStat sitestat = null!;
    public TimeManager timemanager = null!;

    /// <summary>The own project, which wears and counts its income once a day, at the day's end.</summary>
    public MyProjects myprojects = null!;
    public SceneObject BlockPanel = null!;
    public SceneObject MoneyGetterMenuByTime = null!;
    public bool MoneyRecieved = true;
    public TextLabel RealtReward = null!, SiteReward = null!, TotalRewardText = null!, TotalX2Text = null!;
    private int RealtRewardMoney;
    private int SiteRewardMoney;
    private int SiteUserReward;

    // The window is open and its payout not yet taken; every take path checks it, so a day pays once.
    private bool _waiting;

    private const string NewDayIcon = "icon_clock";

    // The day ended during a shift: the window opens once the shift's finish screen is closed.
    private bool _dueAfterShift;

    /// <summary>Says "A new day" when a day ends with nothing to pay, in place of the window.</summary>
    public Toast toast = null!;

    /// <summary>The payout window is open with the day's income waiting.</summary>
    public bool PayoutWaiting => _waiting;

    /// <summary>
    /// The clock reached the day's end and has stopped: the payout window opens, or, during a shift, waits
    /// (with the clock) until the shift's finish screen is closed.
    /// </summary>
    public void DayEnded()
    {
        MoneyRecieved = false;
        if (game.InShift)
            _dueAfterShift = true;
        else
            OpenGetMoneyMenu();
    }

    protected override void Update()
    {
        if (!_dueAfterShift || game.InShift)
            return;
        _dueAfterShift = false;
        OpenGetMoneyMenu();
    }

    /// <summary>
    /// Sums the day's income and opens the payout window over its blocker. A day that pays nothing opens
    /// no window (there is nothing to take or double): it is taken at once and the clock goes on.
    /// </summary>
    public void OpenGetMoneyMenu()
    {
        myprojects.MakeStep();
        myprojects.CountIncome();
        RealtRewardMoney = RealtyDayIncome();
        SiteRewardMoney = SiteDayIncome();
        SiteUserReward = sitemanager.site.IsBuy ? sitemanager.sitesettings.BonusedUserPerDay : 0;

        var texts = LocalizationManager.instance!;
        var total = Saturating.Add(RealtRewardMoney, SiteRewardMoney);
        RealtReward.Text = texts.GetLocalizedValue(TextKeys.RealtReward) + Decimal(RealtRewardMoney) + "$";
        SiteReward.Text = texts.GetLocalizedValue(TextKeys.SiteReward) + Decimal(SiteRewardMoney) + "$";
        TotalRewardText.Text = texts.GetLocalizedValue(TextKeys.Total) + Decimal(total) + "$";
        TotalX2Text.Text = texts.GetLocalizedValue(TextKeys.YouCanGet) + Decimal(Saturating.Add(total, total)) + "$"
            + texts.GetLocalizedValue(TextKeys.JustWatchAds);

        MoneyRecieved = false;
        _waiting = true;
        if (total == 0)
        {
            Take(1);
            toast.Show(NewDayIcon, texts.GetLocalizedValue(TextKeys.NewDayToast));
            return;
        }
        BlockPanel.SetShown(true);
        MoneyGetterMenuByTime.SetShown(true);
    }

    /// <summary>What the day's payout would pay now: the owned properties' and the website's income, as the window sums them.</summary>
    public int PassiveDayIncome() => Saturating.Add(RealtyDayIncome(), SiteDayIncome());

    private int RealtyDayIncome()
    {
        var income = 0;
        foreach (var b in realrmanger.buissnees)
            if (b.IsBuy)
                income = Saturating.Add(income, b.dayReward);
        return income;
    }

    private int SiteDayIncome() => sitemanager.site.IsBuy ? sitemanager.sitesettings.DayIncome() : 0;

    /// <summary>Takes the day's payout plainly; every fifth payout or shift asks for an interstitial.</summary>
    public void GetMoneyByTimeButton()
    {
        if (!_waiting)
            return;
        Take(1);
        game.playedGameCount += 1;
        if (game.playedGameCount >= 5)
        {
            game.playedGameCount = 0;
            game.adscript!.ShowListAd();
        }
    }

    /// <summary>The doubling button: asks for a rewarded ad that doubles the payout once watched.</summary>
    public void GetX2Money()
    {
        if (!_waiting)
            return;
        game.X2Mode = 2;
        game.watchAd();
    }

    /// <summary>The doubling ad was watched to its reward: takes twice the payout (the users gained are not doubled).</summary>
    public void GetX2Reward()
    {
        if (_waiting)
            Take(2);
    }

    protected override void OnQuit()
    {
        // Quitting with the window open (or its doubling ad playing, or due after a shift) still pays the day, before the flush.
        if (_dueAfterShift)
        {
            _dueAfterShift = false;
            OpenGetMoneyMenu();
        }
        if (_waiting)
            Credit(1);
    }

    private void Take(int factor)
    {
        MoneyRecieved = true;
        BlockPanel.SetShown(false);
        MoneyGetterMenuByTime.SetShown(false);
        timemanager.StartTime();
        Sounds.Raise(SoundEffect.Coin);
        Credit(factor);
        Store.Save();
        Store.Backup();
    }

    private void Credit(int factor)
    {
        _waiting = false;
        var credited = Times(RealtRewardMoney, factor);
        game.GetReward(credited);
        var site = sitemanager.site;
        if (site.IsBuy)
        {
            var siteMoney = Times(SiteRewardMoney, factor);
            game.GetReward(siteMoney);
            credited = Saturating.Add(credited, siteMoney);
            // The users grow first, so the refreshed panels show what the next payout pays.
            if (site.Users + SiteUserReward <= sitemanager.maxUser)
            {
                site.Users += SiteUserReward;
                site.ReloadUsersForAch();
            }
            sitemanager.sitesettings.SliderValueChanged();
            sitestat.LoadInfoStat();
        }
        // Written before the flush, so a crash right after keeps the users with the money.
        site.SaveInFile(Store);
        // The statistics show the days' payouts as credited (a part below 1 credits nothing).
        game.graph.GetNum(credited);
    }

    private static int Times(int amount, int factor) => (int)Math.Clamp((long)amount * factor, int.MinValue, int.MaxValue);

    private static string Decimal(int value) => LocalNumbers.Amount(value);
}
