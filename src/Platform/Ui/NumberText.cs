using System.Globalization;

namespace CodeCareer.Platform.Ui;

/// <summary>
/// Shows an int on a label, formatting it only when the value changes, so that a per-frame
/// refresh of an unchanged value allocates nothing.
/// </summary>
public struct NumberText
{
    private int _value;
    private bool _shown;

    /// <summary>Sets the label to the plain decimal text of <paramref name="value"/> (plus an optional suffix) if it changed.</summary>
    public void Show(TextLabel? label, int value, string suffix = "")
    {
        if (label is null || (_shown && _value == value))
            return;
        _value = value;
        _shown = true;
        label.Text = value.ToString(CultureInfo.InvariantCulture) + suffix;
    }
}
