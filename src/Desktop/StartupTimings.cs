using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace CodeCareer.Desktop;

/// <summary>
/// The launch's phases on the way to the first drawn frame, measured from the process start.
/// Work done on worker threads is noted beside the phase that waited for it.
/// </summary>
internal sealed class StartupTimings
{
    private readonly long _mainStart = Stopwatch.GetTimestamp();
    private readonly DateTime _mainStartWall = DateTime.UtcNow;
    private readonly List<(string Phase, double Ms, string Note)> _phases = [];
    private long _last;

    private StartupTimings() => _last = _mainStart;

    /// <summary>Starts measuring; call first thing in Main.</summary>
    public static StartupTimings Begin() => new();

    /// <summary>Milliseconds since <see cref="Begin"/>.</summary>
    public double SinceMain => Stopwatch.GetElapsedTime(_mainStart).TotalMilliseconds;

    /// <summary>Ends the phase running since the previous mark.</summary>
    public void Mark(string phase, string note = "")
    {
        var now = Stopwatch.GetTimestamp();
        _phases.Add((phase, Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds, note));
        _last = now;
    }

    /// <summary>The report: the total from process start to the last mark, then each phase.</summary>
    public string Report()
    {
        // The kernel's process start time has a resolution of one clock tick (10 ms).
        var beforeMain = Math.Max(0, (_mainStartWall - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds);
        var total = beforeMain + Stopwatch.GetElapsedTime(_mainStart, _last).TotalMilliseconds;
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"launch to first frame: {total:F0} ms\n");
        Line(text, "runtime start to Main", beforeMain, "");
        foreach (var (phase, ms, note) in _phases)
            Line(text, phase, ms, note);
        return text.ToString();
    }

    private static void Line(StringBuilder text, string phase, double ms, string note) =>
        text.Append(CultureInfo.InvariantCulture, $"  {phase,-24}{ms,6:F0} ms{(note.Length > 0 ? "  (" + note + ")" : "")}\n");
}
