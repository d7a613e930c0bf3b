using CodeCareer.Platform.Scenes;

namespace CodeCareer.Core;

/// <summary>The switch between the statistics menu and the quest menu.</summary>
public sealed class Buttons : Behaviour
{
    public SceneObject QuestMenu = null!;
    public SceneObject StatMenu = null!;

    /// <summary>Shows whichever of the two menus was hidden and hides the other.</summary>
    public void QuestHideAndOpen()
    {
        StatMenu.SetShown(!StatMenu.ShownSelf);
        QuestMenu.SetShown(!QuestMenu.ShownSelf);
    }
}
