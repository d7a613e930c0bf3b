using CodeCareer.Studio;
using CodeCareer.Text;

namespace CodeCareer.Tests.Studio;

public class DevelopmentTests
{
    private static string Text(string key) => LocalizationManager.instance!.GetLocalizedValue(key);

    // Picks a selection on the set-up panel and starts the game with exactly its price in money.
    private static StudioFixture Started(int genre = 0, int platform = 0, bool doubleTest = false, int strategy = 0, int seed = 1,
        int extraMoney = 0)
    {
        var f = StudioFixture.Start(StudioFixture.NewStore(("WorkStrategy", strategy), ("MyCompanyResearchBlock0", 1),
            ("MyCompanyResearchBlock1", 1)), seed);
        f.Creating.OpenCreatingSetup();
        StudioFixture.Pick(f.Genres, genre);
        StudioFixture.Pick(f.Platforms, platform);
        f.Creating.toggle.IsOn = doubleTest;
        f.Game.money = f.Creating.DevPrice + extraMoney;
        f.Creating.TextField.Text = "Space Cats";
        f.Creating.StartGameDevButtonClick();
        Assert.True(f.Creating.GameCreatingStatus);
        return f;
    }

    private static int TicksToComplete(GameCreatingMenu creating)
    {
        var ticks = 0;
        while (creating.DevStatusPercent < 100)
        {
            creating.AddIterationToComplete();
            ticks++;
        }
        return ticks;
    }

    [Theory]
    // 2 × base whatever the coefficient; otherwise base × (g + p + 2) × 125 / 100, and × 150 / 100 with double testing.
    [InlineData(0, 0, false, 200)]
    [InlineData(0, 0, true, 300)]
    [InlineData(1, 0, false, 375)]
    [InlineData(0, 1, false, 375)]
    [InlineData(1, 1, false, 500)]
    [InlineData(1, 1, true, 750)]
    public void The_price_follows_the_selection_and_the_double_testing_toggle(int genre, int platform, bool doubleTest, int price)
    {
        var f = StudioFixture.Start(StudioFixture.NewStore(("MyCompanyResearchBlock0", 1), ("MyCompanyResearchBlock1", 1)));
        f.Creating.OpenCreatingSetup();
        StudioFixture.Pick(f.Genres, genre);
        StudioFixture.Pick(f.Platforms, platform);
        f.Creating.toggle.IsOn = doubleTest;
        Assert.Equal(price, f.Creating.DevPrice);
        Assert.Equal(price.ToString(), f.Creating.StarDevelopingButtonText.Text);
    }

    [Fact]
    public void A_fresh_install_prices_the_set_up_panel_when_it_opens()
    {
        var f = StudioFixture.Start();
        Assert.Equal(0, f.Creating.DevPrice);
        f.Creating.OpenCreatingSetup();
        Assert.Equal(2 * StudioFixture.BaseMoneyReward, f.Creating.DevPrice);
        Assert.Equal("200", f.Creating.StarDevelopingButtonText.Text);
        f.Creating.StartGameDevButtonClick();
        Assert.False(f.Creating.GameCreatingStatus);
    }

    [Fact]
    public void Money_equal_to_the_price_starts_the_development_and_less_does_nothing()
    {
        var poor = StudioFixture.Start();
        poor.Creating.OpenCreatingSetup();
        poor.Game.money = poor.Creating.DevPrice - 1;
        poor.Creating.StartGameDevButtonClick();
        Assert.False(poor.Creating.GameCreatingStatus);
        Assert.Equal(199, poor.Game.money);
        Assert.False(poor.Store.HasKey("GameCreatingStatus"));

        var f = Started(genre: 1, platform: 1);
        Assert.Equal(0, f.Game.money);
        Assert.Equal(0, f.Store.GetInt("money", -1));
        Assert.Equal((1, 500, "Space Cats"), (f.Store.GetInt("GameCreatingStatus"), f.Store.GetInt("MyCompanyDevPrice"),
            f.Store.GetString("MyCompanyGameName")));
        Assert.InRange(f.Creating.Difficulty, 1, 3);
        Assert.Equal(f.Creating.Difficulty, f.Store.GetInt("MyCompanyDifficulty"));
        Assert.Equal((false, false, true), (f.Creating.FirstLevelCreatingMenu.ShownSelf, f.Creating.SecondLevelCreatingMenu.ShownSelf,
            f.Creating.FinishLevelCreatingMenu.ShownSelf));
        Assert.Equal(Text("gameName_myCompant_text") + "Space Cats", f.Creating.GameNameText.Text);
        Assert.Equal(Text("spend_myCompant_text") + "500$", f.Creating.SpendingText.Text);
        Assert.Equal(Text("total_myCompant_text") + "-500$", f.Creating.TotalText.Text);
        Assert.Equal(("0%", "0%"), (f.Creating.FinishButtonText.Text, f.Creating.MainMenuButtonText.Text));
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 50)]
    [InlineData(3, 34)]
    public void Each_tick_adds_the_difficulty_and_the_last_one_stops_at_100(int difficulty, int ticks)
    {
        var f = Started();
        f.Creating.Difficulty = difficulty;
        Assert.Equal(ticks, TicksToComplete(f.Creating));
        Assert.Equal(100, f.Creating.DevStatusPercent);
        Assert.Equal(100, f.Store.GetInt("MyCompanyDevStatusPercent"));
        var sales = f.Creating.Sales;
        f.Creating.AddIterationToComplete();
        Assert.Equal((100, sales), (f.Creating.DevStatusPercent, f.Creating.Sales));
        Assert.Equal(Text("finish_text") + "(+" + f.Creating.EarnedMoney + "$)", f.Creating.FinishButtonText.Text);
        Assert.Equal("100%", f.Creating.MainMenuButtonText.Text);
    }

    [Theory]
    // a = price × (percent + coefficient) / 100, then a + risk × a / 100, both toward zero.
    [InlineData(5, 0, 100, -50, 3)]
    [InlineData(5, 0, 100, 50, 7)]
    [InlineData(5, 0, 100, 0, 5)]
    [InlineData(333, 40, 3, -7, 133)]
    [InlineData(333, 40, 3, 9, 155)]
    public void Earnings_are_recomputed_each_tick_with_division_toward_zero(int price, int coef, int percentAfter, int risk, int earned)
    {
        var f = Started();
        f.Creating.DevPrice = price;
        f.Profile.EarnMoneyCoef = coef;
        f.Creating.riskPersent = risk;
        f.Creating.Difficulty = 1;
        f.Creating.DevStatusPercent = percentAfter - 1;
        f.Creating.AddIterationToComplete();
        Assert.Equal(earned, f.Creating.EarnedMoney);
        Assert.Equal(earned, f.Store.GetInt("MyCompanyDevEarnedMoney"));
        Assert.Equal(Text("earned_myCompant_text") + earned + "$", f.Creating.EarnText.Text);
        Assert.Equal(Text("total_myCompant_text") + (earned - price) + "$", f.Creating.TotalText.Text);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 10)]
    [InlineData(2, 30)]
    [InlineData(3, 50)]
    public void The_risk_is_drawn_from_the_whole_range_of_the_strategy(int strategy, int bound)
    {
        var f = StudioFixture.Start(StudioFixture.NewStore(("WorkStrategy", strategy)));
        var seen = new SortedSet<int>();
        for (var i = 0; i < 3000; i++)
        {
            f.Creating.CountRiskPersent();
            seen.Add(f.Creating.riskPersent);
        }
        Assert.Equal(Enumerable.Range(-bound, 2 * bound + 1), seen);

        var last = f.Creating.riskPersent;
        f.Profile.WorkStrategy = 4;
        f.Creating.CountRiskPersent();
        Assert.Equal(last, f.Creating.riskPersent);
    }

    [Fact]
    public void Finishing_pays_the_earnings_once_at_100_and_returns_to_idle()
    {
        var f = Started(genre: 1);
        f.Creating.FinishButtonClick();
        Assert.True(f.Creating.GameCreatingStatus);
        TicksToComplete(f.Creating);
        var earned = f.Creating.EarnedMoney;
        Assert.Equal(375 * 140 / 100, earned);
        var difficulty = f.Creating.Difficulty;

        f.Creating.FinishButtonClick();
        Assert.Equal(earned, f.Game.money);
        Assert.False(f.Creating.GameCreatingStatus);
        Assert.True(f.Creating.FirstLevelCreatingMenu.ShownSelf);
        Assert.False(f.Creating.FinishLevelCreatingMenu.ShownSelf);
        Assert.Equal((0, 0, 0, 375), (f.Store.GetInt("GameCreatingStatus", -1), f.Store.GetInt("MyCompanyDevStatusPercent", -1),
            f.Store.GetInt("MyCompanyDevEarnedMoney", -1), f.Store.GetInt("MyCompanyDevPrice")));
        // The sales start the next game one step of the finished game's difficulty above 0.
        Assert.InRange(f.Creating.Sales, difficulty, 8 * difficulty);
        Assert.Equal(f.Creating.Sales, f.Store.GetInt("MyCompanySale"));
        Assert.Equal(Text("create_new_game_text"), f.Creating.GameStatusText.Text);
        // The finished button text stays on the main menu until the studio is opened.
        Assert.Equal("100%", f.Creating.MainMenuButtonText.Text);
        f.Open.OpenMyCompany();
        Assert.Equal("MyCompany", f.Creating.MainMenuButtonText.Text);

        f.Creating.FinishButtonClick();
        Assert.Equal(earned, f.Game.money);
    }

    [Fact]
    public void A_restart_during_development_keeps_its_state_and_its_risk()
    {
        var f = Started(genre: 1, strategy: 3, seed: 5);
        Assert.NotEqual(0, f.Creating.riskPersent);
        for (var i = 0; i < 10; i++)
            f.Creating.AddIterationToComplete();
        var c = f.Creating;
        var before = (c.DevStatusPercent, c.Difficulty, c.DevPrice, c.EarnedMoney, c.riskPersent, c.GameName);
        var sales = c.Sales;

        var again = f.Restart(seed: 9);
        var r = again.Creating;
        Assert.Equal(before, (r.DevStatusPercent, r.Difficulty, r.DevPrice, r.EarnedMoney, r.riskPersent, r.GameName));
        Assert.InRange(r.Sales, sales + r.Difficulty, sales + 8 * r.Difficulty);
        Assert.True(r.FinishLevelCreatingMenu.ShownSelf);
        Assert.False(r.FirstLevelCreatingMenu.ShownSelf);
        Assert.Equal(r.DevStatusPercent + "%", r.MainMenuButtonText.Text);
        Assert.Equal(r.DevStatusPercent, (int)r.slider.Value);
        Assert.Equal(Text("statDev_myCompant_text") + r.DevStatusPercent + "%", r.DevPercentInfoText.Text);

        // The earnings go on from the same risk as before the restart.
        c.AddIterationToComplete();
        r.AddIterationToComplete();
        Assert.Equal(c.EarnedMoney, r.EarnedMoney);
    }

    [Fact]
    public void Locked_entries_show_as_question_marks_and_cannot_stay_selected()
    {
        var f = StudioFixture.Start(StudioFixture.NewStore(("MyCompanyResearchBlock0", 1)));
        Assert.Equal(2, f.Creating.GenreLevel);
        Assert.Equal([Text("studio_genre_0"), Text("studio_genre_1"), "???", "???"], f.Genres.Options);
        Assert.Equal([Text("studio_platform_0"), "???", "???"], f.Platforms.Options);
        f.Creating.OpenCreatingSetup();
        StudioFixture.Pick(f.Genres, 2);
        Assert.Equal(0, f.Genres.Value);
        Assert.Equal(200, f.Creating.DevPrice);
        StudioFixture.Pick(f.Genres, 1);
        Assert.Equal(1, f.Creating.Dropdown_1.GetDropdownID());
    }
}
