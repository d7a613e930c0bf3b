using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>What the store builder made: the store panel, its promo-code row and the thank-you panel.</summary>
public sealed record StoreScreens(SceneObject Store, CodeScript Promo, SceneObject ThankYou);

/// <summary>The store panel: one row per offer of the scene data, the promo-code field, and the thank-you panel.</summary>
public static class StoreBuilder
{
    private const float Top = 128;
    private const float Width = Layout.PanelContentWidth;
    private const float RowHeight = 88;
    private const float BuyWidth = 170;
    private const float PriceWidth = 170;
    // Room for a code with the spaces a paste brings around it, which the check ignores.
    private const int PromoLength = 16;

    public static StoreScreens Build(SceneObject root, Game game, Donate donate)
    {
        var store = Ui.MenuPanel(root, "StoreMenu", "store_menu_title", donate.StoreHideAndOpen, escapeCloses: true);
        donate.StoreMenu = store;
        var rows = Layout.Rows(Theme.Margin, Top, Width);
        var note = Ui.Caption(store, "Note", rows.Next(96), "store_simulated_text", Theme.CaptionSize, TextAlign.Left, Theme.TextDim);
        note.VAlign = TextVAlign.Top;

        var column = Layout.Column(0, 0, Width, RowHeight, Theme.Gap);
        var list = Ui.Group(store, "Offers", rows.Next(column.HeightOf(donate.offers.Length)));
        for (var i = 0; i < donate.offers.Length; i++)
        {
            var index = i; // a for loop's variable is shared by every lambda; copy it
            var offer = donate.offers[i];
            var row = Ui.Panel(list, Ui.Indexed("Offer", i + 1), column.Cell(i), Theme.SurfaceRaised);
            offer.titleText = Ui.Label(row, "Title", Placement.Inset(Theme.Margin, 0, BuyWidth + PriceWidth + 2 * Theme.Gap, 0),
                Theme.BodySize, TextAlign.Left);
            offer.priceText = Ui.Label(row, "Price", Layout.TopRight(BuyWidth + 2 * Theme.Gap, 0, PriceWidth, RowHeight),
                Theme.BodySize, TextAlign.Right, Theme.Money);
            Ui.Button(row, "Buy", Layout.TopRight(Theme.Gap / 2, Theme.Gap / 2, BuyWidth, RowHeight - Theme.Gap),
                () => donate.Offer(index), "store_buy_button", Theme.Buy, Theme.BodySize);
        }

        rows.Next(Theme.Gap);
        // The caption shares its line with the answer to a wrong code, which keeps it beside the field.
        var head = Layout.Row(Theme.Margin, rows.Top, Width, 2, 48);
        rows.Next(48);
        Ui.Caption(store, "PromoCaption", head.Cell(0), "promo_code_text", Theme.BodySize, TextAlign.Left, Theme.TextDim);
        var promoRow = Ui.Group(store, "Promo", rows.Next(RowHeight));
        var promo = promoRow.AddComponent<CodeScript>();
        promo.game = game;
        var field = Ui.Group(promoRow, "Field", Placement.Inset(0, 0, BuyWidth + Theme.Gap, 0)).AddComponent<InputField>();
        field.CharacterLimit = PromoLength;
        promo.CodeField = field;
        var check = Ui.Button(promoRow, "Check", Layout.TopRight(0, 0, BuyWidth, RowHeight), promo.CodeCheck, "promo_code_button",
            Theme.Primary, Theme.BodySize);
        check.Shortcut = Key.Enter;
        promo.ResultText = Ui.Label(store, "PromoResult", head.Cell(1), Theme.CaptionSize, TextAlign.Right, Theme.Warning);
        field.ValueChanged += _ => promo.ResultText.Text = "";

        var thanks = BuildThankYou(root, donate);
        store.SetShown(false);
        return new StoreScreens(store, promo, thanks);
    }

    private static SceneObject BuildThankYou(SceneObject root, Donate donate)
    {
        var menu = Ui.DialogBlocker(root, "DonateMenu");
        var (box, rows) = Dialog.Card(menu, "Box", Placement.Fill, "donate_thanks_title");
        // The whole card closes the notice too, which gives it Esc beside its OK's Enter.
        var card = box.AddComponent<Button>();
        card.Shortcut = Key.Escape;
        card.Clicked += donate.CloseMenu;
        donate.RewardText = Dialog.Line(box, "RewardText", rows.Next(112), Theme.BodySize, TextAlign.Center, Theme.Money);
        Dialog.Foot(box, rows, Dialog.Width, new DialogButton("OK", "donate_ok_button", donate.CloseMenu, Theme.Primary, Key.Enter));
        donate.Menu = menu;
        menu.SetShown(false);
        return menu;
    }
}
