using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Core;

/// <summary>The work shift's progress bar: its slider shows the step count.</summary>
public sealed class FillBar : Behaviour
{
    public Slider slider = null!;

    public void SetSliderValue(int value)
    {
        slider.Value = value;
    }
}
