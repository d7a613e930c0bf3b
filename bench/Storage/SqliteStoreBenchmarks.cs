using BenchmarkDotNet.Attributes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;

namespace CodeCareer.Bench.Storage;

/// <summary>The save store on disk: a save of 200 changed keys, with and without a backup, and opening an existing save.</summary>
[MemoryDiagnoser]
public class SqliteStoreBenchmarks
{
    private const int Keys = 200;
    private static readonly string[] KeyNames = [.. Enumerable.Range(0, Keys).Select(i => $"upgrade.{i:000}.level")];

    private readonly MemoryLog _log = new();
    private string _folder = "";
    private string _path = "";
    private SqliteKeyValueStore? _store;
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("codecareer-bench-").FullName;
        _path = Path.Combine(_folder, "save.db");
        var store = SqliteKeyValueStore.Open(_path, _log).Store;
        foreach (var key in KeyNames)
        {
            store.SetInt(key, 0);
            store.SetString(key + ".name", "Senior developer " + key);
        }
        store.Save();
        store.Dispose();
        _store = SqliteKeyValueStore.Open(_path, _log).Store;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Changes 200 keys and saves them: one transaction, one fsync of the log.</summary>
    [Benchmark]
    public void Save()
    {
        _round++;
        foreach (var key in KeyNames)
            _store!.SetInt(key, _round);
        _store!.Save();
    }

    /// <summary>Changes 200 keys, saves them and keeps the result as the newest of the three backups, as the day's payout does.</summary>
    [Benchmark]
    public void SaveAndBackup()
    {
        Save();
        _store!.Backup();
    }

    /// <summary>
    /// Closes and reopens the save: header check, lock, quick_check, load with checksums and the save-wide
    /// record, and the newest backup's check (the save is unchanged, so no backup is written).
    /// </summary>
    [Benchmark]
    public void CloseAndOpen()
    {
        _store!.Dispose();
        _store = SqliteKeyValueStore.Open(_path, _log).Store;
    }
}
