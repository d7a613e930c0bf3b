using System.Collections;
using CodeCareer.Platform.Scenes;

namespace CodeCareer.Text;

/// <summary>The workplace decoration: every 9 s one of three objects, picked at random, shows for 5 s.</summary>
public sealed class HellowweenAnimation : Behaviour
{
    private const double Period = 9;
    private const double ShowSeconds = 5;

    public SceneObject[] Anim = [];
    public float buf;
    public int num;
    private Showing? _showing;
    private RoutineHandle? _shown;

    protected override void Update()
    {
        if (TimeSinceStart < buf + Period)
            return;
        buf = (float)TimeSinceStart;
        num = EffectsRandom.Range(0, Anim.Length);
        // The show is shorter than the period, so the last one has ended and its routine is reused;
        // after a long stall it may still be waiting, and then it runs on beside a new one.
        if (_showing is null || _shown is { IsRunning: true })
        {
            _showing = new Showing(this);
            _shown = StartRoutine(_showing);
        }
        else
        {
            _showing.Begin();
            _shown = RestartRoutine(_shown, _showing);
        }
    }

    /// <summary>Shows the picked object, waits, and hides it again.</summary>
    private sealed class Showing(HellowweenAnimation owner) : IEnumerator
    {
        private static readonly Wait Show = new(ShowSeconds);
        private bool _waited;
        private bool _done;

        public object? Current { get; private set; }

        public void Begin()
        {
            _waited = false;
            _done = false;
            Current = null;
        }

        public bool MoveNext()
        {
            if (_done)
                return false;
            if (!_waited)
            {
                owner.Anim[owner.num].SetShown(true);
                Current = Show;
                _waited = true;
                return true;
            }
            owner.Anim[owner.num].SetShown(false);
            _done = true;
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
