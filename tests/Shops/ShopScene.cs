using CodeCareer.Core;
using CodeCareer.Platform.Ads;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Tests.Shops;

/// <summary>
/// A small headless scene with the texts, the player state and the one shop a test builds, on a store
/// that survives relaunches.
/// </summary>
internal sealed class ShopScene
{
    private readonly Action<SceneObject, Game> _build;

    private ShopScene(MemoryKeyValueStore store, Action<SceneObject, Game> build)
    {
        Store = store;
        _build = build;
        Runtime = Launch();
    }

    public MemoryKeyValueStore Store { get; }

    public SceneRuntime Runtime { get; private set; }

    public Game Game => Runtime.Find<Game>()!;

    public T Get<T>() where T : class => Runtime.Find<T>()!;

    /// <summary>Opens the scene on a store (English unless the store says otherwise); the builder adds the shop.</summary>
    public static ShopScene Open(Action<SceneObject, Game> build, MemoryKeyValueStore? store = null) =>
        new(store ?? TestHost.ReturningPlayer(2), build);

    /// <summary>Starts again on the same store, as a new launch would.</summary>
    public void Relaunch() => Runtime = Launch();

    public bool Shown(string path) => Runtime.FindObject(path)!.ShownSelf;

    public string Text(string path) => Runtime.FindObject(path)!.GetComponent<TextLabel>()!.Text;

    private SceneRuntime Launch()
    {
        LocalizationManager.instance = null;
        var services = new PlatformServices(Store, new RandomSource(1), new MemoryLog(), new PackagedFiles(GameHost.DefaultContentFolder),
            new AdSettings { RewardedUnitId = "r", InterstitialUnitId = "i" }, new PurchaseSettings(["p"]));
        var runtime = new SceneRuntime(services, new Dictionary<string, SceneBuilder> { ["Shop"] = Build }, _ => { });
        runtime.OpenScene("Shop");
        runtime.Frame(1.0 / 60, default);
        return runtime;
    }

    private void Build(Scene scene)
    {
        scene.CreateObject("Localization").AddComponent<LocalizationManager>();
        var game = scene.CreateObject("Managers").AddComponent<Game>();
        _build(scene.Root, game);
    }

    /// <summary>An object, hidden or shown, under a parent.</summary>
    public static SceneObject Obj(SceneObject parent, string name, bool shown = true)
    {
        var obj = parent.CreateChild(name);
        obj.SetShown(shown);
        return obj;
    }

    /// <summary>A label on its own object.</summary>
    public static TextLabel Label(SceneObject parent, string name) => parent.CreateChild(name).AddComponent<TextLabel>();
}
