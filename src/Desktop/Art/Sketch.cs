using System.Numerics;
using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>
/// Drawing in a picture's own design units (a box of <c>width</c> × <c>height</c>), mapped into the
/// rectangle the picture fills, with the picture's tint multiplied into every colour.
/// </summary>
internal readonly struct Sketch
{
    private const int MaxPolygon = 64;
    private readonly Rect _rect;
    private readonly float _sx;
    private readonly float _sy;
    private readonly Color _tint;

    public Sketch(Rect rect, float width, float height, Color tint)
    {
        _rect = rect;
        _sx = rect.Width / width;
        _sy = rect.Height / height;
        _tint = tint;
    }

    /// <summary>A design colour with the tint multiplied in.</summary>
    public Color C(uint rgb, byte alpha = 255) => Palette.Multiply(Palette.Hex(rgb, alpha), _tint);

    /// <summary>A colour with the tint multiplied in.</summary>
    public Color C(Color c) => Palette.Multiply(c, _tint);

    /// <summary>A design point on the canvas.</summary>
    public Vector2 P(float x, float y) => new(_rect.X + x * _sx, _rect.Y + y * _sy);

    /// <summary>A design length on the canvas, for round things.</summary>
    public float S(float v) => v * MathF.Min(_sx, _sy);

    /// <summary>A design rectangle on the canvas.</summary>
    public Rect R(float x, float y, float w, float h) => new(_rect.X + x * _sx, _rect.Y + y * _sy, w * _sx, h * _sy);

    public void Box(float x, float y, float w, float h, float radius, Color color) =>
        Shapes.RoundRect(R(x, y, w, h), S(radius), color);

    public void Box(float x, float y, float w, float h, float radius, Color top, Color bottom) =>
        Shapes.RoundRect(R(x, y, w, h), S(radius), top, bottom);

    /// <summary>A rounded rectangle with a wide soft edge: a glow or a shadow.</summary>
    public void Glow(float x, float y, float w, float h, float radius, float blur, Color color) =>
        Shapes.RoundRect(R(x, y, w, h), S(radius), color, S(blur));

    public void Disc(float x, float y, float radius, Color color) => Shapes.Circle(P(x, y), S(radius), color);

    public void Oval(float x, float y, float rx, float ry, Color color) => Oval(x, y, rx, ry, color, color);

    public void Oval(float x, float y, float rx, float ry, Color top, Color bottom) =>
        Shapes.Ellipse(P(x, y), rx * _sx, ry * _sy, top, bottom);

    public void Stroke(float x0, float y0, float x1, float y1, float width, Color color) =>
        Shapes.Line(P(x0, y0), P(x1, y1), S(width), color);

    public void Arc(float x, float y, float radius, float fromDegrees, float toDegrees, float width, Color color) =>
        Shapes.Arc(P(x, y), S(radius), fromDegrees, toDegrees, S(width), color);

    /// <summary>A polygon from x, y pairs; convex or star-shaped about its centroid.</summary>
    public void Poly(Color color, params ReadOnlySpan<float> xy)
    {
        Span<Vector2> points = stackalloc Vector2[MaxPolygon];
        var n = Math.Min(xy.Length / 2, MaxPolygon);
        for (var i = 0; i < n; i++)
            points[i] = P(xy[2 * i], xy[2 * i + 1]);
        Shapes.Polygon(points[..n], color);
    }
}
