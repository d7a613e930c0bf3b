using System.Data.Common;
using System.Globalization;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace CodeCareer.Desktop.Transfer;

/// <summary>
/// Carries a save to and from an export file, without a window. Each says what it did in one line on
/// stdout, or why it could not in one line on stderr, and returns the exit code (0 or 1).
/// </summary>
internal static class SaveTransfer
{
    private const int Busy = 5;
    private const int Locked = 6;

    // The files SQLite keeps beside a save.
    private static readonly string[] Sidecars = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Writes every value of the save at <paramref name="save"/> to <paramref name="file"/>, aside and
    /// renamed into place. The save is opened as the game opens it and closed without a flush.
    /// </summary>
    public static int Export(string save, string file, IDebugLog log, TextWriter output, TextWriter errors)
    {
        if (FileKinds.Of(save) == FileKind.Missing)
            return Refuse(errors, $"There is no save at {save} to export.");
        if (PathChecks.OutputFile(file) is { } problem)
            return Refuse(errors, $"The save cannot be exported to {file}: {problem}.");
        byte[] data;
        try
        {
            using var opened = SaveStore.Open(save, log);
            data = SaveExportFile.Write(opened.Values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DbException)
        {
            return Refuse(errors, $"The save {save} cannot be read: {e.Message}");
        }
        var target = FileKinds.Followed(Path.GetFullPath(file)).Path;
        try
        {
            AsideWrite.Write(target, data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse(errors, $"The save cannot be exported to {file}: {e.Message}");
        }
        output.WriteLine($"Exported the save {save} to {file}.");
        return 0;
    }

    /// <summary>
    /// Checks <paramref name="file"/> whole and only then makes it the save at <paramref name="save"/>:
    /// the new save is built in a folder of its own beside it, the replaced save (with its log) is kept
    /// as <c>&lt;save&gt;.before-import-&lt;UTC time&gt;</c>, and the new one is renamed into place. A save
    /// that cannot be opened is replaced all the same; one that another running copy holds is not.
    /// </summary>
    public static int Import(string save, string file, IDebugLog log, TimeProvider time, TextWriter output, TextWriter errors)
    {
        var (values, why) = Read(file);
        if (values is null)
            return Refuse(errors, $"The file {file} cannot be imported: {why}.");
        var folder = Path.GetDirectoryName(save)!;
        var staging = Path.Combine(folder, $".import-{Environment.ProcessId}-{time.GetUtcNow().ToUnixTimeMilliseconds()}");
        try
        {
            if (FileKinds.Of(save) == FileKind.Regular && InUse(save, log) is { } inUse)
                return Refuse(errors, $"The file {file} cannot be imported: {inUse}");
            Directory.CreateDirectory(staging);
            var built = Path.Combine(staging, Path.GetFileName(save));
            using (var opened = SaveStore.Open(built, log))
            {
                foreach (var (key, value) in values)
                    opened.Store.Set(key, value);
                opened.Store.Save();
                if (opened.LastSaveFailed)
                    return Refuse(errors, $"The file {file} cannot be imported: the new save cannot be written in {folder}.");
            }
            var kept = Replace(save, built, time);
            output.WriteLine(kept is null
                ? $"Imported {file} as the save {save}."
                : $"Imported {file} as the save {save}; the save it replaced is kept as {kept}.");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DbException)
        {
            return Refuse(errors, $"The file {file} cannot be imported: {e.Message}");
        }
        finally
        {
            try
            {
                if (Directory.Exists(staging))
                    Directory.Delete(staging, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Log($"The import's folder {staging} cannot be removed: {e.Message}", LogLevel.Warning);
            }
        }
    }

    /// <summary>The values of an export file, or why it cannot be imported.</summary>
    public static (Dictionary<string, StoredValue>? Values, string? Problem) Read(string file)
    {
        if (PathChecks.InputFile(file) is { } problem)
            return (null, problem);
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > SaveExportFile.MaxBytes)
                return (null, $"it is larger than {SaveExportFile.MaxBytes >> 20} MB, far more than any save");
            var data = new byte[stream.Length];
            stream.ReadExactly(data);
            return SaveExportFile.Read(data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
    }

    // Another running copy holds its save under an exclusive lock, so even a read of it is refused as busy.
    // Read-only and without the store, so that a damaged save is neither repaired nor set aside first;
    // the empty log and index files such a read makes beside a save are removed after it.
    private static string? InUse(string save, IDebugLog log)
    {
        var made = Sidecars.Where(sidecar => !File.Exists(save + sidecar)).ToList();
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = save,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
                DefaultTimeout = 1,
            }.ToString());
            connection.Open();
            using var read = connection.CreateCommand();
            read.CommandText = "SELECT count(*) FROM sqlite_schema";
            read.ExecuteScalar();
            return null;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is Busy or Locked)
        {
            return $"the save {save} is in use by a running copy of the game.";
        }
        catch (SqliteException e)
        {
            log.Log($"The save {save} cannot be read ({e.Message}); it is replaced all the same", LogLevel.Warning);
            return null;
        }
        finally
        {
            foreach (var sidecar in made)
                File.Delete(save + sidecar);
        }
    }

    // Keeps the save in place (and its log files) under a name of its own, then renames the new one in.
    private static string? Replace(string save, string built, TimeProvider time)
    {
        string? kept = null;
        if (FileKinds.Of(save) == FileKind.Regular)
        {
            var stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
            kept = $"{save}.before-import-{stamp}";
            for (var n = 2; File.Exists(kept); n++)
                kept = $"{save}.before-import-{stamp}.{n}";
            File.Move(save, kept);
            foreach (var sidecar in Sidecars)
            {
                if (File.Exists(save + sidecar))
                    File.Move(save + sidecar, kept + sidecar);
            }
        }
        try
        {
            File.Move(built, save);
        }
        catch (IOException) when (kept is not null)
        {
            File.Move(kept, save);
            throw;
        }
        return kept;
    }


    private static int Refuse(TextWriter errors, string line)
    {
        errors.WriteLine(line);
        return 1;
    }
}
