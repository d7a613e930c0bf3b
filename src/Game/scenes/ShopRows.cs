using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Shops;

namespace CodeCareer.Scenes;

/// <summary>
/// One offer row of a shop: the thing's picture and caption on the left, then (in <see cref="Offer"/>, hidden
/// once there is nothing left to buy) its name, two bonuses and the buy button that shows the price, and in
/// its place the marker. A levelled line's row also has a bar of the levels bought.
/// </summary>
public sealed record OfferRow(SceneObject Row, Picture Icon, SceneObject Offer, TextLabel Name, TextLabel First, TextLabel Second,
    TextLabel Price, Button Buy, SceneObject Marker, Slider? Levels = null);

/// <summary>The shops' rows and their column, laid out alike in every shop.</summary>
public static class ShopRows
{
    /// <summary>The height of one offer row.</summary>
    public const float Height = 96;

    /// <summary>The gap between rows.</summary>
    public const float Gap = 8;

    /// <summary>Where a shop panel's rows start, below its title.</summary>
    public const float Top = 120;

    /// <summary>Seconds a price button ignores presses after a purchase: its next price is under the pointer at once.</summary>
    public const double RepeatGuard = 0.3;

    /// <summary>
    /// A price button's click: after one that spent money the button ignores presses for <see cref="RepeatGuard"/>
    /// seconds, so that a double-click buys one level, not two.
    /// </summary>
    public static Action Guarded(Func<Button> button, Game game, Action buy) => GuardedTogether(() => [button()], game, buy);

    /// <summary>As <see cref="Guarded"/>, for buttons that take each other's place under the pointer: a purchase holds off all of them.</summary>
    public static Action GuardedTogether(Func<Button[]> buttons, Game game, Action buy) => () =>
    {
        var before = game.money;
        buy();
        if (game.money == before)
            return;
        foreach (var button in buttons())
            button.IgnorePressesFor(RepeatGuard);
    };

    private const float BarWidth = 10;
    /// <summary>The width of a shop list's content, beside its scroll bar.</summary>
    public const float ListWidth = Layout.PanelContentWidth - BarWidth - Theme.Gap;
    private const float Width = ListWidth;
    private const float IconSize = 76;
    private const float IconWidth = 96;
    private const float Pad = 10;
    private const float TextLeft = IconWidth + 2 * Pad;
    private const float BuyWidth = 140;
    private const float BonusWidth = 86;
    private const float TextWidth = Width - TextLeft - BonusWidth - BuyWidth - 3 * Pad - Pad;
    private const float BonusIcon = 28;
    private const float LevelsHeight = 24;
    private const float LevelsIconSize = Height - 2 * Pad - LevelsHeight - 6;

    /// <summary>The column of rows inside a shop's list.</summary>
    public static Grid Column => Layout.Column(0, 0, Width, Height, Gap);

    /// <summary>The scrolling list below a shop panel's title that holds its rows (in its <c>Content</c>).</summary>
    public static ScrollList List(SceneObject panel, string name) =>
        ScrollList.Create(panel, name, Placement.Inset(Theme.Margin, Top, Theme.Margin, Theme.Margin),
            new ScrollBarLook("panel", Theme.Background, "panel", Theme.TextDim, BarWidth, 2));

    /// <summary>
    /// Builds a row; its picture, of the given width-to-height proportion, is fitted into the icon box. The
    /// caption (a language key; none when null) names the line above the offer's name; <paramref name="first"/> and <paramref name="second"/> are the icons of the two bonuses shown; the marker
    /// shows the text of <paramref name="markerKey"/>, and, when <paramref name="markerName"/> is given, that
    /// name where the offer's name was. A line of <paramref name="levels"/> levels (more than 0) shows under its
    /// picture a bar of the levels bought, "n / N".
    /// </summary>
    public static OfferRow Offer(SceneObject parent, string name, Placement at, Game game, string? captionKey, string iconId, float iconAspect,
        string first, string second, string markerKey, Action buy, string? markerName = null, int levels = 0)
    {
        var row = Ui.Panel(parent, name, at, Theme.SurfaceRaised, blocksInput: false);
        // The picture keeps its own proportions inside the icon box; a levelled line's bar stands under it, and
        // stays at the top level too, full.
        var (boxHeight, boxTop) = levels > 0 ? (LevelsIconSize, Pad) : (IconSize, (Height - IconSize) / 2);
        var (iconWidth, iconHeight) = iconAspect >= IconWidth / boxHeight ? (IconWidth, IconWidth / iconAspect) : (boxHeight * iconAspect, boxHeight);
        var icon = Ui.Image(row, "Icon", Placement.At(Pad + (IconWidth - iconWidth) / 2, boxTop + (boxHeight - iconHeight) / 2, iconWidth, iconHeight),
            iconId);
        var bar = levels > 0 ? Ui.ProgressBar(row, "Levels", Placement.At(Pad, Height - Pad - LevelsHeight, IconWidth, LevelsHeight), levels) : null;
        if (captionKey is not null)
            Ui.Caption(row, "Caption", Placement.At(TextLeft, 6, TextWidth + BonusWidth, 28), captionKey, Theme.CaptionSize, TextAlign.Left, Theme.TextDim);

        var offer = Ui.Group(row, "Offer", Placement.Fill);
        var nameAt = captionKey is null ? Placement.At(TextLeft, 6, TextWidth, Height - 12) : Placement.At(TextLeft, 34, TextWidth, Height - 40);
        var nameText = Ui.Label(offer, "Name", nameAt, Theme.CaptionSize, TextAlign.Left);
        nameText.VAlign = captionKey is null ? TextVAlign.Middle : TextVAlign.Top;
        var bonusLeft = TextLeft + TextWidth + Pad;
        var firstText = Bonus(offer, "First", bonusLeft, 14, first);
        var secondText = Bonus(offer, "Second", bonusLeft, 52, second);
        Button? button = null;
        button = Ui.Button(offer, "Buy", Layout.TopRight(Pad, (Height - 72) / 2, BuyWidth, 72), Guarded(() => button!, game, buy), null, Theme.Buy);
        var price = PriceLabel(button, game, Theme.BodySize);

        var marker = Ui.Group(row, "Marker", Placement.Fill);
        // Centred where the buy button's price stood, so a bought row lines up with the price buttons of the others;
        // its box reaches the row's edge, so a long marker shrinks less.
        Ui.Caption(marker, "Text", Layout.TopRight(0, (Height - 60) / 2, BuyWidth + 2 * Pad, 60), markerKey, Theme.BodySize,
            TextAlign.Center, Theme.Gain);
        if (markerName is not null)
            Ui.Caption(marker, "Name", nameAt, markerName, Theme.CaptionSize, TextAlign.Left, Theme.TextDim).VAlign = nameText.VAlign;
        marker.SetShown(false);
        return new OfferRow(row, icon, offer, nameText, firstText, secondText, price, button, marker, bar);
    }

    /// <summary>The price label of a buy button, muted with its button while the money does not cover the price.</summary>
    public static TextLabel PriceLabel(Button button, Game game, float size)
    {
        var price = Ui.Label(button.Owner, "Price", Ui.CaptionInset, size, color: Theme.Buy.Label);
        Tag(price, game);
        return price;
    }

    /// <summary>
    /// Gives a price label on a buy button the kit's looks: buy while the money (or the experience, for a
    /// price in <see cref="Funds.Experience"/>) covers the price, disabled while it does not, owned (with a
    /// check at the button's left) once it is bought or worn.
    /// </summary>
    /// <remarks>The backing that changes its look is the button's picture, or <paramref name="backing"/> when the price sits on a pill of its own.</remarks>
    public static PriceTag Tag(TextLabel price, Game game, Funds funds = Funds.Money, Picture? backing = null)
    {
        var tag = price.Owner.AddComponent<PriceTag>();
        (tag.game, tag.funds) = (game, funds);
        var button = backing?.Owner ?? price.Owner.Parent!;
        tag.backing = button.GetComponent<Picture>()!;
        (tag.normal, tag.muted, tag.ownedLabel) = (Theme.Buy.Label, Theme.Disabled.Label, Theme.Owned.Label);
        (tag.normalBacking, tag.mutedBacking, tag.ownedBacking) = (Theme.Buy.Back, Theme.Disabled.Back, Theme.Owned.Back);
        const float check = 36;
        var at = new Placement(new(0, 0.5f), new(0, 0.5f), new(Theme.Gap, -check / 2), new(Theme.Gap + check, check / 2));
        tag.check = Ui.Image(button, "Check", at, "ach_done").Owner;
        tag.check.SetShown(false);
        return tag;
    }

    /// <summary>A bonus at (<paramref name="left"/>, <paramref name="top"/>): its icon and the number beside it.</summary>
    public static TextLabel Bonus(SceneObject parent, string name, float left, float top, string iconId)
    {
        var group = Ui.Group(parent, name, Placement.At(left, top, BonusWidth, BonusIcon + 2));
        var icon = Ui.Image(group, "Icon", Placement.At(0, 1, BonusIcon, BonusIcon), iconId);
        icon.Tint = iconId switch
        {
            "icon_proff" => Theme.Gain,
            "icon_reput" => Theme.Money,
            _ => Theme.Info,
        };
        return Ui.Label(group, "Value", Placement.Inset(BonusIcon + 6, 0, 0, 0), Theme.CaptionSize, TextAlign.Left);
    }
}
