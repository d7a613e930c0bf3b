using BenchmarkDotNet.Attributes;
using CodeCareer.Core;

namespace CodeCareer.Bench;

/// <summary>
/// Memory over long play in the headless host, game time advanced as fast as it runs: the main scene
/// with the website and two properties owned, the clock running, each day's payout taken as it opens,
/// and the save button pressed every minute. One operation is one or thirty minutes of
/// play on the same game; flat memory shows as the same few bytes allocated for both, no collection,
/// and the managed heap, printed at the end, as large as after the first minute.
/// </summary>
[MemoryDiagnoser]
public class LongPlayBench
{
    private const int FramesPerMinute = 60 * 60;

    private GameHost _host = null!;
    private MoneyGetter _payout = null!;
    private TimerForSave _save = null!;
    private long _heapAfterWarmUp;

    [Params(1, 30)]
    public int Minutes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = GameHost.Headless(BenchHost.ReturningPlayer(("money", 1234), ("IsBuy", 1), ("SaveBoolArray0", 1), ("SaveBoolArray1", 1)), 1);
        _host.Advance(3);
        _payout = _host.Get<MoneyGetter>();
        _save = _host.Get<TimerForSave>();
        // A day and more, so that every path of the play has run once.
        Play(5);
        GC.Collect();
        _heapAfterWarmUp = GC.GetTotalMemory(forceFullCollection: true);
    }

    [Benchmark]
    public void Play() => Play(Minutes);

    [GlobalCleanup]
    public void Report()
    {
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine($"// managed heap after warm-up {_heapAfterWarmUp / 1024} KB, after the runs {heap / 1024} KB");
    }

    private void Play(int minutes)
    {
        for (var m = 0; m < minutes; m++)
        {
            for (var f = 0; f < FramesPerMinute; f++)
            {
                _host.Frame(GameHost.FrameTime, default);
                if (_payout.PayoutWaiting)
                    _payout.GetMoneyByTimeButton();
            }
            _save.SaveScreen();
        }
    }
}
