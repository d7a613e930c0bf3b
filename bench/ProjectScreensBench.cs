/*
 * Builds a headless game once per screen name, opens that screen through presses, then times
 * single frames on the same host, so game state carries over between measured frames.
 */
using BenchmarkDotNet.Attributes;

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
        var store = BenchHost.ReturningPlayer(("BuyStatus_1_Button", 2), ("ComplitedPercent_1_", 100));
        // Stores a rising series, Arr0 = 0, Arr1 = 100, up to Arr9 = 900.
        for (var i = 0; i < 10; i++)
            store.SetInt("Arr" + i, 100 * i);
        _host = GameHost.Headless(store, 1);
        _host.Advance(3);
        // Order matters, as a press not taken throws; a new name without its own arm would measure
        // the statistics.
        BenchHost.Press(_host, Screen switch
        {
            "Project" => ["MainMenu/Projects", "MyProjectMenu/Slot1"],
            "Store" => ["MainMenu/Store"],
            _ => ["MainMenu/Stats"],
        });
        _host.Advance(1);
    }

    [Benchmark]
    public void SteadyFrame() => _host.Frame(GameHost.FrameTime, default);
}
