using BenchmarkDotNet.Attributes;

namespace CodeCareer.Bench;

/// <summary>A steady frame of the main scene with the shop's cards ("Hub") or one of the four shops open.</summary>
[MemoryDiagnoser]
public class ShopScreensBench
{
    private GameHost _host = null!;

    [Params("Hub", "Parts", "Items", "Office", "Skins")]
    public string Shop { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _host = GameHost.Headless(BenchHost.ReturningPlayer(("money", 100)), 1);
        _host.Advance(3);
        BenchHost.Press(_host, "MainMenu/Shop");
        if (Shop != "Hub")
            BenchHost.Press(_host, "ShopMenu/" + Shop);
        // Let every label and price tag settle, so the measured frames change nothing.
        _host.Advance(1);
    }

    [Benchmark]
    public void SteadyFrame() => _host.Frame(GameHost.FrameTime, default);
}
