/*
 * Guards the shipped goals data in two ways. GoalsDataTests loads the real game and checks that
 * quests and achievements use every goal kind and have text in each language file. GoalReachTests
 * works out from the scene files how far each bounded total can go, then starts copies of the
 * content with a target at that limit and one past it.
 */
using System.Text.Json.Nodes;
using CodeCareer.Platform.Content;
using CodeCareer.Goals;
using CodeCareer.Tests.Text;

namespace CodeCareer.Tests.Goals;

public class GoalsDataTests
{
    /// <summary>
    /// Comparing the distinct kinds with the enum's values means a new GoalType or AchievmentType
    /// fails here until the shipped data uses it.
    /// </summary>
    [Fact]
    public void The_shipped_chain_and_achievements_cover_every_kind_and_have_their_texts_in_every_language()
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(2));
        var chain = host.Get<QuestManagerScript>().questoop;
        var achievments = host.Achievments().achievments;
        Assert.True(chain.Length >= 15);
        Assert.Equal(Enum.GetValues<GoalType>(), chain.Select(q => q.goal.goaltype).Distinct().Order());
        Assert.True(achievments.Length >= 21);
        Assert.Equal(Enum.GetValues<AchievmentType>(), achievments.Select(a => a.type).Distinct().Order());

        var keys = new List<string>();
        // Quest texts are found by position, counted from 1, so inserting a quest shifts the keys
        // of those after it. Achievements name their own keys.
        for (var n = 1; n <= chain.Length; n++)
            keys.AddRange(["quest_name_" + n, "quest_description_" + n, "quest_goal_" + n]);
        keys.AddRange(achievments.SelectMany(a => new[] { a.nameKey, a.descriptionKey }));
        foreach (var file in LanguageFiles.Names)
        {
            var table = LanguageFiles.Read(file);
            // An empty text counts as missing, just like an absent key.
            var missing = keys.Where(k => !table.TryGetValue(k, out var value) || value.Length == 0).ToList();
            Assert.True(missing.Count == 0, $"{file} lacks {string.Join(", ", missing)}");
        }
    }
}

public class GoalReachTests
{
    /// <summary>
    /// Reads the JSON itself rather than asking the game's classes, so the limits do not depend on
    /// the code being tested.
    /// </summary>
    private static JsonNode Scene(string file) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(GameHost.DefaultContentFolder, "scenes", "SampleScene", file)))!["components"]!;

    // The most each bounded kind can reach, read from the shipped files as a player would count it.
    private static int Most(string kind)
    {
        // Skins leave out one entry, and genres and platforms add one to the blocks that unlock
        // more: three genre blocks allow 4. The last arm serves "Quests" but also catches any
        // other name, so a new kind needs its own arm.
        var blocks = Scene("studio.json")["ResearchMyCompanyMenu"]!["Blocks"]!.AsArray();
        return kind switch
        {
            "SkinBuying" => Scene("shops.json")["SkinManager"]!["skin"]!.AsArray().Count - 1,
            "SiteUsers" => 80 + Scene("website.json")["SiteManager"]!["researchblock"]!.AsArray().Sum(b => (int)b!["MaxUserAdd"]!),
            "MyCompanyGenre" => 1 + blocks.Count(b => (bool?)b!["IsGenre"] == true),
            "MyCompanyPlatforms" => 1 + blocks.Count(b => (bool?)b!["IsPlatform"] == true),
            _ => Scene("goals.json")["QuestManagerScript"]!["questoop"]!.AsArray().Count - 1,
        };
    }

    /// <summary>
    /// The bad entry is placed second and both entries share the text ach_name_1, so only the
    /// index, counted from 0, tells them apart in the message.
    /// </summary>
    [Theory]
    [InlineData("SkinBuying")]
    [InlineData("SiteUsers")]
    [InlineData("MyCompanyGenre")]
    [InlineData("MyCompanyPlatforms")]
    [InlineData("Quests")]
    public void A_target_past_what_the_content_allows_stops_the_start_naming_the_entry(string kind)
    {
        var most = Most(kind);
        // Starting without an exception is the whole check: a target equal to the limit is
        // allowed.
        using (var fits = GoalsPanel.Copy(achievments: [GoalsPanel.Achievment("EarnMoney", 1), GoalsPanel.Achievment(kind, most)]))
            fits.Host(GoalsPanel.Store());

        using var past = GoalsPanel.Copy(achievments: [GoalsPanel.Achievment("EarnMoney", 1), GoalsPanel.Achievment(kind, most + 1)]);
        var error = Assert.Throws<SceneDataException>(() => past.Host(GoalsPanel.Store()));
        Assert.Equal($"content/scenes/SampleScene/goals.json: AchievmentManager.achievments: entry 1 (ach_name_1): needs {most + 1} of {kind}, "
            + $"but the content allows at most {most}", error.Message);
    }

    /// <summary>
    /// Passes if the host starts, as even int.MaxValue must not be refused for these two kinds.
    /// </summary>
    [Fact]
    public void Money_and_experience_have_no_bound()
    {
        using var copy = GoalsPanel.Copy(achievments: [GoalsPanel.Achievment("EarnMoney", int.MaxValue), GoalsPanel.Achievment("EarnCoin", int.MaxValue)]);
        copy.Host(GoalsPanel.Store());
    }
}
