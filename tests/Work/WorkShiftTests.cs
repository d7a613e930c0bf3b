/*
 * Plays work shifts through the screens and checks what they ask, pay, interrupt and save. A shift
 * is twenty answers: a right one adds 0.05 to the pay multiplier game.webbuf, which starts at 1,
 * and a wrong one takes 0.05 away. Money, exp and order progress are then booked on OK, after a
 * doubling ad, or when the game is quit. Shift starts hosts with chance hunts and bonuses off, so
 * a test of those sets the chance first. Own-project shifts share the answering but pay nothing
 * and return to their panel.
 */
using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Work;

public class WorkShiftTests
{
    // The picture of the one figure shown at the workplace.
    private static string Figure(GameHost host) =>
        Assert.Single(host.Find("Workplace/Player").Children, c => c.ShownSelf).GetComponent<Picture>()!.PictureId;

    [Fact]
    public void A_shift_of_right_answers_types_each_question_and_ok_collects_twice_the_base_pay()
    {
        // With zero qualities the base pay is 5, and twenty right answers bring the multiplier to
        // 2.0, which gives the 10$ below.
        var store = Shift.ZeroQualities();
        var host = Shift.Host(store);
        var game = host.Get<Game>();
        var printer = host.Get<PrintMainGameText>();
        Assert.True(printer.text!.RichText);

        Shift.StartOrder(host, 1);
        Assert.True(host.Find("FirstHelp").ShownSelf);
        Assert.Equal(1, store.GetInt("firstWorkHelp"));
        Assert.Equal("skin_0_work", Figure(host));
        Assert.False(host.Find("WorkMenu").ShownSelf);

        var previous = -1;
        for (var a = 1; a <= 20; a++)
        {
            Assert.NotEqual(previous, game.index);
            previous = game.index;
            for (var b = 0; b < 4; b++)
                Assert.Equal(game.webAnswerTexts[game.index][b], game.answerLabels[b].Text);
            // During a pause the code is not typed yet, so its text cannot be compared. Otherwise
            // ten seconds let the typing finish, and the cursor has then replaced the last
            // character.
            if (!host.Find(Shift.Loading).ShownSelf)
            {
                host.Advance(10);
                var code = game.webStringArray[game.index];
                Assert.Equal(code[..^1] + "|", printer.text.Text);
            }
            Shift.Answer(host, right: true);
        }

        Assert.False(host.Find("WebWork").ShownSelf);
        Assert.False(host.Find("FirstHelp").ShownSelf);
        Assert.Equal("10$", Shift.Text(host, "WebWorkFinish/Plain/Money"));
        Assert.Equal("20$", Shift.Text(host, "WebWorkFinish/Double/Money"));
        Assert.Equal("1", Shift.Text(host, "WebWorkFinish/Plain/Exp"));
        Assert.Equal("2", Shift.Text(host, "WebWorkFinish/Double/Exp"));

        // Counted right before OK, to show that the collect saves once.
        var saves = store.SaveCount;
        Assert.True(host.Press(Shift.Ok));
        Assert.Equal((10, 1), (game.money, game.exp));
        Assert.Equal(1.0, game.webbuf);
        Assert.Equal(saves + 1, store.SaveCount);
        Assert.Equal(10, store.Saved["money"].Int);
        Assert.Equal(1, store.Saved["exp"].Int);
        Assert.True(host.Find("MainMenu").ShownSelf);
        Assert.False(host.Find("WebWorkFinish").ShownSelf);
        Assert.Equal("skin_0_stand", Figure(host));
    }

    [Fact]
    public void A_watched_ad_doubles_the_collect_and_advances_the_order_like_ok()
    {
        var store = Shift.ZeroQualities();
        var host = Shift.Host(store);
        var game = host.Get<Game>();
        var orders = host.Get<WorkCommercial>();
        var percent = orders.Button_2_Percents;

        Shift.Play(host, 2, _ => true);
        Assert.True(host.Press(Shift.X2));
        Assert.True(host.Runtime.Ads.Showing);
        // CloseAd lets five seconds pass before closing, so the ad counts as watched. The test of
        // the greyed-out button closes it at once and gets nothing.
        Assert.True(Shift.CloseAd(host));

        Assert.Equal((20, 2), (game.money, game.exp));
        Assert.Equal(1, game.X2Mode);
        Assert.Equal(percent + 10, orders.Button_2_Percents);
        Assert.Equal(20, store.Saved["money"].Int);
        Assert.False(host.Find("WebWorkFinish").ShownSelf);
        Assert.Equal("skin_0_stand", Figure(host));
    }

    /// <summary>
    /// "finish screen" has no case in the switch and quits right there. An ad that was not watched
    /// out doubles nothing, so that row pays 10 too. The two collected rows show that quitting does
    /// not pay a second time.
    /// </summary>
    [Theory]
    [InlineData("finish screen", 10, 1)]
    [InlineData("doubling ad", 10, 1)]
    [InlineData("collected", 10, 1)]
    [InlineData("doubled", 20, 2)]
    public void Quitting_with_a_shift_unpaid_collects_it_plainly_before_the_flush(string at, int money, int exp)
    {
        var store = Shift.ZeroQualities();
        var host = Shift.Host(store);
        var percent = host.Get<WorkCommercial>().Button_1_Percents;
        Shift.Play(host, 1, _ => true);
        switch (at)
        {
            case "doubling ad":
                Assert.True(host.Press(Shift.X2));
                host.Advance(2);
                break;
            case "collected":
                Assert.True(host.Press(Shift.Ok));
                break;
            case "doubled":
                Assert.True(host.Press(Shift.X2));
                Assert.True(Shift.CloseAd(host));
                break;
        }

        host.RelaunchIntoMain();
        var game = host.Get<Game>();
        Assert.Equal((money, exp), (game.money, game.exp));
        Assert.Equal(money, store.Saved["money"].Int);
        // One step of 10 in each row: the order advances once, however the shift was collected.
        Assert.Equal(percent + 10, host.Get<WorkCommercial>().Button_1_Percents);
    }

    [Fact]
    public void The_doubling_button_is_greyed_out_and_does_nothing_while_no_ad_is_loaded()
    {
        var host = Shift.Host(Shift.ZeroQualities());
        var game = host.Get<Game>();
        Shift.Play(host, 1, _ => true);
        var x2 = host.Find(Shift.X2).GetComponent<Button>()!;
        Assert.True(x2.Interactable);

        // Skipped at once: no reward, and the next ad takes a second to load.
        Assert.True(host.Press(Shift.X2));
        Assert.True(host.Press("AdOverlay/Close"));
        // Lets the button notice the missing ad, yet stays well within the second the next one
        // takes to load.
        host.Advance(0.1);
        Assert.False(x2.Interactable);
        Assert.False(host.Press(Shift.X2));
        Assert.True(host.Find("WebWorkFinish").ShownSelf);
        // Neither the skipped ad nor the dead button has collected anything.
        Assert.Equal(0, game.money);

        host.Advance(1);
        Assert.True(x2.Interactable);
        Assert.True(host.Press(Shift.Ok));
        Assert.Equal(10, game.money);
    }

    [Fact]
    public void Wrong_answers_bring_the_pay_to_zero_and_force_a_bug_hunt_every_third()
    {
        var host = Shift.Host(Shift.ZeroQualities());
        var game = host.Get<Game>();
        host.Get<CockroachMech>().NeedCountOfTap = 2;
        Shift.StartOrder(host, 1);
        var hunts = new List<int>();
        for (var a = 1; a <= 20; a++)
        {
            // Answer first waits out the last hold and taps away an open bug, so a hunt seen after
            // it was started by this answer.
            Shift.Answer(host, right: false);
            if (host.Find(Shift.Bug).ShownSelf)
            {
                hunts.Add(a);
                Assert.True(host.Find("BugHunt/BlockPanel").ShownSelf);
                Assert.False(host.Find("WebWork/AllButtonsAndMoneyText").ShownSelf);
                Assert.False(host.Press(Shift.AnswerPath(1)));
            }
        }
        Shift.WaitOutHold(host);
        // The next hunt would come at 21, past the end of the shift. The chance hunt is off here,
        // so these are the forced ones.
        Assert.Equal([3, 6, 9, 12, 15, 18], hunts);
        // Taking 0.05 from 1 twenty times gives zero on paper, but the repeated subtraction may
        // leave a tiny remainder.
        Assert.InRange(game.webbuf, -1e-15, 1e-15);
        Assert.Equal("0$", Shift.Text(host, "WebWorkFinish/Plain/Money"));
    }

    /// <summary>
    /// Each quality is divided by ten as a whole number: 19, 9, 25 and -11 give 1, 0, 2 and -1, so
    /// the base is 2 + 5 = 7. Ten right and ten wrong answers leave the multiplier at 1 and pay 7;
    /// twenty right ones make it 2 and pay 14.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 20, 10)]
    [InlineData(19, 9, 25, -11, 10, 7)]
    [InlineData(19, 9, 25, -11, 20, 14)]
    // 0.05 added 8 times and taken 12 times is 0.7999999999999998; the pay is 4, not 3.
    [InlineData(0, 0, 0, 0, 8, 4)]
    // Qualities far below zero would pay -30; money never goes below zero, so the shift pays nothing.
    [InlineData(-200, 0, 0, 0, 20, 0)]
    public void The_pay_is_the_multiplier_times_a_tenth_of_each_quality_plus_five(int proff, int reput, int exp, int skill, int right, int pay)
    {
        // Set in memory: a store holding qualities below zero is read back as zero.
        var host = Shift.Host(Shift.Store());
        var game = host.Get<Game>();
        (game.proff, game.reput, game.exp, game.skill) = (proff, reput, exp, skill);
        // The right answers come first. This order matters for the rounding row, whose remainder
        // comes from adding before subtracting.
        Shift.Play(host, 1, a => a <= right);
        Assert.Equal(pay + "$", Shift.Text(host, "WebWorkFinish/Plain/Money"));
        Assert.Equal(2 * pay + "$", Shift.Text(host, "WebWorkFinish/Double/Money"));
        var before = host.Get<Game>().money;
        Assert.True(host.Press(Shift.Ok));
        Assert.Equal(before + pay, host.Get<Game>().money);
    }

    [Fact]
    public void Every_fifth_step_covers_the_answers_for_a_second_and_a_half_then_types_the_question()
    {
        var host = Shift.Host(Shift.Store());
        var game = host.Get<Game>();
        var printer = host.Get<PrintMainGameText>();
        Shift.StartOrder(host, 1);
        // Four steps pass without a pause; it comes before the fifth question can be answered.
        for (var a = 1; a <= 4; a++)
        {
            Assert.False(host.Find(Shift.Loading).ShownSelf);
            Shift.Answer(host, right: true);
        }
        Assert.True(host.Find(Shift.Loading).ShownSelf);
        Assert.True(host.Find("WebWork/Code/Loading").ShownSelf);
        Assert.False(printer.textObj!.ShownSelf);
        // The question is already drawn during the pause, so its right button is known now and
        // still fits at the end of the test.
        var button = Shift.Button(host, right: true);
        Assert.False(host.Press(Shift.AnswerPath(button)));
        Assert.False(host.PressKey(Key.Digit1 + (button - 1)));

        // Checks both sides of the limit: still covered at 1.45 s, open at 1.5 s.
        host.Advance(1.45);
        Assert.True(host.Find(Shift.Loading).ShownSelf);
        host.Advance(0.05);
        Assert.False(host.Find(Shift.Loading).ShownSelf);
        Assert.False(host.Find("WebWork/Code/Loading").ShownSelf);
        Assert.True(printer.textObj.ShownSelf);
        // Typing starts when the cover goes, not under it: at this moment there is just the cursor
        // and the zero characters of the buffer.
        Assert.Equal("|", printer.text!.Text.TrimEnd('\0'));
        Assert.Equal(game.webStringArray[game.index].Length, printer.text.Text.Length);
        Assert.True(host.Press(Shift.AnswerPath(button)));
    }

    [Fact]
    public void The_keyboard_answers_taps_the_bug_and_collects()
    {
        var host = Shift.Host(Shift.ZeroQualities());
        var game = host.Get<Game>();
        host.Get<CockroachMech>().NeedCountOfTap = 3;
        Shift.StartOrder(host, 1);
        for (var a = 1; a <= 20; a++)
        {
            if (host.Find(Shift.Loading).ShownSelf)
                host.Advance(1.5);
            while (host.Find(Shift.Bug).ShownSelf)
                Assert.True(host.PressKey(Key.Space));
            // Adding to the first digit key needs the digit keys to follow one another in the
            // enum. The first three answers are wrong, to force a bug hunt, and the multiplier
            // ends at 1 + 17 * 0.05 - 3 * 0.05 = 1.7.
            Assert.True(host.PressKey(Key.Digit1 + (Shift.Button(host, right: a > 3) - 1)));
            Shift.WaitOutHold(host);
        }
        Assert.Equal(0, host.Get<CockroachMech>().CountOfTap);
        Assert.True(host.PressKey(Key.Enter));
        // 1.7 times the base of 5 is 8.5, and the fraction is dropped.
        Assert.Equal(8, game.money);
    }

    /// <summary>
    /// Zero and less bring no hunt. 99 and 150 bring one after the first answer and no more in that
    /// shift; the second shift expects the same list, so the limit is per shift.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(-5, new int[0])]
    [InlineData(99, new[] { 1 })]
    [InlineData(150, new[] { 1 })]
    public void The_chance_bug_hunt_comes_at_most_once_a_shift(int percent, int[] hunts)
    {
        var host = Shift.Host(Shift.Store());
        host.Get<CockroachMech>().Percent = percent;
        for (var shift = 0; shift < 2; shift++)
        {
            Shift.StartOrder(host, 1);
            var seen = new List<int>();
            for (var a = 1; a <= 20; a++)
            {
                Shift.Answer(host, right: true);
                if (host.Find(Shift.Bug).ShownSelf && a < 20)
                {
                    seen.Add(a);
                    // Unlike the forced hunt, the chance hunt blocks nothing but the work screen.
                    Assert.False(host.Find("BugHunt/BlockPanel").ShownSelf);
                }
            }
            Assert.Equal(hunts, seen);
            // Pressed without closing an ad first: two shifts are too few for the interstitial.
            Assert.True(host.Press(Shift.Ok));
        }
    }

    [Fact]
    public void A_hunt_ended_by_the_shift_keeps_its_taps_and_a_squeeze_gives_back_its_scale()
    {
        var host = Shift.Host(Shift.Store());
        var bug = host.Get<CockroachMech>();
        var figure = host.Find(Shift.Bug);
        bug.NeedCountOfTap = 3;
        bug.StartBugNoPercent();
        Assert.True(host.Press(Shift.Bug));
        // A tap squeezes the figure by 10, and a second tap before it springs back goes on from 90
        // to 80.
        Assert.Equal(90, figure.LocalScale.X);
        Assert.True(host.Press(Shift.Bug));
        Assert.Equal(80, figure.LocalScale.X);
        Assert.Equal(60, bug.Particles!.Emitted);
        host.Advance(0.2);
        Assert.Equal(100, figure.LocalScale.X);

        // StopBug keeps the two taps made so far, so the third, in the next hunt, reaches the
        // needed count and sets it back to 0.
        bug.StopBug();
        bug.StartBugNoPercent();
        Assert.True(host.Press(Shift.Bug));
        Assert.False(figure.ShownSelf);
        Assert.Equal(0, bug.CountOfTap);

        var turned = figure.Rotation;
        // The bug is hidden by now and still turns by -15 within a second.
        host.Advance(1);
        Assert.Equal(-15, figure.Rotation - turned, 3);
    }

    /// <summary>
    /// With 0 needed the bug still appears and stays until it is tapped once.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void One_tap_is_enough_when_at_most_one_is_needed(int need)
    {
        var host = Shift.Host(Shift.Store());
        host.Get<CockroachMech>().NeedCountOfTap = need;
        host.Get<CockroachMech>().StartBugNoPercent();
        Assert.True(host.Press(Shift.Bug));
        Assert.False(host.Find(Shift.Bug).ShownSelf);
        Assert.True(host.Find("WebWork/AllButtonsAndMoneyText").ShownSelf);
    }

    [Fact]
    public void At_most_two_bonuses_come_between_collects_and_each_pays_when_tapped()
    {
        var host = Shift.Host(Shift.ZeroQualities());
        var game = host.Get<Game>();
        host.Get<BonusInGame>().chance = 99;
        // The order starts empty, so that its reward does not come within the two shifts.
        host.Get<WorkCommercial>().Button_1_Percents = 0;
        // Two shifts, since the limit of two bonuses has to start afresh after a collect.
        for (var shift = 0; shift < 2; shift++)
        {
            Shift.StartOrder(host, 1);
            var taken = 0;
            for (var a = 1; a <= 20; a++)
            {
                Shift.Answer(host, right: true);
                if (host.Find(Shift.Bonus).ShownSelf && a < 20)
                {
                    Assert.True(host.Press(Shift.Bonus));
                    Assert.False(host.Find(Shift.Bonus).ShownSelf);
                    taken++;
                }
            }
            Assert.Equal(2, taken);
            Assert.True(host.Press(Shift.Ok));
        }
        // This makes 120: in each shift two bonuses of 25 and a pay of 10. The exp of 1 from the
        // first collect does not raise the second pay, because 1 / 10 is 0 in whole numbers.
        Assert.Equal(2 * (2 * 25 + 10), game.money);
    }

    [Fact]
    public void A_bonus_worth_nothing_pays_nothing_and_logs_it()
    {
        var host = Shift.Host(Shift.Store());
        var bonus = host.Get<BonusInGame>();
        bonus.chance = 99;
        bonus.TakeReward = 0;
        Shift.StartOrder(host, 1);
        Shift.Answer(host, right: true);
        Assert.True(host.Press(Shift.Bonus));
        Assert.Equal(0, host.Get<Game>().money);
        Assert.Contains("Reward should be > 0", ((MemoryLog)host.Log).Lines);
    }

    [Fact]
    public void The_chance_hunt_takes_the_bonus_away()
    {
        var host = Shift.Host(Shift.Store());
        host.Get<BonusInGame>().chance = 99;
        host.Get<CockroachMech>().Percent = 99;
        Shift.StartOrder(host, 1);
        Shift.Answer(host, right: true);
        Assert.True(host.Find(Shift.Bug).ShownSelf);
        Assert.False(host.Find(Shift.Bonus).ShownSelf);
        // The bonus stays counted, although the hunt hid it before it was tapped.
        Assert.Equal(1, host.Get<Game>().BonusCounter);
    }

    [Fact]
    public void An_own_project_shift_types_each_drawn_question_beside_its_picture_pays_nothing_and_gives_its_panel_back()
    {
        var store = Shift.Store(("BuyStatus_1_Button", 2));
        var host = Shift.Host(store);
        var game = host.Get<Game>();
        var (money, exp) = (game.money, game.exp);

        Shift.StartProject(host);
        Assert.False(host.Find("FirstMyProjectMenu").ShownSelf);
        Assert.Equal("skin_0_work", Figure(host));
        ShowsTheDrawnQuestion(host);
        Assert.False(host.Find("WebWork/AllButtonsAndMoneyText/Pay").ShownSelf);

        // The fourth answer leads into the pause, in which the picture of the newly drawn question
        // stays hidden.
        for (var a = 1; a <= 4; a++)
            Shift.Answer(host, right: a % 2 == 0);
        Assert.False(game.webObj[game.index].ShownSelf);
        // After a pause the next question is typed beside its picture too.
        host.Advance(1.5);
        ShowsTheDrawnQuestion(host);

        var saves = store.SaveCount;
        // The last answer is a right one, so no hold stands between it and the return to the
        // panel.
        for (var a = 5; a <= 20; a++)
            Shift.Answer(host, right: a % 2 == 0);
        Assert.True(host.Find("FirstMyProjectMenu").ShownSelf);
        Assert.False(host.Find("WebWork").ShownSelf);
        Assert.False(host.Find("WebWorkFinish").ShownSelf);
        Assert.DoesNotContain(game.webObj, picture => picture.ShownSelf);
        Assert.Equal((money, exp, 1.0), (game.money, game.exp, game.webbuf));
        // The shift pays nothing but still saves once at its end.
        Assert.Equal(saves + 1, store.SaveCount);
        Assert.Equal(0, game.countOfTup);
        // The working picture stays, unlike after a collected shift.
        Assert.Equal("skin_0_work", Figure(host));
    }

    // The code typed out is the drawn question's, its right answer is on its button, and its picture,
    // the only one shown, stands beside the code inside the code box.
    private static void ShowsTheDrawnQuestion(GameHost host)
    {
        var game = host.Get<Game>();
        var q = game.index;
        // One wait for each character plus half a second, enough for the typing to end.
        host.Advance(game.webStringArray[q].Length * game.printMainGameText.printSpeed + 0.5);
        var code = game.printMainGameText.text;
        Assert.Equal(game.webStringArray[q][..^1] + "|", code.Text.Replace("\0", "", StringComparison.Ordinal));
        var answers = Enumerable.Range(1, 4).Select(b => Shift.Text(host, Shift.AnswerPath(b) + "/Label")).ToArray();
        Assert.Equal(game.webAnswerTexts[q], answers);
        // webAns counts buttons from 1 and the arrays count from 0, hence the two subtractions.
        Assert.Equal(game.webAnswerTexts[q][game.webAns[q] - 1], answers[Shift.Button(host, right: true) - 1]);

        // ShownInHierarchy also asks for shown parents, so the picture must really be on the
        // screen.
        Assert.Equal([game.webObj[q]], game.webObj.Where(picture => picture.ShownInHierarchy));
        var (text, picture, box) = (Geometry.ScreenRect(code.Owner), Geometry.ScreenRect(game.webObj[q]), Geometry.ScreenRect(host.Find("WebWork/Code")));
        Assert.True(picture.X >= text.X + text.Width, $"{picture} overlaps the code {text}");
        Assert.True(picture.X + picture.Width <= box.X + box.Width && picture.Y >= box.Y && picture.Y + picture.Height <= box.Y + box.Height, $"{picture} leaves {box}");
    }

    [Fact]
    public void Paid_and_own_project_shifts_share_the_interstitial_counter()
    {
        var host = Shift.Host(Shift.Store());
        var game = host.Get<Game>();
        var log = (MemoryLog)host.Log;
        var project = host.Runtime.Current!.CreateObject("Project");
        // A log line "Text" stands for one request for an interstitial.
        int Asked() => log.Lines.Count(l => l == "Text");

        void OwnProject()
        {
            game.CreateMyProject(project);
            for (var a = 1; a <= 20; a++)
                Shift.Answer(host, right: true);
            Assert.True(project.ShownSelf);
        }

        for (var n = 0; n < 4; n++)
            Shift.PlayAndCollect(host, 1);
        OwnProject();
        // The counter is 5, but an own-project shift asks only from 7 on.
        Assert.Equal((0, 5), (Asked(), game.playedGameCount));

        // This paid shift is the sixth in the count and asks, which an own-project shift would not
        // do yet. Asking sets the counter back to 0.
        Shift.Play(host, 1, _ => true);
        Assert.Equal((1, 0), (Asked(), game.playedGameCount));
        Assert.True(Shift.CloseAd(host));
        Assert.True(host.Press(Shift.Ok));

        // Six shifts bring the counter to 6 without an ad; the seventh reaches 7 and asks.
        for (var n = 0; n < 6; n++)
            OwnProject();
        Assert.Equal(1, Asked());
        OwnProject();
        Assert.Equal((2, 0), (Asked(), game.playedGameCount));
    }

    [Fact]
    public void The_work_screen_shows_what_the_shift_pays_so_far()
    {
        var host = Shift.Host(Shift.ZeroQualities());
        Shift.StartOrder(host, 1);
        // Gives the label a moment to be refreshed.
        host.Advance(0.1);
        Assert.Equal("5$", Shift.Text(host, "WebWork/AllButtonsAndMoneyText/Pay"));
        for (var a = 0; a < 2; a++)
            Shift.Answer(host, right: true);
        host.Advance(0.1);
        // 1.1 times 5 is 5.5 and shows as 5; after four right answers 1.2 times 5 makes a full 6.
        Assert.Equal("5$", Shift.Text(host, "WebWork/AllButtonsAndMoneyText/Pay"));
        for (var a = 0; a < 2; a++)
            Shift.Answer(host, right: true);
        host.Advance(0.1);
        Assert.Equal("6$", Shift.Text(host, "WebWork/AllButtonsAndMoneyText/Pay"));
    }
}
