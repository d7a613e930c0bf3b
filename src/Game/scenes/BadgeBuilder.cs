using CodeCareer.Goals;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Studio;

namespace CodeCareer.Scenes;

/// <summary>The dots on the main menu's tiles that point at a reward waiting behind them.</summary>
public static class BadgeBuilder
{
    private const float Size = 28;

    /// <summary>The goals tile's dot (a quest ready to finish or an unopened achievement present) and the dot of the goals panel's switch.</summary>
    public static void ForGoals(SceneObject tile, SceneObject goalsSwitch, QuestManagerScript quests, AchievmentManager achievments)
    {
        var badge = tile.AddComponent<QuestsBadge>();
        badge.quests = quests;
        badge.achievments = achievments;
        badge.dot = Dot(tile);
        var switchBadge = goalsSwitch.AddComponent<GoalsSwitchBadge>();
        switchBadge.quests = quests;
        switchBadge.achievments = achievments;
        switchBadge.dot = Dot(goalsSwitch);
    }

    /// <summary>The studio tile's dot: a finished game to collect.</summary>
    public static void ForStudio(SceneObject tile, GameCreatingMenu creating)
    {
        var badge = tile.AddComponent<StudioBadge>();
        badge.creating = creating;
        badge.dot = Dot(tile);
    }

    // A round dot in the tile's top right corner, with a light ring so it reads on any tile; taps pass through to the tile.
    private static SceneObject Dot(SceneObject tile)
    {
        var ring = Ui.Panel(tile, "Badge", Layout.TopRight(6, 6, Size, Size), Theme.Text, blocksInput: false);
        ring.GetComponent<Picture>()!.Rounding = Size / 2;
        const float inset = 4;
        var dot = Ui.Panel(ring, "Dot", Layout.Padded(inset), Theme.Danger.Back, blocksInput: false);
        dot.GetComponent<Picture>()!.Rounding = Size / 2 - inset;
        ring.SetShown(false);
        return ring;
    }
}
