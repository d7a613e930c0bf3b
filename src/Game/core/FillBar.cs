using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Core;

/// <summary>The work shift's progress bar: its slider shows the step count.</summary>
public sealed class FillBar : Behaviour
{
    public Slider? slider;

    public void SetSliderValue(int value)
    {
        if (slider is not null)
            slider.Value = value;
    }
}
