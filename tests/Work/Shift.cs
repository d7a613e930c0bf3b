using System.Globalization;
using CodeCareer.Core;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Work;

/// <summary>Drives work shifts as a player would: through the buttons, waiting out pauses and squashing bugs.</summary>
internal static class Shift
{
    public const string Bug = "BugHunt/FixBug";
    public const string Loading = "WebWork/LoadingPanel";
    public const string Ok = "WebWorkFinish/Plain/OK";
    public const string X2 = "WebWorkFinish/Double/X2";
    public const string Bonus = "WebWork/MoneyPlus";

    /// <summary>A store past the first-start help, with the given ints already saved.</summary>
    public static MemoryKeyValueStore Store(params (string Key, int Value)[] ints)
    {
        var store = TestHost.ReturningPlayer(2);
        foreach (var (key, value) in ints)
            store.SetInt(key, value);
        return store;
    }

    /// <summary>A store where all four qualities are 0.</summary>
    public static MemoryKeyValueStore ZeroQualities() =>
        Store(("proff", 0), ("reput", 0), ("skill", 0), ("exp", 0));

    /// <summary>A host on the store whose chance events are switched off unless a test turns them on.</summary>
    public static GameHost Host(MemoryKeyValueStore store, int seed = 1)
    {
        var host = TestHost.InMainScene(store, seed);
        host.Get<CockroachMech>().Percent = 0;
        host.Get<BonusInGame>().chance = -1;
        return host;
    }

    public static string AnswerPath(int button) =>
        "WebWork/AllButtonsAndMoneyText/Answers/Answer" + button.ToString(CultureInfo.InvariantCulture);

    public static string OrderPath(int order) =>
        "WorkMenu/MainButtons/Order" + order.ToString(CultureInfo.InvariantCulture);

    public static void StartOrder(GameHost host, int order)
    {
        Assert.True(host.Press("MainMenu/Work"));
        // An order completed by an earlier shift leaves its notice over the orders until it is closed.
        if (host.Find("WorkMenu/CommercialFinish").ShownSelf)
        {
            host.Advance(MisclickGuard.Seconds);
            Assert.True(host.Press("WorkMenu/CommercialFinish/Card/Close"));
        }
        Assert.True(host.Press(OrderPath(order)));
    }

    /// <summary>Starts an own-project shift from the project screen; the store must hold a named project.</summary>
    public static void StartProject(GameHost host)
    {
        Assert.True(host.Press("MainMenu/Projects"));
        Assert.True(host.Press("MyProjectMenu/Slot1"));
        Assert.True(host.Press("FirstMyProjectMenu/CreateOrUpdate"));
    }

    /// <summary>The number of the right button for the question on screen, or of a wrong one.</summary>
    public static int Button(GameHost host, bool right)
    {
        var game = host.Get<Game>();
        var good = game.webAns[game.index];
        return right ? good : good % 4 + 1;
    }

    /// <summary>Gives one answer after waiting out a wrong answer's hold and a pause, and tapping away a bug.</summary>
    public static void Answer(GameHost host, bool right)
    {
        WaitOutHold(host);
        if (host.Find(Loading).ShownSelf)
            host.Advance(1.5);
        SquashBug(host);
        Assert.True(host.Press(AnswerPath(Button(host, right))));
    }

    /// <summary>Lets the hold after a wrong answer pass, if one is on, so the shift has gone on.</summary>
    public static void WaitOutHold(GameHost host)
    {
        if (host.Get<Game>().HoldingAnswer)
            host.Advance(Game.WrongAnswerSeconds);
    }

    public static void SquashBug(GameHost host)
    {
        for (var taps = 0; host.Find(Bug).ShownSelf; taps++)
        {
            Assert.True(taps < 100, "the bug never went away");
            Assert.True(host.Press(Bug));
        }
    }

    /// <summary>Plays a whole shift: the given answers in order, up to the finish screen.</summary>
    public static void Play(GameHost host, int order, Func<int, bool> rightAt)
    {
        StartOrder(host, order);
        for (var a = 1; a <= 20; a++)
            Answer(host, rightAt(a));
        WaitOutHold(host);
        Assert.True(host.Find("WebWorkFinish").ShownSelf);
    }

    /// <summary>Plays a shift of right answers on an order and collects it with OK.</summary>
    public static void PlayAndCollect(GameHost host, int order)
    {
        Play(host, order, _ => true);
        CloseAd(host);
        Assert.True(host.Press(Ok));
    }

    /// <summary>Watches out and closes an ad if one is on screen; true when there was one.</summary>
    public static bool CloseAd(GameHost host)
    {
        if (!host.Runtime.Ads.Showing)
            return false;
        host.Advance(5);
        Assert.True(host.Press("AdOverlay/Close"));
        return true;
    }

    public static string Text(GameHost host, string path) => host.Find(path).GetComponent<TextLabel>()!.Text;
}
