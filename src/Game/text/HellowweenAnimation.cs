using CodeCareer.Platform.Scenes;

namespace CodeCareer.Text;

/// <summary>The workplace decoration: every 9 s one of three objects, picked at random, shows for 5 s.</summary>
public sealed class HellowweenAnimation : Behaviour
{
    private const double Period = 9;
    private const double ShowSeconds = 5;

    public SceneObject[] Anim = [];
    public float buf;
    public int num;
    private WaitThen? _showing;

    protected override void Update()
    {
        if (TimeSinceStart < buf + Period)
            return;
        buf = (float)TimeSinceStart;
        num = EffectsRandom.Range(0, Anim.Length);
        // The show is shorter than the period, so the last one has ended and its routine is reused.
        _showing ??= new WaitThen(this, () => Anim[num].SetShown(true), ShowSeconds, () => Anim[num].SetShown(false));
        _showing.Start();
    }
}
