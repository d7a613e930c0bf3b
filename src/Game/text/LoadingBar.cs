using System.Numerics;
using CodeCareer.Platform.Scenes;

namespace CodeCareer.Text;

/// <summary>Fills the loading screen's bar from left to right over the loading pause.</summary>
public sealed class LoadingBar : Behaviour
{
    public SceneObject fill = null!;
    private double _startedAt;

    protected override void Start()
    {
        _startedAt = TimeSinceStart;
        Fill(0);
    }

    protected override void Update() =>
        Fill((float)Math.Clamp((TimeSinceStart - _startedAt) / LoadingGameScript.LoadSeconds, 0, 1));

    private void Fill(float fraction)
    {
        fill.Placement = new Placement(Vector2.Zero, new Vector2(fraction, 1), Vector2.Zero, Vector2.Zero);
    }
}
