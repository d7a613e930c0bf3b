/*
 * Checks how WindowSettings chooses a window size, keeps it in window.json and copes with a file
 * it cannot use. The size tests only call FitWindow and StartSize; the others save or hand-write
 * the file in a temporary folder, load it back and compare the settings by value. The MemoryLog
 * handed to Save and Load shows whether a problem was reported. The link and pipe tests call libc
 * directly, so they need a Unix-like system.
 */
using System.Runtime.InteropServices;
using CodeCareer.Desktop.Window;
using CodeCareer.Platform.Services;

namespace CodeCareer.Tests.Desktop;

public sealed class WindowSettingsTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance for each test case, so no case sees a window.json left by
    /// another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("window-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The expected heights are 85 percent of the monitor cut down to a multiple of 16: 1024 gives
    /// 870.4, so 54 * 16 = 864 high and 54 * 9 = 486 wide. At 1200 the cap of 960 takes over, and
    /// at 300 the minimum of 320 wins over the 255 that 85 percent would allow.
    /// </summary>
    [Theory]
    [InlineData(768, 360, 640)]
    [InlineData(1024, 486, 864)]
    [InlineData(1080, 513, 912)]
    [InlineData(1200, 540, 960)]
    [InlineData(2160, 540, 960)]
    [InlineData(300, 180, 320)]
    public void A_new_window_is_the_largest_9_16_within_85_percent_of_the_monitor_up_to_540x960(int monitor, int width, int height)
    {
        Assert.Equal((width, height), WindowSettings.FitWindow(monitor));
        Assert.True(height <= Math.Max(monitor * 0.85, 320));
    }

    /// <summary>
    /// Each side is limited on its own, so 3000x2000 becomes 1280x1024 without keeping its shape.
    /// With no size stored, the result is the one FitWindow gives for a monitor 768 high.
    /// </summary>
    [Fact]
    public void A_remembered_size_is_reopened_within_the_monitor()
    {
        Assert.Equal((700, 900), new WindowSettings(false, 700, 900).StartSize(1920, 1080));
        Assert.Equal((1280, 1024), new WindowSettings(false, 3000, 2000).StartSize(1280, 1024));
        Assert.Equal((180, 320), new WindowSettings(false, 10, 10).StartSize(1280, 1024));
        Assert.Equal((360, 640), new WindowSettings(false).StartSize(1366, 768));
    }

    [Fact]
    public void Settings_round_trip_through_the_file()
    {
        var log = new MemoryLog();
        new WindowSettings(true, 612, 1088).Save(_folder, log);
        Assert.Equal(new WindowSettings(true, 612, 1088), WindowSettings.Load(_folder, log));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Settings_are_written_aside_and_renamed_never_in_place()
    {
        var log = new MemoryLog();
        var path = Path.Combine(_folder, "window.json");
        new WindowSettings(false, 540, 960).Save(_folder, log);
        // A second name for the old file's contents: writing in place would change them too.
        var before = Path.Combine(_folder, "before.json");
        Assert.Equal(0, Link(path, before));

        new WindowSettings(true, 612, 1088).Save(_folder, log);

        Assert.Equal(new WindowSettings(true, 612, 1088), WindowSettings.Load(_folder, log));
        // The second link still holds what the first save wrote, so under the real name it must
        // load as the old settings. File.Move does not overwrite here, hence the delete first.
        File.Delete(path);
        File.Move(before, path);
        Assert.Equal(new WindowSettings(false, 540, 960), WindowSettings.Load(_folder, log));
        Assert.Equal(["window.json"], Directory.GetFiles(_folder).Select(Path.GetFileName));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// A negative x must survive, and (0, 0) must stay distinct from no place at all. The
    /// fractional y then voids the whole place, x included, without a log line.
    /// </summary>
    [Theory]
    [InlineData(-1200, 40)]
    [InlineData(0, 0)]
    public void The_windows_place_round_trips_and_an_odd_or_half_place_is_none(int x, int y)
    {
        var log = new MemoryLog();
        var placed = new WindowSettings(false, 540, 960) { Position = (x, y) };
        placed.Save(_folder, log);
        Assert.Equal(placed, WindowSettings.Load(_folder, log));

        File.WriteAllText(Path.Combine(_folder, "window.json"), $"{{ \"width\": 540, \"height\": 960, \"x\": {x}, \"y\": 4.5 }}");
        Assert.Null(WindowSettings.Load(_folder, log).Position);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// One unusable side discards both, while the fullscreen flag is still read.
    /// </summary>
    [Theory]
    [InlineData("{ \"fullscreen\": true }", true, 0, 0)]
    [InlineData("{ \"fullscreen\": false, \"width\": 600 }", false, 0, 0)]
    [InlineData("{ \"width\": -5, \"height\": 900 }", false, 0, 0)]
    [InlineData("{ \"width\": \"600\", \"height\": 900 }", false, 0, 0)]
    [InlineData("{ \"width\": 600.5, \"height\": 900 }", false, 0, 0)]
    [InlineData("{ \"width\": 600, \"height\": 900 }", false, 600, 900)]
    public void Missing_or_odd_sizes_give_no_size(string json, bool fullscreen, int width, int height)
    {
        File.WriteAllText(Path.Combine(_folder, "window.json"), json);
        Assert.Equal(new WindowSettings(fullscreen, width, height), WindowSettings.Load(_folder, new MemoryLog()));
    }

    /// <summary>
    /// Opening a pipe for reading blocks until a writer opens it, so the load runs on a pool thread
    /// and the wait for it is bounded.
    /// </summary>
    [Fact]
    public async Task A_pipe_in_place_of_the_file_gives_the_defaults_at_once_instead_of_waiting_for_a_writer()
    {
        var path = Path.Combine(_folder, "window.json");
        Assert.Equal(0, MakePipe(path, 0x1B6));
        var log = new MemoryLog();
        CleanLog.Expect(LogLevel.Warning, "is a named pipe, not a regular file");

        // A read that waits for a writer times out here.
        var loaded = await Task.Run(() => WindowSettings.Load(_folder, log)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(new WindowSettings(false), loaded);
    }

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakePipe(string path, int mode);

    [DllImport("libc", EntryPoint = "link")]
    private static extern int Link(string existing, string added);

    /// <summary>
    /// Both text that does not parse and valid JSON that is not an object must end in defaults and
    /// exactly one log line.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    public void A_broken_file_gives_the_defaults_and_a_log_line(string json)
    {
        File.WriteAllText(Path.Combine(_folder, "window.json"), json);
        var log = new MemoryLog();
        Assert.Equal(new WindowSettings(false), WindowSettings.Load(_folder, log));
        Assert.Single(log.Lines);
        CleanLog.Expect(LogLevel.Warning, "cannot be read, using defaults");
    }
}
