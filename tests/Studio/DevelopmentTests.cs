/*
 * Exercises the development of a game in the studio, from pricing the set-up to payment. A test
 * opens a host, selects genre and platform, starts the development, moves it on with direct ticks
 * or the clock, and finishes it at 100 percent. Results are compared in the live objects, the
 * store and the labels on screen, which have to agree. Difficulty, risk and sales are drawn at
 * random, so tests either overwrite the first two, accept a range or fix the seed.
 */
using CodeCareer.Text;
using CodeCareer.Core;
using CodeCareer.Platform.Ui;
using CodeCareer.Scenes;

namespace CodeCareer.Tests.Studio;

public class DevelopmentTests
{
    // Genre and platform 2 researched, so that index 1 of each list can be picked.
    private static readonly (string, int)[] TwoOfEach = Studio.Bought(0, 1, 2);

    /// <summary>
    /// Replaces the four balance numbers so that expected sums can be worked out by hand. They are
    /// set after the studio has opened, so a price counts only once SetUp or StartGame has made a
    /// selection.
    /// </summary>
    private static GameHost WithConstants(int baseReward, int devCoef, int earnCoef, int doubleCoef, params (string, int)[] keys)
    {
        var host = Studio.Open(Studio.Store([.. TwoOfEach, .. keys]));
        var company = host.Company();
        (company.BaseMoneyReward, company.DevMoneyCoef, company.EarnMoneyCoef, company.DoubleTestCoef) = (baseReward, devCoef, earnCoef, doubleCoef);
        return host;
    }

    [Theory]
    // 2 × base whatever the coefficient; otherwise base × (g + p + 2) × 125 / 100; × 150 / 100 with double testing.
    [InlineData(0, 0, false, 200)]
    [InlineData(0, 0, true, 300)]
    [InlineData(1, 0, false, 375)]
    [InlineData(0, 1, false, 375)]
    [InlineData(1, 1, false, 500)]
    [InlineData(1, 1, true, 750)]
    public void The_price_follows_the_selection_and_the_double_testing_switch(int genre, int platform, bool doubleTest, int price)
    {
        // The 125 and 150 of the formula are 100 + 25 and 100 + 50. For genre 1 and platform 1
        // that is 100 × 4 = 400, then 500, and 750 with double testing. The earnings coefficient
        // is 0 because it has no part in the price.
        var host = WithConstants(100, 25, 0, 50);
        host.SetUp(genre, platform, doubleTest);
        Assert.Equal(price, host.Creating().DevPrice);
        Assert.Equal(price.ToString(), host.Text(Studio.Start + "/Label"));
    }

    // Price 200 (2 × base 100); at 100 % it earns 200 × (100 + 10) / 100 = 220, then the strategy's risk either way.
    [Theory]
    [InlineData(0, "Earns at 100%: 220$")]
    [InlineData(1, "Earns at 100%: 198$ to 242$")]
    [InlineData(3, "Earns at 100%: 110$ to 330$")]
    public void The_set_up_says_what_the_game_earns_at_100_percent_and_a_safe_game_earns_just_that(int strategy, string estimate)
    {
        var host = WithConstants(100, 25, 10, 50);
        // Set before the selection, since the estimate shown depends on the strategy. Strategy 1
        // spreads 220 by 10 %, which is 22 either way; strategy 3 spreads it by 50 %, which is
        // 110.
        host.Company().WorkStrategy = strategy;
        host.SetUp();
        Assert.Equal(estimate, host.Text(Studio.Setup + "/Estimate"));
        // With any other strategy the risk is random and only the two limits are known, so the
        // exact earnings are checked for strategy 0 alone.
        if (strategy != 0)
            return;
        var creating = host.Creating();
        host.Get<Game>().money = creating.DevPrice;
        Assert.True(host.Press(Studio.Start));
        // Loops on the percentage and not on a count, because the step per tick is the difficulty
        // drawn at the start.
        while (creating.DevStatusPercent < 100)
            creating.AddIterationToComplete();
        Assert.Equal(220, creating.EarnedMoney);
    }

    [Fact]
    public void A_fresh_install_prices_the_set_up_panel_when_it_opens()
    {
        // Nothing is priced until the panel opens. The first entry of both lists is then selected,
        // which costs twice the base reward.
        var host = Studio.Open();
        Assert.Equal(0, host.Creating().DevPrice);
        Assert.True(host.Press(Studio.NewGame));
        var price = 2 * host.Company().BaseMoneyReward;
        Assert.Equal(price, host.Creating().DevPrice);
        Assert.Equal(price.ToString(), host.Text(Studio.Start + "/Label"));
        // Enter is handled here but starts no development, and Escape leads back to the new game
        // button.
        Assert.True(host.PressKey(Key.Enter));
        Assert.False(host.Creating().GameCreatingStatus);
        Assert.True(host.PressKey(Key.Escape));
        Assert.True(host.Shown(Studio.NewGame));
    }

    /// <summary>
    /// A missing picture fails the test with a null reference.
    /// </summary>
    private static Rgba Look(GameHost host) => host.Find(Studio.Start).GetComponent<Picture>()!.Tint;

    [Fact]
    public void Money_equal_to_the_price_starts_the_development_and_less_does_nothing()
    {
        var host = WithConstants(100, 25, 0, 50);
        // Index 1 in both lists costs 100 × 4 × 125 / 100 = 500, so 499 below is exactly one
        // short.
        host.SetUp(1, 1);
        var game = host.Get<Game>();
        game.money = 499;
        // Money is assigned directly to the field, so a frame has to pass before the button's look
        // and the missing sum are read.
        host.Advance(GameHost.FrameTime);
        // Short of money the start is the kit's greyed purchase and says what is missing.
        Assert.Equal(Theme.Disabled.Back, Look(host));
        Assert.Equal(Theme.Disabled.Label, host.Find(Studio.Start + "/Caption").GetComponent<TextLabel>()!.Color);
        Assert.Equal("Need 1$ more", host.Text(Studio.Setup + "/Missing"));
        // The press itself is accepted although money is short. What matters is that it takes no
        // money, starts nothing and writes no status key.
        Assert.True(host.Press(Studio.Start));
        Assert.False(host.Creating().GameCreatingStatus);
        Assert.Equal(499, game.money);
        Assert.False(host.Runtime.Store.HasKey("GameCreatingStatus"));

        game.money = 500;
        host.Advance(GameHost.FrameTime);
        Assert.Equal(Theme.Buy.Back, Look(host));
        Assert.Equal("", host.Text(Studio.Setup + "/Missing"));
        // Typed before the start, which copies the name into the game and the store.
        Assert.True(host.Type(Studio.Setup + "/GameName", "Space Cats"));
        Assert.True(host.Press(Studio.Start));
        var c = host.Creating();
        var store = host.Runtime.Store;
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal((0, 0), (game.money, store.GetInt("money", -1)));
        Assert.Equal((1, 500, "Space Cats"), (store.GetInt("GameCreatingStatus"), store.GetInt("MyCompanyDevPrice"), store.GetString("MyCompanyGameName")));
        // The difficulty is drawn at the start, so only its range is known; the store must hold
        // the same draw, or a restart would change the pace.
        Assert.InRange(c.Difficulty, 1, 3);
        Assert.Equal(c.Difficulty, store.GetInt("MyCompanyDifficulty"));
        Assert.Equal((false, false, true), (host.Shown(Studio.Development + "/Idle"), host.Shown(Studio.Setup), host.Shown(Studio.Development + "/Progress")));
        Assert.Equal(Studio.Text("gameName_myCompant_text") + "Space Cats", host.Text(Studio.Development + "/Progress/GameName"));
        Assert.Equal(Studio.Text("spend_myCompant_text") + "500$", host.Text(Studio.Development + "/Progress/Spent"));
        // Nothing is earned yet, so the total is 0 - 500.
        Assert.Equal(Studio.Text("total_myCompant_text") + "-500$", host.Text(Studio.Development + "/Progress/Total"));
        Assert.Equal(("0%", "0%"), (host.Text(Studio.Finish + "/Label"), host.Text(Studio.Button + "/Label")));

        // A change of the set-up's controls leaves the price of the game in development alone.
        c.toggle.IsOn = true;
        host.List(Studio.Genres).Value = 0;
        // The changed controls would price a new game at 100 × 3 × 125 / 100 = 375, and 562 with
        // double testing, so an unwanted recalculation would show here.
        Assert.Equal(500, c.DevPrice);
    }

    /// <summary>
    /// The tick count is 100 divided by the difficulty, rounded up. With 3, tick 33 reaches 99 and
    /// tick 34 would give 102, which is held at 100.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 50)]
    [InlineData(3, 34)]
    public void Each_tick_adds_the_difficulty_and_the_last_one_stops_at_100(int difficulty, int ticks)
    {
        var host = Studio.Open();
        host.StartGame();
        var c = host.Creating();
        // Overwrites the random difficulty so that the number of ticks is known.
        c.Difficulty = difficulty;
        Assert.Equal(ticks, c.TicksToComplete());
        Assert.Equal((100, 100), (c.DevStatusPercent, host.Runtime.Store.GetInt("MyCompanyDevStatusPercent")));
        var sales = c.Sales;
        // A tick after completion must change neither the percentage nor the sales, or waiting
        // before finishing would raise the sales.
        c.AddIterationToComplete();
        Assert.Equal((100, sales), (c.DevStatusPercent, c.Sales));
        Assert.Equal(Studio.Text("finish_text") + "(+" + LocalNumbers.Money(c.EarnedMoney) + ")", host.Text(Studio.Finish + "/Label"));
        Assert.Equal("100%", host.Text(Studio.Button + "/Label"));
        Assert.Equal(Studio.Text("developing_text") + " (100%)...", host.Text(Studio.Development + "/Status"));
    }

    [Fact]
    public void Each_clock_tick_advances_the_development_and_the_main_menu_shows_it()
    {
        var host = Studio.Open();
        host.StartGame();
        var c = host.Creating();
        // Advancing by exactly one tick length gives one step of the difficulty. The two ticks
        // after Escape show that the clock goes on outside the studio: with difficulty 2 the
        // percentage goes from 2 to 6.
        host.Advance(TimeManager.TickSeconds);
        Assert.Equal(c.Difficulty, c.DevStatusPercent);
        Assert.True(host.PressKey(Key.Escape));
        host.Advance(TimeManager.TickSeconds * 2);
        Assert.Equal(3 * c.Difficulty, c.DevStatusPercent);
        Assert.Equal(3 * c.Difficulty, host.Runtime.Store.GetInt("MyCompanyDevStatusPercent"));
        Assert.Equal($"{3 * c.Difficulty}%", host.Text(Studio.Button + "/Label"));
        Assert.Equal(Studio.Text("developing_text") + $" ({3 * c.Difficulty}%)...", host.Text(Studio.Development + "/Status"));
    }

    /// <summary>
    /// In the first row a is 5 and the risk part is -250 / 100 = -2, giving 3; rounding down would
    /// give 2. In the fourth, 333 × 43 / 100 = 143 and -1001 / 100 = -10, giving 133 where rounding
    /// down would give 132.
    /// </summary>
    [Theory]
    // a = price × (percent + coefficient) / 100, then a + risk × a / 100, each toward zero.
    [InlineData(5, 0, 100, -50, 3)]
    [InlineData(5, 0, 100, 50, 7)]
    [InlineData(5, 0, 100, 0, 5)]
    [InlineData(333, 40, 3, -7, 133)]
    [InlineData(333, 40, 3, 9, 155)]
    public void Earnings_are_recomputed_each_tick_with_division_toward_zero(int price, int coef, int percentAfter, int risk, int earned)
    {
        var host = Studio.Open();
        host.StartGame();
        var c = host.Creating();
        // Can be changed after the start, because each tick computes the earnings anew from the
        // current coefficient.
        host.Company().EarnMoneyCoef = coef;
        (c.DevPrice, c.riskPersent, c.Difficulty, c.DevStatusPercent) = (price, risk, 1, percentAfter - 1);
        // Difficulty 1 from one percent below makes this single tick land on percentAfter.
        c.AddIterationToComplete();
        Assert.Equal(earned, c.EarnedMoney);
        Assert.Equal(earned, host.Runtime.Store.GetInt("MyCompanyDevEarnedMoney"));
        Assert.Equal(Studio.Text("earned_myCompant_text") + earned + "$", host.Text(Studio.Development + "/Progress/Earned"));
        // The total is negative until the earnings pass the price: 133 - 333 gives -200.
        Assert.Equal(Studio.Text("total_myCompant_text") + (earned - price) + "$", host.Text(Studio.Development + "/Progress/Total"));
    }

    /// <summary>
    /// Both ends of the range belong to it, so a bound of 10 allows the 21 values from -10 to 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 10)]
    [InlineData(2, 30)]
    [InlineData(3, 50)]
    public void The_risk_is_drawn_from_the_whole_range_of_the_strategy(int strategy, int bound)
    {
        var host = TestHost.InMainScene(Studio.Store(("WorkStrategy", strategy)));
        var c = host.Creating();
        // Sorted, so the distinct draws can be compared in order with the full range. The widest
        // range has 101 values, which makes 3000 draws ample to meet each of them.
        var seen = new SortedSet<int>();
        for (var i = 0; i < 3000; i++)
        {
            c.CountRiskPersent();
            seen.Add(c.riskPersent);
        }
        Assert.Equal(Enumerable.Range(-bound, 2 * bound + 1), seen);

        // For strategy 4 no new risk is drawn and the previous one stays.
        var last = c.riskPersent;
        host.Company().WorkStrategy = 4;
        c.CountRiskPersent();
        Assert.Equal(last, c.riskPersent);
    }

    [Fact]
    public void Finishing_pays_the_earnings_once_at_100_and_returns_to_idle()
    {
        // Genre 1 with platform 0 costs 100 × 3 × 125 / 100 = 375, and the coefficient of 40 makes
        // that 525 at 100 percent.
        var host = WithConstants(100, 25, 40, 50);
        host.StartGame(genre: 1);
        var c = host.Creating();
        // Pressed at 0 percent, the finish button must leave the development running.
        Assert.True(host.Press(Studio.Finish));
        Assert.True(c.GameCreatingStatus);
        c.TicksToComplete();
        Assert.Equal(375 * 140 / 100, c.EarnedMoney);
        // Kept aside before finishing, which sets the stored earnings back to 0.
        var (earned, difficulty) = (c.EarnedMoney, c.Difficulty);

        Assert.True(host.PressKey(Key.Enter));
        var store = host.Runtime.Store;
        Assert.Equal(earned, host.Get<Game>().money);
        Assert.False(c.GameCreatingStatus);
        Assert.Equal((true, false), (host.Shown(Studio.NewGame), host.Shown(Studio.Finish)));
        // The -1 fallbacks prove that the zeros were really written. The price is not reset and
        // stays at 375 in the store.
        Assert.Equal((0, 0, 0, 375), (store.GetInt("GameCreatingStatus", -1), store.GetInt("MyCompanyDevStatusPercent", -1),
            store.GetInt("MyCompanyDevEarnedMoney", -1), store.GetInt("MyCompanyDevPrice")));
        // The sales start the next game one step of the finished game's difficulty above 0.
        Assert.InRange(c.Sales, difficulty, 8 * difficulty);
        Assert.Equal(c.Sales, store.GetInt("MyCompanySale"));
        Assert.Equal(Studio.Text("sales_myCompant_text") + c.Sales, host.Text(Studio.Development + "/Sales"));
        Assert.Equal(Studio.Text("create_new_game_text"), host.Text(Studio.Development + "/Status"));

        // The main menu's button keeps "100%" until the studio is opened again.
        Assert.True(host.Press(Studio.Menu + "/Back"));
        Assert.Equal("100%", host.Text(Studio.Button + "/Label"));
        Assert.True(host.Press(Studio.Button));
        Assert.Equal("MyCompany", host.Text(Studio.Button + "/Label"));

        // A second finish finds no game in development and must not pay again.
        c.FinishButtonClick();
        Assert.Equal(earned, host.Get<Game>().money);
    }

    [Fact]
    public void The_tile_the_screen_and_both_sales_figures_read_one_number_each_tick_and_a_rename_leaves_the_tile_its_percentage()
    {
        var host = Studio.Open();
        var c = host.Creating();
        host.StartGame();
        Assert.Equal(Studio.Text("developing_text") + " (0%)...", host.Text(Studio.Development + "/Status"));
        Assert.Equal("0%", host.Text(Studio.Button + "/Label"));
        // Renaming the company while a game is in development must not replace the percentage on
        // the main menu's button.
        host.Retype(Studio.Profile + "/NameField", "Renamed");
        Assert.Equal("0%", host.Text(Studio.Button + "/Label"));
        Assert.Equal("Renamed", host.Text(Studio.Profile + "/Name"));
        // Taken before the first tick, so it is the base to which the running game's sales are
        // added at each step.
        var before = host.Company().TotalSales;
        while (c.DevStatusPercent < 100)
        {
            // One tick per pass, so that a label lagging a step behind is noticed at once.
            host.Advance(TimeManager.TickSeconds);
            var percent = c.DevStatusPercent + "%";
            Assert.Equal(percent, host.Text(Studio.Button + "/Label"));
            Assert.Equal(Studio.Text("statDev_myCompant_text") + percent, host.Text(Studio.Development + "/Progress/Percent"));
            Assert.Equal(Studio.Text("developing_text") + $" ({percent})...", host.Text(Studio.Development + "/Status"));
            Assert.Equal(Studio.Text("sales_myCompant_text") + c.Sales, host.Text(Studio.Development + "/Sales"));
            Assert.Equal($"Total sales: {before + c.Sales}", host.Text(Studio.Profile + "/TotalSales"));
        }
        host.RelaunchIntoMain();
        // Creating() is called again because c belongs to the run before the relaunch. The load
        // also adds a step of sales, so the earlier figure would no longer match.
        Assert.Equal(before + host.Creating().Sales, host.Company().TotalSales);
    }

    [Fact]
    public void A_game_started_with_an_empty_name_takes_the_default_the_field_shows()
    {
        var host = Studio.Open();
        // The name is passed as empty, and the default has to reach the game, the label and the
        // store alike.
        host.StartGame(name: "");
        Assert.Equal("My new game", host.Creating().GameName);
        Assert.Equal(Studio.Text("gameName_myCompant_text") + "My new game", host.Text(Studio.Development + "/Progress/GameName"));
        Assert.Equal("My new game", host.Runtime.Store.GetString("MyCompanyGameName", ""));
    }

    [Fact]
    public void Zero_earnings_return_to_idle_and_pay_nothing()
    {
        var host = Studio.Open();
        host.StartGame();
        var c = host.Creating();
        // A price of 0 gives earnings of 0 at any percentage and risk. Finishing must still end
        // the development, or the player could not start another game.
        c.DevPrice = 0;
        c.TicksToComplete();
        Assert.Equal(0, c.EarnedMoney);
        c.FinishButtonClick();
        Assert.False(c.GameCreatingStatus);
        Assert.Equal(0, host.Get<Game>().money);
    }

    [Fact]
    public void A_restart_during_development_keeps_its_state_its_risk_and_its_percentage_on_the_main_menu()
    {
        // Strategy 3 has the widest risk, up to 50 % either way, and the seed makes the draws
        // repeatable.
        var host = Studio.Open(Studio.Store([.. TwoOfEach, ("WorkStrategy", 3)]), seed: 5);
        host.StartGame(genre: 1, name: "Ракета 🚀");
        var c = host.Creating();
        // Guards the test itself: with a risk of 0, losing it in the restart would go unnoticed.
        Assert.NotEqual(0, c.riskPersent);
        // Ten ticks of at most 3 percent reach 30 at most, so the game is still in development at
        // the restart.
        for (var i = 0; i < 10; i++)
            c.AddIterationToComplete();
        var before = (c.DevStatusPercent, c.Difficulty, c.DevPrice, c.EarnedMoney, c.riskPersent, c.GameName);
        var sales = c.Sales;

        host.RelaunchIntoMain();
        var r = host.Creating();
        Assert.Equal(before, (r.DevStatusPercent, r.Difficulty, r.DevPrice, r.EarnedMoney, r.riskPersent, r.GameName));
        // Loading a game in development adds one step of sales, between 1 and 8 times the
        // difficulty, which is why sales are left out of the tuple above.
        Assert.InRange(r.Sales, sales + r.Difficulty, sales + 8 * r.Difficulty);
        Assert.Equal(r.DevStatusPercent + "%", host.Text(Studio.Button + "/Label"));
        Assert.True(host.Press(Studio.Button));
        Assert.Equal((false, true), (host.Shown(Studio.NewGame), host.Shown(Studio.Finish)));
        Assert.Equal(r.DevStatusPercent, (int)r.slider.Value);
        Assert.Equal(Studio.Text("statDev_myCompant_text") + r.DevStatusPercent + "%", host.Text(Studio.Development + "/Progress/Percent"));
        Assert.Equal(Studio.Text("gameName_myCompant_text") + "Ракета 🚀", host.Text(Studio.Development + "/Progress/GameName"));

        // The earnings go on from the risk drawn before the restart: with seed 5 the game costs 562$, the
        // coefficient of 40 makes that 786$, and the 15 % risk drawn adds 117$.
        r.TicksToComplete();
        // Both divisions drop the fraction: 562 × 140 / 100 is 786.8 and 786 × 15 / 100 is 117.9.
        // A risk drawn anew after the restart would give another sum.
        Assert.Equal((562, 15, 903), (r.DevPrice, before.riskPersent, r.EarnedMoney));
    }

    [Fact]
    public void Locked_entries_show_as_question_marks_and_cannot_stay_selected()
    {
        // One purchase for genres raises their level to 2, which opens indexes 0 and 1; platforms
        // stay at their first entry.
        var host = Studio.Open(Studio.Store(Studio.Bought(0)));
        Assert.Equal(2, host.Creating().GenreLevel);
        var genres = host.List(Studio.Genres);
        Assert.Equal([Studio.Text("studio_genre_0"), Studio.Text("studio_genre_1")], genres.Options.Take(2));
        Assert.All(genres.Options.Skip(2), o => Assert.Equal("???", o));
        Assert.Equal([Studio.Text("studio_platform_0")], host.List(Studio.Platforms).Options.Where(o => o != "???"));

        // Index 3 is locked, so the selection falls back to 0, and the price and the icon have to
        // follow it.
        host.SetUp(genre: 3);
        Assert.Equal(0, genres.Value);
        Assert.Equal(2 * host.Company().BaseMoneyReward, host.Creating().DevPrice);
        Assert.Equal("genre_0", host.Find(Studio.Setup + "/GenreRow/Icon").GetComponent<Picture>()!.PictureId);
        Assert.True(host.PickDropdown(Studio.Genres, 1));
        Assert.Equal((1, "genre_1"), (host.Creating().Dropdown_1.GetDropdownID(), host.Find(Studio.Setup + "/GenreRow/Icon").GetComponent<Picture>()!.PictureId));

        // Lists refilled at a lower level do not keep a selection that is locked now.
        host.Creating().GenreLevel = 1;
        // At level 1 only index 0 is open, so the selected index 1 is given up and the price
        // returns to twice the base reward.
        host.Creating().ReloadDropDown();
        Assert.Equal(0, genres.Value);
        Assert.Equal(2 * host.Company().BaseMoneyReward, host.Creating().DevPrice);
    }
}
