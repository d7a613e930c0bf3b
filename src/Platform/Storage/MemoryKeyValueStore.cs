namespace CodeCareer.Platform.Storage;

/// <summary>
/// A store in memory for tests. It models the flush: <see cref="Save"/> makes writes durable,
/// and <see cref="DiscardUnsaved"/> (a crash) brings back the state of the last save.
/// </summary>
public sealed class MemoryKeyValueStore : KeyValueStoreBase, ICrashableStore
{
    private Dictionary<string, StoredValue> _saved = new(StringComparer.Ordinal);

    /// <summary>Flushes so far.</summary>
    public int SaveCount { get; private set; }

    /// <summary>The values as of the last flush.</summary>
    public IReadOnlyDictionary<string, StoredValue> Saved => _saved;

    /// <summary>The values as of the flush before the last <see cref="Backup"/>; empty before any.</summary>
    public IReadOnlyDictionary<string, StoredValue> BackedUp { get; private set; } = new Dictionary<string, StoredValue>();

    /// <inheritdoc />
    public override void Save()
    {
        _saved = new Dictionary<string, StoredValue>(Live, StringComparer.Ordinal);
        SaveCount++;
    }

    /// <summary>The values as of the flush before the last <see cref="KeyValueStoreBase.ReplaceAll"/>; empty before any.</summary>
    public IReadOnlyDictionary<string, StoredValue> BeforeReplace { get; private set; } = new Dictionary<string, StoredValue>();

    /// <inheritdoc />
    public void Backup() => BackedUp = _saved;

    /// <inheritdoc />
    protected override bool KeepAside(DateTimeOffset now)
    {
        BeforeReplace = _saved;
        return true;
    }

    /// <inheritdoc />
    public void DiscardUnsaved()
    {
        Live.Clear();
        foreach (var (k, v) in _saved)
            Live[k] = v;
    }
}
