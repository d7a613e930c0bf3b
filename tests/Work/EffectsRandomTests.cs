/*
 * Plays the same seeded shift twice with different numbers of particles and compares the questions
 * asked. If the bursts drew from the random source that picks the questions, the two lists would
 * drift apart.
 */
using CodeCareer.Core;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Work;

public class EffectsRandomTests
{
    // The questions of one shift of right answers, with the answer bursts made of the given number of particles.
    private static List<int> Questions(int burst, int extraBursts)
    {
        var host = Shift.Host(Shift.Store(), seed: 5);
        foreach (var emitter in Emitters(host.Runtime.Current!.Root))
        {
            emitter.BurstCount = burst;
            for (var b = 0; b < extraBursts; b++)
                emitter.Emit(burst);
        }
        var game = host.Get<Game>();
        var asked = new List<int>();
        Shift.StartOrder(host, 1);
        for (var a = 0; a < 20; a++)
        {
            // Noted before the answer, which moves the shift on to another question.
            asked.Add(game.index);
            // Answers 0, 3, 6 and so on up to 18 are wrong, 7 of the 20, so the bursts of both
            // outcomes play.
            Shift.Answer(host, right: a % 3 != 0);
            host.Advance(0.5);
        }
        return asked;
    }

    /// <summary>
    /// Walks the whole tree depth first, starting with the object itself.
    /// </summary>
    private static IEnumerable<ParticleEmitter> Emitters(CodeCareer.Platform.Scenes.SceneObject obj) =>
        obj.Components.OfType<ParticleEmitter>().Concat(obj.Children.SelectMany(Emitters));

    [Fact]
    public void The_question_order_of_a_seed_does_not_depend_on_how_many_particles_played()
    {
        Assert.Equal(Questions(burst: 40, extraBursts: 0), Questions(burst: 3, extraBursts: 5));
    }
}
