using System.Text.Json;
using CodeCareer.Desktop.Rendering;
using Raylib_cs;

namespace CodeCareer.Tests.Desktop;

/// <summary>
/// Reads a rendered gallery (the folder named by CODECAREER_GALLERY, as CI renders it): measures every text
/// of every picture from the pixels (its contrast against what lies behind it and its size), and compares
/// the main states with their reference pictures in tests/reference.
/// </summary>
public class GalleryPixelTests
{
    private const float ReadableContrast = 4.5f;
    private const float LargeContrast = 3f;
    private const float LargeText = 24;
    private const float SmallestText = 20;

    [GalleryFact]
    public void Every_text_not_under_a_dimming_stands_out_from_what_lies_behind_it()
    {
        var faults = new List<string>();
        foreach (var (picture, texts) in Pictures())
        {
            var pixels = Pixels.Load(picture);
            // What a dialog's dimming lies over is meant to recede.
            foreach (var text in texts.Where(t => !t.Dimmed))
            {
                var ratio = pixels.Contrast(text.X, text.Y, text.W, text.H);
                var needed = text.Size >= LargeText ? LargeContrast : ReadableContrast;
                if (ratio < needed)
                    faults.Add($"{Path.GetFileName(picture)} {text.Path} \"{text.Text}\": {ratio:0.00}:1, needs {needed}:1");
            }
        }
        Assert.True(faults.Count == 0, faults.Count + " texts too faint:\n" + string.Join('\n', faults));
    }

    [GalleryFact]
    public void Every_text_is_at_least_the_smallest_size()
    {
        var faults = Pictures()
            .SelectMany(p => p.Texts.Where(t => t.Size < SmallestText)
                .Select(t => $"{Path.GetFileName(p.Picture)} {t.Path} \"{t.Text}\": {t.Size} px"))
            .ToList();
        Assert.True(faults.Count == 0, faults.Count + " texts too small:\n" + string.Join('\n', faults));
    }

    // A drawing change that was not meant shows as a picture that differs from its reference; one that was
    // meant takes new references with tests/reference/refresh.sh.
    [GalleryFact]
    public void The_reference_pictures_are_drawn_as_before()
    {
        var references = Directory.GetFiles(Path.Combine(RepositoryRoot(), "tests", "reference"), "*.png");
        Assert.NotEmpty(references);
        var faults = new List<string>();
        foreach (var reference in references.Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(reference);
            var drawn = Path.Combine(GalleryFactAttribute.Folder!, name);
            if (!File.Exists(drawn))
            {
                faults.Add($"{name}: not in the gallery");
                continue;
            }
            var changed = Pixels.Load(reference).Differing(Pixels.Load(drawn));
            if (changed > 0)
                faults.Add($"{name}: {changed} pixels differ");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults) + "\nIf the change is meant, run tests/reference/refresh.sh and look at the pictures.");
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "CodeCareer.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("no CodeCareer.slnx above " + AppContext.BaseDirectory);
    }

    [Theory]
    [InlineData(new uint[] { 0xFFFFFF, 0xFFFFFF, 0x000000 }, 21, 0.01)]   // black on white: the extremes
    [InlineData(new uint[] { 0x777777, 0x777777, 0x777777 }, 1, 0.01)]    // nothing drawn
    [InlineData(new uint[] { 0x1C2028, 0x1C2028, 0x767676, 0x1C2028 }, 3.6, 0.1)]
    public void Contrast_takes_the_commonest_colour_as_background_and_the_farthest_as_text(uint[] colours, double expected, double tolerance)
    {
        var pixels = new Pixels(colours.Length, 1, colours.Select(c => new Color((byte)(c >> 16), (byte)(c >> 8), (byte)c, (byte)255)).ToArray());
        Assert.Equal(expected, pixels.Contrast(0, 0, colours.Length, 1), tolerance);
    }

    private sealed record TextList(List<DrawnText> Texts);

    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };

    private static IEnumerable<(string Picture, List<DrawnText> Texts)> Pictures()
    {
        var folder = GalleryFactAttribute.Folder!;
        var lists = Directory.GetFiles(folder, "*.json");
        Assert.NotEmpty(lists);
        foreach (var list in lists.Order(StringComparer.Ordinal))
        {
            var texts = JsonSerializer.Deserialize<TextList>(File.ReadAllText(list), Json)!.Texts;
            yield return (Path.ChangeExtension(list, ".png"), texts);
        }
    }

    // A picture's pixels, read with the decoder the window uses to write them.
    private sealed class Pixels(int width, int height, Color[] colours)
    {
        public static unsafe Pixels Load(string file)
        {
            var image = Raylib.LoadImage(file);
            Assert.True(image.Width > 0, file + " cannot be read");
            var data = Raylib.LoadImageColors(image);
            var colours = new Span<Color>(data, image.Width * image.Height).ToArray();
            Raylib.UnloadImageColors(data);
            var pixels = new Pixels(image.Width, image.Height, colours);
            Raylib.UnloadImage(image);
            return pixels;
        }

        // Pixels whose colour differs by more than a rasteriser's rounding; every pixel when the sizes differ.
        public int Differing(Pixels other)
        {
            if (other.Size != Size)
                return width * height;
            var count = 0;
            for (var i = 0; i < colours.Length; i++)
            {
                var (a, b) = (colours[i], other.At(i));
                if (Math.Abs(a.R - b.R) > 2 || Math.Abs(a.G - b.G) > 2 || Math.Abs(a.B - b.B) > 2)
                    count++;
            }
            return count;
        }

        private (int, int) Size => (width, height);

        private Color At(int i) => colours[i];

        // The most common colour of the box is the background; the pixel farthest from it in luminance is the text.
        public double Contrast(int x, int y, int w, int h)
        {
            var counts = new Dictionary<int, int>();
            for (var row = Math.Max(0, y); row < Math.Min(height, y + h); row++)
                for (var col = Math.Max(0, x); col < Math.Min(width, x + w); col++)
                {
                    var c = colours[row * width + col];
                    var key = c.R << 16 | c.G << 8 | c.B;
                    counts[key] = counts.GetValueOrDefault(key) + 1;
                }
            if (counts.Count == 0)
                return 1;
            var background = Luminance(counts.MaxBy(p => p.Value).Key);
            var text = counts.Keys.Select(Luminance).MaxBy(l => Math.Abs(l - background));
            return (Math.Max(background, text) + 0.05) / (Math.Min(background, text) + 0.05);
        }

        private static double Luminance(int rgb) =>
            0.2126 * Linear(rgb >> 16 & 0xFF) + 0.7152 * Linear(rgb >> 8 & 0xFF) + 0.0722 * Linear(rgb & 0xFF);

        private static double Linear(int channel)
        {
            var c = channel / 255.0;
            return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        }
    }
}

/// <summary>A test of a rendered gallery: skipped unless CODECAREER_GALLERY names its folder.</summary>
public sealed class GalleryFactAttribute : FactAttribute
{
    /// <summary>The rendered gallery's folder, if one is given.</summary>
    public static string? Folder => Environment.GetEnvironmentVariable("CODECAREER_GALLERY") is { Length: > 0 } f ? f : null;

    public GalleryFactAttribute()
    {
        if (Folder is null)
            Skip = "no rendered gallery: set CODECAREER_GALLERY to its folder";
    }
}
