/*
 * Drives the headless game through its first screens and on into the main scene. An empty store
 * opens the language choice, where a press saves the number; a relaunch on that store opens the
 * loading bar instead. Scene names are checked before and after the clock advances, so both the
 * target and the moment of each change are tested.
 */
using CodeCareer.Platform.Storage;
using CodeCareer.Scenes;

namespace CodeCareer.Tests.Text;

public class LanguageChoiceTests
{
    [Theory]
    [InlineData("English", 2)]
    [InlineData("Russian", 1)]
    [InlineData("Portuguese", 3)]
    [InlineData("Indonesian", 4)]
    public void First_launch_asks_for_the_language_saves_it_and_opens_the_main_scene_in_it(string button, int languageId)
    {
        var store = new MemoryKeyValueStore();
        var host = GameHost.Headless(store, 1);
        Assert.Equal(SceneNames.Language, host.Runtime.Current!.Name);
        // Read before the press, because the language scene has given way to the main scene by the
        // time the name is compared.
        var buttonName = host.Text($"Languages/{button}/Label");

        Assert.True(host.Press($"Languages/{button}"));
        Assert.Equal(languageId, store.GetInt("languageID"));
        host.Advance(GameHost.FrameTime);

        Assert.Equal(SceneNames.Main, host.Runtime.Current!.Name);
        Assert.Equal(LanguageFiles.Value(languageId, "start_work_button"), host.Text("MainMenu/StartWork/Label"));
        // The first screen names each language as the in-game switch does.
        Assert.Equal(buttonName, host.Text("SettingsMenu/Language/Name"));
    }

    [Fact]
    public void Later_launches_show_the_loading_bar_filling_and_open_the_main_scene_after_1_2_s()
    {
        var host = TestHost.InMainScene();
        host.Relaunch();
        Assert.Equal(SceneNames.Loading, host.Runtime.Current!.Name);

        host.Advance(0.6);
        Assert.Equal(0.5f, host.Find("Bar/Fill").Placement.AnchorMax.X, 0.02f);
        // Stops one frame short of 1.2 s, so the next single frame must be the one that opens the
        // main scene.
        host.Advance(0.6 - GameHost.FrameTime);
        Assert.Equal(SceneNames.Loading, host.Runtime.Current!.Name);
        host.Advance(GameHost.FrameTime);
        Assert.Equal(SceneNames.Main, host.Runtime.Current!.Name);
        Assert.Equal(LanguageFiles.Value(2, "start_work_button"), host.Text("MainMenu/StartWork/Label"));
    }
}
