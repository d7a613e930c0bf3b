/*
 * Checks what the player sees after acting at work: floating gains, the recharge bar, the counts
 * of a shift and a bug hunt, and the flash, shake and multiplier that follow an answer. A test
 * prepares a store, starts an order or a project through Shift, acts, and advances the host's
 * clock to a chosen moment of the effect. Tints and rectangles at rest are recorded before the
 * action, so that they can be compared during the effect and again after it. The lengths of the
 * waits therefore matter as much as the order of the presses.
 */
using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Scenes;

namespace CodeCareer.Tests.Work;

public class FeedbackTests
{
    [Fact]
    public void Write_code_floats_what_the_tap_paid_and_the_float_fades_away()
    {
        var host = Shift.Host(Shift.Store(("exp", 30)));
        Assert.True(host.Press("MainMenu/StartWork"));
        Assert.Equal("+8$", host.Text("MainMenu/Gain1/Money"));
        Assert.Equal("+1", host.Text("MainMenu/Gain1/Exp"));
        host.Advance(1);
        Assert.False(host.Find("MainMenu/Gain1").ShownSelf);
        // The balance holds what the floats announced: 8$ and 30 + 1 = 31 experience.
        Assert.Equal((8, 31), (host.Get<Game>().money, host.Get<Game>().exp));
    }

    [Fact]
    public void Write_code_rests_while_it_recharges_with_a_shrinking_bar_and_then_pays_again()
    {
        var host = Shift.Host(Shift.Store(("exp", 30)));
        var game = host.Get<Game>();
        var recharge = game.StartWorkRecharge;
        // Guards the rest of the test: with a recharge of 0 there would be no bar to measure
        // halfway.
        Assert.InRange(recharge, 1, 60);
        Assert.True(host.Press("MainMenu/StartWork"));
        const string bar = "MainMenu/StartWork/Recharge";
        Assert.True(host.Find(bar).ShownSelf);
        // Measured before any time passes, so it is the full width that the later reading is
        // compared with.
        var full = Geometry.ScreenRect(host.Find(bar)).Width;

        host.Advance(recharge / 2);
        Assert.False(host.Find("MainMenu/StartWork/Recharging").ShownSelf);
        var rest = host.Find(bar).GetComponent<Picture>()!.Tint;
        // A press while it rests pays nothing but says why, and the bar flashes.
        Assert.False(host.Press("MainMenu/StartWork"));
        // The refused press shows its caption and flash once a frame has run.
        host.Advance(GameHost.FrameTime);
        Assert.Equal("Recharging…", host.Text("MainMenu/StartWork/Recharging"));
        Assert.True(host.Find("MainMenu/StartWork/Recharging").ShownSelf);
        Assert.False(host.Find("MainMenu/StartWork/Label").ShownSelf);
        Assert.NotEqual(rest, host.Find(bar).GetComponent<Picture>()!.Tint);
        // Half the time should leave about half the width; the margin of a tenth either way takes
        // in the extra frame.
        Assert.InRange(Geometry.ScreenRect(host.Find(bar)).Width, full * 0.4f, full * 0.6f);
        Assert.Equal((8, 31), (game.money, game.exp));
        host.Advance(RechargeBar.FlashSeconds);
        Assert.Equal(rest, host.Find(bar).GetComponent<Picture>()!.Tint);

        // Half the recharge, one frame and the flash have already passed, so this wait surely goes
        // beyond the end of the recharge.
        host.Advance(recharge / 2 + 0.1);
        Assert.False(host.Find(bar).ShownSelf);
        Assert.False(host.Find("MainMenu/StartWork/Recharging").ShownSelf, "the caption goes at the latest with the recharge");
        Assert.True(host.Find("MainMenu/StartWork/Label").ShownSelf);
        Assert.True(host.Press("MainMenu/StartWork"));
        Assert.Equal((16, 32), (game.money, game.exp));
    }

    [Fact]
    public void The_shift_counts_answers_on_a_bar_without_a_handle_and_the_bug_hunt_counts_taps_left()
    {
        var host = Shift.Host(Shift.ZeroQualities());
        // Set before the hunt starts, so that two taps lead from the plural caption to the
        // singular one.
        host.Get<CockroachMech>().NeedCountOfTap = 3;
        Shift.StartOrder(host, 1);
        const string count = "WebWork/ProgressCount";
        Assert.Equal("0 / 20", host.Text(count));
        Assert.True(host.Find("WebWork/Progress").GetComponent<Slider>()!.IsProgress);
        for (var a = 1; a <= 3; a++)
            Shift.Answer(host, right: false);
        // A wrong answer is held on screen for a while, so the count is read once the hold is
        // over.
        Shift.WaitOutHold(host);
        Assert.Equal("3 / 20", host.Text(count));

        // The third wrong answer forced a hunt.
        // Counted down in words, so a full count does not read as done; one tap left is singular.
        const string left = "BugHunt/BackGround/TapsLeft";
        Assert.Equal("3 taps left", host.Text(left));
        Assert.True(host.Press(Shift.Bug));
        Assert.True(host.Press(Shift.Bug));
        Assert.Equal("1 tap left", host.Text(left));
        // The hunt has to end before the remaining 17 answers can bring the count from 3 to 20.
        Shift.SquashBug(host);
        for (var a = 4; a <= 20; a++)
            Shift.Answer(host, right: true);
        Assert.Equal("20 / 20", host.Text(count));
    }

    [Fact]
    public void A_collected_pay_counts_up_on_the_money_chip_and_floats_into_it()
    {
        var host = Shift.Host(Shift.Store(("money", 100), ("proff", 0), ("reput", 0), ("skill", 0), ("exp", 0)));
        Shift.Play(host, 1, _ => true);
        Assert.True(host.Press(Shift.Ok));
        Assert.Equal("+10$", host.Text("TopBar/Money/Gain1/Money"));
        host.Advance(0.2);
        var shown = int.Parse(host.Text("TopBar/Money/Value"), System.Globalization.CultureInfo.InvariantCulture);
        // Both ends are left out on purpose: 100 would mean the count has not started, 110 that it
        // jumped straight to the end.
        Assert.InRange(shown, 101, 109);
        host.Advance(1);
        Assert.Equal("110", host.Text("TopBar/Money/Value"));
    }

    [Fact]
    public void The_bonus_says_what_it_pays_and_the_loading_pause_clears_the_answers_bursts()
    {
        var host = Shift.Host(Shift.ZeroQualities());
        Shift.StartOrder(host, 1);
        Assert.Equal("+25$", host.Text(Shift.Bonus + "/Amount/Text"));
        // The coin and its amount leave the order's line and the multiplier readable.
        foreach (var line in new[] { "WebWork/Code/Order", "WebWork/Code/Multiplier" })
        {
            Assert.False(Overlap(Box(host, Shift.Bonus), Box(host, line)), line);
            Assert.False(Overlap(Box(host, Shift.Bonus + "/Amount"), Box(host, line)), line);
        }
        // The loading pause comes after the fourth answer.
        for (var a = 1; a <= 4; a++)
            Shift.Answer(host, right: true);
        Assert.True(host.Find(Shift.Loading).ShownSelf);
        Assert.False(host.Find("WebWork/PlusParticles").ShownSelf);
    }

    // What lies over the shift must hide what is under it and leave the code in view.
    [Fact]
    public void The_first_order_help_clears_the_code_and_the_veils_over_the_shift_are_opaque()
    {
        var host = Shift.Host(Shift.Store(("firstWorkHelp", 0)));
        Shift.StartOrder(host, 1);
        var help = Box(host, "FirstHelp");
        Assert.True(host.Find("FirstHelp").ShownInHierarchy);
        Assert.False(Overlap(help, Box(host, "WebWork/Code")));
        Assert.Equal(255, Tint(host, "FirstHelp").A);

        // Started by a direct call, so the check does not depend on an answer bringing up the
        // hunt.
        host.Get<CockroachMech>().StartBugNoPercent();
        Assert.True(Covers(Box(host, "BugHunt/BackGround"), help));
        // An alpha of 245 out of 255 lets about 4 percent of what lies beneath show through.
        Assert.True(Tint(host, "BugHunt/BackGround").A >= 245);
        Shift.SquashBug(host);

        for (var a = 1; a <= 4; a++)
            Shift.Answer(host, right: true);
        Assert.True(Covers(Box(host, Shift.Loading), Box(host, "WebWork/AllButtonsAndMoneyText/Answers")));
        Assert.Equal(255, Tint(host, Shift.Loading).A);
    }

    private static Rect Box(GameHost host, string path) =>
        Geometry.ScreenRect(host.Find(path));

    private static Rgba Tint(GameHost host, string path) => host.Find(path).GetComponent<Picture>()!.Tint;

    /// <summary>
    /// The comparisons are strict, so boxes that merely touch do not overlap: one from 0 to 10 and
    /// one from 10 to 20 give 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// Shared edges count as covered, so a box covers another of the same size and place.
    /// </summary>
    private static bool Covers(Rect outer, Rect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.X + outer.Width >= inner.X + inner.Width && outer.Y + outer.Height >= inner.Y + inner.Height;
}

public class AnswerFeedbackTests
{
    private const string Code = "WebWork/Code";
    private const string Multiplier = "WebWork/Code/Multiplier";

    private static Rgba Tint(GameHost host) => host.Find(Code).GetComponent<Picture>()!.Tint;

    // An own-project shift pays nothing and keeps the pay's multiplier as it is, so it shows none.
    [Theory]
    [InlineData(true, true, false, "×1.05 (+0.05)")]
    [InlineData(true, false, false, "×0.95 (-0.05)")]
    [InlineData(true, false, true, "×0.95 (-0.05)")]
    [InlineData(false, true, false, null)]
    [InlineData(false, false, false, null)]
    [InlineData(false, false, true, null)]
    public void An_answer_flashes_the_code_box_shows_the_new_multiplier_of_a_paid_shift_and_a_wrong_one_shakes_unless_motion_is_reduced(
        bool paid, bool right, bool reduced, string? shown)
    {
        var host = Shift.Host(Shift.Store(("proff", 0), ("reput", 0), ("skill", 0), ("exp", 0), ("BuyStatus_1_Button", 2)));
        host.Runtime.ReducedMotion = reduced;
        if (paid)
            Shift.StartOrder(host, 1);
        else
            Shift.StartProject(host);
        // Lets the start of the shift settle, so that the tint and place recorded next are those
        // at rest.
        host.Advance(0.5);
        var rest = Tint(host);
        var home = Geometry.ScreenRect(host.Find(Code));
        Shift.Answer(host, right);
        // Early enough to catch the flash and the shake while both are still running.
        host.Advance(AnswerFeedback.ShakeSeconds / 4);

        var flash = Tint(host);
        // The colour must both rise by more than 20 from its resting value and outweigh its
        // opposite, so a general brightening does not pass as green or red.
        Assert.True(right ? flash.G > rest.G + 20 && flash.G > flash.R : flash.R > rest.R + 20 && flash.R > flash.G, $"{flash}");
        Assert.Equal(shown is not null, host.Find(Multiplier).ShownInHierarchy);
        if (shown is not null)
            Assert.Equal(shown, host.Text(Multiplier));
        Assert.Equal(paid ? (right ? 1.05 : 0.95) : 1.0, host.Get<Game>().webbuf, 1e-9);
        var moved = Geometry.ScreenRect(host.Find(Code)).X != home.X;
        // Of the four combinations, a wrong answer with full motion is the one that moves the box.
        Assert.Equal(!right && !reduced, moved);

        // Waits for the longer of the two times, so that both the multiplier text and the hold of
        // a wrong answer are over.
        host.Advance(Math.Max(AnswerFeedback.MultiplierSeconds, Game.WrongAnswerSeconds));
        Assert.Equal(rest, Tint(host));
        // The rectangles must match exactly, so a shake may not leave the box slightly out of
        // place.
        Assert.Equal(home, Geometry.ScreenRect(host.Find(Code)));
        Assert.False(host.Find(Multiplier).ShownSelf);
    }

    // After rises, a drop must read as a drop, not as the larger number it still is; and the player who
    // picked wrong sees which fix was right before the next question replaces the answers.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wrong_answer_shows_the_lower_multiplier_as_a_drop_and_holds_the_right_answer_marked(bool reduced)
    {
        var host = Shift.Host(Shift.Store(("languageID", 1)));
        host.Runtime.ReducedMotion = reduced;
        var game = host.Get<Game>();
        Shift.StartOrder(host, 1);
        host.Advance(1);
        for (var a = 0; a < 3; a++)
            Shift.Answer(host, right: true);
        // Three right answers make 1 + 3 × 0.05 = 1.15, written with a decimal comma in this
        // language. The wrong answer below takes it to 1.10, which is still above 1 and so needs
        // the sign and colour to read as a loss.
        Assert.Equal("×1,15 (+0,05)", host.Text(Multiplier));
        Assert.Equal(Theme.Gain, host.Find(Multiplier).GetComponent<TextLabel>()!.Color);
        // Taken from the first button but compared with all four at the end, so the buttons must
        // share one resting tint.
        var rest = Face(host, 1);

        host.Advance(1);
        var typed = host.Text(Code + "/Text");
        // Trimming the NUL characters makes a label that holds nothing else count as empty, so
        // this proves that code has been typed.
        Assert.NotEqual("", typed.TrimEnd('\0'));
        var answers = Enumerable.Range(1, 4).Select(b => host.Text(Shift.AnswerPath(b) + "/Label")).ToArray();
        var right = Shift.Button(host, right: true);
        var wrong = Shift.Button(host, right: false);
        Assert.True(host.Press(Shift.AnswerPath(wrong)));
        Assert.Equal("×1,10 (-0,05)", host.Text(Multiplier));
        Assert.Equal(Theme.Warning, host.Find(Multiplier).GetComponent<TextLabel>()!.Color);
        // Stops 0.1 seconds before the hold ends; the later wait of 0.1 completes it exactly.
        host.Advance(Game.WrongAnswerSeconds - 0.1);
        var green = Face(host, right);
        Assert.True(green.G > green.R + 40 && green.G > rest.G, $"{green}");
        var red = Face(host, wrong);
        Assert.True(red.R > red.G + 40, $"{red}");
        Assert.Equal(answers, Enumerable.Range(1, 4).Select(b => host.Text(Shift.AnswerPath(b) + "/Label")));
        Assert.True(host.Find(Code + "/Text").ShownSelf, "the answered code stays in view");
        Assert.Equal(typed, host.Text(Code + "/Text"));
        Assert.False(host.Press(Shift.AnswerPath(right)), "the answered question takes no second answer");
        // Buttons count from one, so button 3 is Digit1 + 2, the 3 key.
        Assert.False(host.PressKey(Key.Digit1 + (right - 1)));
        // countOfTup is the number of the question in play: it stays at 4 while the fourth answer
        // is held and goes to 5 when the hold ends.
        Assert.Equal(4, game.countOfTup);

        host.Advance(0.1);
        Assert.All(Enumerable.Range(1, 4), b => Assert.Equal(rest, Face(host, b)));
        Assert.Equal(5, game.countOfTup);
        Assert.True(host.Find(Shift.Loading).ShownSelf, "the shift goes on with its pause");
    }

    private static Rgba Face(GameHost host, int button) => host.Find(Shift.AnswerPath(button)).GetComponent<Picture>()!.Tint;

    [Fact]
    public void A_paid_shift_shows_its_order_and_how_far_it_has_come_and_the_next_shift_shows_the_collected_step()
    {
        var host = Shift.Host(Shift.ZeroQualities());
        var orders = host.Get<WorkCommercial>();
        Shift.StartOrder(host, 1);
        host.Advance(0.1);
        const string label = Code + "/Order";
        // Kept in a variable because collecting the shift changes Button_1_Percents, and the last
        // check needs the old value.
        var before = orders.Button_1_Percents;
        Assert.Equal($"{orders.Button_1_Name} {before}%", host.Text(label));
        for (var a = 1; a <= 20; a++)
            Shift.Answer(host, right: true);
        Shift.CloseAd(host);
        // Ok collects the shift's step of 10 percent, which the label of the next shift has to
        // include.
        Assert.True(host.Press(Shift.Ok));
        Shift.StartOrder(host, 1);
        host.Advance(0.1);
        Assert.Equal($"{orders.Button_1_Name} {orders.Button_1_Percents}%", host.Text(label));
        Assert.Equal(before + 10, orders.Button_1_Percents);
    }
}
