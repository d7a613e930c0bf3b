using CodeCareer.Ads;
using CodeCareer.Core;
using CodeCareer.Goals;
using CodeCareer.Platform.Scenes;
using CodeCareer.Shops;
using CodeCareer.Text;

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
        HelpBuilder.Build(scene.Root, game);
    }
}
