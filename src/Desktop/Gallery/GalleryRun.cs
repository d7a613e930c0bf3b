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
}
