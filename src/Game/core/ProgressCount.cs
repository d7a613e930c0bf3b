using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Core;

/// <summary>
/// Writes "n / N" on a progress bar: how far its slider stands of its whole length, in whole numbers in the
/// player's number format. It
/// writes only when either number changes, so a bar that stands still costs nothing. Sits on the label's object.
/// </summary>
public sealed class ProgressCount : Behaviour
{
    public Slider bar = null!;
    public TextLabel label = null!;
    private (int Value, int Of) _shown = (-1, -1);

    protected override void OnShown() => Update();

    protected override void Update()
    {
        var now = ((int)MathF.Round(bar.Value - bar.MinValue), (int)MathF.Round(bar.MaxValue - bar.MinValue));
        if (now == _shown)
            return;
        _shown = now;
        label.Text = LocalNumbers.Amount(now.Item1) + " / " + LocalNumbers.Amount(now.Item2);
    }
}
