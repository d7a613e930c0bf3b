using CodeCareer.Platform.Storage;

namespace CodeCareer.Platform.Services;

/// <summary>An export file found in the save folder: its name and the date it was written on.</summary>
public readonly record struct SaveExportFound(string FileName, DateOnly Written);

/// <summary>
/// Carries the save to and from export files in the save folder, for the game's own buttons. The window
/// gives one on the save's folder; a host without one gets <see cref="None"/>, which has no folder.
/// </summary>
public interface ISaveExchange
{
    /// <summary>A save exchange without a folder: nothing can be written, nothing is found.</summary>
    static readonly ISaveExchange None = new NoSaveExchange();

    /// <summary>Writes <paramref name="values"/> to a new file named with the date; its file name, or null when it cannot be written.</summary>
    string? Export(IReadOnlyDictionary<string, StoredValue> values);

    /// <summary>The newest export file in the folder, or null when there is none.</summary>
    SaveExportFound? Newest();

    /// <summary>The values of the export file <paramref name="fileName"/>, checked whole, or why it cannot be imported.</summary>
    (IReadOnlyDictionary<string, StoredValue>? Values, string? Problem) Read(string fileName);

    private sealed class NoSaveExchange : ISaveExchange
    {
        public string? Export(IReadOnlyDictionary<string, StoredValue> values) => null;

        public SaveExportFound? Newest() => null;

        public (IReadOnlyDictionary<string, StoredValue>? Values, string? Problem) Read(string fileName) => (null, "there is no save folder");
    }
}
