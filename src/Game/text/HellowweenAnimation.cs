using System.Collections;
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

    protected override void Update()
    {
        if (TimeSinceStart < buf + Period)
            return;
        buf = (float)TimeSinceStart;
        num = EffectsRandom.Range(0, Anim.Length);
        StartRoutine(StartLoading());
    }

    private IEnumerator StartLoading()
    {
        Anim[num].SetShown(true);
        yield return Wait(ShowSeconds);
        Anim[num].SetShown(false);
    }
}
