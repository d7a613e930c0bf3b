/*
 * Checks what opening a save does when its folder was disturbed from outside: a foreign or linked
 * log, a folder in the save's place, missing write permission, overlong names, leftover copies and
 * racing launches. Tests arrange the state on disk, call Open, then compare its outcome, notice
 * and log lines with what remains in the folder. Sql edits the database without the store. A store
 * must be closed before its save is opened again or edited, because an open store keeps the file
 * locked.
 */
using System.Text;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace CodeCareer.Tests.Storage;

/// <summary>Saves attacked from outside: foreign logs, folders and read-only files in the way, long names, two launches at once.</summary>
public sealed class SaveOpenFaultTests : IDisposable
{
    private readonly SaveFolder _save = new();

    public void Dispose() => _save.Dispose();

    /// <summary>
    /// The numbers tell which pages were read: 100 is the save alone, 101 the save with its own log
    /// applied, and 901 would mean that the other save's log had been replayed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_log_is_applied_only_to_its_own_save_and_a_foreign_one_is_kept_aside(bool foreign)
    {
        using var other = new SaveFolder();
        _save.Write(store => store.SetInt("money", 100));
        other.Write(store => store.SetInt("money", 900));
        // A copy of the save and its log as a crash in mid-play leaves them.
        var playing = (foreign ? other : _save).Open().Store;
        playing.SetInt("money", foreign ? 901 : 101);
        playing.Save();
        // The log has to be read while the store is open, since closing folds it into the save.
        // Putting the bytes back after Dispose makes the save older than its log again.
        var log = File.ReadAllBytes(playing.SavePath + "-wal");
        var save = File.ReadAllBytes(_save.SavePath);
        playing.Dispose();
        File.WriteAllBytes(_save.SavePath, save);
        File.WriteAllBytes(_save.SavePath + "-wal", log);

        var result = _save.Open();

        Assert.Equal(SaveOpenOutcome.Opened, result.Outcome);
        if (foreign)
        {
            Assert.Equal(100, result.Store.GetInt("money"));
            Assert.Equal(new PlatformNotice(NoticeKind.ForeignLogSetAside, "save.db.corrupt-20261223T061500Z-wal"), result.Notice);
            Assert.Equal(log, File.ReadAllBytes(_save.CorruptPath + "-wal"));
            Assert.Contains(_save.CorruptPath + "-wal", Assert.Single(_save.Log.Lines));
            Assert.Equal(100, _save.Reopen(result.Store).GetInt("money"));
        }
        else
        {
            Assert.Equal(101, result.Store.GetInt("money"));
            Assert.Equal(PlatformNotice.None, result.Notice);
            Assert.Empty(_save.Log.Lines);
        }
    }

    [Theory]
    [InlineData("a log of another save")]
    [InlineData("nothing")]
    public void A_link_standing_as_the_log_is_kept_aside_unfollowed_and_the_save_opened_without_it(string target)
    {
        _save.Write(store => store.SetInt("money", 5));
        var linked = Path.Combine(_save.Folder, "elsewhere-wal");
        if (target != "nothing")
            File.WriteAllBytes(linked, [1, 2, 3, 4]);
        File.CreateSymbolicLink(_save.SavePath + "-wal", linked);

        var result = _save.Open();

        Assert.Equal((SaveOpenOutcome.Opened, 5), (result.Outcome, result.Store.GetInt("money")));
        Assert.Equal(new PlatformNotice(NoticeKind.ForeignLogSetAside, "save.db.corrupt-20261223T061500Z-wal"), result.Notice);
        Assert.Equal(linked, new FileInfo(_save.CorruptPath + "-wal").LinkTarget);
        // A dangling link must stay dangling, because a write through it would have created the
        // target. An existing target must keep its four bytes.
        Assert.Equal(target == "nothing" ? null : [1, 2, 3, 4], File.Exists(linked) ? File.ReadAllBytes(linked) : null);
        Assert.Contains(_save.CorruptPath + "-wal", Assert.Single(_save.Log.Lines));
        Assert.Equal(PlatformNotice.None, ReopenResult(result.Store).Notice);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_folder_at_the_save_path_is_named_and_nothing_is_written(bool withBackup)
    {
        _save.Write(store => store.SetInt("money", 5));
        File.Delete(_save.SavePath);
        if (!withBackup)
            File.Delete(_save.BackupPath);
        Directory.CreateDirectory(_save.SavePath);
        // Files lists files and not folders, so the folder at the save path is not in it.
        // Comparing the list after the refusal shows a file that the open added or removed.
        var files = _save.Files();

        var refused = Assert.Throws<SaveUnavailableException>(() => _save.Open());

        Assert.Equal((SaveProblem.IsFolder, _save.SavePath), (refused.Problem, refused.Where));
        Assert.Equal(files, _save.Files());
        Assert.Empty(_save.Log.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_read_only_save_or_folder_is_named_and_left_as_it_is(bool folder)
    {
        _save.Write(store => store.SetInt("money", 5));
        var where = folder ? _save.Folder : _save.SavePath;
        var files = _save.Files();
        // Write permission has to be back before the last open, which also shows that the refused
        // one left no lock behind.
        using (ReadOnly.Make(where))
        {
            var refused = Assert.Throws<SaveUnavailableException>(() => _save.Open());

            Assert.Equal((SaveProblem.NotWritable, where), (refused.Problem, refused.Where));
            Assert.Equal(files, _save.Files());
        }
        Assert.Equal(5, _save.Open().Store.GetInt("money"));
    }

    /// <summary>
    /// File names are commonly limited to 255 bytes, and .corrupt- with its 16-character stamp
    /// takes 25. So 227 + 3 + 25 = 255 fits only until -journal is added, and 241 + 3 + 25 = 269
    /// does not fit. The Cyrillic letter takes two UTF-8 bytes: 120 of them with .db are 243 bytes
    /// but only 123 characters, which a count of characters would let through.
    /// </summary>
    public static TheoryData<string> LongNames => new()
    {
        new string('s', 227) + ".db",
        new string('s', 241) + ".db",
        new string('ж', 120) + ".db",
    };

    [Theory]
    [MemberData(nameof(LongNames))]
    public void A_long_save_name_is_shortened_for_the_damaged_file_kept_aside(string name)
    {
        var save = new SaveFolder(name);
        try
        {
            save.Write(store => store.SetInt("money", 1));
            save.Write(store => store.SetInt("money", 2));
            // The second damaged file needs a name of its own even after shortening, hence two
            // kept files below. Nothing is saved between the rounds, so the backup goes on holding
            // 1.
            for (var damage = 1; damage <= 2; damage++)
            {
                File.WriteAllText(save.SavePath, "not a save");

                var result = save.Open();

                Assert.Equal(SaveOpenOutcome.Recovered, result.Outcome);
                Assert.Equal(1, result.Store.GetInt("money"));
                Assert.StartsWith(name[..10], result.Notice.File);
                result.Store.Dispose();
            }
            var kept = save.Files().Where(f => f.Contains(".corrupt-", StringComparison.Ordinal)).ToList();
            Assert.Equal(2, kept.Count);
            // Eight bytes stay free for -journal, which SQLite appends to a database's name for
            // its rollback journal, so the kept name itself may take 247 bytes.
            Assert.All(kept, f => Assert.True(Encoding.UTF8.GetByteCount(f) + "-journal".Length <= 255, f));
            CleanLog.Expect(LogLevel.Warning, "restored the backup");
        }
        finally
        {
            save.Dispose();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Of_two_launches_at_once_the_loser_is_only_told_the_save_is_in_use(bool damaged)
    {
        if (damaged)
            CleanLog.Expect(LogLevel.Warning, "restored the backup");
        for (var round = 0; round < 8; round++)
        {
            using var save = new SaveFolder();
            if (damaged)
            {
                save.Write(store => store.SetInt("money", 7));
                save.Write(store => store.SetInt("money", 7));
                File.WriteAllText(save.SavePath, "not a save");
            }
            // The same folder under a second name, so the two opens meet only in the file system, as two processes do.
            var alias = save.Folder + "-alias";
            Directory.CreateSymbolicLink(alias, save.Folder);
            try
            {
                using var start = new Barrier(2);
                // ToArray starts both tasks at once. Left lazy, the query would start one task and
                // block on its result, while that task waited at the barrier for a second one not
                // yet started.
                var opens = new[] { save.SavePath, Path.Combine(alias, "save.db") }.Select(path => Task.Run(() =>
                {
                    start.SignalAndWait();
                    try
                    {
                        return (Result: SqliteKeyValueStore.Open(path, new MemoryLog()), Error: (Exception?)null);
                    }
                    catch (Exception e)
                    {
                        return (Result: (SaveOpenResult?)null, Error: e);
                    }
                })).ToArray();
                var results = opens.Select(o => o.Result).ToList();

                var winner = Assert.Single(results, r => r.Result is not null).Result!;
                var error = Assert.Single(results, r => r.Error is not null).Error;
                Assert.True(error is SaveInUseException, $"the loser was told: {error}");
                Assert.Equal(damaged ? SaveOpenOutcome.Recovered : SaveOpenOutcome.NewGame, winner.Outcome);
                winner.Store.SetInt("money", 8);
                winner.Store.Save();
                winner.Store.Dispose();
                // One kept file and not two: the loser must not have set the save aside as well.
                Assert.Equal(damaged ? 1 : 0, save.Files().Count(f => f.Contains(".corrupt-", StringComparison.Ordinal)));
                var reopened = save.Open();
                Assert.Equal((SaveOpenOutcome.Opened, 8), (reopened.Outcome, reopened.Store.GetInt("money")));
            }
            finally
            {
                // The link lies beside the save folder, not inside it. A delete without recursion
                // removes the link and leaves the save.
                Directory.Delete(alias);
            }
        }
    }

    [Fact]
    public void A_backup_that_cannot_be_put_in_place_leaves_no_staging_file()
    {
        _save.Write(store => store.SetInt("money", 5));
        File.Delete(_save.BackupPath);
        // The backup path becomes a folder with another folder inside it, so a finished copy
        // cannot be moved onto it.
        Directory.CreateDirectory(Path.Combine(_save.BackupPath, "in the way"));

        var result = _save.Open();

        Assert.Equal(5, result.Store.GetInt("money"));
        Assert.Contains(_save.BackupPath, Assert.Single(_save.Log.Lines));
        Assert.Equal(["save.db", "save.db-wal"], _save.Files());
    }

    // The copies a killed launch was still building (a backup's, the one an import keeps) are its own
    // leftovers; a file or a link of a like name is not.
    [Fact]
    public void An_open_deletes_the_copies_killed_launches_were_building_and_nothing_of_a_like_name()
    {
        _save.Write(store => store.SetInt("money", 5));
        string In(string name) => Path.Combine(_save.Folder, name);
        string[] stale = ["save.db.bak.tmp", "save.db.before-import-20261220T101500Z.tmp", "save.db.before-import-20261220T101500Z.2.tmp"];
        // Each name but the last misses the pattern in one place: no .tmp, another save's name, a
        // short stamp, a counter with a leading zero, no copy kind. The last is what the link
        // below points to, so it also shows that the link was not followed.
        string[] others =
        [
            "save.db.before-import-20261220T101500Z", "other.db.before-import-20261220T101500Z.tmp", "save.db.before-import-2026.tmp",
            "save.db.before-import-20261220T101500Z.02.tmp", "save.db.tmp", "target",
        ];
        foreach (var name in stale.Concat(others))
            File.WriteAllText(In(name), "left");
        // This name does fit the pattern, so being a link is all that spares it.
        const string link = "save.db.before-import-20261221T101500Z.tmp";
        File.CreateSymbolicLink(In(link), In("target"));

        var result = _save.Open();

        Assert.Equal(5, result.Store.GetInt("money"));
        Assert.All(stale, name => Assert.False(File.Exists(In(name)), name));
        Assert.All(others, name => Assert.Equal("left", File.ReadAllText(In(name))));
        Assert.NotNull(new FileInfo(In(link)).LinkTarget);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0x1234)]
    public void A_save_from_an_earlier_version_keeps_its_values_and_is_checked_whole_from_then_on(int saveId)
    {
        // Builds a save that has the value table but no save-wide record. The checksums are
        // computed with the same id that goes into user_version, otherwise the rows would not pass
        // the per-row check.
        Sql($"PRAGMA application_id = {SaveFileFormat.UnsealedApplicationId}; PRAGMA user_version = {saveId}; {SaveFileFormat.CreateTable}; " +
            $"INSERT INTO kv VALUES ('money', 1, 250, {SaveFileFormat.Checksum(saveId, "money", StoredValue.Of(250))}); " +
            $"INSERT INTO kv VALUES ('name', 3, 'Ann', {SaveFileFormat.Checksum(saveId, "name", StoredValue.Of("Ann"))})");
        File.Copy(_save.SavePath, _save.BackupPath);
        var earlierBackup = File.ReadAllBytes(_save.BackupPath);

        var result = _save.Open();

        Assert.Equal((SaveOpenOutcome.Opened, 250, "Ann"), (result.Outcome, result.Store.GetInt("money"), result.Store.GetString("name")));
        Assert.Contains("save-wide record", Assert.Single(_save.Log.Lines));
        // It passed only the per-row check, so it does not replace the backup yet.
        Assert.Equal(earlierBackup, File.ReadAllBytes(_save.BackupPath));
        result.Store.Dispose();
        var header = File.ReadAllBytes(_save.SavePath);
        // SQLite's header holds the application id at offset 68 and user_version at 60, both
        // big-endian. The save id must be nonzero even in the case that began with 0.
        Assert.Equal(SaveFileFormat.ApplicationId, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(68)));
        Assert.NotEqual(0, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(60)));
        var reopened = _save.Open();
        Assert.Equal((SaveOpenOutcome.Opened, 250), (reopened.Outcome, reopened.Store.GetInt("money")));
        Assert.NotEqual(earlierBackup, File.ReadAllBytes(_save.BackupPath));
        reopened.Store.Dispose();

        // The row that stays still matches its own checksum, so only the save-wide record can
        // reveal the loss. Ann then comes from the backup that the previous open renewed.
        Sql("DELETE FROM kv WHERE key = 'name'");
        var checkedWhole = _save.Open();

        Assert.Equal((SaveOpenOutcome.Recovered, "Ann"), (checkedWhole.Outcome, checkedWhole.Store.GetString("name")));
    }

    private SaveOpenResult ReopenResult(SqliteKeyValueStore store)
    {
        store.Dispose();
        return _save.Open();
    }

    /// <summary>
    /// The default mode creates an absent file, which the hand-built save relies on. Without
    /// pooling, disposing the connection closes the file, so no lock is left for the next Open.
    /// </summary>
    private void Sql(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={_save.SavePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
