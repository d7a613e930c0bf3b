using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace CodeCareer.Platform.Storage;

/// <summary>
/// The on-disk layout of a save: a SQLite database stamped with our application id, holding one table
/// of typed values, each row with a checksum. SQLite's own check finds broken pages; the checksum finds
/// a damaged value inside an intact page.
/// </summary>
internal static class SaveFileFormat
{
    /// <summary>Our stamp in the database header ("CCar").</summary>
    public const int ApplicationId = 0x43436172;

    public const string CreateTable =
        "CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value NOT NULL, sum INTEGER NOT NULL) WITHOUT ROWID";

    /// <summary>The files SQLite keeps beside a database.</summary>
    public static readonly string[] Sidecars = ["-wal", "-shm", "-journal"];

    private const int HeaderLength = 100;

    private static ReadOnlySpan<byte> Magic => "SQLite format 3\0"u8;

    /// <summary>
    /// What is wrong with the file's header, or null when it looks like one of our saves. Reads the bytes
    /// directly, so a foreign or broken file is never touched by SQLite (which could write to it).
    /// </summary>
    public static string? CheckHeader(string path)
    {
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var length = RandomAccess.GetLength(handle);
        if (length == 0)
            return "the file is empty";
        Span<byte> header = stackalloc byte[HeaderLength];
        if (length < HeaderLength || RandomAccess.Read(handle, header, 0) < HeaderLength)
            return $"the file is too short for a database ({length} bytes)";
        if (!header[..Magic.Length].SequenceEqual(Magic))
            return "the file is not a database";
        int pageSize = BinaryPrimitives.ReadUInt16BigEndian(header[16..]);
        if (pageSize == 1)
            pageSize = 65536;
        if (pageSize < 512 || (pageSize & (pageSize - 1)) != 0)
            return $"the header gives an invalid page size ({pageSize})";
        var applicationId = BinaryPrimitives.ReadInt32BigEndian(header[68..]);
        if (applicationId != ApplicationId)
            return applicationId == 0
                ? "the database carries no application id, so it is not a save of this game"
                : $"the database belongs to another application (id 0x{applicationId:X8})";
        // A write-ahead log may legitimately hold the pages a crash cut short; SQLite replays it.
        if (length % pageSize != 0 && !HasLog(path))
            return $"the file ends mid-page ({length} bytes, page size {pageSize})";
        return null;
    }

    /// <summary>
    /// Marks a closed copy of a save as using a rollback journal instead of a write-ahead log (header
    /// bytes 18 and 19, as SQLite sets them on leaving WAL mode), so it opens read-only with no files
    /// made beside it; then flushes the file to disk.
    /// </summary>
    public static void ClearLogFlagAndFlush(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        file.Position = 18;
        file.Write([1, 1]);
        file.Flush(flushToDisk: true);
    }

    private static bool HasLog(string path)
    {
        var log = new FileInfo(path + "-wal");
        return log.Exists && log.Length > 0;
    }

    /// <summary>
    /// The checksum of one row: FNV-1a over the key, type and value as stored (strings as UTF-8), so any
    /// single changed byte changes it.
    /// </summary>
    public static long Checksum(string key, StoredValue value)
    {
        var hash = Add(14695981039346656037UL, key);
        hash = Add(hash, [(byte)value.Type]);
        Span<byte> number = stackalloc byte[4];
        switch (value.Type)
        {
            case StoredType.Int:
                BinaryPrimitives.WriteInt32LittleEndian(number, value.Int);
                hash = Add(hash, number);
                break;
            case StoredType.Float:
                BinaryPrimitives.WriteInt32LittleEndian(number, BitConverter.SingleToInt32Bits(value.Float));
                hash = Add(hash, number);
                break;
            default:
                hash = Add(hash, value.String!);
                break;
        }
        return unchecked((long)hash);
    }

    private static ulong Add(ulong hash, string text)
    {
        var max = Encoding.UTF8.GetMaxByteCount(text.Length);
        byte[]? rented = null;
        var buffer = max <= 512 ? stackalloc byte[512] : (rented = ArrayPool<byte>.Shared.Rent(max));
        hash = Add(hash, buffer[..Encoding.UTF8.GetBytes(text, buffer)]);
        if (rented is not null)
            ArrayPool<byte>.Shared.Return(rented);
        return hash;
    }

    private static ulong Add(ulong hash, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
            hash = (hash ^ b) * 1099511628211UL;
        // Ends each field (0xFF never occurs in UTF-8), so where the key stops counts too.
        return (hash ^ 0xFF) * 1099511628211UL;
    }
}
