namespace CodeCareer.Save;

/// <summary>Keys of the quest chain, the side quests and the achievements in the saved-state store.</summary>
public static class GoalKeys
{
    public const string ActiveQuestID = "ActiveQuestID";
    public const string ReadyToFinishStatus = "ReadyToFinishStatus";
    public const string GoalGoalCount = "GoalGoalCount";

    // List words: each entry is the word followed by the achievement's index.
    public const string AchievmentIsFinishInfo = "AchievmentIsFinishInfo";
    public const string AchievmentIsTakenInfo = "AchievmentIsTakenInfo";
    public const string AchievmentIsMessageShow = "AchievmentIsMessageShow";

    // 1 once a side quest has paid, so that it pays once per installation.
    public const string DogLoveDone = "DogLoveQuestDone";
    public const string ShopaholicsDone = "ShopaholicsQuestDone";
    public const string ProgrammerDone = "ProgrammerQuestDone";
}
