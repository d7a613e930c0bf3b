using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Website;

namespace CodeCareer.Scenes;

/// <summary>The website's statistics panel: users, income per user, the day's income and the two research limits.</summary>
public static class SiteStatBuilder
{
    private const float Inner = WebsiteBuilder.Inner;
    private const float Line = 64;

    public static void Build(SceneObject panel, SiteManager manager, SiteStat stat)
    {
        stat.StatPanel = panel;
        var y = 150f;
        stat.UserText = Row(panel, "Users", ref y, Theme.Text);
        stat.IncomePerUserText = Row(panel, "IncomePerUser", ref y, Theme.Text);
        stat.IncomeText = Row(panel, "DayIncome", ref y, Theme.Good);
        y += Theme.Gap;
        stat.MaxUserText = Row(panel, "MaxUsers", ref y, Theme.TextDim);
        stat.MaxIncomePerUserText = Row(panel, "MaxIncomePerUser", ref y, Theme.TextDim);
        y += Theme.Gap;
        manager.IncomeText_4 = Row(panel, "SiteIncome", ref y, Theme.Good);
    }

    private static TextLabel Row(SceneObject panel, string name, ref float y, Rgba color)
    {
        var label = Ui.Label(panel, name, Placement.At(Theme.Margin, y, Inner, Line), Theme.ButtonTextSize, TextAlign.Left, color);
        y += Line;
        return label;
    }
}
