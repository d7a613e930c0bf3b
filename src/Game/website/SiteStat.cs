using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Website;

/// <summary>
/// Fills the website's statistics panel: the users, the income per user and their two limits, the day's
/// income, and how far the users are from their limit, the next goal research answers.
/// </summary>
public sealed class SiteStat : Behaviour
{
    public SiteManager sitemanager = null!;
    public SiteSettings sitesettings = null!;
    public TextLabel UserText = null!, IncomePerUserText = null!, IncomeText = null!, MaxUserText = null!, MaxIncomePerUserText = null!;

    /// <summary>Under the users against their limit: the days of growth left, or that growth has stopped.</summary>
    public TextLabel GoalText = null!;

    /// <summary>The statistics panel, refreshed whenever it opens.</summary>
    public SceneObject StatPanel = null!;

    // Both amounts per user are written alike, with the three decimals a limit such as 0.031 needs.
    private const int PerUserDecimals = 3;

    /// <summary>Writes the labels from the website's current values.</summary>
    public void LoadInfoStat()
    {
        var texts = LocalizationManager.instance!;
        var site = sitemanager.site;
        // The four numbers stand under their captions on their tiles.
        UserText.Text = LocalNumbers.Amount(site.Users);
        IncomePerUserText.Text = LocalNumbers.Decimals(site.IncomePerDay, PerUserDecimals) + "$";
        MaxUserText.Text = LocalNumbers.Amount(sitemanager.maxUser);
        MaxIncomePerUserText.Text = LocalNumbers.Decimals(sitemanager.maxIncomPerUser, PerUserDecimals) + "$";
        // The same line as the website's other panels write, on the one label that shows the day's income here.
        IncomeText.Text = texts.GetLocalizedValue(TextKeys.IncomePerDay) + LocalNumbers.Money(sitesettings.DayIncome());
        GoalText.Text = Goal(texts, site.Users, sitemanager.maxUser, sitesettings.BonusedUserPerDay);
    }

    // A day's growth comes only while it fits under the limit whole, so the days left are the whole steps that fit.
    private static string Goal(LocalizationManager texts, int users, int limit, int perDay)
    {
        var days = perDay > 0 ? (limit - users) / perDay : 0;
        if (days <= 0)
            return texts.GetLocalizedValue(TextKeys.SiteGrowthStopped);
        return texts.GetLocalizedValue(TextKeys.SiteGrowthDays)
            .Replace("{0}", LocalNumbers.Amount(perDay), StringComparison.Ordinal)
            .Replace("{1}", LocalNumbers.Amount(days), StringComparison.Ordinal);
    }

    /// <summary>Opens the statistics panel with fresh numbers.</summary>
    public void OpenStat()
    {
        LoadInfoStat();
        StatPanel.SetShown(true);
    }
}
