using BenchmarkDotNet.Attributes;
using CodeCareer.Platform.Storage;

namespace CodeCareer.Bench;

/// <summary>A steady frame of the main scene with one of the four shops open.</summary>
[MemoryDiagnoser]
public class ShopScreensBench
{
    private GameHost _host = null!;

    [Params("Parts", "Items", "Office", "Skins")]
    public string Shop { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("firstSession", 1);
        store.SetInt("languageID", 2);
        store.SetInt("FirstEnterAfterUpdate", 1);
        store.SetInt("money", 100);
        _host = GameHost.Headless(store, 1);
        _host.Advance(3);
        if (!_host.Press("MainMenu/Shop") || !_host.Press("ShopMenu/" + Shop))
            throw new InvalidOperationException("The shop did not open.");
        // Let every label and price tag settle, so the measured frames change nothing.
        _host.Advance(1);
    }

    [Benchmark]
    public void SteadyFrame() => _host.Frame(GameHost.FrameTime, default);
}
