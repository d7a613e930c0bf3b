using System.Collections;

namespace CodeCareer.Platform.Scenes;

/// <summary>
/// A timed routine a behaviour runs again and again without allocating: a first step, a wait, a last step.
/// Each <see cref="Start"/> reuses the last run's body and handle once that run has ended; started while
/// the last run still waits, it runs a new one beside it, as a fresh routine would.
/// </summary>
public sealed class WaitThen(Behaviour owner, Action first, double seconds, Action then)
{
    private readonly Action _first = first;
    private readonly Action _then = then;
    private readonly Wait _wait = new(seconds);
    private Body? _body;
    private RoutineHandle? _handle;

    /// <summary>Runs the first step now and the last one after the wait.</summary>
    public void Start()
    {
        if (_body is null || _handle is { IsRunning: true })
        {
            _body = new Body(this);
            _handle = owner.StartRoutine(_body);
        }
        else
        {
            _body.Begin();
            _handle = owner.RestartRoutine(_handle, _body);
        }
    }

    private sealed class Body(WaitThen routine) : IEnumerator
    {
        private int _step;

        public object? Current { get; private set; }

        public void Begin()
        {
            _step = 0;
            Current = null;
        }

        public bool MoveNext()
        {
            switch (_step++)
            {
                case 0:
                    routine._first();
                    Current = routine._wait;
                    return true;
                case 1:
                    routine._then();
                    Current = null;
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => Begin();
    }
}
