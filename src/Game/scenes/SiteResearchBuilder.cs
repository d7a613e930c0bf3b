using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Website;

namespace CodeCareer.Scenes;

/// <summary>The website's research screen: the player's experience, one tile per research block, and the block's information panel.</summary>
public static class SiteResearchBuilder
{
    private const int Columns = 3;
    private const float TileHeight = 150;
    private const float BadgeHeight = 40;
    private const float TilesTop = 200;

    public static void Build(SceneObject panel, SiteManager manager, int blocks)
    {
        const float inner = WebsiteBuilder.Inner;
        var exp = Ui.Panel(panel, "Exp", Placement.At(inner + Theme.Margin - 220, 140, 220, 52), Theme.SurfaceRaised, blocksInput: false);
        Ui.Image(exp, "Icon", Placement.At(8, 6, 40, 40), "icon_exp").Tint = Theme.Accent;
        manager.ExpText = Ui.Label(exp, "Value", Placement.Inset(56, 0, 12, 0), Theme.BodySize, TextAlign.Left);

        var tiles = Ui.Group(panel, "Tiles", Placement.At(Theme.Margin, TilesTop, inner, 1000));
        var cellWidth = (inner - (Columns - 1) * Theme.Gap) / Columns;
        manager.researchblock = new ResearchBlock[blocks];
        for (var i = 0; i < blocks; i++)
        {
            var at = Placement.At(i % Columns * (cellWidth + Theme.Gap), i / Columns * (TileHeight + Theme.Gap), cellWidth, TileHeight);
            var index = i;
            var tile = Ui.ImageButton(tiles, WebsiteBuilder.Indexed("Block", i), at, "", () => manager.ResearchClickButton(index));
            var badge = Ui.Panel(tile.Owner, "Price",
                new Placement(new(0.5f, 1), new(0.5f, 1), new(-70, -BadgeHeight - 8), new(70, -8)), Theme.Background.WithAlpha(220),
                blocksInput: false);
            Ui.Image(badge, "Icon", Placement.At(8, 4, 32, 32), "icon_exp").Tint = Theme.Accent;
            manager.researchblock[i] = new ResearchBlock
            {
                Button = tile.Owner.GetComponent<Picture>()!,
                PriceObj = badge,
                PriceText = Ui.Label(badge, "Value", Placement.Inset(44, 0, 8, 0), Theme.SmallSize, TextAlign.Left, Theme.AccentWarm),
            };
        }
        manager.ResBlockBool = new bool[blocks];
        BuildInfo(panel, manager);
    }

    private static void BuildInfo(SceneObject panel, SiteManager manager)
    {
        const float width = WebsiteBuilder.Inner;
        const float height = 620;
        var info = Ui.Panel(panel, "Info", new Placement(new(0, 1), new(1, 1), new(Theme.Margin, -Theme.Margin - height), new(-Theme.Margin, -Theme.Margin)),
            Theme.SurfaceRaised);
        manager.InfoMenu = info;
        manager.BuyBottonRes = Ui.Image(info, "Picture", Placement.At(Theme.Margin, Theme.Margin, 140, 140), "");
        const float textLeft = Theme.Margin + 140 + Theme.Gap;
        manager.NameText = Ui.Label(info, "Name", Placement.At(textLeft, Theme.Margin, width - textLeft - Theme.Margin, 140),
            Theme.ButtonTextSize, TextAlign.Left);
        var description = Ui.Label(info, "Description", Placement.At(Theme.Margin, 190, width - 2 * Theme.Margin, 170),
            Theme.SmallSize, TextAlign.Left, Theme.TextDim);
        description.VAlign = TextVAlign.Top;
        manager.descrtiprionText = description;
        manager.rewardTetxt = Ui.Label(info, "Reward", Placement.At(Theme.Margin, 370, width - 2 * Theme.Margin, 80), Theme.BodySize,
            TextAlign.Left, Theme.Good);

        var buttonWidth = (width - 2 * Theme.Margin - Theme.Gap) / 2;
        var top = height - Theme.Margin - Theme.ButtonHeight;
        var close = Ui.Button(info, "Close", Placement.At(Theme.Margin, top, buttonWidth, Theme.ButtonHeight), manager.CloseInfoMenu,
            "close_button", Theme.Surface);
        close.Shortcut = Key.Escape;
        var buy = Ui.Button(info, "Buy", Placement.At(Theme.Margin + buttonWidth + Theme.Gap, top, buttonWidth, Theme.ButtonHeight),
            manager.BuyButtonClick, captionKey: null, Theme.Good);
        Ui.Image(buy.Owner, "Icon", Placement.At(Theme.Gap, (Theme.ButtonHeight - 48) / 2, 48, 48), "icon_exp");
        manager.BuyButtonPriceText = Ui.Label(buy.Owner, "Price", Placement.Inset(48 + 2 * Theme.Gap, 0, Theme.Gap, 0),
            Theme.ButtonTextSize, TextAlign.Left);
        manager.BuyButton = buy.Owner;
        info.SetShown(false);
    }
}
