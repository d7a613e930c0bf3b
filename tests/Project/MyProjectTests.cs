/*
 * Plays the player's own project through the real screens: buying the slot, naming the project,
 * developing it in shifts, and then its users, income, bugs, ad campaigns and SEO. Each test fills
 * a key-value store, starts a host on it and presses objects by path, then compares MyProjects,
 * the labels and the store. Project gives a store with a named project, OnScreen walks to its
 * screen, and PlayShift plays one shift from there. A relaunch on the same store shows what is
 * really kept.
 */
using CodeCareer.Core;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Project;
using CodeCareer.Tests.Day;
using CodeCareer.Tests.Work;

namespace CodeCareer.Tests.Project;

public class MyProjectTests
{
    private const string Menu = "MyProjectMenu";
    private const string Slot = "MyProjectMenu/Slot1";
    private const string Form = "FirstMyProject";
    private const string Screen = "FirstMyProjectMenu";
    private const string Develop = "FirstMyProjectMenu/CreateOrUpdate";

    private static readonly Rgba Green = CodeCareer.Scenes.Theme.Gain;
    private static readonly Rgba Red = CodeCareer.Scenes.Theme.Warning;
    private static readonly Rgba Dim = CodeCareer.Scenes.Theme.TextDim;

    /// <summary>A returning player whose project is named and at the given progress, with the given users.</summary>
    private static MemoryKeyValueStore Project(int percent, int users = 10, int money = 0) =>
        Shift.Store(("BuyStatus_1_Button", 2), ("ComplitedPercent_1_", percent), ("users", users), ("money", money));

    /// <summary>
    /// Needs a store whose BuyStatus_1_Button is 2, as Project makes it. With any lower status seen
    /// here the slot leads to the purchase or to the name form, and the last check fails.
    /// </summary>
    private static GameHost OnScreen(MemoryKeyValueStore store)
    {
        var host = Shift.Host(store);
        Assert.True(host.Press("MainMenu/Projects"));
        Assert.True(host.Press(Slot));
        Assert.True(host.Find(Screen).ShownSelf);
        return host;
    }

    // One own-project shift from the project screen: 20 answers, then the screen is back.
    private static void PlayShift(GameHost host)
    {
        Assert.True(host.Press(Develop));
        // Half of the answers are wrong, starting with the first. A shift counts in full all the
        // same: progress goes up by 10 here just as in a shift with 20 right answers.
        for (var a = 1; a <= 20; a++)
            Shift.Answer(host, right: a % 2 == 0);
        // The project screen is already back before the ad is closed. The ad has to be closed
        // afterwards so that the next press reaches the screen.
        Assert.True(host.Find(Screen).ShownSelf);
        Assert.False(host.Find("WebWork").ShownSelf);
        Shift.CloseAd(host);
    }

    private static TextLabel Label(GameHost host, string path) => host.Find(path).GetComponent<TextLabel>()!;

    [Fact]
    public void An_empty_store_offers_the_slot_and_shows_the_starting_project()
    {
        var host = Shift.Host(TestHost.ReturningPlayer(2));
        Assert.True(host.Press("MainMenu/Projects"));
        Assert.True(host.Find(Menu).ShownSelf);
        Assert.False(host.Find("MainMenu").ShownSelf);
        Assert.True(host.Find(Slot + "/Offer").ShownSelf);
        Assert.False(host.Find(Slot + "/Named").ShownSelf);
        Assert.Equal("Locked: " + ProjectPrices.Shown(ProjectPrices.Slot), host.Text(Slot + "/Offer/Status"));

        var p = host.Get<MyProjects>();
        // With nothing stored, the project has its starting values, and the labels below follow
        // from them: 10 users * 0.1 give an income of 1$, and 10 * 0.6 the campaign price of 6$.
        Assert.Equal(("New site", 0, 10, 0.1f), (p.SiteName_1_, p.Progress, p.users, p.IncomePerUnit));
        // The project screen has not been opened yet, but its labels are already filled in.
        Assert.Equal("Users: 10", host.Text(Screen + "/Numbers/Users"));
        Assert.Equal("Income per user: 0.1", host.Text(Screen + "/Numbers/IncomePerUser"));
        Assert.Equal("Income: 1$", host.Text(Screen + "/Numbers/Income"));
        Assert.Equal("6$", host.Text(Screen + "/Ads/Price"));
        Assert.Equal(ProjectPrices.Shown(ProjectPrices.Seo), host.Text(Screen + "/SEO/Price"));
        Assert.Equal("DEVELOP WEBSITE", host.Text(Develop + "/Label"));
        Assert.Equal("status: 0% completed", host.Text(Screen + "/Head/Status"));
        Assert.Equal("0% completed", host.Text(Screen + "/Head/Badge"));

        // Esc goes back to the main menu.
        Assert.True(host.PressKey(Key.Escape));
        Assert.True(host.Find("MainMenu").ShownSelf);
    }

    [Fact]
    public void The_slot_costs_its_price_and_the_player_names_the_project_as_typed()
    {
        // One short of the price: the press below must take no money and open no form.
        var store = Shift.Store(("money", ProjectPrices.Slot - 1));
        var host = Shift.Host(store);
        var game = host.Get<Game>();
        Assert.True(host.Press("MainMenu/Projects"));
        Assert.True(host.Press(Slot));
        Assert.Equal(ProjectPrices.Slot - 1, game.money);
        Assert.True(host.Find(Menu).ShownSelf);

        game.money = ProjectPrices.Slot;
        Assert.True(host.Press(Slot));
        host.ConfirmUnlock();
        Assert.Equal(0, game.money);
        // Status 1 means bought but not yet named, and it becomes 2 once the form is confirmed.
        // Both values are in the store as soon as the purchase is made.
        Assert.Equal((0, 1), (store.GetInt("money"), store.GetInt("BuyStatus_1_Button")));
        Assert.True(host.Find(Form).ShownSelf);
        Assert.Equal("New site", host.Text(Slot + "/Named/Name"));

        // An emptied name is not confirmed.
        Assert.True(host.Type(Form + "/NameField", "x"));
        Assert.True(host.Press(Form + "/NameField"));
        Assert.True(host.PressKey(Key.Backspace));
        Assert.True(host.PressKey(Key.Enter)); // ends the edit
        Assert.Equal("", host.Get<MyProjects>().SiteName_1_);
        // With an empty name the form stays open, so no project can come out of it without a name.
        Assert.True(host.Press(Form + "/OK"));
        Assert.True(host.Find(Form).ShownSelf);

        const string name = "Сайт 🚀 über café, and more!!!!!!!!";
        Assert.True(host.PickDropdown(Form + "/Genre", 2));
        Assert.True(host.Type(Form + "/NameField", name));
        // The name has 34 characters and the limit is 32, so two exclamation marks are dropped. A
        // limit on UTF-16 units would drop a third, as the kept text is 33 units long.
        var kept = name[..^2]; // 32 characters: the rocket is one, though two UTF-16 units
        // The name reaches the project and the slot's caption while it is being typed, before the
        // form is confirmed.
        Assert.Equal(kept, host.Get<MyProjects>().SiteName_1_);
        Assert.Equal(2, host.Get<MyProjects>().Genre_1_Button);
        Assert.Equal(kept, host.Text(Slot + "/Named/Name"));
        // With a name in place, Enter confirms the form just as its OK button does.
        Assert.True(host.PressKey(Key.Enter));
        Assert.True(host.Find(Screen).ShownSelf);
        Assert.Equal(kept, host.Text(Screen + "/Head/Name"));
        Assert.Equal(2, store.GetInt("BuyStatus_1_Button"));

        // After a restart the slot opens the project screen straight away.
        host.RelaunchIntoMain();
        Assert.Equal(kept, host.Text(Slot + "/Named/Name"));
        Assert.Equal(kept, host.Text(Screen + "/Head/Site"));
        Assert.True(host.Press("MainMenu/Projects"));
        Assert.True(host.Press(Slot));
        Assert.True(host.Find(Screen).ShownSelf);
    }

    [Fact]
    public void Ten_shifts_make_the_project_work_and_the_eleventh_grows_its_users()
    {
        var store = Project(0, money: 50);
        var host = OnScreen(store);
        var projects = host.Get<MyProjects>();
        // The work screen of a shift that pays nothing shows no pay.
        Assert.True(host.Press(Develop));
        host.Advance(GameHost.FrameTime);
        Assert.False(host.Find("WebWork/AllButtonsAndMoneyText/Pay/Caption").ShownInHierarchy);
        // The first shift is played by hand, because the pay caption had to be checked while the
        // work screen was up. PlayShift starts from the project screen.
        for (var a = 1; a <= 20; a++)
            Shift.Answer(host, right: true);
        Shift.CloseAd(host);
        Assert.Equal(10, projects.Progress);
        for (var shift = 2; shift <= 9; shift++)
        {
            PlayShift(host);
            var p = (shift * 10).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal("status: " + p + "% completed", host.Text(Screen + "/Head/Status"));
            // The shift's end flushes the store, with the progress in it.
            Assert.Equal(shift * 10, store.Saved["ComplitedPercent_1_"].Int);
        }
        Assert.False(projects.Working);

        PlayShift(host);
        Assert.True(projects.Working);
        Assert.Equal(100, store.Saved["ComplitedPercent_1_"].Int);
        // The tenth shift only completes the site. Users grow from the next one on: 10 + 3 = 13,
        // which earn 13 * 0.1 = 1.3$.
        Assert.Equal(10, projects.users);
        Assert.Equal("UPDATE WEBSITE", host.Text(Develop + "/Label"));
        Assert.Equal("working", host.Text(Screen + "/Head/Status"));
        Assert.Equal("working", host.Text(Screen + "/Head/Badge"));
        Assert.Equal(Green, Label(host, Screen + "/Head/Badge").Color);
        Assert.Equal("status: working", host.Text(Slot + "/Named/Status"));

        PlayShift(host);
        Assert.Equal(13, projects.users);
        Assert.Equal(13, store.Saved["users"].Int);
        Assert.Equal("Users: 13", host.Text(Screen + "/Numbers/Users"));
        Assert.Equal("Income: 1.3$", host.Text(Screen + "/Numbers/Income"));
        // An own-project shift pays nothing.
        Assert.Equal(50, host.Get<Game>().money);
    }

    /// <summary>
    /// Up to 75 users the step is 3, above that it is 4 percent with the fraction dropped: 76 *
    /// 1.04 = 79.04 gives 79 and 100 gives 104. The two rules meet at 75, where 4 percent is 3 as
    /// well.
    /// </summary>
    [Theory]
    [InlineData(73, 76)]
    [InlineData(75, 78)]
    [InlineData(76, 79)]
    [InlineData(100, 104)]
    public void An_update_adds_3_users_up_to_75_and_4_percent_above(int before, int after)
    {
        var host = OnScreen(Project(100, before));
        PlayShift(host);
        Assert.Equal(after, host.Get<MyProjects>().users);
    }

    /// <summary>
    /// 100 loses 2. At 11 a loss of one user reaches the floor of 10, and at 10 nothing more is
    /// taken.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(11, 10)]
    [InlineData(100, 98)]
    public void A_wear_step_takes_about_2_percent_but_leaves_at_least_10(int before, int after)
    {
        var store = Project(100, before);
        var host = Shift.Host(store);
        var projects = host.Get<MyProjects>();
        // Calls the step directly and not through the end of a day, so exactly one step of wear is
        // applied.
        projects.MakeStep();
        Assert.Equal(after, projects.users);
        Assert.Equal(after, store.GetInt("users"));
    }

    /// <summary>
    /// The floor of 10 also holds for what is read at start. The raised value is written back, and
    /// the labels are worked out from it: 10 * 0.1 = 1$.
    /// </summary>
    [Fact]
    public void Fewer_than_10_stored_users_start_as_10_and_are_stored()
    {
        var store = Project(100, 3);
        var host = Shift.Host(store);
        Assert.Equal(10, host.Get<MyProjects>().users);
        Assert.Equal(10, store.GetInt("users"));
        Assert.Equal("Users: 10", host.Text(Screen + "/Numbers/Users"));
        Assert.Equal("Income: 1$", host.Text(Screen + "/Numbers/Income"));
    }

    /// <summary>
    /// At 90 percent the project is not working yet, so both calls must leave it as it was, with
    /// its 100 users, no income and no bug.
    /// </summary>
    [Fact]
    public void A_project_in_development_neither_wears_nor_earns()
    {
        var host = Shift.Host(Project(90, 100));
        var projects = host.Get<MyProjects>();
        projects.MakeStep();
        projects.CountIncome();
        Assert.Equal((100, 0, 0), (projects.users, projects.income, projects.BugFinded));
    }

    [Fact]
    public void The_day_end_wears_a_working_project_and_counts_its_income()
    {
        var store = Project(100, 100);
        var host = Shift.Host(store);
        Days.EndDay(host);
        var projects = host.Get<MyProjects>();
        // The wear comes before the income: 98 users * 0.1 = 9.8, counted as 9, where 100 users
        // would have given 10. The campaign price drops its fraction too: 98 * 0.6 = 58.8 is shown
        // as 58$.
        Assert.Equal(98, projects.users);
        Assert.Equal(9, projects.income);
        Assert.Equal("Users: 98", host.Text(Screen + "/Numbers/Users"));
        Assert.Equal("58$", host.Text(Screen + "/Ads/Price"));
        // The project's income is shown, never paid: the day pays nothing, so no payout window opens.
        Assert.False(host.Find(Days.Window).ShownSelf);
        Assert.Equal(0, host.Get<Game>().money);
    }

    [Fact]
    public void A_bug_found_at_a_wear_step_stops_the_income_until_the_next_shift_fixes_it()
    {
        var store = Project(100, 100);
        var host = OnScreen(store);
        var projects = host.Get<MyProjects>();
        // Wear steps until the one-in-twenty draw raises a bug.
        for (var step = 0; projects.BugFinded == 0; step++)
        {
            // Stops the test should the draw never come up. With a chance of one in twenty, 500
            // steps without a bug are less likely than one in a billion.
            Assert.True(step < 500, "no bug in 500 steps");
            projects.MakeStep();
        }
        Assert.Equal(1, store.GetInt("BugFinded"));
        Assert.Equal("FIX BUG", host.Text(Develop + "/Label"));
        Assert.Equal("BUG", host.Text(Screen + "/Head/Badge"));
        Assert.Equal(Red, Label(host, Screen + "/Head/Badge").Color);
        // The users are still there, but while the bug is open a count sets the income to 0.
        projects.CountIncome();
        Assert.Equal(0, projects.income);

        PlayShift(host);
        Assert.Equal(0, projects.BugFinded);
        Assert.Equal(0, store.Saved["BugFinded"].Int);
        Assert.Equal("working", host.Text(Screen + "/Head/Badge"));
        Assert.Equal(Green, Label(host, Screen + "/Head/Badge").Color);
        Assert.Equal("status: working", host.Text(Screen + "/Head/Status"));
        projects.CountIncome();
        // The number of wear steps depends on the draw, so the exact income is not known. It
        // cannot be 0, as at least 10 users are left and they earn 1.
        Assert.True(projects.income > 0);
    }

    [Fact]
    public void A_bug_found_during_an_update_shift_is_fixed_by_it_and_the_caption_reads_update_again()
    {
        var store = Project(100, 100);
        var host = OnScreen(store);
        var projects = host.Get<MyProjects>();
        // The shift starts as an update, with no bug yet. The bug is raised while the work screen
        // is open, so the shift's end has to look at the state of that moment and not at that of
        // its start.
        Assert.True(host.Press(Develop));
        for (var step = 0; projects.BugFinded == 0; step++)
        {
            Assert.True(step < 500, "no bug in 500 steps");
            projects.MakeStep();
        }
        // The caption changes at once, although the project screen is hidden behind the shift.
        Assert.Equal("FIX BUG", host.Text(Develop + "/Label"));
        for (var a = 1; a <= 20; a++)
            Shift.Answer(host, right: true);
        Shift.CloseAd(host);
        // Fixing the bug must also put the caption back, or the button would go on offering to fix
        // a bug that is gone.
        Assert.Equal(0, projects.BugFinded);
        Assert.Equal("UPDATE WEBSITE", host.Text(Develop + "/Label"));
        Assert.Equal("working", host.Text(Screen + "/Head/Badge"));
    }

    [Fact]
    public void A_bought_slot_reads_as_empty_until_the_form_makes_its_project_and_the_form_keeps_the_typed_name_over_a_restart()
    {
        var store = Shift.Store(("money", ProjectPrices.Slot));
        var host = Shift.Host(store);
        Assert.True(host.Press("MainMenu/Projects"));
        Assert.True(host.Press(Slot));
        host.ConfirmUnlock();
        Assert.True(host.Find(Form).ShownSelf);
        // Leaves the form without confirming: the slot stays paid for, with status 1, and goes to
        // its third look, between offer and named project.
        Assert.True(host.PressKey(Key.Escape));
        Assert.True(host.Find(Menu).ShownSelf);
        (bool Offer, bool Bought, bool Named) Look() =>
            (host.Find(Slot + "/Offer").ShownSelf, host.Find(Slot + "/Bought").ShownSelf, host.Find(Slot + "/Named").ShownSelf);
        // Offer, Bought and Named exclude each other, so the three flags are compared together. A
        // look left on by mistake would show here.
        Assert.Equal((false, true, false), Look());
        Assert.Equal("Slot bought: name your project", host.Text(Slot + "/Bought/Caption"));

        Assert.True(host.Press(Slot));
        Assert.True(host.Type(Form + "/NameField", "Blog"));
        // The name was typed but not confirmed. After the restart the slot must still read as
        // bought, and the form must still hold the text.
        host.RelaunchIntoMain();
        Assert.Equal((false, true, false), Look());
        Assert.True(host.Press("MainMenu/Projects"));
        Assert.True(host.Press(Slot));
        // Nothing has been typed since the restart, so the text can only come from the store.
        Assert.Equal("Blog", host.Get<MyProjects>().InField.Text);
        Assert.True(host.Press(Form + "/OK"));
        Assert.True(host.Find(Screen).ShownSelf);
        Assert.Equal("Blog", host.Text(Screen + "/Head/Name"));
        Assert.True(host.PressKey(Key.Escape));
        Assert.Equal((false, false, true), Look());
        Assert.Equal("Blog", host.Text(Slot + "/Named/Name"));
    }

    [Fact]
    public void A_stored_bug_shows_at_start_and_the_next_shift_clears_it()
    {
        var store = Project(100, 50);
        // Set before the host starts, so the bug is read at start and not raised by a wear step.
        store.SetInt("BugFinded", 1);
        var host = OnScreen(store);
        Assert.Equal("FIX BUG", host.Text(Develop + "/Label"));
        Assert.Equal("BUG", host.Text(Screen + "/Head/Badge"));
        Assert.Equal("status: BUG", host.Text(Slot + "/Named/Status"));
        Assert.Equal(Red, Label(host, Screen + "/Head/Badge").Color);

        PlayShift(host);
        Assert.Equal(0, store.Saved["BugFinded"].Int);
        Assert.Equal("status: working", host.Text(Screen + "/Head/Status"));
        // The shift that fixes a bug also brings users as an update does: 50 + 3 = 53.
        Assert.Equal(53, host.Get<MyProjects>().users);
    }

    [Fact]
    public void An_ad_campaign_at_999_users_costs_599_and_then_is_not_available()
    {
        var store = Project(100, 999, money: 599);
        var host = OnScreen(store);
        Assert.True(host.Press(Screen + "/Ads"));
        var projects = host.Get<MyProjects>();
        // The campaign costs 0.6$ a user and brings a fifth more users, both without the fraction:
        // 999 * 0.6 = 599.4 costs 599, and 999 * 1.2 = 1198.8 gives 1198.
        Assert.Equal((1198, 0), (projects.users, host.Get<Game>().money));
        Assert.Equal((1198, 0), (store.GetInt("users"), store.GetInt("money")));
        Assert.Equal("Not available", host.Text(Screen + "/Ads/Price"));
        Assert.Equal(Dim, Label(host, Screen + "/Ads/Price").Color);

        // More than enough money, so the next press is refused because of the number of users and
        // not for lack of money. The button still takes the press, but nothing changes.
        host.Get<Game>().money = 5000;
        Assert.True(host.Press(Screen + "/Ads"));
        Assert.Equal((1198, 5000), (projects.users, host.Get<Game>().money));
    }

    [Theory]
    [InlineData(100, 59)] // working, but the money is short of the 60 the campaign costs
    [InlineData(90, 1000)] // in development
    public void An_ad_campaign_that_cannot_be_run_changes_nothing(int percent, int money)
    {
        var host = OnScreen(Project(percent, 100, money));
        Assert.True(host.Press(Screen + "/Ads"));
        Assert.Equal((100, money), (host.Get<MyProjects>().users, host.Get<Game>().money));
        // Too little money or an unfinished site does not change the price label: "Not available"
        // and the dim colour are kept for a campaign that the project has outgrown.
        Assert.Equal("60$", host.Text(Screen + "/Ads/Price"));
        Assert.Equal(CodeCareer.Scenes.Theme.Money, Label(host, Screen + "/Ads/Price").Color);
    }

    [Fact]
    public void SEO_is_bought_once_and_stays_bought_after_a_restart()
    {
        var money = ProjectPrices.Seo + 2000;
        // At 90 percent a single shift is enough to make the project work, so the same host shows
        // the refusal before it and the purchase after it.
        var store = Project(90, 10, money);
        var host = OnScreen(store);
        Assert.True(host.Press(Screen + "/SEO"));
        Assert.Equal(money, host.Get<Game>().money); // not before the project works

        PlayShift(host);
        Assert.True(host.Press(Screen + "/SEO"));
        // Just the price is taken and the 2000 on top are left. They must still be there after the
        // second press below.
        Assert.Equal(2000, host.Get<Game>().money);
        // SEO doubles what a user brings, from 0.1 to 0.2, so the 10 users now earn 2$. The shift
        // that finished the site added no users.
        Assert.Equal("Income per user: 0.2", host.Text(Screen + "/Numbers/IncomePerUser"));
        Assert.Equal("Income: 2$", host.Text(Screen + "/Numbers/Income"));
        Assert.Equal("Not available", host.Text(Screen + "/SEO/Price"));
        Assert.Equal(Dim, Label(host, Screen + "/SEO/Price").Color);
        Assert.True(host.Press(Screen + "/SEO"));
        Assert.Equal(2000, host.Get<Game>().money);

        host.RelaunchIntoMain();
        Assert.Equal("Not available", host.Text(Screen + "/SEO/Price"));
        Assert.Equal(Dim, Label(host, Screen + "/SEO/Price").Color);
        // The doubled rate has to be worked out again from the store after a restart, not just the
        // label.
        Assert.Equal(0.2f, host.Get<MyProjects>().IncomePerUnit);
    }

    /// <summary>
    /// One case for each status: in development, working, and working with a bug.
    /// </summary>
    [Theory]
    [InlineData(40, false, "40% completed")]
    [InlineData(100, false, "working")]
    [InlineData(100, true, "BUG")]
    public void The_project_screen_says_the_name_and_the_status_once(int percent, bool bug, string status)
    {
        var store = Project(percent);
        store.SetString("SiteName_1_", "Pizza & Code");
        store.SetInt("BugFinded", bug ? 1 : 0);
        var host = OnScreen(store);
        // The develop button's caption ("FIX BUG") names what it does, not the status.
        var shown = CodeCareer.Tests.Desktop.LabelFitTests.ShownLabels([host.Find(Screen)])
            .Where(p => !p.Item1.Path.StartsWith(Develop, StringComparison.Ordinal)).Select(p => p.Item2.Text).ToList();
        // The head has two labels for the name, Name and Site, and two for the status, Status and
        // Badge. Exactly one of each pair may be shown, and "status: working" and "working" would
        // both match, so showing the two together fails here.
        Assert.Single(shown, t => t.Contains("Pizza & Code", StringComparison.Ordinal));
        Assert.Single(shown, t => t.Contains(status, StringComparison.Ordinal));
    }
}
