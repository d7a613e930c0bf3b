/*
 * Builds the site shop's two offer cards and the line with the site's income below them. Offer
 * makes a card and returns its changeable parts as an OfferParts, which Build unpacks into the
 * matching fields of SiteShop. The arrows and the buy button call back into SiteShop, and the buy
 * click goes through ShopRows.Guarded, which watches the game's money.
 */
using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Website;

namespace CodeCareer.Scenes;

/// <summary>The site shop: the users offer and the income offer, each with its arrows, price and buy button.</summary>
public static class SiteShopBuilder
{
    private const float Arrow = Theme.ButtonHeight;
    private const float TitleHeight = 48;
    private const float BuyWidth = 300;
    private const float BuyHeight = Theme.ButtonHeight;
    private const float WhyHeight = 40;
    /// <summary>
    /// The sum of what Offer stacks: four rows, the three gaps between them and a margin at top and
    /// bottom. A row added to the card must be added here too, or it will run past the card's edge.
    /// </summary>
    private const float OfferHeight = TitleHeight + Arrow + WhyHeight + BuyHeight + 3 * Theme.Gap + 2 * Theme.Margin;

    /// <summary>
    /// The manager's game must be set before this call, since it is read here and captured by the
    /// buy buttons' guard.
    /// </summary>
    public static void Build(SceneObject panel, SiteManager manager, SiteShop shop)
    {
        var rows = Layout.Rows(Theme.Margin, WebsiteBuilder.ContentTop, Layout.PanelContentWidth);
        var users = Offer(panel, "Users", "site_shop_users_title", rows.Next(OfferHeight), manager.game, shop.BuyUserButtonClick,
            () => shop.UserButtonArrowClick(1), () => shop.UserButtonArrowClick(2));
        (shop.BuyUserText, shop.UserPriceText, shop.BuyUserButton, shop.UsersLeftArrow, shop.UsersRightArrow, shop.UsersWhyText) = users;
        var income = Offer(panel, "Income", "site_shop_income_title", rows.Next(OfferHeight), manager.game, shop.BuyIncomeButtonClick,
            () => shop.IncomeButtonArrowClick(1), () => shop.IncomeButtonArrowClick(2));
        (shop.BuyIncomeText, shop.IncomePriceText, shop.BuyIncomeButton, shop.IncomeLeftArrow, shop.IncomerightArrow, shop.IncomeWhyText) = income;
        rows.Next(Theme.Gap);
        manager.IncomeText_3 = Ui.Label(panel, "SiteIncome", rows.Next(48), Theme.ButtonTextSize, TextAlign.Left, Theme.Gain);
    }

    /// <summary>
    /// Build unpacks this by position. Amount, Price and Why share a type, as do Less and More, so
    /// a changed order would still compile and fill the wrong fields.
    /// </summary>
    private sealed record OfferParts(TextLabel Amount, TextLabel Price, Picture Buy, SceneObject Less, SceneObject More, TextLabel Why);

    // A card: the title, the amount between its lower and raise arrows, why it cannot be bought now, then the price
    // beside the buy button.
    private static OfferParts Offer(SceneObject panel, string name, string titleKey, Placement at, Game game, Action buy, Action lower,
        Action raise)
    {
        const float inner = Layout.PanelContentWidth - 2 * Theme.Margin;
        var card = Ui.Panel(panel, name, at, Theme.SurfaceRaised);
        var rows = Layout.Rows(Theme.Margin, Theme.Margin, inner, Theme.Gap);
        Ui.Caption(card, "Title", rows.Next(TitleHeight), titleKey, Theme.ButtonTextSize, TextAlign.Left);
        // Both places are taken before anything is drawn in them, because the band made first
        // spans the two.
        var rowAt = rows.Next(Arrow);
        var whyAt = rows.Next(WhyHeight);
        // The offer itself, from its arrows to why it waits, on a sunken band as a dialog's lines are.
        var (top, bottom) = (rowAt.OffsetMin.Y, whyAt.OffsetMax.Y);
        // Reaching one gap past its rows, the band begins where the title row ends and stops where
        // the buy row starts, so it touches both without covering them.
        Ui.Panel(card, "Band", Placement.At(Theme.Margin - Theme.Gap, top - Theme.Gap, inner + 2 * Theme.Gap, bottom - top + 2 * Theme.Gap),
            Theme.Surface, blocksInput: false);
        var row = Ui.Group(card, "Row", rowAt);
        var less = SiteSettingsBuilder.ArrowButton(row, "Less", Layout.TopLeft(0, 0, Arrow, Arrow), "icon_arrow_left", lower);
        var amount = Ui.Label(row, "Amount", Placement.Inset(Arrow + Theme.Gap, 0, Arrow + Theme.Gap, 0), Theme.HeadingSize);
        var more = SiteSettingsBuilder.ArrowButton(row, "More", Layout.TopRight(0, 0, Arrow, Arrow), "icon_arrow_right", raise);
        var why = Ui.Label(card, "Why", whyAt, Theme.CaptionSize, TextAlign.Center, Theme.TextDim);
        // The last row's top is only read, not taken with Next, as the price and the buy button
        // split that row and nothing follows it.
        var buyTop = rows.Top;
        var price = Ui.Label(card, "Price", Layout.TopLeft(Theme.Margin, buyTop, inner - BuyWidth - Theme.Gap, BuyHeight),
            Theme.TitleSize, TextAlign.Left, Theme.Money);
        // The guard needs the button that is still being made, so the lambda reads this variable
        // at the click, when it is set. If the purchase changed the money, the button then ignores
        // presses for 0.3 seconds, so a double-click buys once.
        Button? button = null;
        button = Ui.ImageButton(card, "Buy", Layout.TopRight(Theme.Margin, buyTop, BuyWidth, BuyHeight), "",
            ShopRows.Guarded(() => button!, game, buy));
        Ui.Caption(button.Owner, "Label", Layout.Padded(8), "buy_button", Theme.ButtonTextSize);
        return new OfferParts(amount, price, button.Owner.GetComponent<Picture>()!, less, more, why);
    }
}
