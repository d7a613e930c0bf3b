using CodeCareer.Core;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;

namespace CodeCareer.Text;

/// <summary>
/// The language switch of the settings panel: the arrows step through the four languages, each named in
/// itself, save the choice and switch every screen to it at once.
/// </summary>
public sealed class InGameChangeLanguage : Behaviour, ICheckedData
{
    private const int Languages = 4;

    public TextLabel LanguageInfoText = null!;
    public TimeManager clock = null!;
    /// <summary>The languages' names, index = language number − 1.</summary>
    [RequiredData] public string[] LangNames = [];
    public int languageID;

    protected override void Awake()
    {
        languageID = LocalizationManager.SavedLanguageID(Store);
        ShowName();
    }

    /// <summary>
    /// 1 steps to the previous language, 2 to the next (round the four); the number is saved in every
    /// case, and a new one is shown at once. A saved number outside 1 to 4 still steps toward the list,
    /// so the player can mend it.
    /// </summary>
    public void SelectLanguage(int value)
    {
        var stepped = value switch
        {
            1 when languageID >= 2 => languageID - 1,
            1 when languageID == 1 => Languages,
            2 when languageID <= Languages - 1 => languageID + 1,
            2 when languageID == Languages => 1,
            _ => languageID,
        };
        var changed = stepped != languageID;
        languageID = stepped;
        ShowName();
        Store.SetInt(SaveKeys.LanguageId, languageID);
        if (changed)
            LocalizationManager.instance!.SwitchLanguage(languageID, clock.TimeOfDay);
    }

    // A number outside 1 to 4 shows the nearest end of the list.
    private int Shown => Math.Clamp(languageID - 1, 0, Languages - 1);

    private void ShowName()
    {
        LanguageInfoText.Text = LangNames[Shown];
    }

    public IEnumerable<DataProblem> CheckData()
    {
        if (LangNames.Length != Languages)
            yield return new DataProblem(nameof(LangNames), $"needs one name per language ({Languages})");
    }
}
