using CodeCareer.Core;
using CodeCareer.Project;

namespace CodeCareer.Simulator;

/// <summary>How a kind of player plays: how well it answers, when it buys, how it spends a day.</summary>
internal sealed record Strategy(string Name, double RightChance, double PriceFactor, bool ShiftsAllDay, bool OnlyTaps)
{
    /// <summary>Seconds a player reads a question before answering.</summary>
    public const double ReadSeconds = 2.8;

    /// <summary>Seconds between two taps of "Write code" for the tapper.</summary>
    public const double TapSeconds = 0.25;

    public static readonly Strategy Greedy = new("greedy", 0.9, 1, ShiftsAllDay: true, OnlyTaps: false);
    public static readonly Strategy Casual = new("casual", 0.7, 2, ShiftsAllDay: true, OnlyTaps: false);
    public static readonly Strategy Idle = new("idle", 0.8, 1, ShiftsAllDay: false, OnlyTaps: false);
    public static readonly Strategy Tapper = new("tapper", 0, double.PositiveInfinity, ShiftsAllDay: false, OnlyTaps: true);

    public static readonly Strategy[] All = [Greedy, Casual, Idle, Tapper];

    /// <summary>Plays until the day now running has been paid out.</summary>
    public void PlayDay(Player p, RunLog log)
    {
        var day = p.Days;
        if (OnlyTaps)
        {
            while (p.Days == day)
            {
                if (!p.Press("MainMenu/StartWork"))
                    p.ToMainMenu();
                p.Wait(TapSeconds);
            }
            return;
        }
        for (var turn = 0; p.Days == day; turn++)
            Turn(p, log, turn);
    }

    /// <summary>One turn of a day: shopping, then a shift (or a rest for the idle player after the day's first).</summary>
    public void Turn(Player p, RunLog log, int turn)
    {
        Shop(p, log);
        if (!ShiftsAllDay && turn > 0)
        {
            p.Wait(5);
            return;
        }
        var project = p.Host.Get<MyProjects>();
        var projectNeedsWork = project.SlotState == 2 && (!project.Working || project.BugFinded == 1 || p.Days % 5 == 0 && turn == 1);
        if (projectNeedsWork && Offers.ProjectShift(p, RightChance, ReadSeconds))
            log.Project(p);
        else if (p.WorkShift(NearestOrder(p), RightChance, ReadSeconds))
            log.Shift(p);
        else
            p.Wait(1);
    }

    // A player works the order closest to its reward, the first of them on a tie.
    private static int NearestOrder(Player p)
    {
        var orders = p.Host.Get<WorkCommercial>();
        int[] percents = [orders.Button_1_Percents, orders.Button_2_Percents, orders.Button_3_Percents];
        return Array.IndexOf(percents, percents.Max());
    }

    // Buys what the strategy likes best among what it can pay, until nothing more is worth it.
    private void Shop(Player p, RunLog log)
    {
        if (Offers.CollectGame(p))
            log.Collected(p);
        GoalsRound.Take(p);
        // "Write code" in passing, whenever it has recharged.
        p.Press("MainMenu/StartWork");
        for (var bought = 0; bought < 12; bought++)
        {
            var money = p.Game.money;
            var exp = p.Game.exp;
            var offers = Offers.All(p).ToList();
            // Once a new feature is in sight, a player saves for it.
            var saving = offers.Any(o => o.Feature && !o.PaidInExp && o.Price * PriceFactor > money && o.Price * PriceFactor <= 8 * money);
            var best = offers
                .Where(o => (o.PaidInExp ? exp : money) >= o.Price * PriceFactor && (!saving || o.Feature || o.PaidInExp))
                .OrderBy(o => o.PaidInExp ? 1 : 0).ThenBy(o => o.Payback).ThenBy(o => o.Price)
                .FirstOrDefault(o => o.Payback < 1000);
            if (best is null)
                return;
            var ok = best.Buy(p);
            p.ToMainMenu();
            if (!ok)
                return;
            log.Bought(p, best.Name);
        }
    }
}
