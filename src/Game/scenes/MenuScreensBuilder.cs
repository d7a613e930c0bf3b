using CodeCareer.Core;
using CodeCareer.Platform.Scenes;

namespace CodeCareer.Scenes;

/// <summary>The menu panels the main menu opens, empty but for their title and back button.</summary>
public sealed record MenuScreens(SceneObject Work, SceneObject Shop, SceneObject Parts, SceneObject Stats);

/// <summary>The menus the main menu opens: work, shop, parts shop and statistics.</summary>
public static class MenuScreensBuilder
{
    public static MenuScreens Build(SceneObject root, Game game)
    {
        game.workMenu = Ui.MenuPanel(root, "WorkMenu", "work_menu_title", game.workMenuHideAndOpen);
        game.shopMenuMain = Ui.MenuPanel(root, "ShopMenu", "shop_menu_title", game.shopMeinMenuHideAndOpen);
        Ui.Button(game.shopMenuMain, "Parts", Layout.TopBand(140, Theme.ButtonHeight, Theme.Margin, Theme.Margin),
            game.shopPartMenuHideAndOpen, "parts_shop_button");
        game.shopPartsMenu = Ui.MenuPanel(root, "PartsMenu", "parts_menu_title", game.shopPartMenuHideAndOpen);
        game.statMenu = Ui.MenuPanel(root, "StatMenu", "stat_menu_title", game.statMenuHideAndOpen);
        var menus = new MenuScreens(game.workMenu, game.shopMenuMain, game.shopPartsMenu, game.statMenu);
        foreach (var menu in new[] { menus.Work, menus.Shop, menus.Parts, menus.Stats })
            menu.SetShown(false);
        return menus;
    }
}
