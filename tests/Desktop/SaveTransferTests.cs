/*
 * Tests moving a save between its SQLite file and a JSON export, mostly through
 * SaveTransfer.Export and Import, which return 0 or 1 and write to the two captured writers. Two
 * tests launch the game as a process instead, to cover a symlinked save and the cleanup done at
 * start. The tests check the files on disk as well as the values: what is replaced, what is kept
 * beside the save, and that a refusal leaves the folder as it was. A last test ties the key
 * constants to the rules that imports are checked against.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using CodeCareer.Desktop.Transfer;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Save;

namespace CodeCareer.Tests.Desktop;

public sealed class SaveTransferTests : IDisposable
{
    /// <summary>
    /// The import time becomes part of the backup's name, so a fixed clock lets tests spell it out:
    /// 9:30 UTC gives 20261225T093000Z.
    /// </summary>
    private static readonly TimeProvider Christmas = new At(new DateTimeOffset(2026, 12, 25, 9, 30, 0, TimeSpan.Zero));

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test has its own folder,
    /// log and writers, and Dispose removes that folder with everything in it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("codecareer-transfer-").FullName;
    private readonly MemoryLog _log = new();
    private readonly StringWriter _output = new();
    private readonly StringWriter _errors = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string In(string name) => Path.Combine(_folder, name);

    [Fact]
    public void A_played_save_exported_imported_into_an_empty_folder_and_exported_again_gives_the_same_file_and_game()
    {
        var played = In("a/save.db");
        int money;
        // The block closes the store before the file is read as bytes and exported. An open store
        // could still change the file, and a running copy holds it.
        using (var opened = SqliteKeyValueStore.Open(played, _log).Store)
        {
            opened.SetInt(SaveKeys.LanguageId, 1);
            opened.SetInt(SaveKeys.FirstSession, 1);
            opened.SetInt(SaveKeys.FirstEnterAfterUpdate, 1);
            var host = GameHost.Headless(opened, 3);
            host.IntoMain();
            Assert.True(host.Press("MainMenu/Work"));
            host.Advance(200);
            // A float with no exact binary form and a name with accents, Cyrillic and an emoji
            // would show any loss on the way through JSON text.
            opened.SetFloat(SiteKeys.IncomePerDay, 0.025f);
            opened.SetString(StudioKeys.MyCompanyName, "Café «Ёлка» 🎄");
            host.Quit();
            money = host.Get<CodeCareer.Core.Game>().money;
        }
        var before = File.ReadAllBytes(played);

        Assert.Equal(0, Export(played, In("first.json")));
        Assert.Equal(0, Import(In("b/save.db"), In("first.json")));
        // Import creates the missing folder b itself. With no earlier save there is nothing to
        // back up, and its working files must be gone as well.
        Assert.Equal(["save.db"], Directory.GetFileSystemEntries(In("b")).Select(Path.GetFileName));
        Assert.Equal(0, Export(In("b/save.db"), In("second.json")));

        // Equal bytes mean the export depends on the values alone, not on which database file they
        // came from. The next check shows that exporting leaves the source file untouched.
        Assert.Equal(File.ReadAllBytes(In("first.json")), File.ReadAllBytes(In("second.json")));
        Assert.Equal(before, File.ReadAllBytes(played));
        Assert.Empty(_errors.ToString());
        using var imported = SqliteKeyValueStore.Open(In("b/save.db"), _log).Store;
        using var original = SqliteKeyValueStore.Open(played, _log).Store;
        // Both sides are sorted by key, since the order in which a store lists its values is not
        // what is tested.
        Assert.Equal(original.Values.OrderBy(v => v.Key, StringComparer.Ordinal), imported.Values.OrderBy(v => v.Key, StringComparer.Ordinal));
        var game = GameHost.Headless(imported, 3);
        game.IntoMain();
        Assert.Equal(money, game.Get<CodeCareer.Core.Game>().money);
        Assert.Equal("Café «Ёлка» 🎄", imported.GetString(StudioKeys.MyCompanyName));
    }

    /// <summary>
    /// The old save here is plain text, so opening it fails. Import logs a warning and goes on, and
    /// the unreadable file is still moved aside instead of being lost.
    /// </summary>
    [Fact]
    public void An_import_keeps_the_replaced_save_beside_it_even_one_that_cannot_be_opened()
    {
        File.WriteAllText(In("export.json"), Encoding(new() { [SaveKeys.Money] = StoredValue.Of(77) }));
        Directory.CreateDirectory(In("b"));
        File.WriteAllText(In("b/save.db"), "no database at all");
        File.WriteAllText(In("b/save.db-wal"), "its log");

        Assert.Equal(0, Import(In("b/save.db"), In("export.json")));

        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Warning && e.Message.EndsWith("it is replaced all the same", StringComparison.Ordinal));
        Assert.Equal("no database at all", File.ReadAllText(In("b/save.db.before-import-20261225T093000Z")));
        // The suffix -wal comes after the timestamp, because SQLite looks for a database's log
        // under the database's full name plus "-wal". The backup and its log therefore remain a
        // pair.
        Assert.Equal("its log", File.ReadAllText(In("b/save.db.before-import-20261225T093000Z-wal")));
        Assert.Contains("the save it replaced is kept as " + In("b/save.db.before-import-20261225T093000Z"), _output.ToString(), StringComparison.Ordinal);
        using var store = SqliteKeyValueStore.Open(In("b/save.db"), _log).Store;
        Assert.Equal(77, store.GetInt(SaveKeys.Money));
    }

    [Fact]
    public void A_save_held_by_a_running_copy_is_not_replaced()
    {
        File.WriteAllText(In("export.json"), Encoding(new() { [SaveKeys.Money] = StoredValue.Of(77) }));
        // The store stays open for the whole test and plays the running game. Import has to notice
        // this before it moves or writes anything in the folder.
        using var running = SqliteKeyValueStore.Open(In("b/save.db"), _log).Store;
        var files = Listing(In("b"));

        Assert.Equal(1, Import(In("b/save.db"), In("export.json")));

        Assert.Equal($"The file {In("export.json")} cannot be imported: the save {In("b/save.db")} is in use by a running copy of the game.", _errors.ToString().Trim());
        Assert.Equal(files, Listing(In("b")));
    }

    [Fact]
    public void A_save_behind_a_symlink_is_replaced_at_its_target_and_the_link_stays()
    {
        using (var real = SqliteKeyValueStore.Open(In("real/save.db"), _log).Store)
        {
            real.SetInt(SaveKeys.Money, 5);
            real.Save();
        }
        File.CreateSymbolicLink(In("link.db"), In("real/save.db"));
        File.WriteAllText(In("export.json"), Encoding(new() { [SaveKeys.Money] = StoredValue.Of(77) }));

        // Goes through the game's real command line instead of the Import helper, so the handling
        // of a linked save path is covered from the arguments onward.
        var (code, errors) = GameProcess.Launch("--save", In("link.db"), "--import-save", In("export.json"));

        Assert.True(code == 0, errors);
        // The link still points to the same target, so it was not overwritten by a regular file.
        // The backup lies in the target's folder, not beside the link.
        Assert.Equal(In("real/save.db"), new FileInfo(In("link.db")).LinkTarget);
        Assert.Single(Directory.GetFiles(In("real"), "save.db.before-import-*"));
        using var store = SqliteKeyValueStore.Open(In("real/save.db"), _log).Store;
        Assert.Equal(77, store.GetInt(SaveKeys.Money));
    }

    // A killed import leaves its folder beside the save; the next start removes it, and nothing else.
    [Fact]
    public void The_next_start_removes_the_folders_of_stopped_imports_only_and_follows_no_link()
    {
        // The id of a process that has already ended makes a folder look like the leftover of a
        // stopped import. The test's own id, below, stands for an import still running.
        int dead;
        using (var ended = System.Diagnostics.Process.Start("true"))
        {
            ended.WaitForExit();
            dead = ended.Id;
        }
        var live = Environment.ProcessId;
        Directory.CreateDirectory(In("game"));
        Directory.CreateDirectory(In("outside"));
        File.WriteAllText(In("outside/precious"), "kept");

        // Makes a folder under game with the named empty files and returns its full path. Each
        // name tests one part of the pattern .import-(process id)-(number).
        string Stale(string name, params string[] files)
        {
            var path = In("game/" + name);
            Directory.CreateDirectory(path);
            foreach (var file in files)
                File.WriteAllText(Path.Combine(path, file), "");
            return path;
        }
        // This is the folder that must go: the name fits, the process has ended and the files are
        // those of a database. The two links inside it must be deleted as links, without touching
        // what they point to.
        var removed = Stale($".import-{dead}-1766650000000", "save.db", "save.db-wal", "save.db-shm");
        Directory.CreateSymbolicLink(Path.Combine(removed, "link"), In("outside"));
        File.CreateSymbolicLink(Path.Combine(removed, "file-link"), In("outside/precious"));
        // Each of these misses one condition: a live process, a subfolder (added below to the
        // second), a different prefix, a letter after the number, text before the name, and
        // process id 0.
        string[] kept =
        [
            Stale($".import-{live}-1766650000000", "save.db"),
            Stale($".import-{dead}-2", "save.db"),
            Stale($".imports-{dead}-3", "save.db"),
            Stale($".import-{dead}-3x", "save.db"),
            Stale($"x.import-{dead}-3", "save.db"),
            Stale($".import-0-3", "save.db"),
        ];
        Directory.CreateDirectory(Path.Combine(kept[1], "sub"));
        // A plain file and a link to a folder, both with fitting names, must stay as well: only a
        // real folder may be removed.
        File.WriteAllText(In($"game/.import-{dead}-4"), "a file, not a folder");
        Directory.CreateSymbolicLink(In($"game/.import-{dead}-5"), In("outside"));

        // Listing the paths is enough of a start to run the cleanup, and the process then ends by
        // itself.
        var (code, errors) = GameProcess.Launch("--save", In("game/save.db"), "--list-paths");

        Assert.True(code == 0, errors);
        Assert.False(Directory.Exists(removed));
        Assert.All(kept, path => Assert.True(Directory.Exists(path), path));
        Assert.True(File.Exists(In($"game/.import-{dead}-4")));
        Assert.NotNull(new DirectoryInfo(In($"game/.import-{dead}-5")).LinkTarget);
        Assert.Equal("kept", File.ReadAllText(In("outside/precious")));
        // Reading precious proves its contents survived; this check proves that nothing was added
        // to or removed from the folder the links lead to.
        Assert.Equal(["precious"], Directory.GetFileSystemEntries(In("outside")).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("truncated", "the file ends early (it was cut short)")]
    [InlineData("not JSON", "it is not JSON")]
    [InlineData("wrong version", "it is of version 2, and this game reads version 1")]
    [InlineData("wrong checksum", "its checksum does not match its values")]
    [InlineData("wrong type", "the value of \"money\" is not of its type \"string\"")]
    [InlineData("type of another key", "\"money\" is stored as int, not float")]
    [InlineData("unknown key", "\"moneyy\" is not a key this game stores")]
    [InlineData("out of range", "\"money\" is -5, outside 0..2147483647")]
    [InlineData("not finite", "\"IncomePerDay\" is NaN, not a finite number")]
    [InlineData("twice", "it holds \"money\" twice")]
    [InlineData("unknown member", "it has an unknown member \"extra\"")]
    [InlineData("another format", "it is not a save export of this game")]
    public void A_bad_file_is_refused_with_one_line_and_nothing_changes(string fault, string reason)
    {
        // One int, one float and one string give every fault below something to spoil.
        var good = Encoding(new()
        {
            [SaveKeys.Money] = StoredValue.Of(1234),
            [SiteKeys.IncomePerDay] = StoredValue.Of(2.5f),
            [SiteKeys.Name] = StoredValue.Of("My site"),
        });
        // Each arm edits the text and leaves the checksum as it was. Still, only "wrong checksum"
        // expects the checksum message: for -5 the range is reported, for "moneyy" the unknown
        // key. The more exact reason must therefore win over the checksum, an order to keep when
        // changing the reader.
        var bad = fault switch
        {
            "truncated" => good[..(good.Length / 2)],
            "not JSON" => "money = 1234",
            "wrong version" => good.Replace("\"version\": 1", "\"version\": 2", StringComparison.Ordinal),
            "wrong checksum" => good.Replace("1234", "1235", StringComparison.Ordinal),
            "wrong type" => Regex.Replace(good, "\"key\": \"money\",\\s*\"type\": \"int\"", "\"key\": \"money\", \"type\": \"string\""),
            "type of another key" => Regex.Replace(good, "\"key\": \"money\",\\s*\"type\": \"int\"", "\"key\": \"money\", \"type\": \"float\""),
            "unknown key" => good.Replace("\"money\"", "\"moneyy\"", StringComparison.Ordinal),
            "out of range" => good.Replace("1234", "-5", StringComparison.Ordinal),
            "not finite" => good.Replace("\"value\": 2.5", "\"value\": \"NaN\"", StringComparison.Ordinal),
            "twice" => Regex.Replace(good, "\"key\": \"name\",\\s*\"type\": \"string\",\\s*\"value\": \"My site\"", "\"key\": \"money\", \"type\": \"int\", \"value\": 1234"),
            "unknown member" => good.Replace("\"version\": 1", "\"version\": 1, \"extra\": 0", StringComparison.Ordinal),
            _ => good.Replace(SaveExportFile.Format, "Another game", StringComparison.Ordinal),
        };
        // The edits rely on the exact spacing and layout of the export. If that changes and a
        // pattern no longer matches, this fails here instead of letting an unspoiled file through.
        Assert.NotEqual(good, bad);
        File.WriteAllText(In("bad.json"), bad);
        using (var current = SqliteKeyValueStore.Open(In("b/save.db"), _log).Store)
        {
            current.SetInt(SaveKeys.Money, 9);
            current.Save();
        }
        // Listing reads every entry as a file, so a backup, a changed byte or a leftover working
        // folder would all fail the comparison after the import.
        var files = Listing(In("b"));

        Assert.Equal(1, Import(In("b/save.db"), In("bad.json")));

        var line = Assert.Single(_errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"The file {In("bad.json")} cannot be imported: ", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.Empty(_output.ToString());
        Assert.Equal(files, Listing(In("b")));
    }

    [Fact]
    public void Every_key_the_game_names_has_a_rule()
    {
        // Collects the public string constants of all classes whose names end in "Keys" in the
        // namespace of SaveKeys, so a new key is checked without being listed here.
        var keys = typeof(SaveKeys).Assembly.GetTypes()
            .Where(type => type.Namespace == typeof(SaveKeys).Namespace && type.Name.EndsWith("Keys", StringComparison.Ordinal))
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!)
            .ToList();

        Assert.NotEmpty(keys);
        // A constant may be only the start of stored keys that end in a number. It passes if a
        // rule exists either for the constant itself or for it with "0" added.
        Assert.All(keys, key => Assert.True(SaveKeyRules.For(key) is not null || SaveKeyRules.For(key + "0") is not null, $"no rule for \"{key}\""));
    }

    private int Export(string save, string file) => SaveTransfer.Export(save, file, _log, _output, _errors);

    private int Import(string save, string file) => SaveTransfer.Import(save, file, _log, Christmas, _output, _errors);

    /// <summary>
    /// Builds the text of a valid export straight from values, with no database, so a test can
    /// import it as it is or spoil it first.
    /// </summary>
    private static string Encoding(Dictionary<string, StoredValue> values) => System.Text.Encoding.UTF8.GetString(SaveExportFile.Write(values));

    // Every file of the folder with its contents.
    private static List<(string, string)> Listing(string folder) =>
        Directory.GetFileSystemEntries(folder).Order().Select(path => (path, Convert.ToHexString(File.ReadAllBytes(path)))).ToList();

    /// <summary>
    /// A clock that stands still; only the UTC time is replaced.
    /// </summary>
    private sealed class At(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
