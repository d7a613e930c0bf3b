using CodeCareer.Platform.Scenes;
using CodeCareer.Save;

namespace CodeCareer.Text;

/// <summary>
/// Shows the what's-new panel at the first start after an update on which its flag is not yet saved, and
/// never again. A player's very first start is no update: the welcome is all it shows, and the flag is saved.
/// </summary>
public sealed class FirstTimeEnter : Behaviour
{
    public SceneObject MenuFirst = null!;
    private bool _firstSession;

    // Read before any start step, since the game's own start saves the first session's flag.
    protected override void Awake() => _firstSession = Store.GetInt(SaveKeys.FirstSession, 0) == 0;

    protected override void Start()
    {
        if (Store.GetInt(SaveKeys.FirstEnterAfterUpdate) != 0)
            return;
        Store.SetInt(SaveKeys.FirstEnterAfterUpdate, 1);
        if (!_firstSession)
            MenuFirst.SetShown(true);
    }
}
