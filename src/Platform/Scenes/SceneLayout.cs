namespace CodeCareer.Platform.Scenes;

/// <summary>One shown object as laid out: its layout rectangle, its transform and its rectangle on the canvas.</summary>
/// <param name="Object">The object.</param>
/// <param name="Layout">Its rectangle in layout coordinates (before the scales of its parents and itself).</param>
/// <param name="Transform">Its transform, its own scale and turn included.</param>
/// <param name="Rect">Its rectangle on the canvas as drawn.</param>
/// <param name="Parent">The index of its parent's entry; -1 for a scene root.</param>
/// <param name="Clip">The rectangle its clipping parents confine it to (their intersection), or null when none does.</param>
public readonly record struct LaidOut(SceneObject Object, Rect Layout, ScreenTransform Transform, Rect Rect, int Parent, Rect? Clip);

/// <summary>
/// The positions of the shown objects of the open scenes, in draw order (each root in turn, parents before
/// their children, children in order), computed once when something moved, was shown, hidden, added or
/// destroyed, and shared by the hit test and the renderer. Walked backwards it is the hit-test order:
/// topmost first.
/// </summary>
public sealed class SceneLayout
{
    private readonly SceneRuntime _runtime;
    private LaidOut[] _items = new LaidOut[256];
    private int _count;
    private int _version = -1;

    internal SceneLayout(SceneRuntime runtime) => _runtime = runtime;

    /// <summary>The number of shown objects.</summary>
    public int Count => _count;

    /// <summary>A number that changes whenever the layout is computed anew.</summary>
    public int Stamp { get; private set; }

    /// <summary>The shown object at <paramref name="index"/> in draw order.</summary>
    public ref readonly LaidOut this[int index] => ref _items[index];

    /// <summary>The object's entry; false when it is not shown (or not in the open scenes).</summary>
    public bool TryGet(SceneObject obj, out LaidOut placed)
    {
        if (obj.LayoutStamp == Stamp && obj.LayoutIndex < _count && _items[obj.LayoutIndex].Object == obj)
        {
            placed = _items[obj.LayoutIndex];
            return true;
        }
        placed = default;
        return false;
    }

    // True when the layout is current and shows the object: a move of it must then be laid out again.
    internal bool Holds(SceneObject obj) =>
        _version == _runtime.LayoutVersion && obj.LayoutStamp == Stamp && obj.LayoutIndex < _count && _items[obj.LayoutIndex].Object == obj;

    // Computes the layout anew when the scene changed since the last time.
    internal void Refresh()
    {
        if (_version == _runtime.LayoutVersion)
            return;
        _version = _runtime.LayoutVersion;
        Stamp++;
        _count = 0;
        var roots = _runtime.Roots;
        for (var i = 0; i < roots.Count; i++)
            Add(roots[i], Geometry.Root, ScreenTransform.Identity, -1, null);
    }

    // Below a clipping object, what lies wholly outside its rectangle is left out with everything below it.
    private void Add(SceneObject obj, Rect parentLayout, ScreenTransform parentTransform, int parent, Rect? clip)
    {
        if (!obj.ShownSelf || obj.IsDestroyed)
            return;
        var layout = obj.Parent is null ? parentLayout : obj.Placement.Resolve(parentLayout);
        var transform = parentTransform.Child(layout, obj.LocalScale, obj.Rotation);
        var rect = transform.Apply(layout);
        if (clip is { } outer && !outer.Overlaps(rect))
            return;
        if (_count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        var index = _count++;
        _items[index] = new LaidOut(obj, layout, transform, rect, parent, clip);
        obj.LayoutStamp = Stamp;
        obj.LayoutIndex = index;
        var childClip = obj.ClipsChildren ? (clip is { } c ? c.Intersect(rect) : rect) : clip;
        var children = obj.ShownChildList;
        for (var i = 0; i < children.Count; i++)
            Add(children[i], layout, transform, index, childClip);
    }
}
