using System.Numerics;
using Raylib_cs;

namespace CodeCareer.Desktop.Window;

/// <summary>What the input reader asks of the mouse and keyboard each frame; Raylib in the window, a fake in tests.</summary>
internal interface IInputDevice
{
    /// <summary>The mouse in window pixels.</summary>
    Vector2 MousePosition { get; }

    /// <summary>The left button went down since the last frame, as the per-frame button state shows it.</summary>
    bool MousePressed { get; }

    /// <summary>The left button is down now.</summary>
    bool MouseDown { get; }

    /// <summary>The left button went up since the last frame, as the per-frame button state shows it.</summary>
    bool MouseReleased { get; }

    /// <summary>
    /// Every whole left click (press then release) the system has delivered so far, counted from its
    /// events as they come, including clicks too quick for the per-frame state; null when not counted.
    /// </summary>
    long? ClicksDelivered { get; }

    /// <summary>The window has the focus and the pointer, so the clicks delivered now are on it.</summary>
    bool OwnsPointer { get; }

    /// <summary>How far the mouse wheel turned since the last frame.</summary>
    float WheelMove { get; }

    /// <summary>The next key from the queue of keys pressed since the last frame; <see cref="KeyboardKey.Null"/> when none is left.</summary>
    KeyboardKey NextKey();

    /// <summary>The key is held and repeats this frame.</summary>
    bool KeyRepeats(KeyboardKey key);

    /// <summary>The next typed character; 0 when none is left.</summary>
    int NextChar();
}

/// <summary>Raylib's mouse and keyboard, with the left clicks counted from the X server's own events.</summary>
internal sealed class RaylibInput : IInputDevice
{
    // Its own connection to the display opens on a worker, beside the first frame; until then clicks are
    // counted from the per-frame state alone.
    private readonly Task<RawClicks?> _clicks = Task.Run(RawClicks.Start);

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public bool MousePressed => Raylib.IsMouseButtonPressed(MouseButton.Left);

    public bool MouseDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    public bool MouseReleased => Raylib.IsMouseButtonReleased(MouseButton.Left);

    public long? ClicksDelivered => _clicks.IsCompletedSuccessfully ? _clicks.Result?.Count : null;

    public bool OwnsPointer => Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();

    public float WheelMove => Raylib.GetMouseWheelMove();

    public KeyboardKey NextKey() => (KeyboardKey)Raylib.GetKeyPressed();

    public bool KeyRepeats(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);

    public int NextChar() => Raylib.GetCharPressed();
}
