using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using CodeCareer.Platform.Services;

namespace CodeCareer.Desktop.Transfer;

/// <summary>
/// Removes the folders <c>--import-save</c> builds a new save in (<c>.import-&lt;process&gt;-&lt;time&gt;</c>)
/// that a killed import left beside the save. Only a real folder of exactly that name whose process has
/// ended is removed, with the files in it; a link is never followed, and a folder holding anything an
/// import does not write (a folder of its own) is left as it is.
/// </summary>
internal static partial class StaleImports
{
    public static void Clean(string folder, IDebugLog log)
    {
        if (!Directory.Exists(folder))
            return;
        foreach (var path in Directory.EnumerateDirectories(folder, ".import-*"))
        {
            var match = ImportName().Match(Path.GetFileName(path));
            var staging = new DirectoryInfo(path);
            if (!match.Success || !int.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var pid)
                || staging.LinkTarget is not null || Running(pid))
                continue;
            try
            {
                Remove(staging, log);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Log($"The folder {path} a stopped import left cannot be removed: {e.Message}", LogLevel.Warning);
            }
        }
    }

    // The import writes only the new save and SQLite's files beside it; a link among them goes, not what it leads to.
    private static void Remove(DirectoryInfo staging, IDebugLog log)
    {
        var entries = staging.GetFileSystemInfos();
        if (entries.Any(e => e is DirectoryInfo && e.LinkTarget is null))
        {
            log.Log($"The folder {staging.FullName} is named as an import's but holds a folder; it is left as it is", LogLevel.Warning);
            return;
        }
        foreach (var entry in entries)
            File.Delete(entry.FullName);
        staging.Delete();
        log.Log($"Removed the folder {staging.FullName} a stopped import left");
    }

    // A process of that number still runs: it may be the import itself (or one that took its number), so its folder stays.
    private static bool Running(int pid)
    {
        if (pid == Environment.ProcessId)
            return true;
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"^\.import-([1-9][0-9]{0,9})-[0-9]{1,19}$", RegexOptions.CultureInvariant)]
    private static partial Regex ImportName();
}
