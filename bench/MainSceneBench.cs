using BenchmarkDotNet.Attributes;
using CodeCareer.Core;
using CodeCareer.Platform.Storage;
using CodeCareer.Scenes;
using CodeCareer.Text;

namespace CodeCareer.Bench;

/// <summary>
/// The main scene in the headless host: a steady frame (the clock running, the website and two
/// properties owned), and the scene's creation and start.
/// </summary>
[MemoryDiagnoser]
public class MainSceneBench
{
    private GameHost _host = null!;
    private MoneyGetter _payout = null!;

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("firstSession", 1);
        store.SetInt("languageID", 2);
        store.SetInt("money", 1234);
        store.SetInt("IsBuy", 1);
        store.SetInt("SaveBoolArray0", 1);
        store.SetInt("SaveBoolArray1", 1);
        _host = GameHost.Headless(store, 1);
        // Let the ads load and every label settle, so the measured frames change nothing.
        _host.Advance(3);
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

    // Opens the main scene anew, as after the loading screen: its objects, scene data, creation and
    // start steps, the language table included (the class-wide manager is dropped first, as in a new process).
    [Benchmark]
    public void CreateAndStartMainScene()
    {
        LocalizationManager.instance = null;
        _host.Runtime.OpenScene(SceneNames.Main);
        _host.Frame(GameHost.FrameTime, default);
    }
}
