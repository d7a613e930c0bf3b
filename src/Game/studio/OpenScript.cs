using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Studio;

/// <summary>Opens and closes the studio screen, remembering whether it was opened from the main menu or the work menu.</summary>
public sealed class OpenScript : Behaviour
{
    /// <summary>The text the main-menu studio button keeps after a finished development until the studio is opened.</summary>
    public const string FinishedButtonText = "100%";

    public SettingsScriptMyCompany settingsScriptMyCompany = null!;
    public SceneObject TopButtons = null!;
    public SceneObject MyCompanyMenu = null!;
    public SceneObject MMButtons = null!;
    public SceneObject WorkMenu = null!;
    public TextLabel MMButtonText = null!;

    /// <summary>1: opened from the main menu; any other value: from the work menu.</summary>
    public int OpenMode = 1;

    /// <summary>The main menu's studio button: opens the studio while the main menu shows.</summary>
    public void OpenMyCompany()
    {
        if (!MMButtons.ShownSelf)
            return;
        MMButtons.SetShown(false);
        MyCompanyMenu.SetShown(true);
        TopButtons.SetShown(false);
        SetOpenMode(1);
    }

    /// <summary>Records where the studio was opened from; a finished development's "100%" gives way to the studio name.</summary>
    public void SetOpenMode(int OpenMode)
    {
        this.OpenMode = OpenMode;
        if (MMButtonText.Text == FinishedButtonText)
            MMButtonText.Text = settingsScriptMyCompany.MainCompanyScript.CompanyName;
    }

    /// <summary>Closes the studio, back to where it was opened from.</summary>
    public void CloseMyCompany()
    {
        if (OpenMode == 1)
        {
            MMButtons.SetShown(true);
            MyCompanyMenu.SetShown(false);
            TopButtons.SetShown(true);
        }
        else
        {
            MyCompanyMenu.SetShown(false);
            TopButtons.SetShown(true);
            WorkMenu.SetShown(true);
        }
    }
}
