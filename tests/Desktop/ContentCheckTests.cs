/*
 * Breaks one content file at a time and expects ContentCheck.Run to stop with a SceneDataException
 * whose one-line message says where the fault is. The Breakages table gives each case a file, an
 * edit of its text and the words the message must hold. The theory receives just the case's name,
 * looks the rest up, applies the edit in a TempContent folder and runs the check there. A separate
 * test runs the check on unedited content.
 */
using System.Text.Json.Nodes;
using CodeCareer.Desktop;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Services;

namespace CodeCareer.Tests.Desktop;

public class ContentCheckTests
{
    private const string Work = "scenes/SampleScene/work.json";
    private const string Goals = "scenes/SampleScene/goals.json";

    /// <summary>
    /// An Edit that returns null means the file is deleted, while the text "null" leaves a file
    /// holding that JSON value. The keys double as case names, and the test compares one of them
    /// literally, so rename it in both places.
    /// </summary>
    private static readonly Dictionary<string, (string File, Func<string, string?> Edit, string[] Named)> Breakages = new()
    {
        ["malformed scene data"] = (Work, text => text[..(text.Length / 2)], ["content/scenes/SampleScene/work.json"]),
        ["an unknown member"] = (Work, text => Edit(text, json => json["components"]!["Game"]!["skil"] = 1), ["work.json", "Game", "skil"]),
        ["a wrong type"] = (Work, text => Edit(text, json => json["components"]!["Game"]!["skill"] = "one"), ["work.json", "Game", "skill"]),
        ["a null list"] = (Work, text => Edit(text, json => json["components"]!["Game"]!["webAns"] = null), ["work.json", "Game", "webAns"]),
        ["a failed check: answer 9 of 4"] = (Work, text => Edit(text, json => json["components"]!["Game"]!["webAns"]![0] = 9), ["work.json", "Game", "webAns"]),
        ["a file of null"] = (Work, _ => "null", ["work.json"]),
        ["a missing scene data file"] = (Work, _ => null, ["content/scenes/SampleScene", "Game"]),
        // Records inside a list are read as strictly as the components holding them.
        ["an unknown member in a record"] = (Goals, text => Edit(text, json => json["components"]!["AchievmentManager"]!["achievments"]![0]!["nmeKey"] = "x"),
            ["goals.json", "AchievmentManager", "achievments", "nmeKey"]),
        ["a null text in a record"] = (Goals, text => Edit(text, json => json["components"]!["QuestManagerScript"]!["questoop"]![0]!["Name"] = null),
            ["goals.json", "QuestManagerScript", "questoop"]),
        ["a required record member left out"] = (Work, text => Edit(text, json => json["components"]!["WorkCommercial"]!["workTypes"]![0]!.AsObject().Remove("SiteName")),
            ["work.json", "WorkCommercial", "workTypes", "SiteName"]),
        ["an unknown settings member"] = ("platform.json", text => Edit(text, json => json["ads"]!["fil"] = true), ["content/platform.json", "fil"]),
        ["a language file without items"] = ("localizedText_ru.json", _ => "{ \"entries\": [] }", ["content/localizedText_ru.json", "items"]),
        ["a language value that is not text"] = ("localizedText_pr.json", text => Edit(text, json => json["items"]![3]!["value"] = 3), ["content/localizedText_pr.json", "items[3]", "value"]),
        ["a language key twice"] = ("localizedText_en.json", text => Edit(text, json => json["items"]![1]!["key"] = json["items"]![0]!["key"]!.GetValue<string>()), ["content/localizedText_en.json", "items[1]", "twice"]),
        ["a missing language file"] = ("localizedText_in.json", _ => null, ["content/localizedText_in.json"]),
    };

    /// <summary>
    /// Strings can be listed and run by xUnit as separate cases, which the delegates in the table
    /// could not be.
    /// </summary>
    public static TheoryData<string> Cases => [.. Breakages.Keys];

    [Fact]
    public void The_shipped_content_passes()
    {
        // This is the baseline for the broken cases: if unedited content failed, their exceptions
        // would prove nothing about the edits.
        using var content = new TempContent();
        ContentCheck.Run(content.Folder);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Broken_content_stops_the_launch_with_one_line_naming_file_component_and_member(string breakage)
    {
        var (file, edit, named) = Breakages[breakage];
        using var content = new TempContent();
        var path = content.PathOf(file);
        if (edit(File.ReadAllText(path)) is { } text)
            File.WriteAllText(path, text);
        else
            File.Delete(path);

        var error = Assert.Throws<SceneDataException>(() => ContentCheck.Run(content.Folder));

        // The words are looked for one by one, in no set order, so the message may be reworded as
        // long as it still names them.
        Assert.All(named, name => Assert.Contains(name, error.Message));
        Assert.DoesNotContain('\n', error.Message);
        // The checking launch logs what it meets on the way as a launch would.
        if (breakage == "a language key twice")
        {
            // Giving items[1] the key of items[0] has two effects: one key now stands twice, and
            // the key items[1] had before loses its entry. Hence two warnings.
            CleanLog.Expect(LogLevel.Warning, "repeats the key");
            CleanLog.Expect(LogLevel.Warning, "No text for the key");
        }
    }

    private static string Edit(string text, Action<JsonNode> edit)
    {
        // The edit changes the parsed tree in place. If a path in a case no longer exists, the
        // edit throws here, outside Assert.Throws, so the case fails and is not mistaken for a
        // refusal by the check.
        var json = JsonNode.Parse(text)!;
        edit(json);
        return json.ToJsonString();
    }
}
