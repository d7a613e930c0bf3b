/*
 * Checks the save button on the day clock: a press flushes the store at once, and its images then
 * show for a set time how the flush went. Looks reads the three images as one tuple, so each check
 * states the whole look at a given time after the press. FlakyStore supplies the failing flush,
 * and the toast is checked for its text and its place.
 */
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Storage;

namespace CodeCareer.Tests.Day;

public class SaveButtonTests
{
    private const string Save = "Workplace/Clock/Save";
    private const string Toast = "Toast/Pill";

    /// <summary>A store whose flushes fail while told to, as a full disk would.</summary>
    private sealed class FlakyStore : KeyValueStoreBase, IReportsSaveFailure
    {
        public bool Fail;
        public int Flushed;

        public bool LastSaveFailed { get; private set; }

        public override void Save()
        {
            // A failure is not thrown but left here to be read after the call. Each call sets it
            // anew, so a later good flush clears an earlier failure.
            LastSaveFailed = Fail;
            if (!Fail)
                Flushed++;
        }
    }

    private static (bool Saving, bool Saved, bool Failed) Looks(GameHost host) =>
        (host.Find(Save + "/Saving").ShownSelf, host.Find(Save + "/Saved").ShownSelf, host.Find(Save + "/Failed").ShownSelf);

    [Fact]
    public void The_save_button_flushes_and_shows_its_two_images_and_a_second_press_restarts_them()
    {
        var store = Days.Store();
        var host = TestHost.InMainScene(store);
        Assert.Equal((false, false, false), Looks(host));
        host.Get<CodeCareer.Core.Game>().StartWork();

        // Counted just before the press, since starting the scene and working may have flushed
        // already.
        var saves = store.SaveCount;
        Assert.True(host.Press(Save));
        Assert.Equal(saves + 1, store.SaveCount);
        Assert.Equal(5, store.Saved["money"].Int);
        // The change from the first image to the second falls between 1.4 and 1.7 s after the
        // press.
        host.Advance(1.4);
        Assert.Equal((true, false, false), Looks(host));
        host.Advance(0.3);
        Assert.Equal((false, true, false), Looks(host));

        // Pressed 1.7 s after the first press, while the second image shows. Both images are gone
        // by 2.1 s after this press (1.4 + 0.3 + 0.4), so the times count from the latest press.
        Assert.True(host.Press(Save));
        host.Advance(1.4);
        // The first image shows again, drawn over the second, which hides with it at the end.
        Assert.Equal((true, true, false), Looks(host));
        host.Advance(0.3);
        Assert.Equal((false, true, false), Looks(host));
        host.Advance(0.4);
        Assert.Equal((false, false, false), Looks(host));
    }

    [Fact]
    public void A_flush_that_fails_shows_the_failure_instead_of_the_saved_look()
    {
        var store = new FlakyStore();
        foreach (var (key, value) in new[] { ("languageID", 2), ("firstSession", 1), ("FirstEnterAfterUpdate", 1) })
            store.SetInt(key, value);
        var host = TestHost.InMainScene(store);

        store.Fail = true;
        Assert.True(host.Press(Save));
        host.Advance(0.5);
        Assert.Equal((false, false, true), Looks(host));
        Assert.False(host.Find(Toast).ShownSelf);
        // 2.1 s after the press in all, by which time the failure look has ended too.
        host.Advance(1.6);
        Assert.Equal((false, false, false), Looks(host));

        store.Fail = false;
        var flushed = store.Flushed;
        Assert.True(host.Press(Save));
        host.Advance(0.5);
        Assert.Equal((true, false, false), Looks(host));
        Assert.Equal(flushed + 1, store.Flushed);
        Assert.True(host.Find(Toast).ShownSelf);
        Assert.Equal("Saved", host.Text(Toast + "/Text"));
    }

    // The toast a save shows must leave the time, the save button and the money in view.
    [Fact]
    public void The_saved_toast_stands_clear_of_the_day_clock_and_the_resource_bar()
    {
        var host = TestHost.InMainScene(Days.Store());
        Assert.True(host.Press(Save));
        Assert.True(host.Find(Toast).ShownInHierarchy);
        var toast = Geometry.ScreenRect(host.Find(Toast));
        foreach (var path in new[] { "Workplace/Clock", "TopBar" })
        {
            var r = Geometry.ScreenRect(host.Find(path));
            // Two rectangles overlap when each begins before the other ends, on both axes; edges
            // that only touch do not count.
            var overlap = toast.X < r.X + r.Width && r.X < toast.X + toast.Width && toast.Y < r.Y + r.Height && r.Y < toast.Y + toast.Height;
            Assert.False(overlap, $"the toast {toast} covers {path} {r}");
        }
        // Pressed again with the toast up, to show that the toast does not block the button.
        Assert.True(host.Press(Save));
    }
}
