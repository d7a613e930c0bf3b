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
        }
    }
}
