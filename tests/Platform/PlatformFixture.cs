using System.Collections;
using CodeCareer.Platform.Ads;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Platform;

/// <summary>A bare runtime with one scene built by the test.</summary>
internal static class PlatformFixture
{
    /// <summary>Opens a scene built by <paramref name="build"/>, with the given scene data or none.</summary>
    public static SceneRuntime Open(SceneBuilder build, SceneData? data = null)
    {
        var services = new PlatformServices(new MemoryKeyValueStore(), new RandomSource(1), new MemoryLog(),
            new PackagedFiles(Path.GetTempPath()),
            new AdSettings { RewardedUnitId = "r", InterstitialUnitId = "i" }, new PurchaseSettings([new StoreProduct("p", 1f)], "ABCDEF_123"));
        var runtime = new SceneRuntime(services, new Dictionary<string, SceneBuilder> { ["Test"] = build },
            _ => data ?? SceneData.None("Test"));
        runtime.OpenScene("Test");
        return runtime;
    }

    public static void Run(this SceneRuntime runtime, double seconds)
    {
        for (var i = 0; i < (int)Math.Round(seconds * 60); i++)
            runtime.Frame(1.0 / 60, default);
    }

    public static Button AddButton(SceneObject parent, string name, Placement at, Action onClick)
    {
        var obj = parent.CreateChild(name);
        obj.Placement = at;
        var button = obj.AddComponent<Button>();
        button.Clicked += onClick;
        return button;
    }
}

/// <summary>Records the order of lifecycle calls and runs a routine given by the test.</summary>
internal sealed class Probe : Behaviour
{
    public static readonly List<string> Calls = [];
    public string Tag = "";
    public int Updates;
    public int Steps;
    public Func<Probe, IEnumerator>? Routine;
    public RoutineHandle? Handle;

    // A probe added to a live scene is created before its tag can be set: it goes by its object's name.
    private string Name => Tag == "" ? Owner.Name : Tag;

    protected override void Awake() => Calls.Add("awake " + Name);

    protected override void Start()
    {
        Calls.Add("start " + Name);
        if (Routine is not null)
            Handle = StartRoutine(Routine(this));
    }

    protected override void Update() => Updates++;

    protected override void FixedUpdate() => Steps++;

    public static Wait WaitFor(double s) => Wait(s);
}
