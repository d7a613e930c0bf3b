namespace CodeCareer.Save;

/// <summary>Keys of the earnings while the game is closed.</summary>
public static class AwayKeys
{
    /// <summary>
    /// The latest moment the game was seen running, as decimal Unix seconds (a string: an int would end
    /// in 2038). Only ever moved forward, so it holds the largest moment ever stored.
    /// </summary>
    public const string LastSeen = "lastSeen";
}
