using BenchmarkDotNet.Attributes;
using CodeCareer.Platform.Storage;

namespace CodeCareer.Bench;

/// <summary>A steady frame of the main scene with the project screen, the store or the statistics open.</summary>
[MemoryDiagnoser]
public class ProjectScreensBench
{
    private GameHost _host = null!;

    [Params("Project", "Store", "Stats")]
    public string Screen { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("firstSession", 1);
        store.SetInt("languageID", 2);
        store.SetInt("FirstEnterAfterUpdate", 1);
        store.SetInt("BuyStatus_1_Button", 2);
        store.SetInt("ComplitedPercent_1_", 100);
        for (var i = 0; i < 10; i++)
            store.SetInt("Arr" + i, 100 * i);
        _host = GameHost.Headless(store, 1);
        _host.Advance(3);
        var opened = Screen switch
        {
            "Project" => _host.Press("MainMenu/Projects") && _host.Press("MyProjectMenu/Slot1"),
            "Store" => _host.Press("MainMenu/Store"),
            _ => _host.Press("MainMenu/Stats"),
        };
        if (!opened)
            throw new InvalidOperationException("The screen did not open.");
        _host.Advance(1);
    }

    [Benchmark]
    public void SteadyFrame() => _host.Frame(GameHost.FrameTime, default);
}
