using CodeCareer.Platform.Scenes;

namespace CodeCareer.Core;

/// <summary>One picture of an order button, shown while the order is of the kind it is named after.</summary>
public sealed class IconButton
{
    public SceneObject icon = null!;
    public string name = "";
}
