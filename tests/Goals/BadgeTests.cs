/*
 * Checks that the dots on the main menu's goals and studio tiles show exactly while something can
 * be collected. Each test brings the game to a state with or without a reward, returns to the main
 * menu, lets a frame run and reads the dot's visibility. It then collects the reward through the
 * same buttons a player would press and expects the dot to go. The goals dot answers for two
 * sources, quests and achievements, so both must be empty before it may disappear.
 */
using CodeCareer.Desktop.Gallery;
using CodeCareer.Shops;
using CodeCareer.Tests.Studio;
using CodeCareer.Tests.Work;
using StudioScreen = CodeCareer.Tests.Studio.Studio;

namespace CodeCareer.Tests.Goals;

public class BadgeTests
{
    private const string GoalsBadge = "MainMenu/Quests/Badge";
    private const string StudioBadge = "MainMenu/Studio/Badge";
    private const string SwitchBadge = GoalsPanel.Menu + "/Change/Badge";
    private const double MisclickGuardSeconds = CodeCareer.Platform.Ui.MisclickGuard.Seconds;

    /// <summary>
    /// Opening the present alone is not enough for the last check, because the goals tile also
    /// counts a quest that is ready. The quest is therefore finished before the panel is closed.
    /// </summary>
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
        // Waits out the misclick guard before each tap, as the box ignores presses just after it
        // appears. The limit stops the loop if the box never opens.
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

    // The shipped chain from a fresh game: the dot follows what a press in the goals panel would pay, and an
    // achievement's present waiting on a later page is what the panel turns to.
    [Fact]
    public void The_goals_dot_shows_exactly_while_a_quest_or_a_present_can_be_collected_and_leads_to_it()
    {
        var host = TestHost.InMainScene(GoalsPanel.Store(("money", 1000)));
        // Lets one frame run before reading, so the answer reflects the state after the latest
        // action.
        bool Dot()
        {
            host.Advance(GameHost.FrameTime);
            return host.Find(GoalsBadge).ShownSelf;
        }
        // Needs the main menu in front and leaves it there. It also proves that the dot told the
        // truth, since the assert fails if the quest cannot be finished.
        void FinishQuest()
        {
            GoalsPanel.Open(host);
            Assert.True(host.Press(GoalsPanel.Finish));
            Assert.True(host.Press(GoalsPanel.Menu + "/Back"));
        }

        Assert.True(Dot(), "\"Welcome aboard\" asks nothing and pays");
        FinishQuest();
        Assert.False(Dot(), "\"First shift\" is not yet played");
        Shift.PlayAndCollect(host, 1);
        Assert.True(Dot());
        FinishQuest();
        Assert.False(Dot(), "the item of \"A good start\" is not yet bought");
        // Buys through ShopManager directly, without opening the shop, so the dot has to react to
        // the purchase itself and not to a visit to a screen.
        var items = host.Get<ShopManager>();
        items.BuyButtonPush(items.shopitem[0].ID);
        Assert.True(Dot());
        FinishQuest();

        // Three quests done: "On the way" waits on the last page, while the next quest is far off.
        Assert.True(Dot());
        GoalsPanel.Open(host);
        host.Advance(GameHost.FrameTime);
        Assert.True(host.Find(SwitchBadge).ShownSelf, "the switch to the achievements points at the present");
        Assert.True(host.Press(GoalsPanel.Menu + "/Change"));
        // No page arrow was pressed, so finding the reward in the first slot shows that switching
        // lists already turned to the last page.
        Assert.True(host.Press(GoalsPanel.Slot(1) + "/Reward"));
        host.Advance(GameHost.FrameTime);
        // The switch's dot goes as soon as the reward button is pressed, while the box is still
        // unopened.
        Assert.False(host.Find(SwitchBadge).ShownSelf);
        for (var taps = 0; !host.Find(GoalsPanel.Take).ShownSelf; taps++)
        {
            Assert.True(taps < 100, "the present never opened");
            host.Advance(MisclickGuardSeconds);
            Assert.True(host.Press(GoalsPanel.Box));
        }
        host.Advance(MisclickGuardSeconds);
        Assert.True(host.Press(GoalsPanel.Take));
        Assert.True(host.Press(GoalsPanel.Menu + "/Back"));
        Assert.False(Dot(), "nothing is left to collect");
    }

    /// <summary>
    /// The dot must stay off while the game is in production, come on once it is complete and go
    /// off after Finish. The studio is left each time before the check, because the dot sits on the
    /// main menu.
    /// </summary>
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
        // Only this press collects the game; opening the studio beforehand does not count as
        // collecting.
        Assert.True(host.Press(StudioScreen.Finish));
        Assert.True(host.Press("StudioMenu/Back"));
        host.Advance(GameHost.FrameTime);
        Assert.False(host.Find(StudioBadge).ShownSelf);
    }
}
