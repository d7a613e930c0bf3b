using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Website;

namespace CodeCareer.Scenes;

/// <summary>The website's statistics panel: users, income per user, the day's income and the two research limits.</summary>
public static class SiteStatBuilder
{
    private const float Line = 64;

    public static void Build(SceneObject panel, SiteManager manager, SiteStat stat)
    {
        stat.StatPanel = panel;
        var rows = Layout.Rows(Theme.Margin, WebsiteBuilder.ContentTop, Layout.PanelContentWidth, 0);
        stat.UserText = Row(panel, "Users", rows, Theme.Text);
        stat.IncomePerUserText = Row(panel, "IncomePerUser", rows, Theme.Text);
        stat.IncomeText = Row(panel, "DayIncome", rows, Theme.Gain);
        rows.Next(Theme.Gap);
        stat.MaxUserText = Row(panel, "MaxUsers", rows, Theme.TextDim);
        stat.MaxIncomePerUserText = Row(panel, "MaxIncomePerUser", rows, Theme.TextDim);
        rows.Next(Theme.Gap);
        manager.IncomeText_4 = Row(panel, "SiteIncome", rows, Theme.Gain);
    }

    private static TextLabel Row(SceneObject panel, string name, RowStack rows, Rgba color) =>
        Ui.Label(panel, name, rows.Next(Line), Theme.ButtonTextSize, TextAlign.Left, color);
}
