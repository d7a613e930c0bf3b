using CodeCareer.Platform.Services;
using Microsoft.Data.Sqlite;

namespace CodeCareer.Platform.Storage;

/// <summary>
/// The three backups beside a save, newest first: each a checked copy of a state the save had, written
/// aside, synced and renamed into place.
/// </summary>
internal static class SaveBackups
{
    // The generation of a save written before the save-wide record: older than any with the record.
    private const long BeforeTheRecord = -1;

    /// <summary>The backups of the save at <paramref name="path"/>, newest first.</summary>
    public static string[] BackupNames(string path) => [path + ".bak", path + ".bak.1", path + ".bak.2"];

    /// <summary>
    /// Makes the save's last written state the newest backup, unless the newest already holds it: a
    /// copy through SQLite's backup API is staged, synced and checked, the sound backups move down one
    /// place (the oldest of three is dropped), and the copy is renamed into place. A failure is logged
    /// and leaves the backups as they were.
    /// </summary>
    public static void Backup(SqliteConnection connection, string path, int saveId, long generation, IDebugLog log)
    {
        var backups = BackupNames(path);
        var newest = BackupGeneration(backups[0], saveId);
        if (newest == generation)
            return;
        var staging = StagingOf(backups[0]);
        try
        {
            StageCopy(connection, staging);
            if (BackupGeneration(staging, saveId) != generation)
                throw new IOException("the copy fails its check");
            // A damaged or missing newest backup is replaced, not kept among the three.
            if (newest is not null)
            {
                for (var i = backups.Length - 1; i > 0; i--)
                {
                    if (File.Exists(backups[i - 1]))
                        File.Move(backups[i - 1], backups[i], overwrite: true);
                }
            }
            File.Move(staging, backups[0], overwrite: true);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.Log($"Could not back up {path} to {backups[0]}: {e.Message}", LogLevel.Warning);
            SaveFileRecovery.TryDeleteWithSidecars(staging);
        }
    }

    /// <summary>
    /// Keeps the save's last written state as <paramref name="target"/>, which must not exist yet: a copy
    /// through SQLite's backup API, staged, synced, checked and renamed into place. Throws when it cannot
    /// (SqliteException, IOException, UnauthorizedAccessException), leaving nothing behind.
    /// </summary>
    public static void Copy(SqliteConnection connection, string target, int saveId, long generation)
    {
        var staging = StagingOf(target);
        try
        {
            StageCopy(connection, staging);
            if (BackupGeneration(staging, saveId) != generation)
                throw new IOException("the copy fails its check");
            File.Move(staging, target);
        }
        catch
        {
            SaveFileRecovery.TryDeleteWithSidecars(staging);
            throw;
        }
    }

    /// <summary>Where a copy to <paramref name="target"/> is built before it is renamed into place.</summary>
    public static string StagingOf(string target) => SaveFileFormat.Beside(target, ".tmp");

    private static void StageCopy(SqliteConnection connection, string staging)
    {
        SaveFileRecovery.DeleteWithSidecars(staging);
        using (var destination = SaveFileRecovery.Connect(staging, SqliteOpenMode.ReadWriteCreate))
        {
            // The staging file goes into place only when complete, so it needs no journal, and one
            // flush at the end makes it durable instead of one at every step.
            SaveFileRecovery.Execute(destination, "PRAGMA journal_mode = OFF; PRAGMA synchronous = OFF");
            connection.BackupDatabase(destination);
        }
        SaveFileFormat.ClearLogFlagAndFlush(staging);
    }

    /// <summary>
    /// The generation a backup of this save holds when it passes its check (<see cref="BeforeTheRecord"/>
    /// for a sound one from before the save-wide record); null when it is missing, another save's or damaged.
    /// </summary>
    private static long? BackupGeneration(string backup, int saveId)
    {
        if (!File.Exists(backup))
            return null;
        try
        {
            var header = SaveFileFormat.CheckHeader(backup);
            if (header.Problem is not null || header.SaveId != saveId)
                return null;
            using var source = SaveFileRecovery.Connect(backup, SqliteOpenMode.ReadOnly);
            return SaveFileCheck.Load(source, saveId).Seal?.Generation ?? BeforeTheRecord;
        }
        catch (Exception e) when (e is DamagedSaveException or SqliteException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
