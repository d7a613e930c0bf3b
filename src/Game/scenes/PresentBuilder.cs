using CodeCareer.Goals;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>
/// Above every other screen: the present's gift box that an achievement's reward opens.
/// </summary>
public static class PresentBuilder
{
    private const float Inner = Layout.PanelContentWidth - 2 * Theme.Margin;
    // Under a panel's height, so that the stage reads as the card's row.
    private const float StageHeight = 232;
    private const float BoxSize = 200;
    private const float RewardIconSize = 96;
    private const float RewardHeight = 80;
    private const float TapsHeight = 36;

    public static void Build(SceneObject root, SceneObject mainMenu, PresentScript present)
    {
        BuildPresent(root, mainMenu, present);
    }

    // The present: a blocker over everything, and the box, its reward line and the take button above it.
    private static void BuildPresent(SceneObject root, SceneObject mainMenu, PresentScript present)
    {
        present.BlockPanel = Ui.DialogBlocker(root, "PresentBlock");
        var (container, rows) = Dialog.Card(root, "Present", Placement.Fill, "present_title", Layout.PanelContentWidth);
        present.PresentContainer = container;
        container.AddComponent<MisclickGuard>();
        present.MMbuttons = mainMenu;
        present.HintText = Ui.Caption(container, "Hint", rows.Next(40), "present_hint", Theme.CaptionSize, TextAlign.Center, Theme.TextDim).Owner;
        // The box, and the reward in its place once it opens, on a stage across the card.
        var stage = rows.Next(StageHeight);
        Ui.Panel(container, "Stage", stage, Theme.Surface, blocksInput: false);
        var (left, top) = (stage.OffsetMin.X, stage.OffsetMin.Y);
        var box = Ui.ImageButton(container, "Box", Placement.At(left + (Inner - BoxSize) / 2, top + (StageHeight - BoxSize) / 2, BoxSize, BoxSize),
            "gift_box", present.PresentButtonTup);
        box.Clicked += present.ClickButton;
        present.PressentObj = box.Owner;
        var burst = Ui.Group(container, "Burst", Placement.At(left + Inner / 2 - 5, top + StageHeight / 2 - 5, 10, 10));
        present.Particles_1 = GoalsBuilder.Emitter(burst, "Stars", Theme.Money, "icon_exp");
        present.Particles_2 = GoalsBuilder.Emitter(burst, "Confetti", Theme.Info, "icon_exp");
        var icon = Placement.At(left + (Inner - RewardIconSize) / 2, top + Theme.Margin, RewardIconSize, RewardIconSize);
        present.MoneyRewardIcon = RewardIcon(container, "MoneyIcon", icon, "icon_money", Theme.Money);
        present.ExpRewardIcon = RewardIcon(container, "ExpIcon", icon, "icon_exp", Theme.Info);
        present.RewardText = Ui.Label(container, "Reward", Placement.At(left, top + StageHeight - RewardHeight - Theme.Gap, Inner, RewardHeight),
            Theme.TitleSize, TextAlign.Center, Theme.Money);
        Dialog.Fit(container, rows, Layout.PanelContentWidth);
        var take = Ui.Button(container, "Take", Layout.BottomBand(Theme.Margin, Theme.ButtonHeight, Theme.Margin, Theme.Margin), present.TakeReward,
            "take_text", Theme.Primary);
        take.Shortcut = Key.Enter;
        present.TakeRewardButton = take.Owner;
        present.tapsBar = Ui.ProgressBar(container, "Taps",
            Layout.BottomBand(Theme.Margin + (Theme.ButtonHeight - TapsHeight) / 2, TapsHeight, 3 * Theme.Margin, 3 * Theme.Margin), 1);
        present.BlockPanel.SetShown(false);
        container.SetShown(false);
    }

    // Tinted as the resource bar tints the same resource.
    private static SceneObject RewardIcon(SceneObject container, string name, Placement at, string pictureId, Rgba tint)
    {
        var icon = Ui.Image(container, name, at, pictureId);
        icon.Tint = tint;
        icon.Owner.SetShown(false);
        return icon.Owner;
    }
}
