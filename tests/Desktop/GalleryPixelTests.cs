using System.Text.Json;
using CodeCareer.Desktop.Art;
using CodeCareer.Desktop.Gallery;
using CodeCareer.Desktop.Rendering;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;
using Raylib_cs;

namespace CodeCareer.Tests.Desktop;

/// <summary>
/// Reads a rendered gallery (the folder named by CODECAREER_GALLERY, as CI renders it): measures every text
/// of every picture from the pixels (its contrast against what lies behind it and its size), measures how
/// much of each panel is bare, and compares the main states with their reference pictures in tests/reference.
/// </summary>
public class GalleryPixelTests
{
    private const float ReadableContrast = 4.5f;
    private const float LargeContrast = 3f;
    private const float LargeText = 24;
    private const float SmallestText = 20;

    // A panel may leave at most this share of its box bare.
    private const double MostEmpty = 0.25;

    // The side of the squares that bare space is measured in, in picture pixels: wider than a margin or a gap between rows.
    private const int Block = 40;

    // Objects drawn with the panel picture at least this large are panels (menus, dialogs' cards); smaller ones are rows and chips.
    private const float PanelWidth = CodeCareer.Scenes.Layout.CanvasWidth / 2;
    private const float PanelHeight = 240;

    // Panels still over the share when it was first measured, by gallery screen and panel (the dialogs' cards,
    // the shift's code panel, the shops and the site's panels); an entry goes once its panel is filled. Any
    // other panel over the share fails.
    private static readonly HashSet<string> StillEmpty = new(StringComparer.Ordinal)
    {
        "project-shift WebWork/Code",
        "shift WebWork/Code",
        "shift-answered WebWork/Code",
        "first-order-help WebWork/Code",
        "bonus WebWork/Code",
        "loading-pause WebWork/Code",
        "shift-furnished WebWork/Code",
        "project-shift-answered WebWork/Code",
    };

    [GalleryFact]
    public void No_panel_leaves_more_than_a_quarter_of_its_box_bare()
    {
        var found = new List<string>();
        foreach (var entry in GalleryEntries.All)
        {
            foreach (var language in GalleryDriver.Languages)
            {
                var name = $"{entry.Screen}-{language.Code}";
                var host = GalleryDriver.Reach(entry, language, new MemoryLog());
                var pixels = Pixels.Load(Path.Combine(GalleryFactAttribute.Folder!, name + ".png"));
                var used = OpenLists(host).ToList();
                foreach (var (path, box, fill) in Panels(host))
                {
                    var bare = pixels.ShareOfFill(box, Palette.Of(fill), used);
                    if (bare > MostEmpty)
                        found.Add($"{entry.Screen} {path}: {bare:P0} bare in {language.Code}");
                }
            }
        }
        var faults = found.Where(f => !StillEmpty.Contains(f[..f.IndexOf(':', StringComparison.Ordinal)])).ToList();
        Console.WriteLine(found.Count + " panels over a quarter bare:\n" + string.Join('\n', found));
        Assert.True(faults.Count == 0, faults.Count + " panels more than a quarter bare:\n" + string.Join('\n', faults));
    }

    // The shown panels of a state, in picture pixels (the gallery draws the 720×1280 canvas at its own size),
    // less those that a panel drawn later mostly covers: what shows there is the later panel's.
    private static IEnumerable<(string Path, Rect Box, Rgba Fill)> Panels(GameHost host)
    {
        var layout = host.Runtime.Layout;
        var panels = new List<(string Path, Rect Box, Rgba Fill)>();
        for (var i = 0; i < layout.Count; i++)
        {
            var placed = layout[i];
            if (placed.Object.GetComponent<Picture>() is { PictureId: "panel", Tint.A: 255 } picture
                && placed.Object.GetComponent<InputBlocker>() is null && placed.Rect.Width >= PanelWidth && placed.Rect.Height >= PanelHeight)
                panels.Add((placed.Object.Path, placed.Rect, picture.Tint));
        }
        return panels.Where((p, i) => !panels.Skip(i + 1).Any(later => Overlap(p.Box, later.Box) > 0.75 * p.Box.Width * p.Box.Height));
    }

    private static float Overlap(Rect a, Rect b) =>
        MathF.Max(0, MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X))
        * MathF.Max(0, MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y));

    // An open drop-down's list, drawn over everything in the panels' colour, is content, not bare panel.
    private static IEnumerable<Rect> OpenLists(GameHost host)
    {
        var layout = host.Runtime.Layout;
        for (var i = 0; i < layout.Count; i++)
        {
            if (layout[i].Object.GetComponent<Dropdown>() is { Expanded: true, Options.Count: > 0 } list)
            {
                var (first, last) = (list.ItemRect(0), list.ItemRect(list.Options.Count - 1));
                yield return new Rect(first.X, first.Y, first.Width, last.Y + last.Height - first.Y);
            }
        }
    }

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

    [Fact]
    public void Bare_space_is_counted_in_whole_squares_of_the_panels_shaded_fill()
    {
        // Two squares by two in the panel's fill, shaded as the panel picture shades it; a letter's pixel in the
        // first square and an open list over the last leave two of the four bare.
        const int side = 2 * Block;
        var tint = new Color(38, 44, 62, 255);
        var top = Palette.Lighten(tint, 0.035f);
        var colours = new Color[side * side];
        for (var y = 0; y < side; y++)
            Array.Fill(colours, Palette.Lerp(top, tint, (float)y / side), y * side, side);
        colours[5 * side + 5] = new Color(236, 240, 248, 255);
        var pixels = new Pixels(side, side, colours);
        var box = new Rect(0, 0, side, side);
        Assert.Equal(0.75, pixels.ShareOfFill(box, tint, []));
        Assert.Equal(0.5, pixels.ShareOfFill(box, tint, [new Rect(Block + 4, Block + 4, 8, 8)]));
        // Another panel's colour is not this panel's fill.
        Assert.Equal(0, pixels.ShareOfFill(box, new Color(52, 60, 84, 255), []));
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

        // The share of the box that lies bare: squares of Block pixels wholly in the panel's own fill (its tint
        // at the foot, a shade lighter at the top, as the panel picture draws it, give or take a rasteriser's
        // rounding). A square with any content in it (a letter, a row, a dimming over it, or one of the
        // <paramref name="used"/> boxes) is not bare, so the margins and the gaps between rows count as used
        // and only open space counts.
        public double ShareOfFill(Rect box, Color tint, List<Rect> used)
        {
            var top = Palette.Lighten(tint, 0.035f);
            var (x0, y0) = (Math.Max(0, (int)MathF.Ceiling(box.X)), Math.Max(0, (int)MathF.Ceiling(box.Y)));
            var (columns, rows) = ((Math.Min(width, (int)(box.X + box.Width)) - x0) / Block, (Math.Min(height, (int)(box.Y + box.Height)) - y0) / Block);
            if (columns <= 0 || rows <= 0)
                return 0;
            var bare = 0;
            for (var row = 0; row < rows; row++)
            {
                for (var column = 0; column < columns; column++)
                {
                    var (left, upper) = (x0 + column * Block, y0 + row * Block);
                    if (!used.Exists(u => Overlap(u, new Rect(left, upper, Block, Block)) > 0) && Bare(left, upper))
                        bare++;
                }
            }
            return (double)bare / (columns * rows);

            bool Bare(int left, int upper)
            {
                for (var y = upper; y < upper + Block; y++)
                {
                    var fill = Palette.Lerp(top, tint, (y - box.Y) / box.Height);
                    for (var x = left; x < left + Block; x++)
                    {
                        var c = colours[y * width + x];
                        if (Math.Abs(c.R - fill.R) > 3 || Math.Abs(c.G - fill.G) > 3 || Math.Abs(c.B - fill.B) > 3)
                            return false;
                    }
                }
                return true;
            }
        }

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
