using System.Collections;

namespace CodeCareer.Platform.Scenes;

/// <summary>Yielded by a routine to sleep for a number of game seconds. Yielding null sleeps one frame.</summary>
public sealed class Wait(double seconds)
{
    /// <summary>The length of the wait.</summary>
    public double Seconds { get; } = seconds;
}

/// <summary>A running timed routine; pass it to StopRoutine to end it.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(object? owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    internal object? Owner { get; }

    internal IEnumerator Body { get; set; }

    // In the scheduler's list: a stopped handle stays there until the next tick drops it.
    internal bool Listed { get; set; }

    internal double WakeTime { get; set; }

    internal long WakeFrame { get; set; }

    /// <summary>True until the routine finishes or is stopped.</summary>
    public bool IsRunning { get; internal set; } = true;
}

/// <summary>Runs timed routines as steps between frames, on the game clock.</summary>
public sealed class RoutineScheduler(GameClock clock)
{
    // Clock sums of 1/60 drift by a few ulps; a wait is over within this margin.
    private const double Margin = 1e-6;
    private readonly List<RoutineHandle> _running = [];

    /// <summary>Routines that are waiting or about to run.</summary>
    public int Count => _running.Count;

    /// <summary>Starts a routine owned by a component (or by the platform when null) and runs its first step.</summary>
    public RoutineHandle Start(object? owner, IEnumerator body) => Run(new RoutineHandle(owner, body));

    /// <summary>
    /// Stops the routine of a handle and starts <paramref name="body"/> on that same handle, so that a
    /// routine started again and again (with a reusable body) allocates nothing; a null handle, or one of
    /// another owner, starts a new one.
    /// </summary>
    public RoutineHandle Restart(RoutineHandle? handle, object? owner, IEnumerator body)
    {
        if (handle is null || !ReferenceEquals(handle.Owner, owner))
            return Start(owner, body);
        handle.Body = body;
        handle.IsRunning = true;
        return Run(handle);
    }

    private RoutineHandle Run(RoutineHandle handle)
    {
        if (!handle.Listed)
        {
            handle.Listed = true;
            _running.Add(handle);
        }
        Step(handle);
        return handle;
    }

    /// <summary>Stops a routine; null or finished handles are ignored.</summary>
    public void Stop(RoutineHandle? handle)
    {
        if (handle is not null)
            handle.IsRunning = false;
    }

    /// <summary>Stops every routine of one owner.</summary>
    public void StopAll(object owner)
    {
        foreach (var h in _running)
            if (ReferenceEquals(h.Owner, owner))
                h.IsRunning = false;
    }

    /// <summary>Wakes every routine whose wait is over, then drops the finished ones.</summary>
    public void Tick()
    {
        var count = _running.Count; // routines started during this tick wait for the next one
        for (var i = 0; i < count; i++)
        {
            var h = _running[i];
            if (h.IsRunning && clock.Frame >= h.WakeFrame && clock.Time + Margin >= h.WakeTime)
                Step(h);
        }
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var h = _running[i];
            if (h.IsRunning)
                _running[kept++] = h;
            else
                h.Listed = false;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    private void Step(RoutineHandle h)
    {
        if (!h.IsRunning)
            return;
        if (!h.Body.MoveNext())
        {
            h.IsRunning = false;
            return;
        }
        switch (h.Body.Current)
        {
            case Wait w:
                h.WakeTime = clock.Time + w.Seconds;
                h.WakeFrame = clock.Frame + 1;
                break;
            default:
                h.WakeTime = clock.Time;
                h.WakeFrame = clock.Frame + 1;
                break;
        }
    }
}

/// <summary>The game clock: advanced by the host, never read from the wall.</summary>
public sealed class GameClock
{
    /// <summary>Seconds of game time since start-up.</summary>
    public double Time { get; private set; }

    /// <summary>The length of the current frame in seconds.</summary>
    public double DeltaTime { get; private set; }

    /// <summary>Frames run so far.</summary>
    public long Frame { get; private set; }

    internal void Advance(double dt)
    {
        DeltaTime = dt;
        Time += dt;
        Frame++;
    }
}
