/*
 * Plays achievements through a headless host: progress on the slots, finishing, the toast, paging,
 * and taking a reward. Most tests build a ContentCopy with their own achievements, start it on a
 * memory store and move the panel from quests to achievements with OnList. They then change totals
 * through the game's own calls, advance time by hand and read the result from labels, visibility
 * and stored keys. Slots in paths count from 1 within a page, while the achievement array and its
 * stored keys count from 0 over the whole list.
 */
using CodeCareer.Core;
using CodeCareer.Shops;
using CodeCareer.Studio;
using CodeCareer.Tests.Work;
using static CodeCareer.Tests.Goals.GoalsPanel;

namespace CodeCareer.Tests.Goals;

public class AchievmentTests
{
    /// <summary>
    /// Expects the main menu to be showing, since it presses the goals tile and then the switch
    /// once. The caller keeps the copy alive and holds on to the store to check what was saved.
    /// </summary>
    private static GameHost OnList(ContentCopy copy, CodeCareer.Platform.Storage.MemoryKeyValueStore store)
    {
        var host = copy.Host(store);
        Open(host);
        Assert.True(host.Press(Menu + "/Change"));
        return host;
    }

    /// <summary>
    /// The totals run 300, 700, 1000, so the first achievement passes through 30% and 70% before it
    /// finishes. The percent is read straight after each reward, but the count label only after a
    /// frame.
    /// </summary>
    [Fact]
    public void Money_rewards_add_up_to_70_percent_then_finish_with_a_three_second_toast_shown_once()
    {
        using var copy = Copy(achievments: [Achievment("EarnMoney", 1000, 1), Achievment("EarnMoney", 100_000_000, 3)]);
        var store = Store(("totalEarnedMoneyAchManager", 300));
        var host = OnList(copy, store);
        var game = host.Get<Game>();
        Assert.Equal("30%", host.Text(Slot(1) + "/Status/Percent"));

        game.GetReward(400);
        Assert.Equal("70%", host.Text(Slot(1) + "/Status/Percent"));
        host.Advance(GameHost.FrameTime);
        Assert.Equal("700 / 1,000", host.Text(Slot(1) + "/Progress/Count"));
        Assert.Equal(700, store.GetInt("totalEarnedMoneyAchManager"));
        Assert.False(host.Find("Toast/Pill").ShownSelf);

        game.GetReward(300);
        Assert.True(host.Find("Toast/Pill").ShownSelf);
        Assert.Equal("Achievement: First thousand", host.Text("Toast/Pill/Text"));
        Assert.True(host.Find(Slot(1) + "/Reward").ShownSelf);
        Assert.False(host.Find(Slot(1) + "/Status").ShownSelf);
        // The large target is worked out in 64 bits: 1000 of 100,000,000 is 0 %, not a negative number.
        Assert.Equal("0%", host.Text(Slot(2) + "/Status/Percent"));
        // The two steps, 2.9 and then 0.2, straddle the three seconds the toast stays up.
        host.Advance(2.9);
        Assert.True(host.Find("Toast/Pill").ShownSelf);
        host.Advance(0.2);
        Assert.False(host.Find("Toast/Pill").ShownSelf);
        // The key suffix is the achievement's index. The unfinished second one must have no key at
        // all, not a stored 0.
        Assert.Equal((1, 1), (store.GetInt("AchievmentIsFinishInfo0"), store.GetInt("AchievmentIsMessageShow0")));
        Assert.False(store.HasKey("AchievmentIsFinishInfo1"));

        // Brings the total to 30,000,000. Multiplied by 100 that is 3,000,000,000, past
        // int.MaxValue, so a percentage worked out in 32 bits would fail here.
        game.GetReward(29_999_000);
        Assert.Equal("30%", host.Text(Slot(2) + "/Status/Percent"));

        // After a restart the achievement must come back as finished from the store without
        // announcing itself again.
        host.RelaunchIntoMain();
        host.Advance(GameHost.FrameTime);
        Assert.False(host.Find("Toast/Pill").ShownSelf);
        Assert.True(host.Achievments().achievments[0].isFinish);
    }

    /// <summary>
    /// A single reward of 2000 meets both targets. The checks fall at 0.1, 3.1 and 6.1 seconds: the
    /// first message, the second, then nothing, so the second must wait its turn rather than
    /// replace the first.
    /// </summary>
    [Fact]
    public void Two_achievements_finished_at_once_take_turns_on_the_toast_and_leave_it_hidden()
    {
        using var copy = Copy(achievments: [Achievment("EarnMoney", 1000, 1), Achievment("EarnMoney", 2000, 2)]);
        var host = OnList(copy, Store());
        var names = host.Achievments().achievments.Select(a => "Achievement: " + CodeCareer.Text.LocalizationManager.Localized(a.nameKey)).ToArray();

        host.Get<Game>().GetReward(2000);
        host.Advance(0.1);
        Assert.Equal(names[0], host.Text("Toast/Pill/Text"));
        host.Advance(3);
        Assert.True(host.Find("Toast/Pill").ShownSelf);
        Assert.Equal(names[1], host.Text("Toast/Pill/Text"));
        host.Advance(3);
        Assert.False(host.Find("Toast/Pill").ShownSelf);
    }

    /// <summary>
    /// Both counts round up to seven pages: 20 is six full pages and two slots, 21 is seven full
    /// pages. The third slot must be hidden, not left with old content, when its page has no entry
    /// for it.
    /// </summary>
    [Theory]
    [InlineData(20, true, false)]
    [InlineData(21, true, true)]
    public void Seven_pages_of_three_hide_the_next_arrow_on_the_last(int count, bool secondSlot, bool thirdSlot)
    {
        using var copy = Copy(achievments: Achievments(count));
        var host = OnList(copy, Store());
        Assert.Equal("1/7", host.Text(Pager + "/Page"));
        Assert.False(host.Find(Pager + "/Previous").ShownSelf);
        for (var page = 2; page <= 7; page++)
            Assert.True(host.Press(Pager + "/Next"));
        Assert.Equal("7/7", host.Text(Pager + "/Page"));
        // openPage counts from 0, so the page labelled 7 is 6.
        Assert.Equal(6, host.Achievments().openPage);
        Assert.False(host.Find(Pager + "/Next").ShownSelf);
        Assert.True(host.Find(Pager + "/Previous").ShownSelf);
        Assert.Equal((true, secondSlot, thirdSlot), (host.Find(Slot(1)).ShownSelf, host.Find(Slot(2)).ShownSelf, host.Find(Slot(3)).ShownSelf));
    }

    /// <summary>
    /// Zero and negative targets are already met by a fresh player's totals, so both rewards show
    /// with no progress made.
    /// </summary>
    [Fact]
    public void A_single_page_shows_neither_arrow_and_a_target_of_zero_is_met_at_once()
    {
        using var copy = Copy(achievments: [Achievment("Quests", 0), Achievment("SiteUsers", -5)]);
        var host = OnList(copy, Store());
        Assert.Equal("1/1", host.Text(Pager + "/Page"));
        Assert.False(host.Find(Pager + "/Previous").ShownSelf);
        Assert.False(host.Find(Pager + "/Next").ShownSelf);
        Assert.True(host.Find(Slot(1) + "/Reward").ShownSelf);
        Assert.True(host.Find(Slot(2) + "/Reward").ShownSelf);
        Assert.False(host.Find(Slot(3)).ShownSelf);
    }

    /// <summary>
    /// The third page has index 2, so its second slot is entry 2 * 3 + 1 = 7. A target of 0 makes
    /// every reward available, so a wrong index would take another achievement rather than fail to
    /// press.
    /// </summary>
    [Fact]
    public void The_second_slot_of_the_third_page_takes_achievement_7()
    {
        using var copy = Copy(achievments: Achievments(21, need: 0));
        var store = Store();
        var host = OnList(copy, store);
        Assert.True(host.Press(Pager + "/Next"));
        Assert.True(host.Press(Pager + "/Next"));
        Assert.True(host.Press(Slot(2) + "/Reward"));
        Assert.True(host.Find("Present").ShownSelf);
        // The box refuses presses for a moment after it appears, and the loop asserts that each
        // press lands.
        host.Advance(CodeCareer.Platform.Ui.MisclickGuard.Seconds);
        // The number of taps comes from the shipped content, so the loop taps until Take shows.
        // The limit turns a box that never opens into a failure instead of an endless loop.
        for (var tap = 0; !host.Find(Take).ShownSelf; tap++)
        {
            Assert.True(tap < 100);
            Assert.True(host.Press(Box));
        }
        Assert.True(host.Press(Take));
        Assert.True(host.Achievments().achievments[7].isTaken);
        Assert.Equal(1, store.GetInt("AchievmentIsTakenInfo7"));
        Assert.Single(host.Achievments().achievments, a => a.isTaken);
    }

    /// <summary>
    /// The panel opens on the quests, and the button's label names the list a press would lead to,
    /// not the one on view.
    /// </summary>
    [Fact]
    public void The_switch_button_shows_one_list_at_a_time_and_names_the_other()
    {
        var host = TestHost.InMainScene(Store());
        Open(host);
        Assert.Equal("Achievements", host.Text(Menu + "/Change/Label"));
        Assert.True(host.Press(Menu + "/Change"));
        Assert.True(host.Find(Menu + "/AchievmentMenu").ShownSelf);
        Assert.False(host.Find(Menu + "/QuestMenu").ShownSelf);
        Assert.Equal("Quests", host.Text(Menu + "/Change/Label"));
        Assert.True(host.Press(Menu + "/Change"));
        Assert.True(host.Find(Menu + "/QuestMenu").ShownSelf);
        Assert.Equal("Achievements", host.Text(Menu + "/Change/Label"));
        host.PressKey(CodeCareer.Platform.Ui.Key.Escape);
        Assert.False(host.Find(Menu).ShownSelf);
        Assert.True(host.Find("MainMenu").ShownSelf);
    }

    /// <summary>
    /// The totals must already be in place when the main scene has started, with no action by the
    /// player: active quest 4 is reported as four quests. Buying a skin then has to raise its total
    /// at once.
    /// </summary>
    [Fact]
    public void Every_subsystem_reports_its_total_at_start_and_on_change()
    {
        var store = Store(("money", 100_000), ("exp", 100_000), ("ActiveQuestID", 4));
        var host = TestHost.InMainScene(store);
        var achievments = host.Achievments();
        var research = host.Get<ResearchMyCompanyMenu>();
        Assert.Equal((research.GenreCount, research.PlatformCount, 4), (achievments.totalGenreCount, achievments.totalPlatformCount,
            achievments.totalQuestCount));
        Assert.Equal(0, achievments.totalSkinsCount);

        // Steps to the next skin before buying; the total of 0 above shows that the skin a new
        // player starts with is not counted.
        var skins = host.Get<SkinManager>();
        skins.RightButtonClick();
        skins.BuyOrUseButton();
        Assert.Equal(1, achievments.totalSkinsCount);
    }
}
