/*
 * Exports the save to a dated file in one folder, finds the newest such file there and reads one
 * back by name. Export picks a free name and writes the bytes that SaveExportFile makes. Newest
 * goes by the day and counter in the file names, so it opens no file, and the name it finds can be
 * passed to Read. Failures to write and refused imports are logged as warnings and reported
 * through the return value.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;

namespace CodeCareer.Desktop.Transfer;

/// <summary>
/// The export files in the save's folder, named with the day they were written on
/// (<c>codecareer-2026-12-25.json</c>, then <c>codecareer-2026-12-25-2.json</c> and on the same day),
/// in the format <c>--export-save</c> writes and <c>--import-save</c> reads.
/// </summary>
internal sealed partial class FolderSaveExchange(string folder, TimeProvider time, IDebugLog log) : ISaveExchange
{
    private const string Prefix = "codecareer-";

    /// <inheritdoc />
    public string? Export(IReadOnlyDictionary<string, StoredValue> values)
    {
        var day = time.GetLocalNow().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var name = $"{Prefix}{day}.json";
        // Takes the first free name, so an earlier export is not overwritten: with the plain name
        // and "-2" present for the day, the result ends in "-3".
        for (var n = 2; File.Exists(Path.Combine(folder, name)); n++)
            name = $"{Prefix}{day}-{n}.json";
        try
        {
            Directory.CreateDirectory(folder);
            AsideWrite.Write(Path.Combine(folder, name), SaveExportFile.Write(values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"The save cannot be exported to {Path.Combine(folder, name)}: {e.Message}", LogLevel.Warning);
            return null;
        }
        log.Log($"Exported the save to {Path.Combine(folder, name)}");
        return name;
    }

    /// <inheritdoc />
    public SaveExportFound? Newest()
    {
        if (!Directory.Exists(folder))
            return null;
        SaveExportFound? newest = null;
        var newestCounter = 0;
        foreach (var path in Directory.EnumerateFiles(folder, Prefix + "*.json"))
        {
            var name = Path.GetFileName(path);
            var match = ExportName().Match(name);
            // The pattern checks only the shape of the date; parsing it also drops impossible days
            // such as 2026-02-30.
            if (!match.Success || !DateOnly.TryParseExact(match.Groups[1].Value, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
                continue;
            // A name without a counter is the day's first export and counts as 1, which is why
            // Export numbers from 2. The pattern's limit of six digits keeps the number within an
            // int.
            var counter = match.Groups[2].Success ? int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture) : 1;
            // Day first, then counter as a number: "-10" beats "-2" of the same day, which
            // comparing the names as text would reverse.
            if (newest is not { } found || (day, counter).CompareTo((found.Written, newestCounter)) > 0)
            {
                newest = new SaveExportFound(name, day);
                newestCounter = counter;
            }
        }
        return newest;
    }

    /// <inheritdoc />
    public (IReadOnlyDictionary<string, StoredValue>? Values, string? Problem) Read(string fileName)
    {
        var path = Path.Combine(folder, fileName);
        var (values, problem) = SaveTransfer.Read(path);
        if (problem is not null)
            log.Log($"The file {path} cannot be imported: {problem}", LogLevel.Warning);
        return (values, problem);
    }

    [GeneratedRegex(@"^codecareer-(\d{4}-\d{2}-\d{2})(?:-([1-9]\d{0,5}))?\.json$", RegexOptions.CultureInvariant)]
    private static partial Regex ExportName();
}
