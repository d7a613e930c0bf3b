using System.Numerics;
using System.Runtime.CompilerServices;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Desktop.Rendering;

/// <summary>
/// A hash of everything a frame draws: the placed objects and what the renderer reads of their
/// components (pictures, texts, the controls' states, live particles), the pointer, the caret's blink
/// and the window's scale. Two frames with the same fingerprint look the same, so the second need
/// not be drawn. A change it cannot see in a field it reads would leave the screen behind, so it
/// reads every field the renderer does; reading more only costs a redraw.
/// </summary>
internal static class FrameFingerprint
{
    /// <summary>The fingerprint of what the runtime would draw now.</summary>
    public static int Of(SceneRuntime runtime, Vector2 pointer, double seconds, float scale, Vector2 offset)
    {
        var hash = new HashCode();
        hash.Add(scale);
        hash.Add(offset);
        hash.Add(pointer);
        var layout = runtime.Layout;
        hash.Add(layout.Stamp);
        for (var i = 0; i < layout.Count; i++)
            AddPlaced(ref hash, layout[i], seconds);
        return hash.ToHashCode();
    }

    /// <summary>Adds what the renderer reads of one placed object: its rectangles and its components' state.</summary>
    public static void AddPlaced(ref HashCode hash, in LaidOut placed, double seconds)
    {
        hash.Add(placed.Rect);
        hash.Add(placed.Layout);
        hash.Add(placed.Transform);
        hash.Add(placed.Clipped);
        hash.Add(placed.ClipRect);
        var components = placed.Object.Components;
        for (var c = 0; c < components.Count; c++)
            Add(ref hash, components[c], seconds);
    }

    private static void Add(ref HashCode hash, Behaviour component, double seconds)
    {
        switch (component)
        {
            case Picture picture:
                // Ids are compared as references: an equal id in a new string only costs a redraw.
                hash.Add(RuntimeHelpers.GetHashCode(picture.PictureId));
                hash.Add(picture.Tint);
                hash.Add(picture.Rounding);
                break;
            case TextLabel label:
                hash.Add(label.Version);
                hash.Add(label.Align);
                hash.Add(label.VAlign);
                break;
            case ParticleEmitter emitter:
                hash.Add(emitter.Emitted);
                // Live particles move every frame.
                if (emitter.AliveCount > 0)
                    hash.Add(seconds);
                break;
        }
        if (component is not Control control)
            return;
        hash.Add(control.Interactable);
        hash.Add(control.Hovered);
        hash.Add(control.Held);
        switch (control)
        {
            case Slider slider:
                hash.Add(slider.Value);
                hash.Add(slider.MinValue);
                hash.Add(slider.MaxValue);
                hash.Add(slider.IsProgress);
                break;
            case Toggle toggle:
                hash.Add(toggle.IsOn);
                break;
            case InputField field:
                hash.Add(RuntimeHelpers.GetHashCode(field.Text));
                hash.Add(RuntimeHelpers.GetHashCode(field.Placeholder));
                hash.Add(field.Focused);
                if (field.Focused)
                    hash.Add(ControlPainter.CaretShown(seconds));
                break;
            case Dropdown dropdown:
                hash.Add(dropdown.Value);
                hash.Add(dropdown.Expanded);
                foreach (var option in dropdown.Options)
                    hash.Add(RuntimeHelpers.GetHashCode(option));
                break;
        }
    }
}
