using System.Numerics;
using CodeCareer.Desktop.Art;
using CodeCareer.Desktop.Rendering;
using CodeCareer.Desktop.Text;
using CodeCareer.Desktop.Window;
using CodeCareer.Platform.Services;
using CodeCareer.Scenes;

namespace CodeCareer.Desktop.Gallery;

/// <summary>Renders every gallery entry in each of the four languages into a folder, as &lt;screen&gt;-&lt;language&gt;.png.</summary>
internal static class GalleryRun
{
    // Off the canvas, so that no control shows its hover look.
    private static readonly Vector2 NoPointer = new(-1, -1);

    /// <summary>
    /// Renders the pictures, each with its text list beside it (&lt;screen&gt;-&lt;language&gt;.json); 0 when
    /// every entry was reached and written.
    /// </summary>
    public static int Run(string folder, AppWindow window, FontSet fonts, IDebugLog log)
    {
        Directory.CreateDirectory(folder);
        using var renderer = new SceneRenderer(fonts, log);
        var failed = 0;
        var written = 0;
        var texts = new DrawnTexts();
        TextPainter.Recorder = texts;
        var measured = FramesToMeasure();
        if (measured > 0)
            AppWindow.Uncap();
        foreach (var entry in GalleryEntries.All)
        {
            foreach (var language in GalleryDriver.Languages)
            {
                var file = Path.Combine(folder, $"{entry.Screen}-{language.Code}.png");
                try
                {
                    var host = GalleryDriver.Reach(entry, language, new MemoryLog());
                    // Drawn into the 720×1280 canvas, as a screenshot is.
                    var target = window.BeginFrame(Palette.Of(Theme.Background), toCanvas: true);
                    TextPainter.Grid = (target.Scale, target.Offset.Y);
                    texts.Clear();
                    renderer.Draw(host.Runtime, NoPointer, 0, target);
                    AppWindow.EndFrame(target);
                    if (!window.SaveCanvas(file))
                        throw new IOException($"{file} cannot be written");
                    texts.Write(Path.ChangeExtension(file, ".json"));
                    if (measured > 0 && language.Code == "en")
                        Console.Out.Write($"{entry.Screen,-24} {Measure(host, renderer, window, measured)}");
                    written++;
                }
                catch (Exception e) when (e is InvalidOperationException or IOException)
                {
                    failed++;
                    log.Log(e.Message, LogLevel.Error);
                    Console.Error.WriteLine(e.Message);
                }
            }
        }
        TextPainter.Recorder = null;
        Console.Out.WriteLine($"Gallery: {written} pictures in {folder}" + (failed > 0 ? $", {failed} failed" : ""));
        return failed == 0 ? 0 : 1;
    }

    // With CODECAREER_GALLERY_FRAMES=N (bench/window/gallery-fps.sh), each state's English picture is followed
    // by N frames drawn uncapped into the window and timed.
    private static int FramesToMeasure() =>
        int.TryParse(Environment.GetEnvironmentVariable("CODECAREER_GALLERY_FRAMES"), out var frames) ? Math.Max(frames, 0) : 0;

    // Steady frames of the state as the window draws them: the game advanced a frame, then drawn; nothing recorded.
    // A state that opens another scene (the loading screen) is measured up to it: what follows is that scene's start.
    // The last frame, drawn in parts, is then held against the same frame drawn whole in one pass: a pixel that differs is stale.
    private static string Measure(GameHost host, SceneRenderer renderer, AppWindow window, int frames)
    {
        var recorder = TextPainter.Recorder;
        TextPainter.Recorder = null;
        // The timings leave out the first frame and keep room for the two a screenshot adds.
        var timings = new FrameTimings(frames + 3);
        var scene = host.Runtime.Roots[0];
        for (var i = 0; i <= frames; i++)
        {
            host.Advance(GameHost.FrameTime);
            if (host.Runtime.Roots[0] != scene)
                break;
            DrawWindowFrame(host, renderer, window);
            timings.FrameEnded();
        }
        // Twice: a frame draws again what the one before drew before its pictures were cached (a scene just opened).
        DrawWindowFrame(host, renderer, window);
        DrawWindowFrame(host, renderer, window);
        var parts = renderer.ReadFrame();
        renderer.Invalidate();
        DrawWindowFrame(host, renderer, window);
        var whole = renderer.ReadFrame();
        var stale = Differing(parts, whole);
        Raylib_cs.Raylib.UnloadImage(parts);
        Raylib_cs.Raylib.UnloadImage(whole);
        TextPainter.Recorder = recorder;
        return timings.Report().TrimEnd('\n') + $", {stale} px stale\n";
    }

    private static void DrawWindowFrame(GameHost host, SceneRenderer renderer, AppWindow window)
    {
        var target = window.BeginFrame(Palette.Of(Theme.Background), toCanvas: false);
        TextPainter.Grid = (target.Scale, target.Offset.Y);
        renderer.Draw(host.Runtime, NoPointer, 0, target);
        AppWindow.EndFrame(target);
    }

    // Pixels with a channel more than a rounding step apart: the backdrop, blended apart, may round a dimmed pixel by one.
    private static unsafe int Differing(Raylib_cs.Image a, Raylib_cs.Image b)
    {
        var bytes = a.Width * a.Height * 4;
        var pa = new ReadOnlySpan<byte>(a.Data, bytes);
        var pb = new ReadOnlySpan<byte>(b.Data, bytes);
        var count = 0;
        for (var i = 0; i < bytes; i += 4)
        {
            for (var c = 0; c < 4; c++)
            {
                if (Math.Abs(pa[i + c] - pb[i + c]) > 2)
                {
                    count++;
                    break;
                }
            }
        }
        return count;
    }
}
