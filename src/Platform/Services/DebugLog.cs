namespace CodeCareer.Platform.Services;

/// <summary>The debug log: one line a message.</summary>
public interface IDebugLog
{
    /// <summary>Writes one line.</summary>
    void Log(string message);
}

/// <summary>A log kept in memory, for the headless host and tests.</summary>
public sealed class MemoryLog : IDebugLog
{
    private readonly List<string> _lines = [];

    /// <summary>The lines written so far.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <inheritdoc />
    public void Log(string message) => _lines.Add(message);
}
