using System.Globalization;
using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Simulator;

/// <summary>
/// Plays the headless game as a person would: presses through the hit test, reads for a while before
/// each answer, takes the day's payout when its window opens and closes the ads that come up. It counts
/// the game time it spends, which is the time of play.
/// </summary>
internal sealed class Player(GameHost host, Random random)
{
    /// <summary>The frame the player's waits advance by: coarse enough for speed, fine for the 2.5 s clock and the 1.5 s pauses.</summary>
    public const double Step = 1.0 / 20;

    private const string OkPath = "WebWorkFinish/Plain/OK";
    private const string LoadingPath = "WebWork/LoadingPanel";
    private const string BugPath = "BugHunt/FixBug";

    public GameHost Host { get; set; } = host;

    private int _lastHour = -1;
    private int _lastMoney;

    /// <summary>All the money gained so far, whatever was spent since.</summary>
    public long Earned { get; private set; }
    private bool _dayPending;

    public Random Random { get; } = random;

    /// <summary>How many times a price the player wants to hold before paying it.</summary>
    public double Thrift { get; set; } = 1;

    /// <summary>Game seconds played.</summary>
    public double Seconds { get; private set; }

    /// <summary>Payouts taken; the number of whole days played.</summary>
    public int Days { get; private set; }

    /// <summary>Called as each whole minute of play passes, with the minute.</summary>
    public Action<int>? MinutePassed { get; set; }

    /// <summary>Called after each payout is taken, with the day just ended.</summary>
    public Action<int>? DayEnded { get; set; }

    /// <summary>The last payout's total, as its window showed it.</summary>
    public int LastPayout { get; private set; }

    /// <summary>The pay of the last collected shift.</summary>
    public int LastShiftPay { get; private set; }

    public Game Game => Host.Get<Game>();

    public bool Shown(string path) => Host.Runtime.FindObject(path) is { ShownInHierarchy: true };

    /// <summary>Presses a button if a player could: shown, enabled and on top where the pointer lands.</summary>
    public bool Press(string path)
    {
        var obj = Host.Runtime.FindObject(path);
        if (obj is null || !obj.ShownInHierarchy || obj.GetComponent<Control>() is not { Interactable: true } control
            || Host.Runtime.Input.HitTest(SceneRuntime.CenterOf(obj)) != control)
            return false;
        // A pop-up that has just appeared ignores presses for a moment; a player's eye takes that long anyway.
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<MisclickGuard>() is { Guarding: true })
                Wait(MisclickGuard.Seconds);
        }
        var pressed = Host.Press(path);
        Wait(Step);
        return pressed;
    }

    /// <summary>Buys in the dialog that asks before a purchase opens a new part of the game, as a player reading it would.</summary>
    public bool ConfirmUnlock()
    {
        Wait(MisclickGuard.Seconds);
        return Press("UnlockDialog/Buy");
    }

    /// <summary>Presses an entry of a scrolling list, scrolling it into view first.</summary>
    public bool PressInList(string list, string path)
    {
        if (Press(path))
            return true;
        Host.Scroll(list, -1000);
        for (var rows = 0; rows < 40; rows++)
        {
            if (Press(path))
                return true;
            if (!Host.Scroll(list, 1))
                return false;
        }
        return false;
    }

    /// <summary>Back to the main menu with Esc, as far as it takes.</summary>
    public void ToMainMenu()
    {
        for (var i = 0; i < 6 && !Shown("MainMenu"); i++)
        {
            Host.PressKey(Key.Escape);
            Wait(Step);
        }
    }

    /// <summary>Lets game time pass, taking the payout and closing ads whenever they come up.</summary>
    public void Wait(double seconds)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += Step)
        {
            Tick();
            Attend();
        }
    }

    // One frame of play, and the minute it completes.
    private void Tick()
    {
        Host.Frame(Step, default);
        Seconds += Step;
        if ((int)(Seconds / 60) > (int)((Seconds - Step) / 60))
            MinutePassed?.Invoke((int)(Seconds / 60));
    }

    // What a player deals with before anything else: an ad on screen, the payout window, a notice.
    private void Attend()
    {
        if (Host.Runtime.Ads.Showing)
        {
            for (var i = 0; i < 200 && !Host.Press("AdOverlay/Close"); i++)
            {
                Tick();
                WatchClock();
            }
            return;
        }
        WatchClock();
        if (Shown("PayoutWindow"))
        {
            var before = Game.money;
            if (Host.Press("PayoutWindow/Take"))
                LastPayout = Game.money - before;
            return;
        }
        if (_dayPending && Host.Runtime.Find<MoneyGetter>() is { MoneyRecieved: true })
        {
            _dayPending = false;
            Days++;
            DayEnded?.Invoke(Days);
        }
        // A bug left over from a shift sits over the menus until it is squashed.
        if (Shown(BugPath))
            Host.Press(BugPath);
    }

    // A day ends when the clock passes midnight; it is over once its payout is taken (a day that pays
    // nothing opens no window), which may wait for the shift on screen to be collected.
    private void WatchClock()
    {
        // Between a reopening and the main scene there is no clock.
        if (Host.Runtime.Find<TimeManager>() is not { } clock)
            return;
        var money = Game.money;
        if (money > _lastMoney)
            Earned += money - _lastMoney;
        _lastMoney = money;
        var hours = clock.Hours;
        if (_lastHour == 23 && hours == 0)
        {
            _dayPending = true;
            LastPayout = 0;
        }
        _lastHour = hours;
    }

    /// <summary>Plays one paid shift of an order (0 to 2) with a chance of a right answer; false when it could not start.</summary>
    public bool WorkShift(int order, double rightChance, double readSeconds)
    {
        ToMainMenu();
        if (!Press("MainMenu/Work") || !CloseOrderNotice() || !Press("WorkMenu/MainButtons/Order" + (order + 1).ToString(CultureInfo.InvariantCulture)))
        {
            ToMainMenu();
            return false;
        }
        Answer(rightChance, readSeconds);
        var g = Game;
        LastShiftPay = (int)(g.webbuf * (g.proff / 10 + g.reput / 10 + g.exp / 10 + g.skill / 10 + 5));
        // An interstitial ad may come up over the finish screen first.
        for (var i = 0; i < 600 && Shown("WebWorkFinish"); i++)
        {
            if (!Press(OkPath))
                Wait(Step);
        }
        ToMainMenu();
        return true;
    }

    // A finished order's notice covers the orders until it is closed.
    private bool CloseOrderNotice()
    {
        if (Shown("WorkMenu/CommercialFinish"))
            Press("WorkMenu/CommercialFinish/Card/Close");
        return true;
    }

    /// <summary>Answers the questions on the work screen until the shift ends.</summary>
    public void Answer(double rightChance, double readSeconds)
    {
        // The bug hunt hides the work screen until the bug is squashed.
        for (var guard = 0; (Shown("WebWork") || Shown(BugPath)) && guard < 400; guard++)
        {
            if (Shown(BugPath))
            {
                // Under an ad the press misses: let the time pass that closes it.
                if (!Press(BugPath))
                    Wait(Step);
                continue;
            }
            if (Shown(LoadingPath))
            {
                Wait(0.25);
                continue;
            }
            Wait(readSeconds * (0.75 + Random.NextDouble() / 2));
            var right = Game.webAns[Game.index];
            var button = Random.NextDouble() < rightChance ? right : (right + Random.Next(1, 4) - 1) % 4 + 1;
            Press("WebWork/AllButtonsAndMoneyText/Answers/Answer" + button.ToString(CultureInfo.InvariantCulture));
        }
    }
}
