using System.Numerics;

namespace CodeCareer.Platform.Scenes;

/// <summary>
/// Where an object sits in its parent's rectangle: anchors as fractions of the parent
/// (0,0 top left, 1,1 bottom right) plus offsets in canvas units from those anchors.
/// </summary>
public readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 OffsetMin, Vector2 OffsetMax)
{
    /// <summary>The parent's whole rectangle.</summary>
    public static Placement Fill { get; } = new(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    /// <summary>A fixed rectangle measured from the parent's top left corner.</summary>
    public static Placement At(float x, float y, float width, float height) =>
        new(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(x + width, y + height));

    /// <summary>The parent's rectangle less a margin on each side.</summary>
    public static Placement Inset(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, new Vector2(left, top), new Vector2(-right, -bottom));

    /// <summary>A rectangle of a fixed size centred on a point given as a fraction of the parent.</summary>
    public static Placement Centered(float width, float height, float fractionX = 0.5f, float fractionY = 0.5f)
    {
        var anchor = new Vector2(fractionX, fractionY);
        return new(anchor, anchor, new Vector2(-width / 2, -height / 2), new Vector2(width / 2, height / 2));
    }

    /// <summary>Resolves the placement inside a parent rectangle.</summary>
    public Rect Resolve(Rect parent)
    {
        var x0 = parent.X + AnchorMin.X * parent.Width + OffsetMin.X;
        var y0 = parent.Y + AnchorMin.Y * parent.Height + OffsetMin.Y;
        var x1 = parent.X + AnchorMax.X * parent.Width + OffsetMax.X;
        var y1 = parent.Y + AnchorMax.Y * parent.Height + OffsetMax.Y;
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}

/// <summary>An axis-aligned rectangle in canvas units.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>The centre point.</summary>
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>True when the point lies inside (edges included).</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    /// <summary>True when the two rectangles share any point.</summary>
    public bool Overlaps(Rect other) =>
        other.X <= X + Width && other.X + other.Width >= X && other.Y <= Y + Height && other.Y + other.Height >= Y;

    /// <summary>The part of the rectangle inside <paramref name="other"/>; empty (zero size) when they do not overlap.</summary>
    public Rect Intersect(Rect other)
    {
        var x0 = MathF.Max(X, other.X);
        var y0 = MathF.Max(Y, other.Y);
        var x1 = MathF.Min(X + Width, other.X + other.Width);
        var y1 = MathF.Min(Y + Height, other.Y + other.Height);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>Scales the rectangle about a pivot; negative scales are folded back to positive sizes.</summary>
    public Rect ScaleAbout(Vector2 pivot, float sx, float sy)
    {
        var x0 = pivot.X + (X - pivot.X) * sx;
        var x1 = pivot.X + (X + Width - pivot.X) * sx;
        var y0 = pivot.Y + (Y - pivot.Y) * sy;
        var y1 = pivot.Y + (Y + Height - pivot.Y) * sy;
        return new Rect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
    }
}
