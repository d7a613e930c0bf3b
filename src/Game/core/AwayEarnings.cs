using System.Collections;
using System.Globalization;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;
using CodeCareer.Text;

namespace CodeCareer.Core;

/// <summary>
/// Earnings while the game is closed: each full in-game day away pays a share of the day's passive
/// income (properties and website, as the payout sums them), the time counted capped. At the start a
/// welcome-back window says how long the player was away and what was earned; its button takes the
/// money. The credit and the new "last seen" are written together and flushed at once, so a crash
/// before the flush pays the absence again at the next start and never twice.
/// </summary>
public sealed class AwayEarnings : Behaviour, ICheckedData
{
    /// <summary>Real seconds of one in-game day: the clock's ticks from "00:00" round to the next.</summary>
    public const double DaySeconds = TimeManager.TickSeconds * 24 * 60 / TimeManager.TickMinutes;

    // While the game runs, "last seen" follows the wall clock this often, so that a crash counts
    // at most this much of the time played as time away.
    private static readonly Wait SeenEvery = new(60);

    public Game game = null!;
    public MoneyGetter payout = null!;
    public SceneObject BlockPanel = null!;
    public SceneObject Window = null!;
    public TextLabel AwayText = null!, EarnedText = null!;

    /// <summary>The line that says the time counted was capped; shown only then.</summary>
    public TextLabel CapText = null!;

    /// <summary>The share of a day's passive income that a day away pays, 0..1.</summary>
    public float earningsShare;

    /// <summary>The most hours of an absence that are counted.</summary>
    public float maxAwayHours;

    private int _pending;
    private long _seenAtStart;

    /// <summary>Money earned while away and not yet taken; 0 when the window is closed.</summary>
    public int Pending => _pending;

    public IEnumerable<DataProblem> CheckData()
    {
        if (earningsShare is < 0 or > 1 || float.IsNaN(earningsShare))
            yield return new DataProblem(nameof(earningsShare), "must lie in 0..1");
        if (maxAwayHours is < 0 || float.IsNaN(maxAwayHours))
            yield return new DataProblem(nameof(maxAwayHours), "must be 0 or more");
    }

    protected override void Start()
    {
        BlockPanel.SetShown(false);
        Window.SetShown(false);
        _seenAtStart = Now();
        var earned = Earned(_seenAtStart, out var away);
        if (earned > 0)
            Open(earned, away);
        else
            MarkSeen(_seenAtStart);
        StartRoutine(FollowTheClock());
    }

    /// <summary>The window's button: takes what was earned, writes "last seen" and flushes both at once.</summary>
    public void Take()
    {
        if (_pending == 0)
            return;
        BlockPanel.SetShown(false);
        Window.SetShown(false);
        Sounds.Raise(SoundEffect.Coin);
        Credit();
        Store.Save();
    }

    protected override void OnQuit()
    {
        // Closing the window on the welcome-back window still pays; the host's flush carries both.
        Credit();
        MarkSeen(Now());
    }

    private void Credit()
    {
        if (_pending == 0)
            return;
        var amount = _pending;
        _pending = 0;
        game.GetReward(amount);
        MarkSeen(_seenAtStart);
    }

    // What the time since the largest "last seen" earned, and that time in seconds (0 when none).
    private int Earned(long now, out long away)
    {
        away = 0;
        if (!Store.HasKey(AwayKeys.LastSeen))
            return 0;
        var stored = Store.GetString(AwayKeys.LastSeen);
        if (!long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var lastSeen))
        {
            Log.Log($"The stored last-seen time \"{stored}\" is not a number; nothing is earned while away", LogLevel.Warning);
            return 0;
        }
        if (now < lastSeen)
        {
            Log.Log($"The clock is {lastSeen - now} s behind the time the game was last seen; nothing is earned while away", LogLevel.Warning);
            return 0;
        }
        away = now - lastSeen;
        if (Store.GetInt(SettingsKeys.AwayEarningsOn, 1) == 0)
            return 0;
        var counted = Math.Min(away, (double)maxAwayHours * 3600);
        var days = Math.Floor(counted / DaySeconds);
        var earned = days * payout.PassiveDayIncome() * earningsShare;
        return (int)Math.Min(earned, int.MaxValue);
    }

    private void Open(int earned, long away)
    {
        _pending = earned;
        var texts = LocalizationManager.instance!;
        AwayText.Text = texts.GetLocalizedValue(TextKeys.AwayTime)
            .Replace("{hours}", LocalNumbers.Amount(away / 3600), StringComparison.Ordinal)
            .Replace("{minutes}", LocalNumbers.Amount(away % 3600 / 60), StringComparison.Ordinal);
        EarnedText.Text = texts.GetLocalizedValue(TextKeys.AwayEarned).Replace("{money}", LocalNumbers.Money(earned), StringComparison.Ordinal);
        CapText.Text = texts.GetLocalizedValue(TextKeys.AwayCap).Replace("{hours}", LocalNumbers.Amount(maxAwayHours), StringComparison.Ordinal);
        CapText.Owner.SetShown(away > (double)maxAwayHours * 3600);
        BlockPanel.SetShown(true);
        Window.SetShown(true);
    }

    private IEnumerator FollowTheClock()
    {
        while (true)
        {
            yield return SeenEvery;
            // Not while the earnings wait: a flush between would store the new time without the money.
            if (_pending == 0)
                MarkSeen(Now());
        }
    }

    // Moves "last seen" forward only: after a clock moved back it keeps the largest time ever stored.
    private void MarkSeen(long now)
    {
        if (Store.HasKey(AwayKeys.LastSeen)
            && long.TryParse(Store.GetString(AwayKeys.LastSeen), NumberStyles.Integer, CultureInfo.InvariantCulture, out var stored)
            && stored >= now)
            return;
        Store.SetString(AwayKeys.LastSeen, Decimal(now));
    }

    private long Now() => WallClock.GetUtcNow().ToUnixTimeSeconds();

    private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);
}
