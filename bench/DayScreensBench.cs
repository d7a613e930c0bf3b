using BenchmarkDotNet.Attributes;
using CodeCareer.Core;

namespace CodeCareer.Bench;

/// <summary>
/// A steady frame with one of the day's, the website's or the real estate's screens open, the clock
/// running and the website and two properties owned.
/// </summary>
[MemoryDiagnoser]
public class DayScreensBench
{
    private GameHost _host = null!;
    private MoneyGetter _payout = null!;

    /// <summary>The presses that open the screen, separated by ';'.</summary>
    [Params(
        "MainMenu/Work;WorkMenu/Website;SiteMenu/Research;SiteResearch/Tiles/Content/Block4",
        "MainMenu/Work;WorkMenu/Website;SiteMenu/Settings",
        "MainMenu/Work;WorkMenu/Website;SiteMenu/Shop",
        "MainMenu/Work;WorkMenu/Website;SiteMenu/Stats",
        "MainMenu/Realty;RealtyMenu/Map/Lot0/Point")]
    public string Screen { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        var store = BenchHost.ReturningPlayer(("money", 1234), ("exp", 500), ("IsBuy", 1), ("maxUser", 300), ("SaveBoolArray0", 1),
            ("SaveBoolArray1", 1));
        _host = GameHost.Headless(store, 1);
        _host.Advance(3);
        BenchHost.Press(_host, Screen.Split(';'));
        _host.Advance(0.5);
        _payout = _host.Get<MoneyGetter>();
    }

    // The day's end comes every 10,350 frames; taking its payout at once keeps the clock running.
    [Benchmark]
    public void SteadyFrame()
    {
        _host.Frame(GameHost.FrameTime, default);
        if (_payout.PayoutWaiting)
            _payout.GetMoneyByTimeButton();
    }
}
