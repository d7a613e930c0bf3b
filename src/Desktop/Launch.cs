using System.CommandLine;
using System.Data.Common;
using System.Diagnostics;
using CodeCareer.Desktop.Text;
using CodeCareer.Desktop.Transfer;
using CodeCareer.Desktop.Window;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Save;
using CodeCareer.Text;

namespace CodeCareer.Desktop;

/// <summary>
/// Starts the game quickly: opening a window is the slowest step, so it runs first, hidden, on the
/// main thread, while workers read the command line, open the save, build the game host, rasterise
/// the fonts, compile the code and load SQLite. Arguments that may ask for something without a window
/// (help, the version, the paths, a save's export or import) open none. A path that cannot be used is
/// refused before anything is opened or renamed. A start that fails says why in one line, on stderr,
/// in the log and in a small window.
/// </summary>
internal static class Launch
{
    public static int Run(string[] args)
    {
        var timings = StartupTimings.Begin();
        RaylibLog.Install();
        var early = !CommandLine.MayOpenNoWindow(args);
        var content = GameHost.DefaultContentFolder;
        // Opening the window keeps the main thread longest, so it starts at once; a thread of its own
        // sets the workers going meanwhile.
        var workers = new Workers(args, content, early);
        var window = early ? AppWindow.Open() : null;
        var (fonts, preparing) = workers.Started();
        // The main face's texture is made while the workers finish preparing.
        if (window is not null)
        {
            fonts?.UploadAhead();
            window.WarmUp();
        }
        var prepared = preparing.GetAwaiter().GetResult();
        timings.Mark("window init and fonts", $"meanwhile on workers: command line, save and scene in {prepared.Milliseconds:F0} ms");
        if (prepared.ExitCode is { } done)
        {
            window?.Dispose();
            return done;
        }
        if (prepared.GalleryFolder is { } gallery)
            return RunGallery(gallery, window, fonts ?? FontSet.StartLoading(content));
        if (prepared.Game is not { } game)
        {
            if (prepared.Failure is { } failure)
            {
                if (window is not null && fonts is not null && failure.ShowWindow)
                {
                    using var fontSet = fonts.Finish(failure.Log);
                    FatalErrorWindow.Show(failure.Message, failure.Ok, fontSet);
                }
                failure.Log.Dispose();
            }
            window?.Dispose();
            return prepared.Failure is null ? prepared.Parsed.Invoke() : 1;
        }
        if (game.Options.ListPaths)
            return ListPaths(game);
        window ??= AppWindow.Open();
        if (window is null)
        {
            game.Log.Log(new LaunchMessages(content, game.Save.Store.GetInt(SaveKeys.LanguageId)).Text(TextKeys.LaunchNoDisplay), LogLevel.Error);
            game.Save.Dispose();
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
        using var signals = ShutdownSignals.Listen(_ => { });
        if (game.Options.Script is { } script && (!ScreenshotScript.Run(game.Host, script, log, () => signals.Requested) || signals.Requested))
            return 1;
        Console.Out.WriteLine($"# {game.Host.Runtime.Current?.Name}: buttons and fields on screen");
        foreach (var path in ScreenshotScript.ListPaths(game.Host))
            Console.Out.WriteLine(path);
        return 0;
    }

    private static Prepared Prepare(string[] args, string content, Task? contentChecked)
    {
        var started = Stopwatch.GetTimestamp();
        var commandLine = new CommandLine();
        var parsed = commandLine.Parse(args);
        if (!CommandLine.StartsGame(parsed))
            return new Prepared(parsed, null, null, 0);
        // The gallery plays on saves of its own, in memory: the player's save is not opened.
        // Its hosts must not run beside the check's host, whose outcome it does not need.
        if (commandLine.GalleryFolder(parsed) is { } gallery)
        {
            if (contentChecked is not null)
                Task.WaitAny(contentChecked);
            if (PathChecks.OutputFolder(gallery) is { } problem)
                return Refused(parsed, $"The gallery cannot be rendered into {gallery}: {problem}.");
            return new Prepared(parsed, null, null, 0, gallery);
        }
        if (commandLine.ScreenshotFile(parsed) is { } shot && PathChecks.OutputFile(shot) is { } unwritable)
            return Refused(parsed, $"The screenshot cannot be written to {shot}: {unwritable}.");
        var messages = new LaunchMessages(content, LaunchMessages.SystemLanguage());
        var showWindow = !commandLine.TakesScreenshot(parsed);
        if (commandLine.SavePath(parsed) is not { } savePath)
        {
            var home = $"HOME={LaunchOptions.Home}";
            return Fail(parsed, FileDebugLog.ConsoleOnly(), messages, messages.Text(TextKeys.LaunchNoHome, home), home, showWindow);
        }
        var (checkedSave, refusal) = PathChecks.Save(savePath);
        if (refusal is not null)
        {
            // What stands there, in the log's words, when the player's line does not say it.
            var line = messages.Text(refusal.Key, refusal.Path, refusal.Detail);
            return Fail(parsed, FileDebugLog.ConsoleOnly(), messages, line, refusal.Detail.Length > 0 ? refusal.Detail : line, showWindow);
        }
        if (Transfer(commandLine, parsed, checkedSave!) is { } transferred)
            return new Prepared(parsed, null, null, 0, ExitCode: transferred);
        // Beside the opening of the save; the game's own host is built only once it has passed.
        contentChecked ??= ContentCheck.Start(content);
        var options = commandLine.Read(parsed, checkedSave!);
        var folder = options.DataFolder;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(parsed, FileDebugLog.ConsoleOnly(), messages, messages.Text(TextKeys.LaunchSaveNotWritable, folder), e.Message, showWindow);
        }
        var log = FileDebugLog.Open(folder);
        RaylibLog.Attach(log);
        StaleImports.Clean(folder, log);
        OpenedSave? save = null;
        try
        {
            save = SaveStore.Open(options.SavePath, log);
            messages = new LaunchMessages(content, save.Store.GetInt(SaveKeys.LanguageId));
            contentChecked.GetAwaiter().GetResult();
            var host = GameHost.Create(save.Store, options.Seed, log, content, TimeProvider.System,
                new FolderSaveExchange(folder, TimeProvider.System, log));
            host.Runtime.Notice = save.Notice;
            // The store keeps a failed save's changes and tries again at the next save.
            save.WhenSaveFails(() => host.Runtime.Notice = PlatformNotice.SaveFailed);
            save.WhenSaveRecovers(() =>
            {
                if (host.Runtime.Notice == PlatformNotice.SaveFailed)
                    host.Runtime.Notice = PlatformNotice.None;
            });
            var game = new ReadyGame(options, log, save, host, WindowSettings.Load(folder, log));
            return new Prepared(parsed, game, null, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        catch (Exception e) when (e is IOException or DbException or SceneDataException or WiringException)
        {
            save?.Dispose();
            var message = e switch
            {
                SaveUnavailableException { Problem: SaveProblem.InUse } u => messages.Text(TextKeys.LaunchSaveInUse, u.Where),
                SaveUnavailableException { Problem: SaveProblem.IsFolder } u => messages.Text(TextKeys.LaunchSaveIsFolder, u.Where),
                SaveUnavailableException u => messages.Text(TextKeys.LaunchSaveNotWritable, u.Where),
                SceneDataException or WiringException => messages.Text(TextKeys.LaunchContentBroken, detail: e.Message),
                _ => messages.Text(TextKeys.LaunchSaveUnreadable, options.SavePath, e.Message),
            };
            return Fail(parsed, log, messages, message, e.Message, showWindow);
        }
    }

    // An export or an import of the save, when the parse asks for one: its exit code.
    private static int? Transfer(CommandLine commandLine, ParseResult parsed, string save)
    {
        var (export, import) = (commandLine.ExportFile(parsed), commandLine.ImportFile(parsed));
        if (export is null && import is null)
            return null;
        var folder = Path.GetDirectoryName(save)!;
        using var log = Directory.Exists(folder) ? FileDebugLog.Open(folder) : FileDebugLog.ConsoleOnly();
        return export is not null
            ? SaveTransfer.Export(save, export, log, Console.Out, Console.Error)
            : SaveTransfer.Import(save, import!, log, TimeProvider.System, Console.Out, Console.Error);
    }

    // A path on the command line that cannot be used: one line on stderr, and the exit code 1.
    private static Prepared Refused(ParseResult parsed, string line)
    {
        Console.Error.WriteLine(line);
        return new Prepared(parsed, null, null, 0, ExitCode: 1);
    }

    /// <summary>A start that cannot go on: the player's line on stderr and in the log (with the technical cause when it says more).</summary>
    private static Prepared Fail(ParseResult parsed, FileDebugLog log, LaunchMessages messages, string message, string cause, bool showWindow)
    {
        log.Log(message.Contains(cause, StringComparison.Ordinal) ? $"The game cannot start: {message}" : $"The game cannot start: {message} ({cause})", LogLevel.Error);
        return new Prepared(parsed, null, new Failure(log, message, messages.Text(TextKeys.OkButton), showWindow), 0);
    }

    /// <summary>
    /// The launch's work beside the window's opening, on workers: the fonts' rasterising, the content
    /// check (the longest, so it starts first), the head starts, and the preparing of the game.
    /// </summary>
    private sealed class Workers
    {
        private readonly Thread _starter;
        private FontSet.Pending? _fonts;
        private Task<Prepared>? _preparing;

        public Workers(string[] args, string content, bool early)
        {
            _starter = new Thread(() =>
            {
                var contentChecked = early ? ContentCheck.Start(content) : null;
                _fonts = early ? FontSet.StartLoading(content) : null;
                if (early)
                    Warmup.Start(typeof(Launch).Assembly, typeof(GameHost).Assembly, typeof(SceneDataException).Assembly);
                _preparing = Task.Run(() => Prepare(args, content, contentChecked));
            }) { Name = "launch starter" };
            _starter.Start();
        }

        /// <summary>The fonts being rasterised (none when the launch may only print) and the game being prepared.</summary>
        public (FontSet.Pending? Fonts, Task<Prepared> Preparing) Started()
        {
            _starter.Join();
            return (_fonts, _preparing!);
        }
    }

    /// <summary>What the worker made of the command line: a game ready to run, a failed start, the gallery, a parse to print, or work done with its exit code.</summary>
    private sealed record Prepared(ParseResult Parsed, ReadyGame? Game, Failure? Failure, double Milliseconds, string? GalleryFolder = null, int? ExitCode = null);

    /// <summary>Why the start failed, in the player's words, and whether to show it in a window (not for a scripted screenshot).</summary>
    private sealed record Failure(FileDebugLog Log, string Message, string Ok, bool ShowWindow);
}

/// <summary>A game prepared to run: its options, log, save and host, and the window's remembered settings.</summary>
internal sealed record ReadyGame(LaunchOptions Options, FileDebugLog Log, OpenedSave Save, GameHost Host, WindowSettings Settings);
