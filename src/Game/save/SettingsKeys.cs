namespace CodeCareer.Save;

/// <summary>Keys of the player's settings in the saved-state store; each is written the moment it is changed.</summary>
public static class SettingsKeys
{
    /// <summary>Sound effects on (1, the default) or off (0).</summary>
    public const string SoundOn = "soundOn";

    /// <summary>Volume of the sound effects, a float in 0..1 (0.8 by default).</summary>
    public const string SoundVolume = "soundVolume";

    /// <summary>Sound silenced while the window is not focused (1) or not (0, the default).</summary>
    public const string MuteUnfocused = "muteWhenUnfocused";

    /// <summary>Earnings while the game is closed on (1, the default) or off (0).</summary>
    public const string AwayEarningsOn = "awayEarningsOn";

    /// <summary>How large numbers are written: 0 short (the default), 1 full digits, 2 scientific.</summary>
    public const string NumberNotation = "numberNotation";

    /// <summary>Reduced motion (1): no shake, no particles, no rotating bug, no wobble. Off (0) by default.</summary>
    public const string ReducedMotion = "reducedMotion";
}
