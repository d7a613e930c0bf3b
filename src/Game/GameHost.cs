using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using CodeCareer.Core;
using CodeCareer.Goals;
using CodeCareer.Platform.Ads;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;
using CodeCareer.Scenes;
using CodeCareer.Shops;
using CodeCareer.Text;

namespace CodeCareer;

/// <summary>
/// Runs the game's scenes for the window and for tests alike: the same frames, input routing and
/// scene data. Headless, time is advanced by hand at 60 frames a second with a seeded random source.
/// </summary>
public sealed class GameHost
{
    /// <summary>The frame length of the headless host.</summary>
    public const double FrameTime = 1.0 / 60;

    private static readonly IReadOnlyDictionary<string, SceneBuilder> Builders = new Dictionary<string, SceneBuilder>
    {
        [SceneNames.Main] = MainSceneBuilder.Build,
        [SceneNames.Language] = LanguageSceneBuilder.Build,
        [SceneNames.Loading] = LoadingSceneBuilder.Build,
    };

    // The scene data's member values: the game's own types and the common ones by generated code, any other by reflection.
    private static readonly JsonSerializerOptions SceneDataOptions = SceneData.ReadOptions(GameDataTypes.Default);

    private readonly IKeyValueStore _store;
    private readonly int _seed;
    private readonly PackagedFiles _files;
    private readonly (AdSettings Ads, PurchaseSettings Purchases) _settings;
    private readonly TimeProvider _wallClock;
    private readonly ISaveExchange _saveExchange;

    private GameHost(IKeyValueStore store, int seed, IDebugLog log, string contentFolder, TimeProvider wallClock, ISaveExchange? saveExchange = null)
    {
        _saveExchange = saveExchange ?? ISaveExchange.None;
        _store = store;
        _seed = seed;
        _wallClock = wallClock;
        Log = log;
        _files = new PackagedFiles(contentFolder);
        _settings = PlatformSettings.Load(_files.PathOf("platform.json"));
        Runtime = Launch();
    }

    /// <summary>The names of every scene the game can open.</summary>
    public static IEnumerable<string> Scenes => Builders.Keys;

    /// <summary>
    /// Makes the readers of the member types that the main scene's data sets, on the calling thread. A
    /// reader is made once, at its first use; a launch runs this on a worker beside the content check,
    /// so that the check's scene does not wait for them. Only a head start: a type left out is read all the same.
    /// </summary>
    public static void PrepareContentReaders()
    {
        Type[] types =
        [
            typeof(QuestOOP[]), typeof(Achievment[]), typeof(CPU[]), typeof(RAM[]), typeof(Video[]), typeof(WorkType[]),
            typeof(int[]), typeof(float[]), typeof(string[]), typeof(string[][]), typeof(List<string>),
            typeof(int), typeof(float), typeof(bool), typeof(string),
        ];
        foreach (var type in types)
        {
            var reader = SceneDataOptions.GetTypeInfo(type);
            if (reader.Kind == JsonTypeInfoKind.Enumerable)
                JsonSerializer.Deserialize("[]", reader);
        }
    }

    /// <summary>The folder of packaged files beside the executable.</summary>
    public static string DefaultContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The runtime of the current launch.</summary>
    public SceneRuntime Runtime { get; private set; }

    /// <summary>The debug log.</summary>
    public IDebugLog Log { get; }

    /// <summary>Starts the game as a launch does, on a store and a seed, logging to memory, with a wall clock that stands still.</summary>
    public static GameHost Headless(IKeyValueStore store, int seed) =>
        new(store, seed, new MemoryLog(), DefaultContentFolder, new ManualClock());

    /// <summary>Starts the game as a launch does, logging to memory, on the given wall clock.</summary>
    public static GameHost Headless(IKeyValueStore store, int seed, TimeProvider timeProvider) =>
        new(store, seed, new MemoryLog(), DefaultContentFolder, timeProvider);

    /// <summary>
    /// Starts the game for a window (or a test that needs its own log or content); without a wall clock
    /// it stands still, as headless, and without a save exchange the save folder has no export files.
    /// </summary>
    public static GameHost Create(IKeyValueStore store, int seed, IDebugLog log, string? contentFolder = null, TimeProvider? wallClock = null,
        ISaveExchange? saveExchange = null) =>
        new(store, seed, log, contentFolder ?? DefaultContentFolder, wallClock ?? new ManualClock(), saveExchange);

    /// <summary>The one component of type T in the open scenes.</summary>
    public T Get<T>() where T : class =>
        Runtime.Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in the open scenes.");

    /// <summary>An object by its path of names from the scene root.</summary>
    public SceneObject Find(string path) =>
        Runtime.FindObject(path) ?? throw new InvalidOperationException($"No object at \"{path}\".");

    /// <summary>Clicks the centre of an object through the window's hit test; true when its button took the click.</summary>
    public bool Press(string path)
    {
        var obj = Find(path);
        var control = obj.GetComponent<Control>()
            ?? throw new InvalidOperationException($"\"{path}\" has no button or other control.");
        return obj.ShownInHierarchy && Runtime.Input.Click(SceneRuntime.CenterOf(obj), control);
    }

    /// <summary>
    /// Turns the mouse wheel over the centre of a scrolling list by a number of rows (positive shows
    /// later rows); true when that list was the one under the pointer.
    /// </summary>
    public bool Scroll(string path, int rows)
    {
        var obj = Find(path);
        var list = obj.GetComponent<ScrollList>() ?? throw new InvalidOperationException($"\"{path}\" has no scrolling list.");
        var at = SceneRuntime.CenterOf(obj);
        if (!obj.ShownInHierarchy || Runtime.Input.ListAt(at) != list)
            return false;
        Frame(FrameTime, new FrameInput { Pointer = at, Wheel = -rows });
        return true;
    }

    /// <summary>
    /// Presses on the centre of an object, moves the pointer by <paramref name="distance"/> canvas units
    /// down (negative: up) over a few frames and lets go, as a finger or mouse would; true when the press
    /// went down on the object or inside it.
    /// </summary>
    public bool Drag(string path, float distance)
    {
        const int Moves = 4;
        var obj = Find(path);
        var from = SceneRuntime.CenterOf(obj);
        var hit = Runtime.Input.ObjectAt(from);
        var inside = false;
        for (var o = hit; o is not null && !inside; o = o.Parent)
            inside = o == obj;
        if (!obj.ShownInHierarchy || !inside)
            return false;
        Frame(FrameTime, new FrameInput { Pointer = from, PointerPressed = true, PointerHeld = true });
        for (var i = 1; i <= Moves; i++)
            Frame(FrameTime, new FrameInput { Pointer = from + new System.Numerics.Vector2(0, distance * i / Moves), PointerHeld = true });
        Frame(FrameTime, new FrameInput { Pointer = from + new System.Numerics.Vector2(0, distance), PointerReleased = true });
        return true;
    }

    /// <summary>Presses a key as the keyboard would.</summary>
    public bool PressKey(Key key) => Runtime.Input.PressKey(key);

    /// <summary>Drags a slider's handle to a value as a player would; true when the slider took the drag.</summary>
    public bool DragSlider(string path, float value)
    {
        var obj = Find(path);
        var slider = obj.GetComponent<Slider>() ?? throw new InvalidOperationException($"\"{path}\" has no slider.");
        var r = Geometry.ScreenRect(obj);
        var fraction = slider.MaxValue > slider.MinValue ? (value - slider.MinValue) / (slider.MaxValue - slider.MinValue) : 0;
        var at = new System.Numerics.Vector2(r.X + Math.Clamp(fraction, 0, 1) * r.Width, r.Center.Y);
        if (!obj.ShownInHierarchy || Runtime.Input.HitTest(at) != slider || !slider.Interactable)
            return false;
        Frame(FrameTime, new FrameInput { Pointer = at, PointerPressed = true, PointerHeld = true });
        Frame(FrameTime, new FrameInput { Pointer = at, PointerReleased = true });
        return true;
    }

    /// <summary>Clicks a text field and types into it, then ends the edit; true when the field took the click.</summary>
    public bool Type(string path, string text)
    {
        if (!Press(path))
            return false;
        Frame(FrameTime, new FrameInput { Typed = text, Pointer = SceneRuntime.CenterOf(Find(path)) });
        Runtime.Input.SetFocus(null);
        return true;
    }

    /// <summary>Opens a drop-down and clicks one of its entries; true when both clicks reached it.</summary>
    public bool PickDropdown(string path, int index)
    {
        var obj = Find(path);
        var dropdown = obj.GetComponent<Dropdown>() ?? throw new InvalidOperationException($"\"{path}\" has no drop-down.");
        if (!Press(path))
            return false;
        return index >= 0 && index < dropdown.Options.Count
            && Runtime.Input.Click(dropdown.ItemRect(index).Center, dropdown);
    }

    /// <summary>Runs frames of 1/60 s for the given game time, with no input.</summary>
    public void Advance(double seconds)
    {
        var frames = (int)Math.Round(seconds / FrameTime);
        for (var i = 0; i < frames; i++)
            Frame(FrameTime, default);
    }

    /// <summary>Runs one frame; a frame that replaced the stored state ends with the game started anew on it.</summary>
    public void Frame(double dt, in FrameInput input)
    {
        Runtime.Frame(dt, input);
        if (Runtime.TakeRelaunch() is { } replace && replace())
            Runtime = Launch();
    }

    /// <summary>
    /// Quits as closing the window does: the components write what the player earned (and the moment
    /// the game was last seen), then the store is flushed.
    /// </summary>
    public void Quit()
    {
        Runtime.Quit();
        _store.Save();
    }

    /// <summary>Quits (flushing, or as a crash would) and starts again on the same store.</summary>
    public void Relaunch(bool flush = true)
    {
        if (flush)
            Quit();
        else if (_store is ICrashableStore crashable)
            crashable.DiscardUnsaved();
        Runtime = Launch();
    }

    private SceneRuntime Launch()
    {
        // A new launch is a new process: class-wide instances start empty.
        LocalizationManager.instance = null;
        var services = new PlatformServices(_store, new RandomSource(_seed), Log, _files, _settings.Ads, _settings.Purchases, _wallClock, _saveExchange);
        var runtime = new SceneRuntime(services, Builders, LoadSceneData);
        // The first launch asks for the language; every later one shows the loading screen.
        runtime.OpenScene(_store.HasKey(SaveKeys.LanguageId) ? SceneNames.Loading : SceneNames.Language);
        return runtime;
    }

    // A scene's data is its folder of files, one per subsystem.
    private SceneData LoadSceneData(string scene) =>
        SceneData.LoadFolder(_files.PathOf(Path.Combine("scenes", scene)), "content/scenes/" + scene, SceneDataOptions);
}

/// <summary>The platform settings file: ad units and timings, store products.</summary>
internal static class PlatformSettings
{
    internal sealed record File(AdSettings Ads, PurchaseSettings Purchases);

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        TypeInfoResolver = GameDataTypes.Default,
    };

    public static (AdSettings, PurchaseSettings) Load(string path)
    {
        try
        {
            var file = JsonSerializer.Deserialize<File>(System.IO.File.ReadAllText(path), Options)
                ?? throw new SceneDataException($"{path}: empty settings");
            if (!HasPromoCodeForm(file.Purchases.PromoCode))
                throw new SceneDataException("content/platform.json: purchases.promoCode: must be six capital letters, an underscore and three digits");
            return (file.Ads, file.Purchases);
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            throw new SceneDataException($"content/platform.json: {e.Message}");
        }
    }

    // Ten characters: six capital letters, an underscore, three digits. Checked by hand: a regular
    // expression is built at its first use, which would hold up the launch's content check.
    private static bool HasPromoCodeForm(string code)
    {
        if (code.Length != 10 || code[6] != '_')
            return false;
        for (var i = 0; i < 6; i++)
            if (!char.IsAsciiLetterUpper(code[i]))
                return false;
        for (var i = 7; i < 10; i++)
            if (!char.IsAsciiDigit(code[i]))
                return false;
        return true;
    }
}
