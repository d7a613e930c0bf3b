using System.Globalization;
using System.Text.RegularExpressions;
using CodeCareer.Platform.Services;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace CodeCareer.Platform.Storage;

/// <summary>
/// Brings a save into use: claims the folder, opens and checks the file, and when it is damaged or
/// missing sets it aside and restores the backup or starts an empty save. Every file it puts in place
/// is built aside and renamed, so a crash at any point leaves a whole save or none.
/// </summary>
internal static partial class SaveFileRecovery
{
    private const int BusyTimeoutMs = 250;

    /// <summary>
    /// Opens the save at the full <paramref name="path"/>, recovering it as <see cref="SqliteKeyValueStore.Open"/> describes.
    /// </summary>
    public static SaveOpenResult Open(string path, IDebugLog log, TimeProvider time)
    {
        CheckFolder(path);
        using var gate = FolderGate.Enter(Path.GetDirectoryName(path)!);
        CheckFileWritable(path);
        // The gate makes two copies take turns; should one not honour it, the loser of a race for the
        // files comes round again and then meets the winner's lock.
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return OpenOnce(path, log, time);
            }
            catch (RaceLostException)
            {
                if (attempt == 5)
                    throw new SaveInUseException(path);
            }
        }
    }

    /// <summary>
    /// Refuses, before anything is touched, a save that cannot be written: a folder in its place, or a
    /// folder without write access (SQLite would fail later with a vaguer "disk I/O error").
    /// </summary>
    private static void CheckFolder(string path)
    {
        if (Directory.Exists(path))
            throw new SaveUnavailableException(SaveProblem.IsFolder, path, $"The save {path} is a folder, not a file.");
        var folder = Path.GetDirectoryName(path)!;
        try
        {
            Directory.CreateDirectory(folder);
            using (File.Create(StagingName(path, SaveFileFormat.Token()), 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnavailableException(SaveProblem.NotWritable, folder, $"The save's folder {folder} cannot be written: {e.Message}", e);
        }
    }

    /// <summary>Refuses a save file without write access (SQLite would fail with "unable to open database file").</summary>
    private static void CheckFileWritable(string path)
    {
        try
        {
            if (File.Exists(path))
                File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete).Dispose();
        }
        catch (Exception e) when (e is IOException and not FileNotFoundException or UnauthorizedAccessException)
        {
            throw new SaveUnavailableException(SaveProblem.NotWritable, path, $"The save {path} cannot be written: {e.Message}", e);
        }
    }

    private static SaveOpenResult OpenOnce(string path, IDebugLog log, TimeProvider time)
    {
        var stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string? damage = null;
        string? kept = null;
        var facts = SaveOpenFacts.None;
        try
        {
            if (new FileInfo(path + "-wal").LinkTarget is not null)
            {
                // A link as the log would make SQLite write the save's pages wherever it points (or
                // refuse the save): it is kept aside, unfollowed, like a log of another save.
                kept = KeptName(path, stamp);
                Move(path + "-wal", kept + "-wal");
                log.Log($"Save {path}: a link stands as the log beside it; kept the link as {kept}-wal, unfollowed, and opened the save without it", LogLevel.Warning);
                facts = new SaveOpenFacts(SetAsideLog: Path.GetFileName(kept) + "-wal");
            }
            if (File.Exists(path))
            {
                var hadLog = SaveFileFormat.HasLog(path);
                try
                {
                    return Opened(Attach(path, log), SaveOpenOutcome.Opened, facts);
                }
                catch (DamagedSaveException e) when (hadLog)
                {
                    // A log that does not fit the save (left by another save, or damaged) is never applied:
                    // it is kept aside and the save is tried without it.
                    kept = KeptName(path, stamp);
                    Move(path + "-wal", kept + "-wal");
                    try
                    {
                        var attached = Attach(path, log);
                        log.Log($"Save {path}: the log beside it does not fit it ({e.Message}); kept the log as {kept}-wal and opened the save without it", LogLevel.Warning);
                        return Opened(attached, SaveOpenOutcome.Opened, new SaveOpenFacts(SetAsideLog: Path.GetFileName(kept) + "-wal"));
                    }
                    catch (DamagedSaveException again)
                    {
                        damage = again.Message;
                    }
                }
                catch (DamagedSaveException e)
                {
                    damage = e.Message;
                }
            }
            return Replace(path, damage, kept ?? KeptName(path, stamp), stamp, log, time);
        }
        catch (FileNotFoundException)
        {
            // A file seen a moment ago is gone: another copy is opening the same save.
            throw new RaceLostException();
        }
    }

    /// <summary>
    /// The save in place is ours now: clear what crashed launches left, and renew the backup from a
    /// save that passed its check (a restored or new one leaves the old backup as it is).
    /// </summary>
    private static SaveOpenResult Opened(Attached attached, SaveOpenOutcome outcome, SaveOpenFacts facts)
    {
        var store = attached.Store;
        DeleteStrayStaging(store.SavePath);
        // A save that predates the save-wide record passed only the per-row check, so it does not
        // replace a backup that may hold what it lost.
        if (outcome == SaveOpenOutcome.Opened && attached.PassedWholeCheck)
            store.Backup();
        return new SaveOpenResult(store, outcome, facts);
    }

    /// <summary>Puts a new save in place of a damaged or missing one: the newest sound backup, else an empty save.</summary>
    private static SaveOpenResult Replace(string path, string? damage, string kept, string stamp, IDebugLog log, TimeProvider time)
    {
        // Whatever is left under the save's name (a damaged file, or the log of a vanished one) must
        // not be read into the save that replaces it.
        var keptAny = SetAside(path, kept);
        var backups = SaveBackups.BackupNames(path).Where(File.Exists).ToList();
        if (damage is null && backups.Count == 0)
        {
            if (keptAny)
                log.Log($"Save {path} is missing; kept the files left beside it as {kept}-*", LogLevel.Warning);
            Create(path);
            return Opened(Attach(path, log), SaveOpenOutcome.NewGame, SaveOpenFacts.None);
        }

        var what = damage is null ? $"Save {path} is missing" : $"Save {path} is damaged ({damage}); kept it as {kept}";
        var keptName = damage is null ? "" : Path.GetFileName(kept);
        var problems = new List<string>();
        if (backups.Count == 0)
            problems.Add("there is no backup");
        foreach (var backup in backups)
        {
            var backupTime = TimeZoneInfo.ConvertTimeFromUtc(File.GetLastWriteTimeUtc(backup), time.LocalTimeZone)
                .ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
            var problem = Restore(backup, path, stamp);
            if (problem is null)
            {
                try
                {
                    var attached = Attach(path, log);
                    problems.Add($"restored the backup {backup}");
                    log.Log($"{what}; {string.Join("; ", problems)}", LogLevel.Warning);
                    return Opened(attached, SaveOpenOutcome.Recovered, new SaveOpenFacts(damage is null, keptName, backupTime));
                }
                catch (DamagedSaveException e)
                {
                    DeleteWithSidecars(path);
                    problem = $"the backup {backup}, restored, fails its check ({e.Message})";
                }
            }
            problems.Add(problem);
        }

        log.Log($"{what}; {string.Join("; ", problems)}; started a new game", LogLevel.Error);
        Create(path);
        return Opened(Attach(path, log), SaveOpenOutcome.StartedFresh, new SaveOpenFacts(damage is null, keptName));
    }

    /// <summary>
    /// Opens our own save for use: checks the header, takes the exclusive lock, runs SQLite's check
    /// and loads every value, each checked against its checksum, and all of them against the save-wide
    /// record. A save written by an earlier version is brought up to date.
    /// </summary>
    private static Attached Attach(string path, IDebugLog log)
    {
        var header = SaveFileFormat.CheckHeader(path);
        if (header.Problem is not null)
            throw new DamagedSaveException(header.Problem);
        var connection = Connect(path, SqliteOpenMode.ReadWrite);
        try
        {
            // Until the check passes, closing must not fold the log into a file that may be set aside.
            SetCheckpointOnClose(connection, false);
            // Exclusive mode before the first access keeps the log index in our memory (no -shm file)
            // and holds the file lock from that access until close.
            Execute(connection, $"PRAGMA busy_timeout = {BusyTimeoutMs}; PRAGMA locking_mode = EXCLUSIVE");
            TakeLock(connection, path);
            var loaded = SaveFileCheck.Load(connection, header.SaveId);
            // Only now, with the file known to be ours and sound, may anything be written to it.
            Execute(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
            SetCheckpointOnClose(connection, true);
            var (saveId, seal) = header.SaveId == 0 || loaded.Seal is null
                ? Upgrade(connection, loaded, header.SaveId)
                : (header.SaveId, loaded.Seal.Value);
            if (loaded.Seal is null)
                log.Log($"Save {path} was written before saves had a save-wide record; accepted it once and wrote the record");
            return new Attached(new SqliteKeyValueStore(path, log, connection, loaded.Values, saveId, seal), loaded.Seal is not null);
        }
        catch (SqliteException e) when (e.SqliteErrorCode == raw.SQLITE_READONLY)
        {
            // The file and its folder passed the write check, so it is the file itself SQLite refuses.
            connection.Dispose();
            throw new DamagedSaveException($"SQLite opens the file but cannot write to it ({e.Message})");
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            connection.Dispose();
            throw new DamagedSaveException(e.Message);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Brings a save written by an earlier version up to date, in one transaction: a save made before
    /// saves had identities is stamped with one and every checksum rewritten under it, and a save made
    /// before the save-wide record is given the record over the rows it holds.
    /// </summary>
    private static (int SaveId, SaveSeal Seal) Upgrade(SqliteConnection connection, LoadedSave loaded, int saveId)
    {
        using var transaction = connection.BeginTransaction();
        if (saveId == 0)
        {
            saveId = SaveFileFormat.NewSaveId();
            using var update = Command(connection, transaction, "UPDATE kv SET sum = $sum WHERE key = $key");
            var key = update.Parameters.Add("$key", SqliteType.Text);
            var sum = update.Parameters.Add("$sum", SqliteType.Integer);
            foreach (var (name, value) in loaded.Values)
            {
                key.Value = name;
                sum.Value = SaveFileFormat.Checksum(saveId, name, value);
                update.ExecuteNonQuery();
            }
            using var stamp = Command(connection, transaction, $"PRAGMA user_version = {saveId}");
            stamp.ExecuteNonQuery();
        }
        if (loaded.Seal is null)
        {
            using var create = Command(connection, transaction,
                $"{SaveFileFormat.CreateSealTable}; INSERT INTO seal VALUES (0, 0, 0, 0); PRAGMA application_id = {SaveFileFormat.ApplicationId}");
            create.ExecuteNonQuery();
        }
        var digest = 0L;
        foreach (var (name, value) in loaded.Values)
            digest = unchecked(digest + SaveFileFormat.Checksum(saveId, name, value));
        var seal = new SaveSeal(loaded.Seal?.Generation ?? 0, loaded.Values.Count, digest);
        using var write = Command(connection, transaction, SaveFileFormat.UpdateSeal);
        write.Parameters.AddWithValue("$generation", seal.Generation);
        write.Parameters.AddWithValue("$rows", seal.Rows);
        write.Parameters.AddWithValue("$digest", seal.Digest);
        write.Parameters.AddWithValue("$sum", SaveFileFormat.SealSum(saveId, seal));
        write.ExecuteNonQuery();
        transaction.Commit();
        return (saveId, seal);
    }

    /// <summary>
    /// The first access, which takes the write lock without writing. It runs outside the library's
    /// retry loop (which waits whole seconds), so a save held by another copy is refused after the
    /// busy timeout.
    /// </summary>
    private static void TakeLock(SqliteConnection connection, string path)
    {
        var rc = raw.sqlite3_exec(connection.Handle, "BEGIN IMMEDIATE; COMMIT");
        if ((rc & 0xFF) is raw.SQLITE_BUSY or raw.SQLITE_LOCKED)
            throw new SaveInUseException(path);
        SqliteException.ThrowExceptionForRC(rc, connection.Handle);
    }

    /// <summary>
    /// Deletes the staging files of launches that were killed before they moved theirs into place: a new
    /// save's, the newest backup's, and the copy an import keeps of the save it replaces. Only files of
    /// exactly those names go; a link under such a name is not ours and stays.
    /// </summary>
    private static void DeleteStrayStaging(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        var pattern = Path.GetFileName(StagingName(path, SaveFileFormat.Token()))[..^8] + "*";
        foreach (var stray in Directory.EnumerateFiles(folder, pattern))
            TryDeleteWithSidecars(stray);
        var backup = SaveBackups.StagingOf(SaveBackups.BackupNames(path)[0]);
        if (new FileInfo(backup).LinkTarget is null)
            TryDeleteWithSidecars(backup);
        foreach (var stray in Directory.EnumerateFiles(folder, "*.tmp"))
        {
            var name = Path.GetFileName(stray);
            var at = name.LastIndexOf(BeforeImport, StringComparison.Ordinal);
            if (at < 0 || new FileInfo(stray).LinkTarget is not null)
                continue;
            var stamp = name[(at + BeforeImport.Length)..^TmpSuffix.Length];
            if (KeptStamp().IsMatch(stamp) && Path.GetFileName(SaveBackups.StagingOf(SqliteKeyValueStore.KeptBeforeImport(path, stamp))) == name)
                TryDeleteWithSidecars(stray);
        }
    }

    private const string BeforeImport = ".before-import-";
    private const string TmpSuffix = ".tmp";

    [GeneratedRegex(@"^[0-9]{8}T[0-9]{6}Z(\.[1-9][0-9]*)?$", RegexOptions.CultureInvariant)]
    private static partial Regex KeptStamp();

    /// <summary>Copies a backup that passes the check into place; null on success, else what was wrong.</summary>
    private static string? Restore(string backup, string path, string stamp)
    {
        try
        {
            var header = SaveFileFormat.CheckHeader(backup);
            if (header.Problem is not null)
                throw new DamagedSaveException(header.Problem);
            using var source = Connect(backup, SqliteOpenMode.ReadOnly);
            try
            {
                SaveFileCheck.Load(source, header.SaveId);
            }
            catch (SqliteException e) when (IsDamage(e))
            {
                throw new DamagedSaveException(e.Message);
            }
            Stage(path, staging => source.BackupDatabase(staging));
            return null;
        }
        catch (DamagedSaveException e)
        {
            var kept = KeptName(backup, stamp);
            SetAside(backup, kept);
            return $"the backup {backup} is damaged too ({e.Message}); kept it as {kept}";
        }
        catch (Exception e) when (e is SqliteException or UnauthorizedAccessException or IOException and not FileNotFoundException)
        {
            return $"the backup {backup} could not be used ({e.Message})";
        }
    }

    /// <summary>Creates an empty save with a new identity.</summary>
    private static void Create(string path)
    {
        var saveId = SaveFileFormat.NewSaveId();
        Stage(path, staging => Execute(staging,
            $"BEGIN; PRAGMA application_id = {SaveFileFormat.ApplicationId}; PRAGMA user_version = {saveId}; " +
            $"{SaveFileFormat.CreateTable}; {SaveFileFormat.CreateSealTable}; " +
            $"INSERT INTO seal VALUES (0, 0, 0, {SaveFileFormat.SealSum(saveId, SaveSeal.Empty)}); COMMIT"));
    }

    /// <summary>
    /// Builds a file aside under a name of this launch's own and renames it into place, so a crash
    /// never leaves half a save and two launches at once never build into the same file. When a save
    /// appeared in the meantime, another copy won the race.
    /// </summary>
    private static void Stage(string path, Action<SqliteConnection> build)
    {
        var staging = StagingName(path, SaveFileFormat.Token());
        try
        {
            using (var connection = Connect(staging, SqliteOpenMode.ReadWriteCreate))
            {
                // Unused until renamed into place, so it needs no journal beside it.
                Execute(connection, "PRAGMA journal_mode = OFF");
                build(connection);
            }
            Move(staging, path);
        }
        finally
        {
            TryDeleteWithSidecars(staging);
        }
    }

    private static string StagingName(string path, string token) => SaveFileFormat.Beside(path, ".new-" + token);

    /// <summary>A free name <c>&lt;path&gt;.corrupt-&lt;stamp&gt;</c> to keep a damaged file under, shortened when the name would be too long.</summary>
    private static string KeptName(string path, string stamp)
    {
        var target = SaveFileFormat.Beside(path, $".corrupt-{stamp}");
        for (var n = 2; File.Exists(target) || File.Exists(target + "-wal"); n++)
            target = SaveFileFormat.Beside(path, $".corrupt-{stamp}.{n}");
        return target;
    }

    /// <summary>
    /// Renames a file and its sidecars to <paramref name="target"/> (empty sidecars, which hold
    /// nothing, are deleted); false when nothing was there.
    /// </summary>
    private static bool SetAside(string path, string target)
    {
        var moved = false;
        if (File.Exists(path))
        {
            Move(path, target);
            moved = true;
        }
        foreach (var sidecar in SaveFileFormat.Sidecars)
        {
            var file = new FileInfo(path + sidecar);
            if (!file.Exists)
                continue;
            if (file.Length == 0)
            {
                file.Delete();
                continue;
            }
            Move(file.FullName, target + sidecar);
            moved = true;
        }
        return moved;
    }

    /// <summary>Renames a file, never over another; losing the file or finding the name taken means another copy is at work.</summary>
    private static void Move(string from, string to)
    {
        try
        {
            File.Move(from, to);
        }
        catch (IOException) when (File.Exists(to) || !File.Exists(from))
        {
            throw new RaceLostException();
        }
    }

    public static void TryDeleteWithSidecars(string path)
    {
        try
        {
            DeleteWithSidecars(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done about a leftover that cannot be deleted.
        }
    }

    public static void DeleteWithSidecars(string path)
    {
        File.Delete(path);
        foreach (var sidecar in SaveFileFormat.Sidecars)
            File.Delete(path + sidecar);
    }

    public static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = 1,
        }.ToString());
        connection.Open();
        return connection;
    }

    private static void SetCheckpointOnClose(SqliteConnection connection, bool on) =>
        SqliteException.ThrowExceptionForRC(
            raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, on ? 0 : 1, out _),
            connection.Handle);

    /// <summary>
    /// Whether SQLite's failure on a save says the file itself is damaged, so that it is set aside. One
    /// that says the file cannot be used just now (another copy's lock, a full disk, a failing read or
    /// write, too little memory) never moves a save: it is tried again at the next start.
    /// </summary>
    internal static bool IsDamage(SqliteException e) => (e.SqliteErrorCode & PrimaryCode) switch
    {
        raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_FORMAT => true,
        // SQL that fails on the file's own schema (a collation or table the save does not have): not a save of ours.
        raw.SQLITE_ERROR => true,
        // A value longer than SQLite will read, which no save of this game holds: the file never loads.
        raw.SQLITE_TOOBIG => true,
        // A read beyond the file's end, as the system reports it: the file is shorter than its pages say.
        raw.SQLITE_IOERR => e.SqliteExtendedErrorCode == IoErrorOutsideFile,
        _ => false,
    };

    // The low byte of a result code is its primary code; an extended code adds detail above it.
    private const int PrimaryCode = 0xFF;
    // SQLITE_IOERR_CORRUPTFS, which the binding does not name.
    private const int IoErrorOutsideFile = raw.SQLITE_IOERR | (33 << 8);

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static SqliteCommand Command(SqliteConnection connection, SqliteTransaction transaction, string sql)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return command;
    }

    /// <summary>An opened store, and whether its save passed the save-wide check (a save from before the record did not).</summary>
    private readonly record struct Attached(SqliteKeyValueStore Store, bool PassedWholeCheck);

    /// <summary>Another copy of the game changed the save's files while this one was opening it.</summary>
    private sealed class RaceLostException : Exception;
}
