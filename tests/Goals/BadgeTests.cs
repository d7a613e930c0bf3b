using CodeCareer.Desktop.Gallery;
using CodeCareer.Tests.Studio;
using StudioScreen = CodeCareer.Tests.Studio.Studio;

namespace CodeCareer.Tests.Goals;

public class BadgeTests
{
    private const string GoalsBadge = "MainMenu/Quests/Badge";
    private const string StudioBadge = "MainMenu/Studio/Badge";
    private const double MisclickGuardSeconds = CodeCareer.Platform.Ui.MisclickGuard.Seconds;

    [Fact]
    public void The_goals_tile_shows_a_dot_while_an_achievements_present_waits_and_not_after_it_is_opened()
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(2));
        Assert.False(host.Find(GoalsBadge).ShownSelf);
        GalleryDriver.FinishAchievment(host);
        Assert.True(host.Find(GoalsBadge).ShownInHierarchy);

        Assert.True(host.Press("MainMenu/Quests"));
        Assert.True(host.Press("GoalsMenu/Change"));
        Assert.True(host.Press("GoalsMenu/AchievmentMenu/Slot1/Reward"));
        for (var taps = 0; !host.Find("Present/Take").ShownSelf; taps++)
        {
            Assert.True(taps < 100, "the present never opened");
            host.Advance(MisclickGuardSeconds);
            Assert.True(host.Press("Present/Box"));
        }
        host.Advance(MisclickGuardSeconds);
        Assert.True(host.Press("Present/Take"));
        // The money rewarded also readied the first quest: finishing it leaves nothing waiting.
        Assert.True(host.Press("GoalsMenu/Change"));
        Assert.True(host.Press("GoalsMenu/QuestMenu/Quest/Finish"));
        Assert.True(host.Press("GoalsMenu/Back"));
        host.Advance(GameHost.FrameTime);
        Assert.False(host.Find(GoalsBadge).ShownSelf);
    }

    [Fact]
    public void The_studio_tile_shows_a_dot_while_a_finished_game_waits_to_be_collected()
    {
        var host = StudioScreen.Open();
        host.StartGame();
        host.Advance(GameHost.FrameTime);
        Assert.False(host.Find(StudioBadge).ShownSelf);
        host.Creating().TicksToComplete();
        Assert.True(host.Press("StudioMenu/Back"));
        host.Advance(GameHost.FrameTime);
        Assert.True(host.Find(StudioBadge).ShownSelf);

        Assert.True(host.Press(StudioScreen.Button));
        Assert.True(host.Press(StudioScreen.Finish));
        Assert.True(host.Press("StudioMenu/Back"));
        host.Advance(GameHost.FrameTime);
        Assert.False(host.Find(StudioBadge).ShownSelf);
    }
}
