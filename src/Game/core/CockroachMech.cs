using System.Collections;
using System.Numerics;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Core;

/// <summary>
/// The bug hunt: a turning bug covers the work screen until it has been tapped enough times.
/// It comes by force after every third wrong answer and by chance once per shift.
/// </summary>
public sealed class CockroachMech : Behaviour
{
    private static readonly Vector3 Squeeze = new(10, 10, 0);

    public int CountOfTap;
    [RequiredData] public int NeedCountOfTap;
    public SceneObject FixBug = null!;
    public SceneObject BackGround = null!;
    public ParticleEmitter Particles = null!;
    public SceneObject AllButtonsAndMoneyText = null!;
    [RequiredData] public int Percent;
    // The work screen has no back buttons along its top for a hunt to hide.
    [OptionalWire] public SceneObject? TopBackButtons;
    public SceneObject BlockPanel = null!;
    /// <summary>How many taps the bug still takes, as "6 taps left".</summary>
    public TextLabel TapsLeftText = null!;

    /// <summary>The forced hunt, which also blocks the rest of the screen.</summary>
    public void StartBugNoPercent()
    {
        AllButtonsAndMoneyText.SetShown(false);
        BackGround.SetShown(true);
        FixBug.SetShown(true);
        TopBackButtons?.SetShown(false);
        BlockPanel.SetShown(true);
        ShowTapsLeft();
    }

    /// <summary>The chance hunt; true when it came up.</summary>
    public bool StartBug()
    {
        if (!RandomPercent(Percent))
            return false;
        AllButtonsAndMoneyText.SetShown(false);
        BackGround.SetShown(true);
        FixBug.SetShown(true);
        ShowTapsLeft();
        return true;
    }

    /// <summary>Ends a hunt; the tap count is kept for the next one.</summary>
    public void StopBug()
    {
        AllButtonsAndMoneyText.SetShown(true);
        FixBug.SetShown(false);
        BlockPanel.SetShown(false);
        TopBackButtons?.SetShown(true);
        BackGround.SetShown(false);
    }

    /// <summary>One tap on the bug: a burst, a squeeze, and the end of the hunt once enough taps are in.</summary>
    public void PlusTap()
    {
        Particles.Emit(30);
        StartRoutine(Shrink());
        CountOfTap += 1;
        if (CountOfTap >= NeedCountOfTap)
        {
            Sounds.Raise(SoundEffect.BugCaught);
            StopBug();
            CountOfTap = 0;
        }
        ShowTapsLeft();
    }

    // Counted as taps left in words: a bare "6 / 6" read like a finished count.
    private void ShowTapsLeft() => TapsLeftText.Text =
        Plural.Of(LocalizationManager.Localized(TextKeys.BugTapsLeft), Math.Max(0, NeedCountOfTap - CountOfTap));

    /// <summary>Draws r from 1 to 99 and succeeds when r is at most <paramref name="Percentlocal"/>.</summary>
    public bool RandomPercent(int Percentlocal) => Random.Range(1, 100) <= Percentlocal;

    protected override void FixedUpdate()
    {
        if (Runtime.ReducedMotion)
            return;
        // Kept within one turn so that the angle never loses float precision.
        FixBug.Rotation = (FixBug.Rotation - 0.3f) % 360f;
    }

    // Each tap's routine gives back exactly what it took, so overlapping taps cancel out.
    private IEnumerator Shrink()
    {
        FixBug.LocalScale -= Squeeze;
        yield return Wait(0.15);
        FixBug.LocalScale += Squeeze;
    }
}
