using System.Globalization;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Shops;
using CodeCareer.Studio;

namespace CodeCareer.Scenes;

/// <summary>The research panel and what opens it (showing the player's experience).</summary>
public sealed record StudioResearch(SceneObject Panel, Action Open);

/// <summary>The studio's research tree: one card per block of the scene data, and the detail panel with the buy button.</summary>
public static class StudioResearchBuilder
{
    private const float Top = 120;
    private const float ExpHeight = 48;
    private const int Columns = 3;
    private const float CardHeight = 150;
    private const float BarWidth = 10;
    private const float CardCaption = 52;
    private const float DetailHeight = 560;
    private const float LinkWidth = 6;

    /// <summary>Builds the research panel, hidden.</summary>
    public static StudioResearch Build(SceneObject root, ResearchMyCompanyMenu research)
    {
        SceneObject? panel = null;
        panel = Ui.MenuPanel(root, "StudioResearch", "studio_research_title", () => panel!.SetShown(false), escapeCloses: true);
        var exp = Ui.Group(panel, "Exp", Layout.TopLeft(Theme.Margin, Top, Layout.PanelContentWidth, ExpHeight));
        Ui.Image(exp, "Icon", Layout.TopLeft(0, 0, ExpHeight, ExpHeight), "icon_exp").Tint = Theme.Info;
        research.ExpText = Ui.Label(exp, "Value", Placement.Inset(ExpHeight + Theme.Gap, 0, 0, 0), Theme.BodySize, TextAlign.Left);

        // A tree longer than the panel scrolls.
        var top = Top + ExpHeight + Theme.Gap;
        var tree = ScrollList.Create(panel, "Tree", Placement.Inset(Theme.Margin, top, Theme.Margin, Theme.Margin),
            new ScrollBarLook("panel", Theme.Surface, "panel", Theme.TextDim, BarWidth, 2));
        var grid = Layout.Grid(0, 0, Layout.PanelContentWidth - BarWidth - Theme.Gap, Columns, CardHeight);
        BuildLinks(tree.Content, research.Blocks, grid);
        for (var i = 0; i < research.Blocks.Length; i++)
        {
            var id = i;
            var n = i.ToString(CultureInfo.InvariantCulture);
            var card = Ui.ImageButton(tree.Content, "Block" + n, grid.Cell(i), "research_locked", () => research.OpenResearchBlockMenu(id));
            Ui.Caption(card.Owner, "Name", Layout.BottomBand(6, CardCaption, 8, 8), ResearchMyCompanyMenu.NameKey + n, Theme.CaptionSize - 4);
            research.Blocks[i].ThisButton = card;
        }
        BuildDetail(panel, research);
        panel.SetShown(false);
        return new StudioResearch(panel, () =>
        {
            panel.SetShown(true);
            research.ReloadExpInfo();
        });
    }

    // A line from each block to its prerequisite, under the cards, so the tree reads in the gaps between them.
    private static void BuildLinks(SceneObject content, ResearchBlockMyCompany[] blocks, Grid grid)
    {
        var links = Ui.Group(content, "Links", Layout.TopLeft(0, 0, grid.Width, grid.HeightOf(blocks.Length)));
        for (var i = 0; i < blocks.Length; i++)
        {
            var from = blocks[i].IDToOpen;
            if (blocks[i].IsStart || from == i)
                continue;
            var (a, b) = (Centre(grid, from), Centre(grid, i));
            var length = System.Numerics.Vector2.Distance(a, b);
            var mid = (a + b) / 2;
            var line = Ui.Image(links, Ui.Indexed("Link", i),
                Placement.At(mid.X - length / 2, mid.Y - LinkWidth / 2, length, LinkWidth), "panel");
            line.Tint = Theme.TextDim.WithAlpha(150);
            line.Rounding = LinkWidth / 2;
            line.Owner.Rotation = -MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / MathF.PI;
        }
    }

    private static System.Numerics.Vector2 Centre(Grid grid, int index)
    {
        var x = grid.X + index % grid.Columns * (grid.CellWidth + grid.Gap) + grid.CellWidth / 2;
        var y = grid.Y + index / grid.Columns * (grid.CellHeight + grid.Gap) + grid.CellHeight / 2;
        return new(x, y);
    }

    private static void BuildDetail(SceneObject panel, ResearchMyCompanyMenu research)
    {
        var detail = Ui.Group(panel, "Detail", Placement.Fill);
        Ui.Blocker(detail, "Blocker");
        var card = Ui.Panel(detail, "Card", Layout.TopCenter(Top + ExpHeight, Layout.PanelContentWidth, DetailHeight), Theme.SurfaceRaised);
        var rows = Layout.Rows(Theme.Margin, Theme.Margin, Layout.PanelContentWidth - 2 * Theme.Margin);
        research.ResBlockName = Ui.Label(card, "Name", rows.Next(56), Theme.TitleSize - 6, TextAlign.Left);
        var description = Ui.Label(card, "Description", rows.Next(110), Theme.BodySize, TextAlign.Left, Theme.TextDim);
        description.VAlign = TextVAlign.Top;
        research.ResBlockDescription = description;
        research.ResBlockIncomeDescription = Ui.Label(card, "Reward", rows.Next(80), Theme.BodySize, TextAlign.Left, Theme.Gain);
        Ui.Caption(card, "PriceCaption", rows.Next(36), "studio_research_price_caption", Theme.CaptionSize, TextAlign.Left, Theme.TextDim);
        var price = Ui.Group(card, "Price", rows.Next(ExpHeight));
        Ui.Image(price, "Icon", Layout.TopLeft(0, 0, ExpHeight, ExpHeight), "icon_exp").Tint = Theme.Info;
        research.ResBlockPrice = Ui.Label(price, "Value", Placement.Inset(ExpHeight + Theme.Gap, 0, 0, 0), Theme.ButtonTextSize, TextAlign.Left);
        var missing = Ui.Label(price, "Missing", Placement.Inset(ExpHeight + Theme.Gap, 0, 0, 0), Theme.CaptionSize, TextAlign.Right, Theme.TextDim);

        var buttons = Layout.Row(Theme.Margin, DetailHeight - Theme.Margin - Theme.ButtonHeight, Layout.PanelContentWidth - 2 * Theme.Margin, 2,
            Theme.ButtonHeight);
        var close = Ui.Button(card, "Close", buttons.Cell(0), research.CloseResearchBlockMenu, "back_button", Theme.Secondary);
        close.Shortcut = Key.Escape;
        var buy = Ui.Button(card, "Buy", buttons.Cell(1), research.BuyButtonClick, captionKey: null, Theme.Buy);
        buy.Shortcut = Key.Enter;
        // Greyed, with the experience missing beside the price, while the experience does not cover it.
        research.BuyButtonLabel = Ui.Caption(buy.Owner, "Label", Ui.CaptionInset, "studio_research_buy_button", Theme.ButtonTextSize,
            color: Theme.Buy.Label);
        ShopRows.Tag(research.BuyButtonLabel, research.game, Funds.Experience).missingText = missing;
        research.BuyButtonResearchBlockMenu = buy.Owner;
        research.ResearchBlockMenu = detail;
        detail.SetShown(false);
    }
}
