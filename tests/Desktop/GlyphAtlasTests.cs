/*
 * Rasterises DejaVu Sans for the characters of the game's content and checks where each glyph
 * landed in the atlas. The first loop compares every glyph's own image with the atlas pixels at
 * its recorded rectangle and collects the padded cells; the second tests those cells against each
 * other.
 */
using CodeCareer.Desktop.Text;
using CodeCareer.Platform.Content;

namespace CodeCareer.Tests.Desktop;

public unsafe class GlyphAtlasTests
{
    [Fact]
    public void Every_glyph_is_copied_whole_into_the_atlas_with_its_padding_clear_of_the_others()
    {
        var path = FontFiles.Find("DejaVu Sans", "DejaVuSans.ttf") ?? throw new FileNotFoundException("DejaVu Sans not found");
        var face = RasterisedFace.Rasterise(path, FontCharset.ForContent(GameHost.DefaultContentFolder))!;
        var atlas = face.Atlas;
        var pixels = (byte*)atlas.Data;
        const int pad = FontFace.Padding;
        var cells = new List<(int X, int Y, int Width, int Height)>();
        for (var i = 0; i < face.Count; i++)
        {
            var (rec, image) = (face.Recs[i], face.Glyphs[i].Image);
            Assert.Equal((image.Width, image.Height), ((int)rec.Width, (int)rec.Height));
            // The rectangle covers the image alone, so the cell grows by the padding on both
            // sides: a glyph 10 wide takes 10 + 2 * pad.
            var cell = ((int)rec.X - pad, (int)rec.Y - pad, image.Width + 2 * pad, image.Height + 2 * pad);
            // Must come before the pixel loop, which reads through raw pointers with no bounds
            // check of its own.
            Assert.True(cell.Item1 >= 0 && cell.Item2 >= 0 && cell.Item1 + cell.Item3 <= atlas.Width && cell.Item2 + cell.Item4 <= atlas.Height,
                $"glyph {i} at {cell} lies outside the {atlas.Width}×{atlas.Height} atlas");
            cells.Add(cell);
            var source = (byte*)image.Data;
            for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                {
                    // The atlas holds two bytes a pixel, the glyph image one, and both atlas bytes
                    // must equal the image's. In an atlas 512 wide, the pixel at x 3, y 2 starts
                    // at byte (2 * 512 + 3) * 2 = 2054.
                    var at = (((int)rec.Y + y) * atlas.Width + (int)rec.X + x) * 2;
                    Assert.Equal((source[y * image.Width + x], source[y * image.Width + x]), (pixels[at], pixels[at + 1]));
                }
        }
        for (var i = 0; i < cells.Count; i++)
            for (var j = i + 1; j < cells.Count; j++)
            {
                var (a, b) = (cells[i], cells[j]);
                // Cells may touch: one at x 0 with width 12 is apart from one starting at x 12.
                var apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                Assert.True(apart, $"glyphs {i} and {j} overlap with their padding: {a} and {b}");
            }
    }
}
