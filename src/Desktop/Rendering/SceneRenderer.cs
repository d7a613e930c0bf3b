using System.Numerics;
using CodeCareer.Desktop.Art;
using CodeCareer.Desktop.Text;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;
using Raylib_cs;

namespace CodeCareer.Desktop.Rendering;

/// <summary>
/// Draws the open scenes from their state: each root in order, parents before children, children in
/// order, hidden objects skipped; the open list of a drop-down last, above everything. Pictures come
/// from the <see cref="PictureCache"/>, texts from the <see cref="LabelTexts"/>; whatever lies under
/// the last opaque picture that covers the whole canvas is not drawn. Below an object that clips its
/// children, they are cut to its rectangle and those wholly outside it are skipped. It reads the scene
/// and never changes it.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const float PressedScale = 0.97f;
    private readonly FontSet _fonts;
    private readonly ArtBook _art;
    private readonly PictureCache _pictures = new();
    private readonly LabelTexts _texts;
    private readonly ControlPainter _controls;
    private readonly List<Dropdown> _openLists = [];
    private FrameTarget _target = null!;
    private SceneObject? _cover;
    private bool _covered;

    public SceneRenderer(FontSet fonts, IDebugLog log)
    {
        _fonts = fonts;
        _art = new ArtBook(log);
        _texts = new LabelTexts(new TextLayout(fonts));
        _controls = new ControlPainter(fonts, _texts);
    }

    /// <summary>
    /// Draws the runtime's roots into <paramref name="target"/>; <paramref name="pointer"/> and
    /// <paramref name="seconds"/> only shape hover and blinking.
    /// </summary>
    public void Draw(SceneRuntime runtime, Vector2 pointer, double seconds, FrameTarget target)
    {
        _target = target;
        _pictures.NextFrame();
        _texts.NextFrame();
        _openLists.Clear();
        // The positions the hit test uses too, computed once for the frame.
        var frame = runtime.Layout;
        var roots = runtime.Roots;
        FindCover(frame);
        _covered = _cover is not null;
        for (var i = 0; i < roots.Count; i++)
            DrawObject(frame, roots[i], Tone.Normal, seconds);
        foreach (var dropdown in _openLists)
            _controls.DropdownList(dropdown, pointer);
    }

    // Finds the last object, in drawing order, whose picture hides the whole canvas; clipped parts hide less, so they are left out.
    private void FindCover(SceneLayout frame)
    {
        _cover = null;
        for (var i = 0; i < frame.Count; i++)
        {
            ref readonly var placed = ref frame[i];
            var obj = placed.Object;
            if (!placed.Clipped && placed.Transform.Rotation == 0 && obj.GetComponent<Picture>() is { Tint.A: 255 } picture
                && _art.TryResolve(picture.PictureId, out var art) && art.Covers(picture.Rounding) && Covers(placed.Rect))
                _cover = obj;
        }
    }

    private static bool Covers(Rect r) =>
        r.X <= 0 && r.Y <= 0 && r.X + r.Width >= Geometry.Canvas.X && r.Y + r.Height >= Geometry.Canvas.Y;

    private void DrawObject(SceneLayout frame, SceneObject obj, Tone tone, double seconds)
    {
        if (!frame.TryGet(obj, out var placed))
            return;
        // Everything before the cover in drawing order lies under it.
        if (ReferenceEquals(obj, _cover))
            _covered = false;
        var (layout, transform, rect, clip) = (placed.Layout, placed.Transform, placed.Rect, placed.Clip);
        var control = obj.GetComponent<Control>();
        if (control is { Interactable: false } and not Slider { IsProgress: true })
            tone = new Tone(Muted: true);
        if (!_covered)
            DrawComponents(obj, layout, transform, rect, control, tone, seconds);
        var childClip = clip;
        if (obj.ClipsChildren)
        {
            childClip = clip is { } c ? c.Intersect(rect) : rect;
            _target.Clip(childClip);
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            DrawObject(frame, children[i], tone, seconds);
        if (obj.ClipsChildren)
            _target.Clip(clip);
    }

    private void DrawComponents(SceneObject obj, Rect layout, ScreenTransform transform, Rect rect, Control? control, Tone tone, double seconds)
    {
        // Pictures and particles turn by themselves as they are blitted; other parts turn with rlgl's matrix.
        var rotated = false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Picture picture)
            {
                DrawPicture(picture, rect, control, tone, transform.Rotation);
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
                    _controls.Field(field, rect, layout, transform, seconds, tone);
                    break;
                case Dropdown dropdown:
                    _controls.Dropdown(dropdown, rect, layout, transform, tone);
                    if (dropdown.Expanded)
                        _openLists.Add(dropdown);
                    break;
            }
        }
        if (rotated)
            Rlgl.PopMatrix();
    }

    // A control's own picture shows its state: lighter under the pointer, darker and pressed in while held.
    private void DrawPicture(Picture picture, Rect rect, Control? control, Tone tone, float degrees)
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
        if (_art.TryResolve(id, out var art))
            _pictures.Draw(_target, id, art, rect, tint, picture.Rounding, degrees);
        else
            ArtBook.Placeholder(rect);
    }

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

    /// <inheritdoc />
    public void Dispose() => _pictures.Dispose();
}
