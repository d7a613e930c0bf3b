using CodeCareer.Desktop.Art;
using CodeCareer.Desktop.Text;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Window;

/// <summary>
/// Why the game cannot start, in a small window with an OK button, for a player who started it from
/// a desktop menu and never sees stderr. OK, Enter, Esc or closing the window ends it.
/// </summary>
internal static class FatalErrorWindow
{
    private const int Width = 640;
    private const int Height = 240;
    private const float Margin = 24;
    private const float TextSize = 22;
    private const float SmallestTextSize = 14;
    private const float ButtonWidth = 140;
    private const float ButtonHeight = 48;

    /// <summary>Shows <paramref name="message"/> in the (hidden) launch window until the player dismisses it.</summary>
    public static void Show(string message, string ok, FontSet fonts)
    {
        Raylib.SetWindowMinSize(Width, Height);
        Raylib.SetWindowSize(Width, Height);
        var monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowPosition((Raylib.GetMonitorWidth(monitor) - Width) / 2, (Raylib.GetMonitorHeight(monitor) - Height) / 2);
        Raylib.ClearWindowState(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        // The same reader as the game's, so that a quick tap on OK counts too; window pixels as they are.
        var input = new InputReader(new RaylibInput());
        var pixels = new Letterbox(0, 0, 1);
        var layout = new TextLayout(fonts);
        var text = new Rect(Margin, Margin, Width - 2 * Margin, Height - 3 * Margin - ButtonHeight);
        var button = new Rect((Width - ButtonWidth) / 2, Height - Margin - ButtonHeight, ButtonWidth, ButtonHeight);
        // A long message (a deep path, a long cause) gets smaller type rather than spill out of the window.
        var size = TextSize;
        var messageBlock = new TextBlock();
        layout.Lay(message, size, text.Width, wrap: true, rich: false, mono: false, Theme.Text, messageBlock);
        while (messageBlock.Height > text.Height && size > SmallestTextSize)
        {
            size--;
            layout.Lay(message, size, text.Width, wrap: true, rich: false, mono: false, Theme.Text, messageBlock);
        }
        var okBlock = new TextBlock();
        layout.Lay(ok, TextSize, 0, wrap: false, rich: false, mono: false, Theme.Text, okBlock);
        while (!Raylib.WindowShouldClose())
        {
            var frame = input.Read(pixels);
            var over = button.Contains(frame.Pointer);
            if ((frame.Keys is { } keys && (keys.Contains(Key.Enter) || keys.Contains(Key.Escape))) || (over && frame.PointerReleased))
                break;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Palette.Of(Theme.Surface));
            TextPainter.Draw(messageBlock, fonts.Regular, text, ScreenTransform.Identity, TextAlign.Left, TextVAlign.Middle, Palette.Of(Theme.Text));
            Raylib.DrawRectangleRounded(new Rectangle(button.X, button.Y, button.Width, button.Height), 0.3f, 8,
                Palette.Of(over ? Theme.Primary.Back : Theme.Secondary.Back));
            TextPainter.Draw(okBlock, fonts.Regular, button, ScreenTransform.Identity, TextAlign.Center, TextVAlign.Middle, Palette.Of(Theme.Text));
            Raylib.EndDrawing();
        }
    }
}
