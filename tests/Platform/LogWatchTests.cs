/*
 * Checks which logs a LogWatch gathers and what a MemoryLog keeps of each line.
 */
using CodeCareer.Platform.Services;

namespace CodeCareer.Tests.Platform;

public class LogWatchTests
{
    [Fact]
    public async Task A_watch_collects_the_logs_opened_inside_it_and_on_the_tasks_it_starts_only()
    {
        MemoryLog inside, onTask;
        LogWatch watch;
        using (watch = LogWatch.Start())
        {
            inside = new MemoryLog();
            onTask = await Task.Run(() => new MemoryLog());
        }
        // Opened after the watch was disposed, so it must be missing from the list.
        _ = new MemoryLog();

        Assert.Equal([inside, onTask], watch.Logs);
    }

    [Fact]
    public void Each_line_keeps_its_level_and_informational_is_the_default()
    {
        var log = new MemoryLog();
        log.Log("Reward should be > 0");
        log.Log("No drawing", LogLevel.Warning);
        Assert.Equal([(LogLevel.Info, "Reward should be > 0"), (LogLevel.Warning, "No drawing")], log.Entries);
        // The clean log net compares at the end of the test, so naming the warning after logging
        // it is early enough.
        CleanLog.Expect(LogLevel.Warning, "No drawing");
    }
}
