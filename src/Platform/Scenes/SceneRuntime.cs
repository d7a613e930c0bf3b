using System.Numerics;
using CodeCareer.Platform.Ads;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Platform.Scenes;

/// <summary>Builds a scene's objects, components and wiring; registered under the scene's name.</summary>
public delegate void SceneBuilder(Scene scene);

/// <summary>The platform services a runtime is started with; without a wall clock it stands still at <see cref="ManualClock.DefaultStart"/>.</summary>
public sealed record PlatformServices(
    IKeyValueStore Store,
    RandomSource Random,
    IDebugLog Log,
    PackagedFiles Files,
    AdSettings AdSettings,
    PurchaseSettings PurchaseSettings,
    TimeProvider? WallClock = null,
    ISaveExchange? SaveExchange = null);

/// <summary>
/// Runs the open scenes: one frame is input, physics steps at a fixed rate, the per-frame step,
/// the timed routines, then any scene opened meanwhile. The window and the tests drive the same runtime.
/// </summary>
public sealed class SceneRuntime
{
    /// <summary>Physics steps per second.</summary>
    public const double PhysicsRate = 50;

    private readonly Dictionary<string, SceneBuilder> _builders;
    private readonly List<Behaviour> _updateList = [];
    private readonly List<Behaviour> _fixedUpdateList = [];
    private readonly SceneLayout _layout;
    private int _stepListsVersion = -1;
    private readonly Func<string, SceneData> _dataOf;
    private double _physicsAccumulator;
    private string? _pendingScene;
    private Func<bool>? _relaunch;
    private SceneObject[] _roots;

    /// <summary>
    /// Creates a runtime; nothing opens until <see cref="OpenScene"/> is called. <paramref name="dataOf"/> loads a
    /// scene's data by the scene's name before the scene is built.
    /// </summary>
    public SceneRuntime(PlatformServices services, IReadOnlyDictionary<string, SceneBuilder> builders, Func<string, SceneData> dataOf)
    {
        Store = services.Store;
        Random = services.Random;
        EffectsRandom = services.Random.ForEffects();
        Log = services.Log;
        Files = services.Files;
        WallClock = services.WallClock ?? new ManualClock();
        SaveExchange = services.SaveExchange ?? ISaveExchange.None;
        _builders = new Dictionary<string, SceneBuilder>(builders, StringComparer.Ordinal);
        _dataOf = dataOf;
        _layout = new SceneLayout(this);
        Clock = new GameClock();
        Routines = new RoutineScheduler(Clock);
        Persistent = new Scene("Persistent", this, SceneData.None("Persistent"));
        Persistent.GoLive();
        _roots = [Persistent.Root];
        Ads = new AdsSdk(this, services.AdSettings);
        Purchases = new PurchaseService(this, services.PurchaseSettings, Log);
        Input = new InputRouter(this);
    }

    /// <summary>The saved-state store.</summary>
    public IKeyValueStore Store { get; }

    /// <summary>The seeded random source of the game's own draws.</summary>
    public RandomSource Random { get; }

    /// <summary>The random source of what only looks (particles, decoration motion), derived from the same seed.</summary>
    public RandomSource EffectsRandom { get; }

    /// <summary>The debug log.</summary>
    public IDebugLog Log { get; }

    /// <summary>The packaged-file reader.</summary>
    public PackagedFiles Files { get; }

    /// <summary>The sound effects the game raised, for the window to play.</summary>
    public SoundEvents Sounds { get; } = new();

    /// <summary>The wall clock: the only way the date and time of day reach the game.</summary>
    public TimeProvider WallClock { get; }

    /// <summary>The export files of the save folder.</summary>
    public ISaveExchange SaveExchange { get; }

    /// <summary>The game clock.</summary>
    public GameClock Clock { get; }

    /// <summary>The timed routines.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>The simulated ads SDK.</summary>
    public AdsSdk Ads { get; }

    /// <summary>The simulated purchase service.</summary>
    public PurchaseService Purchases { get; }

    /// <summary>Routes pointer and keyboard input to the controls.</summary>
    public InputRouter Input { get; }

    /// <summary>The scene currently open, if any.</summary>
    public Scene? Current { get; private set; }

    /// <summary>Objects kept across scene loads, and the platform's own overlays; drawn above the scene.</summary>
    public Scene Persistent { get; }

    /// <summary>A notice from the platform (a save problem, say) for the main screen; <see cref="PlatformNotice.None"/> when none.</summary>
    public PlatformNotice Notice { get; set; } = PlatformNotice.None;

    /// <summary>The player asked for reduced motion: particle emitters emit nothing, and nothing shakes, turns or wobbles for show.</summary>
    public bool ReducedMotion { get; set; }

    /// <summary>The window's fullscreen state and the game's asks to switch it.</summary>
    public WindowState Window { get; } = new();

    /// <summary>The roots to draw and hit-test, bottom first: the open scene, then the persistent one.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>The positions of the shown objects, computed anew only after the scenes changed.</summary>
    public SceneLayout Layout
    {
        get
        {
            _layout.Refresh();
            return _layout;
        }
    }

    // Bumped by every change of what is shown (or added, or destroyed): the step lists are collected
    // again when it differs, and the layout is computed anew.
    internal int StructureVersion { get; private set; }

    internal void StructureChanged()
    {
        StructureVersion++;
        _layout.Invalidate();
    }

    // An object moved, turned or was scaled: only the layout hears of it.
    internal void LayoutChanged(SceneObject obj) => _layout.Moved(obj);

    /// <summary>Opens a scene by name: at once when nothing is open, else at the end of the frame.</summary>
    public void OpenScene(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"No scene named \"{name}\".", nameof(name));
        if (Current is null)
            Load(name);
        else
            _pendingScene = name;
    }

    /// <summary>Keeps an object (moved to the persistent scene) across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        if (obj.Scene != Persistent)
            obj.SetParent(Persistent.Root);
    }

    /// <summary>Destroys an object with its children and components.</summary>
    public void Destroy(SceneObject obj)
    {
        obj.MarkDestroyed();
        obj.Detach();
    }

    /// <summary>Runs one frame of <paramref name="dt"/> seconds with the given input.</summary>
    public void Frame(double dt, in FrameInput input)
    {
        Clock.Advance(dt);
        Current?.StartNewComponents();
        Persistent.StartNewComponents();
        Input.Process(input);

        _physicsAccumulator += dt;
        var step = 1.0 / PhysicsRate;
        while (_physicsAccumulator + 1e-9 >= step)
        {
            _physicsAccumulator -= step;
            RefreshStepLists();
            foreach (var b in _fixedUpdateList)
                if (!b.Destroyed && b.Started)
                    b.RunFixedUpdate();
        }
        RefreshStepLists();
        foreach (var b in _updateList)
            if (!b.Destroyed && b.Started)
                b.RunUpdate();
        Routines.Tick();

        if (_pendingScene is not null)
        {
            var name = _pendingScene;
            _pendingScene = null;
            Load(name);
        }
    }

    /// <summary>
    /// Asks the host to start the game anew, as a relaunch does, once this frame is over: first
    /// <paramref name="replace"/> runs (it replaces the stored state), and when it returns false the game
    /// goes on as it is. The components are not told that the game quits, so they write nothing over it.
    /// </summary>
    public void RelaunchAfter(Func<bool> replace) => _relaunch = replace;

    /// <summary>The replacement a <see cref="RelaunchAfter"/> asked for, once; null when none.</summary>
    public Func<bool>? TakeRelaunch()
    {
        var replace = _relaunch;
        _relaunch = null;
        return replace;
    }

    /// <summary>Tells every component of the open scenes that the game quits; the caller flushes the store afterwards.</summary>
    public void Quit()
    {
        var all = new List<Behaviour>();
        foreach (var root in _roots)
            root.CollectComponents(all);
        foreach (var c in all)
            if (!c.Destroyed && c.Started)
                c.RunQuit();
    }

    /// <summary>The one component of type T in the open scenes, or null.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>An object by its path of names from a scene root: the open scene first, then the persistent one.</summary>
    public SceneObject? FindObject(string path)
    {
        foreach (var root in _roots)
        {
            var found = root.Find(path);
            if (found is not null && found != root)
                return found;
        }
        return null;
    }

    private void Load(string name)
    {
        Current?.Root.MarkDestroyed();
        var scene = new Scene(name, this, _dataOf(name));
        _builders[name](scene);
        scene.Data.Finish(scene);
        Wiring.Check(scene);
        Current = scene;
        _roots = [scene.Root, Persistent.Root];
        StructureChanged();
        scene.GoLive();
    }

    // The components of the shown objects that have a physics or per-frame step, collected again only
    // after something was shown, hidden, added or destroyed, skipping subtrees without any. A pass walks
    // the lists as they were when it began: a change during a pass takes effect from the next one.
    private void RefreshStepLists()
    {
        if (_stepListsVersion == StructureVersion)
            return;
        _stepListsVersion = StructureVersion;
        _updateList.Clear();
        _fixedUpdateList.Clear();
        foreach (var root in _roots)
            CollectShown(root);
    }

    private void CollectShown(SceneObject obj)
    {
        if (!obj.ShownSelf || obj.IsDestroyed || obj.HookedBelow == 0)
            return;
        foreach (var c in obj.ComponentList)
        {
            if ((c.Hooks & FrameHooks.Update) != 0)
                _updateList.Add(c);
            if ((c.Hooks & FrameHooks.FixedUpdate) != 0)
                _fixedUpdateList.Add(c);
        }
        foreach (var child in obj.ShownChildList)
            CollectShown(child);
    }

    /// <summary>The centre of an object's rectangle on the canvas.</summary>
    public static Vector2 CenterOf(SceneObject obj) => Geometry.ScreenRect(obj).Center;
}
