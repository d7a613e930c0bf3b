using CodeCareer.Platform.Scenes;
using CodeCareer.Text;

namespace CodeCareer.Scenes;

/// <summary>The loading screen: the game's title over a bar that fills until the main scene opens.</summary>
public static class LoadingSceneBuilder
{
    public static void Build(Scene scene)
    {
        var background = Ui.Image(scene.Root, "Background", Placement.Fill, "room");
        background.Tint = Theme.Background;
        scene.CreateObject("Loader").AddComponent<LoadingGameScript>();

        Ui.Label(scene.Root, "Title", Placement.Centered(Layout.ContentWidth, 100, 0.5f, 0.42f), Theme.TitleSize);
        var bar = Ui.Panel(scene.Root, "Bar", Placement.Centered(520, 32, 0.5f, 0.52f), Theme.Surface, blocksInput: false);
        bar.AddComponent<LoadingBar>().fill = Ui.Panel(bar, "Fill", Placement.Fill, Theme.Info, blocksInput: false);
    }
}
