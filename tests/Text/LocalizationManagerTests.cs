/*
 * Tests how the saved language number picks a file, and what the manager serves when that file is
 * broken or lacks a key. Most tests alter the Portuguese file in a temporary copy of the content,
 * launch the game on it, then look at the labels, the class-wide manager and the log. The
 * alteration has to come before the launch, which is when the file is read.
 */
using System.Text;
using CodeCareer.Core;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Scenes;
using CodeCareer.Text;

namespace CodeCareer.Tests.Text;

public class LocalizationManagerTests
{
    /// <summary>
    /// The file of language number 3, the number Launch starts the game with.
    /// </summary>
    private const string PortugueseFile = "localizedText_pr.json";

    /// <summary>
    /// A number outside 1 to 4 reads the English file but stays as saved: 5 shows file 2 and is
    /// still 5 afterwards. Only a missing number or 0 is overwritten with 2.
    /// </summary>
    [Theory]
    [InlineData(null, 2, 2)]
    [InlineData(0, 2, 2)]
    [InlineData(1, 1, 1)]
    [InlineData(3, 3, 3)]
    [InlineData(4, 4, 4)]
    [InlineData(5, 2, 5)]
    [InlineData(-1, 2, -1)]
    public void The_saved_number_picks_the_file_and_none_or_zero_becomes_2(int? saved, int fileOf, int savedAfter)
    {
        var store = new MemoryKeyValueStore();
        // With null the key stays out of the store, which is a different case from a stored 0.
        if (saved is int id)
            store.SetInt("languageID", id);
        var host = GameHost.Headless(store, 1);
        // Straight into the main scene, past whichever first screen the launch shows.
        host.Runtime.OpenScene(SceneNames.Main);
        host.Advance(GameHost.FrameTime);

        Assert.Equal(LanguageFiles.Value(fileOf, "start_work_button"), host.Text("MainMenu/StartWork/Label"));
        Assert.Equal(savedAfter, store.GetInt("languageID"));
        Assert.Equal(savedAfter, LocalizationManager.instance!.languageID);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("not JSON")]
    [InlineData("no items")]
    [InlineData("items not a list")]
    [InlineData("saved as Latin-1")]
    public void A_broken_file_leaves_every_label_not_found_logs_the_file_and_the_game_goes_on(string fault)
    {
        using var content = new TempContent();
        var path = content.PathOf(PortugueseFile);
        var original = File.ReadAllText(path);
        switch (fault)
        {
            case "missing": File.Delete(path); break;
            case "empty": File.WriteAllText(path, ""); break;
            // Half of the text leaves the list and its braces unclosed, so parsing fails partway
            // through.
            case "not JSON": File.WriteAllText(path, original[..(original.Length / 2)]); break;
            case "no items": File.WriteAllText(path, original.Replace("\"items\"", "\"entries\"")); break;
            // Well-formed JSON whose "items" is a single object, so the fault lies in the shape
            // and not in the syntax.
            case "items not a list": File.WriteAllText(path, """{ "items": { "key": "start_work_button", "value": "Programar" } }"""); break;
            // Accented letters become single bytes that are not valid UTF-8. The file must be
            // refused as a whole rather than served with damaged letters.
            case "saved as Latin-1": File.WriteAllBytes(path, Encoding.Latin1.GetBytes(original)); break;
        }
        var (host, log) = Launch(content);

        Assert.All(host.LocalizedTexts(), t => Assert.Equal("Not found!", t.Owner.GetComponent<TextLabel>()!.Text));
        Assert.Single(log.Lines, line => line.StartsWith("Language file " + PortugueseFile, StringComparison.Ordinal));
        CleanLog.Expect(LogLevel.Error, "Language file " + PortugueseFile);
        CleanLog.Expect(LogLevel.Warning, "No text for the key");
        Assert.True(host.Press("MainMenu/StartWork"));
        // The store holds no money at launch, so 5 after one press shows that work still pays
        // while every label reads "Not found!".
        Assert.Equal(5, host.Get<Game>().money);
    }

    [Theory]
    [InlineData("""{ "key": "a", "value": "3" }""", "entry 2 repeats the key \"a\"")]
    [InlineData("""{ "value": "3" }""", "entry 2 lacks")]
    [InlineData("""{ "key": "x" }""", "entry 2 lacks")]
    [InlineData("null", "entry 2 lacks")]
    public void Loading_stops_at_a_broken_entry_and_serves_the_entries_before_it(string third, string logged)
    {
        using var content = new TempContent();
        // Entries are counted from 0, so the inserted third one is "entry 2" in the log. Key "c"
        // comes after it and must stay unknown, while a repeated "a" keeps its first value, "1".
        File.WriteAllText(content.PathOf(PortugueseFile),
            $$"""{ "items": [ { "key": "a", "value": "1" }, { "key": "b", "value": "2" }, {{third}}, { "key": "c", "value": "4" } ] }""");
        var (_, log) = Launch(content);
        var manager = LocalizationManager.instance!;

        Assert.Equal("1", manager.GetLocalizedValue("a"));
        Assert.Equal("2", manager.GetLocalizedValue("b"));
        Assert.Equal("Not found!", manager.GetLocalizedValue("c"));
        Assert.Single(log.Lines, line => line.Contains(PortugueseFile) && line.Contains(logged));
        CleanLog.Expect(LogLevel.Warning, logged);
        CleanLog.Expect(LogLevel.Warning, "No text for the key");
    }

    [Fact]
    public void Lookups_are_exact_an_empty_value_is_a_text_and_other_members_are_not_read()
    {
        using var content = new TempContent();
        File.WriteAllText(content.PathOf(PortugueseFile), """
            { "version": 7, "items": [
              { "key": "empty", "value": "" },
              { "key": "Case", "value": "upper", "note": "ignored" },
              { "key": "case", "value": " lower " }
            ] }
            """);
        var (_, log) = Launch(content);
        var manager = LocalizationManager.instance!;

        Assert.Equal("", manager.GetLocalizedValue("empty"));
        Assert.Equal("upper", manager.GetLocalizedValue("Case"));
        Assert.Equal(" lower ", manager.GetLocalizedValue("case"));
        // Asked for again two lines on, so that the log check below can tell one warning per key
        // from one per lookup.
        Assert.Equal("Not found!", manager.GetLocalizedValue("CASE"));
        Assert.Equal("Not found!", manager.GetLocalizedValue("case "));
        Assert.Equal("Not found!", manager.GetLocalizedValue("CASE"));
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("Language file", StringComparison.Ordinal));
        // A missing key is a fault of the data, told once however often it is asked for.
        Assert.Single(log.Entries, e => e == (LogLevel.Warning, $"No text for the key \"CASE\" in {PortugueseFile}"));
        // Another table tells its own missing keys.
        manager.LoadLocalizedText(LocalizationManager.FileFor(2));
        // The key was already reported for the Portuguese table; loading another table has to
        // start the reporting afresh, this time under the English file's name.
        Assert.Equal("Not found!", manager.GetLocalizedValue("CASE"));
        Assert.Single(log.Entries, e => e == (LogLevel.Warning, "No text for the key \"CASE\" in localizedText_en.json"));
        CleanLog.Expect(LogLevel.Warning, "No text for the key");
    }

    /// <summary>
    /// Starts a returning player in Portuguese on the altered content. The saved language leads
    /// past the language choice to the loading screen, and from there IntoMain waits for the main
    /// scene. The caller keeps ownership of the content folder.
    /// </summary>
    private static (GameHost Host, MemoryLog Log) Launch(TempContent content)
    {
        var log = new MemoryLog();
        var host = GameHost.Create(TestHost.ReturningPlayer(3), 1, log, content.Folder);
        host.IntoMain();
        return (host, log);
    }
}
