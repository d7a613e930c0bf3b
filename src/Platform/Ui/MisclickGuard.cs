using CodeCareer.Platform.Scenes;

namespace CodeCareer.Platform.Ui;

/// <summary>
/// On a pop-up that opens on its own: for a short while after it appears, clicks and keys meant for
/// the screen below do not take its buttons. The input router asks it before any control inside acts.
/// </summary>
public sealed class MisclickGuard : Behaviour
{
    /// <summary>Seconds after the pop-up appears during which its controls ignore input.</summary>
    public const double Seconds = 0.4;

    private double _shownAt = double.NegativeInfinity;

    /// <summary>The pop-up appeared less than <see cref="Seconds"/> ago.</summary>
    public bool Guarding => TimeSinceStart - _shownAt < Seconds - 1e-9;

    /// <summary>Lets input through at once this time: the pop-up opened on the player's own press.</summary>
    public void Waive() => _shownAt = double.NegativeInfinity;

    // A pop-up shown while its scene goes live hears of no change: its start counts as its appearing.
    protected override void Start() => _shownAt = TimeSinceStart;

    protected override void OnShown() => _shownAt = TimeSinceStart;
}
