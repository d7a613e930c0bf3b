/*
 * Follows an achievement's present from the reward button to the credited money or experience. Two
 * supplies content with two finished achievements and fixed rewards, and TakeSlot brings up the
 * box and waits until it accepts taps. The tests then tap it open, take the reward and compare
 * labels, totals and stored flags. The reward belongs to the player only once Take is pressed;
 * until then a restart gives the present back.
 */
using CodeCareer.Core;
using CodeCareer.Goals;
using CodeCareer.Tests.Work;
using static CodeCareer.Tests.Goals.GoalsPanel;

namespace CodeCareer.Tests.Goals;

public class PresentTests
{
    // Two achievements with a target of 0, finished at once, so that their rewards can be taken.
    private static ContentCopy Two(int taps = 5) => Copy(achievments: Achievments(2, need: 0), present: p =>
    {
        p["NeedTupCount"] = taps;
        // The argument is the list's only element, not its size. With one amount of each kind, the
        // draw can end only in 150 money or 7 experience.
        p["MoneyRewards"] = new System.Text.Json.Nodes.JsonArray(150);
        p["CoinRewards"] = new System.Text.Json.Nodes.JsonArray(7);
    });

    /// <summary>
    /// Call it with the panel open on the quests: Change is a toggle, so calling it from the
    /// achievements would switch away from the slots.
    /// </summary>
    private static void TakeSlot(GameHost host, int slot)
    {
        Assert.True(host.Press(Menu + "/Change"));
        Assert.True(host.Press(Slot(slot) + "/Reward"));
        Assert.True(host.Find("Present").ShownSelf);
        Assert.True(host.Find("PresentBlock").ShownSelf);
        // The box ignores taps for a moment after it appears.
        Assert.False(host.Press(Box));
        host.Advance(CodeCareer.Platform.Ui.MisclickGuard.Seconds);
    }

    /// <summary>
    /// With NeedTupCount at 5, five taps leave the box closed and the sixth opens it.
    /// </summary>
    [Fact]
    public void The_box_wobbles_both_ways_opens_on_tap_NeedTupCount_plus_one_and_taking_credits_the_draw()
    {
        using var copy = Two();
        var store = Store();
        var host = copy.Host(store);
        var game = host.Get<Game>();
        var present = host.Get<PresentScript>();
        var box = host.Find(Box);
        Open(host);
        TakeSlot(host, 1);

        var last = 0f;
        for (var tap = 1; tap <= 5; tap++)
        {
            Assert.True(host.Press(Box));
            var turn = present.RorationValue;
            Assert.InRange(MathF.Abs(turn), 0, 10);
            // The first tap may not turn to the positive side, and each later one must go the
            // other way from the last, for example -4, 6, -2.
            Assert.True(tap == 1 ? turn <= 0 : (last < 0 ? turn >= 0 : turn <= 0), $"tap {tap} turned {turn} after {last}");
            last = turn;
            Assert.True(box.ShownSelf);
        }
        // Five squeezes in one moment overlap; each gives back what it took.
        Assert.Equal(0.5f, box.LocalScale.X, 3);
        host.Advance(0.2);
        Assert.Equal(1f, box.LocalScale.X, 3);
        Assert.False(host.Find(Take).ShownSelf);
        Assert.Equal("5 / 6", host.Text("Present/Taps/Count"));
        Assert.True(host.Find("Present/Hint").ShownSelf);

        Assert.True(host.Press(Box));
        Assert.False(box.ShownSelf);
        Assert.False(host.Find("Present/Taps").ShownSelf);
        Assert.False(host.Find("Present/Hint").ShownSelf);
        Assert.True(host.Find(Take).ShownSelf);
        // The draw may give either kind, so the checks below follow whichever came up and require
        // the other to be exactly 0.
        var money = present.moneyReward != 0;
        Assert.Equal(money ? (150, 0) : (0, 7), (present.moneyReward, present.coinReward));
        Assert.Equal(money ? "You found 150$" : "You found 7 experience", host.Text("Present/Reward"));
        Assert.Equal((money, !money), (host.Find("Present/MoneyIcon").ShownSelf, host.Find("Present/ExpIcon").ShownSelf));

        Assert.True(host.Press(Take));
        Assert.False(host.Find("Present").ShownSelf);
        Assert.Equal(money ? (150, 0) : (0, 7), (game.money, game.exp));
        // The reward also counts towards the totals that drive other achievements.
        Assert.Equal(money ? 150 : 7, money ? host.Achievments().totalEarnedMoneyAchManager : host.Achievments().totalEarnedCoinsAchManager);
        Assert.Equal(1, store.GetInt("AchievmentIsTakenInfo0"));
        Assert.True(host.Find(Slot(1) + "/Done").ShownSelf);
        Assert.False(host.Find(Slot(1) + "/Reward").ShownSelf);

        // The next present starts upright.
        Assert.NotEqual(0, box.Rotation);
        // The achievements are still on view, so the slot is pressed directly instead of through
        // TakeSlot.
        Assert.True(host.Press(Slot(2) + "/Reward"));
        Assert.Equal(0, box.Rotation);
        Assert.True(box.ShownSelf);
        Assert.True(host.Find("Present/Hint").ShownSelf);
    }

    /// <summary>
    /// The opening tap is on top of the count, so 0 still takes one tap. Enter then has to do the
    /// same as pressing Take.
    /// </summary>
    [Fact]
    public void With_no_taps_needed_the_first_tap_opens_the_box_and_Enter_takes_it()
    {
        using var copy = Two(taps: 0);
        var host = copy.Host(Store());
        Open(host);
        TakeSlot(host, 1);
        Assert.True(host.Press(Box));
        Assert.True(host.Find(Take).ShownSelf);
        host.PressKey(CodeCareer.Platform.Ui.Key.Enter);
        Assert.False(host.Find("Present").ShownSelf);
        Assert.True(host.Achievments().achievments[0].isTaken);
    }

    /// <summary>
    /// The slot reads Done as soon as the box appears, but the taken flag is stored only by Take.
    /// After the restart the slot must therefore offer the reward again.
    /// </summary>
    [Fact]
    public void Quitting_with_the_box_unopened_keeps_the_reward_to_take_after_a_restart()
    {
        using var copy = Two();
        var store = Store();
        var host = copy.Host(store);
        Open(host);
        TakeSlot(host, 1);
        Assert.True(host.Find(Slot(1) + "/Done").ShownSelf);

        host.RelaunchIntoMain();
        Assert.False(store.HasKey("AchievmentIsTakenInfo0"));
        Assert.False(host.Find("Present").ShownSelf);
        Open(host);
        Assert.True(host.Press(Menu + "/Change"));
        Assert.True(host.Find(Slot(1) + "/Reward").ShownSelf);
        Assert.False(host.Find(Slot(1) + "/Done").ShownSelf);
    }
}
