namespace CodeCareer.Platform.Services;

/// <summary>
/// A wall clock that stands still until it is set or advanced by hand: the headless host's clock, so
/// that a test decides how much time passes between two launches.
/// </summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    /// <summary>The moment a clock made without one starts at.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    private DateTimeOffset _now = start;

    /// <summary>A clock standing at <see cref="DefaultStart"/>.</summary>
    public ManualClock()
        : this(DefaultStart)
    {
    }

    /// <inheritdoc />
    public override DateTimeOffset GetUtcNow() => _now;

    /// <summary>Moves the clock by <paramref name="by"/> (backwards when negative).</summary>
    public void Advance(TimeSpan by) => _now += by;

    /// <summary>Sets the clock to a moment.</summary>
    public void Set(DateTimeOffset now) => _now = now;
}
