using CodeCareer.Platform.Scenes;

namespace CodeCareer.Core;

/// <summary>The plus and minus bursts of right and wrong answers; each plays when its object is shown.</summary>
public sealed class Particles : Behaviour
{
    public SceneObject particlesMinus = null!;
    public SceneObject particlesPlus = null!;

    protected override void Start()
    {
        particlesMinus.SetShown(false);
        particlesPlus.SetShown(false);
    }

    public void StartPlusParticle() => Restart(particlesPlus);

    public void StartMinusParticle() => Restart(particlesMinus);

    public void StopAllParticle()
    {
        particlesMinus.SetShown(false);
        particlesPlus.SetShown(false);
    }

    // Hiding and showing again restarts the effect.
    private static void Restart(SceneObject effect)
    {
        effect.SetShown(false);
        effect.SetShown(true);
    }
}
