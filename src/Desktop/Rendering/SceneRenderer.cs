using System.Numerics;
using CodeCareer.Desktop.Art;
using CodeCareer.Desktop.Text;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using Raylib_cs;

namespace CodeCareer.Desktop.Rendering;

/// <summary>
/// Draws the open scenes from their state: each root in order, parents before children, children in
/// order, hidden objects skipped; the open list of a drop-down last, above everything. It reads the
/// scene and never changes it.
/// </summary>
internal sealed class SceneRenderer
{
    private const float PressedScale = 0.97f;
    private readonly FontSet _fonts;
    private readonly ArtBook _art = new();
    private readonly TextLayout _layout;
    private readonly ControlPainter _controls;
    private readonly List<Dropdown> _openLists = [];

    public SceneRenderer(FontSet fonts)
    {
        _fonts = fonts;
        _layout = new TextLayout(fonts);
        _controls = new ControlPainter(fonts, _layout);
    }

    /// <summary>Draws the runtime's roots; <paramref name="pointer"/> and <paramref name="seconds"/> only shape hover and blinking.</summary>
    public void Draw(SceneRuntime runtime, Vector2 pointer, double seconds)
    {
        _openLists.Clear();
        // The positions the hit test uses too, computed once for the frame.
        var frame = runtime.Layout;
        var roots = runtime.Roots;
        for (var i = 0; i < roots.Count; i++)
            DrawObject(frame, roots[i], Tone.Normal, seconds);
        foreach (var dropdown in _openLists)
            _controls.DropdownList(dropdown, pointer);
    }

    private void DrawObject(SceneLayout frame, SceneObject obj, Tone tone, double seconds)
    {
        if (!frame.TryGet(obj, out var placed))
            return;
        var (layout, transform, rect, clip) = (placed.Layout, placed.Transform, placed.Rect, placed.Clip);
        var control = obj.GetComponent<Control>();
        if (control is { Interactable: false })
            tone = new Tone(Muted: true);

        var rotated = transform.Rotation != 0;
        if (rotated)
        {
            // Positive turns are anticlockwise; on the y-down canvas that is a negative angle.
            var c = rect.Center;
            Rlgl.PushMatrix();
            Rlgl.Translatef(c.X, c.Y, 0);
            Rlgl.Rotatef(-transform.Rotation, 0, 0, 1);
            Rlgl.Translatef(-c.X, -c.Y, 0);
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Picture picture:
                    DrawPicture(picture, rect, control, tone);
                    break;
                case TextLabel label when label.Text.Length > 0:
                    var block = _layout.Get(label.Text, label.FontSize, layout.Width, label.Wrap, label.RichText, label.Mono, label.Color);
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
                case ParticleEmitter emitter:
                    DrawParticles(emitter, rect, transform);
                    break;
            }
        }
        if (rotated)
            Rlgl.PopMatrix();

        var childClip = clip;
        if (obj.ClipsChildren)
        {
            childClip = clip is { } c ? c.Intersect(rect) : rect;
            Scissor(childClip);
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            DrawObject(frame, children[i], tone, seconds);
        if (obj.ClipsChildren)
            Scissor(clip);
    }

    // The canvas is drawn in canvas units, so a clip rectangle is a scissor rectangle as it stands.
    private static void Scissor(Rect? clip)
    {
        if (clip is not { } r)
        {
            Raylib.EndScissorMode();
            return;
        }
        var x0 = (int)MathF.Floor(r.X);
        var y0 = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x0, y0, (int)MathF.Ceiling(r.X + r.Width) - x0, (int)MathF.Ceiling(r.Y + r.Height) - y0);
    }

    // A control's own picture shows its state: lighter under the pointer, darker and pressed in while held.
    private void DrawPicture(Picture picture, Rect rect, Control? control, Tone tone)
    {
        var tint = tone.Of(Palette.Of(picture.Tint));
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
        _art.Draw(picture.PictureId, rect, tint, picture.Rounding);
    }

    private void DrawParticles(ParticleEmitter emitter, Rect rect, ScreenTransform t)
    {
        var centre = rect.Center;
        var color = Palette.Of(emitter.Color);
        var size = emitter.Size * MathF.Abs(t.Ax);
        foreach (ref readonly var p in emitter.Particles)
        {
            if (p.Life <= 0)
                continue;
            // Particles fade out over the last half of their life.
            var fade = emitter.Lifetime > 0 ? Math.Clamp(p.Life / emitter.Lifetime * 2, 0, 1) : 1;
            var at = centre + new Vector2(p.Position.X * t.Ax, p.Position.Y * t.Ay);
            if (emitter.PictureId.Length == 0)
                Shapes.Circle(at, size / 2, Palette.Fade(color, fade));
            else
                _art.Draw(emitter.PictureId, new Rect(at.X - size / 2, at.Y - size / 2, size, size), Palette.Fade(color, fade), 0);
        }
    }
}
