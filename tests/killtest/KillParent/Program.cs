/*
 * Runs the two contention checks first and then the kill rounds, all against a save below the
 * folder given on the command line. Each round starts a `Child` that writes generations, kills it,
 * and compares what it printed with what the reopened store holds. `Child` drains the process's
 * output on background threads into lock-guarded buffers, so the main thread can poll `Lines`
 * while the process runs and read final results once `WaitForExit` has returned. The generation
 * found in one round is carried into the next as the fallback for a child that printed nothing.
 * The process exits with 0 only if both checks passed and no round counted against the save.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;

namespace CodeCareer.KillTest;

/// <summary>
/// Starts KillChild writing generations to a save, kills it with SIGKILL after a random delay, reopens
/// the save through the store's own checked open and requires exactly one whole generation: the last
/// one the child reported, or the next one if its save was under way. First it checks that a second
/// process is refused while one holds the save, and that of two first launches at once one plays and
/// the other is told the save is in use.
/// </summary>
internal static class Program
{
    /// <summary>
    /// Must match the child's own key count, and the `k{i:000}` format below must match its `Key`.
    /// A larger number here would read keys the child never writes and count every round as torn; a
    /// smaller one would leave keys unchecked.
    /// </summary>
    private const int Keys = 200;
    private const int MaxDelayMs = 400;
    private const int ProgressEvery = 50;
    private const int FirstLaunchPairs = 10;
    /// <summary>
    /// Limit for one wait, in both `WaitFor` and `WaitForExit`.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static int Main(string[] args)
    {
        if (args.Length is < 2 or > 4)
        {
            Console.Error.WriteLine("usage: KillParent CHILD_DLL FOLDER [KILLS=300] [SEED]");
            return 64;
        }
        var child = args[0];
        var path = Path.Combine(args[1], "save.db");
        var kills = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 300;
        // The seed is printed at the end so that the same sequence of delays can be run again;
        // where each kill lands in the child's work still depends on the machine's timing.
        var seed = args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : Environment.TickCount;
        var clock = Stopwatch.StartNew();

        var failed = !CheckSecondInstance(child, path);
        // `|=` evaluates its right side even when `failed` is already true, so this check runs
        // whatever the first one gave.
        failed |= !CheckFirstLaunchesAtOnce(child, args[1]);

        var (corrupt, torn, lost) = (0, 0, 0);
        // These two only show how the kills were spread; they don't affect the exit code.
        var (duringStart, underWay) = (0, 0);
        var random = new Random(seed);
        // Starting from 0 presumes a folder without generations from an earlier run: if the first
        // child died before printing, an old generation 500 would exceed 0 + 1 and count as torn.
        var known = 0;
        for (var round = 1; round <= kills; round++)
        {
            using var run = Child.Start(child, "write", path);
            Thread.Sleep(random.Next(MaxDelayMs));
            var exitCode = run.Kill();
            // 137 is 128 + 9, the exit code of a process ended by SIGKILL. Any other code means
            // the child stopped before the kill, for example 3 after a failed save; the save is
            // still examined.
            if (exitCode != 137)
            {
                Console.WriteLine($"round {round}: the child exited by itself with code {exitCode}\n{run.Errors}");
                failed = true;
            }
            // `Kill` returns only after the output is fully read, so this number is final. A child
            // killed before its first print gives null, and the generation found in the previous
            // round becomes the floor.
            var reported = run.LastNumber ?? known;
            if (run.LastNumber is null)
                duringStart++;

            var log = new MemoryLog();
            SaveOpenResult opened;
            try
            {
                opened = SqliteKeyValueStore.Open(path, log);
            }
            catch (Exception e)
            {
                Console.WriteLine($"round {round}: the save could not be opened: {e}");
                corrupt++;
                continue;
            }
            // Disposed at the end of each round, before the next child starts; a store still open
            // here would get that child refused.
            using var store = opened.Store;
            if (opened.Outcome is SaveOpenOutcome.Recovered or SaveOpenOutcome.StartedFresh)
            {
                Console.WriteLine($"round {round}: {opened.Outcome}: {string.Join(" / ", log.Lines)}");
                corrupt++;
            }
            var generation = store.GetInt("generation");
            // At generation 0 no key may have been written, so each must read as the -1 passed as
            // its fallback.
            var expected = generation == 0 ? -1 : generation;
            var mixed = Enumerable.Range(0, Keys).Select(i => store.GetInt($"k{i:000}", -1)).Where(v => v != expected).ToList();
            // The child prints a generation after its save returns, so one unreported generation
            // is legitimate. With 41 reported, 41 passes, 42 counts as under way, 43 as torn and
            // 40 as lost.
            if (mixed.Count > 0 || generation > reported + 1)
            {
                Console.WriteLine($"round {round}: generation {generation} (last reported {reported}) with {mixed.Count} keys of other generations: {string.Join(",", mixed.Distinct().Take(5))}");
                torn++;
            }
            else if (generation < reported)
            {
                Console.WriteLine($"round {round}: generation {generation} is older than the last reported {reported}");
                lost++;
            }
            else if (generation == reported + 1)
            {
                underWay++;
            }
            // Taken over even after a bad round, because the next child continues from what the
            // save holds; one loss is thus not counted again.
            known = generation;
            if (round % ProgressEvery == 0 && round < kills)
                Console.WriteLine($"{round}/{kills} kills: {corrupt} corrupt, {torn} torn, {lost} lost; {clock.Elapsed.TotalSeconds:F0} s");
        }

        Console.WriteLine($"seed {seed}; {known} generations; {duringStart} kills during start-up, {underWay} with a save under way; {clock.Elapsed.TotalSeconds:F0} s");
        Console.WriteLine($"{kills} kills: {corrupt} corrupt, {torn} torn, {lost} lost");
        return failed || corrupt + torn + lost > 0 ? 1 : 0;
    }

    /// <summary>One process holds the save; a second must be refused within a second and the first must still save.</summary>
    private static bool CheckSecondInstance(string child, string path)
    {
        var problem = SecondInstanceProblem(child, path, out var refusedMs);
        Console.WriteLine(problem is null
            ? $"second instance refused in {refusedMs} ms; the first kept saving"
            : $"second instance check FAILED: {problem}");
        return problem is null;
    }

    private static string? SecondInstanceProblem(string child, string path, out int refusedMs)
    {
        refusedMs = -1;
        using var holder = Child.Start(child, "hold", path, withInput: true);
        // Waiting for "ready" settles who owns the save before the second process starts.
        if (!holder.WaitFor(line => line == "ready"))
            return $"the holding child did not start: {holder.Errors}";
        using var second = Child.Start(child, "write", path);
        // If the second child were let in, it would write without end; `WaitForExit` then kills it
        // once `Patience` runs out, and the exit code is not 2.
        var exitCode = second.WaitForExit();
        var refusal = second.Lines.FirstOrDefault(line => line.StartsWith("refused after ", StringComparison.Ordinal));
        if (exitCode != 2 || refusal is null)
            return $"it was not refused (exit code {exitCode})";
        // "refused after 12 ms: ..." splits at spaces so that index 2 is "12". The child measures
        // this from the start of its `Main`, so runtime start-up is not included.
        refusedMs = int.Parse(refusal.Split(' ')[2], CultureInfo.InvariantCulture);
        // The child saves once for any line; the text itself is not looked at.
        holder.Input.WriteLine("save");
        if (!holder.WaitFor(line => line == "saved"))
            return $"the first could not save after the refusal: {string.Join(" ", holder.Lines)} {holder.Errors}";
        holder.Input.Close();
        if (holder.WaitForExit() != 0)
            return $"the holding child failed: {holder.Errors}";
        return refusedMs < 1000 ? null : $"it was refused only after {refusedMs} ms";
    }

    /// <summary>Two processes start at once on a save that does not exist yet: one must hold it, the other be refused as "in use", and nothing be set aside.</summary>
    private static bool CheckFirstLaunchesAtOnce(string child, string folder)
    {
        for (var pair = 1; pair <= FirstLaunchPairs; pair++)
        {
            var path = Path.Combine(folder, $"race-{pair}", "save.db");
            var children = new[] { Child.Start(child, "hold", path, withInput: true), Child.Start(child, "hold", path, withInput: true) };
            try
            {
                // `ToList` makes both waits happen here; left lazy, the counts below would be
                // taken before the children had answered.
                var ended = children.Select(c => c.WaitFor(line => line == "ready" || line.StartsWith("refused after ", StringComparison.Ordinal))).ToList();
                var ready = children.Count(c => c.Lines.Contains("ready"));
                // Depends on the wording of the exception message the child prints, so a change to
                // that text fails this check.
                var refused = children.Count(c => c.Lines.Any(line => line.StartsWith("refused after ", StringComparison.Ordinal) && line.Contains("in use by another running copy", StringComparison.Ordinal)));
                var keptAside = Directory.GetFiles(Path.GetDirectoryName(path)!, "*.corrupt-*");
                if (ended.Contains(false) || ready != 1 || refused != 1 || keptAside.Length > 0)
                {
                    Console.WriteLine($"two first launches at once FAILED (pair {pair}): {ready} ready, {refused} refused, {keptAside.Length} files set aside; "
                        + string.Join(" | ", children.Select(c => string.Join(" ", c.Lines) + " " + c.Errors.Trim())));
                    return false;
                }
            }
            finally
            {
                foreach (var c in children)
                {
                    // The child that holds the save sits in `ReadLine` until its input closes;
                    // without this, `WaitForExit` would use up `Patience` and kill it.
                    if (c.Lines.Contains("ready"))
                        c.Input.Close();
                    c.WaitForExit();
                    c.Dispose();
                }
            }
        }
        Console.WriteLine($"two first launches at once: one played and one was refused as in use, {FirstLaunchPairs} of {FirstLaunchPairs} times");
        return true;
    }

    /// <summary>A running KillChild with its output collected.</summary>
    private sealed class Child : IDisposable
    {
        private readonly Process _process;
        private readonly List<string> _lines = [];
        private readonly StringBuilder _errors = new();
        private readonly Task _reading;
        /// <summary>
        /// Guards `_lines` and `_errors`, which background threads append to while the main thread
        /// reads them.
        /// </summary>
        private readonly Lock _gate = new();

        private Child(Process process)
        {
            _process = process;
            // Attached before reading begins, so that no early line is missed. The closing event
            // carries null, which adds just a line break.
            _process.ErrorDataReceived += (_, e) =>
            {
                lock (_gate)
                    _errors.AppendLine(e.Data);
            };
            _process.BeginErrorReadLine();
            // Ends when the child's output closes; from then on `_lines` no longer grows, which
            // `WaitFor` and `WaitForExit` rely on.
            _reading = Task.Run(() =>
            {
                while (_process.StandardOutput.ReadLine() is { } line)
                {
                    lock (_gate)
                        _lines.Add(line);
                }
            });
        }

        /// <summary>
        /// Usable only when the child was started with `withInput: true`; otherwise `Process`
        /// throws.
        /// </summary>
        public StreamWriter Input => _process.StandardInput;

        public IReadOnlyList<string> Lines
        {
            get
            {
                // Hands out a copy, so callers can enumerate it while new lines arrive.
                lock (_gate)
                    return [.. _lines];
            }
        }

        public string Errors
        {
            get
            {
                lock (_gate)
                    return _errors.ToString();
            }
        }

        /// <summary>The last whole number printed; null before the first.</summary>
        public int? LastNumber =>
            Lines.Select(line => int.TryParse(line, CultureInfo.InvariantCulture, out var n) ? n : (int?)null).LastOrDefault(n => n is not null);

        public static Child Start(string dll, string mode, string path, bool withInput = false)
        {
            // Runs the child's DLL with the executable that hosts this process, so this program
            // must itself be started through `dotnet`.
            var info = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                RedirectStandardInput = withInput,
                UseShellExecute = false,
            };
            info.ArgumentList.Add(dll);
            info.ArgumentList.Add(mode);
            info.ArgumentList.Add(path);
            return new Child(Process.Start(info) ?? throw new InvalidOperationException("could not start " + dll));
        }

        /// <summary>Waits until a printed line matches.</summary>
        public bool WaitFor(Func<string, bool> match)
        {
            var waited = Stopwatch.StartNew();
            while (waited.Elapsed < Patience)
            {
                if (Lines.Any(match))
                    return true;
                // Looks once more, because the matching line may have arrived between the test
                // above and the end of the output.
                if (_reading.IsCompleted)
                    return Lines.Any(match);
                Thread.Sleep(5);
            }
            return false;
        }

        /// <summary>SIGKILLs the process (unless it has ended) and returns its exit code once its output is read.</summary>
        public int Kill()
        {
            _process.Kill();
            return WaitForExit();
        }

        public int WaitForExit()
        {
            if (!_process.WaitForExit(Patience))
                _process.Kill();
            // The overload without a timeout also waits for the redirected error stream to end, so
            // `Errors` is complete afterwards, as `Lines` is after the next wait.
            _process.WaitForExit();
            _reading.Wait();
            return _process.ExitCode;
        }

        public void Dispose() => _process.Dispose();
    }
}
