using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;

namespace CodeCareer.Desktop;

/// <summary>An opened save: the store, the one-line notice about how opening went (empty when all is well), and its owner.</summary>
internal sealed record OpenedSave(IKeyValueStore Store, string Notice, IDisposable? Owner) : IDisposable
{
    /// <inheritdoc />
    public void Dispose() => Owner?.Dispose();
}

/// <summary>Opens the save the window plays on.</summary>
internal static class SaveStore
{
    /// <summary>
    /// Opens the save at <paramref name="path"/>. For now the store lives in memory and
    /// <paramref name="path"/> only places the log and settings; throws IOException when the save cannot be used.
    /// </summary>
    public static OpenedSave Open(string path, IDebugLog log)
    {
        log.Log($"Save: {path} (kept in memory in this build)");
        return new OpenedSave(new MemoryKeyValueStore(), "", null);
    }
}
