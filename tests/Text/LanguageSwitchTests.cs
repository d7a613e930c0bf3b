using CodeCareer.Scenes;
using CodeCareer.Text;

namespace CodeCareer.Tests.Text;

public class LanguageSwitchTests
{
    [Theory]
    [InlineData(4, "Next", 1)]
    [InlineData(1, "Previous", 4)]
    [InlineData(3, "Previous", 2)]
    [InlineData(2, "Next Next Next Next", 2)]
    public void Arrows_step_round_the_four_languages_and_save_the_choice(int start, string arrows, int expected)
    {
        var store = TestHost.ReturningPlayer(start);
        var host = TestHost.InMainScene(store);
        var change = host.Get<InGameChangeLanguage>();

        Assert.True(host.Press("MainMenu/Settings"));
        foreach (var arrow in arrows.Split(' '))
            Assert.True(host.Press($"SettingsMenu/Language/{arrow}"));

        Assert.Equal(expected, store.GetInt("languageID"));
        Assert.Equal(change.LangNames[expected - 1], host.Text("SettingsMenu/Language/Name"));
        Assert.Equal(change.LangDescription[expected - 1], host.Text("SettingsMenu/Language/Description"));
    }

    [Theory]
    // Previous lowers any number from 2 up and next raises any number up to 3, so both ends mend; the name of
    // the nearest language shows from the start and until the number is within the four again.
    [InlineData(7, "Next", 7, 3)]
    [InlineData(7, "Previous", 6, 3)]
    [InlineData(7, "Previous Previous Previous", 4, 3)]
    [InlineData(-2, "Previous", -2, 0)]
    [InlineData(-2, "Next Next Next", 1, 0)]
    public void A_number_outside_the_four_steps_toward_them_and_shows_the_nearest_name(int start, string arrows, int saved, int shown)
    {
        var store = TestHost.ReturningPlayer(start);
        var host = TestHost.InMainScene(store);
        var change = host.Get<InGameChangeLanguage>();
        Assert.Equal(change.LangNames[shown], host.Text("SettingsMenu/Language/Name"));

        Assert.True(host.Press("MainMenu/Settings"));
        foreach (var arrow in arrows.Split(' '))
            Assert.True(host.Press($"SettingsMenu/Language/{arrow}"));

        Assert.Equal(saved, store.GetInt("languageID"));
        Assert.Equal(change.LangNames[shown], host.Text("SettingsMenu/Language/Name"));
    }

    [Fact]
    public void A_language_chosen_in_the_game_shows_from_the_next_launch_not_in_a_reopened_scene()
    {
        var store = TestHost.ReturningPlayer(2);
        var host = TestHost.InMainScene(store);
        var manager = host.Get<LocalizationManager>();
        Assert.Equal(LanguageFiles.Value(2, "language_change_hint"), host.Text("SettingsMenu/Language/Description"));

        Assert.True(host.Press("MainMenu/Settings"));
        Assert.True(host.Press("SettingsMenu/Language/Next"));
        Assert.Equal(3, store.GetInt("languageID"));
        Assert.Equal(LanguageFiles.Value(2, "start_work_button"), host.Text("MainMenu/StartWork/Label"));
        Assert.True(host.Press("SettingsMenu/Back"));
        Assert.False(host.Find("SettingsMenu").ShownSelf);

        // The reopened scene's own manager gives way to the first one and its English table.
        host.Runtime.OpenScene(SceneNames.Main);
        host.Advance(GameHost.FrameTime);
        Assert.Same(manager, LocalizationManager.instance);
        Assert.Same(manager, host.Get<LocalizationManager>());
        Assert.Equal(LanguageFiles.Value(2, "start_work_button"), host.Text("MainMenu/StartWork/Label"));

        host.RelaunchIntoMain();
        Assert.Equal(LanguageFiles.Value(3, "start_work_button"), host.Text("MainMenu/StartWork/Label"));
    }
}
