/*
 * Plays the studio's profile page as a user would and checks what the screen shows, what the
 * components hold and what the store keeps. Presses, keys, slider drags and typed text go in
 * through a GameHost; Portrait and Arrows read the picture and arrow buttons back. Studio.Open is
 * the usual start, while tests of the opening itself start in the main scene with the studio still
 * closed. Restart tests relaunch the same host, so what they read afterwards has been through the
 * store.
 */
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;
using CodeCareer.Studio;
using CodeCareer.Tests.Work;

namespace CodeCareer.Tests.Studio;

public class ProfileTests
{
    private const string Left = Studio.Profile + "/Left", Right = Studio.Profile + "/Right";

    /// <summary>
    /// Takes a snapshot at the call, so it has to be called again after each press that may move
    /// the portrait.
    /// </summary>
    private static (bool Left, bool Right) Arrows(GameHost host) => (host.Shown(Left), host.Shown(Right));

    /// <summary>
    /// Reads the picture actually drawn, not the index the company holds, so a test can catch the
    /// two drifting apart.
    /// </summary>
    private static string Portrait(GameHost host) => host.Find(Studio.Profile + "/Director").GetComponent<Picture>()!.PictureId;

    [Fact]
    public void First_start_shows_the_default_name_the_first_portrait_and_the_first_strategy()
    {
        var host = TestHost.InMainScene(Studio.Store());
        Assert.Equal("MyCompany", host.Text(Studio.Button + "/Label"));
        Assert.True(host.Press(Studio.Button));
        Assert.False(host.Shown("MainMenu"));
        Assert.Equal("MyCompany", host.Text(Studio.Profile + "/Name"));
        // Portrait 0 has nothing before it, hence no left arrow.
        Assert.Equal(("director_0", false, true), (Portrait(host), Arrows(host).Left, Arrows(host).Right));
        Assert.Equal(0, host.Company().WorkStrategy);
        Assert.Equal("MyCompany", host.Get<SettingsScriptMyCompany>().NameField.Text);
        // Filling the field with the default name must not count as typing: the key stays absent,
        // which is different from a stored empty name.
        Assert.False(host.Runtime.Store.HasKey("MyCompanyName"));
        Assert.Equal(Studio.Text("strategy_name_text_0"), host.Text(Studio.Menu + "/Strategy/Name"));
        Assert.Equal(Studio.Text("strategy_description_text_0"), host.Text(Studio.Menu + "/Strategy/Description"));

        Assert.True(host.PressKey(Key.Escape));
        Assert.True(host.Shown("MainMenu"));
        Assert.False(host.Shown(Studio.Menu));
    }

    [Fact]
    public void The_arrows_step_through_the_portraits_and_never_lead_out_of_the_list()
    {
        var host = Studio.Open();
        var count = host.Get<SettingsScriptMyCompany>().DirectorSprites.Length;
        // Starts at 1 because count portraits need only count - 1 steps. Each press must be taken,
        // so the right arrow has to stay up until the last portrait is reached; with six
        // portraits, five presses lead from director_0 to director_5.
        for (var i = 1; i < count; i++)
            Assert.True(host.Press(Right));
        Assert.Equal(($"director_{count - 1}", true, false), (Portrait(host), Arrows(host).Left, Arrows(host).Right));
        Assert.Equal(count - 1, host.Runtime.Store.GetInt("DirectorIDMyCompany"));
        Assert.True(host.PressKey(Key.Left));
        Assert.Equal(count - 2, host.Company().DirectorIconID);
        // One press more than the way back needs: with six portraits the index is 4 here, four
        // presses reach 0 and the fifth must leave it there. The results go unchecked because that
        // last press has nowhere to step.
        for (var i = 1; i < count; i++)
            host.PressKey(Key.Left);
        Assert.Equal(("director_0", false, true), (Portrait(host), Arrows(host).Left, Arrows(host).Right));

        // Any other button number changes nothing but still saves the number.
        host.Get<SettingsScriptMyCompany>().ChangeDirectorIconButtonClick(7);
        Assert.Equal(0, host.Company().DirectorIconID);
    }

    [Fact]
    public void With_one_portrait_both_arrows_are_hidden()
    {
        // The only entry is first and last at once, so both arrows go. Using director_3 at index 0
        // also shows that the picture comes from the list and is not built from the index.
        using var content = new ContentCopy(json => json["components"]!["SettingsScriptMyCompany"]!["DirectorSprites"] =
            new System.Text.Json.Nodes.JsonArray("director_3"), "studio.json");
        var host = content.Host(Studio.Store());
        Assert.True(host.Press(Studio.Button));
        Assert.Equal(("director_3", false, false), (Portrait(host), Arrows(host).Left, Arrows(host).Right));
    }

    /// <summary>
    /// The list ends at index 5, so 9 becomes 5 and -2 becomes 0; the company's index and the drawn
    /// picture must agree on the result.
    /// </summary>
    [Theory]
    [InlineData(9, 5)]
    [InlineData(-2, 0)]
    public void A_stored_portrait_outside_the_list_is_clamped_to_it(int stored, int shown)
    {
        CleanLog.Expect(LogLevel.Warning, "Stored \"DirectorIDMyCompany\"");
        var host = Studio.Open(Studio.Store(("DirectorIDMyCompany", stored)));
        Assert.Equal(shown, host.Company().DirectorIconID);
        Assert.Equal("director_" + shown, Portrait(host));
    }

    [Fact]
    public void The_slider_stores_the_whole_strategy_below_its_value_and_snaps_onto_it()
    {
        var host = Studio.Open();
        var store = host.Runtime.Store;
        Assert.True(host.DragSlider(Studio.Menu + "/Strategy/Slider", 2));
        Assert.Equal((2, 2), (host.Company().WorkStrategy, store.GetInt("WorkStrategy")));
        Assert.Equal(Studio.Text("strategy_name_text_2"), host.Text(Studio.Menu + "/Strategy/Name"));
        // Once pressed, the slider takes the arrow keys from the portrait's arrows.
        Assert.True(host.PressKey(Key.Right));
        // From 2 the first press gives 3 and the second is still taken but stays at 3, the
        // slider's end. The portrait index remaining 0 proves that neither press reached the
        // arrows.
        Assert.True(host.PressKey(Key.Right));
        Assert.Equal((3, 0), (host.Company().WorkStrategy, host.Company().DirectorIconID));
        Assert.True(host.PressKey(Key.Left));
        Assert.Equal(2, store.GetInt("WorkStrategy"));

        // A slider that does not round to whole numbers is cut toward zero.
        var slider = host.Get<SettingsScriptMyCompany>().StratygySlider;
        // Rounding must be off before the value is set, or 1.6 could be rounded and the cut would
        // not be tested. The change handler then stores 1 and puts the slider itself back to 1.
        slider.WholeNumbers = false;
        slider.Value = 1.6f;
        Assert.Equal((1, 1, 1f), (host.Company().WorkStrategy, store.GetInt("WorkStrategy"), slider.Value));
    }

    [Fact]
    public void Name_portrait_and_strategy_survive_a_restart_and_an_empty_name_is_kept()
    {
        var host = Studio.Open();
        // Mixes Cyrillic, accented letters and an emoji that takes two UTF-16 units, so a store or
        // field that loses any of them fails the comparison.
        const string name = "Студия ✨ 🎮 Ünïcødé";
        host.Retype(Studio.Profile + "/NameField", name);
        Assert.Equal(name, host.Text(Studio.Profile + "/Name"));
        Assert.Equal(name, host.Text(Studio.Button + "/Label"));
        Assert.True(host.Press(Right));
        Assert.True(host.DragSlider(Studio.Menu + "/Strategy/Slider", 3));

        // Components are fetched anew through the host from here on, so the values are those the
        // new launch read from the store.
        host.RelaunchIntoMain();
        Assert.Equal((name, 1, 3), (host.Company().CompanyName, host.Company().DirectorIconID, host.Company().WorkStrategy));
        Assert.Equal(name, host.Text(Studio.Button + "/Label"));
        Assert.Equal(3f, host.Get<SettingsScriptMyCompany>().StratygySlider.Value);
        Assert.Equal(name, host.Get<SettingsScriptMyCompany>().NameField.Text);

        // Setting the text runs the change handler, which stores the empty string. The next launch
        // must tell that from a missing key, which would bring back the default name.
        host.Get<SettingsScriptMyCompany>().NameField.Text = "";
        host.RelaunchIntoMain();
        Assert.Equal("", host.Company().CompanyName);
    }

    [Fact]
    public void A_typed_name_stops_at_32_characters()
    {
        var host = Studio.Open();
        // An emoji counts as one character although it is two UTF-16 units: 31 letters and one
        // emoji make 32, so the first emoji stays whole and the second is dropped.
        host.Retype(Studio.Profile + "/NameField", new string('я', 31) + "🎮🎮");
        Assert.Equal(new string('я', 31) + "🎮", host.Company().CompanyName);
    }

    [Fact]
    public void A_pop_up_opened_over_the_focused_name_field_takes_the_typing_from_it()
    {
        var host = Studio.Open();
        const string field = Studio.Profile + "/NameField";
        Assert.True(host.Press(field));
        // The press gave the field focus; this frame proves it by typing one letter, so the later
        // silence of the field means something.
        host.Frame(GameHost.FrameTime, new FrameInput { Typed = "X" });
        Assert.Equal("MyCompanyX", host.Get<SettingsScriptMyCompany>().NameField.Text);

        Tests.Day.Days.OwnProperty(host);
        Tests.Day.Days.EndDay(host);
        Assert.True(host.Shown(Tests.Day.Days.Window));
        host.Frame(GameHost.FrameTime, new FrameInput { Typed = "abc" });
        // The result is ignored on purpose: what matters is that the X is not deleted from the
        // field behind the pop-up.
        host.PressKey(Key.Backspace);
        Assert.Equal("MyCompanyX", host.Company().CompanyName);
        Assert.Equal("MyCompanyX", host.Get<SettingsScriptMyCompany>().NameField.Text);
        Assert.Null(host.Runtime.Input.Focus);
        // Enter now reaches the pop-up, as a key on top should.
        Assert.True(host.PressKey(Key.Enter));
        Assert.False(host.Shown(Tests.Day.Days.Window));
    }

    [Fact]
    public void A_stored_strategy_outside_the_known_ones_reads_as_the_nearest_one()
    {
        CleanLog.Expect(LogLevel.Warning, "Stored \"WorkStrategy\"");
        var host = Studio.Open(Studio.Store(("WorkStrategy", 5)));
        Assert.Equal(MainMyCompanyScript.MaxStrategy, host.Company().WorkStrategy);
        Assert.Equal(Studio.Text("strategy_name_text_" + MainMyCompanyScript.MaxStrategy), host.Text(Studio.Menu + "/Strategy/Name"));
    }

    /// <summary>
    /// The main menu's label serves both as development progress and as studio name. Only the exact
    /// text 100% gives way to the name, while 99% must stay readable after the studio has been
    /// opened.
    /// </summary>
    [Theory]
    [InlineData("100%", "MyCompany")]
    [InlineData("99%", "99%")]
    public void Opening_the_studio_replaces_only_a_finished_percentage_with_the_studio_name(string label, string shown)
    {
        var host = TestHost.InMainScene(Studio.Store());
        host.Find(Studio.Button + "/Label").GetComponent<TextLabel>()!.Text = label;
        Assert.True(host.Press(Studio.Button));
        Assert.Equal(shown, host.Text(Studio.Button + "/Label"));
        Assert.False(host.Shown("Workplace"));
        Assert.True(host.Press(Studio.Menu + "/Back"));
        Assert.Equal((true, true, false), (host.Shown("MainMenu"), host.Shown("Workplace"), host.Shown(Studio.Menu)));
    }

    [Fact]
    public void The_studio_opens_only_from_a_shown_main_menu_and_closes_back_to_where_it_came_from()
    {
        var host = TestHost.InMainScene(Studio.Store());
        var open = host.Get<OpenScript>();
        // With the main menu's buttons hidden, the call to open must do nothing.
        open.MMButtons.SetShown(false);
        open.OpenMyCompany();
        Assert.False(open.MyCompanyMenu.ShownSelf);

        // Shown by hand because opening was just refused. Mode 2 makes closing lead to the work
        // menu and the top buttons; the main menu stays hidden as it was set above.
        open.MyCompanyMenu.SetShown(true);
        open.SetOpenMode(2);
        open.CloseMyCompany();
        Assert.Equal((false, true, true, false), (open.MyCompanyMenu.ShownSelf, open.TopButtons.ShownSelf, open.WorkMenu.ShownSelf,
            open.MMButtons.ShownSelf));
    }

    [Fact]
    public void The_statistics_and_the_default_name_are_in_the_players_language()
    {
        // Language 1 is written after the fixture's own language and so replaces it. The figures
        // are taken from the company, which leaves mainly the wording to be checked.
        var host = Studio.Open(Studio.Store(("languageID", 1)));
        var company = host.Company();
        Assert.Equal($"Доход в день: {company.IncomePerDay}$", host.Text(Studio.Profile + "/IncomePerDay"));
        Assert.Equal("Уровень компании: 1", host.Text(Studio.Profile + "/CompanyLevel"));
        Assert.Equal($"Всего продаж: {company.TotalSales}", host.Text(Studio.Profile + "/TotalSales"));
        Assert.Equal("МояКомпания", company.CompanyName);
    }
}
