using System.Globalization;
using System.Text.Json;
using CodeCareer.Platform.Services;

namespace CodeCareer.Desktop.Window;

/// <summary>
/// The window's remembered choices, kept in window.json beside the save: fullscreen or not, and the
/// size the player left the window at (0 × 0 when there is none yet) and where (none yet: centred).
/// </summary>
internal sealed record WindowSettings(bool Fullscreen, int Width = 0, int Height = 0)
{
    /// <summary>The window's top-left corner on the desktop when it was left, if known.</summary>
    public (int X, int Y)? Position { get; init; }

    /// <summary>The largest window the game opens at unasked.</summary>
    public const int MaxStartWidth = 540;

    /// <summary>The height of <see cref="MaxStartWidth"/>, in the canvas's 9:16.</summary>
    public const int MaxStartHeight = 960;

    /// <summary>The smallest window that can be asked for.</summary>
    public const int MinWidth = 180;

    /// <summary>The height of <see cref="MinWidth"/>.</summary>
    public const int MinHeight = 320;

    /// <summary>The share of the monitor's height a new window takes at most.</summary>
    public const double MonitorShare = 0.85;

    private const string FileName = "window.json";

    /// <summary>A remembered size is there.</summary>
    public bool HasSize => Width > 0 && Height > 0;

    /// <summary>
    /// The size a window opens at on a monitor <paramref name="monitorHeight"/> pixels high when none is
    /// remembered: the largest exact 9:16 within 85 % of that height, at most 540×960, at least 180×320.
    /// </summary>
    public static (int Width, int Height) FitWindow(int monitorHeight)
    {
        var steps = (int)Math.Floor(monitorHeight * MonitorShare / 16);
        steps = Math.Clamp(steps, MinHeight / 16, MaxStartHeight / 16);
        return (9 * steps, 16 * steps);
    }

    /// <summary>
    /// The size to open at: the remembered one, kept within the monitor, or <see cref="FitWindow"/>.
    /// An unknown monitor (0 × 0) limits nothing.
    /// </summary>
    public (int Width, int Height) StartSize(int monitorWidth, int monitorHeight)
    {
        if (!HasSize)
            return FitWindow(monitorHeight > 0 ? monitorHeight : MaxStartHeight * 2);
        var maxWidth = monitorWidth > 0 ? Math.Max(monitorWidth, MinWidth) : int.MaxValue;
        var maxHeight = monitorHeight > 0 ? Math.Max(monitorHeight, MinHeight) : int.MaxValue;
        return (Math.Clamp(Width, MinWidth, maxWidth), Math.Clamp(Height, MinHeight, maxHeight));
    }

    /// <summary>Reads the settings; a missing file gives the defaults, a broken one the defaults and a log line.</summary>
    public static WindowSettings Load(string folder, IDebugLog log)
    {
        var path = Path.Combine(folder, FileName);
        var kind = FileKinds.Followed(Path.GetFullPath(path)).Kind;
        if (kind == FileKind.Missing)
            return new WindowSettings(Fullscreen: false);
        // Reading a pipe waits for a writer: the launch would hang.
        if (kind is not (FileKind.Regular or FileKind.Unknown))
        {
            log.Log($"Window settings {path} is {FileKinds.Describe(kind)}, not a regular file; using defaults", LogLevel.Warning);
            return new WindowSettings(Fullscreen: false);
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new JsonException("not an object");
            var fullscreen = root.TryGetProperty("fullscreen", out var value) && value.ValueKind == JsonValueKind.True;
            var width = Dimension(root, "width");
            var height = Dimension(root, "height");
            // A size comes whole or not at all, and so does a place.
            var settings = width > 0 && height > 0 ? new WindowSettings(fullscreen, width, height) : new WindowSettings(fullscreen);
            return Coordinate(root, "x") is { } x && Coordinate(root, "y") is { } y ? settings with { Position = (x, y) } : settings;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Log($"Window settings {path} cannot be read, using defaults: {e.Message}", LogLevel.Warning);
            return new WindowSettings(Fullscreen: false);
        }
    }

    /// <summary>Writes the settings aside and renames them into place; a failure is logged, not fatal, and leaves the old file whole.</summary>
    public void Save(string folder, IDebugLog log)
    {
        var path = Path.Combine(folder, FileName);
        var text = string.Create(CultureInfo.InvariantCulture,
            $"{{ \"fullscreen\": {(Fullscreen ? "true" : "false")}, \"width\": {Width}, \"height\": {Height}{PositionText} }}\n");
        try
        {
            AsideWrite.Write(path, System.Text.Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"Window settings {path} cannot be written: {e.Message}", LogLevel.Warning);
        }
    }

    private string PositionText => Position is var (x, y) ? string.Create(CultureInfo.InvariantCulture, $", \"x\": {x}, \"y\": {y}") : "";

    // A whole number of pixels within 100,000 either way of the desktop's origin; anything else counts as no place.
    private static int? Coordinate(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number
            && value.TryGetInt32(out var n) && n is >= -100_000 and <= 100_000 ? n : null;

    // A whole number of pixels from 1 to 100,000; anything else counts as no size.
    private static int Dimension(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number
            && value.TryGetInt32(out var n) && n is > 0 and <= 100_000 ? n : 0;
}
