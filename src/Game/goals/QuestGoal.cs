using System.Text.Json.Serialization;

namespace CodeCareer.Goals;

/// <summary>The kind of a quest's goal.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<GoalType>))]
public enum GoalType
{
    JustDoNothing = 0,
    SendMoney = 1,
    BuySomething = 2,
    PlayFewTimes = 3,
    EarnMoney = 4,
}

/// <summary>A quest's goal: its kind, what it needs, and the progress counted so far.</summary>
public sealed class QuestGoal
{
    public GoalType goaltype;
    public int NeedPayMoney;
    public int NeedPlayCount;
    public int NeedEarnMoney;
    public int PlayCount;
    public int EarnedMoney;

    public void MoneyAdd(int money)
    {
        if (goaltype == GoalType.EarnMoney)
            EarnedMoney = Core.Saturating.Add(EarnedMoney, money);
    }

    public bool MoneyFinishCheck() => goaltype == GoalType.EarnMoney && EarnedMoney >= NeedEarnMoney;

    public void CountAdd()
    {
        if (goaltype == GoalType.PlayFewTimes)
            PlayCount = Core.Saturating.Add(PlayCount, 1);
    }

    public bool CountFinishCheck() => PlayCount >= NeedPlayCount && goaltype == GoalType.PlayFewTimes;

    public bool IsJustDoNothingQuest() => goaltype == GoalType.JustDoNothing;

    public bool IsSendMoneyQuest() => goaltype == GoalType.SendMoney;

    public bool IsBuySomethingQuest() => goaltype == GoalType.BuySomething;

    public bool IsPlayFewTimes() => goaltype == GoalType.PlayFewTimes;

    public bool IsEarnMoney() => goaltype == GoalType.EarnMoney;
}

/// <summary>One quest of the chain. Its shown texts come from the language tables by its index.</summary>
public sealed class QuestOOP
{
    public QuestGoal goal = new();
    public bool IsActive;
    public bool ReadyToFinish;
    public string Name = "";
    public string Goal = "";
    public int RewardMoney;
    public int IDForBuy;
}
