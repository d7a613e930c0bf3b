using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Core;

/// <summary>The work shift's progress bar: its slider shows the step count, and a label the answers given so far.</summary>
public sealed class FillBar : Behaviour
{
    // Each count's text is made once, so that an answer allocates nothing.
    private static readonly string[] CountTexts = [.. Enumerable.Range(0, Game.ShiftSteps + 1)
        .Select(given => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{given} / {Game.ShiftSteps}"))];

    public Slider slider = null!;

    /// <summary>"n / 20": the answers given of the shift's 20.</summary>
    public TextLabel countText = null!;

    public void SetSliderValue(int value)
    {
        slider.Value = value;
        // The bar stands at the answers given; the finish puts it one past the last.
        var given = Math.Clamp(value, 0, Game.ShiftSteps);
        countText.Text = CountTexts[given];
    }
}
