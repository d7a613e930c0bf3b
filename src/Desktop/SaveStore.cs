using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;

namespace CodeCareer.Desktop;

/// <summary>The opened save file: the store the game plays on, and the notice about how opening went (none when all is well).</summary>
internal sealed class OpenedSave(SqliteKeyValueStore store, PlatformNotice notice) : IDisposable
{
    public IKeyValueStore Store => store;

    public PlatformNotice Notice => notice;

    /// <summary>Every stored value with its type.</summary>
    public IReadOnlyDictionary<string, StoredValue> Values => store.Values;

    /// <summary>The last flush failed; its changes are still in memory.</summary>
    public bool LastSaveFailed => store.LastSaveFailed;

    /// <summary>Runs <paramref name="react"/> whenever a flush fails (the store has logged why).</summary>
    public void WhenSaveFails(Action react) => store.SaveFailed += _ => react();

    /// <summary>Runs <paramref name="react"/> when a flush succeeds after a failed one.</summary>
    public void WhenSaveRecovers(Action react) => store.SaveRecovered += react;

    /// <summary>Closes the file; flush first.</summary>
    public void Dispose() => store.Dispose();
}

/// <summary>Opens the save the window plays on.</summary>
internal static class SaveStore
{
    /// <summary>
    /// Opens (or creates) the save at <paramref name="path"/>, restoring its backup when it is damaged.
    /// Throws <see cref="SaveUnavailableException"/> when it cannot be used (another running copy holds
    /// it, it is a folder, it cannot be written), IOException or DbException when opening fails otherwise.
    /// </summary>
    public static OpenedSave Open(string path, IDebugLog log)
    {
        var opened = SqliteKeyValueStore.Open(path, log);
        log.Log($"Save {path}: {opened.Outcome}", opened.Outcome == SaveOpenOutcome.Opened ? LogLevel.Info : LogLevel.Warning);
        return new OpenedSave(opened.Store, opened.Notice);
    }
}
