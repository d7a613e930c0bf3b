using BenchmarkDotNet.Attributes;

namespace CodeCareer.Bench;

/// <summary>A steady frame of the main scene with a studio screen open: the studio with a game in development, and the research tree.</summary>
[MemoryDiagnoser]
public class StudioBench
{
    private GameHost _studio = null!;
    private GameHost _research = null!;

    [GlobalSetup]
    public void Setup()
    {
        _studio = Start();
        BenchHost.Press(_studio, "MainMenu/Studio");
        _research = Start();
        BenchHost.Press(_research, "MainMenu/Studio", "StudioMenu/Development/Research");
    }

    private static GameHost Start()
    {
        var store = BenchHost.ReturningPlayer(("GameCreatingStatus", 1), ("MyCompanyDifficulty", 2), ("MyCompanyDevStatusPercent", 40),
            ("MyCompanyDevPrice", 800), ("MyCompanyResearchBlock0", 1));
        var host = GameHost.Headless(store, 1);
        // Past the loading screen, the ads loaded and every label settled, so the measured frames change nothing.
        host.Advance(4);
        return host;
    }

    [Benchmark]
    public void StudioFrame() => _studio.Frame(GameHost.FrameTime, default);

    [Benchmark]
    public void ResearchFrame() => _research.Frame(GameHost.FrameTime, default);
}
