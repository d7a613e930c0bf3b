namespace CodeCareer.Platform.Services;

/// <summary>How much a log line matters.</summary>
public enum LogLevel
{
    /// <summary>The game's own notes on what happened, such as a reward of zero.</summary>
    Info,

    /// <summary>Something went wrong and was worked around: an unknown picture, a value clamped at load, a file set aside.</summary>
    Warning,

    /// <summary>Something failed and the player may lose something: a failed save, content that cannot be read.</summary>
    Error,
}

/// <summary>The debug log: one line a message, each with its level.</summary>
public interface IDebugLog
{
    /// <summary>Writes one line.</summary>
    void Log(string message, LogLevel level = LogLevel.Info);
}

/// <summary>A log kept in memory, for the headless host and tests.</summary>
public sealed class MemoryLog : IDebugLog
{
    private readonly List<string> _lines = [];
    private readonly List<(LogLevel Level, string Message)> _entries = [];
    private readonly Lock _gate = new();

    /// <summary>A log in memory; a <see cref="LogWatch"/> active here collects it.</summary>
    public MemoryLog() => LogWatch.Opened(this);

    /// <summary>The messages written so far, of every level.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
                return [.. _lines];
        }
    }

    /// <summary>The lines written so far with their levels.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        get
        {
            lock (_gate)
                return [.. _entries];
        }
    }

    /// <inheritdoc />
    public void Log(string message, LogLevel level = LogLevel.Info)
    {
        lock (_gate)
        {
            _lines.Add(message);
            _entries.Add((level, message));
        }
    }
}
