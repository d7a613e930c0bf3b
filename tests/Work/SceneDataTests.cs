/*
 * Checks that a start on broken work data fails with an error naming the file and the field. A
 * test row names one change; Edit applies it to the JSON of a content copy, and starting a host on
 * that copy must throw SceneDataException with the expected beginning of the message. A change has
 * to leave the other checks satisfied, or one of them might report first.
 */
using System.Text.Json.Nodes;
using CodeCareer.Platform.Content;

namespace CodeCareer.Tests.Work;

public class SceneDataTests
{
    private const string File = "content/scenes/SampleScene/work.json: ";

    private static JsonNode Game(JsonNode json) => json["components"]!["Game"]!;

    private static JsonNode Orders(JsonNode json) => json["components"]!["WorkCommercial"]!;

    /// <summary>
    /// Edits the tree in place. A change without a case here leaves the data as it was, and the
    /// test then fails because nothing is thrown.
    /// </summary>
    private static void Edit(string change, JsonNode json)
    {
        switch (change)
        {
            case "three site names":
                var kinds = Orders(json)["workTypes"]!;
                // Entries 2 and 3 share one name and entry 4 takes that of entry 5, which leaves
                // at most three names in entries 1 to 5.
                kinds[2]!["SiteName"] = "same.com";
                kinds[3]!["SiteName"] = "same.com";
                kinds[4]!["SiteName"] = kinds[5]!["SiteName"]!.GetValue<string>();
                break;
            case "five kinds":
                Orders(json)["workTypes"]!.AsArray().RemoveAt(5);
                break;
            case "three questions":
                foreach (var list in new[] { "webStringArray", "webAns", "webAnswerTexts", "questionTiers" })
                {
                    // The four lists run in parallel and are cut alike; shortening one would be
                    // reported as a difference in length instead.
                    var entries = Game(json)[list]!.AsArray();
                    while (entries.Count > 3)
                        entries.RemoveAt(3);
                }
                break;
            case "one answer number short":
                Game(json)["webAns"]!.AsArray().RemoveAt(3);
                break;
            case "one tier short":
                Game(json)["questionTiers"]!.AsArray().RemoveAt(0);
                break;
            case "tier 3":
                Game(json)["questionTiers"]![39] = 3;
                break;
            case "nine first-tier questions":
                var tiers = Game(json)["questionTiers"]!.AsArray();
                // Raises tier 0 to 1 from entry 9 on and leaves tiers 1 and 2 as they are, so nine
                // questions remain in tier 0.
                for (var q = 9; q < tiers.Count; q++)
                    tiers[q] = Math.Max(1, tiers[q]!.GetValue<int>());
                break;
            case "answer button 5":
                Game(json)["webAns"]![0] = 5;
                break;
            case "three answer texts":
                Game(json)["webAnswerTexts"]![1]!.AsArray().RemoveAt(0);
                break;
            case "unclosed region":
                // The newline at the end stays, so the missing closing tag is the one thing wrong.
                Game(json)["webStringArray"]![2] = "if (<color=red>a = b)\n";
                break;
            case "four pictures named":
                // The first name is that of order kind 1, so the check finds that kind without a
                // picture.
                Orders(json)["icon_2_Button"]!.AsArray().RemoveAt(0);
                break;
            case "no bug taps":
                json["components"]!["CockroachMech"]!.AsObject().Remove("NeedCountOfTap");
                break;
        }
    }

    [Theory]
    [InlineData("three site names", "WorkCommercial.workTypes: entries from 1 on need at least four different SiteName values")]
    [InlineData("five kinds", "WorkCommercial.workTypes: needs at least 6 order kinds")]
    [InlineData("three questions", "Game.webStringArray: needs at least 4 questions, has 3")]
    [InlineData("one answer number short", "Game.webAns: has 39 entries, webStringArray has 40")]
    [InlineData("one tier short", "Game.questionTiers: has 39 entries, webStringArray has 40")]
    [InlineData("tier 3", "Game.questionTiers: entry 39: a tier must be from 0 to 2, is 3")]
    [InlineData("nine first-tier questions", "Game.questionTiers: tier 0 needs at least 10 questions, has 9")]
    [InlineData("answer button 5", "Game.webAns: entry 0: the right answer must be a button number from 1 to 4")]
    [InlineData("three answer texts", "Game.webAnswerTexts: entry 1: needs 4 answer texts, has 3")]
    [InlineData("unclosed region", "Game.webStringArray: entry 2: a colour region is not closed")]
    [InlineData("four pictures named", "WorkCommercial.icon_2_Button: no picture named \"pizza-planet.com\", the SiteName of order kind 1")]
    [InlineData("no bug taps", "CockroachMech.NeedCountOfTap: required but missing")]
    public void Unsound_work_data_stops_the_start_with_one_error_naming_the_file_and_the_field(string change, string message)
    {
        using var content = new ContentCopy(json => Edit(change, json));
        var error = Assert.Throws<SceneDataException>(() => content.Host(Shift.Store()));
        // Compares the beginning, so the message may go on after the expected words.
        Assert.StartsWith(File + message, error.Message);
    }
}
