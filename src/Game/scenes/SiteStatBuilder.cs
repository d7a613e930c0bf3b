using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Website;

namespace CodeCareer.Scenes;

/// <summary>
/// The website's statistics panel: the users and their limit on two tiles, the bar of the users against the
/// limit with the days of growth left, the income per user and its limit on two tiles, and the day's income.
/// </summary>
public static class SiteStatBuilder
{
    private const float TileHeight = 160;
    private const float CaptionHeight = 64;
    private const float BarHeight = 52;
    private const float GoalHeight = 110;
    private const float DayHeight = 120;

    public static void Build(SceneObject panel, SiteManager manager, SiteStat stat)
    {
        stat.StatPanel = panel;
        // The numbers lie on the panel itself, over the tiles behind them, so that each keeps its path under the panel.
        var rows = Layout.Rows(Theme.Margin, WebsiteBuilder.ContentTop, Layout.PanelContentWidth);
        var users = Layout.Row(Theme.Margin, rows.Top, Layout.PanelContentWidth, 2, TileHeight);
        rows.Next(TileHeight);
        stat.UserText = Tile(panel, "Users", users.Cell(0), "site_stat_users", Theme.Text);
        stat.MaxUserText = Tile(panel, "MaxUsers", users.Cell(1), "site_stat_user_limit", Theme.TextDim);

        var growth = rows.Next(BarHeight + GoalHeight + 3 * Theme.Gap);
        Ui.Panel(panel, "GrowthTile", growth, Theme.SurfaceRaised, blocksInput: false);
        var inside = Layout.Rows(growth.OffsetMin.X + Theme.Gap, growth.OffsetMin.Y + Theme.Gap, Layout.PanelContentWidth - 2 * Theme.Gap);
        var feed = panel.AddComponent<SiteUsersBar>();
        (feed.manager, feed.bar) = (manager, Ui.ProgressBar(panel, "UsersBar", inside.Next(BarHeight), 1));
        var goal = Ui.Label(panel, "Goal", inside.Next(GoalHeight), Theme.BodySize, TextAlign.Left, Theme.Info);
        goal.VAlign = TextVAlign.Top;
        stat.GoalText = goal;

        var income = Layout.Row(Theme.Margin, rows.Top, Layout.PanelContentWidth, 2, TileHeight);
        rows.Next(TileHeight);
        stat.IncomePerUserText = Tile(panel, "IncomePerUser", income.Cell(0), "site_stat_income_per_user", Theme.Text);
        stat.MaxIncomePerUserText = Tile(panel, "MaxIncomePerUser", income.Cell(1), "site_stat_income_limit", Theme.TextDim);

        // The day's income, written alike by the statistics and by every change of the daily values.
        var dayAt = rows.Next(DayHeight);
        Ui.Panel(panel, "DayTile", dayAt, Theme.SurfaceRaised, blocksInput: false);
        var day = Ui.Label(panel, "SiteIncome", dayAt, Theme.HeadingSize, TextAlign.Center, Theme.Gain);
        stat.IncomeText = day;
        manager.IncomeText_4 = day;
    }

    // A tile: its caption above, and the number the statistics write under it (returned).
    private static TextLabel Tile(SceneObject panel, string name, Placement at, string captionKey, Rgba color)
    {
        Ui.Panel(panel, name + "Tile", at, Theme.SurfaceRaised, blocksInput: false);
        var (x, y, width) = (at.OffsetMin.X + Theme.Gap, at.OffsetMin.Y + Theme.Gap, at.OffsetMax.X - at.OffsetMin.X - 2 * Theme.Gap);
        var caption = Ui.Caption(panel, name + "Caption", Layout.TopLeft(x, y, width, CaptionHeight), captionKey, Theme.CaptionSize, TextAlign.Left,
            Theme.TextDim);
        caption.VAlign = TextVAlign.Top;
        return Ui.Label(panel, name, Layout.TopLeft(x, y + CaptionHeight, width, TileHeight - CaptionHeight - 2 * Theme.Gap), Theme.TitleSize,
            TextAlign.Left, color);
    }
}
