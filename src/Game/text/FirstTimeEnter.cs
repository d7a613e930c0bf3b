using CodeCareer.Platform.Scenes;
using CodeCareer.Save;

namespace CodeCareer.Text;

/// <summary>Shows the what's-new panel at the first start on which its flag is not yet saved, and never again.</summary>
public sealed class FirstTimeEnter : Behaviour
{
    public SceneObject MenuFirst = null!;

    protected override void Start()
    {
        if (Store.GetInt(SaveKeys.FirstEnterAfterUpdate) != 0)
            return;
        Store.SetInt(SaveKeys.FirstEnterAfterUpdate, 1);
        MenuFirst.SetShown(true);
    }
}
