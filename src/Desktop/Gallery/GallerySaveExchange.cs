using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;

namespace CodeCareer.Desktop.Gallery;

/// <summary>
/// The gallery's save folder: one export file of a fixed day that reads as damaged, and exports that
/// write nothing, so that the pictures are the same at every run and no file is made.
/// </summary>
internal sealed class GallerySaveExchange : ISaveExchange
{
    private static readonly SaveExportFound File = new("codecareer-2026-12-25.json", new DateOnly(2026, 12, 25));

    public string? Export(IReadOnlyDictionary<string, StoredValue> values) => File.FileName;

    public SaveExportFound? Newest() => File;

    public (IReadOnlyDictionary<string, StoredValue>? Values, string? Problem) Read(string fileName) => (null, "the gallery has no files");
}
