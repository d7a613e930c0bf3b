using CodeCareer.Platform.Scenes;
using CodeCareer.Save;
using CodeCareer.Scenes;

namespace CodeCareer.Text;

/// <summary>The first screen's language buttons: saves the chosen language and opens the main scene.</summary>
public sealed class SceneLoader : Behaviour
{
    public int languageID;

    /// <summary>Saves language <paramref name="ID"/> (1 to 4) and opens the main scene, which loads its table.</summary>
    public void SelectLanguageID(int ID)
    {
        languageID = ID;
        Store.SetInt(SaveKeys.LanguageId, ID);
        Runtime.OpenScene(SceneNames.Main);
    }
}
