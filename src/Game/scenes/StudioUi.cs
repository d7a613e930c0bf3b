using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Scenes;

/// <summary>The studio screens' controls that the shared helpers do not make: a text field, a drop-down, a switch, a button with its own label.</summary>
internal static class StudioUi
{
    /// <summary>A one-line text field with a placeholder from a language key.</summary>
    public static InputField TextField(SceneObject parent, string name, Placement at, string placeholderKey, int limit)
    {
        var obj = Ui.Group(parent, name, at);
        var field = obj.AddComponent<InputField>();
        field.CharacterLimit = limit;
        obj.AddComponent<LocalizedPlaceholder>().key = placeholderKey;
        return field;
    }

    /// <summary>A drop-down list whose entries open below it.</summary>
    public static Dropdown Dropdown(SceneObject parent, string name, Placement at, float itemHeight)
    {
        var dropdown = Ui.Group(parent, name, at).AddComponent<Dropdown>();
        dropdown.ItemHeight = itemHeight;
        return dropdown;
    }

    /// <summary>An on/off switch with its caption beside it.</summary>
    public static Toggle Switch(SceneObject parent, string name, Placement at, string captionKey, float switchWidth)
    {
        var obj = Ui.Group(parent, name, at);
        var toggle = obj.AddComponent<Toggle>();
        Ui.Caption(obj, "Caption", Placement.Inset(switchWidth + Theme.Gap, 0, 0, 0), captionKey, Theme.BodySize, TextAlign.Left);
        return toggle;
    }

    /// <summary>A button whose label the game writes (a percentage, a price); bound to a key as well.</summary>
    public static (Button Button, TextLabel Label) LabelledButton(SceneObject parent, string name, Placement at, Action onClick, Fill color,
        Key shortcut)
    {
        var button = Ui.Button(parent, name, at, onClick, captionKey: null, color);
        button.Shortcut = shortcut;
        var label = Ui.Label(button.Owner, "Label", Ui.CaptionInset, Theme.ButtonTextSize, color: color.Label);
        return (button, label);
    }
}
