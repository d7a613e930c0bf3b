using BenchmarkDotNet.Attributes;
using CodeCareer.Core;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Bench;

/// <summary>
/// A whole work shift in the headless host, frame by frame as the window plays it: the code typing,
/// a right answer by key every <see cref="FramesPerAnswer"/> frames, with the pauses between questions.
/// The chance bug hunt and bonus are off, since a hunt would hold the answers up, and so is the clock:
/// the day's payout, every two or three shifts, would hold every later shift up. Reported per frame.
/// </summary>
[MemoryDiagnoser]
public class WorkShiftBench
{
    private const int Answers = 20;
    private const int FramesPerAnswer = 200;
    private readonly Key[][] _keys = [[Key.Digit1], [Key.Digit2], [Key.Digit3], [Key.Digit4]];
    private GameHost _host = null!;
    private Game _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = GameHost.Headless(BenchHost.ReturningPlayer(), 1);
        _host.Advance(3);
        _game = _host.Get<Game>();
        _host.Get<CockroachMech>().Percent = 0;
        _host.Get<BonusInGame>().chance = -1;
        _host.Get<TimeManager>().StopTime();
    }

    // Each shift starts from the main screen, the last one collected.
    [IterationSetup]
    public void StartShift()
    {
        if (_host.Runtime.Ads.Showing)
        {
            _host.Advance(5);
            _host.Press("AdOverlay/Close");
        }
        _host.Press("WebWorkFinish/Plain/OK");
        _host.Press("Helper/Close");
        _host.Press("MainMenu/Work");
        // Every few shifts a finished commercial order is announced over the orders.
        if (_host.Find("WorkMenu/CommercialFinish").ShownInHierarchy)
            _host.Press("WorkMenu/CommercialFinish/Card/Close");
        _host.Press("WorkMenu/MainButtons/Order1");
        if (!_host.Find("WebWork").ShownInHierarchy || _host.Find("PayoutWindow").ShownInHierarchy)
            throw new InvalidOperationException("The shift did not start.");
    }

    [Benchmark(OperationsPerInvoke = Answers * FramesPerAnswer)]
    public void ShiftFrame()
    {
        for (var a = 0; a < Answers; a++)
        {
            for (var f = 1; f < FramesPerAnswer; f++)
                _host.Frame(GameHost.FrameTime, default);
            var right = _game.webAns[_game.index];
            _host.Frame(GameHost.FrameTime, new FrameInput { Keys = _keys[right - 1] });
        }
    }
}
