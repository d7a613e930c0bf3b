using System.Numerics;
using CodeCareer.Desktop.Rendering;
using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Window;

/// <summary>
/// The Raylib window. Frames are drawn straight into its pixels, the portrait canvas letterboxed into
/// it; a screenshot's frame is drawn into a texture of the canvas's own size instead. It opens hidden,
/// so that it can be made while the launch is still deciding what to do, and shows on
/// <see cref="Show"/>. Borderless fullscreen is used because exclusive fullscreen is unreliable on Linux.
/// </summary>
internal sealed class AppWindow : IDisposable
{
    private static readonly Color Bars = new(10, 12, 18, 255);
    private readonly FrameTarget _window = FrameTarget.Window();
    private RenderTexture2D? _canvas;
    private FrameTarget? _canvasTarget;
    private bool _abandoned;

    private AppWindow() =>
        // Shapes are built from triangles of either winding.
        Rlgl.DisableBackfaceCulling();

    /// <summary>Opens the window, hidden; null when there is no display to open it on.</summary>
    public static AppWindow? Open()
    {
        // Raylib's X11 build crashes inside InitWindow when there is no display, so look first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        // Opened at the largest start size; Show sets the size for the monitor before the window appears.
        Raylib.InitWindow(WindowSettings.MaxStartWidth, WindowSettings.MaxStartHeight, "CodeCareer");
        if (!Raylib.IsWindowReady())
            return null;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSettings.MinWidth, WindowSettings.MinHeight);
        Raylib.SetTargetFPS(60);
        return new AppWindow();
    }

    /// <summary>
    /// Shows the window at the remembered size, or at one that fits the monitor, centred on it; filling
    /// the monitor when the settings say fullscreen.
    /// </summary>
    public static void Show(WindowSettings settings)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (width, height) = settings.StartSize(monitorWidth, monitorHeight);
        Raylib.SetWindowSize(width, height);
        if (settings.Position is var (x, y) && OnSomeMonitor(x, y, width))
            Raylib.SetWindowPosition(x, y);
        else if (monitorWidth > 0 && monitorHeight > 0)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)origin.X + Math.Max(0, (monitorWidth - width) / 2), (int)origin.Y + Math.Max(0, (monitorHeight - height) / 2));
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (settings.Fullscreen)
            Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>The window's size now, unless it fills the monitor: the size to remember.</summary>
    public static (int Width, int Height)? WindowedSize =>
        IsFullscreen ? null : (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>The window's top-left corner on the desktop.</summary>
    public static (int X, int Y) Position => Raylib.GetWindowPosition() is var p ? ((int)p.X, (int)p.Y) : default;

    // A remembered place is used only while its title bar lies on a monitor now connected.
    private static bool OnSomeMonitor(int x, int y, int width)
    {
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var origin = Raylib.GetMonitorPosition(m);
            var (left, top) = ((int)origin.X, (int)origin.Y);
            if (x + width / 2 >= left && x + width / 2 < left + Raylib.GetMonitorWidth(m) && y >= top && y < top + Raylib.GetMonitorHeight(m))
                return true;
        }
        return false;
    }

    /// <summary>Lifts the frame cap and vsync, to measure how fast frames can be drawn.</summary>
    public static void Uncap()
    {
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(0);
    }

    /// <summary>The player closed the window.</summary>
    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>The window has the keyboard's focus.</summary>
    public static bool IsFocused => Raylib.IsWindowFocused();

    /// <summary>The window fills the monitor without borders.</summary>
    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Where the canvas is shown in the window now.</summary>
    public static Letterbox Letterbox => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Seconds since the window opened, for blinking.</summary>
    public static double Seconds => Raylib.GetTime();

    /// <summary>Switches between the window and borderless fullscreen.</summary>
    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>
    /// Draws a throwaway frame into the hidden window, never shown, so that the software rasteriser
    /// prepares its drawing paths while the workers finish instead of in the first frame.
    /// </summary>
    public void WarmUp()
    {
        var target = BeginFrame(Color.Black, toCanvas: false);
        Raylib.DrawRectangleRec(new Rectangle(0, 0, 8, 8), Color.White);
        Raylib.DrawTriangle(new Vector2(0, 0), new Vector2(0, 8), new Vector2(8, 8), Color.White);
        target.End();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// Starts a frame cleared to <paramref name="background"/>: into the window, or with
    /// <paramref name="toCanvas"/> into the canvas-sized texture that <see cref="SaveCanvas"/> writes.
    /// </summary>
    public FrameTarget BeginFrame(Color background, bool toCanvas)
    {
        Raylib.BeginDrawing();
        FrameTarget target;
        if (toCanvas)
        {
            if (_canvas is not { } canvas)
                _canvas = canvas = Raylib.LoadRenderTexture((int)Geometry.Canvas.X, (int)Geometry.Canvas.Y);
            target = _canvasTarget ??= FrameTarget.Texture(canvas);
            target.Place(Vector2.Zero, 1);
        }
        else
        {
            var box = Letterbox;
            target = _window;
            target.Place(new Vector2(box.X, box.Y), box.Scale);
        }
        target.Begin(background, Bars);
        return target;
    }

    /// <summary>Ends the frame and shows it.</summary>
    public static void EndFrame(FrameTarget target)
    {
        target.End();
        Raylib.EndDrawing();
    }

    /// <summary>Writes the canvas as a PNG; false when the file could not be written.</summary>
    public bool SaveCanvas(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        if (_canvas is not { } canvas)
            return false;
        var image = Raylib.LoadImageFromTexture(canvas.Texture);
        Raylib.ImageFlipVertical(ref image);
        var written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return written;
    }

    /// <summary>
    /// The window was destroyed from outside: closing it would free what the X server and the GL
    /// driver no longer hold (and abort the process), so it is left to the process's end.
    /// </summary>
    public void Abandon() => _abandoned = true;

    /// <inheritdoc />
    public void Dispose()
    {
        if (_abandoned)
            return;
        if (_canvas is { } canvas)
            Raylib.UnloadRenderTexture(canvas);
        Raylib.CloseWindow();
    }
}
