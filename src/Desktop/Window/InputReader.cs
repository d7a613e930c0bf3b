using System.Text;
using CodeCareer.Platform.Ui;
using Raylib_cs;

namespace CodeCareer.Desktop.Window;

/// <summary>
/// Reads one frame of mouse and keyboard as the platform's input, in canvas units. The library's
/// per-frame button state misses a click whose press and release both fall between two frames (a
/// touchpad tap, a scripted click): such a click is handed on whole, pressed and released at once at
/// the pointer, when the button state shows a release without its press, or when the system's own
/// count of clicks runs ahead of the clicks the state showed.
/// </summary>
internal sealed class InputReader(IInputDevice device)
{
    // A click the state has not shown yet must stay missing this many idle frames before it is handed
    // on, since the system's count and the state may be a frame apart for an ordinary click.
    private const int MissingFrames = 2;

    // A count behind the state for this long means the system lost some events; start counting afresh.
    private const int BehindFrames = 30;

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
        [KeyboardKey.F1] = Key.Help,
    };

    // Held down, these keys repeat as a text field expects.
    private static readonly KeyboardKey[] Repeating = [KeyboardKey.Backspace, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down];

    private readonly List<Key> _keys = [];
    private readonly StringBuilder _typed = new();
    private bool _pressSeen;
    private long _clicksSeen;
    private int _missingFor;
    private int _behindFor;

    /// <summary>The pointer's last position in canvas units.</summary>
    public System.Numerics.Vector2 Pointer { get; private set; }

    /// <summary>F11 was pressed this frame; the window handles it, the game never sees it.</summary>
    public bool FullscreenToggled { get; private set; }

    /// <summary>This frame's input. The key list is reused by the next call.</summary>
    public FrameInput Read(Letterbox box)
    {
        Pointer = box.ToCanvas(device.MousePosition);
        FullscreenToggled = false;
        _keys.Clear();
        // The queue keeps a key pressed and released within one frame, which the key states miss.
        for (var k = device.NextKey(); k != KeyboardKey.Null; k = device.NextKey())
        {
            if (k == KeyboardKey.F11)
                FullscreenToggled = true;
            else if (KeyMap.TryGetValue(k, out var key))
                _keys.Add(key);
        }
        foreach (var k in Repeating)
            if (device.KeyRepeats(k))
                _keys.Add(KeyMap[k]);
        _typed.Clear();
        for (var c = device.NextChar(); c != 0; c = device.NextChar())
        {
            if (Rune.TryCreate(c, out var rune))
                _typed.Append(rune.ToString());
            // "?" is typed (a shifted key on most layouts): it is the help key too, unless a field takes it.
            if (c == '?')
                _keys.Add(Key.Help);
        }
        var (pressed, held, released) = ReadButton();
        return new FrameInput
        {
            Pointer = Pointer,
            PointerPressed = pressed,
            PointerHeld = held,
            PointerReleased = released,
            Wheel = device.WheelMove,
            Typed = _typed.Length > 0 ? _typed.ToString() : null,
            Keys = _keys.Count > 0 ? _keys : null,
        };
    }

    private (bool Pressed, bool Held, bool Released) ReadButton()
    {
        var pressed = device.MousePressed;
        var held = device.MouseDown;
        var released = device.MouseReleased;
        // A release whose press the state never showed is a whole click.
        if (released && !_pressSeen)
            pressed = true;
        if (pressed)
            _pressSeen = true;
        if (released)
        {
            _pressSeen = false;
            _clicksSeen++;
        }
        if (device.ClicksDelivered is not { } delivered)
            return (pressed, held, released);
        if (!device.OwnsPointer)
        {
            // Clicks on other windows are none of ours.
            _clicksSeen = delivered;
            _missingFor = _behindFor = 0;
            return (pressed, held, released);
        }
        var idle = !pressed && !held && !released;
        _missingFor = idle && delivered > _clicksSeen ? _missingFor + 1 : 0;
        _behindFor = idle && delivered < _clicksSeen ? _behindFor + 1 : 0;
        if (_behindFor >= BehindFrames)
        {
            _clicksSeen = delivered;
            _behindFor = 0;
        }
        if (_missingFor < MissingFrames)
            return (pressed, held, released);
        // One missing click a frame, so that every click is counted.
        _clicksSeen++;
        return (true, false, true);
    }
}
