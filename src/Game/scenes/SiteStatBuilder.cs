using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Website;

namespace CodeCareer.Scenes;

/// <summary>
/// The website's statistics panel: a card of the users against their limit, with a bar and the days of growth
/// left, and a card of the income per user, its limit and the day's income.
/// </summary>
public static class SiteStatBuilder
{
    private const float Line = 64;
    private const float BarHeight = 52;
    private const float GoalHeight = 100;
    private const float Inner = Layout.PanelContentWidth - 2 * Theme.Margin;

    public static void Build(SceneObject panel, SiteManager manager, SiteStat stat)
    {
        stat.StatPanel = panel;
        // The rows lie on the panel itself, over the cards behind them, so that each keeps its path under the panel.
        var cards = Layout.Rows(Theme.Margin, WebsiteBuilder.ContentTop, Layout.PanelContentWidth, Theme.Margin);
        var rows = Card(panel, "UsersCard", cards.Next(Pad(2 * Line + BarHeight + GoalHeight, 3)));
        stat.UserText = Row(panel, "Users", rows, Theme.Text);
        var feed = panel.AddComponent<SiteUsersBar>();
        (feed.manager, feed.bar) = (manager, Ui.ProgressBar(panel, "UsersBar", rows.Next(BarHeight), 1));
        stat.MaxUserText = Row(panel, "MaxUsers", rows, Theme.TextDim);
        var goal = Ui.Label(panel, "Goal", rows.Next(GoalHeight), Theme.BodySize, TextAlign.Left, Theme.Info);
        goal.VAlign = TextVAlign.Top;
        stat.GoalText = goal;

        rows = Card(panel, "IncomeCard", cards.Next(Pad(3 * Line, 2)));
        stat.IncomePerUserText = Row(panel, "IncomePerUser", rows, Theme.Text);
        stat.MaxIncomePerUserText = Row(panel, "MaxIncomePerUser", rows, Theme.TextDim);
        // The day's income, written alike by the statistics and by every change of the daily values.
        var day = Row(panel, "SiteIncome", rows, Theme.Gain);
        stat.IncomeText = day;
        manager.IncomeText_4 = day;
    }

    // The height of a card whose rows take `content` with `gaps` gaps between them.
    private static float Pad(float content, int gaps) => content + gaps * Theme.Gap + 2 * Theme.Margin;

    // The card's background; returns the rows inside it.
    private static RowStack Card(SceneObject panel, string name, Placement at)
    {
        Ui.Panel(panel, name, at, Theme.SurfaceRaised, blocksInput: false);
        return Layout.Rows(at.OffsetMin.X + Theme.Margin, at.OffsetMin.Y + Theme.Margin, Inner, Theme.Gap);
    }

    private static TextLabel Row(SceneObject panel, string name, RowStack rows, Rgba color) =>
        Ui.Label(panel, name, rows.Next(Line), Theme.ButtonTextSize, TextAlign.Left, color);
}
