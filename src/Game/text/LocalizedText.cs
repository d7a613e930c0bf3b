using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Text;

/// <summary>Fills the text label on its own object with the text of its key, once, at start.</summary>
public sealed class LocalizedText : Behaviour
{
    public string key = "";

    protected override void Start()
    {
        if (Owner.GetComponent<TextLabel>() is { } label && LocalizationManager.instance is { } manager)
            label.Text = manager.GetLocalizedValue(key);
    }
}
