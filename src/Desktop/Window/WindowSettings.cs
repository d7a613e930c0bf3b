using System.Text.Json;
using CodeCareer.Platform.Services;

namespace CodeCareer.Desktop.Window;

/// <summary>The window's remembered choices, kept in window.json beside the save.</summary>
internal sealed record WindowSettings(bool Fullscreen)
{
    private const string FileName = "window.json";

    /// <summary>Reads the settings; a missing file gives the defaults, a broken one the defaults and a log line.</summary>
    public static WindowSettings Load(string folder, IDebugLog log)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            return new WindowSettings(Fullscreen: false);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var fullscreen = doc.RootElement.TryGetProperty("fullscreen", out var value) && value.ValueKind == JsonValueKind.True;
            return new WindowSettings(fullscreen);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Log($"Window settings {path} cannot be read, using defaults: {e.Message}");
            return new WindowSettings(Fullscreen: false);
        }
    }

    /// <summary>Writes the settings; a failure is logged, not fatal.</summary>
    public void Save(string folder, IDebugLog log)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            File.WriteAllText(path, Fullscreen ? "{ \"fullscreen\": true }\n" : "{ \"fullscreen\": false }\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"Window settings {path} cannot be written: {e.Message}");
        }
    }
}
