/*
 * Starts the game from edited copies of its scene data to check that the data is validated at
 * start and that the screens are built from it. A ContentCopy takes an edit and the name of the
 * JSON file it applies to, and its Host method starts the game on the result. Bad values must stop
 * that start with a message naming the place, while added or removed entries must show up as more
 * or fewer tiles and map points.
 */
using System.Text.Json.Nodes;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Services;
using CodeCareer.Tests.Work;

namespace CodeCareer.Tests.Website;

public class SiteDataTests
{
    private const string Folder = "content/scenes/SampleScene/";

    /// <summary>
    /// Returns the live node, so assigning below it edits the document. A misspelt component name
    /// ends in a null reference at the edit.
    /// </summary>
    private static JsonNode Component(JsonNode json, string name) => json["components"]![name]!;

    /// <summary>
    /// Columns are the edit to make, the file it goes into and the start of the expected message.
    /// They cover an index outside its list, text in place of a number, a member the type does not
    /// have, and a negative price.
    /// </summary>
    [Theory]
    [InlineData("unlock 99", "website.json", "SiteManager.researchblock[3].IdToUnlock: 99 is not the index of a research block")]
    [InlineData("site price text", "website.json", "SiteManager.site.price: expected Int32")]
    [InlineData("site unknown member", "website.json", "SiteManager.site.owner: unknown member")]
    [InlineData("property price negative", "realty.json", "RealtManger.buissnees[2]: prices, income and rating may not be negative")]
    public void Unsound_site_or_property_data_stops_the_start_naming_file_component_and_member(string change, string file, string message)
    {
        using var content = new ContentCopy(json =>
        {
            switch (change)
            {
                case "unlock 99":
                    Component(json, "SiteManager")["researchblock"]![3]!["IdToUnlock"] = 99;
                    break;
                case "site price text":
                    Component(json, "SiteManager")["site"]!["price"] = "300";
                    break;
                case "site unknown member":
                    Component(json, "SiteManager")["site"]!["owner"] = 1;
                    break;
                case "property price negative":
                    Component(json, "RealtManger")["buissnees"]![2]!["price"] = -1;
                    break;
            }
        }, file);
        // The error must come while the host is starting, before any screen is used. Only the
        // start of its message is compared, so further detail may follow.
        var error = Assert.Throws<SceneDataException>(() => content.Host(Sites.Store()));
        Assert.StartsWith(Folder + file + ": " + message, error.Message);
    }

    [Fact]
    public void The_rows_follow_the_data_one_research_tile_and_one_map_point_per_entry()
    {
        // The list has twelve entries, so removing index 11 leaves tiles Block0 to Block10.
        using (var content = new ContentCopy(json => Component(json, "SiteManager")["researchblock"]!.AsArray().RemoveAt(11), "website.json"))
        {
            var host = content.Host(Sites.Store());
            Assert.Equal(11, host.Get<CodeCareer.Website.SiteManager>().researchblock.Length);
            Assert.NotNull(host.Runtime.FindObject("SiteResearch/Tiles/Content/Block10"));
            Assert.Null(host.Runtime.FindObject("SiteResearch/Tiles/Content/Block11"));
        }
        using (var content = new ContentCopy(json =>
        {
            var blocks = Component(json, "SiteManager")["researchblock"]!.AsArray();
            // Adds twelve entries to reach 24, the last being Block23. IdToUnlock points three
            // places back, 12 to 9 and 23 to 20, and so stays inside the list, as the check on
            // start demands. The last entry takes ID 0 instead of its own index.
            for (var i = 12; i < 24; i++)
                blocks.Add(new JsonObject { ["price"] = 1, ["ID"] = i == 23 ? 0 : i, ["IdToUnlock"] = i - 3 });
        }, "website.json"))
        {
            // A tree taller than its screen scrolls to its last tile; the added blocks have no texts.
            CleanLog.Expect(LogLevel.Warning, "No text for the key \"site_res_block_");
            var store = Sites.Store(owned: true);
            var host = content.Host(store);
            Sites.Open(host, "Research");
            var last = "SiteResearch/Tiles/Content/Block23";
            // The last tile starts outside the visible part, so a press cannot reach it. The same
            // press working after the scroll shows that the scroll range covers the added rows.
            Assert.False(host.Press(last));
            Assert.True(host.Scroll("SiteResearch/Tiles", 40));
            Assert.True(host.Press(last));
            Assert.True(host.Find("SiteResearch/Info").ShownSelf);
        }
        // Declared outside the edit so that the count left after the removal is known here. With n
        // entries left, Lot n-1 must exist and Lot n must not, whatever the number in the data.
        var lots = 0;
        using (var content = new ContentCopy(json =>
        {
            var properties = Component(json, "RealtManger")["buissnees"]!.AsArray();
            properties.RemoveAt(properties.Count - 1);
            lots = properties.Count;
        }, "realty.json"))
        {
            var host = content.Host(Sites.Store());
            Assert.NotNull(host.Runtime.FindObject($"RealtyMenu/Map/Lot{lots - 1}/Point"));
            Assert.Null(host.Runtime.FindObject($"RealtyMenu/Map/Lot{lots}"));
        }
    }
}
