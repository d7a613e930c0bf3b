/*
 * Damages saves and backups in many ways and checks that opening keeps the bad file aside,
 * restores the newest sound backup or else starts a new game. States are told apart by a
 * generation number: WriteGeneration puts it into every value, AssertGeneration checks it through
 * a store, and GenerationIn reads it straight from a backup. The usual setup leaves generation 1
 * in the backup and 2 in the save, so the number read back names its source. Damage is done only
 * after the store is closed and its log folded, or the log could cover it.
 */
using CodeCareer.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace CodeCareer.Tests.Storage;

public sealed class SaveRecoveryTests : IDisposable
{
    /// <summary>
    /// Together with the padding in Value this fills several 4096-byte pages, which the damages
    /// that cut off the last page or hit the second one need.
    /// </summary>
    private const int Keys = 200;

    /// <summary>
    /// Maps a damage's name to the action that does it; tests look entries up by name, so a renamed
    /// key must be changed there too. Offsets below 100 lie in SQLite's file header, and 4096 is
    /// the first byte of the second page. Flips use XOR: index 8 of value-123-gen is the 3, which
    /// mask 0x01 turns into 2. The row edits that compute a fresh checksum leave each row valid by
    /// itself, so only the save-wide record can expose them. Those searching for IntValue(2) or
    /// FloatValue(2) need a file holding generation 2.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> Damages = new()
    {
        ["zero bytes"] = path => File.WriteAllBytes(path, []),
        ["a text file"] = path => File.WriteAllText(path, "money=100\nlevel=3\n"),
        ["random bytes"] = path => File.WriteAllBytes(path, RandomBytes(8192)),
        ["cut to its first page"] = path => Cut(path, _ => 4096),
        ["last page cut off"] = path => Cut(path, length => length - 4096),
        ["cut mid-page"] = path => Cut(path, length => length - 1000),
        ["magic byte flipped"] = path => Flip(path, 0, 0x20),
        ["page size byte flipped"] = path => Flip(path, 17, 0x01),
        ["payload fraction byte flipped"] = path => Flip(path, 21, 0x01),
        ["read version above 2"] = path => Put(path, 18, 3),
        ["write version above 2"] = path => Put(path, 19, 3),
        ["reserved bytes per page"] = path => Put(path, 20, 16),
        ["page count byte flipped"] = path => Flip(path, 28, 0x40),
        ["text encoding byte flipped"] = path => Flip(path, 59, 0x02),
        ["application id byte flipped"] = path => Flip(path, 71, 0x01),
        ["page type byte flipped"] = path => Flip(path, 4096, 0xFF),
        ["value byte flipped"] = path => FlipEvery(path, "value-123-gen", 8),
        ["key byte flipped"] = path => FlipEvery(path, "key-077", 5),
        ["an int changed in place"] = path => FlipEvery(path, Stored(IntValue(2)), 3, 0x04),
        ["a float changed in its fraction only"] = path => FlipEvery(path, Stored(FloatValue(2)), 3, 0x01),
        ["a type byte changed"] = path => FlipEvery(path, [.. "float-key"u8, (byte)StoredType.Float, .. Stored(FloatValue(2))], 9, 0x03),
        ["a trigger planted"] = path => Sql(path, "CREATE TRIGGER wipe AFTER UPDATE ON kv BEGIN DELETE FROM kv WHERE key = new.key; END"),
        ["a view added"] = path => Sql(path, "CREATE VIEW everything AS SELECT * FROM kv"),
        ["an index added"] = path => Sql(path, "CREATE INDEX by_value ON kv (value)"),
        ["another table added"] = path => Sql(path, "CREATE TABLE extra (x)"),
        ["the value table without its primary key"] = path => Rebuild(path, "key TEXT NOT NULL, type INTEGER NOT NULL, value NOT NULL, sum INTEGER NOT NULL", ""),
        ["the value table without NOT NULL, holding a NULL key"] = path => Rebuild(path, "key TEXT, type INTEGER, value, sum INTEGER", "INSERT INTO kv VALUES (NULL, 1, 5, 0)"),
        ["a row deleted"] = path => Sql(path, "DELETE FROM kv WHERE key = 'key-123'"),
        ["a row added"] = path => Sql(path, $"INSERT INTO kv VALUES ('added', 1, 5, {SaveFileFormat.Checksum(SaveId(path), "added", StoredValue.Of(5))})"),
        ["a row copied back from an older state"] = path =>
            Sql(path, $"UPDATE kv SET value = '{Value(123, 1)}', sum = {SaveFileFormat.Checksum(SaveId(path), "key-123", StoredValue.Of(Value(123, 1)))} WHERE key = 'key-123'"),
        ["the save-wide record deleted"] = path => Sql(path, "DELETE FROM seal"),
        ["the save-wide record's generation changed"] = path => Sql(path, "UPDATE seal SET generation = generation + 1"),
        ["the earlier version's stamp on a save with the record"] = path => PutInt(path, 68, SaveFileFormat.UnsealedApplicationId),
        ["a database without application id"] = path => Foreign(path, 0),
        ["another application's database"] = path => Foreign(path, 0x12345678),
        ["our id on an empty database"] = path => Foreign(path, SaveFileFormat.ApplicationId),
    };

    private readonly SaveFolder _save = new();

    public void Dispose() => _save.Dispose();

    /// <summary>
    /// The cases carry the damage's name and not its action, so a failing case can be read in the
    /// test list. A new entry in Damages gets both cases by itself.
    /// </summary>
    public static TheoryData<string, bool> DamagesWithAndWithoutBackup()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in Damages.Keys)
        {
            data.Add(name, true);
            data.Add(name, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagesWithAndWithoutBackup))]
    public void A_damaged_save_is_kept_aside_and_replaced_by_the_backup_or_a_new_game(string damage, bool withBackup)
    {
        WriteBackupOfFirstAndSaveOfSecondGeneration();
        if (!withBackup)
            File.Delete(_save.BackupPath);
        Damages[damage](_save.SavePath);
        var damaged = File.ReadAllBytes(_save.SavePath);
        var backup = withBackup ? File.ReadAllBytes(_save.BackupPath) : [];

        var result = _save.Open();

        Assert.Equal(damaged, File.ReadAllBytes(_save.CorruptPath));
        Assert.False(File.Exists(_save.CorruptPath + "-wal"));
        var line = Assert.Single(_save.Log.Lines);
        Assert.Contains(_save.SavePath, line);
        Assert.Contains(_save.CorruptPath, line);
        if (withBackup)
        {
            Assert.Equal(SaveOpenOutcome.Recovered, result.Outcome);
            // The notice gives the backup's own modification time, to the minute in UTC, so the
            // player can see how old the restored state is.
            Assert.Equal(new PlatformNotice(NoticeKind.SaveRestored, "save.db.corrupt-20261223T061500Z", BackupTime()), result.Notice);
            Assert.Contains(_save.BackupPath, line);
            AssertGeneration(1, result.Store);
            Assert.Equal(backup, File.ReadAllBytes(_save.BackupPath));
        }
        else
        {
            Assert.Equal(SaveOpenOutcome.StartedFresh, result.Outcome);
            Assert.Equal(new PlatformNotice(NoticeKind.SaveReplaced, "save.db.corrupt-20261223T061500Z"), result.Notice);
            Assert.False(result.Store.HasKey("key-000"));
        }
        result.Store.SetInt("after", 1);
        result.Store.Save();
        var reopened = _save.Reopen(result.Store);
        Assert.Equal(1, reopened.GetInt("after"));
    }

    /// <summary>
    /// Both files get the same damage although they hold different generations, so only damages
    /// that do not depend on one are listed. One that looks for IntValue(2) would find nothing in
    /// the backup and fail in FlipEvery.
    /// </summary>
    [Theory]
    [InlineData("value byte flipped")]
    [InlineData("read version above 2")]
    [InlineData("a trigger planted")]
    public void A_damaged_backup_is_kept_aside_too_and_a_new_game_started(string damage)
    {
        WriteBackupOfFirstAndSaveOfSecondGeneration();
        Damages[damage](_save.SavePath);
        Damages[damage](_save.BackupPath);
        var backup = File.ReadAllBytes(_save.BackupPath);

        var result = _save.Open();

        Assert.Equal(SaveOpenOutcome.StartedFresh, result.Outcome);
        Assert.False(result.Store.HasKey("key-000"));
        var keptBackup = _save.BackupPath + ".corrupt-20261223T061500Z";
        Assert.Equal(backup, File.ReadAllBytes(keptBackup));
        Assert.Contains(keptBackup, Assert.Single(_save.Log.Lines));
        result.Store.SetInt("after", 1);
        result.Store.Save();
        Assert.False(result.Store.LastSaveFailed);
        Assert.Equal(1, _save.Reopen(result.Store).GetInt("after"));
    }

    /// <summary>
    /// Four generations go through three places, so generation 1 drops out and the backups hold 4,
    /// 3 and 2. With n newest ones damaged, 4 - n is restored; with all three damaged nothing is
    /// left, which the 0 stands for.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    public void Three_backups_keep_the_last_three_generations_and_the_newest_sound_one_is_restored(int damagedBackups, int restored)
    {
        var store = _save.Open().Store;
        for (var generation = 1; generation <= 4; generation++)
        {
            WriteGeneration(store, generation);
            store.Save();
            store.Backup();
        }
        var backups = new[] { _save.BackupPath, _save.BackupPath + ".1", _save.BackupPath + ".2" };
        // ToList reads the bytes now. A lazy query would read them during the comparison and match
        // the files with themselves.
        var bytes = backups.Select(File.ReadAllBytes).ToList();
        // Nothing new to keep: neither a backup without a save nor a start moves them.
        store.Backup();
        store = _save.Reopen(store);
        store.Dispose();
        Assert.Equal(bytes, backups.Select(File.ReadAllBytes));
        Assert.Equal([4, 3, 2], backups.Select(GenerationIn));
        // Times one day apart let the notice show which backup was used: with one damaged, it must
        // carry day 20 - 1 = 19 and the store must hold generation 3.
        for (var i = 0; i < backups.Length; i++)
            File.SetLastWriteTimeUtc(backups[i], new DateTime(2026, 12, 20 - i, 8, 30, 0, DateTimeKind.Utc));
        File.WriteAllText(_save.SavePath, "not a save");
        foreach (var backup in backups.Take(damagedBackups))
            Damages["value byte flipped"](backup);

        var result = _save.Open();

        var line = Assert.Single(_save.Log.Lines);
        foreach (var backup in backups.Take(damagedBackups))
            Assert.Contains(backup + ".corrupt-20261223T061500Z", line);
        // This case ends here because there is no sound backup to name: backups[damagedBackups]
        // would be index 3 in an array of three.
        if (restored == 0)
        {
            Assert.Equal(SaveOpenOutcome.StartedFresh, result.Outcome);
            Assert.False(result.Store.HasKey("key-000"));
            return;
        }
        Assert.Equal(new PlatformNotice(NoticeKind.SaveRestored, "save.db.corrupt-20261223T061500Z", $"2026-12-{20 - damagedBackups} 08:30"), result.Notice);
        AssertGeneration(restored, result.Store);
        Assert.Contains($"restored the backup {backups[damagedBackups]}", line);
    }

    [Fact]
    public void A_damaged_newest_backup_is_replaced_and_not_kept_among_the_three()
    {
        var store = _save.Open().Store;
        for (var generation = 1; generation <= 3; generation++)
        {
            WriteGeneration(store, generation);
            store.Save();
            store.Backup();
        }
        Damages["value byte flipped"](_save.BackupPath);
        WriteGeneration(store, 4);
        store.Save();

        store.Backup();

        // Before this backup the three held a damaged 3, then 2 and 1. The new 4 takes the place
        // of the damaged one and the others stay where they are; an ordinary shift would have kept
        // the damaged 3 and pushed out the sound 1.
        Assert.Equal([4, 2, 1], new[] { _save.BackupPath, _save.BackupPath + ".1", _save.BackupPath + ".2" }.Select(GenerationIn));
    }

    [Fact]
    public void A_missing_save_is_restored_from_its_backup_without_replaying_a_log_left_beside_it()
    {
        WriteBackupOfFirstAndSaveOfSecondGeneration();
        // This open renews the backup to generation 2, and generation 3 then reaches the log.
        // Finding 2 after the restore therefore shows that the orphan log was not replayed onto
        // the restored save, which would have given 3.
        var store = _save.Open().Store;
        WriteGeneration(store, 3);
        store.Save();
        var orphanLog = File.ReadAllBytes(_save.SavePath + "-wal");
        store.Dispose();
        File.Delete(_save.SavePath);
        File.WriteAllBytes(_save.SavePath + "-wal", orphanLog);

        var result = _save.Open();

        Assert.Equal(SaveOpenOutcome.Recovered, result.Outcome);
        // The file name is empty because no damaged save was there to keep; the log set aside is
        // checked on its own below.
        Assert.Equal(new PlatformNotice(NoticeKind.MissingSaveRestored, "", BackupTime()), result.Notice);
        AssertGeneration(2, result.Store);
        Assert.Equal(orphanLog, File.ReadAllBytes(_save.CorruptPath + "-wal"));
    }

    [Fact]
    public void A_save_cut_mid_page_with_its_log_beside_it_opens_through_the_log_and_is_not_set_aside()
    {
        // A save with one small value comes first, so that writing a whole generation makes the
        // file grow and the log holds the pages added at its end.
        _save.Write(store => store.SetInt("small", 1));
        var store = _save.Open().Store;
        WriteGeneration(store, 2);
        store.Save();
        var log = File.ReadAllBytes(_save.SavePath + "-wal");
        // Closing folds the log into the save, which grows: a crash in that fold leaves the last page cut short.
        store.Dispose();
        var folded = File.ReadAllBytes(_save.SavePath);
        // Taking 1000 bytes off leaves a length that is not a multiple of 4096. By itself such a
        // save counts as damaged, as the damage "cut mid-page" shows, so here the log has to make
        // the difference.
        File.WriteAllBytes(_save.SavePath, folded[..^1000]);
        File.WriteAllBytes(_save.SavePath + "-wal", log);

        var result = _save.Open();

        Assert.Equal((SaveOpenOutcome.Opened, PlatformNotice.None), (result.Outcome, result.Notice));
        AssertGeneration(2, result.Store);
        Assert.Empty(_save.Log.Lines);
        Assert.DoesNotContain(_save.Files(), f => f.Contains(".corrupt-", StringComparison.Ordinal));
        // The backup renewed from it is whole.
        result.Store.Dispose();
        File.WriteAllText(_save.SavePath, "not a save");
        AssertGeneration(2, _save.Open().Store);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_read_only_backup_is_restored_untouched_and_leaves_no_files_beside_it()
    {
        WriteBackupOfFirstAndSaveOfSecondGeneration();
        var backup = File.ReadAllBytes(_save.BackupPath);
        File.WriteAllText(_save.SavePath, "not a save");

        SaveOpenResult result;
        using (ReadOnly.Make(_save.BackupPath))
            result = _save.Open();

        Assert.Equal(SaveOpenOutcome.Recovered, result.Outcome);
        AssertGeneration(1, result.Store);
        Assert.Equal(backup, File.ReadAllBytes(_save.BackupPath));
        // The exact list would expose a log or journal left beside the backup by reading it.
        Assert.Equal(["save.db", "save.db.bak", "save.db.corrupt-20261223T061500Z"], _save.Files());
    }

    /// <summary>
    /// Reads the stored integer and subtracts the base, so 0x5A5A0004 gives 4. The connection is
    /// read-only because callers compare or reuse the backups, and a file without int-key makes the
    /// cast fail.
    /// </summary>
    private static int GenerationIn(string backup)
    {
        using var connection = new SqliteConnection($"Data Source={backup};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM kv WHERE key = 'int-key'";
        return (int)((long)command.ExecuteScalar()! - IntValue(0));
    }

    private string BackupTime() =>
        File.GetLastWriteTimeUtc(_save.BackupPath)
            .ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Leaves the backup holding generation 1 and the save generation 2.</summary>
    private void WriteBackupOfFirstAndSaveOfSecondGeneration()
    {
        _save.Write(store => WriteGeneration(store, 1));
        _save.Write(store => WriteGeneration(store, 2));
        // A log left here could supply sound pages over the damaged ones, and the tests would then
        // not exercise the damage.
        Assert.False(File.Exists(_save.SavePath + "-wal"));
    }

    /// <summary>
    /// Each generation overwrites the same 202 keys, so a mix of two generations shows up as a
    /// wrong value in AssertGeneration. Nothing reaches the disk until the caller saves.
    /// </summary>
    private static void WriteGeneration(SqliteKeyValueStore store, int generation)
    {
        for (var i = 0; i < Keys; i++)
            store.SetString($"key-{i:000}", Value(i, generation));
        store.SetInt("int-key", IntValue(generation));
        store.SetFloat("float-key", FloatValue(generation));
    }

    private static void AssertGeneration(int generation, SqliteKeyValueStore store)
    {
        for (var i = 0; i < Keys; i++)
            Assert.Equal(Value(i, generation), store.GetString($"key-{i:000}"));
        Assert.Equal(IntValue(generation), store.GetInt("int-key"));
        Assert.Equal(FloatValue(generation), store.GetFloat("float-key", 0));
    }

    /// <summary>
    /// Forty dots make each value about 55 characters, so 200 of them come to roughly 11,000 bytes,
    /// more than two pages.
    /// </summary>
    private static string Value(int i, int generation) => $"value-{i}-gen{generation}-" + new string('.', 40);

    /// <summary>
    /// Reads user_version from offset 60 of SQLite's header, big-endian. Checksum needs this id, so
    /// an edited row passes only when it is computed for the very file being edited.
    /// </summary>
    private static int SaveId(string path) => System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(File.ReadAllBytes(path).AsSpan(60));

    // Four-byte values, which SQLite keeps big-endian in four bytes, so a test can find them in the file.
    private static int IntValue(int generation) => 0x5A5A0000 + generation;

    /// <summary>
    /// Quarters and small whole numbers are exact in a float, so equality is reliable. Generation 2
    /// is 1002.25, stored as 44 7A 90 00; flipping the lowest bit changes only the fraction, by
    /// about 0.00006.
    /// </summary>
    private static float FloatValue(int generation) => 1000.25f + generation;

    private static byte[] Stored(int value)
    {
        var bytes = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }

    private static byte[] Stored(float value) => Stored(BitConverter.SingleToInt32Bits(value));

    /// <summary>
    /// The fixed seed gives the same bytes in every run, so a failure can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// The callback gets the current length and returns the new one. OpenWrite does not truncate,
    /// so the bytes before the cut stay as they were.
    /// </summary>
    private static void Cut(string path, Func<long, long> length)
    {
        using var file = File.OpenWrite(path);
        file.SetLength(length(file.Length));
    }

    private static void Put(string path, long offset, byte value)
    {
        using var file = File.Open(path, FileMode.Open);
        file.Position = offset;
        file.WriteByte(value);
    }

    private static void PutInt(string path, long offset, int value)
    {
        using var file = File.Open(path, FileMode.Open);
        file.Position = offset;
        file.Write(Stored(value));
    }

    /// <summary>
    /// Reading moves the position on by one, so it is set back before writing. XOR with a nonzero
    /// mask changes the byte whatever it held: 0x53 with mask 0x20 becomes 0x73. The offset must
    /// lie inside the file.
    /// </summary>
    private static void Flip(string path, long offset, byte mask)
    {
        using var file = File.Open(path, FileMode.Open);
        file.Position = offset;
        var b = (byte)file.ReadByte();
        file.Position = offset;
        file.WriteByte((byte)(b ^ mask));
    }

    /// <summary>
    /// Flips a bit at <paramref name="at"/> in every copy of the text, so the live copy is hit whatever
    /// stale copies lie in free space.
    /// </summary>
    private static void FlipEvery(string path, string text, int at) => FlipEvery(path, System.Text.Encoding.UTF8.GetBytes(text), at, 0x01);

    private static void FlipEvery(string path, byte[] pattern, int at, byte mask)
    {
        var bytes = File.ReadAllBytes(path);
        var found = 0;
        var start = 0;
        // The search resumes one byte after the start of the last match, which keeps it moving
        // forward even if the changed byte lies outside the pattern and the pattern still matches.
        while (bytes.AsSpan(start).IndexOf(pattern) is var index and >= 0)
        {
            bytes[start + index + at] ^= mask;
            start += index + 1;
            found++;
        }
        // Without a match the file would stay sound and the test would be checking an undamaged
        // save, so that counts as a failure here.
        Assert.True(found > 0, $"{Convert.ToHexString(pattern)} not found in {path}");
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Edits through SQLite keep the file a well-formed database, so such damage has to be noticed
    /// by the save's own checks. Closing without pooling releases the file for the next open.
    /// </summary>
    private static void Sql(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Rebuilds the value table with other columns, keeping every row (and so every checksum).</summary>
    private static void Rebuild(string path, string columns, string then) =>
        Sql(path, $"BEGIN; CREATE TABLE rebuilt ({columns}); INSERT INTO rebuilt SELECT * FROM kv; DROP TABLE kv; " +
            $"ALTER TABLE rebuilt RENAME TO kv; {then}; COMMIT");

    private static void Foreign(string path, int applicationId)
    {
        // The old file goes first, so that the connection creates a new database holding only the
        // settings table. It is valid SQLite in each case, and what varies is the application id.
        File.Delete(path);
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA application_id = {applicationId}; CREATE TABLE settings (name TEXT, value TEXT); INSERT INTO settings VALUES ('volume', '7')";
        command.ExecuteNonQuery();
    }
}
