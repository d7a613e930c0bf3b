using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Storage;

namespace CodeCareer.Core;

/// <summary>
/// The save button and its indicator: a press flushes the store, then shows the first image for 1.5 s and
/// the second for 0.5 s more; a flush that failed shows the failure image instead.
/// </summary>
public sealed class TimerForSave : Behaviour
{
    public SceneObject firstSaveBack = null!, secondSaveBack = null!;
    public float buf = -4.0f;

    /// <summary>Shown for 2 s after a press whose flush did not reach the disk.</summary>
    public SceneObject failedSaveBack = null!;

    /// <summary>Says "Saved" after a press whose flush succeeded.</summary>
    public Toast toast = null!;

    private const string SavedIcon = "icon_saved";
    private bool _failed;

    protected override void Start()
    {
        firstSaveBack.SetShown(false);
        secondSaveBack.SetShown(false);
        failedSaveBack.SetShown(false);
        buf = -4.0f;
    }

    protected override void Update()
    {
        var t = TimeSinceStart;
        if (_failed)
        {
            failedSaveBack.SetShown(t <= buf + 2.0);
            return;
        }
        if (t <= buf + 1.5)
        {
            firstSaveBack.SetShown(true);
        }
        else if (t <= buf + 2.0)
        {
            firstSaveBack.SetShown(false);
            secondSaveBack.SetShown(true);
        }
        else
        {
            secondSaveBack.SetShown(false);
        }
    }

    /// <summary>The save button: flushes the store and restarts the indicator.</summary>
    public void SaveScreen()
    {
        Store.Save();
        _failed = Store is IReportsSaveFailure { LastSaveFailed: true };
        buf = (float)TimeSinceStart;
        if (_failed)
        {
            firstSaveBack.SetShown(false);
            secondSaveBack.SetShown(false);
        }
        else
        {
            failedSaveBack.SetShown(false);
            toast.Show(SavedIcon, Text.LocalizationManager.Localized(Text.TextKeys.SavedToast));
        }
    }
}
