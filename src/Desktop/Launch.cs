using System.CommandLine;
using System.Data.Common;
using System.Diagnostics;
using CodeCareer.Desktop.Text;
using CodeCareer.Desktop.Window;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;

namespace CodeCareer.Desktop;

/// <summary>
/// Starts the game quickly: opening a window is the slowest step, so it runs first, hidden, on the
/// main thread, while workers read the command line, open the save, build the game host, rasterise
/// the fonts, compile the code and load SQLite. Arguments that only ask for help or the version open no window.
/// </summary>
internal static class Launch
{
    /// <summary>The main screen's line when the game could not be saved; the store keeps the changes and tries again at the next save.</summary>
    private const string SaveFailedNotice = "The game could not be saved; it will try again.";

    public static int Run(string[] args)
    {
        var timings = StartupTimings.Begin();
        RaylibLog.Install();
        var early = !CommandLine.MayOnlyPrint(args);
        var content = GameHost.DefaultContentFolder;
        var fonts = early ? FontSet.StartLoading(content) : null;
        if (early)
        {
            Warmup.Compile(typeof(Launch).Assembly, typeof(GameHost).Assembly, typeof(SceneDataException).Assembly);
            Warmup.Sqlite();
        }
        var preparing = Task.Run(() => Prepare(args, content));
        var window = early ? AppWindow.Open() : null;
        var prepared = preparing.GetAwaiter().GetResult();
        timings.Mark("window init", $"meanwhile on workers: command line, save and scene in {prepared.Milliseconds:F0} ms");
        if (prepared.GalleryFolder is { } gallery)
            return RunGallery(gallery, window, fonts ?? FontSet.StartLoading(content));
        if (prepared.Game is not { } game)
        {
            window?.Dispose();
            return prepared.ExitCode ?? prepared.Parsed.Invoke();
        }
        if (game.Options.ListPaths)
            return ListPaths(game);
        window ??= AppWindow.Open();
        if (window is null)
        {
            game.Log.Log("The window cannot open: no display");
            game.Log.Dispose();
            return 1;
        }
        return GameWindow.Run(game, window, fonts ?? FontSet.StartLoading(content), timings);
    }

    private static int RunGallery(string folder, AppWindow? window, FontSet.Pending fonts)
    {
        window ??= AppWindow.Open();
        if (window is null)
        {
            Console.Error.WriteLine("The gallery needs a display (try xvfb-run).");
            return 1;
        }
        using var windowOwner = window;
        var log = new MemoryLog();
        using var fontSet = fonts.Finish(log);
        return Gallery.GalleryRun.Run(folder, window, fontSet, log);
    }

    // Plays the script on the save and prints what can be pressed; the save is closed unflushed, so nothing is kept.
    private static int ListPaths(ReadyGame game)
    {
        using var log = game.Log;
        using var save = game.Save;
        if (game.Options.Script is { } script && !ScreenshotScript.Run(game.Host, script, log))
            return 1;
        Console.Out.WriteLine($"# {game.Host.Runtime.Current?.Name}: buttons and fields on screen");
        foreach (var path in ScreenshotScript.ListPaths(game.Host))
            Console.Out.WriteLine(path);
        return 0;
    }

    private static Prepared Prepare(string[] args, string content)
    {
        var started = Stopwatch.GetTimestamp();
        var commandLine = new CommandLine();
        var parsed = commandLine.Parse(args);
        if (!CommandLine.StartsGame(parsed))
            return new Prepared(parsed, null, null, 0);
        var options = commandLine.Read(parsed);
        if (options.GalleryFolder is { } gallery)
            return new Prepared(parsed, null, null, 0, gallery);
        var folder = options.DataFolder;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The save folder {folder} cannot be created: {e.Message}");
            return new Prepared(parsed, null, 1, 0);
        }
        var log = FileDebugLog.Open(folder);
        RaylibLog.Attach(log);
        try
        {
            var save = SaveStore.Open(options.SavePath, log);
            var host = GameHost.Create(save.Store, options.Seed, log, content);
            host.Runtime.Notice = save.Notice;
            save.WhenSaveFails(() => host.Runtime.Notice = SaveFailedNotice);
            save.WhenSaveRecovers(() =>
            {
                if (host.Runtime.Notice == SaveFailedNotice)
                    host.Runtime.Notice = "";
            });
            var game = new ReadyGame(options, log, save, host, WindowSettings.Load(folder, log));
            return new Prepared(parsed, game, null, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        catch (Exception e) when (e is IOException or DbException or SceneDataException or WiringException)
        {
            log.Log($"The game cannot start: {e.Message}");
            log.Dispose();
            return new Prepared(parsed, null, 1, 0);
        }
    }

    /// <summary>What the worker made of the command line: a game ready to run, or an exit code, or a parse to print.</summary>
    private sealed record Prepared(ParseResult Parsed, ReadyGame? Game, int? ExitCode, double Milliseconds, string? GalleryFolder = null);
}

/// <summary>A game prepared to run: its options, log, save and host, and the window's remembered settings.</summary>
internal sealed record ReadyGame(LaunchOptions Options, FileDebugLog Log, OpenedSave Save, GameHost Host, WindowSettings Settings);
