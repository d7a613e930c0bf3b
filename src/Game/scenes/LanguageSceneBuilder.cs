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

        Ui.Label(scene.Root, "Title", Placement.Centered(Layout.ContentWidth, 100, 0.5f, 0.25f), Theme.TitleSize);
        var column = Layout.Column(0, 0, ListWidth, Theme.ButtonHeight);
        var list = Ui.Group(scene.Root, "Languages", Placement.Centered(ListWidth, column.HeightOf(Languages.Length), 0.5f, 0.55f));
        for (var i = 0; i < Languages.Length; i++)
        {
            var id = Languages[i].Id;
            var button = Ui.Button(list, Languages[i].Name, column.Cell(i), () => loader.SelectLanguageID(id), captionKey: null);
            Ui.Label(button.Owner, "Label", Ui.CaptionInset, Theme.ButtonTextSize);
        }
    }
}
