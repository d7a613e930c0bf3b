using System.Text.Json.Serialization;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Goals;

/// <summary>Which running total an achievement compares with its target.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<AchievmentType>))]
public enum AchievmentType
{
    EarnMoney = 0,
    EarnCoin = 1,
    SkinBuying = 2,
    SiteUsers = 3,
    MyCompanyGenre = 4,
    MyCompanyPlatforms = 5,
    Quests = 6,
}

/// <summary>One achievement: its kind and target (scene data) and its progress and flags.</summary>
public sealed class Achievment
{
    public AchievmentType type;
    public string nameKey = "";
    public string descriptionKey = "";
    public int finishPersent;
    public bool isFinish;
    public bool isTaken;
    public bool isMessageShow;
    public int numCount;
    public int needNumCount;
    public string spriteImage = "";
}

public sealed partial class AchievmentManager
{
    /// <summary>One slot of an achievements page.</summary>
#pragma warning disable CS8981 // the slot keeps the game's given lower-case name
    public sealed class button
#pragma warning restore CS8981
    {
        public SceneObject buttonObj = null!;
        public SceneObject statusObj = null!;
        public SceneObject rewardButtonObj = null!;
        public SceneObject FinishIcon = null!;
        public TextLabel name = null!;
        public TextLabel description = null!;
        public TextLabel status = null!;

        /// <summary>How far the total has come toward the target, "n / N"; hidden once it is met.</summary>
        public Slider progress = null!;
        public Picture image = null!;
    }
}
