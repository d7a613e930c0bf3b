/*
 * Sends real signals to the test's own process and checks that ShutdownSignals turns them into a
 * request to quit. Listening must begin before Kill, because by default either signal would end
 * the process and the test run with it.
 */
using System.Runtime.InteropServices;
using CodeCareer.Desktop.Window;

namespace CodeCareer.Tests.Desktop;

public class ShutdownSignalsTests
{
    private const int SIGHUP = 1;
    private const int SIGTERM = 15;

    [Theory]
    [InlineData(SIGHUP)]
    [InlineData(SIGTERM)]
    public void A_signal_asks_the_game_to_quit_and_flush_instead_of_ending_the_process(int signal)
    {
        using var signals = ShutdownSignals.Listen(_ => { });

        Assert.Equal(0, Kill(Environment.ProcessId, signal));

        // Handlers run on the runtime's signal thread, a moment later.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Gives up after five seconds, so a signal that is never noticed fails the test instead of
        // hanging it.
        while (!signals.Requested && waited.Elapsed < TimeSpan.FromSeconds(5))
            Thread.Sleep(10);
        Assert.True(signals.Requested);
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);
}
