using System.Numerics;

namespace CodeCareer.Platform.Scenes;

/// <summary>
/// Maps canvas layout coordinates to screen coordinates: the product of the parents' scales,
/// each about its own centre. Rotation is kept apart, for drawing only.
/// </summary>
public readonly record struct ScreenTransform(float Ax, float Bx, float Ay, float By, float Rotation)
{
    /// <summary>The identity of the scene root.</summary>
    public static ScreenTransform Identity { get; } = new(1, 0, 1, 0, 0);

    /// <summary>The transform of a child object laid out at <paramref name="layout"/>.</summary>
    public ScreenTransform Child(Rect layout, Vector3 scale, float rotation)
    {
        var c = layout.Center;
        return new ScreenTransform(
            Ax * scale.X, Ax * c.X * (1 - scale.X) + Bx,
            Ay * scale.Y, Ay * c.Y * (1 - scale.Y) + By,
            Rotation + rotation);
    }

    /// <summary>The screen rectangle of a layout rectangle.</summary>
    public Rect Apply(Rect r)
    {
        var x0 = Ax * r.X + Bx;
        var x1 = Ax * (r.X + r.Width) + Bx;
        var y0 = Ay * r.Y + By;
        var y1 = Ay * (r.Y + r.Height) + By;
        return new Rect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
    }
}

/// <summary>Layout and screen placement of objects, shared by the hit test and the renderer.</summary>
public static class Geometry
{
    /// <summary>The size of the portrait virtual canvas.</summary>
    public static readonly Vector2 Canvas = new(720, 1280);

    /// <summary>The root rectangle of every scene.</summary>
    public static readonly Rect Root = new(0, 0, Canvas.X, Canvas.Y);

    /// <summary>The object's layout rectangle and its own transform (scale included).</summary>
    public static (Rect Layout, ScreenTransform Transform) Resolve(SceneObject obj)
    {
        if (obj.Parent is null)
            return (Root, ScreenTransform.Identity.Child(Root, obj.LocalScale, obj.Rotation));
        var (parentLayout, parentTransform) = Resolve(obj.Parent);
        var layout = obj.Placement.Resolve(parentLayout);
        return (layout, parentTransform.Child(layout, obj.LocalScale, obj.Rotation));
    }

    /// <summary>The object's rectangle on the canvas as drawn.</summary>
    public static Rect ScreenRect(SceneObject obj)
    {
        var (layout, transform) = Resolve(obj);
        return transform.Apply(layout);
    }
}
