namespace CodeCareer.Platform.Services;

/// <summary>
/// Collects every <see cref="MemoryLog"/> opened while it is active, on this flow of work and the tasks it
/// starts, so that a test harness can look at the logs of every host a test made once the test ends.
/// </summary>
public sealed class LogWatch : IDisposable
{
    private static readonly AsyncLocal<LogWatch?> Active = new();
    private readonly List<MemoryLog> _logs = [];
    private readonly LogWatch? _outer;

    private LogWatch()
    {
        _outer = Active.Value;
        Active.Value = this;
    }

    /// <summary>Starts collecting; disposing stops.</summary>
    public static LogWatch Start() => new();

    /// <summary>The logs opened since the start.</summary>
    public IReadOnlyList<MemoryLog> Logs
    {
        get
        {
            lock (_logs)
                return [.. _logs];
        }
    }

    /// <inheritdoc />
    public void Dispose() => Active.Value = _outer;

    internal static void Opened(MemoryLog log)
    {
        if (Active.Value is not { } watch)
            return;
        lock (watch._logs)
            watch._logs.Add(log);
    }
}
