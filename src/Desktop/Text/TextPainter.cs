using System.Numerics;
using CodeCareer.Desktop.Art;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using Raylib_cs;

namespace CodeCareer.Desktop.Text;

/// <summary>Draws laid-out text into a layout rectangle through an object's screen transform.</summary>
internal static class TextPainter
{
    /// <summary>The pixel grid the frame is drawn on: canvas units to pixels, and the canvas's top in pixels.</summary>
    public static (float Scale, float Top) Grid { get; set; } = (1, 0);

    /// <summary>When set (the gallery), every drawn text's box and size are handed to it.</summary>
    public static Rendering.DrawnTexts? Recorder { get; set; }

    /// <summary>
    /// Draws <paramref name="block"/> aligned in <paramref name="box"/> (layout units). Glyphs of the
    /// label's colour get <paramref name="color"/>; colour runs keep theirs, faded by its alpha. With
    /// <paramref name="scroll"/>, the text moves left by that much and glyphs left of the box are skipped.
    /// </summary>
    public static void Draw(TextBlock block, FontFace face, Rect box, ScreenTransform t, TextAlign align, TextVAlign valign,
        Color color, float scroll = 0)
    {
        var top = valign switch
        {
            TextVAlign.Top => box.Y,
            TextVAlign.Bottom => box.Y + box.Height - block.Height,
            _ => box.Y + (box.Height - block.Height) / 2,
        };
        var alpha = color.A / 255f;
        var (pixels, pixelTop) = Grid;
        var (left, right, upper, lower) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        foreach (ref readonly var g in block.Glyphs)
        {
            var lineWidth = block.LineWidths[g.Line];
            var lineLeft = align switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.X + box.Width - lineWidth,
                _ => box.X + (box.Width - lineWidth) / 2,
            };
            var x = lineLeft + g.X - scroll;
            if (scroll > 0 && x < box.X)
                continue;
            // Whole pixels for each line's top keep small text from going soft.
            var lineTop = t.Ay * (top + g.Line * block.LineHeight) + t.By;
            var y = (MathF.Round(lineTop * pixels + pixelTop) - pixelTop) / pixels + t.Ay * g.Y;
            var destination = new Rectangle(t.Ax * x + t.Bx, y, g.Width * t.Ax, g.Height * t.Ay);
            var tint = Palette.Premultiply(g.LabelColor ? color : new Color(g.Color.R, g.Color.G, g.Color.B, (byte)(g.Color.A * alpha)));
            Raylib.DrawTexturePro(face.Texture, g.Source, destination, Vector2.Zero, 0, tint);
            if (Recorder is not null && g.Width > 0)
                (left, right, upper, lower) = (MathF.Min(left, destination.X), MathF.Max(right, destination.X + destination.Width),
                    MathF.Min(upper, destination.Y), MathF.Max(lower, destination.Y + destination.Height));
        }
        if (Recorder is not null && right > left && color.A > 0)
            Recorder.Drawn(new Rect(left, upper, right - left, lower - upper), block.Size * MathF.Abs(t.Ay), pixels);
    }
}
