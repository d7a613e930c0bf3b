/*
 * Checks the player's resources in Game: what is loaded at the start, how rewards, spending and
 * work change them, where they saturate and what survives a restart. Start builds a host on a
 * store that a test may fill beforehand and returns the host, the Game and the store, so each
 * change can be checked both in memory and in the stored keys. Writing a key and flushing the
 * store are separate steps, and the relaunch test depends on that difference.
 */
using CodeCareer.Core;
using CodeCareer.Goals;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;

namespace CodeCareer.Tests.Core;

public class PlayerStateTests
{
    /// <summary>
    /// The seed runs before the scene is created because Game reads its values while loading; keys
    /// set later would not show in the fields checked here.
    /// </summary>
    private static (GameHost Host, Game Game, MemoryKeyValueStore Store) Start(Action<MemoryKeyValueStore>? seed = null)
    {
        var store = new MemoryKeyValueStore();
        seed?.Invoke(store);
        var host = TestHost.InMainScene(store, 7);
        return (host, host.Get<Game>(), store);
    }

    [Fact]
    public void Empty_store_starts_with_configured_values_and_marks_the_first_session()
    {
        var (host, game, store) = Start();
        Assert.Equal(0, game.money);
        Assert.Equal((1, 1, 1, 0), (game.skill, game.proff, game.reput, game.exp));
        Assert.Equal(1, store.GetInt("firstSession"));
        // The field is the reverse of the stored flag: true means that the help is still to come,
        // and a stored 1 gives false.
        Assert.True(game.firstWorkHelp);
        Assert.False(game.firstSession);
        Assert.True(host.Find("BlockPanel").ShownSelf);
    }

    [Fact]
    public void Saved_values_are_read_and_no_help_shows_after_the_first_session()
    {
        var (host, game, _) = Start(s =>
        {
            // A stored 0 is a valid balance and is read as it stands.
            s.SetInt("money", 0);
            s.SetInt("firstSession", 1);
            s.SetInt("firstWorkHelp", 1);
            s.SetInt("skill", 40);
            s.SetInt("exp", 3);
        });
        Assert.Equal((0, 40, 3), (game.money, game.skill, game.exp));
        Assert.False(game.firstWorkHelp);
        Assert.False(host.Find("BlockPanel").ShownSelf);
        Assert.False(host.Find("Helper").ShownSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void GetReward_below_one_logs_and_changes_nothing(int reward)
    {
        var (host, game, store) = Start();
        game.GetReward(reward);
        Assert.Equal(0, game.money);
        // A refused reward writes nothing at all, not even a 0, so the key stays absent.
        Assert.False(store.HasKey("money"));
        Assert.Equal(0, host.Get<AchievmentManager>().totalEarnedMoneyAchManager);
        Assert.Contains("Reward should be > 0", ((MemoryLog)host.Log).Lines);
    }

    [Fact]
    public void A_reward_of_one_is_paid()
    {
        var (_, game, store) = Start();
        game.GetReward(1);
        Assert.Equal((1, 1), (game.money, store.GetInt("money")));
    }

    [Fact]
    public void Rewards_spending_and_qualities_store_what_they_change()
    {
        var (host, game, store) = Start();
        game.GetReward(30);
        Assert.Equal(30, store.GetInt("money"));
        Assert.Equal(30, host.Get<AchievmentManager>().totalEarnedMoneyAchManager);

        // Having exactly the amount is enough.
        Assert.True(game.AvailabilityMoney(30));
        // A withdrawal above the balance is ignored as a whole: 31 from 30 leaves 30 and does not
        // drop to 0.
        game.WithdrawMoney(31);
        Assert.Equal(30, game.money);
        game.WithdrawMoney(30);
        // The default of -1 tells a stored 0 apart from a missing key.
        Assert.Equal(0, store.GetInt("money", -1));

        // Unlike GetReward, this accepts a negative amount, and the achievement total goes down
        // with it.
        game.AddRewardCoin(-2);
        Assert.Equal(-2, store.GetInt("exp"));
        Assert.Equal(-2, host.Get<AchievmentManager>().totalEarnedCoinsAchManager);

        // Each quality starts at 1, so the changes give proff 1 + 2 = 3, reput 1 - 1 = 0 and skill
        // 1 + 0 = 1.
        game.QualityCounter(2, -1, 0);
        Assert.Equal((3, 0, 1), (store.GetInt("proff"), store.GetInt("reput"), store.GetInt("skill")));
        // The values above were set in the store without a single save, so none of these calls
        // flushes.
        Assert.Equal(0, store.SaveCount);
    }

    [Fact]
    public void StartWork_pays_a_tenth_of_experience_plus_five_and_stores_the_money()
    {
        var (_, game, store) = Start();
        game.exp = 19;
        game.StartWork();
        // The pay uses the experience from before the increase, with whole-number division: 19 /
        // 10 + 5 = 6, and only then does experience become 20. Raising it first would pay 20 / 10
        // + 5 = 7.
        Assert.Equal((6, 20), (game.money, game.exp));
        Assert.Equal(20, store.GetInt("exp"));
        // Stored at once so that a crash cannot lose it.
        Assert.Equal(6, store.GetInt("money"));
    }

    [Theory]
    [InlineData(int.MaxValue - 3, 10, int.MaxValue)]
    [InlineData(100, 25, 125)]
    public void Money_saturates_at_the_upper_bound(int start, int reward, int expected)
    {
        var (_, game, _) = Start();
        // In the first case the sum would pass int.MaxValue by 7, so the balance must stop at the
        // bound; the second case is a plain sum.
        game.money = start;
        game.GetReward(reward);
        Assert.Equal(expected, game.money);
    }

    [Fact]
    public void Experience_and_qualities_saturate_instead_of_wrapping()
    {
        var (_, game, _) = Start();
        game.exp = int.MinValue + 1;
        game.AddRewardCoin(-5);
        game.QualityCounter(int.MaxValue, int.MaxValue, int.MinValue);
        Assert.Equal(int.MinValue, game.exp);
        // proff and reput start at 1 and stop at int.MaxValue. skill fits without clamping: 1 +
        // int.MinValue is int.MinValue + 1.
        Assert.Equal((int.MaxValue, int.MaxValue, int.MinValue + 1), (game.proff, game.reput, game.skill));
    }

    [Fact]
    public void Labels_show_the_resources_each_frame()
    {
        var (host, game, _) = Start();
        // The fields are set directly, without a method call, so the labels can only be right if
        // they are refreshed from the fields as frames run.
        game.money = 1234;
        game.skill = -7;
        host.Advance(1.0 / 60);
        Assert.Equal("1,234", host.Text("TopBar/Money/Value"));
        Assert.Equal("-7", host.Text("TopBar/Skill/Value"));
    }

    [Fact]
    public void Menu_toggles_open_and_close_their_menus()
    {
        var (host, _, _) = Start(s => s.SetInt("firstSession", 1));
        Assert.True(host.Press("MainMenu/Work"));
        Assert.True(host.Find("WorkMenu").ShownSelf);
        Assert.False(host.Find("MainMenu").ShownSelf);
        Assert.True(host.Press("WorkMenu/Back"));
        Assert.False(host.Find("WorkMenu").ShownSelf);
        Assert.True(host.Find("MainMenu").ShownSelf);

        Assert.True(host.Press("MainMenu/Shop"));
        Assert.True(host.Press("ShopMenu/Parts"));
        Assert.True(host.Find("PartsMenu").ShownSelf);
        Assert.False(host.Find("ShopMenu").ShownSelf);
        Assert.True(host.Press("PartsMenu/Back"));
        Assert.True(host.Press("ShopMenu/Back"));
        Assert.True(host.Find("MainMenu").ShownSelf);

        Assert.True(host.Press("MainMenu/Stats"));
        Assert.True(host.Find("StatMenu").ShownSelf);
        // The main menu takes no press while the statistics are open.
        Assert.False(host.Press("MainMenu/Work"));
    }

    [Fact]
    public void Flushed_progress_survives_a_relaunch_and_unflushed_progress_a_crash_does_not()
    {
        var (host, game, store) = Start();
        game.GetReward(50);
        host.RelaunchIntoMain();
        Assert.Equal(50, host.Get<Game>().money);

        // Game is fetched again because the relaunch built a new scene; the variable from the
        // start still refers to the old one.
        host.Get<Game>().GetReward(25);
        // Without a flush the extra 25 is lost, so the balance is back at the 50 kept by the
        // earlier relaunch and not at 75.
        host.Relaunch(flush: false);
        host.IntoMain();
        Assert.Equal(50, host.Get<Game>().money);
        Assert.Equal(1, store.GetInt("firstSession"));
    }
}
