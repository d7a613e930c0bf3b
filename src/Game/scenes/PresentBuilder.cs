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
    private const float RewardIconSize = 120;
    private const float TapsHeight = 36;

    public static void Build(SceneObject root, SceneObject mainMenu, PresentScript present)
    {
        BuildPresent(root, mainMenu, present);
    }

    // The present: a blocker over everything, and the box, its reward line and the take button above it.
    private static void BuildPresent(SceneObject root, SceneObject mainMenu, PresentScript present)
    {
        present.BlockPanel = Ui.DialogBlocker(root, "PresentBlock");
        var (container, rows) = Dialog.Card(root, "Present", Placement.Centered(Layout.PanelContentWidth, 760), "present_title",
            Layout.PanelContentWidth);
        present.PresentContainer = container;
        container.AddComponent<MisclickGuard>();
        present.MMbuttons = mainMenu;
        present.HintText = Ui.Caption(container, "Hint", rows.Next(40), "present_hint", Theme.CaptionSize, TextAlign.Center, Theme.TextDim).Owner;
        var box = Ui.ImageButton(container, "Box", Placement.Centered(300, 300, 0.5f, 0.48f), "gift_box", present.PresentButtonTup);
        box.Clicked += present.ClickButton;
        present.PressentObj = box.Owner;
        var burst = Ui.Group(container, "Burst", Placement.Centered(10, 10, 0.5f, 0.48f));
        present.Particles_1 = GoalsBuilder.Emitter(burst, "Stars", Theme.Money, "icon_exp");
        present.Particles_2 = GoalsBuilder.Emitter(burst, "Confetti", Theme.Info, "icon_exp");
        // The reward takes the box's place once it opens: its icon, and what it is below.
        present.MoneyRewardIcon = RewardIcon(container, "MoneyIcon", "icon_money", Theme.Money);
        present.ExpRewardIcon = RewardIcon(container, "ExpIcon", "icon_exp", Theme.Info);
        present.RewardText = Ui.Label(container, "Reward", Placement.Centered(Inner, 120, 0.5f, 0.54f), Theme.TitleSize, TextAlign.Center,
            Theme.Money);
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
    private static SceneObject RewardIcon(SceneObject container, string name, string pictureId, Rgba tint)
    {
        var icon = Ui.Image(container, name, Placement.Centered(RewardIconSize, RewardIconSize, 0.5f, 0.38f), pictureId);
        icon.Tint = tint;
        icon.Owner.SetShown(false);
        return icon.Owner;
    }
}
