using CodeCareer.Ads;
using CodeCareer.Core;
using CodeCareer.Goals;
using CodeCareer.Platform.Scenes;
using CodeCareer.Realty;
using CodeCareer.Shops;
using CodeCareer.Text;
using CodeCareer.Website;

namespace CodeCareer.Scenes;

/// <summary>Builds the main scene: the managers, the main screen and its menus.</summary>
public static class MainSceneBuilder
{
    public static void Build(Scene scene)
    {
        // Created first so that every later creation step can already ask for texts.
        scene.CreateObject("Localization").AddComponent<LocalizationManager>();

        var managers = scene.CreateObject("Managers");
        var game = managers.AddComponent<Game>();
        game.adscript = managers.AddComponent<AdScript>();
        game.achievmentManager = managers.AddComponent<AchievmentManager>();
        game.skinmanager = managers.AddComponent<SkinManager>();

        var background = Ui.Image(scene.Root, "Background", Placement.Fill, "room");
        background.Tint = Theme.Background;

        MainScreenBuilder.Build(scene.Root, game);
        WhatsNewBuilder.Build(game.mainMenu!);
        MenuScreensBuilder.Build(scene.Root, game);
        WorkMenuBuilder.Build(game);
        WorkScreenBuilder.Build(scene.Root, game);
        SettingsPanelBuilder.Build(scene.Root, game);
        var website = WebsiteBuilder.Build(scene, managers, game, game.achievmentManager,
            SceneRows.Count(scene, nameof(SiteManager), nameof(SiteManager.researchblock)));
        var realty = RealtyBuilder.Build(scene.Root, managers, game, MainScreenBuilder.RealtyEntry,
            SceneRows.Count(scene, nameof(RealtManger), nameof(RealtManger.buissnees)));
        HelpBuilder.Build(scene.Root, game);
        var payout = PayoutWindowBuilder.Build(scene.Root, managers, game);
        payout.realrmanger = realty;
        payout.sitemanager = website.Manager;
        payout.sitestat = website.Stat;
        game.timemanager = DayClockBuilder.Build(scene.Root.Find("Workplace")!, managers, payout).Clock;
    }
}
