/*
 * Checks the three orders offered in the work menu: how they are drawn on a first start, read back
 * later, advanced by a collected shift and replaced at 100 percent. A test prepares a key-value
 * store, starts a host on it through Shift and plays shifts up to the collect. The outcome is then
 * compared in places that have to agree: the fields of WorkCommercial, the labels and icons on the
 * screen, and the store.
 */
using CodeCareer.Platform.Ui;
using CodeCareer.Core;

namespace CodeCareer.Tests.Work;

public class OrderTests
{
    /// <summary>
    /// Saved as ints; the names are strings and are read apart. The reads pass -1 as default, so a
    /// missing key cannot pass for a stored 0.
    /// </summary>
    private static readonly string[] Keys =
    [
        "Button_1_Percents", "Button_1_Reward", "Button_2_Percents", "Button_2_Reward", "Button_3_Percents", "Button_3_Reward",
    ];

    /// <summary>
    /// Index 0 holds order 1. The array is a snapshot, so after a collect the names have to be read
    /// again.
    /// </summary>
    private static string[] Names(WorkCommercial orders) => [orders.Button_1_Name, orders.Button_2_Name, orders.Button_3_Name];

    private static int[] Rewards(WorkCommercial orders) => [orders.Button_1_Reward, orders.Button_2_Reward, orders.Button_3_Reward];

    private static int[] Percents(WorkCommercial orders) => [orders.Button_1_Percents, orders.Button_2_Percents, orders.Button_3_Percents];

    /// <summary>
    /// Reads the icon's own flag, so the check also holds while the order buttons are hidden under
    /// the completion notice.
    /// </summary>
    private static bool IconShown(GameHost host, int order, int kind) =>
        host.Find($"{Shift.OrderPath(order)}/Icons/Kind{kind}").ShownSelf;

    // Each order shows its name, reward and percent, and only the picture of its kind.
    private static void AssertShown(GameHost host)
    {
        var orders = host.Get<WorkCommercial>();
        var names = Names(orders);
        for (var k = 0; k < 3; k++)
        {
            var path = Shift.OrderPath(k + 1);
            Assert.Equal(names[k], Shift.Text(host, path + "/SiteName"));
            Assert.Equal(CodeCareer.Text.LocalNumbers.Money(Rewards(orders)[k]), Shift.Text(host, path + "/RewardPrice"));
            Assert.Equal($"{Percents(orders)[k]}%", Shift.Text(host, path + "/Percents"));
            // Tests both directions: the picture of the order's kind must be shown and the
            // pictures of the others hidden. The kind is matched by SiteName, so this expects
            // names that differ.
            for (var kind = 1; kind <= 5; kind++)
                Assert.Equal(orders.workTypes[kind].SiteName == names[k], IconShown(host, k + 1, kind));
        }
    }

    [Fact]
    public void The_first_start_draws_three_different_kinds_and_later_starts_read_them_back()
    {
        var store = Shift.Store();
        var host = Shift.Host(store);
        var orders = host.Get<WorkCommercial>();
        var names = Names(orders);
        Assert.Equal(3, names.Distinct().Count());
        Assert.All(names, n => Assert.Contains(n, orders.workTypes[1..].Select(w => w.SiteName)));
        // The draw leaves this mark. Tests that save orders of their own set it to 1 first, so
        // their orders are read instead of drawn.
        Assert.Equal(1, store.GetInt("FirstEnterStatus"));
        var kind = orders.workTypes.First(w => w.SiteName == orders.Button_1_Name);
        Assert.Equal((kind.Percents, kind.RewardPrice), (orders.Button_1_Percents, orders.Button_1_Reward));
        AssertShown(host);
        var stored = Keys.Select(k => store.GetInt(k, -1)).ToArray();

        // Another seed on the same store: if this start drew again instead of reading, the names
        // would be likely to differ.
        var later = Shift.Host(store, seed: 77);
        Assert.Equal(names, Names(later.Get<WorkCommercial>()));
        Assert.Equal(names, new[] { "Button_1_Name", "Button_2_Name", "Button_3_Name" }.Select(k => store.GetString(k)));
        Assert.Equal(stored, Keys.Select(k => store.GetInt(k, -1)));
        AssertShown(later);
    }

    /// <summary>
    /// Each collect adds 10. From 0 the tenth collect gives exactly 100; from 35 the sixth gives 95
    /// and the seventh 105, so passing 100 completes an order as well as hitting it.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 10)]
    [InlineData(5, 35, 7)]
    public void An_order_completes_on_the_collect_that_brings_it_to_100_and_another_kind_replaces_it(int kind, int percents, int collects)
    {
        // The kind's name and reward come from the content; its progress is set here, so the count of collects is known.
        var shipped = Shift.Host(Shift.Store()).Get<WorkCommercial>().workTypes[kind];
        var (name, reward) = (shipped.SiteName, shipped.RewardPrice);
        var store = Shift.Store(("FirstEnterStatus", 1), ("Button_1_Percents", percents), ("Button_1_Reward", reward));
        store.SetString("Button_1_Name", name);
        store.SetString("Button_2_Name", "catsdaily.net");
        store.SetString("Button_3_Name", "bankofbits.io");
        var host = Shift.Host(store);
        var game = host.Get<Game>();
        var orders = host.Get<WorkCommercial>();
        Assert.True(IconShown(host, 1, kind));

        for (var c = 1; c < collects; c++)
        {
            Shift.PlayAndCollect(host, 1);
            Assert.Equal(percents + 10 * c, orders.Button_1_Percents);
            AssertShown(host);
        }
        Assert.False(host.Find("WorkMenu/CommercialFinish").ShownSelf);

        Shift.Play(host, 1, _ => true);
        Shift.CloseAd(host);
        var pay = int.Parse(Shift.Text(host, "WebWorkFinish/Plain/Money").TrimEnd('$'), System.Globalization.CultureInfo.InvariantCulture);
        var money = game.money;
        Assert.True(host.Press(Shift.Ok));

        // One press of OK pays both the shift and the finished order's reward.
        Assert.Equal(money + pay + reward, game.money);
        Assert.Equal(game.money, store.Saved["money"].Int);
        // Uses the name kept from the start, since Button_1_Name already holds the replacement by
        // now.
        Assert.Equal($"You have completed work on {name}. And earned: {CodeCareer.Text.LocalNumbers.Amount(reward)}", Shift.Text(host, "WorkMenu/CommercialFinish/Card/RewardText"));
        Assert.True(host.Find("WorkMenu/CommercialFinish").ShownSelf);
        Assert.False(host.Find("WorkMenu/MainButtons").ShownSelf);
        Assert.DoesNotContain(orders.Button_1_Name, new[] { name, "catsdaily.net", "bankofbits.io" });
        var next = orders.workTypes.First(w => w.SiteName == orders.Button_1_Name);
        Assert.Equal((next.Percents, next.RewardPrice), (orders.Button_1_Percents, orders.Button_1_Reward));
        Assert.Equal((next.Percents, next.RewardPrice, next.SiteName),
            (store.Saved["Button_1_Percents"].Int, store.Saved["Button_1_Reward"].Int, store.Saved["Button_1_Name"].String));
        Assert.False(IconShown(host, 1, kind));
        AssertShown(host);

        Assert.True(host.Press("MainMenu/Work"));
        Assert.False(host.Press(Shift.OrderPath(1)));
        host.Advance(MisclickGuard.Seconds);
        Assert.True(host.Press("WorkMenu/CommercialFinish/Card/Close"));
        Assert.True(host.Find("WorkMenu/MainButtons").ShownSelf);
        Assert.True(host.Press(Shift.OrderPath(1)));
    }

    [Fact]
    public void Completions_add_up_on_the_notice_until_it_is_closed()
    {
        // Orders 1 and 2 stand at 90, one collect away from completion; order 3 at 0 stays out of
        // it.
        var store = Shift.Store(("FirstEnterStatus", 1), ("Button_1_Percents", 90), ("Button_1_Reward", 300),
            ("Button_2_Percents", 90), ("Button_2_Reward", 200), ("Button_3_Percents", 0), ("Button_3_Reward", 100));
        store.SetString("Button_1_Name", "pizza-planet.com");
        store.SetString("Button_2_Name", "catsdaily.net");
        store.SetString("Button_3_Name", "bankofbits.io");
        var host = Shift.Host(store);
        var orders = host.Get<WorkCommercial>();
        Shift.PlayAndCollect(host, 1);
        // The order buttons are hidden under the notice; a second order is started without the menu.
        orders.StartCommercialWork(1);
        // StartCommercialWork was given 1 for order 2, while the Shift helpers count orders from
        // 1. These twenty answers make up its whole shift.
        for (var a = 1; a <= 20; a++)
            Shift.Answer(host, right: true);
        Shift.CloseAd(host);
        Assert.True(host.Press(Shift.Ok));

        const string notice = "WorkMenu/CommercialFinish/Card/RewardText";
        Assert.Equal("You have completed work on pizza-planet.com. And earned: 300\n"
            + "You have completed work on catsdaily.net. And earned: 200", Shift.Text(host, notice));
        Assert.True(host.Press("MainMenu/Work"));
        host.Advance(MisclickGuard.Seconds);
        Assert.True(host.Press("WorkMenu/CommercialFinish/Card/Close"));

        // Puts order 3 one collect from completion. The press that follows also proves that
        // closing the notice brought the order buttons back.
        orders.Button_3_Percents = 90;
        Assert.True(host.Press(Shift.OrderPath(3)));
        for (var a = 1; a <= 20; a++)
            Shift.Answer(host, right: true);
        Shift.CloseAd(host);
        Assert.True(host.Press(Shift.Ok));
        // Closing has emptied the notice, so the two earlier completions are gone from it.
        Assert.Equal("You have completed work on bankofbits.io. And earned: 100", Shift.Text(host, notice));
    }

    [Fact]
    public void Collected_progress_survives_a_crash_because_the_collect_flushes_the_store()
    {
        var store = Shift.Store();
        var host = Shift.Host(store);
        var before = host.Get<WorkCommercial>().Button_2_Percents;
        var names = Names(host.Get<WorkCommercial>());
        // As many shifts as leave the order short of its completion, which would replace it.
        var shifts = (99 - before) / 10;
        // Without a shift there would be no progress to lose. A start at 25 gives (99 - 25) / 10 =
        // 7 shifts and ends at 95; a start at 90 or more gives 0 and fails here.
        Assert.True(shifts >= 1, $"the order starts at {before} %");
        for (var c = 0; c < shifts; c++)
            Shift.PlayAndCollect(host, 2);
        var money = host.Get<Game>().money;

        // Skips the flush on the way out, so what comes back was written by the collects
        // themselves.
        host.Relaunch(flush: false);
        host.IntoMain();
        var orders = host.Get<WorkCommercial>();
        Assert.Equal(before + 10 * shifts, orders.Button_2_Percents);
        Assert.Equal($"{before + 10 * shifts}%", Shift.Text(host, Shift.OrderPath(2) + "/Percents"));
        Assert.Equal(names, Names(orders));
        Assert.Equal(money, host.Get<Game>().money);
        AssertShown(host);
    }

    [Fact]
    public void Four_different_site_names_are_enough_to_always_replace_an_order()
    {
        using var content = new ContentCopy(json =>
        {
            // Giving kind 2 the name of kind 1 leaves four names for five kinds. With three orders
            // open, a single name is left for the replacement. GetValue takes the plain string,
            // because a JsonNode that already has a parent cannot be added to a second one.
            var kinds = json["components"]!["WorkCommercial"]!["workTypes"]!;
            kinds[2]!["SiteName"] = kinds[1]!["SiteName"]!.GetValue<string>();
        });
        for (var seed = 0; seed < 10; seed++)
        {
            var host = content.Host(Shift.Store(), seed);
            var orders = host.Get<WorkCommercial>();
            var others = Names(orders)[1..];
            var old = orders.Button_1_Name;
            orders.Button_1_Percents = 90;
            Shift.PlayAndCollect(host, 1);
            Assert.DoesNotContain(orders.Button_1_Name, others.Append(old));
        }
    }
}
