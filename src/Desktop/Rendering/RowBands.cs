using CodeCareer.Platform.Scenes;

namespace CodeCareer.Desktop.Rendering;

/// <summary>The rows of a picture left to draw once the opaque pictures drawn after it are taken away.</summary>
internal static class RowBands
{
    /// <summary>
    /// Fills <paramref name="rows"/> with the bands (canvas heights, in no order) of <paramref name="r"/>,
    /// cut to the canvas, that no occluder numbered above <paramref name="after"/> hides across the
    /// picture's whole width on the canvas, and returns how many there are. When a cut would need more
    /// bands than <paramref name="rows"/> holds, the band is kept whole: drawing too much is only slower.
    /// </summary>
    public static int Visible(Rect r, ReadOnlySpan<(int Order, Rect Solid)> occluders, int after, Span<(float Top, float Bottom)> rows)
    {
        var left = MathF.Max(r.X, 0);
        var right = MathF.Min(r.X + r.Width, Geometry.Canvas.X);
        rows[0] = (MathF.Max(r.Y, 0), MathF.Min(r.Y + r.Height, Geometry.Canvas.Y));
        var count = 1;
        foreach (var (later, solid) in occluders)
        {
            // The unit left for an occluder's soft edge is forgiven: at the canvas's edge that edge is opaque on the pixel grid.
            if (later <= after || solid.X > left + 1 || solid.X + solid.Width < right - 1)
                continue;
            var (top, bottom) = (solid.Y, solid.Y + solid.Height);
            for (var i = count - 1; i >= 0; i--)
            {
                var (a, b) = rows[i];
                if (bottom <= a || top >= b)
                    continue;
                var keepAbove = top > a;
                var keepBelow = bottom < b;
                if (keepAbove && keepBelow)
                {
                    if (count == rows.Length)
                        continue;
                    rows[i] = (a, top);
                    rows[count++] = (bottom, b);
                }
                else if (keepAbove)
                {
                    rows[i] = (a, top);
                }
                else if (keepBelow)
                {
                    rows[i] = (bottom, b);
                }
                else
                {
                    rows[i] = rows[--count];
                }
            }
        }
        return count;
    }
}
