using System.Numerics;
using CodeCareer.Platform.Scenes;

namespace CodeCareer.Platform.Ui;

/// <summary>How a list's scroll bar looks: the track's and the thumb's pictures and tints, its width and its inset from the edges.</summary>
public readonly record struct ScrollBarLook(string TrackPicture, Rgba TrackTint, string ThumbPicture, Rgba ThumbTint, float Width, float Inset);

/// <summary>
/// A vertical list of rows inside a clipped viewport. The builder adds the rows as children of
/// <see cref="Content"/>, placed from its top edge (the layout helpers do that); the list sizes the
/// content from its shown rows every frame. The wheel, a drag, the scroll bar and the keys (arrows,
/// Page Up/Down, Home/End, while the list has the keyboard or lies under the pointer) move it.
/// </summary>
public sealed class ScrollList : Control, IKeyTarget
{
    /// <summary>How far (canvas units) the pointer moves before a press turns into a drag that scrolls and clicks nothing.</summary>
    public const float DragThreshold = 12;

    private const float MinThumbHeight = 40;
    private float _measuredStep;
    private float _dragStartOffset;

    /// <summary>The object the rows are children of; the list moves it to scroll.</summary>
    public SceneObject Content { get; private set; } = null!;

    /// <summary>The scroll bar at the right edge, shown only while the rows do not fit.</summary>
    public ScrollBar Bar { get; private set; } = null!;

    /// <summary>Canvas units per wheel notch and arrow key; 0 measures it from the rows (the first two rows' distance).</summary>
    public float Step { get; set; }

    /// <summary>How far the content is scrolled, in canvas units from the top.</summary>
    public float Offset { get; private set; }

    /// <summary>The height of the rows, from the content's top to the lowest shown row's bottom.</summary>
    public float ContentHeight { get; private set; }

    /// <summary>The height of the viewport.</summary>
    public float ViewportHeight { get; private set; }

    /// <summary>The largest offset: the last row's bottom at the viewport's bottom.</summary>
    public float MaxOffset => MathF.Max(0, ContentHeight - ViewportHeight);

    /// <summary>The step a wheel notch or an arrow key scrolls by.</summary>
    public float StepSize => Step > 0 ? Step : _measuredStep > 0 ? _measuredStep : MathF.Max(1, ViewportHeight / 10);

    /// <summary>Creates a list object with its content and scroll bar under <paramref name="parent"/>.</summary>
    public static ScrollList Create(SceneObject parent, string name, Placement at, ScrollBarLook look)
    {
        var obj = parent.CreateChild(name);
        obj.Placement = at;
        obj.ClipsChildren = true;
        var content = obj.CreateChild("Content");
        var barObj = obj.CreateChild("Bar");
        barObj.Placement = new Placement(new Vector2(1, 0), Vector2.One,
            new Vector2(-look.Width - look.Inset, look.Inset), new Vector2(-look.Inset, -look.Inset));
        var track = barObj.AddComponent<Picture>();
        track.PictureId = look.TrackPicture;
        track.Tint = look.TrackTint;
        track.Rounding = look.Width / 2;
        var thumbObj = barObj.CreateChild("Thumb");
        var thumb = thumbObj.AddComponent<Picture>();
        thumb.PictureId = look.ThumbPicture;
        thumb.Tint = look.ThumbTint;
        thumb.Rounding = look.Width / 2;
        thumb.BlocksInput = false;

        var list = obj.AddComponent<ScrollList>();
        list.Content = content;
        list.Bar = barObj.AddComponent<ScrollBar>();
        list.Bar.List = list;
        list.Bar.Thumb = thumbObj;
        list.Arrange();
        return list;
    }

    /// <summary>Scrolls to an offset, kept between 0 and <see cref="MaxOffset"/>.</summary>
    public void ScrollTo(float offset)
    {
        Offset = offset;
        Arrange();
    }

    /// <summary>Scrolls by a distance; positive shows later rows.</summary>
    public void ScrollBy(float distance) => ScrollTo(Offset + distance);

    /// <inheritdoc />
    protected override void Update() => Arrange();

    internal void Wheel(float notches) => ScrollBy(-notches * StepSize);

    internal void BeginDrag() => _dragStartOffset = Offset;

    // The content follows the pointer: moving it up by a distance on the screen scrolls down by as much.
    internal void DragBy(float screenDistance)
    {
        var scale = MathF.Abs(Geometry.Resolve(Owner).Transform.Ay);
        ScrollTo(_dragStartOffset - screenDistance / (scale > 0 ? scale : 1));
    }

    bool IKeyTarget.HandleKey(Key key)
    {
        if (!Interactable)
            return false;
        // A page keeps one step of the previous page in view.
        var page = MathF.Max(StepSize, ViewportHeight - StepSize);
        switch (key)
        {
            case Key.Up: ScrollBy(-StepSize); break;
            case Key.Down: ScrollBy(StepSize); break;
            case Key.PageUp: ScrollBy(-page); break;
            case Key.PageDown: ScrollBy(page); break;
            case Key.Home: ScrollTo(0); break;
            case Key.End: ScrollTo(MaxOffset); break;
            default: return false;
        }
        return true;
    }

    /// <summary>The thumb's top and height as fractions of the track.</summary>
    internal (float Top, float Size) ThumbSpan()
    {
        if (ContentHeight <= 0 || MaxOffset <= 0)
            return (0, 1);
        var track = Bar.Owner.Placement.Resolve(new Rect(0, 0, 0, ViewportHeight)).Height;
        var size = Math.Clamp(MathF.Max(ViewportHeight / ContentHeight, track > 0 ? MinThumbHeight / track : 0), 0, 1);
        return ((1 - size) * Offset / MaxOffset, size);
    }

    // Measures the rows, keeps the offset in range and places the content and the thumb; allocates nothing.
    private void Arrange()
    {
        var layout = Geometry.Resolve(Owner).Layout;
        ViewportHeight = layout.Height;
        Measure(layout.Width);
        Offset = Math.Clamp(Offset, 0, MaxOffset);
        Content.Placement = new Placement(Vector2.Zero, new Vector2(1, 0),
            new Vector2(0, -Offset), new Vector2(0, ContentHeight - Offset));
        var overflows = MaxOffset > 0;
        Bar.Owner.SetShown(overflows);
        if (!overflows)
            return;
        var (top, size) = ThumbSpan();
        Bar.Thumb.Placement = new Placement(new Vector2(0, top), new Vector2(1, top + size), Vector2.Zero, Vector2.Zero);
    }

    private void Measure(float width)
    {
        var probe = new Rect(0, 0, width, 0);
        var bottom = 0f;
        var firstTop = float.NaN;
        var firstHeight = 0f;
        _measuredStep = 0;
        foreach (var row in Content.ChildList)
        {
            if (!row.ShownSelf || row.IsDestroyed)
                continue;
            var r = row.Placement.Resolve(probe);
            bottom = MathF.Max(bottom, r.Y + r.Height);
            if (float.IsNaN(firstTop))
            {
                firstTop = r.Y;
                firstHeight = r.Height;
            }
            else if (_measuredStep == 0 && r.Y > firstTop)
            {
                _measuredStep = r.Y - firstTop;
            }
        }
        if (_measuredStep == 0)
            _measuredStep = firstHeight;
        ContentHeight = bottom;
    }
}

/// <summary>A list's scroll bar: pressing or dragging on it moves the thumb's centre to the pointer.</summary>
public sealed class ScrollBar : Control
{
    /// <summary>The list the bar scrolls.</summary>
    public ScrollList List { get; internal set; } = null!;

    /// <summary>The thumb, placed by the list to show which part of the rows is in view.</summary>
    public SceneObject Thumb { get; internal set; } = null!;

    internal override bool TakesDrag => true;

    internal override void PointerDown(Vector2 at) => PointerDrag(at);

    internal override void PointerDrag(Vector2 at)
    {
        var track = Geometry.ScreenRect(Owner);
        var (_, size) = List.ThumbSpan();
        if (track.Height <= 0 || size >= 1)
            return;
        var top = Math.Clamp((at.Y - track.Y) / track.Height - size / 2, 0, 1 - size);
        List.ScrollTo(top / (1 - size) * List.MaxOffset);
    }
}

/// <summary>A component that takes keys while it has the keyboard (a list, a pager).</summary>
internal interface IKeyTarget
{
    /// <summary>Handles a key; false when the key is not one of its own.</summary>
    bool HandleKey(Key key);
}
