using System.Globalization;
using System.Text;
using CodeCareer.Platform.Scenes;

namespace CodeCareer.Platform.Ui;

/// <summary>A keyboard key the platform reports.</summary>
public enum Key { None, Digit1, Digit2, Digit3, Digit4, Space, Enter, Escape, Backspace, Left, Right, Up, Down, F11, PageUp, PageDown, Home, End, Help }

/// <summary>The base of controls that take pointer input.</summary>
public abstract class Control : Behaviour
{
    /// <summary>Whether the control reacts to input; a control that does not still covers what lies under it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The pointer is over the control (for the hover look).</summary>
    public bool Hovered { get; internal set; }

    /// <summary>The pointer is held down on the control (for the pressed look).</summary>
    public bool Held { get; internal set; }

    /// <summary>The control keeps the pointer while it is dragged (a slider), so a list under it does not scroll.</summary>
    internal virtual bool TakesDrag => false;

    /// <summary>Called when the pointer goes down on the control.</summary>
    internal virtual void PointerDown(System.Numerics.Vector2 at) { }

    /// <summary>Called while the pointer moves with the button held.</summary>
    internal virtual void PointerDrag(System.Numerics.Vector2 at) { }

    /// <summary>Called when the pointer is released over the control it went down on.</summary>
    internal virtual void PointerClick() { }
}

/// <summary>A button; its click event carries the operation the scene bound to it.</summary>
public sealed class Button : Control
{
    /// <summary>A key that presses the button as a click on its centre would.</summary>
    public Key Shortcut { get; set; }

    /// <summary>Raised on a click.</summary>
    public event Action? Clicked;

    /// <summary>Raised when a press or the key lands on the button while it takes no input, so that it can say why.</summary>
    public event Action? PressedWhileResting;

    internal void RestingPress() => PressedWhileResting?.Invoke();

    private double _ignoreUntil = double.NegativeInfinity;

    /// <summary>Ignores clicks for the next <paramref name="seconds"/> of game time.</summary>
    public void IgnorePressesFor(double seconds) => _ignoreUntil = TimeSinceStart + seconds;

    internal override void PointerClick()
    {
        // With the same allowance as a routine's wait, since a sum of frame times lands a hair short.
        if (TimeSinceStart + 1e-6 < _ignoreUntil)
            return;
        Sounds.Raise(Services.SoundEffect.Press);
        Clicked?.Invoke();
    }
}

/// <summary>A shown panel that swallows pointer input to everything under it.</summary>
public sealed class InputBlocker : Behaviour;

/// <summary>A slider between a minimum and a maximum; once pressed, the Left and Right keys step it.</summary>
public sealed class Slider : Control, IKeyTarget
{
    private float _value;

    /// <summary>The lowest value.</summary>
    public float MinValue { get; set; }

    /// <summary>The highest value.</summary>
    public float MaxValue { get; set; } = 1;

    /// <summary>Round the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>A progress bar: drawn without a handle and at full colour, though it takes no drag.</summary>
    public bool IsProgress { get; set; }

    /// <summary>Raised when the value changes, and only then.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The value, clamped to the range (and rounded when whole numbers are on).</summary>
    public float Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float Fraction => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0;

    /// <summary>Sets the value without raising the change event.</summary>
    public void SetValueWithoutNotify(float value) => SetValue(value, notify: false);

    internal override bool TakesDrag => true;

    internal override void PointerDown(System.Numerics.Vector2 at) => PointerDrag(at);

    internal override void PointerDrag(System.Numerics.Vector2 at)
    {
        var r = Geometry.ScreenRect(Owner);
        var f = r.Width > 0 ? Math.Clamp((at.X - r.X) / r.Width, 0, 1) : 0;
        Value = MinValue + f * (MaxValue - MinValue);
    }

    // One whole number a key, or a tenth of the range for a slider of fractions.
    bool IKeyTarget.HandleKey(Key key)
    {
        if (!Interactable || key is not (Key.Left or Key.Right))
            return false;
        var step = WholeNumbers ? 1 : (MaxValue - MinValue) / 10;
        Value += key == Key.Left ? -step : step;
        return true;
    }

    private void SetValue(float value, bool notify)
    {
        var v = Math.Clamp(value, MinValue, Math.Max(MinValue, MaxValue));
        if (WholeNumbers)
            v = MathF.Round(v);
        if (v.Equals(_value))
            return;
        _value = v;
        if (notify)
            ValueChanged?.Invoke(v);
    }
}

/// <summary>An on/off switch.</summary>
public sealed class Toggle : Control
{
    private bool _isOn;

    /// <summary>Raised when the state changes.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>The state.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            _isOn = value;
            ValueChanged?.Invoke(value);
        }
    }

    internal override void PointerClick() => IsOn = !IsOn;
}

/// <summary>
/// A one-line text field; typed characters go to the focused field. Characters are counted as a reader
/// sees them (an emoji or a letter with its accent is one), and none is ever cut in half.
/// </summary>
public sealed class InputField : Control
{
    private string _text = "";

    /// <summary>The most characters (as a reader counts them) the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Shown in grey while the field is empty.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>The field has the keyboard.</summary>
    public bool Focused { get; internal set; }

    /// <summary>Raised on every edit, with the new text.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised when editing ends (Enter or focus lost), with the text.</summary>
    public event Action<string>? EndEdit;

    /// <summary>The text, cut to the character limit.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var v = Cut(value);
            if (v == _text)
                return;
            _text = v;
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>Sets the text (cut to the limit) without raising the edit event.</summary>
    public void SetTextWithoutNotify(string value) => _text = Cut(value);

    internal void TypeRune(Rune rune)
    {
        if (Rune.IsControl(rune))
            return;
        Text = _text + rune.ToString();
    }

    internal void Backspace()
    {
        if (_text.Length == 0)
            return;
        var starts = StringInfo.ParseCombiningCharacters(_text);
        Text = _text[..starts[^1]];
    }

    private string Cut(string value) => NameLimit.Cut(value, CharacterLimit);

    internal void Finish()
    {
        Focused = false;
        EndEdit?.Invoke(_text);
    }
}

/// <summary>A drop-down list of options; a click opens the list below the control, a click on an entry picks it.</summary>
public sealed class Dropdown : Control
{
    private int _value;
    private bool _expanded;

    /// <summary>The options in order.</summary>
    public List<string> Options { get; } = [];

    /// <summary>The height of one entry of the open list, in canvas units.</summary>
    public float ItemHeight { get; set; } = 64;

    /// <summary>The list is open.</summary>
    public bool Expanded
    {
        get => _expanded;
        internal set
        {
            if (_expanded == value)
                return;
            _expanded = value;
            Runtime.Input.CountExpanded(value);
        }
    }

    /// <summary>Raised when the selected index changes.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>The selected index.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var v = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (v == _value)
                return;
            _value = v;
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>The rectangle of entry <paramref name="index"/> of the open list.</summary>
    public Rect ItemRect(int index)
    {
        var r = Geometry.ScreenRect(Owner);
        return new Rect(r.X, r.Y + r.Height + index * ItemHeight, r.Width, ItemHeight);
    }

    internal override void PointerClick() => Expanded = !Expanded;
}
