using CodeCareer.Platform.Ui;

namespace CodeCareer.Text;

/// <summary>
/// Shows an amount on a label in the player's number format, writing it anew only when the value, the
/// language or the notation changed, so that a per-frame refresh allocates nothing.
/// </summary>
public struct AmountText
{
    private long _value;
    private int _version;
    private bool _shown;
    private char[]? _chars;

    /// <summary>Sets the label to <paramref name="value"/> (plus an optional suffix such as "$") if anything changed.</summary>
    public void Show(TextLabel label, long value, string suffix = "")
    {
        var version = LocalizationManager.instance?.Version ?? 0;
        if (_shown && _value == value && _version == version)
            return;
        _value = value;
        _version = version;
        _shown = true;
        // A buffer of its own that the label shows, so that a changing number allocates nothing.
        if (_chars is null || _chars.Length < LocalNumbers.MaxChars + suffix.Length)
            _chars = new char[LocalNumbers.MaxChars + suffix.Length];
        var written = LocalNumbers.Write(_chars, value, LocalNumbers.Style, LocalNumbers.Notation);
        suffix.CopyTo(0, _chars, written, suffix.Length);
        label.ShowChars(_chars, written + suffix.Length);
    }
}
