using CodeCareer.Text;

namespace CodeCareer.Tests.Studio;

public class ProfileTests
{
    private static (bool Left, bool Right) Arrows(StudioFixture f) => (f.Settings.LeftButton.ShownSelf, f.Settings.RightButton.ShownSelf);

    [Fact]
    public void First_start_shows_the_default_name_the_first_portrait_and_the_first_strategy()
    {
        var f = StudioFixture.Start();
        Assert.Equal(("MyCompany", 0, 0), (f.Profile.CompanyName, f.Profile.DirectorIconID, f.Profile.WorkStrategy));
        Assert.Equal((false, true), Arrows(f));
        Assert.Equal("director_0", f.Settings.DirectorImage.PictureId);
        Assert.All(f.Settings.SiteNameTexts, l => Assert.Equal("MyCompany", l.Text));
        var texts = LocalizationManager.instance!;
        Assert.Equal(texts.GetLocalizedValue("strategy_name_text_0"), f.Settings.StrategyNameText.Text);
        Assert.Equal(texts.GetLocalizedValue("strategy_description_text_0"), f.Settings.StrategyDescriptionText.Text);
        Assert.NotEqual("Not found!", f.Settings.StrategyDescriptionText.Text);
    }

    [Fact]
    public void The_arrows_step_through_the_portraits_and_never_lead_out_of_the_list()
    {
        var f = StudioFixture.Start(portraits: 2);
        f.Settings.ChangeDirectorIconButtonClick(1);
        Assert.Equal((1, true, false), (f.Profile.DirectorIconID, Arrows(f).Left, Arrows(f).Right));
        Assert.Equal("director_1", f.Settings.DirectorImage.PictureId);
        f.Settings.ChangeDirectorIconButtonClick(1);
        Assert.Equal(1, f.Store.GetInt("DirectorIDMyCompany", -1));
        f.Settings.ChangeDirectorIconButtonClick(0);
        Assert.Equal((0, false, true), (f.Profile.DirectorIconID, Arrows(f).Left, Arrows(f).Right));
        f.Settings.ChangeDirectorIconButtonClick(7);
        Assert.Equal(0, f.Store.GetInt("DirectorIDMyCompany", -1));

        var single = StudioFixture.Start(portraits: 1);
        Assert.Equal((false, false), Arrows(single));
    }

    [Theory]
    [InlineData(9, 3)]
    [InlineData(-2, 0)]
    public void A_stored_portrait_outside_the_list_is_clamped_to_it(int stored, int shown)
    {
        var f = StudioFixture.Start(StudioFixture.NewStore(("DirectorIDMyCompany", stored)));
        Assert.Equal(shown, f.Profile.DirectorIconID);
        Assert.Equal("director_" + shown, f.Settings.DirectorImage.PictureId);
    }

    [Fact]
    public void The_slider_stores_the_whole_strategy_below_its_value_and_snaps_onto_it()
    {
        var f = StudioFixture.Start();
        f.Settings.StratygySlider.Value = 2.6f;
        Assert.Equal(2, f.Profile.WorkStrategy);
        Assert.Equal(2, f.Store.GetInt("WorkStrategy"));
        Assert.Equal(2f, f.Settings.StratygySlider.Value);
        Assert.Equal(LocalizationManager.instance!.GetLocalizedValue("strategy_name_text_2"), f.Settings.StrategyNameText.Text);
    }

    [Fact]
    public void Name_portrait_and_strategy_survive_a_restart_and_an_empty_name_is_kept()
    {
        var f = StudioFixture.Start();
        f.Settings.NameField.Text = "Студия ✨ 🎮";
        Assert.All(f.Settings.SiteNameTexts, l => Assert.Equal("Студия ✨ 🎮", l.Text));
        f.Settings.ChangeDirectorIconButtonClick(1);
        f.Settings.StratygySlider.Value = 3;

        var again = f.Restart();
        Assert.Equal(("Студия ✨ 🎮", 1, 3), (again.Profile.CompanyName, again.Profile.DirectorIconID, again.Profile.WorkStrategy));
        Assert.Equal(3f, again.Settings.StratygySlider.Value);
        Assert.Equal("Студия ✨ 🎮", again.Settings.NameField.Text);

        again.Settings.NameField.Text = "";
        Assert.Equal("", again.Restart().Profile.CompanyName);
    }

    [Fact]
    public void A_strategy_outside_the_known_ones_shows_its_missing_texts()
    {
        var f = StudioFixture.Start(StudioFixture.NewStore(("WorkStrategy", 5)));
        Assert.Equal(5, f.Profile.WorkStrategy);
        Assert.Equal("Not found!", f.Settings.StrategyNameText.Text);
    }

    [Theory]
    [InlineData("100%", "MyCompany")]
    [InlineData("99%", "99%")]
    public void Opening_the_studio_replaces_only_a_finished_percentage_with_the_studio_name(string label, string shown)
    {
        var f = StudioFixture.Start();
        f.Open.MMButtonText.Text = label;
        f.Open.OpenMyCompany();
        Assert.Equal(shown, f.Open.MMButtonText.Text);
        Assert.Equal((false, true, false), (f.Open.MMButtons.ShownSelf, f.Open.MyCompanyMenu.ShownSelf, f.Open.TopButtons.ShownSelf));
        f.Open.CloseMyCompany();
        Assert.Equal((true, false, true), (f.Open.MMButtons.ShownSelf, f.Open.MyCompanyMenu.ShownSelf, f.Open.TopButtons.ShownSelf));
    }

    [Fact]
    public void The_studio_opens_only_from_a_shown_main_menu_and_closes_back_to_where_it_came_from()
    {
        var f = StudioFixture.Start();
        f.Open.MMButtons.SetShown(false);
        f.Open.OpenMyCompany();
        Assert.False(f.Open.MyCompanyMenu.ShownSelf);

        f.Open.MyCompanyMenu.SetShown(true);
        f.Open.SetOpenMode(2);
        f.Open.CloseMyCompany();
        Assert.Equal((false, true, true), (f.Open.MyCompanyMenu.ShownSelf, f.Open.TopButtons.ShownSelf, f.Open.WorkMenu.ShownSelf));
        Assert.False(f.Open.MMButtons.ShownSelf);
    }

    [Fact]
    public void The_statistics_show_the_configured_values_in_fixed_english()
    {
        var f = StudioFixture.Start(StudioFixture.NewStore(("languageID", 1)));
        var stats = f.Get<CodeCareer.Studio.StatisticMenu>();
        Assert.Equal(("Income per day: 120$", "Company level: 1", "Total sales: 7"),
            (stats.IncomePerDayText.Text, stats.CompanyLevelText.Text, stats.TotalSalesText.Text));
    }
}
