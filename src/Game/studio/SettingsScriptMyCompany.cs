using System.Globalization;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;
using CodeCareer.Text;

namespace CodeCareer.Studio;

/// <summary>The studio's settings: its name, the director portrait with two arrows, and the work strategy slider.</summary>
public sealed class SettingsScriptMyCompany : Behaviour, ICheckedData
{
    /// <summary>The language keys of a strategy's texts: the word followed by the strategy's number.</summary>
    public const string StrategyNameKey = "strategy_name_text_", StrategyDescriptionKey = "strategy_description_text_";

    public MainMyCompanyScript MainCompanyScript = null!;
    public GameCreatingMenu gameCreating = null!;
    public InputField NameField = null!;
    public TextLabel[] SiteNameTexts = [];
    public Picture DirectorImage = null!;

    /// <summary>The portrait pictures; their number is the number of portraits.</summary>
    [RequiredData] public string[] DirectorSprites = [];

    public SceneObject LeftButton = null!;
    public SceneObject RightButton = null!;
    public Slider StratygySlider = null!;
    public TextLabel StrategyNameText = null!;
    public TextLabel StrategyDescriptionText = null!;

    /// <summary>Names and descriptions kept with the scene data; the texts shown come from the language files.</summary>
    public string[] StrategyNameString = [], StrategyDescriptionString = [];

    protected override void Start()
    {
        // A portrait number saved with a longer list than today's stays drawable; the list is known here.
        MainCompanyScript.DirectorIconID = Store.GetInt(Log, StudioKeys.DirectorIDMyCompany, MainCompanyScript.DirectorIconID, 0,
            DirectorSprites.Length - 1);
        NameField.SetTextWithoutNotify(MainCompanyScript.CompanyName);
        ReloadCompanyNameText();
        DrawDirectorIcon();
        ReloadButtons();
        ChangeStrategyText();
    }

    /// <summary>Shows the portrait of the current director.</summary>
    public void DrawDirectorIcon() => DirectorImage.PictureId = DirectorSprites[MainCompanyScript.DirectorIconID];

    /// <summary>Shows an arrow exactly when it leads to another portrait.</summary>
    public void ReloadButtons()
    {
        var id = MainCompanyScript.DirectorIconID;
        LeftButton.SetShown(id > 0);
        RightButton.SetShown(id + 1 < DirectorSprites.Length);
    }

    /// <summary>Shows the name and description of the current strategy and puts the slider on it.</summary>
    public void ChangeStrategyText()
    {
        var strategy = MainCompanyScript.WorkStrategy;
        var n = strategy.ToString(CultureInfo.InvariantCulture);
        var texts = LocalizationManager.instance!;
        StrategyNameText.Text = texts.GetLocalizedValue(StrategyNameKey + n);
        StrategyDescriptionText.Text = texts.GetLocalizedValue(StrategyDescriptionKey + n);
        StratygySlider.SetValueWithoutNotify(strategy);
    }

    /// <summary>Takes the typed name (any text, also empty) and saves it.</summary>
    public void ChangeCompanyName()
    {
        MainCompanyScript.CompanyName = NameField.Text;
        ReloadCompanyNameText();
        Store.SetString(StudioKeys.MyCompanyName, MainCompanyScript.CompanyName);
    }

    /// <summary>Writes the studio name into every label that shows it, and the main menu's tile when it shows the name.</summary>
    public void ReloadCompanyNameText()
    {
        foreach (var label in SiteNameTexts)
            label.Text = MainCompanyScript.CompanyName;
        gameCreating.ShowMainMenuTile();
    }

    /// <summary>Steps the portrait: 0 to the left, 1 to the right; saves the number in every case.</summary>
    public void ChangeDirectorIconButtonClick(int ButtonID)
    {
        var id = MainCompanyScript.DirectorIconID;
        if (ButtonID == 0 && id - 1 >= 0)
            MainCompanyScript.DirectorIconID = id - 1;
        else if (ButtonID == 1 && id + 1 < DirectorSprites.Length)
            MainCompanyScript.DirectorIconID = id + 1;
        ReloadButtons();
        Store.SetInt(StudioKeys.DirectorIDMyCompany, MainCompanyScript.DirectorIconID);
        DrawDirectorIcon();
    }

    /// <summary>Takes the slider's value, cut to a whole strategy, and saves it.</summary>
    public void ChangeStrategy()
    {
        MainCompanyScript.WorkStrategy = (int)StratygySlider.Value;
        Store.SetInt(StudioKeys.WorkStrategy, MainCompanyScript.WorkStrategy);
        ChangeStrategyText();
    }

    public IEnumerable<DataProblem> CheckData()
    {
        if (DirectorSprites.Length == 0)
            yield return new(nameof(DirectorSprites), "needs at least one portrait");
    }
}
