using System.Numerics;
using CodeCareer.Platform.Scenes;

namespace CodeCareer.Desktop.Window;

/// <summary>Where the portrait canvas sits in the window: as large as fits, centred, on whole pixels.</summary>
internal readonly record struct Letterbox(float X, float Y, float Scale)
{
    /// <summary>The largest centred fit of the canvas into a window of the given size.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Max(MathF.Min(windowWidth / Geometry.Canvas.X, windowHeight / Geometry.Canvas.Y), 1e-3f);
        return new Letterbox(
            MathF.Round((windowWidth - Geometry.Canvas.X * scale) / 2),
            MathF.Round((windowHeight - Geometry.Canvas.Y * scale) / 2),
            scale);
    }

    /// <summary>A window point in canvas units (outside the canvas too).</summary>
    public Vector2 ToCanvas(Vector2 windowPoint) => new((windowPoint.X - X) / Scale, (windowPoint.Y - Y) / Scale);
}
