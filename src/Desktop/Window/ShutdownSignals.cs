using System.Runtime.InteropServices;

namespace CodeCareer.Desktop.Window;

/// <summary>
/// Turns SIGTERM, SIGINT, SIGHUP (the terminal closed) and SIGQUIT into a request to quit, so that
/// the frame loop ends and the save is flushed as when the window is closed, instead of the process
/// dying at once. When the X display goes away, Xlib ends the process from inside its next call, so
/// the flush is run there and then, before Xlib exits. An X error (the window destroyed from outside
/// gives BadDrawable at the next frame, where Xlib's own handler would end the process) is met the
/// same way: the flush is run at once and the process ends there, since the GL driver, having drawn
/// to a window that is gone, can neither go on drawing nor close cleanly (it deadlocks or aborts).
/// </summary>
internal sealed class ShutdownSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP, PosixSignal.SIGQUIT];

    // Held here so the collector never frees the handler Xlib calls.
    private static XIOErrorHandler? _displayLost;
    private static XErrorHandler? _windowError;

    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _requested;
    private volatile string? _windowLost;

    private ShutdownSignals(Action<string> flushNow)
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
                flushNow("The display went away");
                return 0;
            };
            XSetIOErrorHandler(_displayLost);
            _windowError = (_, error) =>
            {
                // XErrorEvent: the error code and the request's major code follow the type, display, resource and serial.
                _windowLost ??= $"X error {Marshal.ReadByte(error, 4 * IntPtr.Size)} on request {Marshal.ReadByte(error, 4 * IntPtr.Size + 1)}";
                // On another connection (the raw clicks') the error is only noted: the frame loop sees it and ends.
                if (Environment.CurrentManagedThreadId != mainThread)
                    return 0;
                flushNow($"The window went away ({_windowLost})");
                Exit(0);
                return 0;
            };
            XSetErrorHandler(_windowError);
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XIOErrorHandler(IntPtr display);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XErrorHandler(IntPtr display, IntPtr error);

    /// <summary>A signal asked the game to quit, or the window went away.</summary>
    public bool Requested => _requested || _windowLost is not null;

    /// <summary>The X error that said the window is gone (destroyed from outside), if one came.</summary>
    public string? WindowLost => _windowLost;

    /// <summary>
    /// Starts listening; <paramref name="flushNow"/> runs with the reason when the display or the window
    /// is lost, as the last thing before the process ends.
    /// </summary>
    public static ShutdownSignals Listen(Action<string> flushNow) => new(flushNow);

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

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetErrorHandler(XErrorHandler handler);

    // Ends the process at once, running no exit handler of the GL driver.
    [DllImport("libc", EntryPoint = "_exit")]
    private static extern void Exit(int code);
}
