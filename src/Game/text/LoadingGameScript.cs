using System.Collections;
using CodeCareer.Platform.Scenes;
using CodeCareer.Scenes;

namespace CodeCareer.Text;

/// <summary>The loading screen of every launch after the first: opens the main scene after a short pause.</summary>
public sealed class LoadingGameScript : Behaviour
{
    /// <summary>How long the loading screen shows.</summary>
    public const double LoadSeconds = 1.2;

    /// <summary>The language number; the loading screen does not read it.</summary>
    public int languageID;

    protected override void Start() => StartRoutine(Load());

    private IEnumerator Load()
    {
        yield return Wait(LoadSeconds);
        Runtime.OpenScene(SceneNames.Main);
    }
}
