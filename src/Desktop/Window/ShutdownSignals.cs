using System.Runtime.InteropServices;

namespace CodeCareer.Desktop.Window;

/// <summary>
/// Turns SIGTERM and SIGINT into a request to quit, so that the frame loop ends and the save is
/// flushed as when the window is closed, instead of the process dying at once.
/// </summary>
internal sealed class ShutdownSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _requested;

    private ShutdownSignals() =>
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle), PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle)];

    /// <summary>A signal asked the game to quit.</summary>
    public bool Requested => _requested;

    /// <summary>Starts listening.</summary>
    public static ShutdownSignals Listen() => new();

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
}
