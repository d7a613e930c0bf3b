using BenchmarkDotNet.Attributes;
using CodeCareer.Platform.Storage;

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
        _studio.Press("MainMenu/Studio");
        _research = Start();
        _research.Press("MainMenu/Studio");
        _research.Press("StudioMenu/Development/Research");
    }

    private static GameHost Start()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("firstSession", 1);
        store.SetInt("languageID", 2);
        store.SetInt("FirstEnterAfterUpdate", 1);
        store.SetInt("GameCreatingStatus", 1);
        store.SetInt("MyCompanyDifficulty", 2);
        store.SetInt("MyCompanyDevStatusPercent", 40);
        store.SetInt("MyCompanyDevPrice", 800);
        store.SetInt("MyCompanyResearchBlock0", 1);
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
