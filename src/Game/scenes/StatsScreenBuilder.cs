using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>What the statistics builder made: the bars' group and the switch to the quests.</summary>
public sealed record StatsScreen(SceneObject Bars, Buttons Switch);

/// <summary>
/// The statistics menu's content: a chart of one row per value of the graph (the day's label, its bar from
/// a baseline, its value), and the switch to the quest menu.
/// </summary>
public static class StatsScreenBuilder
{
    private const float Top = 128;
    private const float Width = Layout.PanelContentWidth;
    private const float BarHeight = 56;
    private const float ValueWidth = 150;
    private const float DayWidth = 120;
    private const float Baseline = 3;

    /// <summary>Builds into the statistics menu, with the switch to <paramref name="questMenu"/>.</summary>
    public static StatsScreen Build(SceneObject statMenu, Graph graph, SceneObject questMenu)
    {
        var rows = Layout.Rows(Theme.Margin, Top, Width);
        var hint = Ui.Label(statMenu, "Hint", rows.Next(80), Theme.CaptionSize, TextAlign.Left, Theme.TextDim);
        hint.VAlign = TextVAlign.Top;
        var lines = statMenu.AddComponent<GraphHint>();
        (lines.graph, lines.label, lines.chartKey, lines.emptyKey) = (graph, hint, "graph_hint_text", "graph_first_payout_text");

        var count = graph.Arr.Length;
        var column = Layout.Column(0, 0, Width, BarHeight, Theme.Gap);
        var bars = Ui.Group(statMenu, "Bars", rows.Next(column.HeightOf(count)));
        graph.Sliders = new Slider[count];
        graph.valueTexts = new TextLabel[count];
        for (var i = 0; i < count; i++)
        {
            var row = Ui.Group(bars, Ui.Indexed("Bar", i + 1), RowBand.Behind(bars, Ui.Indexed("Band", i + 1), column.Cell(i)));
            var day = Ui.Label(row, "Day", Layout.TopLeft(0, 0, DayWidth - Theme.Gap, BarHeight), Theme.CaptionSize, TextAlign.Right, Theme.TextDim);
            if (i == count - 1)
                day.Owner.AddComponent<Text.LocalizedText>().key = "graph_today";
            else
                day.Text = "-" + (count - 1 - i).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var bar = Ui.Group(row, "Slider", Placement.Inset(DayWidth + Baseline, 8, ValueWidth + Theme.Gap, 8)).AddComponent<Slider>();
            bar.MinValue = 0;
            bar.MaxValue = Graph.Highest;
            bar.Interactable = false;
            bar.IsProgress = true;
            graph.Sliders[i] = bar;
            var shown = row.AddComponent<ChartBar>();
            (shown.graph, shown.bar, shown.index) = (graph, bar.Owner, i);
            graph.valueTexts[i] = Ui.Label(row, "Value", Layout.TopRight(0, 0, ValueWidth, BarHeight), Theme.BodySize, TextAlign.Right, Theme.Money);
        }

        // Over the rows' bands, from which every bar starts.
        Ui.Panel(bars, "Baseline", Layout.TopLeft(DayWidth, -Theme.Gap / 2, Baseline, column.HeightOf(count) + Theme.Gap), Theme.TextDim,
            blocksInput: false);

        var buttons = statMenu.AddComponent<Buttons>();
        buttons.StatMenu = statMenu;
        buttons.QuestMenu = questMenu;
        Ui.Button(statMenu, "ToQuests", Layout.BottomBand(Theme.Margin, Theme.ButtonHeight, Theme.Margin, Theme.Margin),
            buttons.QuestHideAndOpen, "quests_text", Theme.Secondary);
        return new StatsScreen(bars, buttons);
    }
}
