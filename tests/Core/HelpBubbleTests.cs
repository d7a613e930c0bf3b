using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Tests.Work;

namespace CodeCareer.Tests.Core;

public class HelpBubbleTests
{
    // The three ways a player puts a bubble away.
    public static TheoryData<string> Dismissals => ["Got it", "Enter", "Esc"];

    [Theory]
    [MemberData(nameof(Dismissals))]
    public void The_first_start_bubble_points_at_write_code_which_alone_takes_taps_until_it_is_put_away(string dismissal)
    {
        var host = TestHost.InMainScene(new MemoryKeyValueStore());
        var bubble = Box(host, "Helper");
        var write = Box(host, "MainMenu/StartWork");
        var tip = Box(host, "Helper/Tip");
        Assert.True(bubble.Y + bubble.Height <= write.Y, "the bubble stands above the button");
        Assert.InRange(tip.X + tip.Width / 2, write.X, write.X + write.Width);
        Assert.InRange(tip.Y + tip.Height, bubble.Y + bubble.Height, write.Y);

        // What it explains can be tried at once; every other control waits for "Got it".
        Assert.False(host.Press("MainMenu/Work"));
        Assert.True(host.Press("MainMenu/StartWork"));
        Assert.Equal(5, host.Get<Game>().money);
        Assert.True(host.Find("Helper").ShownSelf);

        Dismiss(host, "Helper", dismissal);
        Assert.False(host.Find("Helper").ShownSelf);
        Assert.False(host.Find("BlockPanel").ShownSelf);
        Assert.True(host.Press("MainMenu/Work"));
    }

    [Theory]
    [MemberData(nameof(Dismissals))]
    public void The_first_order_bubble_clears_the_computer_and_the_code_and_the_shift_plays_on_under_it(string dismissal)
    {
        var host = Shift.Host(Shift.Store(("firstWorkHelp", 0)));
        Shift.StartOrder(host, 1);
        var bubble = Box(host, "FirstHelp");
        Assert.True(host.Find("FirstHelp").ShownInHierarchy);
        Assert.False(Overlap(bubble, Box(host, "Workplace/Computer")));
        Assert.False(Overlap(bubble, Box(host, "WebWork/Code")));
        Assert.True(bubble.Y + bubble.Height <= Box(host, "WebWork/AllButtonsAndMoneyText/Answers").Y, "it points down at the answers");

        Shift.Answer(host, right: true);
        Assert.Equal(2, host.Get<Game>().countOfTup);
        host.Advance(MisclickGuard.Seconds);
        Dismiss(host, "FirstHelp", dismissal);
        Assert.False(host.Find("FirstHelp").ShownSelf);
        Shift.Answer(host, right: true);
        Assert.Equal(3, host.Get<Game>().countOfTup);
    }

    [Fact]
    public void The_first_order_bubble_ignores_a_tap_that_lands_on_it_as_it_opens()
    {
        var host = Shift.Host(Shift.Store(("firstWorkHelp", 0)));
        Shift.StartOrder(host, 1);
        Assert.False(host.Press("FirstHelp/Close"));
        Assert.True(host.Find("FirstHelp").ShownSelf);
    }

    [Fact]
    public void Settings_bring_back_the_first_start_bubble_at_once_and_the_first_order_bubble_at_the_next_shift()
    {
        var store = Shift.Store(("firstWorkHelp", 1));
        var host = Shift.Host(store);
        Assert.True(host.Press("MainMenu/Settings"));
        Assert.True(host.Press("SettingsMenu/HelpAgain"));
        Assert.True(host.Find("Helper").ShownInHierarchy);
        Assert.True(host.Find("BlockPanel").ShownInHierarchy);
        Assert.True(host.Press("Helper/Close"));

        Shift.StartOrder(host, 1);
        Assert.True(host.Find("FirstHelp").ShownInHierarchy);
        Assert.Equal(1, store.GetInt("firstWorkHelp"));
    }

    private static void Dismiss(GameHost host, string bubble, string how) => Assert.True(how switch
    {
        "Enter" => host.PressKey(Key.Enter),
        "Esc" => host.PressKey(Key.Escape),
        _ => host.Press(bubble + "/Close"),
    });

    private static Rect Box(GameHost host, string path) => Geometry.ScreenRect(host.Find(path));

    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
