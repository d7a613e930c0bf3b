using CodeCareer.Platform.Scenes;
using CodeCareer.Text;

namespace CodeCareer.Scenes;

/// <summary>The first screen: one button per language, each named in its own language by the scene data.</summary>
public static class LanguageSceneBuilder
{
    // Top to bottom, each with the language number its button saves.
    private static readonly (string Name, int Id)[] Languages = [("English", 2), ("Russian", 1), ("Portuguese", 3), ("Indonesian", 4)];

    private const float ListWidth = 520;

    public static void Build(Scene scene)
    {
        var background = Ui.Image(scene.Root, "Background", Placement.Fill, "room");
        background.Tint = Theme.Background;
        var loader = scene.CreateObject("Loader").AddComponent<SceneLoader>();

        Ui.Label(scene.Root, "Title", Placement.Centered(720 - 2 * Theme.Margin, 100, 0.5f, 0.25f), Theme.TitleSize);
        var height = Languages.Length * Theme.ButtonHeight + (Languages.Length - 1) * Theme.Gap;
        var list = Ui.Group(scene.Root, "Languages", Placement.Centered(ListWidth, height, 0.5f, 0.55f));
        for (var i = 0; i < Languages.Length; i++)
        {
            var id = Languages[i].Id;
            var at = Placement.At(0, i * (Theme.ButtonHeight + Theme.Gap), ListWidth, Theme.ButtonHeight);
            var button = Ui.Button(list, Languages[i].Name, at, () => loader.SelectLanguageID(id), captionKey: null);
            Ui.Label(button.Owner, "Label", Placement.Inset(12, 6, 12, 6), Theme.ButtonTextSize);
        }
    }
}
