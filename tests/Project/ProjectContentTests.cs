/*
 * Starts games from a copy of project.json whose MyProjects prices were edited, to prove that they
 * reach the labels and the purchase, and that an unusable price stops the start. A test hands its
 * edit to ContentCopy and builds the host from that copy; it then either plays the unlock or reads
 * the exception's message.
 */
using System.Text.Json.Nodes;
using CodeCareer.Core;
using CodeCareer.Platform.Content;
using CodeCareer.Tests.Work;

namespace CodeCareer.Tests.Project;

public class ProjectContentTests
{
    private static JsonNode Component(JsonNode json) => json["components"]!["MyProjects"]!;

    [Fact]
    public void The_slot_and_the_seo_cost_what_the_content_says_wherever_their_price_is_shown()
    {
        using var content = new ContentCopy(json => (Component(json)["SlotPrice"], Component(json)["SeoPrice"]) = (1234, 567), "project.json");
        // The money is exactly both prices together, 1801, so unlocking the slot for 1234 must
        // leave 567.
        var host = content.Host(Shift.Store(("money", 1234 + 567)));
        host.Advance(GameHost.FrameTime);
        Assert.Equal("Project slot: 1,234$", host.Text("MainMenu/Projects/Hint"));
        Assert.True(host.Press("MainMenu/Projects"));
        Assert.Equal("Locked: 1,234$", host.Text("MyProjectMenu/Slot1/Offer/Status"));
        Assert.True(host.Press("MyProjectMenu/Slot1"));
        Assert.Contains("1,234$", host.Text("UnlockDialog/Text"), StringComparison.Ordinal);
        host.ConfirmUnlock();
        Assert.Equal(567, host.Get<Game>().money);
        Assert.Equal("567$", host.Text("FirstMyProjectMenu/SEO/Price"));
    }

    [Theory]
    [InlineData("SlotPrice", 0, "must be at least 1")]
    [InlineData("SeoPrice", -2000, "must be at least 1")]
    [InlineData("SlotPrice", null, "required but missing")]
    public void An_unsound_price_stops_the_start_with_one_error_naming_the_file_the_component_and_the_member(string member, int? value, string message)
    {
        using var content = new ContentCopy(json =>
        {
            // A null case removes the member instead of writing a JSON null, which is what leads
            // to the "required but missing" message.
            if (value is { } v)
                Component(json)[member] = v;
            else
                Component(json).AsObject().Remove(member);
        }, "project.json");
        var error = Assert.Throws<SceneDataException>(() => content.Host(Shift.Store()));
        Assert.Equal($"content/scenes/SampleScene/project.json: MyProjects.{member}: {message}", error.Message);
    }
}
