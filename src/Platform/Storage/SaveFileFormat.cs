using System.Buffers;
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace CodeCareer.Platform.Storage;

/// <summary>
/// The on-disk layout of a save: a SQLite database stamped with our application id, holding one table
/// of typed values, each row with a checksum, and one save-wide record. SQLite's own check finds broken
/// pages; the checksum finds a damaged value inside an intact page; the save-wide record finds a row
/// deleted, or copied back from an older state of the same save.
/// </summary>
internal static class SaveFileFormat
{
    /// <summary>Our stamp in the database header ("CCas"), on saves that carry the save-wide record.</summary>
    public const int ApplicationId = 0x43436173;

    /// <summary>The stamp of saves written before the save-wide record ("CCar"): read once, then given the record.</summary>
    public const int UnsealedApplicationId = 0x43436172;

    public const string CreateTable =
        "CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value NOT NULL, sum INTEGER NOT NULL) WITHOUT ROWID";

    /// <summary>The save-wide record, one row written in the same transaction as every save's rows.</summary>
    public const string CreateSealTable =
        "CREATE TABLE seal (generation INTEGER NOT NULL, rows INTEGER NOT NULL, digest INTEGER NOT NULL, sum INTEGER NOT NULL)";

    public const string UpdateSeal = "UPDATE seal SET generation = $generation, rows = $rows, digest = $digest, sum = $sum";

    /// <summary>The files SQLite keeps beside a database.</summary>
    public static readonly string[] Sidecars = ["-wal", "-shm", "-journal"];

    private const int HeaderLength = 100;
    private const int MaxNameBytes = 255;
    private const int SidecarRoom = 8;

    // The header's user-version field, where a save keeps its identity.
    private const int UserVersionOffset = 60;

    private static ReadOnlySpan<byte> Magic => "SQLite format 3\0"u8;

    /// <summary>
    /// Checks the file's header and returns the save's identity, or what is wrong with it. Reads the
    /// bytes directly, so a foreign or broken file is never touched by SQLite (which could write to it,
    /// or open it read-only and then fail on the first save).
    /// </summary>
    public static HeaderCheck CheckHeader(string path)
    {
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var length = RandomAccess.GetLength(handle);
        if (length == 0)
            return HeaderCheck.Fails("the file is empty");
        Span<byte> header = stackalloc byte[HeaderLength];
        if (length < HeaderLength || RandomAccess.Read(handle, header, 0) < HeaderLength)
            return HeaderCheck.Fails($"the file is too short for a database ({length} bytes)");
        if (!header[..Magic.Length].SequenceEqual(Magic))
            return HeaderCheck.Fails("the file is not a database");
        int pageSize = BinaryPrimitives.ReadUInt16BigEndian(header[16..]);
        if (pageSize == 1)
            pageSize = 65536;
        if (pageSize < 512 || (pageSize & (pageSize - 1)) != 0)
            return HeaderCheck.Fails($"the header gives an invalid page size ({pageSize})");
        // SQLite opens a file of a later write or read version read-only, or not at all.
        if (header[18] is not (1 or 2) || header[19] is not (1 or 2))
            return HeaderCheck.Fails($"the header gives unknown file format versions ({header[18]}, {header[19]})");
        // Our saves keep no reserved bytes per page, and SQLite requires these exact payload fractions.
        if (header[20] != 0)
            return HeaderCheck.Fails($"the header reserves {header[20]} bytes per page");
        if (header[21] != 64 || header[22] != 32 || header[23] != 32)
            return HeaderCheck.Fails($"the header gives wrong payload fractions ({header[21]}, {header[22]}, {header[23]})");
        var applicationId = BinaryPrimitives.ReadInt32BigEndian(header[68..]);
        if (applicationId is not (ApplicationId or UnsealedApplicationId))
            return HeaderCheck.Fails(applicationId == 0
                ? "the database carries no application id, so it is not a save of this game"
                : $"the database belongs to another application (id 0x{applicationId:X8})");
        // A write-ahead log may legitimately hold the pages a crash cut short; SQLite replays it.
        if (length % pageSize != 0 && !HasLog(path))
            return HeaderCheck.Fails($"the file ends mid-page ({length} bytes, page size {pageSize})");
        return new HeaderCheck(null, BinaryPrimitives.ReadInt32BigEndian(header[UserVersionOffset..]));
    }

    /// <summary>
    /// A file beside <paramref name="path"/> named after it plus <paramref name="suffix"/>. The name is
    /// shortened (at a character) so that with the suffix and SQLite's longest sidecar ("-journal") it
    /// stays within the 255 bytes a file name may have.
    /// </summary>
    public static string Beside(string path, string suffix)
    {
        var name = Path.GetFileName(path);
        var room = MaxNameBytes - SidecarRoom - Encoding.UTF8.GetByteCount(suffix);
        if (Encoding.UTF8.GetByteCount(name) > room)
        {
            var kept = new StringBuilder();
            var used = 0;
            foreach (var rune in name.EnumerateRunes())
            {
                if (used + rune.Utf8SequenceLength > room)
                    break;
                kept.Append(rune.ToString());
                used += rune.Utf8SequenceLength;
            }
            name = kept.ToString();
        }
        return Path.Combine(Path.GetDirectoryName(path)!, name + suffix);
    }

    /// <summary>Eight random hex digits that make a file name this launch's own.</summary>
    public static string Token() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(4));

    /// <summary>A fresh identity for a new save: random, never 0 (which marks a save made before identities).</summary>
    public static int NewSaveId()
    {
        int id;
        do
            id = RandomNumberGenerator.GetInt32(int.MinValue, int.MaxValue);
        while (id == 0);
        return id;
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

    /// <summary>A write-ahead log with content lies beside the file.</summary>
    public static bool HasLog(string path)
    {
        var log = new FileInfo(path + "-wal");
        return log.Exists && log.Length > 0;
    }

    /// <summary>
    /// The checksum of one row: FNV-1a over the save's identity, the key, type and value as stored
    /// (strings as UTF-8), so any single changed byte changes it, and a row of another save fails it.
    /// Identity 0 (a save made before identities) adds nothing, so such saves keep their checksums.
    /// </summary>
    public static long Checksum(int saveId, string key, StoredValue value)
    {
        var hash = 14695981039346656037UL;
        Span<byte> number = stackalloc byte[4];
        if (saveId != 0)
        {
            BinaryPrimitives.WriteInt32LittleEndian(number, saveId);
            hash = Add(hash, number);
        }
        hash = Add(hash, key);
        hash = Add(hash, [(byte)value.Type]);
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

    /// <summary>
    /// The checksum of the save-wide record, over the save's identity and the record's three numbers,
    /// so a damaged record fails it and a record of another save does too.
    /// </summary>
    public static long SealSum(int saveId, SaveSeal seal)
    {
        Span<byte> numbers = stackalloc byte[24];
        BinaryPrimitives.WriteInt32LittleEndian(numbers, saveId);
        BinaryPrimitives.WriteInt64LittleEndian(numbers[4..], seal.Generation);
        BinaryPrimitives.WriteInt32LittleEndian(numbers[12..], seal.Rows);
        BinaryPrimitives.WriteInt64LittleEndian(numbers[16..], seal.Digest);
        return unchecked((long)Add(14695981039346656037UL, numbers));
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

/// <summary>The header check of a save: what is wrong with it (null when sound), and its identity.</summary>
internal readonly record struct HeaderCheck(string? Problem, int SaveId)
{
    public static HeaderCheck Fails(string problem) => new(problem, 0);
}

/// <summary>
/// The save-wide record: how many saves wrote the file, how many rows it holds, and the sum of their
/// checksums (so any row deleted, added or changed back changes it).
/// </summary>
internal readonly record struct SaveSeal(long Generation, int Rows, long Digest)
{
    /// <summary>The record of a save with no rows yet.</summary>
    public static readonly SaveSeal Empty = new(0, 0, 0);
}
