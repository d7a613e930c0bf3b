using System.Globalization;

namespace CodeCareer.Platform.Ui;

/// <summary>
/// Shows an int on a label, formatting it only when the value changes, so that a per-frame
/// refresh of an unchanged value allocates nothing.
/// </summary>
public struct NumberText
{
    // The longest int is eleven characters, "-2147483648".
    private const int Digits = 11;
    private int _value;
    private bool _shown;
    private char[]? _chars;

    /// <summary>Sets the label to the plain decimal text of <paramref name="value"/> (plus an optional suffix) if it changed.</summary>
    public void Show(TextLabel? label, int value, string suffix = "")
    {
        if (label is null || (_shown && _value == value))
            return;
        _value = value;
        _shown = true;
        // Written into a buffer of its own that the label shows, so that a changing number allocates nothing.
        if (_chars is null || _chars.Length < Digits + suffix.Length)
            _chars = new char[Digits + suffix.Length];
        value.TryFormat(_chars, out var written, provider: CultureInfo.InvariantCulture);
        suffix.CopyTo(0, _chars, written, suffix.Length);
        label.ShowChars(_chars, written + suffix.Length);
    }
}
