using CodeCareer.Core;
using CodeCareer.Platform.Ads;
using CodeCareer.Platform.Scenes;
using CodeCareer.Text;

namespace CodeCareer.Scenes;

/// <summary>
/// Builds the main scene: the managers first, then one screen builder after another. Each builder is given
/// what it needs and returns what it built, so this order is the whole story of the scene.
/// </summary>
public static class MainSceneBuilder
{
    public static void Build(Scene scene)
    {
        // The language table's own object, created first so that every creation step can already ask for
        // texts (the website computes and shows its daily values in its own); it moves itself into the
        // persistent scene on the first start.
        scene.CreateObject("Localization").AddComponent<LocalizationManager>();
        var managers = ManagersBuilder.Build(scene);
        var game = managers.Game;
        // The simulated ad's button in the kit's fills: a secondary skip, and a primary close once the ad has run.
        scene.Runtime.Ads.UseLook(new AdButtonLook(Theme.Secondary.Back, Theme.Secondary.Label, Theme.Primary.Back, Theme.Primary.Label,
            Theme.ButtonTextSize));

        var background = Ui.Image(scene.Root, "Background", Placement.Fill, "room");
        background.Tint = Theme.Background;

        var main = MainScreenBuilder.Build(scene.Root, game, managers);
        WhatsNewBuilder.Build(main.Menu);
        var menus = MenuScreensBuilder.Build(scene.Root, game, managers.Shops, managers.Skins);
        WorkMenuBuilder.Build(menus.Work, managers.Orders);
        PartsShopBuilder.Build(menus.Parts, managers.Shops.Parts, game);
        ItemShopBuilder.Build(menus.Items, managers.Shops.Items, game);
        UpgradeShopBuilder.Build(menus.Office, managers.Shops.Upgrades, game);
        SkinShopBuilder.Build(menus.Skins, managers.Skins, game);
        var studio = StudioScreenBuilder.Build(scene.Root, main.Menu, main.Tiles, main.Workplace, menus.Work, managers.Studio);
        var research = StudioResearchBuilder.Build(scene.Root, managers.Studio.Research, managers.Studio.Settings);
        GameDevelopmentBuilder.Build(scene.Root, studio, managers.Studio.Creating, research.Open);
        WorkScreenBuilder.Build(scene.Root, game);
        var goals = GoalsBuilder.Build(scene.Root, main.Menu, main.Workplace, game, managers);
        StatsScreenBuilder.Build(menus.Stats, managers.Graph, goals.Panel);
        // Two cells wide, with room to say what opens the own project while its slot is not bought.
        var projectsTile = MenuEntryBuilder.Build(main.Tiles, "Projects", "icon_project", "my_projects_button", managers.Projects.MenuHideAndOpen, span: 2);
        MenuEntryBuilder.Lock(projectsTile, () => managers.Projects.SlotState == 0, "menu_projects_locked", () => managers.Projects.SlotPrice);
        MenuEntryBuilder.Build(main.Tiles, "Store", "icon_store", "store_button", managers.Donate.StoreHideAndOpen);
        // Asks before the purchases that open a new part of the game; its dialog is built over the screens below.
        var unlock = game.Owner.AddComponent<UnlockConfirm>();
        unlock.game = game;
        var projects = MyProjectsBuilder.Build(scene.Root, managers.Projects, unlock);
        StoreBuilder.Build(scene.Root, game, managers.Donate);
        var website = WebsiteBuilder.Build(scene.Root, menus.Work, managers.Site, unlock);
        var realty = RealtyBuilder.Build(scene.Root, main.Menu, main.Tiles, managers.Realty);
        var tips = game.Owner.AddComponent<HelpTips>();
        tips.game = game;
        HelpTipsBuilder.ForScreens(tips, realty, website.Menu, studio.Menu, projects.Menu);
        var goalsTile = MenuEntryBuilder.Build(main.Tiles, "Quests", "icon_quests", "quests_button", goals.Open);
        BadgeBuilder.ForGoals(goalsTile.Owner, goals.Switch, managers.Goals.Chain, managers.Achievments);
        BadgeBuilder.ForStudio(studio.MainMenuButton.Owner, managers.Studio.Creating);
        // Settings last among the main menu's tiles: the places the player goes come first.
        var transfer = game.Owner.AddComponent<SaveTransferButtons>();
        SettingsPanelBuilder.Build(scene.Root, main.Tiles, game, managers.Day.Clock, transfer, tips);
        DayClockBuilder.Build(main.Workplace, managers.Day);
        // The toast lies above the menus and under every dialog's dimming.
        var toast = ToastBuilder.Build(scene.Root);
        managers.Achievments.toast = toast;
        managers.Goals.Side.toast = toast;
        managers.Day.Payout.toast = toast;
        managers.Day.SaveTimer.toast = toast;
        transfer.toast = toast;
        HelpBuilder.Build(scene.Root, game);
        UnlockDialogBuilder.Build(scene.Root, unlock);
        SaveImportDialogBuilder.Build(scene.Root, transfer);
        HelpTipsBuilder.ForPayout(tips, PayoutWindowBuilder.Build(scene.Root, managers.Day.Payout));
        PresentBuilder.Build(scene.Root, main.Menu, managers.Goals.Present);
        NoticeBuilder.Build(scene.Root);
        // Last: the first pop-up a start shows lies above every other one.
        WelcomeBackBuilder.Build(scene.Root, game, managers.Day.Payout);
        // Above everything, even the welcome back: it lists the keys of whatever is open.
        KeysOverlayBuilder.Build(scene.Root);
    }
}
