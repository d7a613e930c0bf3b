using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Core;

/// <summary>
/// Keeps an icon and the short number beside it centred together across their parent, in the band
/// <see cref="top"/> and <see cref="bottom"/> in from its edges, whatever the number's length: a coin before a
/// price on a button. The number's width is estimated from the font's advances
/// (DejaVu Sans: every digit 0.64 em, a separator about half that), which is all a number of digits needs.
/// </summary>
public sealed class IconBeside : Behaviour
{
    public TextLabel label = null!;
    public SceneObject icon = null!;
    public float iconSize;
    public float gap;
    public float top, bottom;

    private const float DigitAdvance = 0.64f;
    private const float OtherAdvance = 0.32f;
    private int _placedVersion = -1;

    protected override void OnShown() => Update();

    protected override void Update()
    {
        if (label.Version == _placedVersion)
            return;
        _placedVersion = label.Version;
        var text = label.Chars;
        var width = 0f;
        foreach (var c in text)
            width += (char.IsAsciiDigit(c) || c == '$' ? DigitAdvance : OtherAdvance) * label.FontSize;
        var left = -(iconSize + gap + width) / 2;
        var (from, to) = (new System.Numerics.Vector2(0.5f, 0), new System.Numerics.Vector2(0.5f, 1));
        var iconTop = (top - bottom - iconSize) / 2;
        icon.Placement = new Placement(new(0.5f, 0.5f), new(0.5f, 0.5f), new(left, iconTop), new(left + iconSize, iconTop + iconSize));
        // The label's box reaches past the estimate on the right, so that a wider font never wraps the number.
        var textLeft = left + iconSize + gap;
        label.Owner.Placement = new Placement(from, to, new(textLeft, top), new(textLeft + width + label.FontSize, -bottom));
    }
}
