using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>The in-game clock and the save button with its indicator, in a chip at the workplace's top right.</summary>
public static class DayClockBuilder
{
    private const float ChipWidth = 260;
    private const float ChipHeight = 72;
    private const float IconSize = 48;
    private const float SaveSize = 56;

    /// <summary>How far below the workplace's top the chip ends: what must stay in view under it.</summary>
    internal const float ChipBottom = Theme.Gap + ChipHeight;

    /// <summary>Builds the clock's chip; returns it.</summary>
    public static SceneObject Build(SceneObject workplace, DayManagers day)
    {
        var chip = Ui.Panel(workplace, "Clock", Layout.TopRight(Theme.Margin, ChipBottom - ChipHeight, ChipWidth, ChipHeight),
            Theme.Surface.WithAlpha(230), blocksInput: false);
        const float inset = (ChipHeight - IconSize) / 2;
        Ui.Image(chip, "Icon", Layout.TopLeft(inset, inset, IconSize, IconSize), "icon_clock").Tint = Theme.Money;
        day.Clock.timeText = Ui.Label(chip, "Time", Placement.Inset(IconSize + 2 * inset, 0, SaveSize + 2 * inset, 0),
            Theme.ButtonTextSize, TextAlign.Left);

        var save = Ui.Button(chip, "Save", Layout.TopRight(inset / 2, (ChipHeight - SaveSize) / 2, SaveSize, SaveSize),
            day.SaveTimer.SaveScreen, captionKey: null, Theme.Secondary);
        Ui.Image(save.Owner, "Icon", Layout.Padded(10), "icon_save");
        // The second image first, so that a new press's first image draws over it.
        day.SaveTimer.secondSaveBack = Indicator(save.Owner, "Saved", Theme.Gain, "icon_saved");
        day.SaveTimer.firstSaveBack = Indicator(save.Owner, "Saving", Theme.Info, "icon_save");
        day.SaveTimer.failedSaveBack = Indicator(save.Owner, "Failed", Theme.Warning, "icon_save_failed");
        return chip;
    }

    // One look of the indicator over the save button; it lets the next press through.
    private static SceneObject Indicator(SceneObject button, string name, Rgba color, string icon)
    {
        var look = Ui.Panel(button, name, Placement.Fill, color, blocksInput: false);
        Ui.Image(look, "Icon", Layout.Padded(10), icon);
        return look;
    }
}
