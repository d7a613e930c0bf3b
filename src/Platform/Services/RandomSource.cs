using System.Numerics;

namespace CodeCareer.Platform.Services;

/// <summary>
/// A seeded random source (xoshiro128**, seeded through SplitMix64): integers in [low, high),
/// floats in [low, high]. A run has the game's source and, derived from the same seed, one for effects.
/// </summary>
public sealed class RandomSource
{
    private readonly int _seed;
    private uint _s0, _s1, _s2, _s3;

    /// <summary>Creates a source; the same seed gives the same sequence.</summary>
    public RandomSource(int seed)
        : this(seed, 0)
    {
    }

    private RandomSource(int seed, uint stream)
    {
        _seed = seed;
        var x = (ulong)(uint)seed | (ulong)stream << 32;
        _s0 = (uint)SplitMix(ref x);
        _s1 = (uint)SplitMix(ref x);
        _s2 = (uint)SplitMix(ref x);
        _s3 = (uint)SplitMix(ref x);
    }

    /// <summary>
    /// The effects' source: a sequence of its own from the same seed, so that however many draws the effects
    /// make, this source's sequence stays the same.
    /// </summary>
    public RandomSource ForEffects() => new(_seed, 1);

    /// <summary>A uniform integer from <paramref name="low"/> up to but excluding <paramref name="high"/>; low when the range is empty.</summary>
    public int Range(int low, int high)
    {
        if (high <= low)
            return low;
        var span = (ulong)((long)high - low);
        return (int)(low + (long)((ulong)NextUInt() * span >> 32));
    }

    /// <summary>A uniform float from <paramref name="low"/> to <paramref name="high"/>, both included.</summary>
    public float Range(float low, float high)
    {
        var t = NextUInt() / (float)uint.MaxValue;
        return low + (high - low) * t;
    }

    private uint NextUInt()
    {
        var result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
