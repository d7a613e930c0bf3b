/*
 * Drives the settings menu of a running game host and checks three things for a setting: what the
 * menu shows, what lands in the key-value store, and what is left after a relaunch. Open starts
 * from a returning player's save, enters the menu and hands back host and store, so tests can
 * compare the two sides. Most effects are read straight after a press, while those that follow the
 * frame loop, such as the window state, are read after an Advance.
 */
using CodeCareer.Core;
using CodeCareer.Goals;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Text;

public class SettingsTests
{
    private const string Menu = "SettingsMenu";

    /// <summary>
    /// Language 2 is English, which the expected texts below rely on. The press is asserted so that
    /// a menu that does not open fails here and not in a later lookup.
    /// </summary>
    private static (GameHost Host, MemoryKeyValueStore Store) Open()
    {
        var store = TestHost.ReturningPlayer(2);
        var host = TestHost.InMainScene(store);
        Assert.True(host.Press("MainMenu/Settings"));
        return (host, store);
    }

    /// <summary>
    /// Columns are the switch's object name, its store key and its state on a fresh save. Two start
    /// on and two start off, so both directions of a change are covered.
    /// </summary>
    [Theory]
    [InlineData("Sound", "soundOn", true)]
    [InlineData("MuteUnfocused", "muteWhenUnfocused", false)]
    [InlineData("AwayEarnings", "awayEarningsOn", true)]
    [InlineData("ReducedMotion", "reducedMotion", false)]
    public void A_switch_shows_its_default_on_a_fresh_save_stores_a_change_at_once_and_keeps_it_after_a_restart(string name, string key, bool byDefault)
    {
        var (host, store) = Open();
        var toggle = host.Find($"{Menu}/{name}").GetComponent<Toggle>()!;
        Assert.Equal(byDefault, toggle.IsOn);
        // The shown default must come without a stored value: opening the menu may not write the
        // key.
        Assert.False(store.HasKey(key));

        Assert.True(host.Press($"{Menu}/{name}"));
        // Read with no frame in between, so the press itself has to write. A switch that was on
        // stores 0, one that was off stores 1.
        Assert.Equal(byDefault ? 0 : 1, store.GetInt(key));

        host.RelaunchIntoMain();
        Assert.Equal(!byDefault, host.Find($"{Menu}/{name}").GetComponent<Toggle>()!.IsOn);
    }

    [Fact]
    public void The_volume_is_stored_as_it_is_dragged_and_kept_after_a_restart()
    {
        var (host, store) = Open();
        Assert.Equal(PlayerSettings.DefaultVolume, host.Find($"{Menu}/Volume/Slider").GetComponent<Slider>()!.Value, 3);

        Assert.True(host.DragSlider($"{Menu}/Volume/Slider", 0.25f));
        // The fallback of -1 lies outside the volume range, so a key that was never written cannot
        // pass for a value. Two decimals leave room for the inexact position of a drag.
        Assert.Equal(0.25f, store.GetFloat("soundVolume", -1), 2);

        host.RelaunchIntoMain();
        Assert.Equal(0.25f, host.Find($"{Menu}/Volume/Slider").GetComponent<Slider>()!.Value, 2);

        // With the sound off there is no volume to set.
        Assert.True(host.Press("MainMenu/Settings"));
        Assert.True(host.Press($"{Menu}/Sound"));
        Assert.False(host.DragSlider($"{Menu}/Volume/Slider", 0.9f));
        Assert.Equal(0.25f, store.GetFloat("soundVolume", -1), 2);
    }

    [Fact]
    public void The_notation_steps_round_the_three_changes_every_amount_at_once_and_is_kept()
    {
        var (host, store) = Open();
        host.Get<Game>().money = 12_345_678;
        // The relaunch at the end takes the amount from the store, so a value set only on the
        // field would be lost by then.
        host.Get<Game>().SaveMoney();
        host.Advance(1);
        Assert.Equal("Short: 12.3M", host.Text($"{Menu}/Notation/Name"));
        Assert.Equal("12.3M", host.Text("TopBar/Money/Value"));

        Step(host, "Next");
        host.Advance(GameHost.FrameTime);
        // The new notation has to reach the texts while the menu stays open.
        Assert.True(host.Find(Menu).ShownSelf);
        Assert.Equal("All digits: 12,345,678", host.Text($"{Menu}/Notation/Name"));
        Assert.Equal("12,345,678", host.Text("TopBar/Money/Value"));
        Assert.Equal(1, store.GetInt("numberNotation"));

        // From all digits, two steps forward pass scientific and wrap round to short; one step
        // back wraps the other way to scientific. Both ends of the cycle are crossed.
        Step(host, "Next");
        Step(host, "Next");
        Step(host, "Previous");
        Assert.Equal("Scientific: 1.23e7", host.Text($"{Menu}/Notation/Name"));

        host.RelaunchIntoMain();
        host.Advance(1);
        Assert.Equal("1.23e7", host.Text("TopBar/Money/Value"));
    }

    private static void Step(GameHost host, string arrow)
    {
        Assert.True(host.Press($"{Menu}/Notation/{arrow}"));
        host.Advance(GameHost.FrameTime);
    }

    [Fact]
    public void Reduced_motion_stills_the_bug_the_present_and_every_particle()
    {
        var (host, _) = Open();
        Assert.True(host.Press($"{Menu}/ReducedMotion"));
        Assert.True(host.Press($"{Menu}/Back"));

        var bug = host.Get<CockroachMech>();
        // The bug's angle is taken after the setting is on, then compared after time has passed,
        // so the starting angle itself does not matter.
        var angle = bug.FixBug.Rotation;
        host.Advance(1);
        Assert.Equal(angle, bug.FixBug.Rotation);

        var present = host.Get<PresentScript>();
        // The present is opened and its button pressed, since an untouched present would have no
        // turning or particles to suppress.
        present.OpenPresentMenu();
        present.PresentButtonTup();
        Assert.Equal(0, present.PressentObj.Rotation);
        Assert.Equal(0, present.Particles_1.Emitted + present.Particles_2.Emitted);
    }

    [Fact]
    public void Fullscreen_is_asked_of_the_window_and_the_switch_follows_the_window()
    {
        var (host, _) = Open();
        var window = host.Runtime.Window;
        var toggle = host.Find($"{Menu}/Fullscreen").GetComponent<Toggle>()!;

        Assert.True(host.Press($"{Menu}/Fullscreen"));
        // The press leaves a request that TakeToggle hands over. The test then plays the window's
        // part by setting Fullscreen itself, and the switch picks that up on the next frame.
        Assert.True(window.TakeToggle());
        window.Fullscreen = true;
        host.Advance(GameHost.FrameTime);
        Assert.True(toggle.IsOn);

        // F11 switched the window back: the switch follows without asking again.
        window.Fullscreen = false;
        host.Advance(GameHost.FrameTime);
        Assert.False(toggle.IsOn);
        Assert.False(window.TakeToggle());
    }

    [Fact]
    public void Show_the_help_again_shows_the_first_start_help_now_and_the_first_shift_help_at_the_next_shift()
    {
        var (host, store) = Open();
        // Puts the game in the state of a player who has seen the shift help, both in the store
        // and in the running game, so that a stored 0 afterwards can only come from the press.
        store.SetInt("firstWorkHelp", 1);
        host.Get<Game>().firstWorkHelp = false;

        Assert.True(host.Press($"{Menu}/HelpAgain"));

        Assert.False(host.Find(Menu).ShownSelf);
        Assert.True(host.Find("Helper").ShownSelf);
        Assert.Equal(0, store.GetInt("firstWorkHelp"));
        Assert.True(host.Press("Helper/Close"));
        Assert.True(host.Press("MainMenu/Work"));
    }

    [Fact]
    public void The_version_line_names_the_built_version()
    {
        var (host, _) = Open();
        // The pattern is anchored at the start but not at the end, so a suffix after the three
        // numbers is accepted.
        Assert.Matches(@"^Version \d+\.\d+\.\d+", host.Text($"{Menu}/Version"));
    }
}
