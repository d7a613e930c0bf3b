namespace CodeCareer.Platform.Scenes;

/// <summary>One shown object as laid out: its layout rectangle, its transform and its rectangle on the canvas.</summary>
/// <param name="Object">The object.</param>
/// <param name="Layout">Its rectangle in layout coordinates (before the scales of its parents and itself).</param>
/// <param name="Transform">Its transform, its own scale and turn included.</param>
/// <param name="Rect">Its rectangle on the canvas as drawn.</param>
/// <param name="Parent">The index of its parent's entry; -1 for a scene root.</param>
/// <param name="Clipped">True when clipping parents confine it to <paramref name="ClipRect"/>.</param>
/// <param name="ClipRect">The intersection of its clipping parents' rectangles, when <paramref name="Clipped"/>.</param>
public readonly record struct LaidOut(SceneObject Object, Rect Layout, ScreenTransform Transform, Rect Rect, int Parent, bool Clipped, Rect ClipRect)
{
    /// <summary>The rectangle its clipping parents confine it to, or null when none does.</summary>
    public Rect? Clip => Clipped ? ClipRect : null;
}

/// <summary>
/// The positions of the shown objects of the open scenes, in draw order (each root in turn, parents before
/// their children, children in order), shared by the hit test and the renderer. Walked backwards it is the
/// hit-test order: topmost first. Below a clipping object, what lies wholly outside its rectangle is left
/// out with everything below it. It is computed anew after something was shown, hidden, added or
/// destroyed; when objects only moved (a list scrolling, a bug turning), only their subtrees are.
/// </summary>
public sealed class SceneLayout
{
    // More moved objects than this in one frame are laid out with everything else.
    private const int MaxMoved = 16;

    private readonly SceneRuntime _runtime;
    private readonly List<SceneObject> _moved = [];
    private LaidOut[] _items = new LaidOut[256];
    private LaidOut[] _scratch = new LaidOut[64];
    private int _count;
    private bool _full = true;
    // Objects remember their index together with this stamp; a full layout changes it.
    private int _indexStamp;
    // Where Add writes: the entries array itself, or the scratch array of a subtree laid out again.
    private LaidOut[] _build = [];
    private int _buildCount;
    private int _buildBase;

    internal SceneLayout(SceneRuntime runtime) => _runtime = runtime;

    /// <summary>The number of shown objects.</summary>
    public int Count => _count;

    /// <summary>A number that changes whenever the layout changes.</summary>
    public int Stamp { get; private set; }

    /// <summary>The shown object at <paramref name="index"/> in draw order.</summary>
    public ref readonly LaidOut this[int index] => ref _items[index];

    /// <summary>The object's entry; false when it is not shown (or not in the open scenes).</summary>
    public bool TryGet(SceneObject obj, out LaidOut placed)
    {
        if (IsAt(obj))
        {
            placed = _items[obj.LayoutIndex];
            return true;
        }
        placed = default;
        return false;
    }

    // What is shown changed: everything is laid out again.
    internal void Invalidate()
    {
        _full = true;
        _moved.Clear();
    }

    // An object moved. Laid out, its subtree is laid out again; left out while its parent is laid out, it
    // may have come into its parent's clip, so the parent's subtree is; otherwise it is not shown anyway.
    internal void Moved(SceneObject obj)
    {
        if (_full)
            return;
        var target = IsAt(obj) ? obj : obj.ShownSelf && obj.Parent is { } parent && IsAt(parent) ? parent : null;
        if (target is null || _moved.Contains(target))
            return;
        if (_moved.Count == MaxMoved)
            Invalidate();
        else
            _moved.Add(target);
    }

    // Brings the layout up to date with the scenes.
    internal void Refresh()
    {
        if (_full)
        {
            _full = false;
            _moved.Clear();
            _indexStamp++;
            Stamp++;
            (_build, _buildBase, _buildCount) = (_items, 0, 0);
            var roots = _runtime.Roots;
            for (var i = 0; i < roots.Count; i++)
                Add(roots[i], Geometry.Root, ScreenTransform.Identity, -1, false, default);
            (_items, _count) = (_build, _buildCount);
            return;
        }
        if (_moved.Count == 0)
            return;
        Stamp++;
        foreach (var obj in _moved)
            Relayout(obj);
        _moved.Clear();
    }

    private bool IsAt(SceneObject obj) =>
        obj.LayoutStamp == _indexStamp && obj.LayoutIndex < _count && _items[obj.LayoutIndex].Object == obj;

    // Lays out one object's subtree again and puts it in place of the old one, moving what follows
    // when it now has more or fewer shown entries.
    private void Relayout(SceneObject obj)
    {
        if (!IsAt(obj))
            return;
        var start = obj.LayoutIndex;
        var old = _items[start];
        var end = start + 1;
        while (end < _count && _items[end].Parent >= start)
            end++;
        (_build, _buildBase, _buildCount) = (_scratch, start, 0);
        if (old.Parent < 0)
            Add(obj, Geometry.Root, ScreenTransform.Identity, old.Parent, old.Clipped, old.ClipRect);
        else
            Add(obj, _items[old.Parent].Layout, _items[old.Parent].Transform, old.Parent, old.Clipped, old.ClipRect);
        _scratch = _build;

        var delta = _buildCount - (end - start);
        if (delta != 0)
        {
            if (_count + delta > _items.Length)
                Array.Resize(ref _items, Math.Max(_items.Length * 2, _count + delta));
            Array.Copy(_items, end, _items, end + delta, _count - end);
            _count += delta;
            for (var i = end + delta; i < _count; i++)
            {
                ref var moved = ref _items[i];
                if (moved.Parent >= end)
                    moved = moved with { Parent = moved.Parent + delta };
                moved.Object.LayoutIndex = i;
            }
        }
        Array.Copy(_scratch, 0, _items, start, _buildCount);
    }

    // The parent's values come by reference: this runs for every shown object of a frame that changed.
    private void Add(SceneObject obj, in Rect parentLayout, in ScreenTransform parentTransform, int parent, bool clipped, in Rect clip)
    {
        if (!obj.ShownSelf || obj.IsDestroyed)
            return;
        var layout = obj.Parent is null ? parentLayout : obj.Placement.Resolve(parentLayout);
        var transform = parentTransform.Child(layout, obj.LocalScale, obj.Rotation);
        var rect = transform.Apply(layout);
        if (clipped && !clip.Overlaps(rect))
            return;
        if (_buildCount == _build.Length)
            Array.Resize(ref _build, _build.Length * 2);
        var index = _buildBase + _buildCount;
        _build[_buildCount++] = new LaidOut(obj, layout, transform, rect, parent, clipped, clip);
        obj.LayoutStamp = _indexStamp;
        obj.LayoutIndex = index;
        var children = obj.ShownChildList;
        if (children.Count == 0)
            return;
        var childClip = obj.ClipsChildren ? (clipped ? clip.Intersect(rect) : rect) : clip;
        var childClipped = clipped || obj.ClipsChildren;
        for (var i = 0; i < children.Count; i++)
            Add(children[i], layout, transform, index, childClipped, childClip);
    }
}
