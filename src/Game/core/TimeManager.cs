using System.Collections;
using System.Globalization;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Studio;
using CodeCareer.Text;

namespace CodeCareer.Core;

/// <summary>
/// The in-game clock: 20 minutes every 2.5 s, from 01:00 at every start (a language switch keeps the time). Past 23:40 it shows "00:00",
/// stops and opens the day's payout; taking the payout starts it again.
/// </summary>
public sealed class TimeManager : Behaviour
{
    /// <summary>Real seconds between two ticks.</summary>
    public const double TickSeconds = 2.5;

    /// <summary>In-game minutes per tick.</summary>
    public const int TickMinutes = 20;

    private static readonly Wait TickWait = new(TickSeconds);

    public GameCreatingMenu gameCreating = null!;
    public MoneyGetter moneygetter = null!;
    private int hours;
    private int minutes;
    public TextLabel timeText = null!;

    /// <summary>The hour the clock shows, 0 to 23.</summary>
    public int Hours => hours;

    /// <summary>The minute the clock shows.</summary>
    public int Minutes => minutes;

    // Each shown time is formatted once, so a tick allocates nothing.
    private readonly string?[] _shown = new string?[24 * 60];
    private RoutineHandle? _tick;

    protected override void Start()
    {
        // The times the ticks reach are formatted up front, so that even the first day allocates nothing.
        for (var slot = 0; slot < _shown.Length; slot += TickMinutes)
            _shown[slot] = Format(slot / 60, slot % 60);
        // A language switch builds the scene again; the day goes on where it was.
        (hours, minutes) = LocalizationManager.instance?.TakeCarriedClock() ?? (1, 0);
        SetTime(hours, minutes);
        StartTime();
    }

    /// <summary>The time of day the clock shows.</summary>
    public (int Hours, int Minutes) TimeOfDay => (hours, minutes);

    /// <summary>Shows a time as hours and minutes of two digits each, the same at every hour: "00:20", "01:00", "23:40".</summary>
    public void SetTime(int h, int m)
    {
        var slot = h * 60 + m;
        if (slot < 0 || slot >= _shown.Length)
        {
            timeText.Text = Format(h, m);
            return;
        }
        timeText.Text = _shown[slot] ??= Format(h, m);
    }

    /// <summary>Lets the clock run; a tick routine already alive is kept, so the clock never runs twice as fast.</summary>
    public void StartTime()
    {
        moneygetter.MoneyRecieved = true;
        if (_tick is { IsRunning: true })
            return;
        _tick = StartRoutine(Tick());
    }

    /// <summary>Stops the clock after its next tick.</summary>
    public void StopTime() => moneygetter.MoneyRecieved = false;

    /// <summary>Advances the clock by <paramref name="m"/> minutes; past 23:40 the day ends.</summary>
    public void AddTime(int m)
    {
        var t = minutes + m;
        if (t <= 59)
        {
            minutes = t;
            SetTime(hours, minutes);
        }
        else if (hours == 23)
        {
            hours = 0;
            minutes = 0;
            SetTime(hours, minutes);
            moneygetter.DayEnded();
        }
        else
        {
            hours += 1;
            minutes = 0;
            SetTime(hours, minutes);
        }
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return TickWait;
            AddTime(TickMinutes);
            gameCreating.AddIterationToComplete();
            if (!moneygetter.MoneyRecieved)
                yield break;
        }
    }

    private static string Format(int h, int m) =>
        h.ToString("00", CultureInfo.InvariantCulture) + ":" + m.ToString("00", CultureInfo.InvariantCulture);
}
