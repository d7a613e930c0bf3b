namespace CodeCareer.Desktop;

/// <summary>What the command line asked for.</summary>
/// <param name="SavePath">The save file; the log and the window settings live beside it.</param>
/// <param name="Seed">The seed of the game's random source.</param>
/// <param name="ScreenshotPath">When set, render <paramref name="Frames"/> frames, write the canvas here as PNG and exit.</param>
/// <param name="Frames">Frames rendered before the screenshot.</param>
/// <param name="Script">Steps played on the game before the screenshot's frames.</param>
/// <param name="Timings">Print the launch-to-first-frame time and its phases, and the frame times of a screenshot run.</param>
/// <param name="Uncapped">No frame cap and no vsync.</param>
/// <param name="ListPaths">Print the paths of the buttons and fields on screen (after the script) and exit.</param>
internal sealed record LaunchOptions(string SavePath, int Seed, string? ScreenshotPath, int Frames, string? Script, bool Timings, bool Uncapped,
    bool ListPaths = false)
{
    /// <summary>The folder of the save, the log and the window settings.</summary>
    public string DataFolder => Path.GetDirectoryName(Path.GetFullPath(SavePath))!;

    /// <summary>The home folder as the environment gives it: $HOME, or the account's home when HOME is unset.</summary>
    public static string Home =>
        Environment.GetEnvironmentVariable("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);

    /// <summary>
    /// $XDG_DATA_HOME/codecareer/save.db, or ~/.local/share/codecareer/save.db when the variable is
    /// unset or not an absolute path (relative values are invalid by the XDG rules). Always absolute:
    /// null when neither is usable (no absolute XDG_DATA_HOME, and a home that is unset, relative or
    /// missing), so that the save is never made relative to whatever folder the game started in.
    /// </summary>
    public static string? DefaultSavePath(string? home, string? xdgDataHome)
    {
        string dataHome;
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome))
            dataHome = xdgDataHome;
        else if (!string.IsNullOrEmpty(home) && Path.IsPathFullyQualified(home) && Directory.Exists(home))
            dataHome = Path.Combine(home, ".local", "share");
        else
            return null;
        return Path.Combine(dataHome, "codecareer", "save.db");
    }

    /// <summary>A seed from the wall clock, for a launch without --seed.</summary>
    public static int ClockSeed()
    {
        var ticks = DateTime.UtcNow.Ticks;
        return unchecked((int)ticks ^ (int)(ticks >> 32));
    }
}
