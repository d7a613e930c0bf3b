namespace CodeCareer.Desktop;

/// <summary>What the command line asked for.</summary>
/// <param name="SavePath">The save file; the log and the window settings live beside it.</param>
/// <param name="Seed">The seed of the game's random source.</param>
/// <param name="ScreenshotPath">When set, render <paramref name="Frames"/> frames, write the canvas here as PNG and exit.</param>
/// <param name="Frames">Frames rendered before the screenshot.</param>
/// <param name="Script">Steps played on the game before the screenshot's frames.</param>
/// <param name="Timings">Print the launch-to-first-frame time and its phases, and the frame times of a screenshot run.</param>
/// <param name="Uncapped">No frame cap and no vsync.</param>
internal sealed record LaunchOptions(string SavePath, int Seed, string? ScreenshotPath, int Frames, string? Script, bool Timings, bool Uncapped)
{
    /// <summary>The folder of the save, the log and the window settings.</summary>
    public string DataFolder => Path.GetDirectoryName(Path.GetFullPath(SavePath))!;

    /// <summary>
    /// $XDG_DATA_HOME/codecareer/save.db, or ~/.local/share/codecareer/save.db when the variable is
    /// unset or not an absolute path (relative values are invalid by the XDG rules).
    /// </summary>
    public static string DefaultSavePath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(dataHome, "codecareer", "save.db");
    }

    /// <summary>A seed from the wall clock, for a launch without --seed.</summary>
    public static int ClockSeed()
    {
        var ticks = DateTime.UtcNow.Ticks;
        return unchecked((int)ticks ^ (int)(ticks >> 32));
    }
}
