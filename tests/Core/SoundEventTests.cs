/*
 * Plays through a payout, an order with a right and a wrong answer, a bug and a purchase, and
 * checks which sound effects each step raised. The effects pile up in the runtime's Sounds until
 * cleared, so every check depends on a clear just before the action it measures.
 */
using CodeCareer.Core;
using CodeCareer.Platform.Services;
using CodeCareer.Tests.Day;
using CodeCareer.Tests.Work;

namespace CodeCareer.Tests.Core;

public class SoundEventTests
{
    // What the player hears after each thing they do: exactly these effects were raised.
    private static void Heard(GameHost host, params SoundEffect[] expected)
    {
        var sounds = host.Runtime.Sounds;
        // Enum.GetValues returns values in ascending order, so expected effects must be listed in
        // that order; an empty list asserts silence.
        Assert.Equal(expected, Enum.GetValues<SoundEffect>().Where(sounds.Raised));
        sounds.Clear();
    }

    [Fact]
    public void Presses_answers_the_bug_the_payout_and_a_purchase_each_raise_their_effect()
    {
        var host = Shift.Host(Shift.ZeroQualities());
        var sounds = host.Runtime.Sounds;
        // Without an owned property the day would pay nothing and no window would offer the Take
        // button.
        Days.OwnProperty(host);
        Days.EndDay(host);
        sounds.Clear();
        Assert.True(host.Press(Days.Take));
        Heard(host, SoundEffect.Press, SoundEffect.Coin);

        Assert.True(host.Press("MainMenu/Work"));
        Heard(host, SoundEffect.Press);
        Assert.True(host.Press(Shift.OrderPath(1)));
        sounds.Clear();

        Shift.Answer(host, right: true);
        Heard(host, SoundEffect.Press, SoundEffect.Right);
        Shift.Answer(host, right: false);
        Heard(host, SoundEffect.Press, SoundEffect.Wrong);
        host.Get<CockroachMech>().StartBugNoPercent();
        sounds.Clear();
        Shift.SquashBug(host);
        // Checks for this one effect only, so others raised while squashing are allowed.
        Assert.True(sounds.Raised(SoundEffect.BugCaught));
        sounds.Clear();

        var game = host.Get<Game>();
        // Funds the withdrawal below; its own sounds are then cleared.
        game.GetReward(100000);
        sounds.Clear();
        game.WithdrawMoney(10);
        Heard(host, SoundEffect.Purchase);
        // Money earned is no purchase.
        game.GetReward(5);
        Heard(host);
    }
}
