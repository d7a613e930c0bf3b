using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Goals;

/// <summary>The office dog: counts the player's taps, bursts particles, and tells the dog-love quest.</summary>
public sealed class DogLove : Behaviour
{
    private const int Burst = 10;

    public Quests quests = null!;
    public ParticleEmitter DogParticles = null!;
    public int CountOfTap;

    /// <summary>The dog's tap handler.</summary>
    public void ClickOnDog()
    {
        CountOfTap += 1;
        DogParticles.Emit(Burst);
        quests.checkDogLoveQuestStatus(CountOfTap);
    }
}
