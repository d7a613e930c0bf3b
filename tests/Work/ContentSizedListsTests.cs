/*
 * Runs the game on edited copies of its work data to show that an added question or order kind
 * comes into play without a change in code. The edit is applied to the parsed work.json and
 * written back before the host starts, and the copy is disposed of when the test ends. What comes
 * up depends on chance, so one test plays up to ten shifts and the other tries up to twenty seeds,
 * and each fails if its new entry does not appear.
 */
using System.Text.Json.Nodes;
using CodeCareer.Core;

namespace CodeCareer.Tests.Work;

/// <summary>The lists of the work data are sized by the content: one more entry is one more question or kind in play.</summary>
public class ContentSizedListsTests
{
    private static JsonNode Component(JsonNode json, string name) => json["components"]![name]!;

    [Fact]
    public void A_question_added_to_the_content_is_asked_and_answered_like_the_others()
    {
        using var content = new ContentCopy(json =>
        {
            // The four lists run in parallel, so each gets one entry at the same index. The answer
            // 2 counts from one and means the second text, "5".
            var game = Component(json, "Game");
            game["webStringArray"]!.AsArray().Add("int five = <color=red>4</color>;\n");
            game["webAns"]!.AsArray().Add(2);
            game["webAnswerTexts"]!.AsArray().Add(new JsonArray("3", "5", "6", "7"));
            game["questionTiers"]!.AsArray().Add(0);
        });
        var host = content.Host(Shift.Store());
        var game = host.Get<Game>();
        // The scene numbers questions from one, so index 40 is Question41.
        Assert.Equal("question_41", host.Find("WebWork/Code/Question41").GetComponent<CodeCareer.Platform.Ui.Picture>()!.PictureId);

        var asked = false;
        for (var shift = 0; shift < 10 && !asked; shift++)
        {
            Shift.StartOrder(host, 1);
            for (var a = 1; a <= 20; a++)
            {
                if (host.Find(Shift.Loading).ShownSelf)
                    host.Advance(1.5);
                if (game.index == 40)
                {
                    asked = true;
                    Assert.Equal("5", Shift.Text(host, Shift.AnswerPath(2) + "/Label"));
                    var before = game.webbuf;
                    Assert.True(host.Press(Shift.AnswerPath(2)));
                    // Compared to nine decimals, since sums of 0.05 are not exact in binary.
                    Assert.Equal(before + 0.05, game.webbuf, 9);
                }
                else
                {
                    Shift.Answer(host, right: true);
                }
            }
            Shift.CloseAd(host);
            Assert.True(host.Press(Shift.Ok));
        }
        Assert.True(asked, "the added question never came up");
    }

    [Fact]
    public void A_new_order_kind_in_the_content_is_drawn_and_shows_its_own_picture()
    {
        using var content = new ContentCopy(json =>
        {
            // Each of the three order buttons has its own icon list, and the new kind may be drawn
            // for any of them, so all three need the entry.
            var orders = Component(json, "WorkCommercial");
            orders["workTypes"]!.AsArray().Add(new JsonObject { ["SiteName"] = "newsite.dev", ["RewardPrice"] = 500, ["Percents"] = 10 });
            foreach (var list in new[] { "icon_1_Button", "icon_2_Button", "icon_3_Button" })
                orders[list]!.AsArray().Add(new JsonObject { ["name"] = "newsite.dev" });
        });
        for (var seed = 1; seed <= 20; seed++)
        {
            var host = content.Host(Shift.Store(), seed);
            var orders = host.Get<WorkCommercial>();
            // IndexOf counts from zero and OrderPath from one, hence the + 1 below; -1 means this
            // seed did not draw the kind.
            var order = Array.IndexOf([orders.Button_1_Name, orders.Button_2_Name, orders.Button_3_Name], "newsite.dev");
            if (order < 0)
                continue;
            var icons = host.Find(Shift.OrderPath(order + 1) + "/Icons");
            Assert.Equal(["Kind6"], icons.Children.Where(i => i.ShownSelf).Select(i => i.Name));
            Assert.Equal("500$", Shift.Text(host, Shift.OrderPath(order + 1) + "/RewardPrice"));
            return;
        }
        Assert.Fail("no seed from 1 to 20 drew the new kind");
    }
}
