using CodeCareer.Goals;
using CodeCareer.Tests.Text;

namespace CodeCareer.Tests.Goals;

public class GoalsDataTests
{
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
        for (var n = 1; n <= chain.Length; n++)
            keys.AddRange(["quest_name_" + n, "quest_description_" + n, "quest_goal_" + n]);
        keys.AddRange(achievments.SelectMany(a => new[] { a.nameKey, a.descriptionKey }));
        foreach (var file in LanguageFiles.Names)
        {
            var table = LanguageFiles.Read(file);
            var missing = keys.Where(k => !table.TryGetValue(k, out var value) || value.Length == 0).ToList();
            Assert.True(missing.Count == 0, $"{file} lacks {string.Join(", ", missing)}");
        }
    }
}
