using CodeCareer.Platform.Scenes;

namespace CodeCareer.Goals;

/// <summary>
/// The dot on the main menu's goals tile: shown while a quest can be finished for nothing or an
/// achievement's present waits, so a reward never waits unnoticed.
/// </summary>
public sealed class QuestsBadge : Behaviour
{
    public QuestManagerScript quests = null!;
    public AchievmentManager achievments = null!;
    public SceneObject dot = null!;

    protected override void Update() => dot.SetShown(quests.CanCollect || achievments.PresentWaiting);
}
