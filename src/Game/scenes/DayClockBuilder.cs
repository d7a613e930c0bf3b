using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>What the clock's builder made: the clock and the save indicator.</summary>
public sealed record DayClockParts(TimeManager Clock, TimerForSave SaveTimer);

/// <summary>The in-game clock and the save button with its indicator, in a chip at the workplace's top right.</summary>
public static class DayClockBuilder
{
    private const float ChipWidth = 260;
    private const float ChipHeight = 72;
    private const float SaveSize = 56;

    public static DayClockParts Build(SceneObject workplace, SceneObject managers, MoneyGetter payout)
    {
        var chip = Ui.Panel(workplace, "Clock",
            new Placement(new(1, 0), new(1, 0), new(-Theme.Margin - ChipWidth, Theme.Gap), new(-Theme.Margin, Theme.Gap + ChipHeight)),
            Theme.Surface.WithAlpha(230), blocksInput: false);
        Ui.Image(chip, "Icon", Placement.At(12, 12, 48, 48), "icon_clock").Tint = Theme.AccentWarm;

        var clock = managers.AddComponent<TimeManager>();
        clock.moneygetter = payout;
        clock.timeText = Ui.Label(chip, "Time", Placement.At(68, 0, ChipWidth - 68 - SaveSize - 2 * Theme.Gap, ChipHeight),
            Theme.ButtonTextSize, TextAlign.Left);
        payout.timemanager = clock;

        var timer = managers.AddComponent<TimerForSave>();
        var save = Ui.Button(chip, "Save",
            new Placement(new(1, 0.5f), new(1, 0.5f), new(-8 - SaveSize, -SaveSize / 2), new(-8, SaveSize / 2)),
            timer.SaveScreen, captionKey: null, Theme.SurfaceRaised);
        Ui.Image(save.Owner, "Icon", Placement.Inset(10, 10, 10, 10), "icon_save");
        // The second image first, so that a new press's first image draws over it.
        timer.secondSaveBack = Indicator(save.Owner, "Saved", Theme.Good, "icon_saved");
        timer.firstSaveBack = Indicator(save.Owner, "Saving", Theme.Accent, "icon_save");
        timer.failedSaveBack = Indicator(save.Owner, "Failed", Theme.Bad, "icon_save_failed");
        return new DayClockParts(clock, timer);
    }

    // One look of the indicator over the save button; it lets the next press through.
    private static SceneObject Indicator(SceneObject button, string name, Rgba color, string icon)
    {
        var look = Ui.Panel(button, name, Placement.Fill, color, blocksInput: false);
        Ui.Image(look, "Icon", Placement.Inset(10, 10, 10, 10), icon);
        return look;
    }
}
