using System.Numerics;
using System.Runtime.InteropServices;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Desktop.Rendering;

/// <summary>
/// The parts of the canvas a frame must draw again: where a shown object changed what it draws (a hash of
/// what the renderer reads of it), appeared or went away, since the frame before, as a few rectangles; the
/// rest of the last frame still holds. Each object covers the area it can paint (<see cref="Reach"/>), both
/// where it was and where it is. Under a blocker (a dialog's dimming) the objects up to it are a backdrop
/// kept apart: <see cref="BackAreas"/> are where that changed.
/// </summary>
internal sealed class ChangedAreas
{
    /// <summary>The most rectangles a frame is drawn in; more are merged.</summary>
    public const int MaxAreas = 4;

    /// <summary>How far past its rectangle an object may paint: shadows, soft edges, a slider's knob.</summary>
    public const float Spill = 32;

    // Past this share of the canvas, one pass over all of it costs less than several over parts.
    private const float WholeShare = 0.5f;

    private static readonly Rect Canvas = new(0, 0, Geometry.Canvas.X, Geometry.Canvas.Y);

    private readonly Dictionary<SceneObject, Drawn> _drawn = new(ReferenceEqualityComparer.Instance);
    private readonly List<SceneObject> _gone = [];
    private readonly List<Rect> _areas = [];
    private readonly List<Rect> _back = [];
    private readonly List<(Rect Area, bool Back)> _again = [];
    private bool[] _muted = new bool[256];
    private int _frame;
    private bool _all = true;
    private SceneObject? _split;

    private struct Drawn
    {
        public int Hash;
        public Rect Reach;
        public int Frame;
        public bool Back;
    }

    /// <summary>The canvas rectangles to draw again this frame; none when nothing changed.</summary>
    public IReadOnlyList<Rect> Areas => _areas;

    /// <summary>Of those, where the backdrop (the objects up to the blocker) changed.</summary>
    public IReadOnlyList<Rect> BackAreas => _back;

    /// <summary>Whether this frame draws the whole canvas.</summary>
    public bool Whole => IsWhole(_areas);

    /// <summary>Whether this frame draws the whole backdrop.</summary>
    public bool BackWhole => IsWhole(_back);

    /// <summary>Makes the next frame draw everything: the last one is gone (a new size, a fresh target).</summary>
    public void Invalidate() => _all = true;

    /// <summary>
    /// Has <paramref name="area"/> drawn again next frame (in the backdrop too, with <paramref name="back"/>),
    /// though nothing in it changes: it was drawn this frame not as it will look from then on (a picture seen
    /// for the first time, drawn shape by shape).
    /// </summary>
    public void Again(Rect area, bool back) => _again.Add((area, back));

    /// <summary>
    /// Compares what <paramref name="layout"/> draws now with the last frame, and sets the areas; the objects
    /// up to <paramref name="split"/> (the blocker, itself included) make the backdrop.
    /// </summary>
    public void Update(SceneLayout layout, Vector2 pointer, double seconds, SceneObject? split)
    {
        _frame++;
        _areas.Clear();
        _back.Clear();
        if (!ReferenceEquals(split, _split))
            _all = true;
        _split = split;
        foreach (var (area, back) in _again)
            Add(area, back);
        _again.Clear();
        var pastSplit = split is null;
        if (_muted.Length < layout.Count)
            _muted = new bool[Math.Max(layout.Count, _muted.Length * 2)];
        for (var i = 0; i < layout.Count; i++)
        {
            ref readonly var placed = ref layout[i];
            var muted = (placed.Parent >= 0 && _muted[placed.Parent])
                || placed.Object.GetComponent<Control>() is { Interactable: false } and not Slider { IsProgress: true };
            _muted[i] = muted;
            var hash = HashOf(placed, muted, pointer, seconds, _frame);
            var reach = Reach(placed);
            var back = !pastSplit;
            pastSplit |= ReferenceEquals(placed.Object, split);
            ref var drawn = ref CollectionsMarshal.GetValueRefOrAddDefault(_drawn, placed.Object, out var known);
            if (!known || drawn.Hash != hash || drawn.Reach != reach || drawn.Back != back)
            {
                if (known)
                    Add(drawn.Reach, drawn.Back);
                Add(reach, back);
                (drawn.Hash, drawn.Reach, drawn.Back) = (hash, reach, back);
            }
            drawn.Frame = _frame;
        }
        foreach (var (obj, drawn) in _drawn)
        {
            if (drawn.Frame == _frame)
                continue;
            Add(drawn.Reach, drawn.Back);
            _gone.Add(obj);
        }
        foreach (var obj in _gone)
            _drawn.Remove(obj);
        _gone.Clear();
        Settle(_areas, _all);
        Settle(_back, _all && split is not null);
        _all = false;
    }

    private static bool IsWhole(List<Rect> areas) => areas.Count == 1 && areas[0] == Canvas;

    // Past a share of the canvas, the areas become the whole canvas.
    private static void Settle(List<Rect> areas, bool all)
    {
        var share = 0f;
        foreach (var area in areas)
            share += area.Width * area.Height / (Canvas.Width * Canvas.Height);
        if (!all && share <= WholeShare)
            return;
        areas.Clear();
        areas.Add(Canvas);
    }

    /// <summary>
    /// The canvas area an object can paint: its rectangle (turned, the square about its centre that holds it
    /// at any angle) grown by <see cref="Spill"/>, with its live particles and its open list, cut to its clip.
    /// </summary>
    public static Rect Reach(in LaidOut placed)
    {
        var r = placed.Rect;
        if (placed.Transform.Rotation != 0)
        {
            var half = MathF.Sqrt(r.Width * r.Width + r.Height * r.Height) / 2;
            var c = r.Center;
            r = new Rect(c.X - half, c.Y - half, 2 * half, 2 * half);
        }
        var components = placed.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is ParticleEmitter { AliveCount: > 0 } emitter)
            {
                var t = placed.Transform;
                var (centre, size) = (placed.Rect.Center, emitter.Size * MathF.Abs(t.Ax));
                foreach (ref readonly var p in emitter.Particles)
                    if (p.Life > 0)
                        r = Union(r, new Rect(centre.X + p.Position.X * t.Ax - size / 2, centre.Y + p.Position.Y * t.Ay - size / 2, size, size));
            }
            else if (component is Dropdown { Expanded: true, Options.Count: > 0 } dropdown)
            {
                r = Union(r, dropdown.ItemRect(dropdown.Options.Count - 1));
            }
        }
        r = new Rect(r.X - Spill, r.Y - Spill, r.Width + 2 * Spill, r.Height + 2 * Spill);
        return placed.Clipped ? r.Intersect(placed.ClipRect) : r;
    }

    private static int HashOf(in LaidOut placed, bool muted, Vector2 pointer, double seconds, int frame)
    {
        var hash = new HashCode();
        FrameFingerprint.AddPlaced(ref hash, placed, seconds);
        hash.Add(muted);
        // An open list lights the option under the pointer; live particles move and fade every frame.
        if (placed.Object.GetComponent<Dropdown>() is { Expanded: true })
            hash.Add(pointer);
        if (placed.Object.GetComponent<ParticleEmitter>() is { AliveCount: > 0 })
            hash.Add(frame);
        return hash.ToHashCode();
    }

    // A change in the backdrop is drawn in it and in the frame; one above it only in the frame.
    private void Add(Rect area, bool back)
    {
        Add(_areas, area);
        if (back)
            Add(_back, area);
    }

    // Adds an area cut to the canvas, merged with those it overlaps; past MaxAreas, into the one it grows least.
    private static void Add(List<Rect> areas, Rect area)
    {
        area = area.Intersect(Canvas);
        if (area.Width <= 0 || area.Height <= 0)
            return;
        for (var i = 0; i < areas.Count; i++)
        {
            if (!areas[i].Overlaps(area))
                continue;
            area = Union(area, areas[i]);
            areas.RemoveAt(i);
            i = -1;
        }
        if (areas.Count < MaxAreas)
        {
            areas.Add(area);
            return;
        }
        var (best, growth) = (0, float.MaxValue);
        for (var i = 0; i < areas.Count; i++)
        {
            var u = Union(area, areas[i]);
            var g = u.Width * u.Height - areas[i].Width * areas[i].Height;
            if (g < growth)
                (best, growth) = (i, g);
        }
        var merged = Union(area, areas[best]);
        areas.RemoveAt(best);
        Add(areas, merged);
    }

    private static Rect Union(Rect a, Rect b)
    {
        var (x0, y0) = (MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
        var (x1, y1) = (MathF.Max(a.X + a.Width, b.X + b.Width), MathF.Max(a.Y + a.Height, b.Y + b.Height));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
