using CodeCareer.Platform.Scenes;

namespace CodeCareer.Goals;

/// <summary>
/// The dot on the main menu's goals tile: shown while something waits there, a quest ready to be finished or
/// a finished achievement whose present has not been opened, so a reward never waits unnoticed.
/// </summary>
public sealed class QuestsBadge : Behaviour
{
    public QuestManagerScript quests = null!;
    public AchievmentManager achievments = null!;
    public SceneObject dot = null!;

    protected override void Update() => dot.SetShown(quests.ReadyToFinishStatus || PresentWaiting());

    private bool PresentWaiting()
    {
        foreach (var achievment in achievments.achievments)
            if (achievment.isFinish && !achievment.isTaken)
                return true;
        return false;
    }
}
