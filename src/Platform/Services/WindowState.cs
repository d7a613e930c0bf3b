namespace CodeCareer.Platform.Services;

/// <summary>
/// What the game knows of the window: whether it fills the monitor, as the window reports it, and the
/// game's asks to switch. Without a window (the tests) the asks are only recorded.
/// </summary>
public sealed class WindowState
{
    /// <summary>The window fills the monitor; the window sets it each frame.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>A switch between window and fullscreen is asked for and not yet done.</summary>
    public bool ToggleAsked { get; private set; }

    /// <summary>Asks the window to switch between window and fullscreen.</summary>
    public void AskToggle() => ToggleAsked = true;

    /// <summary>Whether a switch was asked for since the last call; the window calls this once a frame.</summary>
    public bool TakeToggle()
    {
        var asked = ToggleAsked;
        ToggleAsked = false;
        return asked;
    }
}
