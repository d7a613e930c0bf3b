using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Website;

/// <summary>Fills the website's statistics panel: users, income per user, the day's income and the two limits.</summary>
public sealed class SiteStat : Behaviour
{
    public SiteManager sitemanager = null!;
    public SiteSettings sitesettings = null!;
    public TextLabel UserText = null!, IncomePerUserText = null!, IncomeText = null!, MaxUserText = null!, MaxIncomePerUserText = null!;

    /// <summary>The statistics panel, refreshed whenever it opens.</summary>
    public SceneObject StatPanel = null!;

    /// <summary>Writes the five labels from the website's current values.</summary>
    public void LoadInfoStat()
    {
        var texts = LocalizationManager.instance!;
        var site = sitemanager.site;
        UserText.Text = texts.GetLocalizedValue(TextKeys.Users) + LocalNumbers.Amount(site.Users);
        IncomePerUserText.Text = texts.GetLocalizedValue(TextKeys.IncomePerUser) + LocalNumbers.Decimals(site.IncomePerDay, 3) + "$";
        IncomeText.Text = texts.GetLocalizedValue(TextKeys.Income) + LocalNumbers.Money(sitesettings.DayIncome());
        MaxUserText.Text = texts.GetLocalizedValue(TextKeys.MaxUsers) + LocalNumbers.Amount(sitemanager.maxUser);
        MaxIncomePerUserText.Text = texts.GetLocalizedValue(TextKeys.MaxIncomePerUser)
            + LocalNumbers.Decimals(sitemanager.maxIncomPerUser, 2) + "$";
    }

    /// <summary>Opens the statistics panel with fresh numbers.</summary>
    public void OpenStat()
    {
        LoadInfoStat();
        StatPanel.SetShown(true);
    }
}
