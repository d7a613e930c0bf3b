using System.Globalization;
using System.Text;
using CodeCareer.Core;
using CodeCareer.Goals;

namespace CodeCareer.Simulator;

/// <summary>One day of a run, as its CSV row holds it.</summary>
internal sealed record DayRow(int Day, double Minutes, long Earned, int Money, int Exp, int Proff, int Reput, int Skill, int Payout, int ShiftPay,
    string Bought, string Achievments);

/// <summary>What a run records: a row a day, and the first day and minute of each milestone.</summary>
internal sealed class RunLog(string strategy)
{
    private readonly List<string> _boughtToday = [];
    private readonly HashSet<string> _finished = [];
    private readonly List<string> _finishedToday = [];

    public string Strategy { get; } = strategy;

    public List<DayRow> Rows { get; } = [];

    /// <summary>Milestones in the order they fell: name, game day, minutes of play.</summary>
    public List<(string Name, int Day, double Minutes)> Milestones { get; } = [];

    public (int Day, double Minutes)? LastPurchase { get; private set; }

    /// <summary>The minutes of play at every purchase, studio games included.</summary>
    public List<double> AllPurchases { get; } = [];

    /// <summary>The minutes of play at each purchase of something new.</summary>
    public List<(int Day, double Minutes)> Purchases { get; } = [];

    /// <summary>The longest wait between two purchases (or from the start) within the first minutes of play, and the minute it began.</summary>
    public (double Minutes, double From) LongestGap(double within)
    {
        var last = 0.0;
        var longest = (Minutes: 0.0, From: 0.0);
        foreach (var minutes in AllPurchases.Where(m => m <= within).Append(within))
        {
            if (minutes - last > longest.Minutes)
                longest = (minutes - last, last);
            last = minutes;
        }
        return longest;
    }

    /// <summary>The most days in a row without a purchase, up to the last one.</summary>
    public int LongestGapDays() =>
        Purchases.Count == 0 ? 0 : Purchases.Zip(Purchases.Skip(1), (a, b) => b.Day - a.Day).DefaultIfEmpty(0).Max();

    public int Shifts { get; private set; }

    public long ShiftMoney { get; private set; }

    public void Bought(Player p, string name)
    {
        _boughtToday.Add(name);
        if (name.Contains("research", StringComparison.Ordinal))
            _research++;
        AllPurchases.Add(p.Seconds / 60);
        Mark(p, "first purchase");
        if (name == "website")
            Mark(p, "website");
        if (name.StartsWith("property_", StringComparison.Ordinal))
            Mark(p, "first property");
        if (name == "studio_game")
            Mark(p, "first studio game");
        if (name == "own_project")
            Mark(p, "own project");
        // A studio game is bought again and again; the last purchase is the last thing new.
        if (name != "studio_game")
        {
            LastPurchase = (p.Days + 1, p.Seconds / 60);
            Purchases.Add(LastPurchase.Value);
        }
    }

    public void Shift(Player p)
    {
        Shifts++;
        ShiftMoney += p.LastShiftPay;
        // The notice of a completed order stays up until the next visit to the orders.
        if (p.Host.Get<WorkCommercial>().CommercialFinish.ShownSelf)
            Mark(p, "first order done");
    }

    /// <summary>The minutes of play at which the experience held is recorded.</summary>
    public static readonly int[] ExpMinutes = [10, 20, 30];

    /// <summary>The experience held at each of <see cref="ExpMinutes"/>, and the research blocks bought by then; -1 when not reached.</summary>
    public (int Exp, int Research)[] ExpAt { get; } = ExpMinutes.Select(_ => (-1, 0)).ToArray();

    private int _research;

    public void Minute(Player p, int minute)
    {
        var i = Array.IndexOf(ExpMinutes, minute);
        if (i >= 0)
            ExpAt[i] = (p.Game.exp, _research);
    }

    public int ProjectShifts { get; private set; }

    public void Project(Player p)
    {
        ProjectShifts++;
        Mark(p, "own project shift");
    }

    public void Collected(Player p) => Mark(p, "first studio game collected");

    /// <summary>The row of a day just paid out.</summary>
    public void EndDay(Player p, int day)
    {
        var g = p.Game;
        var achievments = p.Host.Get<AchievmentManager>().achievments;
        foreach (var a in achievments)
        {
            if (a.isFinish && _finished.Add(a.nameKey))
            {
                _finishedToday.Add(a.nameKey);
                Milestones.Add((a.nameKey, day, p.Seconds / 60));
            }
        }
        Rows.Add(new(day, p.Seconds / 60, p.Earned, g.money, g.exp, g.proff, g.reput, g.skill, p.LastPayout, p.LastShiftPay,
            string.Join(' ', _boughtToday), string.Join(' ', _finishedToday)));
        _boughtToday.Clear();
        _finishedToday.Clear();
    }

    /// <summary>The first day and minute of a milestone, or null when it never fell.</summary>
    public (int Day, double Minutes)? When(string name) =>
        Milestones.FirstOrDefault(m => m.Name == name) is { Name: not null } m ? (m.Day, m.Minutes) : null;

    public string Csv()
    {
        var csv = new StringBuilder("day,minutes,earned,money,experience,proff,reput,skill,payout,shift_pay,bought,achievements\n");
        foreach (var r in Rows)
        {
            csv.Append(CultureInfo.InvariantCulture,
                $"{r.Day},{r.Minutes:0.0},{r.Earned},{r.Money},{r.Exp},{r.Proff},{r.Reput},{r.Skill},{r.Payout},{r.ShiftPay},{r.Bought},{r.Achievments}\n");
        }
        return csv.ToString();
    }

    private void Mark(Player p, string name)
    {
        if (When(name) is null)
            Milestones.Add((name, p.Days + 1, p.Seconds / 60));
    }
}
