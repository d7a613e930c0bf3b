using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Scenes;

namespace CodeCareer.Bench;

/// <summary>
/// The main scene with a screen over it holding a scrolling list of 200 shop-like rows, 40 of them in
/// view: a steady frame with the pointer resting on the list, with the wheel turning every frame, and
/// with a drag moving it every frame.
/// </summary>
[MemoryDiagnoser]
public class ScrollListBench
{
    private const int Rows = 200;
    private const int RowsShown = 40;
    private const float Pitch = 30;
    private const float ListTop = 40;
    private static readonly Vector2 OverList = new(360, ListTop + RowsShown * Pitch / 2);

    private GameHost _host = null!;
    private ScrollList _list = null!;
    private float _wheel = -1;
    private float _dragY;
    private float _dragStep = 7;

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("firstSession", 1);
        store.SetInt("languageID", 2);
        store.SetInt("money", 1234);
        _host = GameHost.Headless(store, 1);
        _host.Advance(3);
        _list = AddListScreen(_host.Runtime.Current!.Root);
        // Let the new components start and the list measure its rows.
        _host.Advance(0.5);
    }

    [GlobalSetup(Target = nameof(DragFrame))]
    public void SetupDrag()
    {
        Setup();
        // From the middle of the rows, so that the drag moves the list both ways.
        _list.ScrollTo(_list.MaxOffset / 2);
        _dragY = OverList.Y;
        _host.Frame(GameHost.FrameTime, new FrameInput { Pointer = OverList, PointerPressed = true, PointerHeld = true });
    }

    /// <summary>A full-screen panel with a list of 200 rows (a button, an icon, a name and a price each), 40 in view.</summary>
    public static ScrollList AddListScreen(SceneObject parent)
    {
        const float BarWidth = 10;
        var panel = Ui.Panel(parent, "ListScreen", Placement.Fill, Theme.Background);
        var list = ScrollList.Create(panel, "List", Layout.TopBand(ListTop, RowsShown * Pitch, Theme.Margin, Theme.Margin),
            new ScrollBarLook("panel", Theme.Surface, "panel", Theme.TextDim, BarWidth, 2));
        var column = Layout.Column(0, 0, Layout.ContentWidth - 2 * BarWidth, Pitch - 4, gap: 4);
        for (var i = 0; i < Rows; i++)
        {
            var row = Ui.Button(list.Content, "Row" + i.ToString(CultureInfo.InvariantCulture), column.Cell(i),
                () => { }, null, i % 2 == 0 ? Theme.Secondary : Theme.Primary).Owner;
            Ui.Image(row, "Icon", Layout.TopLeft(6, 3, Pitch - 10, Pitch - 10), "icon_money");
            Ui.Label(row, "Name", Placement.Inset(Pitch + 4, 0, 140, 0), Theme.CaptionSize - 4, TextAlign.Left).Text =
                "Offer " + (i + 1).ToString(CultureInfo.InvariantCulture);
            Ui.Label(row, "Price", Layout.TopRight(8, 0, 128, Pitch - 4), Theme.CaptionSize - 4, TextAlign.Right).Text =
                (100 * (i + 1)).ToString(CultureInfo.InvariantCulture) + "$";
        }
        return list;
    }

    [Benchmark]
    public void IdleFrame() => _host.Frame(GameHost.FrameTime, new FrameInput { Pointer = OverList });

    // One notch a frame, turning back at either end.
    [Benchmark]
    public void WheelFrame()
    {
        if (_list.Offset >= _list.MaxOffset)
            _wheel = 1;
        else if (_list.Offset <= 0)
            _wheel = -1;
        _host.Frame(GameHost.FrameTime, new FrameInput { Pointer = OverList, Wheel = _wheel });
    }

    // The pointer held down, moving up and down over the list.
    [Benchmark]
    public void DragFrame()
    {
        if (Math.Abs(_dragY - OverList.Y) > 300)
            _dragStep = -_dragStep;
        _dragY += _dragStep;
        _host.Frame(GameHost.FrameTime, new FrameInput { Pointer = new Vector2(OverList.X, _dragY), PointerHeld = true });
    }
}
