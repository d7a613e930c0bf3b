using CodeCareer.Goals;

namespace CodeCareer.Simulator;

/// <summary>The goals a player takes in passing: the active quest when it can be finished, and the presents of finished achievements.</summary>
internal static class GoalsRound
{
    public static void Take(Player p)
    {
        var chain = p.Host.Get<QuestManagerScript>();
        var achievments = p.Host.Get<AchievmentManager>();
        var questReady = chain.ActiveQuestID < chain.questoop.Length - 1 && QuestCanFinish(p, chain);
        var presents = achievments.achievments.Any(a => a.isFinish && !a.isTaken);
        if (!questReady && !presents)
            return;
        if (!p.Press("MainMenu/Quests"))
            return;
        // The goals open on the achievements while a present waits there, else on the quest: the switch turns between them.
        if (questReady && (p.Shown("GoalsMenu/QuestMenu") || p.Press("GoalsMenu/Change")))
            p.Press("GoalsMenu/QuestMenu/Quest/Finish");
        if (presents && (p.Shown("GoalsMenu/AchievmentMenu") || p.Press("GoalsMenu/Change")))
        {
            for (var page = 0; page < 12; page++)
            {
                for (var slot = 1; slot <= 3; slot++)
                {
                    if (p.Press($"GoalsMenu/AchievmentMenu/Slot{slot}/Reward"))
                        OpenPresent(p);
                }
                if (!p.Press("GoalsMenu/AchievmentMenu/Pager/Next"))
                    break;
            }
        }
        p.ToMainMenu();
    }

    // The quest that shows its finish button and, for a payment, leaves money for the shops.
    private static bool QuestCanFinish(Player p, QuestManagerScript chain)
    {
        var quest = chain.questoop[chain.ActiveQuestID];
        return quest.goal.goaltype switch
        {
            GoalType.SendMoney => p.Game.money + quest.RewardMoney >= quest.goal.NeedPayMoney,
            _ => p.Shown("GoalsMenu/QuestMenu/Quest/Finish") || chain.ReadyToFinishStatus || quest.goal.goaltype == GoalType.JustDoNothing
                || quest.goal.goaltype == GoalType.BuySomething && p.Host.Get<Shops.ShopManager>().CheckIsBuyStatus(quest.IDForBuy),
        };
    }

    private static void OpenPresent(Player p)
    {
        for (var taps = 0; taps < 50 && p.Shown("Present/Box") && !p.Shown("Present/Take"); taps++)
            p.Press("Present/Box");
        p.Press("Present/Take");
    }
}
