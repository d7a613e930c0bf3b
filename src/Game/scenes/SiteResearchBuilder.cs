using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Website;

namespace CodeCareer.Scenes;

/// <summary>The website's research screen: the player's experience, one tile per research block, and the block's information panel.</summary>
public static class SiteResearchBuilder
{
    private const int Columns = 3;
    private const float TileHeight = 170;
    private const float NameHeight = 54;
    private const float BadgeHeight = 40;
    private const float BadgeWidth = 140;
    private const float BarWidth = 10;
    internal const float ExpWidth = 220;
    private const float TilesTop = WebsiteBuilder.ContentTop;
    private const float InfoHeight = 620;

    public static void Build(SceneObject panel, SiteManager manager)
    {
        var exp = Ui.Panel(panel, "Exp", Layout.TopRight(Theme.Margin, WebsiteBuilder.NameTop, ExpWidth, WebsiteBuilder.NameHeight),
            Theme.SurfaceRaised, blocksInput: false);
        Ui.Image(exp, "Icon", Layout.TopLeft(8, 4, 32, 32), "icon_exp").Tint = Theme.Info;
        manager.ExpText = Ui.Label(exp, "Value", Placement.Inset(56, 0, 12, 0), Theme.BodySize, TextAlign.Left);

        // One tile per block of the data, in rows of three: each column of the data is a branch of the tree.
        // A tree taller than the screen scrolls.
        var blocks = manager.researchblock;
        var tiles = ScrollList.Create(panel, "Tiles", Placement.Inset(Theme.Margin, TilesTop, Theme.Margin, Theme.Margin),
            new ScrollBarLook("panel", Theme.Background, "panel", Theme.TextDim, BarWidth, 2));
        var grid = Layout.Grid(0, 0, Layout.PanelContentWidth - BarWidth - Theme.Gap, Columns, TileHeight);
        for (var i = 0; i < blocks.Length; i++)
        {
            var index = i;
            var tile = Ui.ImageButton(tiles.Content, Ui.Indexed("Block", i), grid.Cell(i), "", () => manager.ResearchClickButton(index));
            var badge = Ui.Panel(tile.Owner, "Price", Layout.BottomCenter(8, BadgeWidth, BadgeHeight), Theme.Background.WithAlpha(220),
                blocksInput: false);
            Ui.Image(badge, "Icon", Layout.TopLeft(8, 4, 32, 32), "icon_exp").Tint = Theme.Info;
            // The block's name on a dark band across the tile's top, readable over any picture.
            var band = Ui.Panel(tile.Owner, "NameBand", Layout.TopBand(6, NameHeight, 6, 6), Theme.Background.WithAlpha(220), blocksInput: false);
            var name = Ui.Caption(band, "Name", Placement.Inset(6, 2, 6, 2), "site_res_block_name_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Theme.SmallestText);
            name.Wrap = true;
            blocks[i].Button = tile.Owner.GetComponent<Picture>()!;
            blocks[i].PriceObj = badge;
            blocks[i].PriceText = Ui.Label(badge, "Value", Placement.Inset(44, 0, 8, 0), Theme.CaptionSize, TextAlign.Left, Theme.Money);
        }
        manager.ResBlockBool = new bool[blocks.Length];
        BuildInfo(panel, manager);
    }

    private static void BuildInfo(SceneObject panel, SiteManager manager)
    {
        const float picture = 140;
        const float inner = Layout.PanelContentWidth - 2 * Theme.Margin;
        var info = Ui.Panel(panel, "Info", Layout.BottomBand(Theme.Margin, InfoHeight, Theme.Margin, Theme.Margin), Theme.SurfaceRaised);
        manager.InfoMenu = info;
        manager.BuyBottonRes = Ui.Image(info, "Picture", Layout.TopLeft(Theme.Margin, Theme.Margin, picture, picture), "");
        manager.NameText = Ui.Label(info, "Name", Layout.TopBand(Theme.Margin, picture, Theme.Margin + picture + Theme.Gap, Theme.Margin),
            Theme.ButtonTextSize, TextAlign.Left);
        var text = Layout.Rows(Theme.Margin, Theme.Margin + picture + Theme.Gap, inner);
        var description = Ui.Label(info, "Description", text.Next(170), Theme.CaptionSize, TextAlign.Left, Theme.TextDim);
        description.VAlign = TextVAlign.Top;
        manager.descrtiprionText = description;
        manager.rewardTetxt = Ui.Label(info, "Reward", text.Next(80), Theme.BodySize, TextAlign.Left, Theme.Gain);

        var buttons = Layout.Row(Theme.Margin, InfoHeight - Theme.Margin - Theme.ButtonHeight, inner, 2, Theme.ButtonHeight);
        Ui.Button(info, "Close", buttons.Cell(0), manager.CloseInfoMenu, "close_button", Theme.Secondary).Shortcut = Key.Escape;
        var buy = Ui.Button(info, "Buy", buttons.Cell(1), manager.BuyButtonClick, captionKey: null, Theme.Buy);
        Ui.Image(buy.Owner, "Icon", Layout.TopLeft(Theme.Gap, (Theme.ButtonHeight - 48) / 2, 48, 48), "icon_exp");
        manager.BuyButtonPriceText = Ui.Label(buy.Owner, "Price", Placement.Inset(48 + 2 * Theme.Gap, 0, Theme.Gap, 0),
            Theme.ButtonTextSize, TextAlign.Left);
        manager.BuyButton = buy.Owner;
        info.SetShown(false);
    }
}
