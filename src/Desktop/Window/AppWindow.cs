using System.Numerics;
using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Window;

/// <summary>
/// The Raylib window and the 720×1280 canvas texture the scene is drawn into, shown scaled with
/// letterboxing. It opens hidden, so that it can be made while the launch is still deciding what to
/// do, and shows on <see cref="Show"/>. Borderless fullscreen is used because exclusive fullscreen
/// is unreliable on Linux.
/// </summary>
internal sealed class AppWindow : IDisposable
{
    private const int StartWidth = 540;
    private const int StartHeight = 960;
    private static readonly Color Bars = new(10, 12, 18, 255);
    private readonly RenderTexture2D _canvas;

    private AppWindow()
    {
        _canvas = Raylib.LoadRenderTexture((int)Geometry.Canvas.X, (int)Geometry.Canvas.Y);
        Raylib.SetTextureFilter(_canvas.Texture, TextureFilter.Bilinear);
        // Shapes are built from triangles of either winding.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Opens the window, hidden; null when there is no display to open it on.</summary>
    public static AppWindow? Open()
    {
        // Raylib's X11 build crashes inside InitWindow when there is no display, so look first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(StartWidth, StartHeight, "CodeCareer");
        if (!Raylib.IsWindowReady())
            return null;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(StartWidth / 3, StartHeight / 3);
        Raylib.SetTargetFPS(60);
        return new AppWindow();
    }

    /// <summary>Shows the window, filling the monitor when <paramref name="fullscreen"/>.</summary>
    public static void Show(bool fullscreen)
    {
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (fullscreen)
            Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Lifts the frame cap and vsync, to measure how fast frames can be drawn.</summary>
    public static void Uncap()
    {
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(0);
    }

    /// <summary>The player closed the window.</summary>
    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>The window fills the monitor without borders.</summary>
    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Where the canvas is shown in the window now.</summary>
    public static Letterbox Letterbox => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Seconds since the last frame, as Raylib measured it.</summary>
    public static double FrameSeconds => Raylib.GetFrameTime();

    /// <summary>Seconds since the window opened, for blinking.</summary>
    public static double Seconds => Raylib.GetTime();

    /// <summary>Switches between the window and borderless fullscreen.</summary>
    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Starts drawing into the canvas, cleared to <paramref name="background"/>.</summary>
    public void BeginCanvas(Color background)
    {
        Raylib.BeginTextureMode(_canvas);
        Raylib.ClearBackground(background);
        // Colour blends as usual; alpha adds up to opaque, so the canvas shows and saves as drawn.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Ends drawing into the canvas.</summary>
    public static void EndCanvas()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Shows the canvas in the window (render textures are stored upside down).</summary>
    public void Present()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);
        var source = new Rectangle(0, 0, _canvas.Texture.Width, -_canvas.Texture.Height);
        Raylib.DrawTexturePro(_canvas.Texture, source, Letterbox.Destination, Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>Writes the canvas as a PNG; false when the file could not be written.</summary>
    public bool SaveCanvas(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromTexture(_canvas.Texture);
        Raylib.ImageFlipVertical(ref image);
        var written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return written;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Raylib.UnloadRenderTexture(_canvas);
        Raylib.CloseWindow();
    }
}
