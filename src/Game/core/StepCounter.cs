using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Core;

/// <summary>
/// Shows a count as "n / total" on a label: the bug hunt's taps left, the shift's answers given. It reads
/// its source every frame and formats only when a number changed, so a steady frame allocates nothing.
/// </summary>
public sealed class StepCounter : Behaviour
{
    /// <summary>What is counted.</summary>
    public enum Source { BugTapsLeft, ShiftAnswers }

    public Source source;
    public CockroachMech? cockroach;
    public Slider? progress;
    public TextLabel? label;

    private int _shownCount = -1;
    private int _shownTotal = -1;

    protected override void OnShown() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var (count, total) = source switch
        {
            Source.BugTapsLeft when cockroach is not null =>
                (Math.Max(0, cockroach.NeedCountOfTap - cockroach.CountOfTap), cockroach.NeedCountOfTap),
            // The bar's value is the step being answered; it reaches its top once the last answer is in.
            Source.ShiftAnswers when progress is not null =>
                ((int)Math.Clamp(progress.Value, 0, progress.MaxValue), (int)progress.MaxValue),
            _ => (0, 0),
        };
        if (label is null || (count == _shownCount && total == _shownTotal))
            return;
        _shownCount = count;
        _shownTotal = total;
        label.Text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{count} / {total}");
    }
}
