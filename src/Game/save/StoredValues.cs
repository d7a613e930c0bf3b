using System.Globalization;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Save;

/// <summary>
/// Reads stored values back within their ranges. A save can hold a value that passes its checksum and
/// still lies outside what the game can reach (an old build, a hand-edited file); such a value is
/// clamped, written back so that memory and save agree, and noted in the log, one line per value.
/// </summary>
public static class StoredValues
{
    /// <summary>The int under <paramref name="key"/> (the default when absent), clamped to <paramref name="min"/>..<paramref name="max"/>.</summary>
    public static int GetInt(this IKeyValueStore store, IDebugLog log, string key, int defaultValue, int min, int max)
    {
        var value = store.GetInt(key, defaultValue);
        if (value >= min && value <= max)
            return value;
        var clamped = Math.Clamp(value, min, Math.Max(min, max));
        Note(log, key, value.ToString(CultureInfo.InvariantCulture), clamped.ToString(CultureInfo.InvariantCulture));
        store.SetInt(key, clamped);
        return clamped;
    }

    /// <summary>
    /// An index into a list of <paramref name="count"/> entries; one outside it, or one that
    /// <paramref name="allowed"/> refuses, reads as the default (a worn skin falls back to the free one).
    /// </summary>
    public static int GetIndex(this IKeyValueStore store, IDebugLog log, string key, int defaultValue, int count, Func<int, bool>? allowed = null)
    {
        var value = store.GetInt(key, defaultValue);
        if (value >= 0 && value < count && (allowed is null || allowed(value)))
            return value;
        Note(log, key, value.ToString(CultureInfo.InvariantCulture), defaultValue.ToString(CultureInfo.InvariantCulture));
        store.SetInt(key, defaultValue);
        return defaultValue;
    }

    /// <summary>An int that may not be negative.</summary>
    public static int GetCount(this IKeyValueStore store, IDebugLog log, string key, int defaultValue) =>
        store.GetInt(log, key, defaultValue, 0, int.MaxValue);

    /// <summary>
    /// The float under <paramref name="key"/>, clamped to <paramref name="min"/>..<paramref name="max"/>;
    /// NaN and the infinities read as the default.
    /// </summary>
    public static float GetFloat(this IKeyValueStore store, IDebugLog log, string key, float defaultValue, float min, float max)
    {
        var value = store.GetFloat(key, defaultValue);
        if (value >= min && value <= max)
            return value;
        var clamped = float.IsFinite(value) ? Math.Clamp(value, min, max) : Math.Clamp(defaultValue, min, max);
        Note(log, key, value.ToString("R", CultureInfo.InvariantCulture), clamped.ToString("R", CultureInfo.InvariantCulture));
        store.SetFloat(key, clamped);
        return clamped;
    }

    /// <summary>A name under <paramref name="key"/>, cut to what its field takes (<see cref="NameLimit"/>).</summary>
    public static string GetName(this IKeyValueStore store, IDebugLog log, string key, string defaultValue, int characters)
    {
        var value = store.GetString(key, defaultValue);
        var cut = NameLimit.Cut(value, characters);
        if (cut.Length == value.Length)
            return value;
        Note(log, key, value.Length.ToString(CultureInfo.InvariantCulture) + " UTF-16 units",
            cut.Length.ToString(CultureInfo.InvariantCulture) + " units");
        store.SetString(key, cut);
        return cut;
    }

    private static void Note(IDebugLog log, string key, string stored, string read) =>
        log.Log($"Stored \"{key}\" was out of range ({stored}); read as {read}.", LogLevel.Warning);
}
