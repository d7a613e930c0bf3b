using System.Numerics;
using System.Runtime.InteropServices;
using CodeCareer.Desktop.Art;
using CodeCareer.Desktop.Text;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;
using CodeCareer.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Rendering;

/// <summary>
/// Draws the open scenes from their state: each root in order, parents before children, children in
/// order, hidden objects skipped; the open list of a drop-down last, above everything. Pictures come
/// from the <see cref="PictureCache"/>, texts from the <see cref="LabelTexts"/>; whatever lies under
/// the last opaque picture that covers the whole canvas is not drawn. Below an object that clips its
/// children, they are cut to its rectangle and those wholly outside it are skipped. The last frame is
/// kept and drawn again only where it changed. It reads the scene and never changes it.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const float PressedScale = 0.97f;
    private static readonly Rect Canvas = new(0, 0, Geometry.Canvas.X, Geometry.Canvas.Y);
    private readonly FontSet _fonts;
    private readonly ArtBook _art;
    private readonly PictureCache _pictures = new();
    private readonly StillGroups _still = new();
    private readonly StillGroups _runs = new();
    private readonly List<DrawnPicture> _drawn = [];
    private readonly LabelTexts _texts;
    private readonly ControlPainter _controls;
    private readonly List<Dropdown> _openLists = [];
    private readonly ChangedAreas _changes = new();
    private FrameTarget _target = null!;
    private readonly KeptLayer _frame = new();
    private readonly KeptLayer _backdrop = new();
    // The last blocker, and the number of the first picture drawn above it; the occluders below that number.
    private SceneObject? _split;
    private int _splitOrder;
    private int _backOccluders;
    private Pass _pass;
    // Whether this pass draws the object it has come to: false above the blocker in the backdrop, and below it above.
    private bool _drawing;
    private bool _plain;
    // The area drawn in this pass, and whether it is less than the canvas (what lies wholly outside it is skipped).
    private Rect _area;
    private bool _partial;
    private const int MaxBands = 8;
    private readonly List<(int Order, Rect Solid)> _occluders = [];
    private SceneObject? _cover;
    private bool _covered;
    private int _order;
    private bool _inGroup;
    private int _groupPictureObjects;

    // What a pass draws: everything, the backdrop (up to the blocker, itself included) or what lies above it.
    private enum Pass
    {
        All,
        Back,
        Front,
    }

    public SceneRenderer(FontSet fonts, IDebugLog log)
    {
        _fonts = fonts;
        _art = new ArtBook(log);
        _texts = new LabelTexts(new TextLayout(fonts));
        _controls = new ControlPainter(fonts, _texts);
    }

    /// <summary>
    /// Draws the runtime's roots into <paramref name="target"/>; <paramref name="pointer"/> and
    /// <paramref name="seconds"/> only shape hover and blinking. The frame is kept in a texture of the
    /// canvas's size in pixels, drawn again only where something changed (<see cref="ChangedAreas"/>), and
    /// copied into the target whole. Under the last blocker (a dialog's dimming) the screen behind it, dimmed,
    /// is kept in a texture of its own: the frame's changed parts are copied from it and what lies above drawn over.
    /// </summary>
    public void Draw(SceneRuntime runtime, Vector2 pointer, double seconds, FrameTarget target)
    {
        var scale = target.Scale;
        // Letting textures go binds the window's framebuffer, so it happens with the target put aside.
        target.Suspend();
        _pictures.NextFrame(scale);
        _still.NextFrame(scale);
        _runs.NextFrame(scale);
        _texts.NextFrame();
        // The positions the hit test uses too, computed once for the frame.
        var frame = runtime.Layout;
        FindCover(frame);
        // The gallery's list of texts needs every text drawn; the reference frame is drawn in one pass.
        if (TextPainter.Recorder is not null || _plain)
        {
            _split = null;
            _changes.Invalidate();
            _plain = false;
        }
        if (_frame.Fit(scale))
            _changes.Invalidate();
        if (_split is null)
            _backdrop.Release();
        else if (_backdrop.Fit(scale))
            _changes.Invalidate();
        _changes.Update(frame, pointer, seconds, _split);
        var grid = TextPainter.Grid;
        TextPainter.Grid = (scale, 0);
        if (_split is not null)
            DrawAreas(runtime, frame, pointer, seconds, _backdrop.Target, _changes.BackAreas, _changes.BackWhole, Pass.Back, null);
        DrawAreas(runtime, frame, pointer, seconds, _frame.Target, _changes.Areas, _changes.Whole, _split is null ? Pass.All : Pass.Front,
            _split is null ? null : _backdrop);
        TextPainter.Grid = grid;
        _target = target;
        target.Resume();
        PictureCache.CopyRows(target, _frame.Texture, 0, Canvas, [(0, Geometry.Canvas.Y)]);
    }

    // Draws the areas into a kept layer: each cleared to the background, or copied from the backdrop under it, and drawn over.
    private void DrawAreas(SceneRuntime runtime, SceneLayout frame, Vector2 pointer, double seconds, FrameTarget layer,
        IReadOnlyList<Rect> areas, bool whole, Pass pass, KeptLayer? under)
    {
        _target = layer;
        _partial = !whole;
        _pass = pass;
        var slack = 2 / layer.Scale;
        for (var a = 0; a < areas.Count; a++)
        {
            var area = areas[a];
            // Objects are culled against the area grown by what the scissor may add on the pixel grid.
            _area = new Rect(area.X - slack, area.Y - slack, area.Width + 2 * slack, area.Height + 2 * slack);
            layer.Resume();
            layer.Limit(area);
            if (under is null)
                Raylib.ClearBackground(Palette.Of(Theme.Background));
            else
                PictureCache.CopyRows(layer, under.Texture, 0, Canvas, [(area.Y, area.Y + area.Height)]);
            DrawRoots(runtime, frame, pointer, seconds);
            layer.Suspend();
        }
    }

    private void DrawRoots(SceneRuntime runtime, SceneLayout frame, Vector2 pointer, double seconds)
    {
        _openLists.Clear();
        _covered = _cover is not null;
        _order = 0;
        _drawing = _pass != Pass.Front;
        var roots = runtime.Roots;
        for (var i = 0; i < roots.Count; i++)
            DrawObject(frame, roots[i], Tone.Normal, seconds);
        foreach (var dropdown in _openLists)
            _controls.DropdownList(dropdown, pointer, _target.Scale);
    }

    // Finds the last object, in drawing order, whose picture hides the whole canvas, and numbers the
    // pictures, keeping the opaque parts of those that never change shape (no control presses them in).
    // Clipped parts hide less, so they are left out.
    private void FindCover(SceneLayout frame)
    {
        _cover = null;
        _split = null;
        _occluders.Clear();
        _order = 0;
        for (var i = 0; i < frame.Count; i++)
        {
            ref readonly var placed = ref frame[i];
            var obj = placed.Object;
            if (obj.GetComponent<InputBlocker>() is not null)
                (_split, _splitOrder) = (obj, _order + (!placed.Clipped && obj.GetComponent<Picture>() is not null ? 1 : 0));
            if (placed.Clipped || obj.GetComponent<Picture>() is not { } picture)
                continue;
            var order = _order++;
            var rect = placed.Rect;
            if (placed.Transform.Rotation != 0 || picture.Tint.A != 255 || !_art.TryResolve(picture.PictureId, out var art)
                || art.SolidInset(picture.Rounding) is not { } inset || obj.GetComponent<Control>() is not null)
                continue;
            if (art.Covers(picture.Rounding) && Covers(rect))
                _cover = obj;
            // Opaque inside its rounded corners: a band across its whole width, and one down its whole
            // height; a unit in from each edge, for the soft edge.
            const float edge = 1;
            if (rect.Width > 2 * edge && rect.Height > 2 * (inset + edge))
                _occluders.Add((order, new Rect(rect.X + edge, rect.Y + inset + edge, rect.Width - 2 * edge, rect.Height - 2 * (inset + edge))));
            if (inset > 0 && rect.Width > 2 * (inset + edge) && rect.Height > 2 * edge)
                _occluders.Add((order, new Rect(rect.X + inset + edge, rect.Y + edge, rect.Width - 2 * (inset + edge), rect.Height - 2 * edge)));
        }
        // The backdrop is drawn without what lies above it: only the pictures below the blocker hide its parts.
        _backOccluders = 0;
        while (_backOccluders < _occluders.Count && (_split is null || _occluders[_backOccluders].Order < _splitOrder))
            _backOccluders++;
    }

    private static bool Covers(Rect r) =>
        r.X <= 0 && r.Y <= 0 && r.X + r.Width >= Geometry.Canvas.X && r.Y + r.Height >= Geometry.Canvas.Y;

    private void DrawObject(SceneLayout frame, SceneObject obj, Tone tone, double seconds)
    {
        if (!frame.TryGet(obj, out var placed) || (_pass == Pass.Back && !_drawing))
            return;
        // Everything before the cover in drawing order lies under it.
        if (ReferenceEquals(obj, _cover))
            _covered = false;
        var (layout, transform, rect, clip) = (placed.Layout, placed.Transform, placed.Rect, placed.Clip);
        if (_drawing && !_inGroup && !_covered && clip is null && obj.Children.Count > 0 && TryDrawStill(frame, obj, placed, tone))
            return;
        // Pictures are numbered as FindCover numbered them, which looks at nothing inside a clip.
        var order = !_inGroup && clip is null && obj.GetComponent<Picture>() is not null ? _order++ : -1;
        var control = obj.GetComponent<Control>();
        if (control is { Interactable: false } and not Slider { IsProgress: true })
            tone = new Tone(Muted: true);
        if (_drawing && !_covered && (_inGroup || !_partial || ChangedAreas.Reach(placed).Overlaps(_area)))
        {
            var direct = _pictures.DirectDraws;
            DrawComponents(obj, layout, transform, rect, clip, control, tone, order, seconds);
            if (_pictures.DirectDraws != direct && !_inGroup)
                _changes.Again(ChangedAreas.Reach(placed), _pass == Pass.Back);
        }
        // The backdrop ends with the blocker's own picture; what lies above starts with its children.
        if (_pass != Pass.All && ReferenceEquals(obj, _split))
            _drawing = _pass == Pass.Front;
        var childClip = clip;
        if (obj.ClipsChildren)
        {
            childClip = clip is { } c ? c.Intersect(rect) : rect;
            _target.Clip(childClip);
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (_drawing && !_inGroup && !_covered && childClip is null && TryDrawRun(frame, obj, placed, tone, ref i))
                continue;
            DrawObject(frame, children[i], tone, seconds);
        }
        if (obj.ClipsChildren)
            _target.Clip(clip);
    }

    // Draws a still group from its texture, drawing the texture first when the group changed; false
    // when the subtree is not a still group (or not worth one), to be drawn object by object.
    private bool TryDrawStill(SceneLayout frame, SceneObject obj, in LaidOut placed, Tone tone)
    {
        _drawn.Clear();
        _groupPictureObjects = 0;
        return CollectStill(frame, obj, placed, tone, placed.Rect) && _drawn.Count >= 2
            && DrawStill(frame, _still, obj, placed.Rect, obj, -1, 0, tone);
    }

    // Draws a run of still children of `parent` from child `i` on (two or more, all within the parent's
    // rectangle) as one group, and moves `i` to the run's last child; false when there is no such run here.
    private bool TryDrawRun(SceneLayout frame, SceneObject parent, in LaidOut placed, Tone tone, ref int i)
    {
        var rect = placed.Rect;
        _drawn.Clear();
        _groupPictureObjects = 0;
        var children = parent.Children;
        var end = i;
        var members = 0;
        for (; end < children.Count; end++)
        {
            var child = children[end];
            if (!frame.TryGet(child, out var childPlaced))
                continue;
            if (ReferenceEquals(child, _cover))
                break;
            var (drawn, pictures) = (_drawn.Count, _groupPictureObjects);
            if (!CollectStill(frame, child, childPlaced, tone, rect))
            {
                _drawn.RemoveRange(drawn, _drawn.Count - drawn);
                _groupPictureObjects = pictures;
                break;
            }
            members++;
        }
        if (members < 2 || _drawn.Count < 2 || !DrawStill(frame, _runs, children[i], rect, parent, i, end, tone))
            return false;
        i = end - 1;
        return true;
    }

    // Draws the pictures collected in _drawn from the group's texture, kept under `key`, drawing them
    // into it first when they changed. The group is `obj` itself (from < 0), or its children [from, to).
    // False the first frame a group is seen: it is then drawn object by object.
    private bool DrawStill(SceneLayout frame, StillGroups cache, SceneObject key, Rect rect, SceneObject obj, int from, int to, Tone tone)
    {
        var scale = _target.Scale;
        var margin = PictureCache.MarginFor(scale);
        var (width, height) = ((int)MathF.Round(rect.Width * scale) + 2 * margin, (int)MathF.Round(rect.Height * scale) + 2 * margin);
        if (cache.Get(key, _drawn, width, height, out var redraw) is not { } group)
        {
            // Drawn object by object this once; from the texture next frame.
            _changes.Again(Grow(rect, ChangedAreas.Spill), _pass == Pass.Back);
            return false;
        }
        var first = _order;
        var last = first + _groupPictureObjects - 1;
        _order += _groupPictureObjects;
        if (redraw)
        {
            var outer = _target;
            outer.Suspend();
            StillGroups.Fit(group, width, height);
            group.Margin = margin;
            // The texture's pixels line up with the window's: its left edge is the group's, on whole pixels, less the margin.
            var left = MathF.Round(rect.X * scale + outer.Offset.X) - margin;
            var top = MathF.Round(rect.Y * scale + outer.Offset.Y) - margin;
            var target = group.Target!;
            target.Place(new System.Numerics.Vector2(outer.Offset.X - left, outer.Offset.Y - top), scale);
            target.BeginClear();
            _target = target;
            _inGroup = true;
            if (from < 0)
                DrawObject(frame, obj, tone, 0);
            else
                for (var k = from; k < to; k++)
                    DrawObject(frame, obj.Children[k], tone, 0);
            _inGroup = false;
            target.Suspend();
            _target = outer;
            outer.Resume();
        }
        if (_partial && !Grow(rect, ChangedAreas.Spill).Overlaps(_area))
            return true;
        var texture = group.Texture.Texture;
        if (_art.TryResolve(_drawn[0].Id, out var art) && art.Solid == Solid.Whole && (_drawn[0].Tint & 0xFF) == 0xFF && _drawn[0].Rect == rect)
        {
            Span<(float Top, float Bottom)> rows = stackalloc (float, float)[MaxBands];
            var count = VisibleRows(rect, last, rows);
            PictureCache.CopyRows(_target, texture, group.Margin, rect, rows[..count]);
        }
        else
        {
            PictureCache.Blend(_target, texture, group.Margin, rect);
        }
        return true;
    }

    // Walks a subtree for a still group: only pictures, none on a control, none turning or clipping, all within the group's rectangle.
    private bool CollectStill(SceneLayout frame, SceneObject obj, in LaidOut placed, Tone tone, Rect bounds)
    {
        var rect = placed.Rect;
        if (placed.Transform.Rotation != 0 || obj.ClipsChildren || !Within(rect, bounds) || ReferenceEquals(obj, _split))
            return false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Picture picture:
                    _groupPictureObjects++;
                    var tint = tone.Of(Palette.Of(picture.Tint));
                    if (picture.PictureId.Length > 0 && tint.A > 0)
                        _drawn.Add(new DrawnPicture(picture.PictureId, rect, Pack(tint), picture.Rounding));
                    break;
                case Control:
                case TextLabel { Chars.Length: > 0 }:
                case ParticleEmitter:
                    return false;
            }
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (frame.TryGet(children[i], out var childPlaced) && !CollectStill(frame, children[i], childPlaced, tone, bounds))
                return false;
        }
        return true;
    }

    private static bool Within(Rect r, Rect bounds) =>
        r.X >= bounds.X - 0.5f && r.Y >= bounds.Y - 0.5f
        && r.X + r.Width <= bounds.X + bounds.Width + 0.5f && r.Y + r.Height <= bounds.Y + bounds.Height + 0.5f;

    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private static uint Pack(Color c) => (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);

    private void DrawComponents(SceneObject obj, Rect layout, ScreenTransform transform, Rect rect, Rect? clip, Control? control, Tone tone, int order,
        double seconds)
    {
        // Pictures and particles turn by themselves as they are blitted; other parts turn with rlgl's matrix.
        var rotated = false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Picture picture)
            {
                DrawPicture(picture, rect, control, tone, transform.Rotation, order);
                if (TextPainter.Recorder is { } recorder)
                    Record(recorder, obj, picture, rect);
                continue;
            }
            if (component is ParticleEmitter emitter)
            {
                DrawParticles(emitter, rect, transform);
                continue;
            }
            if (!rotated && transform.Rotation != 0 && component is TextLabel or Slider or Toggle or InputField or Dropdown)
            {
                rotated = true;
                var c = rect.Center;
                Rlgl.PushMatrix();
                Rlgl.Translatef(c.X, c.Y, 0);
                Rlgl.Rotatef(-transform.Rotation, 0, 0, 1);
                Rlgl.Translatef(-c.X, -c.Y, 0);
            }
            switch (component)
            {
                case TextLabel label when label.Chars.Length > 0:
                    TextPainter.Recorder?.Next(obj.Path, label.Text, clip);
                    var block = _texts.Of(label, layout.Width, layout.Height);
                    TextPainter.Draw(block, _fonts.For(label.Mono), layout, transform, label.Align, label.VAlign, tone.Of(Palette.Of(label.Color)));
                    break;
                case Slider slider:
                    ControlPainter.Slider(slider, rect, tone);
                    break;
                case Toggle toggle:
                    ControlPainter.Toggle(toggle, rect, tone);
                    break;
                case InputField field:
                    TextPainter.Recorder?.Next(obj.Path, field.Text.Length == 0 ? field.Placeholder : field.Text, clip);
                    _controls.Field(field, rect, layout, transform, seconds, tone);
                    break;
                case Dropdown dropdown:
                    TextPainter.Recorder?.Next(obj.Path, dropdown.Options.Count > 0 ? dropdown.Options[dropdown.Value] : "", clip);
                    _controls.Dropdown(dropdown, rect, layout, transform, tone);
                    if (dropdown.Expanded)
                        _openLists.Add(dropdown);
                    break;
            }
        }
        if (rotated)
            Rlgl.PopMatrix();
    }

    // A translucent blocker dims what lies under it; an opaque picture hides what lies wholly inside its solid part.
    private void Record(DrawnTexts recorder, SceneObject obj, Picture picture, Rect rect)
    {
        if (picture.Tint.A < 255)
        {
            if (obj.GetComponent<InputBlocker>() is not null)
                recorder.Dim(rect, _target.Scale);
        }
        else if (_art.TryResolve(picture.PictureId, out var art) && art.SolidInset(picture.Rounding) is { } inset)
        {
            recorder.Cover(rect, inset, _target.Scale);
        }
    }

    // A control's own picture shows its state: lighter under the pointer, darker and pressed in while held.
    private void DrawPicture(Picture picture, Rect rect, Control? control, Tone tone, float degrees, int order)
    {
        var id = picture.PictureId;
        var tint = tone.Of(Palette.Of(picture.Tint));
        if (id.Length == 0 || tint.A == 0 || rect.Width <= 0 || rect.Height <= 0)
            return;
        if (control is { Interactable: true })
        {
            if (control.Held && control.Hovered)
            {
                tint = Palette.Darken(tint, 0.14f);
                rect = rect.ScaleAbout(rect.Center, PressedScale, PressedScale);
            }
            else if (control.Hovered)
            {
                tint = Palette.Lighten(tint, 0.1f);
            }
        }
        if (!_art.TryResolve(id, out var art))
        {
            ArtBook.Placeholder(rect);
            return;
        }
        if (order >= 0 && degrees == 0 && tint.A == 255 && art.Solid == Solid.Whole)
        {
            Span<(float Top, float Bottom)> rows = stackalloc (float, float)[MaxBands];
            var count = VisibleRows(rect, order, rows);
            _pictures.DrawRows(_target, id, art, rect, tint, picture.Rounding, rows[..count]);
            return;
        }
        _pictures.Draw(_target, id, art, rect, tint, picture.Rounding, degrees);
    }

    // The bands of a picture's rows that no opaque picture drawn after it hides.
    private int VisibleRows(Rect r, int order, Span<(float Top, float Bottom)> rows) =>
        RowBands.Visible(r, CollectionsMarshal.AsSpan(_occluders)[..(_pass == Pass.Back ? _backOccluders : _occluders.Count)], order, rows);

    private void DrawParticles(ParticleEmitter emitter, Rect rect, ScreenTransform t)
    {
        var centre = rect.Center;
        var color = Palette.Of(emitter.Color);
        var size = emitter.Size * MathF.Abs(t.Ax);
        var id = emitter.PictureId;
        var known = _art.TryResolve(id, out var art);
        foreach (ref readonly var p in emitter.Particles)
        {
            if (p.Life <= 0)
                continue;
            // Particles fade out over the last half of their life.
            var fade = emitter.Lifetime > 0 ? Math.Clamp(p.Life / emitter.Lifetime * 2, 0, 1) : 1;
            var at = centre + new Vector2(p.Position.X * t.Ax, p.Position.Y * t.Ay);
            var box = new Rect(at.X - size / 2, at.Y - size / 2, size, size);
            if (id.Length == 0)
                Shapes.Circle(at, size / 2, Palette.Fade(color, fade));
            else if (known)
                _pictures.Draw(_target, id, art, box, color, 0, fade: fade);
            else
                ArtBook.Placeholder(box);
        }
    }

    /// <summary>Makes the next frame draw the whole canvas in one pass, with no backdrop kept apart: a frame to hold others against.</summary>
    public void Invalidate() => _plain = true;

    /// <summary>The frame as kept now, read back as RGBA pixels (unload it after use).</summary>
    public Image ReadFrame() => _frame.Read();

    /// <inheritdoc />
    public void Dispose()
    {
        _pictures.Dispose();
        _still.Dispose();
        _runs.Dispose();
        _frame.Dispose();
        _backdrop.Dispose();
    }
}
