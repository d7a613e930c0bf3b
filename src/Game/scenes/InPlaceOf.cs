using CodeCareer.Platform.Scenes;

namespace CodeCareer.Scenes;

/// <summary>
/// Shows <see cref="stand"/> exactly while <see cref="of"/> is hidden, in its place: the owned mark where a
/// dialog's buy button was once the thing is bought. Sits on an object shown with both.
/// </summary>
public sealed class InPlaceOf : Behaviour
{
    public SceneObject stand = null!, of = null!;

    protected override void OnShown() => Update();

    protected override void Update()
    {
        if (stand.ShownSelf == of.ShownSelf)
            stand.SetShown(!of.ShownSelf);
    }
}
