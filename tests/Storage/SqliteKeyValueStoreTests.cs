/*
 * Checks the store's everyday contract: values and keys survive a reopen exactly, unsaved changes
 * stay in memory until Save, a failed save keeps them for the next one, and one open store shuts
 * out others. Most tests write, then go through SaveFolder's Reopen, so the answer comes from disk
 * and not from memory. Connect gives a plain SQLite connection for looking at the file or holding
 * it; to read through it, the store must be closed first.
 */
using System.Diagnostics;
using CodeCareer.Platform.Storage;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace CodeCareer.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly SaveFolder _save = new();

    public void Dispose() => _save.Dispose();

    /// <summary>
    /// The name doubles as the key the value is stored under. Floats given as bits cover NaN
    /// payloads and the sign of zero, which a pass through ordinary number conversion can lose.
    /// </summary>
    public static TheoryData<string, StoredValue> Values => new()
    {
        { "int min", StoredValue.Of(int.MinValue) },
        { "int max", StoredValue.Of(int.MaxValue) },
        { "int -1", StoredValue.Of(-1) },
        { "quiet NaN", Float(0x7FC00000) },
        { "NaN with payload", Float(0x7FC01234) },
        { "negative signalling NaN", Float(unchecked((int)0xFF800001)) },
        { "-0", Float(unchecked((int)0x80000000)) },
        { "float max", StoredValue.Of(float.MaxValue) },
        { "float epsilon", StoredValue.Of(float.Epsilon) },
        { "-infinity", StoredValue.Of(float.NegativeInfinity) },
        { "Cyrillic", StoredValue.Of("Привет, мир — ёжик") },
        { "emoji", StoredValue.Of("🎉 👩‍💻 🇺🇦") },
        { "empty", StoredValue.Of("") },
        { "NUL inside", StoredValue.Of("a\0b") },
        { "long", StoredValue.Of(string.Concat(Enumerable.Repeat("длинная строка 🎉 ", 400))) },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Values_come_back_bit_for_bit_after_reopen(string name, StoredValue value)
    {
        var store = _save.Open().Store;
        store.Set(name, value);
        store.Save();
        store = _save.Reopen(store);

        switch (value.Type)
        {
            case StoredType.Int:
                Assert.Equal(value.Int, store.GetInt(name, 12345));
                break;
            case StoredType.Float:
                // Bits are compared because 0 and -0 are equal as floats and NaN payloads would go
                // unnoticed.
                Assert.Equal(BitConverter.SingleToInt32Bits(value.Float), BitConverter.SingleToInt32Bits(store.GetFloat(name, 12345f)));
                break;
            default:
                Assert.Equal(value.String, store.GetString(name, "absent"), StringComparer.Ordinal);
                break;
        }
    }

    [Fact]
    public void Keys_compare_exactly()
    {
        string[] keys = ["score", "Score", "SCORE", "счёт", "СЧЁТ", "caf\u00e9", "cafe\u0301", "score "];
        // Each key stores its own index, so if two were treated as one, by case, by a trailing
        // space or by composed and decomposed é, the later index would replace the earlier and the
        // loop below would find it.
        var store = _save.Open().Store;
        for (var i = 0; i < keys.Length; i++)
            store.SetInt(keys[i], i);
        store.Save();
        store = _save.Reopen(store);

        for (var i = 0; i < keys.Length; i++)
            Assert.Equal(i, store.GetInt(keys[i], -1));
        Assert.False(store.HasKey("sCore"));
    }

    [Fact]
    public void A_value_read_as_another_type_gives_the_default_before_and_after_reopen()
    {
        var store = _save.Open().Store;
        store.SetInt("i", 7);
        store.SetFloat("f", 1.5f);
        store.SetString("s", "text");
        store.SetString("retyped", "was text");
        store.SetInt("retyped", 3);

        // The first pass reads values still in memory, the second the same values from disk; both
        // must refuse a wrong type alike and forget the text that "retyped" held first.
        for (var pass = 0; pass < 2; pass++)
        {
            Assert.Equal(-1f, store.GetFloat("i", -1f));
            Assert.Equal("d", store.GetString("i", "d"));
            Assert.Equal(-1, store.GetInt("f", -1));
            Assert.Equal("d", store.GetString("f", "d"));
            Assert.Equal(-1, store.GetInt("s", -1));
            Assert.Equal(-1f, store.GetFloat("s", -1f));
            Assert.Equal("d", store.GetString("retyped", "d"));
            Assert.Equal(3, store.GetInt("retyped"));
            Assert.True(store.HasKey("i") && store.HasKey("f") && store.HasKey("s"));
            store.Save();
            store = _save.Reopen(store);
        }
    }

    [Fact]
    public void Unsaved_writes_are_lost_on_reopen_and_dropped_by_discard()
    {
        var store = _save.Open().Store;
        store.SetInt("kept", 1);
        store.Save();
        store.SetInt("kept", 2);
        store.SetInt("unsaved", 3);
        Assert.Equal(2, store.GetInt("kept"));
        // Reopening closes the store without a Save, so closing must not write pending changes by
        // itself.
        store = _save.Reopen(store);

        Assert.Equal(1, store.GetInt("kept"));
        Assert.False(store.HasKey("unsaved"));

        store.SetInt("kept", 4);
        store.SetInt("unsaved", 5);
        store.DiscardUnsaved();
        Assert.Equal(1, store.GetInt("kept"));
        Assert.False(store.HasKey("unsaved"));
        Assert.False(store.HasUnsavedChanges);
        // Saving after the discard shows that the dropped changes are gone and not merely hidden
        // until the next write.
        store.Save();
        store = _save.Reopen(store);
        Assert.Equal(1, store.GetInt("kept"));
        Assert.False(store.HasKey("unsaved"));
    }

    [Fact]
    public void A_first_open_is_a_new_game_and_a_later_one_leaves_the_save_its_log_and_one_backup()
    {
        // A delete without recursion needs an empty folder, and Open then has to create the folder
        // itself.
        Directory.Delete(_save.Folder);
        var result = _save.Open();
        Assert.Equal((SaveOpenOutcome.NewGame, PlatformNotice.None), (result.Outcome, result.Notice));
        result.Store.SetInt("a", 1);
        result.Store.Save();
        result.Store.Dispose();

        result = _save.Open();

        Assert.Equal((SaveOpenOutcome.Opened, PlatformNotice.None), (result.Outcome, result.Notice));
        Assert.Equal(["save.db", "save.db-wal", "save.db.bak"], _save.Files());
        Assert.Empty(_save.Log.Lines);
    }

    [Fact]
    public void Each_save_that_writes_raises_the_generation_by_one_and_a_save_with_nothing_changed_writes_nothing()
    {
        var store = _save.Open().Store;
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        store.SetInt("b", 3);
        store.Save();
        var written = File.ReadAllBytes(store.SavePath + "-wal");

        store.Save();
        // The write is pending only until the discard, so the save after it has nothing to do. Two
        // of the four saves wrote something, which gives generation 2, and the keys a and b give
        // two rows.
        store.SetInt("a", 2);
        store.DiscardUnsaved();
        store.Save();

        Assert.Equal(written, File.ReadAllBytes(store.SavePath + "-wal"));
        store.Dispose();
        using var connection = Connect();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT generation, rows FROM seal";
        using var reader = command.ExecuteReader();
        Assert.True(reader.Read());
        Assert.Equal((2L, 2L), (reader.GetInt64(0), reader.GetInt64(1)));
    }

    [Fact]
    public void A_failed_save_is_reported_and_its_changes_are_written_by_the_next_save()
    {
        var store = _save.Open().Store;
        var reported = new List<string>();
        var recovered = 0;
        store.SaveFailed += reported.Add;
        store.SaveRecovered += () => recovered++;
        FillPastTheCap(store);

        store.Save();

        Assert.True(store.LastSaveFailed);
        Assert.True(store.HasUnsavedChanges);
        var line = Assert.Single(reported);
        Assert.Contains(_save.SavePath, line);
        Assert.Equal([line], _save.Log.Lines);
        Assert.Equal(2, store.GetInt("before"));

        store.SetMaxPageCount(1_000_000);
        store.Save();
        // The second save has nothing to recover from, so the event must still have been raised
        // just once.
        store.Save();

        Assert.False(store.LastSaveFailed);
        Assert.Equal(1, recovered);
        Assert.False(store.HasUnsavedChanges);
        store = _save.Reopen(store);
        Assert.Equal(2, store.GetInt("before"));
        Assert.Equal(Big(49), store.GetString("k49"));
    }

    [Fact]
    public void A_failed_save_writes_nothing()
    {
        var store = _save.Open().Store;
        FillPastTheCap(store);

        store.Save();
        store = _save.Reopen(store);

        // The change of "before" to 2 would have fitted, yet it is gone as well: a save is written
        // whole or not at all.
        Assert.Equal(1, store.GetInt("before"));
        Assert.False(store.HasKey("k0"));
    }

    [Fact]
    public void A_second_open_is_refused_at_once_writes_nothing_and_the_first_keeps_working()
    {
        var first = _save.Open().Store;
        first.SetInt("a", 1);
        first.Save();
        var files = _save.Files();
        var bytes = files.Select(f => File.ReadAllBytes(Path.Combine(_save.Folder, f))).ToList();

        var clock = Stopwatch.StartNew();
        var refused = Assert.Throws<SaveInUseException>(() => _save.Open());

        // The limit shows that the open gives up at once and does not sit out a long wait for the
        // lock.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1), $"refused after {clock.Elapsed}");
        Assert.Contains(_save.SavePath, refused.Message);
        Assert.Equal(files, _save.Files());
        Assert.Equal(bytes, files.Select(f => File.ReadAllBytes(Path.Combine(_save.Folder, f))));
        first.SetInt("a", 2);
        first.Save();
        Assert.False(first.LastSaveFailed);
        Assert.Equal(2, _save.Reopen(first).GetInt("a"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_open_store_holds_the_file_against_other_connections(bool reopened)
    {
        var store = _save.Open().Store;
        if (reopened)
            _save.Reopen(store);
        using var other = Connect();

        // Opening the connection takes no lock yet, so the refusal appears at the first read. The
        // raw call returns SQLite's code directly, where a command would retry while the file is
        // busy until its timeout.
        Assert.Equal(raw.SQLITE_BUSY, raw.sqlite3_exec(other.Handle, "SELECT count(*) FROM kv"));
    }

    [Fact]
    public void Open_refuses_within_a_second_while_another_connection_holds_the_file()
    {
        _save.Write(s => s.SetInt("a", 1));
        using (var holder = Connect())
        {
            Assert.Equal(raw.SQLITE_OK, raw.sqlite3_exec(holder.Handle, "PRAGMA locking_mode = EXCLUSIVE; SELECT count(*) FROM kv"));
            var files = _save.Files();
            var clock = Stopwatch.StartNew();

            Assert.Throws<SaveInUseException>(() => _save.Open());

            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1), $"refused after {clock.Elapsed}");
            Assert.Equal(files, _save.Files());
        }
        Assert.Equal(1, _save.Open().Store.GetInt("a"));
    }

    private SqliteConnection Connect()
    {
        var connection = new SqliteConnection($"Data Source={_save.SavePath};Pooling=False");
        connection.Open();
        return connection;
    }

    /// <summary>Saves one value, then caps the file so the next save of many large values runs out of room.</summary>
    private static void FillPastTheCap(SqliteKeyValueStore store)
    {
        // This value is saved before the cap is set, so the disk holds 1 while memory holds 2. The
        // fifty values that follow add about 150,000 characters, far more than the capped file can
        // take.
        store.SetInt("before", 1);
        store.Save();
        store.SetMaxPageCount(1);
        store.SetInt("before", 2);
        for (var i = 0; i < 50; i++)
            store.SetString($"k{i}", Big(i));
    }

    /// <summary>
    /// The index at the end makes each value different, so a value stored under the wrong key would
    /// be noticed.
    /// </summary>
    private static string Big(int i) => new string('x', 3000) + i;

    /// <summary>
    /// Builds the float from its bit pattern, since a NaN with a chosen payload cannot be written
    /// as a literal.
    /// </summary>
    private static StoredValue Float(int bits) => StoredValue.Of(BitConverter.Int32BitsToSingle(bits));

}
