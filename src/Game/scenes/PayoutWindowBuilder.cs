using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>The day's payout window over its blocker: four lines, the take button (Enter) and the doubling button.</summary>
public static class PayoutWindowBuilder
{
    private const float Height = 580;
    private const float TitleHeight = 64;
    private const float LineHeight = 56;

    /// <summary>Builds the blocker and the window; returns the window.</summary>
    public static SceneObject Build(SceneObject root, MoneyGetter payout)
    {
        payout.BlockPanel = Ui.Blocker(root, "PayoutBlocker");
        var window = Ui.Panel(root, "PayoutWindow", Placement.Centered(Layout.ContentWidth, Height), Theme.SurfaceRaised);
        payout.MoneyGetterMenuByTime = window;
        window.AddComponent<MisclickGuard>();
        var rows = Layout.Rows(Theme.Margin, Theme.Margin, Layout.PanelContentWidth);
        Ui.Caption(window, "Title", rows.Next(TitleHeight), "payout_title", Theme.TitleSize, TextAlign.Center, Theme.AccentWarm);
        payout.RealtReward = Ui.Label(window, "Realt", rows.Next(LineHeight), Theme.ButtonTextSize, TextAlign.Left);
        payout.SiteReward = Ui.Label(window, "Site", rows.Next(LineHeight), Theme.ButtonTextSize, TextAlign.Left);
        payout.TotalRewardText = Ui.Label(window, "Total", rows.Next(LineHeight), Theme.ButtonTextSize, TextAlign.Left, Theme.AccentWarm);
        payout.TotalX2Text = Ui.Label(window, "X2Text", rows.Next(2 * LineHeight), Theme.BodySize, TextAlign.Center, Theme.TextDim);

        var buttons = Layout.Row(Theme.Margin, Height - Theme.Margin - Theme.ButtonHeight, Layout.PanelContentWidth, 2, Theme.ButtonHeight);
        Ui.Button(window, "Take", buttons.Cell(0), payout.GetMoneyByTimeButton, "payout_take_button", Theme.Good).Shortcut = Key.Enter;
        RewardedAdButton.Attach(Ui.Button(window, "X2", buttons.Cell(1), payout.GetX2Money, "payout_x2_button", Theme.AccentWarm), payout.game);

        payout.BlockPanel.SetShown(false);
        window.SetShown(false);
        return window;
    }
}
