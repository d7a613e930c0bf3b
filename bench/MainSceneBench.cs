using BenchmarkDotNet.Attributes;
using CodeCareer.Core;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Scenes;
using CodeCareer.Text;

namespace CodeCareer.Bench;

/// <summary>
/// The main scene in the headless host: a steady frame (the clock running, the website and two
/// properties owned), the same with 2,000 extra hidden objects, and the scene's creation and start.
/// </summary>
[MemoryDiagnoser]
public class MainSceneBench
{
    private const int HiddenObjects = 2000;

    private GameHost _host = null!;
    private MoneyGetter _payout = null!;
    private GameHost _crowded = null!;
    private MoneyGetter _crowdedPayout = null!;

    [GlobalSetup]
    public void Setup()
    {
        (_host, _payout) = Start();
        (_crowded, _crowdedPayout) = Start();
        // Hidden objects of the kinds later screens are made of: a picture and a label each.
        var root = _crowded.Runtime.Current!.Root;
        for (var i = 0; i < HiddenObjects; i++)
        {
            var obj = root.CreateChild("Hidden" + i);
            obj.AddComponent<Picture>().PictureId = "panel";
            obj.AddComponent<TextLabel>().Text = "hidden";
            obj.SetShown(false);
        }
        _crowded.Advance(1);
    }

    private static (GameHost, MoneyGetter) Start()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("firstSession", 1);
        store.SetInt("languageID", 2);
        store.SetInt("money", 1234);
        store.SetInt("IsBuy", 1);
        store.SetInt("SaveBoolArray0", 1);
        store.SetInt("SaveBoolArray1", 1);
        var host = GameHost.Headless(store, 1);
        // Let the ads load and every label settle, so the measured frames change nothing.
        host.Advance(3);
        return (host, host.Get<MoneyGetter>());
    }

    // The day's end comes every 10,350 frames; taking its payout at once keeps the clock running.
    [Benchmark]
    public void SteadyFrame() => Steady(_host, _payout);

    [Benchmark]
    public void SteadyFrameWith2000HiddenObjects() => Steady(_crowded, _crowdedPayout);

    private static void Steady(GameHost host, MoneyGetter payout)
    {
        host.Frame(GameHost.FrameTime, default);
        if (payout.PayoutWaiting)
            payout.GetMoneyByTimeButton();
    }

    // Opens the main scene anew, as after the loading screen: its objects, scene data, creation and
    // start steps, the language table included. The persistent language object of the run before is
    // destroyed first, as in a new process, so that no run leaves anything behind for the next.
    [Benchmark]
    public void CreateAndStartMainScene()
    {
        if (LocalizationManager.instance is { } manager)
            _host.Runtime.Destroy(manager.Owner);
        LocalizationManager.instance = null;
        _host.Runtime.OpenScene(SceneNames.Main);
        _host.Frame(GameHost.FrameTime, default);
    }
}
