using BenchmarkDotNet.Attributes;
using CodeCareer.Platform.Storage;

namespace CodeCareer.Bench;

/// <summary>A steady frame of the main scene with the goals panel open on its quests or its achievements, or the present open.</summary>
[MemoryDiagnoser]
public class GoalsBench
{
    private GameHost _host = null!;

    [Params("Quests", "Achievements", "Present")]
    public string Screen { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("firstSession", 1);
        store.SetInt("languageID", 2);
        store.SetInt("FirstEnterAfterUpdate", 1);
        // A finished first achievement, so that its slot offers the present.
        store.SetInt("totalEarnedMoneyAchManager", 1000);
        store.SetInt("AchievmentIsMessageShow0", 1);
        _host = GameHost.Headless(store, 1);
        _host.Advance(3);
        if (!_host.Press("MainMenu/Quests"))
            throw new InvalidOperationException("The goals panel did not open.");
        if (Screen != "Quests" && !_host.Press("GoalsMenu/Change"))
            throw new InvalidOperationException("The achievements did not open.");
        if (Screen == "Present" && !_host.Press("GoalsMenu/AchievmentMenu/Slot1/Reward"))
            throw new InvalidOperationException("The present did not open.");
        // Let every label settle, so the measured frames change nothing.
        _host.Advance(1);
    }

    [Benchmark]
    public void SteadyFrame() => _host.Frame(GameHost.FrameTime, default);
}
