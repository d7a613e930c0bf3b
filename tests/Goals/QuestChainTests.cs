/*
 * Plays the main chain of quests in a hosted game and checks what the goals panel shows, what the
 * game pays and what the store keeps. The first test runs without a content copy; the others write
 * the chain from Chain() into one, so that a test can also alter an entry before the start.
 * ActiveQuestID in the store picks the quest a test begins at, which spares it playing the earlier
 * ones. Progress then comes from shifts played through Shift, or from money and items stored
 * beforehand, and a press on Finish moves the chain on.
 */
using CodeCareer.Platform.Services;
using CodeCareer.Core;
using CodeCareer.Goals;
using CodeCareer.Tests.Work;
using static CodeCareer.Tests.Goals.GoalsPanel;

namespace CodeCareer.Tests.Goals;

public class QuestChainTests
{
    // The quest's progress bar as "n / N", read from the bar so that it holds while the panel is closed; null while it is hidden.
    private static string? Bar(GameHost host)
    {
        var bar = host.Find(Quest + "/Progress");
        var slider = bar.GetComponent<CodeCareer.Platform.Ui.Slider>()!;
        return bar.ShownSelf ? slider.Value + " / " + slider.MaxValue : null;
    }

    [Fact]
    public void A_fresh_game_shows_the_first_quest_and_finishing_it_pays_and_moves_on()
    {
        var store = Store();
        var host = TestHost.InMainScene(store);
        Open(host);
        Assert.Equal("Welcome aboard", host.Text(Quest + "/Name"));
        Assert.Equal("Press the button below", host.Text(Quest + "/Goal"));
        Assert.Null(Bar(host));
        Assert.Equal("Finish ", host.Text(Finish + "/Label"));
        Assert.Equal("check_empty", Picture(host, Quest + "/CheckBox"));

        // Enter finishes this quest with no progress made first, since its goal asks only for the
        // press.
        host.PressKey(CodeCareer.Platform.Ui.Key.Enter);
        Assert.Equal(50, host.Get<Game>().money);
        Assert.Equal(1, store.GetInt("ActiveQuestID"));
        Assert.Equal("First shift", host.Text(Quest + "/Name"));
        Assert.Equal("Complete 1 work shift", host.Text(Quest + "/Goal"));
        Assert.Equal("0 / 1", Bar(host));
        // Name, goal and slider have changed with the press itself, while the count text is read
        // one frame later and the hidden button after two.
        host.Advance(GameHost.FrameTime);
        Assert.Equal("0 / 1", host.Text(Quest + "/Progress/Count"));
        Assert.Equal(1, host.Achievments().totalQuestCount);
        host.Advance(GameHost.FrameTime);
        Assert.False(host.Find(Finish).ShownSelf);
    }

    [Fact]
    public void A_shift_quest_counts_each_collect_before_the_flush_and_is_ready_on_the_third_also_after_a_restart()
    {
        using var copy = Copy(Chain());
        var store = Store();
        var host = copy.Host(store);
        Assert.Equal("Complete 3 work shifts", host.Text(Quest + "/Goal"));

        Shift.PlayAndCollect(host, 1);
        Assert.Equal("Complete 3 work shifts", host.Text(Quest + "/Goal"));
        Assert.Equal("1 / 3", Bar(host));
        // Saved is read straight after the collect, with no relaunch between, so the count must
        // already be among the saved values by then.
        Assert.Equal(1, store.Saved["GoalGoalCount"].Int);
        host.Advance(GameHost.FrameTime);
        Assert.False(host.Find(Finish).ShownSelf);
        Assert.Equal("check_empty", Picture(host, Quest + "/CheckBox"));

        Shift.PlayAndCollect(host, 1);
        Shift.PlayAndCollect(host, 1);
        Assert.Equal("check_full", Picture(host, Quest + "/CheckBox"));
        Assert.Equal(1, store.Saved["ReadyToFinishStatus"].Int);

        // The relaunch keeps the same store, so 3 / 3 and the full check box can only come back
        // from what was saved.
        host.RelaunchIntoMain();
        Open(host);
        Assert.Equal("Complete 3 work shifts", host.Text(Quest + "/Goal"));
        Assert.Equal("3 / 3", Bar(host));
        Assert.True(host.Find(Finish).ShownSelf);
        Assert.Equal("check_full", Picture(host, Quest + "/CheckBox"));

        // Taken after the three shifts, so that their pay stays out of the sum and only the
        // quest's reward of 100 is measured.
        var money = host.Get<Game>().money;
        Assert.True(host.Press(Finish));
        Assert.Equal(money + 100, host.Get<Game>().money);
        Assert.Equal("Earn 30$", host.Text(Quest + "/Goal"));
        // Pay collected during the shift quest does not carry over: the earn quest starts at 0 of
        // 30, and both saved progress values are back at 0.
        Assert.Equal("0 / 30", Bar(host));
        Assert.Equal((0, 0), (store.GetInt("GoalGoalCount"), store.GetInt("ReadyToFinishStatus")));
    }

    [Fact]
    public void An_earn_quest_counts_the_pay_of_a_doubled_shift_doubled_and_a_shift_quest_ignores_pay()
    {
        using var copy = Copy(Chain());
        var host = copy.Host(Store(("ActiveQuestID", 1)));
        Shift.PlayAndCollect(host, 1);
        Assert.Equal("Earn 30$", host.Text(Quest + "/Goal"));
        Assert.Equal("10 / 30", Bar(host));
        Assert.False(host.Get<QuestManagerScript>().ReadyToFinishStatus);

        // The plain shift brought 10. This one is doubled after the ad closes and brings 20, so 10
        // + 20 reaches 30; counted undoubled, it would stop at 20 and not be ready.
        Shift.Play(host, 1, _ => true);
        Assert.True(host.Press(Shift.X2));
        Assert.True(Shift.CloseAd(host));
        Assert.Equal("Earn 30$", host.Text(Quest + "/Goal"));
        Assert.Equal("30 / 30", Bar(host));
        Assert.True(host.Get<QuestManagerScript>().ReadyToFinishStatus);
        // Two shifts were played, yet the shift quest at entry 0 counted none, because it is not
        // the active one.
        Assert.Equal(0, host.Get<QuestManagerScript>().questoop[0].goal.PlayCount);
    }

    /// <summary>
    /// Both quests ask for 500. Quest 2 needs all of it in hand, so 499 fails. Quest 3 adds its own
    /// reward of 100 first: 400 + 100 - 500 leaves 0, while 399 + 100 is one short and the 399 stay
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(2, 500, true, 0)]
    [InlineData(2, 499, false, 499)]
    [InlineData(3, 400, true, 0)]
    [InlineData(3, 399, false, 399)]
    public void A_pay_quest_finishes_only_when_the_money_and_its_own_reward_cover_the_sum(int quest, int money, bool finishes, int left)
    {
        using var copy = Copy(Chain());
        var store = Store(("ActiveQuestID", quest), ("money", money));
        var host = copy.Host(store);
        Open(host);
        host.Advance(GameHost.FrameTime);
        Assert.Equal("Pay 500$", host.Text(Finish + "/Label"));
        // The button is shown and takes the press even when the money is short; the refusal shows
        // only in the unchanged money and quest number.
        Assert.True(host.Find(Finish).ShownSelf);

        Assert.True(host.Press(Finish));
        Assert.Equal(left, host.Get<Game>().money);
        Assert.Equal(finishes ? quest + 1 : quest, store.GetInt("ActiveQuestID"));
        // Only a reward paid through the game counts for the achievements.
        Assert.Equal(finishes && quest == 3 ? 100 : 0, host.Achievments().totalEarnedMoneyAchManager);
    }

    [Fact]
    public void An_item_bought_before_is_ready_at_once_and_the_closing_quest_never_finishes()
    {
        using var copy = Copy(Chain());
        // The stored item mark stands for a purchase made before the quest became active, so no
        // buying happens in this test.
        var store = Store(("ActiveQuestID", 4), ("SaveItemArray0", 1));
        var host = copy.Host(store);
        Open(host);
        host.Advance(GameHost.FrameTime);
        Assert.Equal("check_full", Picture(host, Quest + "/CheckBox"));

        Assert.True(host.Press(Finish));
        Assert.Equal(40, host.Get<Game>().money);
        Assert.Equal(5, store.GetInt("ActiveQuestID"));
        host.Advance(GameHost.FrameTime);
        Assert.False(host.Find(Finish).ShownSelf);
        // The button is hidden on the closing quest, so the handler is called directly to show
        // that it also refuses by itself, leaving 40 and quest 5 as they were.
        host.Get<QuestManagerScript>().FinishButtonClick();
        Assert.Equal((40, 5), (host.Get<Game>().money, store.GetInt("ActiveQuestID")));
        Assert.Equal(5, host.Achievments().totalQuestCount);
    }

    [Theory]
    [InlineData(99, 5)]
    [InlineData(-3, 0)]
    public void A_stored_quest_number_outside_the_chain_shows_its_nearest_end(int stored, int shown)
    {
        // The clean log net fails a test on a warning it did not name, and also when a named one
        // is not logged, so this line proves the warning too.
        CleanLog.Expect(LogLevel.Warning, "Stored \"ActiveQuestID\"");
        using var copy = Copy(Chain());
        var host = copy.Host(Store(("ActiveQuestID", stored)));
        Assert.Equal(shown, host.Get<QuestManagerScript>().ActiveQuestID);
        Assert.Equal(shown, host.Achievments().totalQuestCount);
    }

    [Fact]
    public void A_chain_whose_item_quest_names_no_item_stops_the_start()
    {
        var chain = Chain();
        // The entry must be changed before Copy writes the chain out. The start then fails while
        // the content is checked, and the message has to lead to the file, the list, the entry and
        // the bad value.
        chain[4]!["IDForBuy"] = 99;
        using var copy = Copy(chain);
        var error = Assert.ThrowsAny<Exception>(() => copy.Host(Store()));
        Assert.StartsWith("content/scenes/SampleScene/goals.json: QuestManagerScript.questoop: entry 4: IDForBuy 99", error.Message);
    }
}
