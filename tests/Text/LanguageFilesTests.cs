/*
 * Guards the shipped language files as data: the same keys everywhere, no text left in English,
 * spaces before numbers and only drawable characters. Two tests also launch the headless game, one
 * to learn which keys its labels ask for and one to see that each label found its text. The others
 * read the files straight from the content folder, so they fail on the data alone.
 */
using System.Reflection;
using System.Text.Json;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Tests.Text;

public class LanguageFilesTests
{
    [Fact]
    public void All_four_files_hold_the_same_keys_and_every_key_the_game_asks_for()
    {
        // Only constants pass the filter: GetRawConstantValue throws on a static readonly field,
        // so a key declared that way would go unchecked here.
        var asked = typeof(TextKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Concat(typeof(CodeCareer.Platform.Ads.AdTextKeys).GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToHashSet();
        // The label keys of every screen, collected as the game opens each one.
        var host = GameHost.Headless(new MemoryKeyValueStore(), 1);
        // The empty store starts on the language choice; IntoMain saves English there, which makes
        // the relaunch below stop at the loading screen. The three collections therefore cover
        // three different scenes and must stay in this order.
        asked.UnionWith(host.LocalizedTexts().Select(t => t.key));
        host.IntoMain();
        asked.UnionWith(host.LocalizedTexts().Select(t => t.key));
        host.Relaunch();
        asked.UnionWith(host.LocalizedTexts().Select(t => t.key));

        var english = LanguageFiles.Read("localizedText_en.json").Keys.ToHashSet();
        // One way only: a file may hold keys that nothing here asks for, as long as all four files
        // hold them.
        Assert.Empty(asked.Except(english));
        foreach (var name in LanguageFiles.Names)
        {
            var keys = LanguageFiles.Read(name).Keys.ToHashSet();
            Assert.True(keys.SetEquals(english),
                $"{name} differs from English: missing {string.Join(", ", english.Except(keys))}; extra {string.Join(", ", keys.Except(english))}");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_label_of_the_main_scene_has_a_text_in_each_language(int languageId)
    {
        var log = new MemoryLog();
        var host = GameHost.Create(TestHost.ReturningPlayer(languageId), 1, log);
        host.IntoMain();

        Assert.All(host.LocalizedTexts(), t => Assert.NotEqual("Not found!", t.Owner.GetComponent<TextLabel>()!.Text));
        // Both a file that fails to load and a key without a text are logged with the file's name,
        // so this one search catches either.
        Assert.DoesNotContain(log.Lines, line => line.Contains("localizedText"));
    }

    // Names, and words the languages share with English, that stay as they are.
    private static readonly HashSet<string> SharedWords =
    [
        "OK", "×2", "{0}$", "Total: ", "Game: ", "Bonus!", "PC", "Blog", "Forum", "Mouse", "Monitor", "Studio", "Platform", "Platformer",
        "Arcade", "Console", "Guru", "Geek", "Junior", "Veteran", "Freelancer", "Fashionista",
        // The labels on the keys themselves.
        "1–4", "Enter", "Esc", "F11",
    ];

    [Fact]
    public void No_text_is_left_in_english_in_another_language_but_the_shared_names()
    {
        // A text is excused by its exact value, not by its key, so "Total: " passes with its
        // trailing space and "Total:" would not. Matches are gathered first and reported together,
        // so one run shows a translator the whole list.
        var english = LanguageFiles.Read("localizedText_en.json");
        var left = new List<string>();
        foreach (var name in LanguageFiles.Names.Where(n => n != "localizedText_en.json"))
            foreach (var (key, value) in LanguageFiles.Read(name))
                if (english.TryGetValue(key, out var en) && en == value && !SharedWords.Contains(value))
                    left.Add($"{name}: {key} = \"{value}\"");
        Assert.True(left.Count == 0, string.Join('\n', left));
    }

    [Fact]
    public void Values_that_lead_a_number_end_with_a_space_in_every_file()
    {
        string[] leading =
        [
            TextKeys.RealtReward, TextKeys.SiteReward, TextKeys.Total, TextKeys.YouCanGet, TextKeys.IncomePerDay, TextKeys.Users,
            TextKeys.IncomePerUser, TextKeys.Income, TextKeys.PropertyBought,
            TextKeys.Rating, TextKeys.GameNameMyCompany, TextKeys.TotalMyCompany, TextKeys.EarnedMyCompany, TextKeys.SpendMyCompany,
            TextKeys.StatDevMyCompany, TextKeys.SalesMyCompany, TextKeys.Finish, TextKeys.Send, TextKeys.Program, TextKeys.Earn,
            TextKeys.ProjectStatus, TextKeys.StudioCompanyLevel, TextKeys.StudioTotalSales,
        ];
        foreach (var name in LanguageFiles.Names)
        {
            // The indexer below throws on a missing key, so a key dropped from a file fails here
            // as well.
            var table = LanguageFiles.Read(name);
            Assert.All(leading, key => Assert.True(table[key].EndsWith(' '), $"{name}: {key} = \"{table[key]}\""));
        }
    }

    [Fact]
    public void Every_text_of_the_content_files_uses_only_characters_the_window_font_carries()
    {
        foreach (var file in Directory.EnumerateFiles(GameHost.DefaultContentFolder, "*.json", SearchOption.AllDirectories))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            // Checks UTF-16 units one by one, so a character outside the basic plane, such as an
            // emoji, arrives as two surrogates and fails. A tab fails too; the line feed is the
            // only control character let through.
            foreach (var text in Strings(doc.RootElement))
                foreach (var c in text)
                    Assert.True(Drawable(c), $"{Path.GetFileName(file)}: U+{(int)c:X4} in \"{text}\"");
        }
    }

    // Basic Latin, Latin-1, Latin Extended-A, Cyrillic and General Punctuation (dashes, ellipsis, quotes).
    private static bool Drawable(char c) =>
        c is '\n' or >= ' ' and <= '~' or >= '\u00A0' and <= '\u017F' or >= '\u0400' and <= '\u04FF'
            or >= '\u2000' and <= '\u206F';

    /// <summary>
    /// Walks the tree depth first and yields property names as well as values: { "a": ["b", 1] }
    /// gives "a" and "b". Numbers, booleans and nulls give nothing.
    /// </summary>
    private static IEnumerable<string> Strings(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => [element.GetString()!],
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Strings),
        JsonValueKind.Object => element.EnumerateObject().SelectMany(p => Strings(p.Value).Prepend(p.Name)),
        _ => [],
    };
}
