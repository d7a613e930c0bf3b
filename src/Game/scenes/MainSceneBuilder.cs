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
        var managers = ManagersBuilder.Build(scene);
        var game = managers.Game;
        // The language table's own object: it moves itself into the persistent scene on the first start.
        scene.CreateObject("Localization").AddComponent<LocalizationManager>();

        var background = Ui.Image(scene.Root, "Background", Placement.Fill, "room");
        background.Tint = Theme.Background;

        var main = MainScreenBuilder.Build(scene.Root, game, managers.Skins);
        WhatsNewBuilder.Build(main.Menu);
        var menus = MenuScreensBuilder.Build(scene.Root, game);
        WorkMenuBuilder.Build(menus.Work, managers.Orders);
        WorkScreenBuilder.Build(scene.Root, game);
        SettingsPanelBuilder.Build(scene.Root, main.Tiles);
        HelpBuilder.Build(scene.Root, game);
    }
}
