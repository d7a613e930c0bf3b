using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;

namespace CodeCareer.Tests.Storage;

/// <summary>A temporary folder holding one save, with a fixed clock; disposes every store it opened.</summary>
public sealed class SaveFolder : IDisposable
{
    /// <summary>The clock's time, which names damaged files set aside.</summary>
    public static readonly DateTimeOffset Now = new(2026, 12, 23, 6, 15, 0, TimeSpan.Zero);

    private readonly List<SqliteKeyValueStore> _opened = [];

    public SaveFolder(string name = "save.db") => Name = name;

    public string Name { get; }

    public string Folder { get; } = Directory.CreateTempSubdirectory("codecareer-save-").FullName;

    public string SavePath => Path.Combine(Folder, Name);

    public string BackupPath => SavePath + ".bak";

    public string CorruptPath => SavePath + ".corrupt-20261223T061500Z";

    public MemoryLog Log { get; } = new();

    public SaveOpenResult Open()
    {
        var result = SqliteKeyValueStore.Open(SavePath, Log, new FixedClock());
        _opened.Add(result.Store);
        return result;
    }

    public SqliteKeyValueStore Reopen(SqliteKeyValueStore store)
    {
        store.Dispose();
        return Open().Store;
    }

    /// <summary>Opens the save, lets <paramref name="fill"/> write to it, saves and closes.</summary>
    public void Write(Action<SqliteKeyValueStore> fill)
    {
        var store = Open().Store;
        fill(store);
        store.Save();
        store.Dispose();
    }

    public string[] Files() => [.. Directory.GetFiles(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    public void Dispose()
    {
        foreach (var store in _opened)
            store.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private sealed class FixedClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => Now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
