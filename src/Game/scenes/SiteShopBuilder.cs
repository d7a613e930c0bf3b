using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Website;

namespace CodeCareer.Scenes;

/// <summary>The site shop: the users offer and the income offer, each with its arrows, price and buy button.</summary>
public static class SiteShopBuilder
{
    private const float Inner = WebsiteBuilder.Inner;
    private const float OfferHeight = 330;
    private const float Arrow = Theme.ButtonHeight;

    public static void Build(SceneObject panel, SiteManager manager, SiteShop shop)
    {
        var users = Offer(panel, "Users", "site_shop_users_title", 150, shop.BuyUserButtonClick);
        shop.BuyUserText = users.Amount;
        shop.UserPriceText = users.Price;
        shop.BuyUserButton = users.Buy;
        shop.UsersLeftArrow = users.Less(() => shop.UserButtonArrowClick(1));
        shop.UsersRightArrow = users.More(() => shop.UserButtonArrowClick(2));

        var income = Offer(panel, "Income", "site_shop_income_title", 150 + OfferHeight + Theme.Gap, shop.BuyIncomeButtonClick);
        shop.BuyIncomeText = income.Amount;
        shop.IncomePriceText = income.Price;
        shop.BuyIncomeButton = income.Buy;
        shop.IncomeLeftArrow = income.Less(() => shop.IncomeButtonArrowClick(1));
        shop.IncomerightArrow = income.More(() => shop.IncomeButtonArrowClick(2));

        manager.IncomeText_3 = Ui.Label(panel, "SiteIncome", Placement.At(Theme.Margin, 150 + 2 * (OfferHeight + Theme.Gap), Inner, 48),
            Theme.ButtonTextSize, TextAlign.Left, Theme.Good);
    }

    private sealed record OfferParts(SceneObject Card, TextLabel Amount, TextLabel Price, Picture Buy)
    {
        public SceneObject Less(Action onClick) => ArrowAt(0, "Less", "icon_arrow_left", onClick);

        public SceneObject More(Action onClick) => ArrowAt(Inner - 2 * Theme.Margin - Arrow, "More", "icon_arrow_right", onClick);

        private SceneObject ArrowAt(float x, string name, string icon, Action onClick)
        {
            var row = Card.Find("Row")!;
            SiteSettingsBuilder.ArrowButton(row, name, Placement.At(x, 0, Arrow, Arrow), icon, onClick);
            return row.Find(name)!;
        }
    }

    private static OfferParts Offer(SceneObject panel, string name, string titleKey, float top, Action buy)
    {
        const float width = Inner - 2 * Theme.Margin;
        var card = Ui.Panel(panel, name, Placement.At(Theme.Margin, top, Inner, OfferHeight), Theme.SurfaceRaised);
        Ui.Caption(card, "Title", Placement.At(Theme.Margin, Theme.Gap, width, 48), titleKey, Theme.ButtonTextSize, TextAlign.Left);
        var row = Ui.Group(card, "Row", Placement.At(Theme.Margin, 76, width, Arrow));
        var amount = Ui.Label(row, "Amount", Placement.At(Arrow + Theme.Gap, 0, width - 2 * (Arrow + Theme.Gap), Arrow), Theme.TitleSize);
        var price = Ui.Label(card, "Price", Placement.At(Theme.Margin, 76 + Arrow + Theme.Gap, width, 44), Theme.ButtonTextSize,
            TextAlign.Center, Theme.AccentWarm);
        var button = Ui.ImageButton(card, "Buy", Placement.At(Theme.Margin + (width - 320) / 2, OfferHeight - Theme.Gap - 84, 320, 84), "",
            buy);
        Ui.Caption(button.Owner, "Label", Placement.Inset(12, 6, 12, 6), "buy_button", Theme.ButtonTextSize);
        return new OfferParts(card, amount, price, button.Owner.GetComponent<Picture>()!);
    }
}
