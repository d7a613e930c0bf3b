using System.Text;
using CodeCareer.Platform.Ui;
using Raylib_cs;

namespace CodeCareer.Desktop.Window;

/// <summary>Reads one frame of mouse and keyboard from Raylib as the platform's input, in canvas units.</summary>
internal sealed class InputReader
{
    private static readonly Dictionary<KeyboardKey, Key> KeyMap = new()
    {
        [KeyboardKey.One] = Key.Digit1,
        [KeyboardKey.Two] = Key.Digit2,
        [KeyboardKey.Three] = Key.Digit3,
        [KeyboardKey.Four] = Key.Digit4,
        [KeyboardKey.Kp1] = Key.Digit1,
        [KeyboardKey.Kp2] = Key.Digit2,
        [KeyboardKey.Kp3] = Key.Digit3,
        [KeyboardKey.Kp4] = Key.Digit4,
        [KeyboardKey.Space] = Key.Space,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Up] = Key.Up,
        [KeyboardKey.Down] = Key.Down,
        [KeyboardKey.PageUp] = Key.PageUp,
        [KeyboardKey.PageDown] = Key.PageDown,
        [KeyboardKey.Home] = Key.Home,
        [KeyboardKey.End] = Key.End,
    };

    // Held down, these keys repeat as a text field expects.
    private static readonly KeyboardKey[] Repeating = [KeyboardKey.Backspace, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down];

    private readonly List<Key> _keys = [];
    private readonly StringBuilder _typed = new();

    /// <summary>The pointer's last position in canvas units.</summary>
    public System.Numerics.Vector2 Pointer { get; private set; }

    /// <summary>F11 was pressed this frame; the window handles it, the game never sees it.</summary>
    public bool FullscreenToggled { get; private set; }

    /// <summary>This frame's input. The key list is reused by the next call.</summary>
    public FrameInput Read(Letterbox box)
    {
        Pointer = box.ToCanvas(Raylib.GetMousePosition());
        FullscreenToggled = false;
        _keys.Clear();
        // The queue keeps a key pressed and released within one frame, which the key states miss.
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (k == KeyboardKey.F11)
                FullscreenToggled = true;
            else if (KeyMap.TryGetValue(k, out var key))
                _keys.Add(key);
        }
        foreach (var k in Repeating)
            if (Raylib.IsKeyPressedRepeat(k))
                _keys.Add(KeyMap[k]);
        _typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (Rune.TryCreate(c, out var rune))
                _typed.Append(rune.ToString());
        return new FrameInput
        {
            Pointer = Pointer,
            PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left),
            PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left),
            PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left),
            Wheel = Raylib.GetMouseWheelMove(),
            Typed = _typed.Length > 0 ? _typed.ToString() : null,
            Keys = _keys.Count > 0 ? _keys : null,
        };
    }
}
