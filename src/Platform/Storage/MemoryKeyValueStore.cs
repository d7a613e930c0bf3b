namespace CodeCareer.Platform.Storage;

/// <summary>
/// A store in memory for tests. It models the flush: <see cref="Save"/> makes writes durable,
/// and <see cref="DiscardUnsaved"/> (a crash) brings back the state of the last save.
/// </summary>
public sealed class MemoryKeyValueStore : ICrashableStore
{
    private readonly Dictionary<string, StoredValue> _live = new(StringComparer.Ordinal);
    private Dictionary<string, StoredValue> _saved = new(StringComparer.Ordinal);

    /// <summary>Flushes so far.</summary>
    public int SaveCount { get; private set; }

    /// <summary>The values as of the last flush.</summary>
    public IReadOnlyDictionary<string, StoredValue> Saved => _saved;

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue) =>
        _live.TryGetValue(key, out var v) && v.Type == StoredType.Int ? v.Int : defaultValue;

    /// <inheritdoc />
    public int GetInt(string key) => GetInt(key, 0);

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue) =>
        _live.TryGetValue(key, out var v) && v.Type == StoredType.Float ? v.Float : defaultValue;

    /// <inheritdoc />
    public string GetString(string key, string defaultValue) =>
        _live.TryGetValue(key, out var v) && v.Type == StoredType.String ? v.String! : defaultValue;

    /// <inheritdoc />
    public string GetString(string key) => GetString(key, "");

    /// <inheritdoc />
    public bool HasKey(string key) => _live.ContainsKey(key);

    /// <inheritdoc />
    public void SetInt(string key, int value) => _live[key] = StoredValue.Of(value);

    /// <inheritdoc />
    public void SetFloat(string key, float value) => _live[key] = StoredValue.Of(value);

    /// <inheritdoc />
    public void SetString(string key, string value) => _live[key] = StoredValue.Of(value);

    /// <inheritdoc />
    public void Save()
    {
        _saved = new Dictionary<string, StoredValue>(_live, StringComparer.Ordinal);
        SaveCount++;
    }

    /// <inheritdoc />
    public void DiscardUnsaved()
    {
        _live.Clear();
        foreach (var (k, v) in _saved)
            _live[k] = v;
    }
}
