namespace CodeCareer.Desktop.Rendering;

/// <summary>
/// The frame count of a texture cache and when it lets textures go: every so many frames those unused
/// for a while, and all of them on the frame the drawing scale changes (a resized window), since every
/// texture then has a new size.
/// </summary>
internal struct CacheClock
{
    private const int UnusedFrames = 300;
    private const int SweepEvery = 120;

    private float _scale;

    /// <summary>The frames counted so far; what a cache stamps an entry with when it uses it.</summary>
    public int Frame { get; private set; }

    /// <summary>Whether this frame's sweep lets go of everything.</summary>
    public bool Rescaled { get; private set; }

    /// <summary>Counts a frame drawn at <paramref name="scale"/>; true when the cache should sweep now.</summary>
    public bool Tick(float scale)
    {
        Frame++;
        Rescaled = scale != _scale;
        _scale = scale;
        return Rescaled || Frame % SweepEvery == 0;
    }

    /// <summary>Whether an entry last used on frame <paramref name="lastUsed"/> goes in this sweep.</summary>
    public readonly bool Stale(int lastUsed) => Rescaled || Frame - lastUsed > UnusedFrames;
}
