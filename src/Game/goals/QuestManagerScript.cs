using System.Globalization;
using CodeCareer.Core;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;
using CodeCareer.Shops;
using CodeCareer.Text;

namespace CodeCareer.Goals;

/// <summary>
/// The quest chain: one active quest at a time, shown with its texts, a check box and a finish button.
/// Finishing pays the quest's reward and moves on; the last quest closes the chain and never finishes.
/// </summary>
public sealed class QuestManagerScript : Behaviour, ICheckedData
{
    public AchievmentManager achievmentManager = null!;
    public Game game = null!;
    public int ActiveQuestID;
    [RequiredData] public QuestOOP[] questoop = [];
    public bool ReadyToFinishStatus;
    public int GoalGoalCount;
    public TextLabel NameText = null!, DescriptionText = null!, GoalText = null!, ButtonText = null!;

    /// <summary>The active goal's progress ("n / N"), shown while the goal counts toward a number.</summary>
    public Slider GoalBar = null!;
    public SceneObject FinishButtonObject = null!;
    public Picture CheckBox = null!;
    [RequiredData] public string CheckBoxEmpty = "";
    [RequiredData] public string CheckBoxFull = "";
    public ShopManager shopmanager = null!;

    /// <summary>
    /// Whether the finish button would move the chain on without asking for money: the goal asks nothing or
    /// is met. A payment quest is left out, as it takes money rather than giving it.
    /// </summary>
    public bool CanCollect => !IsClosing && Active.goal.goaltype switch
    {
        GoalType.JustDoNothing => true,
        GoalType.BuySomething => shopmanager.CheckIsBuyStatus(Active.IDForBuy),
        GoalType.PlayFewTimes => Active.goal.CountFinishCheck(),
        GoalType.EarnMoney => Active.goal.MoneyFinishCheck(),
        _ => false,
    };

    private QuestOOP Active => questoop[ActiveQuestID];

    private bool IsClosing => ActiveQuestID >= questoop.Length - 1;

    // Loaded first, so the achievements count the finished quests before any start step runs. A stored
    // number outside the chain shows the nearest end of it: past the last quest, the closing entry.
    protected override void Awake()
    {
        ActiveQuestID = Store.GetInt(Log, GoalKeys.ActiveQuestID, ActiveQuestID, 0, questoop.Length - 1);
        SendToAchievment();
    }

    protected override void Start()
    {
        ReadyToFinishStatus = Store.GetInt(GoalKeys.ReadyToFinishStatus, 0) == 1;
        GoalGoalCount = Store.GetCount(Log, GoalKeys.GoalGoalCount, GoalGoalCount);
        FillQuestFilds(ActiveQuestID);
        GoalQuestLoader();
        if (ReadyToFinishStatus)
            ShowReady();
        else
        {
            CheckBox.PictureId = CheckBoxEmpty;
            FinishButtonObject.SetShown(Active.goal.IsJustDoNothingQuest() && !IsClosing);
        }
    }

    protected override void Update()
    {
        var q = Active;
        if (IsClosing)
            return;
        if (q.ReadyToFinish)
        {
            ShowReady();
            return;
        }
        var goal = q.goal;
        switch (goal.goaltype)
        {
            case GoalType.SendMoney:
                CheckBox.PictureId = CheckBoxEmpty;
                FinishButtonObject.SetShown(true);
                break;
            case GoalType.BuySomething when shopmanager.CheckIsBuyStatus(q.IDForBuy):
            case GoalType.PlayFewTimes when goal.PlayCount >= goal.NeedPlayCount:
            case GoalType.EarnMoney when goal.EarnedMoney >= goal.NeedEarnMoney:
                ShowReady();
                break;
        }
    }

    /// <summary>One more work shift was collected.</summary>
    public void PlayCountAdd()
    {
        var q = Active;
        if (!q.goal.IsPlayFewTimes())
            return;
        q.goal.CountAdd();
        GoalText.Text = PlayProgress(q.goal);
        ShowProgress(q.goal.PlayCount, q.goal.NeedPlayCount);
        if (q.goal.CountFinishCheck())
            MarkReady(q);
        GoalGoalCount = q.goal.PlayCount;
        Store.SetInt(GoalKeys.GoalGoalCount, GoalGoalCount);
    }

    /// <summary>A work shift paid <paramref name="money"/>.</summary>
    public void EarnedMoneyAdd(int money)
    {
        var q = Active;
        if (!q.goal.IsEarnMoney())
            return;
        q.goal.MoneyAdd(money);
        GoalText.Text = MoneyProgress(q.goal);
        ShowProgress(q.goal.EarnedMoney, q.goal.NeedEarnMoney);
        if (q.goal.MoneyFinishCheck())
            MarkReady(q);
        GoalGoalCount = q.goal.EarnedMoney;
        Store.SetInt(GoalKeys.GoalGoalCount, GoalGoalCount);
    }

    /// <summary>The finish button: pays the active quest and moves on, when its goal allows.</summary>
    public void FinishButtonClick()
    {
        if (!IsClosing)
            Finish();
        SendToAchievment();
    }

    /// <summary>Shows the name, description and goal text of quest <paramref name="QuestNum"/>.</summary>
    public void FillQuestFilds(int QuestNum)
    {
        if (QuestNum >= questoop.Length)
            return;
        var n = (QuestNum + 1).ToString(CultureInfo.InvariantCulture);
        NameText.Text = Text("quest_name_" + n);
        DescriptionText.Text = Text("quest_description_" + n);
        GoalText.Text = Text("quest_goal_" + n);
    }

    /// <summary>Lays out the goal text, the button's text and the restored progress of the active quest.</summary>
    public void GoalQuestLoader()
    {
        var goal = Active.goal;
        GoalBar.Owner.SetShown(goal.goaltype is GoalType.PlayFewTimes or GoalType.EarnMoney);
        switch (goal.goaltype)
        {
            case GoalType.JustDoNothing:
                ButtonText.Text = Text(TextKeys.Finish);
                FinishButtonObject.SetShown(!IsClosing);
                break;
            case GoalType.SendMoney:
                ButtonText.Text = Text(TextKeys.Send) + LocalNumbers.Money(goal.NeedPayMoney);
                FinishButtonObject.SetShown(!IsClosing);
                break;
            case GoalType.BuySomething:
                ButtonText.Text = Text(TextKeys.Finish);
                break;
            case GoalType.PlayFewTimes:
                goal.PlayCount = GoalGoalCount;
                GoalText.Text = PlayProgress(goal);
                ShowProgress(goal.PlayCount, goal.NeedPlayCount);
                ButtonText.Text = Text(TextKeys.Finish);
                break;
            case GoalType.EarnMoney:
                goal.EarnedMoney = GoalGoalCount;
                GoalText.Text = MoneyProgress(goal);
                ShowProgress(goal.EarnedMoney, goal.NeedEarnMoney);
                ButtonText.Text = Text(TextKeys.Finish);
                break;
        }
    }

    /// <summary>Tells the achievements how many quests are finished.</summary>
    public void SendToAchievment() => achievmentManager.addQuest(ActiveQuestID);

    public IEnumerable<DataProblem> CheckData()
    {
        if (questoop.Length < 2)
            yield return new(nameof(questoop), $"needs at least one quest and the closing entry, has {questoop.Length}");
        for (var i = 0; i < questoop.Length; i++)
        {
            var q = questoop[i];
            if (!Enum.IsDefined(q.goal.goaltype))
                yield return new(nameof(questoop), $"entry {i}: unknown goal type {(int)q.goal.goaltype}");
            if (q.goal.IsBuySomethingQuest() && (q.IDForBuy < 0 || q.IDForBuy >= shopmanager.shopitem.Length))
                yield return new(nameof(questoop), $"entry {i}: IDForBuy {q.IDForBuy} is not an item of the item shop (0 to {shopmanager.shopitem.Length - 1})");
        }
    }

    private void Finish()
    {
        var q = Active;
        var reward = q.RewardMoney >= 1 ? q.RewardMoney : 0;
        GoalGoalCount = 0;
        Store.SetInt(GoalKeys.GoalGoalCount, 0);
        if (q.goal.IsSendMoneyQuest() && (long)game.money + reward < q.goal.NeedPayMoney)
        {
            Store.SetInt(GoalKeys.ActiveQuestID, ActiveQuestID);
            ClearReady();
            return;
        }
        if (reward >= 1)
            game.GetReward(reward);
        if (q.goal.IsSendMoneyQuest())
        {
            game.money = Saturating.Subtract(game.money, q.goal.NeedPayMoney);
            game.SaveMoney();
        }
        FinishButtonObject.SetShown(false);
        CheckBox.PictureId = CheckBoxEmpty;
        ActiveQuestID += 1;
        FillQuestFilds(ActiveQuestID);
        GoalQuestLoader();
        Store.SetInt(GoalKeys.ActiveQuestID, ActiveQuestID);
        ClearReady();
    }

    private void MarkReady(QuestOOP q)
    {
        ShowReady();
        q.ReadyToFinish = true;
        ReadyToFinishStatus = true;
        Store.SetInt(GoalKeys.ReadyToFinishStatus, 1);
    }

    private void ClearReady()
    {
        ReadyToFinishStatus = false;
        Store.SetInt(GoalKeys.ReadyToFinishStatus, 0);
    }

    private void ShowReady()
    {
        FinishButtonObject.SetShown(true);
        CheckBox.PictureId = CheckBoxFull;
    }

    private void ShowProgress(int value, int of)
    {
        GoalBar.MaxValue = of;
        GoalBar.SetValueWithoutNotify(value);
    }

    // The goal alone: the progress bar under it counts how far it has come.
    // The second part holds the noun in each of the language's plural forms, to agree with the count.
    private static string PlayProgress(QuestGoal goal) =>
        Text(TextKeys.Program) + N(goal.NeedPlayCount) + Plural.Of(Text(TextKeys.Times), goal.NeedPlayCount);

    private static string MoneyProgress(QuestGoal goal) => Text(TextKeys.Earn) + N(goal.NeedEarnMoney) + "$";

    private static string N(int value) => LocalNumbers.Amount(value);

    private static string Text(string key) => LocalizationManager.instance!.GetLocalizedValue(key);
}
