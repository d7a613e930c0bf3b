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
            Step(host, arrow);

        Assert.Equal(expected, store.GetInt("languageID"));
        Assert.Equal(change.LangNames[expected - 1], host.Text("SettingsMenu/Language/Name"));
        Assert.Equal(LanguageFiles.Value(expected, "settings_title"), host.Text("SettingsMenu/Title"));
    }

    [Theory]
    // Previous lowers any number from 2 up and next raises any number up to 3, so both ends mend; the name of
    // the nearest language shows from the start and until the number is within the four again.
    [InlineData(7, "Next", 3, 7, 3)]
    [InlineData(7, "Previous", 3, 6, 3)]
    [InlineData(7, "Previous Previous Previous", 3, 4, 3)]
    [InlineData(-2, "Previous", 0, -2, 0)]
    // A 0 reached on the way reads as English when the screens are built again, as at a launch.
    [InlineData(-2, "Next Next Next", 0, 3, 2)]
    public void A_number_outside_the_four_steps_toward_them_and_shows_the_nearest_name(int start, string arrows, int first, int saved, int shown)
    {
        var store = TestHost.ReturningPlayer(start);
        var host = TestHost.InMainScene(store);
        var change = host.Get<InGameChangeLanguage>();
        Assert.Equal(change.LangNames[first], host.Text("SettingsMenu/Language/Name"));

        Assert.True(host.Press("MainMenu/Settings"));
        foreach (var arrow in arrows.Split(' '))
            Step(host, arrow);

        Assert.Equal(saved, store.GetInt("languageID"));
        Assert.Equal(change.LangNames[shown], host.Text("SettingsMenu/Language/Name"));
    }

    [Fact]
    public void A_language_chosen_in_the_game_shows_at_once_on_every_screen_and_stays_after_a_restart()
    {
        var store = TestHost.ReturningPlayer(2);
        var host = TestHost.InMainScene(store);
        var manager = host.Get<LocalizationManager>();
        store.SetInt("money", 12_000);
        Assert.True(host.Press("MainMenu/Settings"));
        host.Advance(3 * CodeCareer.Core.TimeManager.TickSeconds);
        var time = host.Get<CodeCareer.Core.TimeManager>().TimeOfDay;

        Step(host, "Previous");
        // The resources show in the first frame drawn after the switch, and the day goes on where it was.
        Assert.Equal("12\u202F000", host.Text("TopBar/Money/Value"));
        Assert.Equal(time, host.Get<CodeCareer.Core.TimeManager>().TimeOfDay);
        Assert.Equal((2, 0), time);

        Assert.Equal(1, store.GetInt("languageID"));
        Assert.Same(manager, LocalizationManager.instance);
        Assert.True(host.Find("SettingsMenu").ShownSelf);
        Assert.Equal("Русский", host.Text("SettingsMenu/Language/Name"));
        Assert.Equal(LanguageFiles.Value(1, "settings_title"), host.Text("SettingsMenu/Title"));
        Assert.Equal(LanguageFiles.Value(1, "start_work_button"), host.Text("MainMenu/StartWork/Label"));
        Assert.Equal("12\u202F000", host.Text("TopBar/Money/Value"));
        // Labels the code writes follow too, not only the fixed captions.
        Assert.StartsWith(LanguageFiles.Value(1, "income_per_day_text"), host.Get<CodeCareer.Realty.RealtManger>().TotalIncomeText.Text);

        Assert.True(host.Press("SettingsMenu/Back"));
        Assert.False(host.Find("SettingsMenu").ShownSelf);
        host.RelaunchIntoMain();
        Assert.Equal(LanguageFiles.Value(1, "start_work_button"), host.Text("MainMenu/StartWork/Label"));
    }

    private static void Step(GameHost host, string arrow)
    {
        Assert.True(host.Press($"SettingsMenu/Language/{arrow}"));
        host.Advance(GameHost.FrameTime);
    }
}
