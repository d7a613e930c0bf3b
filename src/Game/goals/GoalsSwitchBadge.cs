using CodeCareer.Platform.Scenes;

namespace CodeCareer.Goals;

/// <summary>
/// The dot on the goals panel's switch: shown while the list it switches to holds what the goals tile's dot
/// points at, a quest to finish or an achievement's present.
/// </summary>
public sealed class GoalsSwitchBadge : Behaviour
{
    public QuestManagerScript quests = null!;
    public AchievmentManager achievments = null!;
    public SceneObject dot = null!;

    protected override void Update() =>
        dot.SetShown(achievments.AchievmentMenu.ShownSelf ? quests.CanCollect : achievments.PresentWaiting);
}
