using CodeCareer.Desktop.Art;
using CodeCareer.Desktop.Rendering;
using CodeCareer.Desktop.Sound;
using CodeCareer.Desktop.Text;
using CodeCareer.Desktop.Window;
using CodeCareer.Platform.Services;
using CodeCareer.Scenes;

namespace CodeCareer.Desktop;

/// <summary>
/// The game in its window: each frame reads input, runs the host and draws the scene. Closing the
/// window, the window destroyed from outside, SIGTERM, SIGINT, SIGHUP or SIGQUIT end the loop (and a
/// script still playing), and the save is flushed on the way out; losing the display flushes it at once.
/// </summary>
internal static class GameWindow
{
    /// <summary>The longest frame handed to the game, so that a stall does not fast-forward it.</summary>
    private const double MaxFrameSeconds = 0.25;

    public static int Run(ReadyGame game, AppWindow window, FontSet.Pending fonts, StartupTimings timings)
    {
        var (options, log, host) = (game.Options, game.Log, game.Host);
        using var logOwner = log;
        using var save = game.Save;
        using var windowOwner = window;
        var settings = game.Settings;
        AppWindow.Show(settings);
        if (options.Uncapped)
            AppWindow.Uncap();
        using var fontSet = fonts.Finish(log);
        timings.Mark("fonts", $"rasterised on a worker in {fonts.WorkerMilliseconds:F0} ms");

        using var signals = ShutdownSignals.Listen(reason =>
        {
            host.Quit();
            log.Log(save.LastSaveFailed ? $"{reason}; the save could not be flushed" : $"{reason}; the save is flushed",
                save.LastSaveFailed ? LogLevel.Error : LogLevel.Info);
        });
        using var renderer = new SceneRenderer(fontSet, log);
        // A screenshot is silent: no audio device is opened for it.
        using var sound = options.ScreenshotPath is null ? SoundPlayer.Open(save.Store, log) : null;
        var input = new InputReader(new RaylibInput());
        var frameTimes = options.Timings && options.ScreenshotPath is not null ? new FrameTimings(options.Frames) : null;
        var exitCode = options.Script is { } script && !ScreenshotScript.Run(host, script, log, () => signals.Requested) ? 1 : 0;
        var pacer = new FramePacer(options.Uncapped);
        try
        {
            for (var frame = 1; !AppWindow.CloseRequested && !signals.Requested; frame++)
            {
                var frameInput = input.Read(AppWindow.Letterbox);
                // F11, or the settings screen's switch.
                if (input.FullscreenToggled | host.Runtime.Window.TakeToggle())
                {
                    var windowed = Remembered(settings);
                    AppWindow.ToggleFullscreen();
                    settings = windowed with { Fullscreen = AppWindow.IsFullscreen };
                    settings.Save(options.DataFolder, log);
                }
                host.Runtime.Window.Fullscreen = AppWindow.IsFullscreen;
                // A screenshot is of a fixed moment of game time, whatever the machine's speed.
                var elapsed = pacer.Begin();
                var dt = options.ScreenshotPath is null ? Math.Min(elapsed, MaxFrameSeconds) : GameHost.FrameTime;
                host.Frame(dt, frameInput);
                sound?.Play(host.Runtime.Sounds, AppWindow.IsFocused);
                // The screenshot's last two frames are drawn at the canvas's size, so that the saved one shows
                // the pictures cached, as the window does.
                var canvasFrame = options.ScreenshotPath is not null && frame >= options.Frames - 1;
                var box = AppWindow.Letterbox;
                var fingerprint = FrameFingerprint.Of(host.Runtime, input.Pointer, AppWindow.Seconds, box.Scale, new System.Numerics.Vector2(box.X, box.Y));
                if (!pacer.ShouldDraw(fingerprint, always: options.ScreenshotPath is not null || frame == 1))
                {
                    pacer.Skip();
                    continue;
                }
                pacer.Drawn();
                var target = window.BeginFrame(Palette.Of(Theme.Background), toCanvas: canvasFrame);
                TextPainter.Grid = (target.Scale, target.Offset.Y);
                renderer.Draw(host.Runtime, input.Pointer, AppWindow.Seconds, target);
                AppWindow.EndFrame(target);
                // Frames at the canvas's size draw every picture afresh: not frames the player sees.
                if (!canvasFrame)
                    frameTimes?.FrameEnded();
                if (frame == 1)
                {
                    timings.Mark("first frame");
                    fontSet.ReleaseCodeFace();
                    if (options.Timings)
                        Console.Out.Write(timings.Report());
                }
                if (options.ScreenshotPath is { } shot && frame >= options.Frames)
                {
                    if (frameTimes is not null)
                        Console.Out.Write(frameTimes.Report());
                    if (!window.SaveCanvas(shot))
                    {
                        log.Log($"The screenshot {shot} cannot be written", LogLevel.Error);
                        exitCode = 1;
                    }
                    break;
                }
            }
        }
        catch (Exception e)
        {
            log.Log($"Crashed: {e}", LogLevel.Error);
            throw;
        }
        finally
        {
            if (signals.WindowLost is { } error)
            {
                log.Log($"The window went away ({error})", LogLevel.Warning);
                window.Abandon();
            }
            // A screenshot run stopped from outside has no screenshot to show for it.
            if (signals.Requested && options.ScreenshotPath is not null)
                exitCode = 1;
            // The size the player left the window at is where it opens next time.
            if (Remembered(settings) is var left && left != settings && options.ScreenshotPath is null)
                left.Save(options.DataFolder, log);
            // On the way out there is no screen to tell the player of a failed flush; the store has logged it.
            host.Quit();
            if (save.LastSaveFailed)
                exitCode = 1;
            else
                log.Log("Closed; the save is flushed");
        }
        return exitCode;
    }

    // The settings with the window's size and place now, unless it fills the monitor (then the last windowed ones stay).
    private static WindowSettings Remembered(WindowSettings settings) =>
        AppWindow.WindowedSize is var (width, height)
            ? settings with { Width = width, Height = height, Position = AppWindow.Position }
            : settings;
}
