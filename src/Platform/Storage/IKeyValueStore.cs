namespace CodeCareer.Platform.Storage;

/// <summary>
/// The saved-state store: ints, floats and strings under exactly compared keys. Writes are seen at once
/// by later reads; <see cref="Save"/> flushes them to persistent storage. A key read with another type
/// than it was written with reads as absent.
/// </summary>
public interface IKeyValueStore
{
    /// <summary>The int under the key, or <paramref name="defaultValue"/> when absent.</summary>
    int GetInt(string key, int defaultValue);

    /// <summary>The int under the key, or 0 when absent.</summary>
    int GetInt(string key);

    /// <summary>The float under the key, or <paramref name="defaultValue"/> when absent.</summary>
    float GetFloat(string key, float defaultValue);

    /// <summary>The string under the key, or <paramref name="defaultValue"/> when absent.</summary>
    string GetString(string key, string defaultValue);

    /// <summary>The string under the key, or the empty string when absent.</summary>
    string GetString(string key);

    /// <summary>Every stored value with its type, as the game sees it now, saved or not.</summary>
    IReadOnlyDictionary<string, StoredValue> Values { get; }

    /// <summary>Whether any value is stored under the key.</summary>
    bool HasKey(string key);

    /// <summary>Stores an int in memory.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float in memory.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores a string in memory.</summary>
    void SetString(string key, string value);

    /// <summary>Flushes everything written so far to persistent storage.</summary>
    void Save();

    /// <summary>
    /// Replaces every stored value by <paramref name="values"/> (a key they lack is removed) and flushes,
    /// after keeping the state as last flushed (this write's flush first) aside, named for
    /// <paramref name="now"/> where the store keeps files. False when that could not be kept: nothing is changed then.
    /// </summary>
    bool ReplaceAll(IReadOnlyDictionary<string, StoredValue> values, DateTimeOffset now);

    /// <summary>Keeps what the last <see cref="Save"/> wrote as a backup, where the store keeps backups; other stores do nothing.</summary>
    void Backup()
    {
    }
}

/// <summary>A store whose unsaved writes can be dropped, as a crash would drop them.</summary>
public interface ICrashableStore : IKeyValueStore
{
    /// <summary>Forgets every write since the last successful <see cref="IKeyValueStore.Save"/>.</summary>
    void DiscardUnsaved();
}

/// <summary>A store that can tell whether its last flush reached persistent storage.</summary>
public interface IReportsSaveFailure
{
    /// <summary>The last <see cref="IKeyValueStore.Save"/> could not write; the changes are still in memory.</summary>
    bool LastSaveFailed { get; }
}

/// <summary>One stored value with its type.</summary>
public readonly record struct StoredValue(StoredType Type, int Int, float Float, string? String)
{
    /// <summary>An int value.</summary>
    public static StoredValue Of(int v) => new(StoredType.Int, v, 0, null);

    /// <summary>A float value.</summary>
    public static StoredValue Of(float v) => new(StoredType.Float, 0, v, null);

    /// <summary>A string value.</summary>
    public static StoredValue Of(string v) => new(StoredType.String, 0, 0, v);
}

/// <summary>Helpers over any store.</summary>
public static class KeyValueStoreExtensions
{
    /// <summary>Stores a value of any of the three types in memory, with the setter of its type.</summary>
    public static void Set(this IKeyValueStore store, string key, StoredValue value)
    {
        switch (value.Type)
        {
            case StoredType.Int:
                store.SetInt(key, value.Int);
                break;
            case StoredType.Float:
                store.SetFloat(key, value.Float);
                break;
            default:
                store.SetString(key, value.String!);
                break;
        }
    }
}

/// <summary>The three types of stored values.</summary>
public enum StoredType { Int = 1, Float = 2, String = 3 }
