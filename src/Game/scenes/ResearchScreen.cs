using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Shops;

namespace CodeCareer.Scenes;

/// <summary>A research screen's header: the panel, the name of what is researched for, and the player's experience.</summary>
public sealed record ResearchHeader(SceneObject Panel, TextLabel Owner, TextLabel Exp);

/// <summary>
/// A research block's dialog: its holder (shown and hidden as one), the block's name, picture, description,
/// effect and price, and the buy button with its caption, whose tag gives the button its look and holds it
/// while the experience does not cover the price.
/// </summary>
public sealed record ResearchDialog(SceneObject Holder, TextLabel Title, Picture Picture, TextLabel Description, TextLabel Reward,
    TextLabel Price, SceneObject Buy, TextLabel BuyLabel);

/// <summary>
/// What the website's and the studio's research screens share, so that both look alike: the panel with its
/// header, the centred grid of <see cref="ResearchTile"/>s, one per block of the scene data, and the
/// block's dialog in the kit's look.
/// </summary>
public static class ResearchScreen
{
    private const float HeaderTop = 100;
    private const float HeaderHeight = 44;
    private const float ExpWidth = 220;
    private const float ExpIcon = 32;
    private const float GridTop = HeaderTop + HeaderHeight + Theme.Gap;
    private const int Columns = 2;
    private const float BarWidth = 10;
    private const float PictureSize = 192;
    private const float LineHeight = 44;
    // Two lines of body text (the layout sets lines 1.15 sizes apart): the longest effect of any block in any
    // language wraps once beside the picture, and a box of two lines wraps before it shrinks.
    private const float EffectHeight = 72;
    private const float RowGap = 8;
    private const float CheckSize = 40;

    /// <summary>
    /// The research panel, hidden: its title and back button (Esc too), the name of what is researched for
    /// (on a label named <paramref name="ownerName"/>) at the left of the line under the title, and the
    /// player's experience at its right.
    /// </summary>
    public static ResearchHeader Panel(SceneObject root, string name, string titleKey, string ownerName)
    {
        SceneObject? panel = null;
        panel = Ui.MenuPanel(root, name, titleKey, () => panel!.SetShown(false), escapeCloses: true);
        var owner = Ui.Label(panel, ownerName, Layout.TopLeft(Theme.Margin, HeaderTop, Layout.PanelContentWidth - ExpWidth - Theme.Gap, HeaderHeight),
            Theme.CaptionSize, TextAlign.Left, Theme.TextDim);
        var exp = Ui.Panel(panel, "Exp", Layout.TopRight(Theme.Margin, HeaderTop, ExpWidth, HeaderHeight), Theme.SurfaceRaised, blocksInput: false);
        Ui.Image(exp, "Icon", Layout.TopLeft(Theme.Gap, (HeaderHeight - ExpIcon) / 2, ExpIcon, ExpIcon), "icon_exp").Tint = Theme.Info;
        var value = Ui.Label(exp, "Value", Placement.Inset(ExpIcon + 2 * Theme.Gap, 0, Theme.Gap, 0), Theme.BodySize, TextAlign.Left);
        panel.SetShown(false);
        return new ResearchHeader(panel, owner, value);
    }

    /// <summary>
    /// The scrolling grid of tiles under the header, <paramref name="count"/> of them (one per block), each
    /// named by <paramref name="nameKey"/> and its index, pressing <paramref name="press"/> with its index.
    /// </summary>
    public static ResearchTile[] Tiles(SceneObject panel, string name, Game game, int count, string nameKey, Action<int> press)
    {
        var list = ScrollList.Create(panel, name, Placement.Inset(Theme.Margin, GridTop, Theme.Margin, Theme.Margin),
            new ScrollBarLook("panel", Theme.Background, "panel", Theme.TextDim, BarWidth, 2));
        // As much room at the left as the scroll bar takes at the right, so the grid sits in the panel's middle.
        const float side = BarWidth + Theme.Gap;
        var grid = Layout.Grid(side, 0, Layout.PanelContentWidth - 2 * side, Columns, ResearchTile.Height);
        var tiles = new ResearchTile[count];
        for (var i = 0; i < count; i++)
        {
            var index = i;
            tiles[i] = ResearchTile.Build(list.Content, Ui.Indexed("Block", i), grid.Cell(i), game, Ui.Indexed(nameKey, i), () => press(index));
        }
        return tiles;
    }

    /// <summary>
    /// The block's dialog over the panel, hidden, laid out as the property's: the block's name as its title,
    /// its picture with its description, effect, price and what is missing of it beside it, then the buy
    /// button (Enter), greyed and held while the experience does not cover the price, and Close (Esc). A bought block shows the owned look with its check in the buy button's place.
    /// </summary>
    public static ResearchDialog Info(SceneObject panel, string name, Game game, Action close, Action buy)
    {
        var holder = Ui.Group(panel, name, Ui.MenuPanelCanvas);
        // Opened by a tile's press, so a second click of a double-click must not land on its buy button.
        holder.AddComponent<MisclickGuard>();
        Ui.DialogBlocker(holder, "Dim");
        var (card, title, body) = Scenes.Dialog.Card(holder, "Card", Placement.Fill);
        title.Align = TextAlign.Left;
        const float inner = Scenes.Dialog.Width - 2 * Theme.Margin;
        var side = Layout.Rows(Theme.Margin + PictureSize + Theme.Gap, body.Top, inner - PictureSize - Theme.Gap, RowGap);
        var picture = Ui.Image(card, "Picture", body.Next(PictureSize, 0, PictureSize), "");
        // Beside the picture: the description, the effect (on two lines where it needs them), and the price in
        // experience with what is missing of it.
        var description = Ui.Label(card, "Description", side.Next(PictureSize - 2 * RowGap - EffectHeight - LineHeight), Theme.CaptionSize,
            TextAlign.Left, Theme.TextDim);
        description.VAlign = TextVAlign.Top;
        var reward = Ui.Label(card, "Reward", side.Next(EffectHeight), Theme.BodySize, TextAlign.Left, Theme.Gain);
        reward.VAlign = TextVAlign.Top;
        var priceRow = Ui.Group(card, "Price", side.Next(LineHeight));
        Ui.Image(priceRow, "Icon", Layout.TopLeft(0, (LineHeight - ExpIcon) / 2, ExpIcon, ExpIcon), "icon_exp").Tint = Theme.Info;
        var price = Ui.Label(priceRow, "Value", Placement.Inset(ExpIcon + Theme.Gap, 0, 0, 0), Theme.BodySize, TextAlign.Left);
        var missing = Ui.Label(priceRow, "Missing", Placement.Inset(ExpIcon + Theme.Gap, 0, 0, 0), Theme.CaptionSize, TextAlign.Right,
            Theme.TextDim);

        var buttons = Scenes.Dialog.Foot(card, body, Scenes.Dialog.Width,
            new DialogButton("Buy", "research_buy_button", buy, Theme.Buy, Key.Enter),
            new DialogButton("Close", "close_button", close, Theme.Secondary, Key.Escape));
        var buyButton = buttons[0];
        var buyLabel = buyButton.Owner.Find("Label")!.GetComponent<TextLabel>()!;
        var tag = ShopRows.Tag(buyLabel, game, Funds.Experience);
        (tag.missingText, tag.disables) = (missing, buyButton);

        // A bought block's dialog shows the owned look, with its check, where the buy button was.
        var done = Ui.Panel(card, "Done", buyButton.Owner.Placement, Theme.Owned.Back, blocksInput: false);
        var mark = new Placement(new(0, 0.5f), new(0, 0.5f), new(Theme.Gap, -CheckSize / 2), new(Theme.Gap + CheckSize, CheckSize / 2));
        Ui.Image(done, "Check", mark, "ach_done");
        Ui.Caption(done, "Label", Placement.Inset(CheckSize + 2 * Theme.Gap, 6, Theme.Gap, 6), ResearchTile.DoneKey, Theme.BodySize,
            color: Theme.Owned.Label);
        var swap = card.AddComponent<InPlaceOf>();
        (swap.stand, swap.of) = (done, buyButton.Owner);
        holder.SetShown(false);
        return new ResearchDialog(holder, title, picture, description, reward, price, buyButton.Owner, buyLabel);
    }
}
