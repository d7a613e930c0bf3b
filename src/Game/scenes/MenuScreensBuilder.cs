using CodeCareer.Core;
using CodeCareer.Platform.Scenes;

namespace CodeCareer.Scenes;

/// <summary>The menu panels the main menu opens, empty but for their title and back button.</summary>
public sealed record MenuScreens(SceneObject Work, SceneObject Shop, SceneObject Parts, SceneObject Items, SceneObject Office,
    SceneObject Skins, SceneObject Stats);

/// <summary>The menus the main menu opens: work, the shop with its four shops, and statistics.</summary>
public static class MenuScreensBuilder
{
    public static MenuScreens Build(SceneObject root, Game game)
    {
        game.workMenu = Ui.MenuPanel(root, "WorkMenu", "work_menu_title", game.workMenuHideAndOpen, escapeCloses: true);
        // The shops close with Esc, back to the shop menu and from there to the main menu.
        var shop = Ui.MenuPanel(root, "ShopMenu", "shop_menu_title", game.shopMeinMenuHideAndOpen, escapeCloses: true);
        game.shopMenuMain = shop;
        game.shopPartsMenu = Ui.MenuPanel(root, "PartsMenu", "parts_menu_title", game.shopPartMenuHideAndOpen, escapeCloses: true);
        var items = ShopPanel(root, "ItemsMenu", "items_menu_title", shop);
        var office = ShopPanel(root, "OfficeMenu", "office_menu_title", shop);
        var skins = ShopPanel(root, "SkinsMenu", "skins_menu_title", shop);
        BuildShopMenu(shop, game, items, office, skins);
        game.statMenu = Ui.MenuPanel(root, "StatMenu", "stat_menu_title", game.statMenuHideAndOpen, escapeCloses: true);

        var menus = new MenuScreens(game.workMenu, shop, game.shopPartsMenu, items, office, skins, game.statMenu);
        foreach (var menu in new[] { menus.Work, menus.Shop, menus.Parts, menus.Items, menus.Office, menus.Skins, menus.Stats })
            menu.SetShown(false);
        return menus;
    }

    // The shop menu: one button per shop.
    private static void BuildShopMenu(SceneObject shop, Game game, SceneObject items, SceneObject office, SceneObject skins)
    {
        var column = Layout.Column(Theme.Margin, 140, Layout.PanelContentWidth, Theme.ButtonHeight);
        Ui.Button(shop, "Parts", column.Cell(0), game.shopPartMenuHideAndOpen, "parts_shop_button");
        Ui.Button(shop, "Items", column.Cell(1), Switch(shop, items), "items_shop_button");
        Ui.Button(shop, "Office", column.Cell(2), Switch(shop, office), "office_shop_button");
        Ui.Button(shop, "Skins", column.Cell(3), Switch(shop, skins), "skins_shop_button");
        Ui.FitToContent(shop, column.Y + column.HeightOf(4));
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
