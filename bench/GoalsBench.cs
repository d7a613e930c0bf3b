using BenchmarkDotNet.Attributes;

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
        // A finished first achievement, so that its slot offers the present.
        var store = BenchHost.ReturningPlayer(("totalEarnedMoneyAchManager", 1000), ("AchievmentIsMessageShow0", 1));
        _host = GameHost.Headless(store, 1);
        _host.Advance(3);
        BenchHost.Press(_host, "MainMenu/Quests");
        if (Screen != "Quests")
            BenchHost.Press(_host, "GoalsMenu/Change");
        if (Screen == "Present")
            BenchHost.Press(_host, "GoalsMenu/AchievmentMenu/Slot1/Reward");
        // Let every label settle, so the measured frames change nothing.
        _host.Advance(1);
    }

    [Benchmark]
    public void SteadyFrame() => _host.Frame(GameHost.FrameTime, default);
}
