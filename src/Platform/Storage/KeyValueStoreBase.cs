namespace CodeCareer.Platform.Storage;

/// <summary>
/// The read and write side shared by the stores: typed values in memory under exactly compared keys.
/// A key read with another type than it holds reads as absent. How writes reach disk is the subclass's.
/// </summary>
public abstract class KeyValueStoreBase : IKeyValueStore
{
    /// <summary>Creates a store holding the given values.</summary>
    protected KeyValueStoreBase(IDictionary<string, StoredValue>? values = null) =>
        Live = values is null
            ? new Dictionary<string, StoredValue>(StringComparer.Ordinal)
            : new Dictionary<string, StoredValue>(values, StringComparer.Ordinal);

    /// <summary>The values as the game sees them now, saved or not.</summary>
    protected Dictionary<string, StoredValue> Live { get; }

    /// <summary>Every stored value with its type, as the game sees it now, saved or not.</summary>
    public IReadOnlyDictionary<string, StoredValue> Values => Live;

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue) =>
        Live.TryGetValue(key, out var v) && v.Type == StoredType.Int ? v.Int : defaultValue;

    /// <inheritdoc />
    public int GetInt(string key) => GetInt(key, 0);

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue) =>
        Live.TryGetValue(key, out var v) && v.Type == StoredType.Float ? v.Float : defaultValue;

    /// <inheritdoc />
    public string GetString(string key, string defaultValue) =>
        Live.TryGetValue(key, out var v) && v.Type == StoredType.String ? v.String! : defaultValue;

    /// <inheritdoc />
    public string GetString(string key) => GetString(key, "");

    /// <inheritdoc />
    public bool HasKey(string key) => Live.ContainsKey(key);

    /// <inheritdoc />
    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    /// <inheritdoc />
    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.Of(value));
    }

    /// <inheritdoc />
    public abstract void Save();

    /// <inheritdoc />
    public bool ReplaceAll(IReadOnlyDictionary<string, StoredValue> values, DateTimeOffset now)
    {
        ArgumentNullException.ThrowIfNull(values);
        Save();
        if (!KeepAside(now))
            return false;
        foreach (var key in Live.Keys.Where(key => !values.ContainsKey(key)).ToList())
            Remove(key);
        foreach (var (key, value) in values)
            Set(key, value);
        Save();
        return true;
    }

    /// <summary>Keeps the state as last flushed before <see cref="ReplaceAll"/> replaces it; false when it cannot.</summary>
    protected virtual bool KeepAside(DateTimeOffset now) => true;

    /// <summary>Removes a value in memory.</summary>
    protected virtual void Remove(string key) => Live.Remove(key);

    /// <summary>Stores a value in memory.</summary>
    protected virtual void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Live[key] = value;
    }
}
