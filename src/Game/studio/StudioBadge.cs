using CodeCareer.Platform.Scenes;

namespace CodeCareer.Studio;

/// <summary>The dot on the main menu's studio tile: shown while a finished game waits to be collected.</summary>
public sealed class StudioBadge : Behaviour
{
    public GameCreatingMenu creating = null!;
    public SceneObject dot = null!;

    protected override void Update() => dot.SetShown(creating.GameFinished);
}
