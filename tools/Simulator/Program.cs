/*
 * Plays the simulation from the command line and turns the results into files and console text.
 * Options.Parse builds one record from the arguments; if it returns null, the usage text goes to
 * the error stream and the exit code is 1. A soak run replaces the normal one and supplies the
 * exit code itself. Otherwise the strategies are played one after another with the same limits and
 * seed, and their logs are gathered for Report, which needs them all at once.
 */
using System.Diagnostics;
using System.Globalization;
using CodeCareer.Simulator;

// The balance simulator: plays the headless game with one or more strategies and writes what happened.
var options = Options.Parse(args);
if (options is null)
{
    Console.Error.WriteLine("usage: simulator [--strategy greedy|casual|idle|tapper|all] [--days N] [--hours H] [--seed N] [--out DIR] [--soak]");
    return 1;
}
Directory.CreateDirectory(options.Out);
if (options.Soak)
    return Soak.Run(options.Days, options.Seed, Console.Out);

var runs = new List<RunLog>();
foreach (var strategy in options.Strategies)
{
    var clock = Stopwatch.StartNew();
    var run = Simulation.Run(strategy, options.Days, options.Hours, options.Seed);
    runs.Add(run);
    // Written as soon as the strategy ends, so a failure in a later one leaves this CSV on disk.
    File.WriteAllText(Path.Combine(options.Out, strategy.Name + ".csv"), run.Csv());
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{strategy.Name}: {run.Rows.Count} days, {run.Rows.LastOrDefault()?.Minutes ?? 0:0} minutes of play, in {clock.Elapsed.TotalSeconds:0.0} s"));
}
Report.Plot(runs, Path.Combine(options.Out, "balance.png"));
Console.WriteLine();
Console.Write(Report.MilestoneTable(runs));
return 0;

/// <summary>The command line.</summary>
internal sealed record Options(Strategy[] Strategies, int Days, double Hours, int Seed, string Out, bool Soak)
{
    public static Options? Parse(string[] args)
    {
        var o = new Options(Strategy.All, 1000, double.PositiveInfinity, 1, "sim-out", false);
        for (var i = 0; i < args.Length; i++)
        {
            // Null after the last argument; the guards below then fail and the option ends in the
            // default case.
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                // A flag without a value: continue skips the extra i++ below, which would
                // otherwise swallow the next option.
                case "--soak": o = o with { Soak = true }; continue;
                case "--strategy" when value == "all": o = o with { Strategies = Strategy.All }; break;
                case "--strategy" when Strategy.All.FirstOrDefault(s => s.Name == value) is { } s: o = o with { Strategies = [s] }; break;
                case "--days" when int.TryParse(value, CultureInfo.InvariantCulture, out var d) && d > 0: o = o with { Days = d }; break;
                // Infinity, the default for no limit, cannot be typed in: IsFinite rejects it.
                case "--hours" when double.TryParse(value, CultureInfo.InvariantCulture, out var h) && h > 0 && double.IsFinite(h): o = o with { Hours = h }; break;
                case "--seed" when int.TryParse(value, CultureInfo.InvariantCulture, out var seed): o = o with { Seed = seed }; break;
                case "--out" when !string.IsNullOrEmpty(value): o = o with { Out = value }; break;
                default: return null;
            }
            i++;
        }
        return o;
    }
}
