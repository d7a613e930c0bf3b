namespace CodeCareer.Platform.Services;

/// <summary>What happened that the player may hear: the game raises these, the window plays them.</summary>
public enum SoundEffect
{
    /// <summary>A button was pressed.</summary>
    Press,

    /// <summary>A right answer in a shift.</summary>
    Right,

    /// <summary>A wrong answer in a shift.</summary>
    Wrong,

    /// <summary>The bug of a bug hunt was caught.</summary>
    BugCaught,

    /// <summary>Money came in from a payout.</summary>
    Coin,

    /// <summary>Money was spent on a purchase.</summary>
    Purchase,

    /// <summary>An achievement was reached.</summary>
    Achievement,

    /// <summary>A present was opened.</summary>
    Present,
}

/// <summary>
/// The sound effects raised since they were last taken, one flag per effect: raising one twice in a
/// frame plays it once. Raising and taking allocate nothing; headless, nothing takes them.
/// </summary>
public sealed class SoundEvents
{
    private int _raised;

    /// <summary>Notes that <paramref name="effect"/> happened.</summary>
    public void Raise(SoundEffect effect) => _raised |= 1 << (int)effect;

    /// <summary>Whether <paramref name="effect"/> was raised since the last <see cref="Clear"/>.</summary>
    public bool Raised(SoundEffect effect) => (_raised & (1 << (int)effect)) != 0;

    /// <summary>Whether anything besides a press was raised: a press's click then stays quiet under it.</summary>
    public bool AnyBesidesPress => (_raised & ~(1 << (int)SoundEffect.Press)) != 0;

    /// <summary>Forgets what was raised, once it was played.</summary>
    public void Clear() => _raised = 0;
}
