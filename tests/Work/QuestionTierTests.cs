using CodeCareer.Core;
using CodeCareer.Save;

namespace CodeCareer.Tests.Work;

/// <summary>
/// The shift draws only the questions the player's monitor has opened, each once before any comes again
/// within the shift, and never one twice in a row.
/// </summary>
public class QuestionTierTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    public void A_monitor_opens_its_tier_and_every_open_question_comes_up_without_repeats(int monitorLevel, int tier)
    {
        var host = Shift.Host(Shift.Store((ShopKeys.MonitorLevel, monitorLevel)), seed: 7);
        var game = host.Get<Game>();
        Assert.Equal(tier, game.HardwareTier());
        var open = Enumerable.Range(0, game.questionTiers.Length).Where(q => game.questionTiers[q] <= tier).ToHashSet();
        var asked = new List<int>();
        for (var shift = 0; shift < 40 && !open.IsSubsetOf(asked); shift++)
        {
            // The three orders in turn, so that none is completed (and its notice shown) on the way.
            Shift.StartOrder(host, shift % 3 + 1);
            var shiftAsked = new List<int>();
            for (var a = 0; a < Game.ShiftSteps; a++)
            {
                shiftAsked.Add(game.index);
                Shift.Answer(host, right: true);
            }
            // Every run of as many steps as there are open questions, from the shift's start, holds each at most once.
            Assert.All(shiftAsked.Chunk(open.Count), run => Assert.Equal(run.Length, run.Distinct().Count()));
            asked.AddRange(shiftAsked);
            Shift.CloseAd(host);
            Assert.True(host.Press(Shift.Ok));
            host.Advance(30); // the order's recharge
        }
        Assert.Equal(open.Order(), asked.Distinct().Order());
        Assert.All(asked.Zip(asked.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }
}
