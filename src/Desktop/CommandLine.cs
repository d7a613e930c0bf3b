using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace CodeCareer.Desktop;

/// <summary>The command line: its options, and what a parse of them asks for.</summary>
internal sealed class CommandLine
{
    private static readonly string[] WindowlessTokens = ["-h", "--help", "-?", "/?", "/h", "--version", "--list-paths", "--export-save", "--import-save"];

    private readonly Option<string?> _save = new("--save")
    {
        Description = "The save file; the log and window settings are kept beside it [default: $XDG_DATA_HOME/codecareer/save.db, or ~/.local/share/codecareer/save.db]",
        HelpName = "PATH",
    };

    private readonly Option<int?> _seed = new("--seed")
    {
        Description = "Seed of the game's random source [default: from the clock]",
        HelpName = "N",
    };

    private readonly Option<string?> _screenshot = new("--screenshot")
    {
        Description = "Render the frames given by --frames, save the canvas as a PNG to FILE and exit",
        HelpName = "FILE",
    };

    private readonly Option<int> _frames = new("--frames")
    {
        Description = "Frames to render before the screenshot",
        HelpName = "N",
        DefaultValueFactory = _ => 30,
    };

    private readonly Option<string?> _script = new("--script")
    {
        Description = "Steps played before the screenshot's frames (or --list-paths): \"press PATH\" (waits up to 2 s for it), \"press? PATH\", \"key NAME\", \"scroll PATH ROWS\", \"wait SECONDS\", separated by ';'",
        HelpName = "STEPS",
    };

    private readonly Option<bool> _timings = new("--timings")
    {
        Description = "Print the launch-to-first-frame time and its phases; with --screenshot also the frame time (median, 95th percentile)",
    };

    private readonly Option<bool> _uncapped = new("--uncapped") { Description = "Draw as fast as the machine can: no frame cap, no vsync" };

    private readonly Option<string?> _gallery = new("--gallery")
    {
        Description = "Render every screen and state in each of the four languages into DIR as <screen>-<language>.png and exit (the save is not touched)",
        HelpName = "DIR",
    };

    private readonly Option<bool> _listPaths = new("--list-paths")
    {
        Description = "Print the paths of the buttons and fields on screen, after --script if given, and exit without saving",
    };

    private readonly Option<string?> _exportSave = new("--export-save")
    {
        Description = "Write every stored value of the save to FILE (versioned JSON with a checksum) and exit; the save is not changed",
        HelpName = "FILE",
    };

    private readonly Option<string?> _importSave = new("--import-save")
    {
        Description = "Check FILE whole, then make it the save, keeping the replaced save beside it, and exit; a bad file changes nothing",
        HelpName = "FILE",
    };

    private readonly RootCommand _root;

    public CommandLine()
    {
        // A value that is not a number at all is reported by the parser itself.
        _frames.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && int.TryParse(token.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var frames) && frames < 1)
                result.AddError("--frames must be at least 1.");
        });
        foreach (var path in (Option<string?>[])[_save, _screenshot, _gallery, _exportSave, _importSave])
            path.Validators.Add(NamesAPath);
        _script.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && ScreenshotScript.Problem(token.Value) is { } problem)
                result.AddError($"--script: {problem}.");
        });
        _root = new RootCommand("CodeCareer: a tapping and idle career game for programmers.")
        {
            _save, _seed, _screenshot, _frames, _script, _timings, _uncapped, _gallery, _listPaths, _exportSave, _importSave,
        };
        _root.Validators.Add(result =>
        {
            if (result.GetResult(_frames) is { Implicit: false } && result.GetValue(_screenshot) is null)
                result.AddError("--frames needs --screenshot.");
            if (result.GetValue(_script) is not null && result.GetValue(_screenshot) is null && !result.GetValue(_listPaths))
                result.AddError("--script needs --screenshot or --list-paths.");
            if (result.GetValue(_gallery) is not null && (result.GetValue(_screenshot) is not null || result.GetValue(_listPaths)))
                result.AddError("--gallery goes alone.");
            var transfers = (result.GetValue(_exportSave) is null ? 0 : 1) + (result.GetValue(_importSave) is null ? 0 : 1);
            var plays = result.GetValue(_screenshot) is not null || result.GetValue(_listPaths) || result.GetValue(_gallery) is not null;
            if (transfers > 1 || (transfers == 1 && plays))
                result.AddError("--export-save and --import-save go alone (with --save).");
        });
    }

    // An empty path, or one with a character no path may hold, names no file.
    private static void NamesAPath(OptionResult result)
    {
        if (result.Tokens is [var token] && (string.IsNullOrWhiteSpace(token.Value) || token.Value.Contains('\0', StringComparison.Ordinal)))
            result.AddError($"{result.Option.Name} needs a path.");
    }

    /// <summary>True when the arguments may ask for something without a window (help, version, the paths, a save's export or import), so that none should open before they are read.</summary>
    public static bool MayOpenNoWindow(string[] args)
    {
        // A plain loop: this runs on the main thread before the window starts opening.
        foreach (var arg in args)
            if (Array.IndexOf(WindowlessTokens, arg) >= 0 || arg.StartsWith("--export-save=", StringComparison.Ordinal) || arg.StartsWith("--import-save=", StringComparison.Ordinal))
                return true;
        return false;
    }

    public ParseResult Parse(string[] args) => _root.Parse(args);

    /// <summary>The parse asks to play: no errors, no help or version.</summary>
    public static bool StartsGame(ParseResult parsed) => parsed.Errors.Count == 0 && parsed.Action is null;

    /// <summary>The parse asks for a screenshot: a scripted run, with no one to read a message window.</summary>
    public bool TakesScreenshot(ParseResult parsed) => ScreenshotFile(parsed) is not null;

    /// <summary>The file the parse asks the screenshot to be written to, if any.</summary>
    public string? ScreenshotFile(ParseResult parsed) => parsed.GetValue(_screenshot);

    /// <summary>The folder the parse asks the gallery to be rendered into, if any.</summary>
    public string? GalleryFolder(ParseResult parsed) => parsed.GetValue(_gallery);

    /// <summary>The file the parse asks the save to be exported to, if any.</summary>
    public string? ExportFile(ParseResult parsed) => parsed.GetValue(_exportSave);

    /// <summary>The file the parse asks the save to be imported from, if any.</summary>
    public string? ImportFile(ParseResult parsed) => parsed.GetValue(_importSave);

    /// <summary>The save the parse asks for, or the default one; null when there is no home folder to keep the default in.</summary>
    public string? SavePath(ParseResult parsed) =>
        parsed.GetValue(_save) ?? LaunchOptions.DefaultSavePath(LaunchOptions.Home, Environment.GetEnvironmentVariable("XDG_DATA_HOME"));

    /// <summary>The options of a parse that starts the game, with its save at <paramref name="savePath"/>.</summary>
    public LaunchOptions Read(ParseResult parsed, string savePath) => new(
        savePath,
        parsed.GetValue(_seed) ?? LaunchOptions.ClockSeed(),
        parsed.GetValue(_screenshot),
        parsed.GetValue(_frames),
        parsed.GetValue(_script),
        parsed.GetValue(_timings),
        parsed.GetValue(_uncapped),
        parsed.GetValue(_listPaths));
}
