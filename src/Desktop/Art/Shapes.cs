using System.Numerics;
using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>A vertical colour gradient between two heights.</summary>
internal readonly record struct Gradient(float Top, Color TopColor, float Bottom, Color BottomColor)
{
    public static Gradient Flat(Color c) => new(0, c, 1, c);

    public Color At(float y)
    {
        var t = Bottom > Top ? Math.Clamp((y - Top) / (Bottom - Top), 0, 1) : 0;
        return Palette.Lerp(TopColor, BottomColor, t);
    }
}

/// <summary>
/// Filled shapes built from triangles, with a soft edge: one pixel wide for anti-aliasing, or wider
/// for shadows and glows. Paths are filled as a fan from a centre from which every edge is seen
/// (any convex or star-shaped outline).
/// </summary>
internal static class Shapes
{
    /// <summary>The soft edge that passes for anti-aliasing.</summary>
    public const float Smooth = 1.2f;

    private const int MaxPoints = 512;
    private static readonly Vector2[] Points = new Vector2[MaxPoints];
    private static readonly Vector2[] Inner = new Vector2[MaxPoints];
    private static readonly Vector2[] Outer = new Vector2[MaxPoints];
    private static Color _color;
    private static bool _colorSent;

    /// <summary>A rounded rectangle with a vertical gradient.</summary>
    public static void RoundRect(Rect r, float radius, Color top, Color bottom, float edge = Smooth)
    {
        if (r.Width <= 0 || r.Height <= 0)
            return;
        // A wide soft edge fits inside the shape, with corners at least that round, or its inner side folds over itself.
        edge = MathF.Min(edge, MathF.Min(r.Width, r.Height));
        var n = RoundRectPath(r, MathF.Max(radius, edge / 2));
        Fill(n, r.Center, new Gradient(r.Y, top, r.Y + r.Height, bottom), edge);
    }

    /// <summary>A rounded rectangle of one colour.</summary>
    public static void RoundRect(Rect r, float radius, Color color, float edge = Smooth) => RoundRect(r, radius, color, color, edge);

    /// <summary>An ellipse with a vertical gradient.</summary>
    public static void Ellipse(Vector2 centre, float rx, float ry, Color top, Color bottom, float edge = Smooth)
    {
        if (rx <= 0 || ry <= 0)
            return;
        var n = Math.Clamp((int)(MathF.Max(rx, ry) * 0.5f) + 10, 10, 72);
        for (var i = 0; i < n; i++)
        {
            var a = i * MathF.Tau / n;
            Points[i] = new Vector2(centre.X + MathF.Cos(a) * rx, centre.Y + MathF.Sin(a) * ry);
        }
        Fill(n, centre, new Gradient(centre.Y - ry, top, centre.Y + ry, bottom), edge);
    }

    /// <summary>A disc of one colour.</summary>
    public static void Circle(Vector2 centre, float radius, Color color, float edge = Smooth) =>
        Ellipse(centre, radius, radius, color, color, edge);

    /// <summary>A radial glow: <paramref name="color"/> at the centre fading to nothing at the radius.</summary>
    public static void Glow(Vector2 centre, float radius, Color color)
    {
        const int n = 48;
        var clear = color with { A = 0 };
        Begin(n * 3);
        for (var i = 0; i < n; i++)
        {
            var a0 = i * MathF.Tau / n;
            var a1 = (i + 1) * MathF.Tau / n;
            Vertex(centre, color);
            Vertex(centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius, clear);
            Vertex(centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius, clear);
        }
        Rlgl.End();
    }

    /// <summary>A polygon seen whole from its centroid (convex, or a star).</summary>
    public static void Polygon(ReadOnlySpan<Vector2> points, Color color, float edge = Smooth) =>
        Polygon(points, Gradient.Flat(color), edge);

    /// <summary>A polygon seen whole from its centroid, with a gradient.</summary>
    public static void Polygon(ReadOnlySpan<Vector2> points, Gradient gradient, float edge = Smooth)
    {
        var n = Math.Min(points.Length, MaxPoints);
        var centre = Vector2.Zero;
        for (var i = 0; i < n; i++)
        {
            Points[i] = points[i];
            centre += points[i];
        }
        if (n >= 3)
            Fill(n, centre / n, gradient, edge);
    }

    /// <summary>A straight stroke with round ends.</summary>
    public static void Line(Vector2 a, Vector2 b, float width, Color color)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 1e-3f)
        {
            Circle(a, width / 2, color);
            return;
        }
        var along = d / length;
        var angle = MathF.Atan2(along.Y, along.X);
        const int half = 6;
        var r = width / 2;
        var n = 0;
        for (var i = 0; i <= half; i++)
        {
            var t = angle - MathF.PI / 2 + i * MathF.PI / half;
            Points[n++] = b + new Vector2(MathF.Cos(t), MathF.Sin(t)) * r;
        }
        for (var i = 0; i <= half; i++)
        {
            var t = angle + MathF.PI / 2 + i * MathF.PI / half;
            Points[n++] = a + new Vector2(MathF.Cos(t), MathF.Sin(t)) * r;
        }
        Fill(n, (a + b) / 2, Gradient.Flat(color), Smooth);
    }

    /// <summary>A stroked circular arc; angles in degrees, clockwise on screen from the +x axis.</summary>
    public static void Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, float width, Color color)
    {
        var steps = Math.Clamp((int)(MathF.Abs(toDegrees - fromDegrees) / 6) + 2, 2, 120);
        var inner = radius - width / 2 + Smooth / 2;
        var outer = radius + width / 2 - Smooth / 2;
        var clear = color with { A = 0 };
        Begin(steps * 18);
        for (var i = 0; i < steps; i++)
        {
            var a0 = float.DegreesToRadians(fromDegrees + (toDegrees - fromDegrees) * i / steps);
            var a1 = float.DegreesToRadians(fromDegrees + (toDegrees - fromDegrees) * (i + 1) / steps);
            var u0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var u1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            Quad(centre + u0 * inner, centre + u1 * inner, centre + u1 * outer, centre + u0 * outer, color, color);
            Quad(centre + u0 * outer, centre + u1 * outer, centre + u1 * (outer + Smooth), centre + u0 * (outer + Smooth), color, clear);
            Quad(centre + u0 * inner, centre + u1 * inner, centre + u1 * (inner - Smooth), centre + u0 * (inner - Smooth), color, clear);
        }
        Rlgl.End();
    }

    private static int RoundRectPath(Rect r, float radius)
    {
        radius = Math.Clamp(radius, 0, MathF.Min(r.Width, r.Height) / 2);
        if (radius < 0.5f)
        {
            Points[0] = new Vector2(r.X, r.Y);
            Points[1] = new Vector2(r.X + r.Width, r.Y);
            Points[2] = new Vector2(r.X + r.Width, r.Y + r.Height);
            Points[3] = new Vector2(r.X, r.Y + r.Height);
            return 4;
        }
        var steps = Math.Clamp((int)(radius / 4) + 2, 2, 16);
        var n = 0;
        Corner(new Vector2(r.X + r.Width - radius, r.Y + radius), -90);
        Corner(new Vector2(r.X + r.Width - radius, r.Y + r.Height - radius), 0);
        Corner(new Vector2(r.X + radius, r.Y + r.Height - radius), 90);
        Corner(new Vector2(r.X + radius, r.Y + radius), 180);
        return n;

        void Corner(Vector2 c, float startDegrees)
        {
            for (var i = 0; i <= steps; i++)
            {
                var a = float.DegreesToRadians(startDegrees + 90f * i / steps);
                Points[n++] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
        }
    }

    // Fills Points[0..n) as a fan from the centre, with a soft band of width `edge` straddling the outline.
    private static void Fill(int n, Vector2 centre, Gradient gradient, float edge)
    {
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var p = Points[i];
            var q = Points[(i + 1) % n];
            area += p.X * q.Y - q.X * p.Y;
        }
        var outward = area >= 0 ? 1f : -1f;
        for (var i = 0; i < n; i++)
        {
            var prev = Points[(i + n - 1) % n];
            var p = Points[i];
            var next = Points[(i + 1) % n];
            var n0 = EdgeNormal(prev, p, outward);
            var n1 = EdgeNormal(p, next, outward);
            var normal = n0 + n1;
            normal = normal.LengthSquared() > 1e-6f ? Vector2.Normalize(normal) : (n1 == Vector2.Zero ? n0 : n1);
            // Keep the band's width at sharp corners, within reason.
            var cos = MathF.Max(Vector2.Dot(normal, n1 == Vector2.Zero ? n0 : n1), 0.5f);
            var offset = normal * (edge / 2 / cos);
            Inner[i] = p - offset;
            Outer[i] = p + offset;
        }

        var centreColor = gradient.At(centre.Y);
        Begin(n * 9);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            Vertex(centre, centreColor);
            Vertex(Inner[i], gradient.At(Inner[i].Y));
            Vertex(Inner[j], gradient.At(Inner[j].Y));
        }
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var ci = gradient.At(Points[i].Y);
            var cj = gradient.At(Points[j].Y);
            Vertex(Inner[i], ci);
            Vertex(Inner[j], cj);
            Vertex(Outer[j], cj with { A = 0 });
            Vertex(Inner[i], ci);
            Vertex(Outer[j], cj with { A = 0 });
            Vertex(Outer[i], ci with { A = 0 });
        }
        Rlgl.End();
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b, float outward)
    {
        var d = b - a;
        var length = d.Length();
        return length < 1e-4f ? Vector2.Zero : new Vector2(d.Y, -d.X) * (outward / length);
    }

    private static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color near, Color far)
    {
        Vertex(a, near);
        Vertex(b, near);
        Vertex(c, far);
        Vertex(a, near);
        Vertex(c, far);
        Vertex(d, far);
    }

    private static void Vertex(Vector2 at, Color c)
    {
        // The colour is state in rlgl: sent only when it changes within a shape.
        if (c.R != _color.R || c.G != _color.G || c.B != _color.B || c.A != _color.A || !_colorSent)
        {
            var p = Palette.Premultiply(c);
            Rlgl.Color4ub(p.R, p.G, p.B, p.A);
            _color = c;
            _colorSent = true;
        }
        Rlgl.Vertex2f(at.X, at.Y);
    }

    // Other drawing between shapes changes rlgl's colour, so each shape sends its first colour afresh.
    private static void Begin(int vertices)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.Begin((int)DrawMode.Triangles);
        _colorSent = false;
    }
}
