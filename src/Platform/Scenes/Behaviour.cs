using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace CodeCareer.Platform.Scenes;

/// <summary>
/// The base of every component: attached to one object, created with its scene and called by the
/// runtime at creation, at start, every frame and every physics step. Controls are components too.
/// </summary>
public abstract class Behaviour
{
    private static readonly ConcurrentDictionary<Type, FrameHooks> HooksByType = new();
    private SceneObject? _owner;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    /// <summary>The runtime that runs the component's scene.</summary>
    protected SceneRuntime Runtime => Owner.Scene.Runtime;

    /// <summary>The saved-state store.</summary>
    protected Storage.IKeyValueStore Store => Runtime.Store;

    /// <summary>The seeded random source of the game's own draws (questions, chances, orders).</summary>
    protected Services.RandomSource Random => Runtime.Random;

    /// <summary>The random source of what only looks; its draws never change the game's own.</summary>
    protected Services.RandomSource EffectsRandom => Runtime.EffectsRandom;

    /// <summary>The debug log.</summary>
    protected Services.IDebugLog Log => Runtime.Log;

    /// <summary>Where the component raises the sound effects of what happened.</summary>
    protected Services.SoundEvents Sounds => Runtime.Sounds;

    /// <summary>The host's wall clock (the real one in the window, one set by hand in tests).</summary>
    protected TimeProvider WallClock => Runtime.WallClock;

    /// <summary>Seconds of game time since the application started.</summary>
    protected double TimeSinceStart => Runtime.Clock.Time;

    internal bool Started { get; set; }

    internal bool Destroyed { get; private set; }

    /// <summary>The per-frame hooks the component's class overrides; the frame calls only those.</summary>
    internal FrameHooks Hooks { get; private set; }

    internal void Attach(SceneObject owner)
    {
        _owner = owner;
        Hooks = HooksByType.GetOrAdd(GetType(), static type =>
            (Overrides(type, nameof(Update)) ? FrameHooks.Update : FrameHooks.None)
            | (Overrides(type, nameof(FixedUpdate)) ? FrameHooks.FixedUpdate : FrameHooks.None));
    }

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);

    internal void MarkDestroyed()
    {
        Destroyed = true;
        Runtime.Routines.StopAll(this);
    }

    // The runtime's entry points to the hooks, which stay protected to the components themselves.
    internal void RunAwake() => Awake();

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunFixedUpdate() => FixedUpdate();

    internal void RunShown() => OnShown();

    internal void RunHidden() => OnHidden();

    internal void RunQuit() => OnQuit();

    /// <summary>Creation step; every component of a scene is created before any is started.</summary>
    protected virtual void Awake() { }

    /// <summary>Start step, once, after every creation step of the scene.</summary>
    protected virtual void Start() { }

    /// <summary>Every frame while the object is shown in the hierarchy.</summary>
    protected virtual void Update() { }

    /// <summary>Every physics step (fixed rate) while the object is shown in the hierarchy.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>The object became shown in the hierarchy.</summary>
    protected virtual void OnShown() { }

    /// <summary>The object stopped being shown in the hierarchy.</summary>
    protected virtual void OnHidden() { }

    /// <summary>The game is quitting: the last chance to write what the player earned before the final flush.</summary>
    protected virtual void OnQuit() { }

    /// <summary>Starts a timed routine; it runs up to its first wait at once.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    /// <summary>Stops the routine of <paramref name="handle"/> (when it is this component's) and starts <paramref name="routine"/> on the same handle.</summary>
    public RoutineHandle RestartRoutine(RoutineHandle? handle, IEnumerator routine) => Runtime.Routines.Restart(handle, this, routine);

    /// <summary>Stops a routine started by this component; a finished or stopped handle is ignored.</summary>
    public void StopRoutine(RoutineHandle? handle) => Runtime.Routines.Stop(handle);

    /// <summary>A wait of the given game seconds, to be yielded by a routine.</summary>
    protected static Wait Wait(double seconds) => new(seconds);
}

/// <summary>The per-frame hooks of a component class.</summary>
[Flags]
internal enum FrameHooks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
}
