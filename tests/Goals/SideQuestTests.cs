/*
 * Checks the three side quests, which run beside the main chain: tapping the dog, a first purchase
 * and a number of shifts. Each test changes the needed counts and rewards in a content copy, so
 * that a few actions complete a quest, then acts through the panel, the shops or Shift. The
 * results are read from the toast, the reward texts, the money and the store. Relaunching on the
 * same store shows that a quest pays once only.
 */
using CodeCareer.Core;
using CodeCareer.Platform.Ui;
using CodeCareer.Shops;
using CodeCareer.Tests.Work;
using static CodeCareer.Tests.Goals.GoalsPanel;

namespace CodeCareer.Tests.Goals;

public class SideQuestTests
{
    private const string Dog = "Workplace/Dog";
    private const string DogReward = Menu + "/QuestMenu/DogLove/Reward";

    /// <summary>
    /// Small numbers keep the tests short, and the three rewards differ, so a wrong payment shows
    /// in the sum. The programmer's reward is 0 to cover a quest that completes without paying.
    /// </summary>
    private static ContentCopy Small() => Copy(side: q =>
    {
        q["NeedDogLoveTupCount"] = 3;
        q["DogLoveReward"] = 150;
        q["ShopaholicsReward"] = 70;
        q["NeedPlayCount"] = 2;
        q["ProgrammerReward"] = 0;
    });

    // A side quest pays on its own, so the toast says what paid; the amount is written in the player's language.
    [Theory]
    [InlineData("dog", 2, "Quest done: Tap your dog 3 times +1,500$")]
    [InlineData("shop", 2, "Quest done: Buy anything in any shop +70$")]
    [InlineData("shifts", 2, "Quest done: Program 2 projects +0$")]
    [InlineData("dog", 1, "Выполнено: Погладьте собаку 3 раза +1\u202F500$")]
    public void A_side_quest_that_pays_says_so_on_the_toast(string quest, int language, string toast)
    {
        using var copy = Copy(side: q =>
        {
            // Unlike Small, the dog pays 1500 here, because only an amount of a thousand or more
            // shows the separator: a comma for language 2, a narrow no-break space for language 1.
            q["NeedDogLoveTupCount"] = 3;
            q["DogLoveReward"] = 1500;
            q["ShopaholicsReward"] = 70;
            q["NeedPlayCount"] = 2;
            q["ProgrammerReward"] = 0;
        });
        var store = Store(("money", 1000), ("languageID", language));
        var host = copy.Host(store);
        var items = host.Get<ShopManager>();
        switch (quest)
        {
            case "dog":
                for (var tap = 0; tap < 3; tap++)
                    Assert.True(host.Press(Dog));
                break;
            case "shop":
                items.BuyButtonPush(items.shopitem[0].ID);
                break;
            default:
                Shift.PlayAndCollect(host, 1);
                // Two shifts are needed, so the first must leave the toast hidden; otherwise the
                // check after the switch could pass on a toast that came too early.
                Assert.False(host.Find("Toast/Pill").ShownSelf);
                Shift.PlayAndCollect(host, 1);
                break;
        }
        Assert.True(host.Find("Toast/Pill").ShownSelf);
        Assert.Equal(toast, host.Text("Toast/Pill/Text"));
    }

    [Fact]
    public void The_dog_pays_on_the_needed_tap_once_per_installation_and_always_bursts()
    {
        using var copy = Small();
        var store = Store();
        var host = copy.Host(store);
        var game = host.Get<Game>();
        Assert.Equal("Tap your dog 3 times", host.Text(Menu + "/QuestMenu/DogLove/Description"));
        Assert.Equal("Your reward: 150$", host.Text(DogReward));

        Assert.True(host.Press(Dog));
        Assert.True(host.Press(Dog));
        Assert.Equal(0, game.money);
        Assert.True(host.Press(Dog));
        Assert.Equal(150, game.money);
        Assert.Equal("Quest completed", host.Text(DogReward));
        // The fourth tap comes after the payment: the money stays at 150, but the hearts still
        // burst, making 40 over four taps, or 10 a tap.
        Assert.True(host.Press(Dog));
        Assert.Equal(150, game.money);
        Assert.Equal(40, host.Find(Dog + "/Hearts").GetComponent<ParticleEmitter>()!.Emitted);

        host.RelaunchIntoMain();
        Assert.Equal("Quest completed", host.Text(DogReward));
        // Three taps are again the full needed count, so a quest that forgot its completion over
        // the relaunch would pay a second 150 here.
        for (var i = 0; i < 3; i++)
            Assert.True(host.Press(Dog));
        // Game is fetched anew after the relaunch instead of reading the variable taken before it.
        Assert.Equal(150, host.Get<Game>().money);
    }

    [Fact]
    public void The_first_purchase_in_any_shop_pays_the_shopaholics_once_even_after_a_restart()
    {
        using var copy = Small();
        var store = Store(("money", 1000));
        var host = copy.Host(store);
        var items = host.Get<ShopManager>();
        var price = items.shopitem[0].Price;
        items.BuyButtonPush(items.shopitem[0].ID);
        // The price goes out and the reward of 70 comes in within the same purchase, so both are
        // in the sum as soon as the call returns.
        Assert.Equal(1000 - price + 70, host.Get<Game>().money);
        Assert.Equal("Quest completed", host.Text(Menu + "/QuestMenu/Shopaholics/Reward"));

        host.RelaunchIntoMain();
        var money = host.Get<Game>().money;
        // The second purchase goes through the other shop class, so the completed state must hold
        // across shops as well as across the restart: only the price leaves the money.
        host.Get<Shop>().BoneBuy();
        Assert.Equal(money - host.Get<Shop>().BonePrice, host.Get<Game>().money);
    }

    [Fact]
    public void The_programmer_quest_completes_on_the_needed_shift_and_a_zero_reward_pays_nothing()
    {
        using var copy = Small();
        var host = copy.Host(Store());
        var game = host.Get<Game>();
        // The order starts empty, so that its reward does not come within the two shifts.
        host.Get<WorkCommercial>().Button_1_Percents = 0;
        Shift.PlayAndCollect(host, 1);
        Assert.Equal("Your reward: 0$", host.Text(Menu + "/QuestMenu/Programmer/Reward"));
        Shift.PlayAndCollect(host, 1);
        Assert.Equal("Quest completed", host.Text(Menu + "/QuestMenu/Programmer/Reward"));
        // Each of the two shifts pays 10, so 20 means that the completed quest added nothing.
        Assert.Equal(20, game.money);
        // Completion is stored even though the reward is zero, so it does not hang on money having
        // been paid.
        Assert.Equal(1, host.Runtime.Store.GetInt("ProgrammerQuestDone"));
    }
}
