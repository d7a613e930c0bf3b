namespace CodeCareer.Desktop;

/// <summary>
/// Writes a whole file the safe way: into a file of this process's own beside it, flushed to disk,
/// then renamed over the old one, so a full disk or a crash leaves the old file whole, never an empty one.
/// </summary>
internal static class AsideWrite
{
    /// <summary>Writes <paramref name="data"/> as the file at <paramref name="path"/>; throws IOException when it cannot, the old file then untouched.</summary>
    public static void Write(string path, ReadOnlySpan<byte> data)
    {
        var aside = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        try
        {
            using (var stream = new FileStream(aside, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }
            File.Move(aside, path, overwrite: true);
        }
        finally
        {
            File.Delete(aside);
        }
    }
}
