using CodeCareer.Ads;
using CodeCareer.Goals;
using CodeCareer.Platform.Ads;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;
using CodeCareer.Shops;
using CodeCareer.Text;

namespace CodeCareer.Core;

/// <summary>Five small ints that name the workplace's hardware levels.</summary>
#pragma warning disable CS8981 // the record keeps the game's given lower-case name
public sealed class level
#pragma warning restore CS8981
{
    public int Monitor;
    public int PC;
    public int mouse;
    public int table;
    public int keyboard;
}

/// <summary>
/// The player state and main screen: the five resources, the operations that credit, spend and store
/// them, the main screen's menu toggles, the work shift and the rewarded ad.
/// </summary>
public sealed partial class Game : Behaviour, ICheckedData
{
    public PrintMainGameText printMainGameText = null!;
    public AchievmentManager achievmentManager = null!;
    public int X2Mode = 1;
    public TimeManager timemanager = null!;
    public SkinManager skinmanager = null!;
    public QuestManagerScript questmanagerscript = null!;
    public AdScript adscript = null!;
    // No operation of Game reads it; the daily payout feeds it and the statistics menu shows it.
    public Graph graph = null!;
    public WorkCommercial workcommercial = null!;

    /// <summary>The side quests, told of every collected paid shift.</summary>
    public Quests quests = null!;
    public bool firstWorkHelp = true;
    public SceneObject FirstHelp = null!;
    private RewardedAd? rewardedAd;
    private string adUnitId = "";
    public FillBar workBar = null!;
    public Particles partics = null!;
    public BonusInGame bonusgame = null!;
    public CockroachMech cockroach = null!;
    public level levels = new();
    public TextLabel moneyText = null!, expText = null!;
    public TextLabel webFinishText = null!, webFinishX2Text = null!;
    // No operation reads it and no screen shows it.
    [OptionalWire] public TextLabel? monitorText;
    public TextLabel proffText = null!, reputText = null!, SkillText = null!;
    public int countOfMonitors;
    public int proff, reput, money, skill, exp;
    public int buf;
    public int index;
    public int countOfTup;
    public double webbuf = 1.0;
    public SceneObject shopPartsMenu = null!, shopMenuMain = null!, mainMenu = null!, statMenu = null!, workMenu = null!;
    public SceneObject webWork = null!, webWorkFinish = null!;
    public SceneObject[] webObj = [];
    [RequiredData] public string[] webStringArray = [];
    public SceneObject loadingAnimation = null!, loadingPanel = null!;
    [RequiredData] public int[] webAns = [];
    public bool statMenuFlag, workMenuFlag, shopMenuFlag, shopPartsMenuFlag;
    private int BugSeanceCount;
    private int OldIndex;
    private int BugBadAnswersCount;
    private bool WithMoney = true;
    private SceneObject? Copy;
    public int BonusCounter;
    public int playedGameCount;
    public bool firstSession = true;
    public SceneObject BlockPanel = null!;
    public SceneObject Helper = null!;
    public TextLabel expFinishText = null!, XexpFinishText = null!;
    public MoneyGetter moneygetter = null!;
    private int PlayCount;

    /// <summary>The texts of the four answer buttons of each question, in button order.</summary>
    [RequiredData] public string[][] webAnswerTexts = [];

    /// <summary>
    /// The tier of each question, 0 first. A shift asks only the questions whose tier is at most the
    /// player's hardware tier, which is the monitor's level in the parts shop.
    /// </summary>
    [RequiredData] public int[] questionTiers = [];

    /// <summary>The parts shop, whose monitor level opens the question tiers.</summary>
    public Shop shop = null!;

    /// <summary>The labels of the four answer buttons.</summary>
    public TextLabel[] answerLabels = [];

    /// <summary>A see-through cover over the answer buttons, shown while a wrong answer holds its question.</summary>
    public SceneObject answerHold = null!;

    /// <summary>The work screen's money text: what the running paid shift pays so far.</summary>
    public TextLabel webPayText = null!;

    // A finished shift's pay is on the finish screen, not yet collected.
    private bool _payWaiting;

    /// <summary>Floats a collected pay up from the money chip.</summary>
    public FloatingGain collectGain = null!;

    // A collected pay counts up on the money chip from what it showed before.
    private const double CountSeconds = 0.8;
    private int _countFrom;
    private double _countStartedAt = double.NegativeInfinity;

    private AmountText _moneyShown, _expShown, _proffShown, _reputShown, _skillShown, _payShown, _finishShown, _finishX2Shown;

    protected override void Awake() => adUnitId = Runtime.Ads.Settings.RewardedUnitId;

    protected override void Start()
    {
        if (Store.GetInt(SaveKeys.FirstSession, 0) == 0)
        {
            Store.SetInt(SaveKeys.FirstSession, 1);
            BlockPanel.SetShown(true);
            Helper.SetShown(true);
        }
        firstSession = false;
        firstWorkHelp = Store.GetInt(SaveKeys.FirstWorkHelp, 0) == 0;
        money = Store.GetCount(Log, SaveKeys.Money, 0);
        skill = Store.GetCount(Log, SaveKeys.Skill, skill);
        proff = Store.GetCount(Log, SaveKeys.Proff, proff);
        reput = Store.GetCount(Log, SaveKeys.Reput, reput);
        exp = Store.GetCount(Log, SaveKeys.Exp, exp);

        Runtime.Ads.Initialize(static () => { });
        CreateAndLoadRewardedAd();

        statMenu.SetShown(false);
        workMenu.SetShown(false);
        webWork.SetShown(false);
        webWorkFinish.SetShown(false);
        shopMenuMain.SetShown(false);
        shopPartsMenu.SetShown(false);
        mainMenu.SetShown(true);
        // The scene opened again after a language switch is drawn before its first frame's update.
        ShowResources();
    }

    protected override void Update() => ShowResources();

    private void ShowResources()
    {
        _moneyShown.Show(moneyText, MoneyOnChip());
        _expShown.Show(expText, exp);
        _proffShown.Show(proffText, proff);
        _reputShown.Show(reputText, reput);
        _skillShown.Show(SkillText, skill);
        webPayText.Owner.SetShown(WithMoney);
        _payShown.Show(webPayText, Pay(), "$");
    }

    private int MoneyOnChip()
    {
        var t = (TimeSinceStart - _countStartedAt) / CountSeconds;
        if (t >= 1 || money <= _countFrom)
            return money;
        var eased = 1 - (1 - t) * (1 - t);
        return _countFrom + (int)((money - (long)_countFrom) * eased);
    }

    /// <summary>Credits a money reward of at least 1 and reports it to the achievements.</summary>
    public void GetReward(int reward)
    {
        if (reward < 1)
        {
            Log.Log("Reward should be > 0");
            return;
        }
        money = Saturating.Add(money, reward);
        achievmentManager.addMoney(reward);
        SaveMoney();
    }

    /// <summary>Takes an amount of money when there is enough; otherwise nothing happens.</summary>
    public void WithdrawMoney(int WithMoney)
    {
        if (money < WithMoney)
            return;
        money = Saturating.Subtract(money, WithMoney);
        SaveMoney();
    }

    /// <summary>Whether the player has at least <paramref name="AvMoney"/>.</summary>
    public bool AvailabilityMoney(int AvMoney) => money >= AvMoney;

    /// <summary>Adds experience (of any sign), stores it and reports it to the achievements.</summary>
    public void AddRewardCoin(int coin)
    {
        exp = Saturating.Add(exp, coin);
        SaveExp();
        achievmentManager.addCoins(coin);
    }

    public void SaveMoney()
    {
        // Every purchase stores the money it left; less than was stored is money spent.
        if (money < Store.GetInt(SaveKeys.Money, 0))
            Sounds.Raise(SoundEffect.Purchase);
        Store.SetInt(SaveKeys.Money, money);
    }

    public void SaveExp() => Store.SetInt(SaveKeys.Exp, exp);

    /// <summary>Adds the gains of a bought item to the three qualities and stores them.</summary>
    public void QualityCounter(int NewProf, int NewReput, int NewSkill)
    {
        proff = Saturating.Add(proff, NewProf);
        reput = Saturating.Add(reput, NewReput);
        skill = Saturating.Add(skill, NewSkill);
        Store.SetInt(SaveKeys.Proff, proff);
        Store.SetInt(SaveKeys.Reput, reput);
        Store.SetInt(SaveKeys.Skill, skill);
    }

    /// <summary>
    /// Seconds "Write code" recharges after a tap (scene data), so that tapping it stays a bonus beside
    /// the shifts rather than the best pay; 0 lets every tap pay.
    /// </summary>
    public float StartWorkRecharge;

    private double _startWorkReadyAt = double.NegativeInfinity;

    /// <summary>The part of the recharge still to run: 1 right after a tap, 0 once "Write code" pays again.</summary>
    public float StartWorkRechargeLeft =>
        StartWorkRecharge <= 0 ? 0 : (float)Math.Clamp((_startWorkReadyAt - TimeSinceStart) / StartWorkRecharge, 0, 1);

    /// <summary>One tap of quick work: money for a tenth of the experience plus five, and one experience; nothing while it recharges.</summary>
    public void StartWork()
    {
        if (TimeSinceStart < _startWorkReadyAt)
            return;
        _startWorkReadyAt = TimeSinceStart + StartWorkRecharge;
        money = Saturating.Add(money, exp / 10 + 5);
        // Stored at once, like every other change of money, so a crash cannot lose it.
        SaveMoney();
        AddRewardCoin(1);
    }

    public void shopMeinMenuHideAndOpen() => Toggle(ref shopMenuFlag, mainMenu, shopMenuMain);

    public void shopPartMenuHideAndOpen() => Toggle(ref shopPartsMenuFlag, shopMenuMain, shopPartsMenu);

    public void workMenuHideAndOpen() => Toggle(ref workMenuFlag, mainMenu, workMenu);

    public void statMenuHideAndOpen() => Toggle(ref statMenuFlag, mainMenu, statMenu);

    // Each toggle trusts its flag, not the panels' visible state.
    private static void Toggle(ref bool flag, SceneObject from, SceneObject to)
    {
        if (!flag)
        {
            from.SetShown(false);
            to.SetShown(true);
        }
        else
        {
            from.SetShown(true);
            to.SetShown(false);
        }
        flag = !flag;
    }
}
