using System.Text.Json.Nodes;
using CodeCareer.Core;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Shops;

/// <summary>
/// The main scene on a copy of the content whose shop data a test has replaced, component by component,
/// with a small table of its own; the store survives relaunches.
/// </summary>
internal sealed class ShopScene : IDisposable
{
    private readonly TempContent _content = new();

    private ShopScene(MemoryKeyValueStore store, Action<JsonObject> edit)
    {
        Store = store;
        // The side quest of the first purchase has paid already, so a purchase moves only its price.
        store.SetInt("ShopaholicsQuestDone", 1);
        _content.FitAchievmentTargets();
        var path = _content.PathOf(Path.Combine("scenes", "SampleScene", "shops.json"));
        var json = JsonNode.Parse(File.ReadAllText(path))!;
        edit(json["components"]!.AsObject());
        File.WriteAllText(path, json.ToJsonString());
        Host = GameHost.Create(store, 1, new MemoryLog(), _content.Folder);
        Host.IntoMain();
    }

    public MemoryKeyValueStore Store { get; }

    public GameHost Host { get; }

    public Game Game => Host.Get<Game>();

    public T Get<T>() where T : class => Host.Get<T>();

    /// <summary>Opens the scene on a store (a returning English player's unless given) with the shop data edited.</summary>
    public static ShopScene Open(Action<JsonObject> edit, MemoryKeyValueStore? store = null) =>
        new(store ?? TestHost.ReturningPlayer(2), edit);

    /// <summary>Quits and starts again on the same store.</summary>
    public void Relaunch() => Host.RelaunchIntoMain();

    public bool Shown(string path) => Host.Find(path).ShownSelf;

    public string Text(string path) => Host.Text(path);

    public string Picture(string path) => Host.Find(path).GetComponent<Picture>()!.PictureId;

    /// <summary>Opens one of the four shops from the main menu, as a player would.</summary>
    public void OpenShop(string button)
    {
        Assert.True(Host.Press("MainMenu/Shop"));
        Assert.True(Host.Press("ShopMenu/" + button));
    }

    public void Dispose() => _content.Dispose();
}
