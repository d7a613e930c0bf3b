/*
 * Turns finished run logs into a Markdown table and a PNG with three plots. Both outputs take the
 * runs in list order, as table columns or as line colours, and look milestones up by the names
 * RunLog recorded. The table also draws on the logs' purchase gaps, shift counts and daily rows,
 * while the plot uses the rows and the milestones. Nothing here changes a log, so the two can be
 * made in either order.
 */
using System.Globalization;
using System.Text;
using ScottPlot;

namespace CodeCareer.Simulator;

/// <summary>The run's outputs: the milestone table, and the plot of every strategy's money, payout and shift pay.</summary>
internal static class Report
{
    /// <summary>
    /// These must match the names RunLog.Bought marks, letter for letter; a name that differs would
    /// read "never" in the table and get no dot in the plot.
    /// </summary>
    private static readonly string[] Main = ["first purchase", "website", "first property", "first studio game", "own project"];

    public static string MilestoneTable(IReadOnlyList<RunLog> runs)
    {
        // The fixed names come first, then each achievement that at least one run finished. Those
        // sort by the number after the last underscore, so one ending in _2 comes before one
        // ending in _10, which text order would reverse. A key without a number there makes
        // int.Parse throw.
        var names = Main.Concat(runs.SelectMany(r => r.Milestones.Select(m => m.Name)).Where(n => n.StartsWith("ach_", StringComparison.Ordinal))
            .Distinct().OrderBy(n => int.Parse(n[(n.LastIndexOf('_') + 1)..], CultureInfo.InvariantCulture))).ToList();
        var table = new StringBuilder("| milestone | " + string.Join(" | ", runs.Select(r => r.Strategy + " (day, min)")) + " |\n");
        table.Append("|---|" + string.Concat(runs.Select(_ => "---|")) + "\n");
        foreach (var name in names)
            table.Append("| " + Shown(name) + " | " + string.Join(" | ", runs.Select(r => Cell(r.When(name)))) + " |\n");
        table.Append("| last purchase | " + string.Join(" | ", runs.Select(r => Cell(r.LastPurchase))) + " |\n");
        table.Append("| first order done | " + string.Join(" | ", runs.Select(r => Cell(r.When("first order done")))) + " |\n");
        // A minute mark the run did not reach keeps its starting value and prints as -1 (0).
        table.Append("| experience at " + string.Join(", ", RunLog.ExpMinutes) + " min (research blocks bought by then) | "
            + string.Join(" | ", runs.Select(r => string.Join(", ", r.ExpAt.Select(e => string.Create(CultureInfo.InvariantCulture, $"{e.Exp} ({e.Research})"))))) + " |\n");
        // The var pattern always matches and only names the result so both parts can be used. The
        // wait still open at minute 60 counts too: purchases at minutes 5 and 20 give waits of 5,
        // 15 and 40, printed as "40.0, 20".
        table.Append("| longest wait for a purchase in the first hour (min, from minute) | " + string.Join(" | ", runs.Select(r => r.LongestGap(60) is var g
            ? string.Create(CultureInfo.InvariantCulture, $"{g.Minutes:0.0}, {g.From:0}") : "")) + " |\n");
        table.Append("| most days without a purchase, up to the last | " + string.Join(" | ", runs.Select(r => r.LongestGapDays().ToString(CultureInfo.InvariantCulture))) + " |\n");
        table.Append("| paid shifts, own-project shifts | " + string.Join(" | ", runs.Select(r => string.Create(CultureInfo.InvariantCulture, $"{r.Shifts}, {r.ProjectShifts}"))) + " |\n");
        table.Append("| money at the end | " + string.Join(" | ", runs.Select(r => r.Rows.Count > 0 ? r.Rows[^1].Money.ToString("N0", CultureInfo.InvariantCulture) : "-")) + " |\n");
        table.Append("| money earned in all | " + string.Join(" | ", runs.Select(r => r.Rows.Count > 0 ? r.Rows[^1].Earned.ToString("N0", CultureInfo.InvariantCulture) : "-")) + " |\n");
        // Dividing by at least one minute keeps a very short run from dividing by zero or
        // inflating the rate.
        table.Append("| money earned a minute | " + string.Join(" | ", runs.Select(r => r.Rows.Count > 0
            ? (r.Rows[^1].Earned / Math.Max(1, r.Rows[^1].Minutes)).ToString("N0", CultureInfo.InvariantCulture) : "-")) + " |\n");
        return table.ToString();
    }

    // Achievements are named by their English title.
    private static string Shown(string name) =>
        name.StartsWith("ach_", StringComparison.Ordinal) && CodeCareer.Text.LocalizationManager.instance is { } texts
            ? "\"" + texts.GetLocalizedValue(name) + "\"" : name;

    /// <summary>
    /// Day and rounded minute, so day 3 at 41.6 minutes gives "3, 42".
    /// </summary>
    private static string Cell((int Day, double Minutes)? when) =>
        when is { } w ? string.Create(CultureInfo.InvariantCulture, $"{w.Day}, {w.Minutes:0}") : "never";

    public static void Plot(IReadOnlyList<RunLog> runs, string path)
    {
        var multiplot = new Multiplot();
        multiplot.AddPlots(3);
        var (money, payout, shift) = (multiplot.GetPlot(0), multiplot.GetPlot(1), multiplot.GetPlot(2));
        var palette = new ScottPlot.Palettes.Category10();
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var days = run.Rows.Select(r => (double)r.Day).ToArray();
            var colour = palette.GetColor(i);
            // A logarithm needs a positive number, so money below 1 is drawn as 1, at height 0;
            // 1,000 is drawn at 3.
            var line = money.Add.ScatterLine(days, run.Rows.Select(r => Math.Log10(Math.Max(1, r.Money))).ToArray(), colour);
            line.LegendText = run.Strategy;
            payout.Add.ScatterLine(days, run.Rows.Select(r => (double)r.Payout).ToArray(), colour).LegendText = run.Strategy;
            shift.Add.ScatterLine(days, run.Rows.Select(r => (double)r.ShiftPay).ToArray(), colour).LegendText = run.Strategy;
            foreach (var name in Main)
            {
                // Bought marks a milestone with the day in progress, which has no row if the run
                // stopped before its payout; such a milestone gets no dot.
                if (run.When(name) is not { } w || w.Day > run.Rows.Count)
                    continue;
                // Row 0 holds day 1, so the day's money is at index Day - 1. The dot sits on the
                // line at the day's closing money, not at the money held when the milestone fell.
                var y = Math.Log10(Math.Max(1, run.Rows[Math.Max(0, w.Day - 1)].Money));
                var marker = money.Add.Marker(w.Day, y, MarkerShape.FilledCircle, 9, colour);
                marker.LegendText = "";
            }
            foreach (var m in run.Milestones.Where(m => m.Name.StartsWith("ach_", StringComparison.Ordinal) && m.Day <= run.Rows.Count))
                money.Add.Marker(m.Day, Math.Log10(Math.Max(1, run.Rows[m.Day - 1].Money)), MarkerShape.OpenTriangleUp, 7, colour);
        }
        money.Title("Money (log scale); dots: website, property, studio, project; triangles: achievements");
        // The axis holds logarithms, so the labels raise 10 to the tick's value: a tick at 4 reads
        // 10,000.
        money.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            LabelFormatter = y => Math.Pow(10, y).ToString("N0", CultureInfo.InvariantCulture),
        };
        payout.Title("The day's payout ($)");
        shift.Title("Pay of the day's last shift ($)");
        foreach (var p in new[] { money, payout, shift })
        {
            p.XLabel("game day");
            p.ShowLegend(Alignment.UpperLeft);
        }
        multiplot.SavePng(path, 1200, 1500);
    }
}
