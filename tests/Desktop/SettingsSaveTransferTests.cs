/*
 * Tests the export and import buttons of the settings menu by pressing them in a headless game
 * whose FolderSaveExchange works in a temporary folder. Launch leaves the game with the settings
 * open; Export and AskImport then press a button and let enough game time pass for the result.
 * Outcomes are read from the toast's text and icon, from the store and from the folder. A
 * successful import restarts the game on the new values, while a refused one must leave the
 * running game and its store alone.
 */
using CodeCareer.Core;
using CodeCareer.Desktop.Transfer;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;
using CodeCareer.Scenes;

namespace CodeCareer.Tests.Desktop;

public sealed class SettingsSaveTransferTests : IDisposable
{
    private static readonly DateTimeOffset Christmas = new(2026, 12, 25, 12, 0, 0, TimeSpan.Zero);

    private readonly string _folder = Directory.CreateTempSubdirectory("codecareer-settings-transfer-").FullName;
    /// <summary>
    /// One clock serves the game and the save exchange. It dates the export files and backups and
    /// moves only when a test advances it.
    /// </summary>
    private readonly ManualClock _clock = new(Christmas);
    private readonly MemoryLog _log = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A refusal wears the failure mark, not the tick of a done export.
    private static string Icon(GameHost host) => host.Find("Toast/Pill/Icon").GetComponent<Picture>()!.PictureId;

    private string In(string name) => Path.Combine(_folder, name);

    /// <summary>
    /// The store is passed in so that a test can go on reading and changing it while the game runs.
    /// The exchange writes to the same folder that In resolves names against.
    /// </summary>
    private GameHost Launch(IKeyValueStore store)
    {
        var host = GameHost.Create(store, 1, _log, wallClock: _clock, saveExchange: new FolderSaveExchange(_folder, _clock, _log));
        host.IntoMain();
        Assert.True(host.Press("MainMenu/Settings"));
        return host;
    }

    [Fact]
    public void Export_flushes_the_store_and_writes_a_dated_file_that_the_command_line_import_accepts()
    {
        // The argument decides the language: the toasts below are Russian for player 1, and
        // English in the tests that use player 2.
        var store = TestHost.ReturningPlayer(1);
        var host = Launch(store);
        // The money is set in the running game and in the store alike, so the two agree whichever
        // one the export ends up taking.
        host.Get<Game>().money = 4321;
        store.SetInt(SaveKeys.Money, 4321);
        store.SetString(StudioKeys.MyCompanyName, "Ёлка");

        Assert.True(host.Press("SettingsMenu/SaveTransfer/Export"));
        host.Advance(GameHost.FrameTime);
        Assert.Equal("Записано: codecareer-2026-12-25.json", host.Text("Toast/Pill/Text"));
        Assert.Equal("icon_saved", Icon(host));
        // Values set in the store but not yet saved would differ here, so this shows that
        // exporting also saves them.
        Assert.Equal(store.Values, store.Saved);

        // A second export the same day does not overwrite the first.
        host.Advance(4);
        Assert.True(host.Press("SettingsMenu/SaveTransfer/Export"));
        host.Advance(GameHost.FrameTime);
        Assert.Equal("Записано: codecareer-2026-12-25-2.json", host.Text("Toast/Pill/Text"));
        Assert.True(File.Exists(In("codecareer-2026-12-25.json")));

        var save = In("elsewhere/save.db");
        Directory.CreateDirectory(In("elsewhere"));
        // Imports the second file through the command line's code into a new database, which
        // proves that both ways share one format.
        Assert.Equal(0, SaveTransfer.Import(save, In("codecareer-2026-12-25-2.json"), _log, _clock, TextWriter.Null, TextWriter.Null));
        using var imported = SqliteKeyValueStore.Open(save, _log).Store;
        Assert.Equal(store.Values.OrderBy(p => p.Key), imported.Values.OrderBy(p => p.Key));
    }

    [Fact]
    public void Export_into_a_folder_that_cannot_be_written_says_so_and_names_no_file()
    {
        // A plain file stands where the folder should be, so writing inside it fails whatever
        // rights the test runs with.
        File.WriteAllText(In("blocked"), "");
        var store = TestHost.ReturningPlayer(2);
        var host = GameHost.Create(store, 1, _log, wallClock: _clock, saveExchange: new FolderSaveExchange(In("blocked"), _clock, _log));
        host.IntoMain();
        Assert.True(host.Press("MainMenu/Settings"));

        Assert.True(host.Press("SettingsMenu/SaveTransfer/Export"));
        host.Advance(GameHost.FrameTime);
        Assert.Equal("The save could not be exported", host.Text("Toast/Pill/Text"));
        Assert.Equal("icon_save_failed", Icon(host));
    }

    private static void Export(GameHost host)
    {
        Assert.True(host.Press("SettingsMenu/SaveTransfer/Export"));
        host.Advance(GameHost.FrameTime);
    }

    /// <summary>
    /// Opens the import question and waits out MisclickGuard.Seconds, so that the key or button a
    /// test presses next is acted on.
    /// </summary>
    private static void AskImport(GameHost host)
    {
        Assert.True(host.Press("SettingsMenu/SaveTransfer/Import"));
        host.Advance(MisclickGuard.Seconds);
    }

    [Fact]
    public void Import_replaces_the_game_only_on_replace_keeps_the_old_save_beside_it_and_starts_anew_on_the_file()
    {
        var save = In("save.db");
        var store = SqliteKeyValueStore.Open(save, _log).Store;
        // The store has to be closed before the file is opened again at the end, and also when a
        // check fails, so that the folder can be deleted.
        try
        {
            foreach (var (key, value) in TestHost.ReturningPlayer(2).Values)
                store.SetInt(key, value.Int);
            var host = Launch(store);
            host.Get<Game>().money = 500;
            store.SetInt(SaveKeys.Money, 500);
            Export(host);
            // Two days separate the export from the import. The dialog must name 25 December, when
            // the file was made, while the backup carries 27 December, when the save was replaced.
            _clock.Advance(TimeSpan.FromDays(2));
            host.Get<Game>().money = 9000;
            store.SetInt(SaveKeys.Money, 9000);
            // This key is not in the exported file. Its absence after the import shows that the
            // save is replaced as a whole, not merged.
            store.SetString(SiteKeys.Name, "after the export");

            AskImport(host);
            Assert.Equal("The save exported on 25 Dec 2026 replaces the current game. The current game is kept as a backup beside the save.",
                host.Text("SaveImportDialog/Text"));
            // Escape must close only the question: the settings stay open, and the money and scene
            // are unchanged.
            Assert.True(host.PressKey(Key.Escape));
            host.Advance(1);
            Assert.False(host.Find("SaveImportDialog").ShownSelf);
            Assert.True(host.Find("SettingsMenu").ShownSelf);
            Assert.Equal(9000, host.Get<Game>().money);
            Assert.Equal(SceneNames.Main, host.Runtime.Current?.Name);

            AskImport(host);
            // Keeps the old runtime for comparison. After Replace the host must hold a new one
            // that begins at the loading scene, so nothing of the old game lives on in memory.
            var before = host.Runtime;
            Assert.True(host.Press("SaveImportDialog/Replace"));
            host.Advance(GameHost.FrameTime);
            Assert.NotSame(before, host.Runtime);
            Assert.Equal(SceneNames.Loading, host.Runtime.Current?.Name);
            host.IntoMain();
            Assert.Equal(500, host.Get<Game>().money);
            // The same store object is asked, so it must already show the new contents without
            // being reopened.
            Assert.False(store.HasKey(SiteKeys.Name));

            var kept = Assert.Single(Directory.GetFiles(_folder, "save.db.before-import-*"));
            Assert.Equal("save.db.before-import-20261227T120000Z", Path.GetFileName(kept));
            // The backup opens as a database of its own and holds even the changes made just
            // before the import.
            using var old = SqliteKeyValueStore.Open(kept, _log).Store;
            Assert.Equal(9000, old.GetInt(SaveKeys.Money));
            Assert.Equal("after the export", old.GetString(SiteKeys.Name));
        }
        finally
        {
            store.Dispose();
        }
        // The replaced save passes every check of a start, the removed key gone from the file too.
        var reopened = SqliteKeyValueStore.Open(save, _log);
        using (reopened.Store)
        {
            Assert.Equal(SaveOpenOutcome.Opened, reopened.Outcome);
            Assert.Equal(500, reopened.Store.GetInt(SaveKeys.Money));
            Assert.False(reopened.Store.HasKey(SiteKeys.Name));
        }
    }

    /// <summary>
    /// Each entry spoils the text of an export. Changing 500 to 600000 keeps valid JSON, so only a
    /// check of the contents can catch it.
    /// </summary>
    public static TheoryData<string, Func<string, string>> BadFiles => new()
    {
        { "cut short", text => text[..(text.Length / 2)] },
        { "a value changed", text => text.Replace("\"value\": 500", "\"value\": 600000", StringComparison.Ordinal) },
        { "not JSON", _ => "a letter, not a save" },
        { "another version", text => text.Replace("\"version\": 1", "\"version\": 7", StringComparison.Ordinal) },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_in_the_players_words_and_changes_nothing(string kind, Func<string, string> spoil)
    {
        var store = TestHost.ReturningPlayer(2);
        var host = Launch(store);
        // The export must contain exactly 500 for the "a value changed" case to find something to
        // replace.
        store.SetInt(SaveKeys.Money, 500);
        Export(host);
        // Lets the export's toast run its time, so the message read later is that of the import.
        host.Advance(host.Get<Toast>().seconds);
        var file = In("codecareer-2026-12-25.json");
        var spoiled = spoil(File.ReadAllText(file));
        // Stops a case that no longer changes the file from being taken for a refusal that failed.
        Assert.True(spoiled != File.ReadAllText(file), kind);
        File.WriteAllText(file, spoiled);
        store.SetInt(SaveKeys.Money, 9000);
        // A copy of the values, because comparing the store's own collection with itself later
        // would prove nothing.
        var values = store.Values.ToDictionary();
        var runtime = host.Runtime;

        AskImport(host);
        // The question still opens for a spoiled file; the refusal comes only once Replace is
        // pressed.
        Assert.True(host.Press("SaveImportDialog/Replace"));
        host.Advance(GameHost.FrameTime);
        Assert.Equal("That file cannot be used; nothing changed", host.Text("Toast/Pill/Text"));
        Assert.Equal("icon_save_failed", Icon(host));
        Assert.Same(runtime, host.Runtime);
        Assert.Equal(values, store.Values);
        // No backup was begun either, so the file is checked before the store is touched.
        Assert.Empty(store.BeforeReplace);
    }

    [Fact]
    public void Import_without_an_export_file_says_so_and_opens_no_dialog()
    {
        // The name begins like an export's but has no date, so it must not be offered for import.
        File.WriteAllText(In("codecareer-notes.json"), "{}");
        var host = Launch(TestHost.ReturningPlayer(2));
        Assert.True(host.Press("SettingsMenu/SaveTransfer/Import"));
        host.Advance(GameHost.FrameTime);
        Assert.Equal("No exported save in the folder", host.Text("Toast/Pill/Text"));
        Assert.Equal("icon_save_failed", Icon(host));
        Assert.False(host.Find("SaveImportDialog").ShownSelf);
    }

    [Fact]
    public void The_readmes_settings_section_names_both_buttons_as_the_player_reads_them()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's output folder to the one holding the solution, so the test has to
        // run from inside the source tree.
        while (!File.Exists(Path.Combine(root.FullName, "CodeCareer.slnx")))
            root = root.Parent!;
        var readme = File.ReadAllText(Path.Combine(root.FullName, "README.md"));
        var start = readme.IndexOf("### Settings and numbers", StringComparison.Ordinal);
        Assert.True(start >= 0, "README has no settings section");
        // The section runs to the next heading of the same level, so one has to follow it in the
        // README.
        var end = readme.IndexOf("\n### ", start + 1, StringComparison.Ordinal);
        // Line breaks become spaces, so a caption wrapped over two lines in the README is still
        // found.
        var section = readme[start..end].ReplaceLineEndings(" ").Replace("  ", " ", StringComparison.Ordinal);
        var english = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(GameHost.DefaultContentFolder, "localizedText_en.json")))!;
        foreach (var key in new[] { "settings_export_save", "settings_import_save" })
        {
            // Captions come from the game's English texts, so renaming a button fails this test
            // until the README follows.
            var caption = english["items"]!.AsArray().Single(item => (string?)item!["key"] == key)!["value"]!.GetValue<string>();
            Assert.Contains($"\"{caption}\"", section, StringComparison.Ordinal);
        }
    }
}
