/*
 * Checks the studio's shipped data and the checks that guard it. Two tests start the real content
 * with the whole tree bought and look for missing texts and for genres or platforms that research
 * cannot reach. The last one spoils a single value in a copy of studio.json and expects the start
 * to fail with an error that leads to that value.
 */
using System.Text.Json.Nodes;
using CodeCareer.Platform.Content;
using CodeCareer.Studio;
using CodeCareer.Tests.Work;

namespace CodeCareer.Tests.Studio;

public class StudioContentTests
{
    /// <summary>
    /// Both prefixes end in the colon and space that come before the field, so a match pins the
    /// place as well as the reason.
    /// </summary>
    private const string Folder = "content/scenes/SampleScene: ";
    private const string File = "content/scenes/SampleScene/studio.json: ";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_studio_text_has_a_value_in_each_language(int languageId)
    {
        // Buying blocks 0 to 18, the whole shipped tree, unmasks the genre and platform names;
        // otherwise a missing text could hide behind "???".
        var host = TestHost.InMainScene(Studio.Store([("languageID", languageId), .. Studio.Bought(Enumerable.Range(0, 19).ToArray())]));
        var tree = host.Tree();
        Assert.All(tree.Blocks, b => Assert.DoesNotContain("Not found!", new[] { b.Name, b.Description, b.IncomeDescription }));
        Assert.All(host.List(Studio.Genres).Options.Concat(host.List(Studio.Platforms).Options), o => Assert.NotEqual("Not found!", o));
        Assert.DoesNotContain("???", host.List(Studio.Genres).Options.Concat(host.List(Studio.Platforms).Options));
        for (var s = 0; s <= MainMyCompanyScript.MaxStrategy; s++)
        {
            Assert.NotEqual("Not found!", Studio.Text(SettingsScriptMyCompany.StrategyNameKey + s));
            Assert.NotEqual("Not found!", Studio.Text(SettingsScriptMyCompany.StrategyDescriptionKey + s));
        }
        // A placeholder may be neither empty nor the text that stands for a failed look-up.
        Assert.All(new[] { host.Get<SettingsScriptMyCompany>().NameField, host.Creating().TextField },
            f => Assert.DoesNotContain(f.Placeholder, new[] { "", "Not found!" }));
    }

    [Fact]
    public void The_shipped_tree_researches_every_genre_and_platform()
    {
        var host = TestHost.InMainScene(Studio.Store(Studio.Bought(Enumerable.Range(0, 19).ToArray())));
        var c = host.Creating();
        // A level is the number of list entries opened, so it must equal the list's length. As the
        // last bought grant in list order decides, this also fails if a later block grants less
        // than an earlier one.
        Assert.Equal((c.Dropdown_1.DropdownList.Count, c.Dropdown_2.DropdownList.Count), (c.GenreLevel, c.PlatformLevel));
        // A level of -1 means no grant; the tree must keep at least two blocks that give neither
        // level.
        Assert.True(host.Tree().Blocks.Count(b => b.NewGenreLevel == -1 && b.NewPlatformLevel == -1) >= 2);
        Assert.True(host.Tree().Blocks.Count(b => b.IsStart) >= 2);
    }

    private static void EditBlocks(JsonNode json, Action<JsonArray> edit) => edit(json["components"]!["ResearchMyCompanyMenu"]!["Blocks"]!.AsArray());

    /// <summary>
    /// Each case makes one edit, and the message quotes the field it touched. In the price case the
    /// dearest game comes to 2437500000, above the 2147483647 an int can hold, though no single
    /// value is out of range.
    /// </summary>
    [Theory]
    [InlineData("id", "ResearchMyCompanyMenu.Blocks[3].ID: must equal the block's index 3")]
    [InlineData("prerequisite", "ResearchMyCompanyMenu.Blocks[4].IDToOpen: must be a block index from 0 to 18")]
    [InlineData("both levels", "ResearchMyCompanyMenu.Blocks[0]: grants a genre level, so its platform level would never apply")]
    [InlineData("level 0", "ResearchMyCompanyMenu.Blocks[2]: a level granted is −1 for none or at least 1")]
    [InlineData("no portraits", "SettingsScriptMyCompany.DirectorSprites: needs at least one portrait")]
    [InlineData("negative coefficient", "MainMyCompanyScript.DevMoneyCoef: must be 0 or more")]
    [InlineData("price past 32 bits", "GameCreatingMenu.myCompany: the dearest game would cost 2437500000,")]
    [InlineData("no genres", "DropdownInfoChange.DropdownList: needs at least one option")]
    public void Unsound_studio_data_stops_the_start_with_one_error_naming_the_file_and_the_field(string change, string message)
    {
        using var content = new ContentCopy(json =>
        {
            switch (change)
            {
                case "id": EditBlocks(json, b => b[3]!["ID"] = 4); break;
                // 19 is the first index past the tree's last block, 18.
                case "prerequisite": EditBlocks(json, b => b[4]!["IDToOpen"] = 19); break;
                case "both levels": EditBlocks(json, b => b[0]!["NewPlatformLevel"] = 2); break;
                // 0 falls between the two allowed forms, -1 for no grant and 1 or more for a
                // level.
                case "level 0": EditBlocks(json, b => b[2]!["NewPlatformLevel"] = 0); break;
                case "no portraits": json["components"]!["SettingsScriptMyCompany"]!["DirectorSprites"] = new JsonArray(); break;
                case "negative coefficient": json["components"]!["MainMyCompanyScript"]!["DevMoneyCoef"] = -150; break;
                case "price past 32 bits": json["components"]!["MainMyCompanyScript"]!["BaseMoneyReward"] = 100_000_000; break;
                // This list belongs to one scene object, so it is reached by the object's path and
                // not under the shared components.
                case "no genres": json["objects"]!["GameSetup/GenreRow/List"]!["DropdownInfoChange"]!["DropdownList"] = new JsonArray(); break;
            }
        }, "studio.json");
        // The exception must come from starting the host, before any screen can be used.
        var error = Assert.Throws<SceneDataException>(() => content.Host(Studio.Store()));
        // A check across components names the scene's data folder, a check of one component its file.
        Assert.StartsWith((change == "price past 32 bits" ? Folder : File) + message, error.Message);
    }
}
