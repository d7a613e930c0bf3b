/*
 * Plays text scripts against a headless game through ScreenshotScript.Play, which returns null on
 * success or a sentence naming the step that failed and why. The tests cover waiting for a button
 * to appear, the wording of failures, stopping early when the process is told to shut down, and
 * buttons covered by something else. ListPaths is held to the same account of a covered button as
 * Play.
 */
using System.Runtime.InteropServices;
using CodeCareer.Desktop;
using CodeCareer.Desktop.Window;
using CodeCareer.Platform.Storage;

namespace CodeCareer.Tests.Desktop;

public class ScreenshotScriptTests
{
    [Fact]
    public void A_press_right_after_a_scene_change_waits_for_its_button()
    {
        var host = GameHost.Headless(new MemoryKeyValueStore(), 1);
        // Each press leads to a screen or state that the next one needs, with no wait step between
        // them, so Play itself has to let the game run until the button can be pressed.
        Assert.Null(ScreenshotScript.Play(host, "press Languages/English; press Helper/Close; press MainMenu/Work"));
        Assert.True(host.Find("WorkMenu").ShownInHierarchy);
    }

    /// <summary>
    /// Failed presses end in "after 2 s", the time a step goes on looking for its control.
    /// Malformed steps have no such ending, and 3600.5 lies just past the longest wait allowed.
    /// </summary>
    [Theory]
    [InlineData("press MainMenu/Nope", "no object at \"MainMenu/Nope\" after 2 s")]
    [InlineData("press WorkMenu/MainButtons/Order1", "\"WorkMenu/MainButtons/Order1\" is hidden with \"WorkMenu\" after 2 s")]
    [InlineData("press Workplace/Monitor", "\"Workplace/Monitor\" has no button or other control after 2 s")]
    [InlineData("wait soon", "\"soon\" is not a number of seconds from 0 to 3600")]
    [InlineData("wait 3600.5", "\"3600.5\" is not a number of seconds from 0 to 3600")]
    [InlineData("jump", "unknown step (press, press?, key, scroll, wait)")]
    public void A_failing_step_says_what_was_missing(string step, string why)
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(2));
        Assert.Equal($"Script step \"{step}\" failed: {why}", ScreenshotScript.Play(host, "wait 0.1; " + step));
    }

    [Fact]
    public void A_shutdown_signal_ends_an_hour_long_wait_within_a_second_of_game_time()
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(2));
        using var signals = ShutdownSignals.Listen(_ => { });
        var polls = 0;

        var failure = ScreenshotScript.Play(host, "wait 3600; press MainMenu/Work", () =>
        {
            // SIGTERM comes two seconds into the wait; its handler runs on the runtime's signal thread.
            if (++polls == 3)
            {
                // Signals this very process, then holds the poll until the handler has run.
                // Without that, the third poll might still return false and the count below would
                // vary.
                Assert.Equal(0, Kill(Environment.ProcessId, 15));
                Assert.True(SpinWait.SpinUntil(() => signals.Requested, TimeSpan.FromSeconds(5)));
            }
            return signals.Requested;
        });

        // Asked before the wait, at 0 s and 1 s into it (the signal), and before the press, which it skips.
        Assert.Null(failure);
        Assert.Equal(4, polls);
        Assert.False(host.Find("WorkMenu").ShownInHierarchy);
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);

    [Fact]
    public void A_covered_button_names_what_covers_it_and_the_list_of_paths_says_so_too()
    {
        // A first start shows the help bubble over a blocker that leaves only "Write code" free.
        var host = GameHost.Headless(new MemoryKeyValueStore(), 1);
        host.IntoMain();
        var failure = ScreenshotScript.Play(host, "press MainMenu/Work");
        Assert.Equal("Script step \"press MainMenu/Work\" failed: \"MainMenu/Work\" is covered by \"BlockPanel/Below\" after 2 s", failure);

        var paths = ScreenshotScript.ListPaths(host).ToList();
        Assert.Contains("MainMenu/Work  (\"MainMenu/Work\" is covered by \"BlockPanel/Below\")", paths);
        Assert.Contains("MainMenu/StartWork", paths);
        Assert.Contains("Helper/Close", paths);
        // WorkMenu is not open, so its controls are left out of the list, while a covered button
        // is listed with its reason.
        Assert.DoesNotContain(paths, p => p.StartsWith("WorkMenu/", StringComparison.Ordinal));
    }
}
