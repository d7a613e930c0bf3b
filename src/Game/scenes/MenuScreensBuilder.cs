using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Shops;
using CodeCareer.Text;

namespace CodeCareer.Scenes;

/// <summary>The menu panels the main menu opens, empty but for their title and back button.</summary>
public sealed record MenuScreens(SceneObject Work, SceneObject Shop, SceneObject Parts, SceneObject Items, SceneObject Office,
    SceneObject Skins, SceneObject Stats);

/// <summary>The menus the main menu opens: work, the shop with its four shops, and statistics.</summary>
public static class MenuScreensBuilder
{
    public static MenuScreens Build(SceneObject root, Game game, ShopManagers shops, SkinManager skins)
    {
        game.workMenu = Ui.MenuPanel(root, "WorkMenu", "work_menu_title", game.workMenuHideAndOpen, escapeCloses: true);
        // The shops close with Esc, back to the shop menu and from there to the main menu.
        var shop = Ui.MenuPanel(root, "ShopMenu", "shop_menu_title", game.shopMeinMenuHideAndOpen, escapeCloses: true);
        game.shopMenuMain = shop;
        game.shopPartsMenu = Ui.MenuPanel(root, "PartsMenu", "parts_menu_title", game.shopPartMenuHideAndOpen, escapeCloses: true);
        var items = ShopPanel(root, "ItemsMenu", "items_menu_title", shop);
        var office = ShopPanel(root, "OfficeMenu", "office_menu_title", shop);
        var skinsPanel = ShopPanel(root, "SkinsMenu", "skins_menu_title", shop);
        BuildShopMenu(shop, game, shops, skins, (items, office, skinsPanel));
        game.statMenu = Ui.MenuPanel(root, "StatMenu", "stat_menu_title", game.statMenuHideAndOpen, escapeCloses: true);

        var menus = new MenuScreens(game.workMenu, shop, game.shopPartsMenu, items, office, skinsPanel, game.statMenu);
        foreach (var menu in new[] { menus.Work, menus.Shop, menus.Parts, menus.Items, menus.Office, menus.Skins, menus.Stats })
            menu.SetShown(false);
        return menus;
    }

    // The shop menu: one card per shop, each saying how far the player has come in it.
    private static void BuildShopMenu(SceneObject shop, Game game, ShopManagers shops, SkinManager skins,
        (SceneObject Items, SceneObject Office, SceneObject Skins) panels)
    {
        (string Name, string Picture, string NameKey, Action Open, Func<(int, int)> Count, string CountKey)[] cards =
        [
            ("Parts", "monitor_3", "parts_shop_button", game.shopPartMenuHideAndOpen, shops.Parts.Upgrades, TextKeys.HubUpgraded),
            ("Items", "item_2", "items_shop_button", Switch(shop, panels.Items), () => (shops.Items.BoughtCount(), shops.Items.shopitem.Length),
                TextKeys.HubBought),
            ("Office", "office_lamp_2", "office_shop_button", Switch(shop, panels.Office), shops.Upgrades.Upgrades, TextKeys.HubUpgraded),
            ("Skins", "skin_1_preview", "skins_shop_button", Switch(shop, panels.Skins), () => (skins.OwnedCount(), skins.skin.Length),
                TextKeys.HubOwned),
        ];
        var grid = HubCards.Grid(Theme.Margin, ShopRows.Top, Layout.PanelContentWidth);
        for (var i = 0; i < cards.Length; i++)
        {
            var (name, picture, nameKey, open, count, countKey) = cards[i];
            var card = HubCards.Card(shop, name, HubCards.Cell(grid, i, cards.Length), i, picture, nameKey, open);
            HubCards.Follow(card, () => count().Item1, () => HubCards.Count(countKey, count().Item1, count().Item2));
        }
        Ui.FitToContent(shop, grid.Y + grid.HeightOf(cards.Length));
    }

    // A shop panel whose back button returns to the shop menu.
    private static SceneObject ShopPanel(SceneObject root, string name, string titleKey, SceneObject shop)
    {
        SceneObject panel = null!;
        panel = Ui.MenuPanel(root, name, titleKey, () => Switch(panel, shop)(), escapeCloses: true);
        return panel;
    }

    private static Action Switch(SceneObject from, SceneObject to) => () =>
    {
        from.SetShown(false);
        to.SetShown(true);
    };
}
