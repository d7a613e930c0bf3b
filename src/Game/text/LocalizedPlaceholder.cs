using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Text;

/// <summary>Fills the placeholder of the text field on its own object with the text of its key, once, at start.</summary>
public sealed class LocalizedPlaceholder : Behaviour
{
    public string key = "";

    protected override void Start()
    {
        if (Owner.GetComponent<InputField>() is { } field && LocalizationManager.instance is { } manager)
            field.Placeholder = manager.GetLocalizedValue(key);
    }
}
