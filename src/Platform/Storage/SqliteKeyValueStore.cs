using System.Globalization;
using CodeCareer.Platform.Services;
using Microsoft.Data.Sqlite;

namespace CodeCareer.Platform.Storage;

/// <summary>
/// The save on disk: a SQLite database read whole into memory when opened. Writes stay in memory,
/// seen at once by reads, until <see cref="Save"/> writes every changed key in one transaction.
/// The connection holds the file exclusively while the store is open, so a second running copy of
/// the game cannot open the same save.
/// </summary>
public sealed class SqliteKeyValueStore : KeyValueStoreBase, ICrashableStore, IReportsSaveFailure, IDisposable
{
    private const string Upsert =
        "INSERT INTO kv (key, type, value, sum) VALUES ($key, $type, $value, $sum) " +
        "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value, sum = excluded.sum";

    // SQLite's locks are per process, so a second open of the same path in this process is caught here.
    private static readonly HashSet<string> OpenPaths = new(StringComparer.Ordinal);
    private static readonly Lock OpenPathsGate = new();

    private readonly IDebugLog _log;
    private readonly int _saveId;
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _key;
    private readonly SqliteParameter _type;
    private readonly SqliteParameter _value;
    private readonly SqliteParameter _sum;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;
    private readonly SqliteCommand _sealUpdate;
    private readonly SqliteParameter _sealGeneration;
    private readonly SqliteParameter _sealRows;
    private readonly SqliteParameter _sealDigest;
    private readonly SqliteParameter _sealSum;
    private readonly Dictionary<string, StoredValue> _saved;
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private SaveSeal _seal;
    private bool _disposed;

    internal SqliteKeyValueStore(string path, IDebugLog log, SqliteConnection connection, Dictionary<string, StoredValue> values, int saveId, SaveSeal seal)
        : base(values)
    {
        SavePath = path;
        _saveId = saveId;
        _seal = seal;
        _log = log;
        _connection = connection;
        _saved = values;
        _upsert = connection.CreateCommand();
        _upsert.CommandText = Upsert;
        _key = _upsert.Parameters.Add("$key", SqliteType.Text);
        _type = _upsert.Parameters.Add("$type", SqliteType.Integer);
        _value = _upsert.Parameters.AddWithValue("$value", 0L);
        _sum = _upsert.Parameters.Add("$sum", SqliteType.Integer);
        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM kv WHERE key = $key";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _sealUpdate = connection.CreateCommand();
        _sealUpdate.CommandText = SaveFileFormat.UpdateSeal;
        _sealGeneration = _sealUpdate.Parameters.Add("$generation", SqliteType.Integer);
        _sealRows = _sealUpdate.Parameters.Add("$rows", SqliteType.Integer);
        _sealDigest = _sealUpdate.Parameters.Add("$digest", SqliteType.Integer);
        _sealSum = _sealUpdate.Parameters.Add("$sum", SqliteType.Integer);
    }

    /// <summary>The full path of the save file.</summary>
    public string SavePath { get; }

    /// <summary>The last <see cref="Save"/> could not write; the changes are still in memory.</summary>
    public bool LastSaveFailed { get; private set; }

    /// <summary>Some writes have not reached the file yet.</summary>
    public bool HasUnsavedChanges => _unsaved.Count > 0;

    /// <summary>Raised when a <see cref="Save"/> fails, with the line written to the log.</summary>
    public event Action<string>? SaveFailed;

    /// <summary>Raised when a save succeeds after one that failed: everything kept in memory is on disk now.</summary>
    public event Action? SaveRecovered;

    /// <summary>
    /// Opens the save at <paramref name="path"/>, creating it (and its folder) when there is none. A
    /// damaged save (or a file that is not one of ours) is never overwritten: it is renamed to
    /// <c>&lt;path&gt;.corrupt-&lt;UTC time&gt;</c> (the name shortened when it would be too long) and
    /// the backup <c>&lt;path&gt;.bak</c> restored when it passes the check, else an empty save is
    /// started. A missing save with a backup beside it is restored too. A write-ahead log beside the
    /// save that does not fit it (another save's) is kept aside the same way, never applied. After a
    /// save passes its check, the backup is renewed from it. Two copies opening the same save at once
    /// take turns, and the second is refused as in use.
    /// </summary>
    /// <param name="path">The save file.</param>
    /// <param name="log">Receives one line for each recovery and failure.</param>
    /// <param name="time">Stamps the name of a damaged file kept aside; the system clock by default.</param>
    /// <exception cref="SaveInUseException">Another running copy of the game holds the save.</exception>
    /// <exception cref="SaveUnavailableException">A folder stands at the path, or the save or its folder cannot be written.</exception>
    /// <exception cref="IOException">The folder cannot be read.</exception>
    /// <exception cref="SqliteException">SQLite failed for a reason other than a damaged file.</exception>
    public static SaveOpenResult Open(string path, IDebugLog log, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        var full = Path.GetFullPath(path);
        lock (OpenPathsGate)
        {
            if (!OpenPaths.Add(full))
                throw new SaveInUseException(full);
        }
        try
        {
            return SaveFileRecovery.Open(full, log, time ?? TimeProvider.System);
        }
        catch
        {
            lock (OpenPathsGate)
                OpenPaths.Remove(full);
            throw;
        }
    }

    /// <summary>
    /// Writes every key changed since the last successful save, all or nothing. A failure does not
    /// throw: it is logged, <see cref="LastSaveFailed"/> is set, <see cref="SaveFailed"/> is raised,
    /// and the changes stay in memory for the next save.
    /// </summary>
    public override void Save()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_unsaved.Count > 0)
        {
            try
            {
                WriteUnsaved();
            }
            catch (Exception e) when (e is SqliteException or IOException)
            {
                var message = $"Saving {SavePath} failed ({e.Message}); {_unsaved.Count} changed values are kept for the next save";
                _log.Log(message, LogLevel.Error);
                LastSaveFailed = true;
                SaveFailed?.Invoke(message);
                return;
            }
            foreach (var key in _unsaved)
            {
                if (Live.TryGetValue(key, out var value))
                    _saved[key] = value;
                else
                    _saved.Remove(key);
            }
            _unsaved.Clear();
        }
        if (LastSaveFailed)
        {
            LastSaveFailed = false;
            SaveRecovered?.Invoke();
        }
    }

    /// <inheritdoc />
    public void DiscardUnsaved()
    {
        foreach (var key in _unsaved)
        {
            if (_saved.TryGetValue(key, out var value))
                Live[key] = value;
            else
                Live.Remove(key);
        }
        _unsaved.Clear();
    }

    /// <summary>Closes the file without saving; call <see cref="Save"/> first to keep unsaved writes.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _upsert.Dispose();
        _delete.Dispose();
        _sealUpdate.Dispose();
        _connection.Dispose();
        lock (OpenPathsGate)
            OpenPaths.Remove(SavePath);
    }

    /// <summary>
    /// Keeps what the last <see cref="Save"/> wrote as the newest of three backups (<c>&lt;path&gt;.bak</c>,
    /// then <c>.bak.1</c> and <c>.bak.2</c>), unless the newest already holds it. Each is written aside,
    /// checked, synced and renamed into place. A failure is logged and leaves the backups as they were.
    /// </summary>
    public void Backup()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        SaveBackups.Backup(_connection, SavePath, _saveId, _seal.Generation, _log);
    }

    /// <summary>
    /// Keeps the save as last written beside it as <c>&lt;path&gt;.before-import-&lt;UTC time&gt;</c>
    /// (a counter after it when that name is taken), written aside, checked, synced and renamed into place.
    /// </summary>
    protected override bool KeepAside(DateTimeOffset now)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (LastSaveFailed)
        {
            _log.Log($"The save {SavePath} cannot be replaced: its last changes could not be written", LogLevel.Error);
            return false;
        }
        var stamp = now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var kept = KeptBeforeImport(SavePath, stamp);
        for (var n = 2; File.Exists(kept); n++)
            kept = KeptBeforeImport(SavePath, $"{stamp}.{n}");
        try
        {
            SaveBackups.Copy(_connection, kept, _saveId, _seal.Generation);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            _log.Log($"The save {SavePath} cannot be replaced: it could not be kept as {kept} ({e.Message})", LogLevel.Error);
            return false;
        }
        _log.Log($"The save {SavePath} is kept as {kept} before it is replaced");
        return true;
    }

    /// <summary>The name the save at <paramref name="path"/> is kept under before an import replaces it, from its time (and counter).</summary>
    internal static string KeptBeforeImport(string path, string stamp) => SaveFileFormat.Beside(path, ".before-import-" + stamp);

    /// <inheritdoc />
    protected override void Remove(string key)
    {
        base.Remove(key);
        _unsaved.Add(key);
    }

    /// <summary>Caps the file's growth, so a save that needs more room fails as on a full disk.</summary>
    internal void SetMaxPageCount(long pages) => SaveFileRecovery.Execute(_connection, $"PRAGMA max_page_count = {pages}");

    /// <inheritdoc />
    protected override void Set(string key, StoredValue value)
    {
        base.Set(key, value);
        _unsaved.Add(key);
    }

    /// <summary>Writes the changed rows and the save-wide record that covers them, in one transaction.</summary>
    private void WriteUnsaved()
    {
        var (rows, digest) = (_seal.Rows, _seal.Digest);
        using var transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        foreach (var key in _unsaved)
        {
            if (!Live.TryGetValue(key, out var value))
            {
                if (_saved.TryGetValue(key, out var removed))
                {
                    _delete.Transaction = transaction;
                    _deleteKey.Value = key;
                    _delete.ExecuteNonQuery();
                    rows--;
                    digest = unchecked(digest - SaveFileFormat.Checksum(_saveId, key, removed));
                }
                continue;
            }
            var sum = SaveFileFormat.Checksum(_saveId, key, value);
            if (_saved.TryGetValue(key, out var old))
                digest = unchecked(digest - SaveFileFormat.Checksum(_saveId, key, old));
            else
                rows++;
            digest = unchecked(digest + sum);
            _key.Value = key;
            _type.Value = (long)value.Type;
            _value.Value = value.Type switch
            {
                StoredType.Int => value.Int,
                StoredType.Float => BitConverter.SingleToInt32Bits(value.Float),
                _ => value.String!,
            };
            _sum.Value = sum;
            _upsert.ExecuteNonQuery();
        }
        var seal = new SaveSeal(_seal.Generation + 1, rows, digest);
        _sealUpdate.Transaction = transaction;
        _sealGeneration.Value = seal.Generation;
        _sealRows.Value = seal.Rows;
        _sealDigest.Value = seal.Digest;
        _sealSum.Value = SaveFileFormat.SealSum(_saveId, seal);
        _sealUpdate.ExecuteNonQuery();
        transaction.Commit();
        _seal = seal;
    }
}
