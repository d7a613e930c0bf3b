using CodeCareer.Core;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;
using CodeCareer.Text;

namespace CodeCareer.Tests.Day;

public class AwayEarningsTests
{
    private const string Window = "WelcomeBack";
    private const string Take = "WelcomeBack/Take";

    // A returning player who owns the first two properties, started once on a clock set by hand and closed.
    private sealed class Player
    {
        public readonly ManualClock Clock = new();
        public readonly MemoryKeyValueStore Store;
        public readonly GameHost Host;

        public Player(int awayEarningsOn = 1)
        {
            Store = Days.Store((SaveKeys.ListKey(RealtyKeys.SaveBoolArray, 0), 1), (SaveKeys.ListKey(RealtyKeys.SaveBoolArray, 1), 1),
                (SettingsKeys.AwayEarningsOn, awayEarningsOn));
            Host = GameHost.Headless(Store, 1, Clock);
            Host.IntoMain();
            Host.Quit();
        }

        public int Money => Store.Saved.TryGetValue(SaveKeys.Money, out var money) ? money.Int : 0;

        public AwayEarnings Away => Host.Get<AwayEarnings>();

        // What `days` full days away pay: the content's share of the payout's day income.
        public int PayFor(int days) => (int)(days * (double)Host.Get<MoneyGetter>().PassiveDayIncome() * Away.earningsShare);

        /// <summary>The clock moves on while the game is closed; then the game starts again.</summary>
        public void ComeBackAfter(TimeSpan away)
        {
            Clock.Advance(away);
            Host.Relaunch(flush: false);
            Host.IntoMain();
        }

        /// <summary>Waits out the guard and takes the money with the window's button.</summary>
        public void TakeIt()
        {
            Host.Advance(MisclickGuard.Seconds);
            Assert.True(Host.Press(Take));
        }
    }

    public static TheoryData<double, int> Absences => new()
    {
        { 0, 0 },
        { AwayEarnings.DaySeconds - 1, 0 },
        { 3 * AwayEarnings.DaySeconds + 179, 3 },
        { 3600, 20 },
        // Capped at eight hours, however long the absence (a clock moved far forward too).
        { 8 * 3600, 160 },
        { 10 * 3600, 160 },
        { 1000 * 86400.0, 160 },
    };

    [Theory]
    [MemberData(nameof(Absences))]
    public void Each_full_day_away_pays_a_share_of_the_day_income_up_to_the_cap(double seconds, int days)
    {
        var player = new Player();
        Assert.Equal(8, player.Away.maxAwayHours);
        var before = player.Money;
        player.ComeBackAfter(TimeSpan.FromSeconds(seconds));

        var expected = player.PayFor(days);
        Assert.Equal(days > 0, player.Host.Find(Window).ShownSelf);
        Assert.Equal(expected, player.Away.Pending);
        if (days > 0)
        {
            Assert.Equal(seconds > 8 * 3600, player.Host.Find("WelcomeBack/Cap").ShownSelf);
            Assert.Contains(LocalNumbers.Money(expected), player.Host.Text("WelcomeBack/Earned"), StringComparison.Ordinal);
            player.TakeIt();
        }
        Assert.False(player.Host.Find(Window).ShownSelf);
        Assert.Equal(before + expected, player.Money);
        // Taken and flushed with the new "last seen": the next start pays nothing more.
        player.ComeBackAfter(TimeSpan.Zero);
        Assert.False(player.Host.Find(Window).ShownSelf);
        Assert.Equal(before + expected, player.Money);
    }

    [Fact]
    public void The_window_says_how_long_the_player_was_away_and_its_button_takes_the_money()
    {
        var player = new Player();
        player.ComeBackAfter(TimeSpan.FromMinutes(200));
        Assert.Equal("You were away for 3 h 20 min.", player.Host.Text("WelcomeBack/Away"));
        Assert.Equal($"Your properties and website earned {LocalNumbers.Money(player.PayFor(66))} meanwhile.", player.Host.Text("WelcomeBack/Earned"));
        Assert.False(player.Host.Find("WelcomeBack/Cap").ShownSelf);
        // It lies above the screen: a press on the main screen does not reach it.
        Assert.False(player.Host.Press("MainMenu/Work"));

        player.Host.Advance(MisclickGuard.Seconds);
        Assert.True(player.Host.PressKey(Key.Enter));
        Assert.False(player.Host.Find(Window).ShownSelf);
        Assert.True(player.Host.Press("MainMenu/Work"));
    }

    [Fact]
    public void A_clock_moved_backwards_pays_nothing_and_the_time_counts_from_the_latest_moment_ever_seen()
    {
        var player = new Player();
        var before = player.Money;
        player.ComeBackAfter(TimeSpan.FromHours(-5));
        Assert.False(player.Host.Find(Window).ShownSelf);
        Assert.Contains(((MemoryLog)player.Host.Log).Lines, l => l.Contains("behind the time the game was last seen", StringComparison.Ordinal));
        CleanLog.Expect(LogLevel.Warning, "behind the time the game was last seen");
        player.Host.Quit();

        // Back to half an hour after the first close: only that half hour counts, not the five hours and a half since the run behind.
        player.ComeBackAfter(TimeSpan.FromHours(5.5));
        Assert.Equal(player.PayFor(10), player.Away.Pending);
        player.TakeIt();
        Assert.Equal(before + player.PayFor(10), player.Money);
    }

    [Fact]
    public void A_crash_before_the_flush_pays_the_absence_at_the_next_start_and_never_twice()
    {
        var player = new Player();
        var before = player.Money;
        player.ComeBackAfter(TimeSpan.FromHours(1));
        Assert.Equal(player.PayFor(20), player.Away.Pending);

        // A crash with the window open: nothing was written, so the same absence pays at the next start.
        player.Host.Relaunch(flush: false);
        player.Host.IntoMain();
        Assert.Equal(player.PayFor(20), player.Away.Pending);
        player.TakeIt();

        // A crash right after the take: the money and "last seen" were flushed together.
        player.Host.Relaunch(flush: false);
        player.Host.IntoMain();
        Assert.False(player.Host.Find(Window).ShownSelf);
        Assert.Equal(before + player.PayFor(20), player.Money);
    }

    [Fact]
    public void Closing_the_game_on_the_window_still_takes_the_money()
    {
        var player = new Player();
        var before = player.Money;
        player.ComeBackAfter(TimeSpan.FromHours(2));
        player.Host.Quit();
        Assert.Equal(before + player.PayFor(40), player.Money);
        player.ComeBackAfter(TimeSpan.Zero);
        Assert.False(player.Host.Find(Window).ShownSelf);
    }

    [Fact]
    public void Switched_off_it_pays_nothing_and_the_time_off_is_not_paid_once_switched_on()
    {
        var player = new Player(awayEarningsOn: 0);
        var before = player.Money;
        player.ComeBackAfter(TimeSpan.FromHours(3));
        Assert.False(player.Host.Find(Window).ShownSelf);
        player.Host.Quit();

        player.Store.SetInt(SettingsKeys.AwayEarningsOn, 1);
        player.Store.Save();
        player.ComeBackAfter(TimeSpan.FromHours(1));
        Assert.Equal(player.PayFor(20), player.Away.Pending);
        player.TakeIt();
        Assert.Equal(before + player.PayFor(20), player.Money);
    }

    [Fact]
    public void A_crash_after_a_long_play_counts_at_most_a_minute_of_it_as_time_away()
    {
        var player = new Player();
        player.Clock.Advance(TimeSpan.FromHours(3));
        player.Host.Relaunch(flush: false);
        player.Host.IntoMain();
        player.TakeIt();
        // Two hours played, with a flush (the save button) near the end, then a crash.
        for (var minute = 0; minute < 120; minute++)
        {
            player.Clock.Advance(TimeSpan.FromMinutes(1));
            player.Host.Advance(60);
        }
        player.Host.Get<TimerForSave>().SaveScreen();
        player.Host.Relaunch(flush: false);
        player.Host.IntoMain();
        Assert.False(player.Host.Find(Window).ShownSelf);
    }
}
