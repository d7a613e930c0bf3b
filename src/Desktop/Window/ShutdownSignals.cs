using System.Runtime.InteropServices;

namespace CodeCareer.Desktop.Window;

/// <summary>
/// Turns SIGTERM, SIGINT, SIGHUP (the terminal closed) and SIGQUIT into a request to quit, so that
/// the frame loop ends and the save is flushed as when the window is closed, instead of the process
/// dying at once. When the X display goes away, Xlib ends the process from inside its next call, so
/// the flush is run there and then, before Xlib exits.
/// </summary>
internal sealed class ShutdownSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP, PosixSignal.SIGQUIT];

    // Held here so the collector never frees the handler Xlib calls.
    private static XIOErrorHandler? _displayLost;

    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _requested;

    private ShutdownSignals(Action flushNow)
    {
        _registrations = new PosixSignalRegistration[Signals.Length];
        for (var i = 0; i < Signals.Length; i++)
            _registrations[i] = PosixSignalRegistration.Create(Signals[i], Handle);
        if (OperatingSystem.IsLinux() && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            var mainThread = Environment.CurrentManagedThreadId;
            _displayLost = _ =>
            {
                // Another connection (the raw clicks') may see the loss first; the flush belongs to the
                // main thread, whose own connection fails within a frame and ends the process.
                if (Environment.CurrentManagedThreadId != mainThread)
                    Thread.Sleep(Timeout.Infinite);
                flushNow();
                return 0;
            };
            XSetIOErrorHandler(_displayLost);
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XIOErrorHandler(IntPtr display);

    /// <summary>A signal asked the game to quit.</summary>
    public bool Requested => _requested;

    /// <summary>Starts listening; <paramref name="flushNow"/> runs when the display is lost, as the last thing before the process ends.</summary>
    public static ShutdownSignals Listen(Action flushNow) => new(flushNow);

    private void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        _requested = true;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetIOErrorHandler(XIOErrorHandler handler);
}
