using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>The day's payout dialog over its blocker: four lines, the take button (Enter) and the doubling button (an ad).</summary>
public static class PayoutWindowBuilder
{
    // Low enough that the first payout's help bubble fits between the resource bar and the card.
    private const float LineHeight = 60;
    private const float X2Height = 84;

    /// <summary>Builds the blocker and the window; returns the window.</summary>
    public static SceneObject Build(SceneObject root, MoneyGetter payout)
    {
        payout.BlockPanel = Ui.DialogBlocker(root, "PayoutBlocker");
        var (window, rows) = Dialog.Card(root, "PayoutWindow", Placement.Fill, "payout_title");
        payout.MoneyGetterMenuByTime = window;
        window.AddComponent<MisclickGuard>();
        payout.RealtReward = Dialog.Line(window, "Realt", rows.Next(LineHeight), Theme.BodySize);
        payout.SiteReward = Dialog.Line(window, "Site", rows.Next(LineHeight), Theme.BodySize);
        payout.TotalRewardText = Dialog.Line(window, "Total", rows.Next(LineHeight), Theme.HeadingSize, TextAlign.Left, Theme.Money);
        payout.TotalX2Text = Ui.Label(window, "X2Text", rows.Next(X2Height), Theme.BodySize, TextAlign.Center, Theme.TextDim);
        var buttons = Dialog.Foot(window, rows, Dialog.Width,
            new DialogButton("Take", "payout_take_button", payout.GetMoneyByTimeButton, Theme.Primary, Key.Enter),
            new DialogButton("X2", "payout_x2_button", payout.GetX2Money, Theme.Reward));
        RewardedAdButton.Attach(buttons[1], payout.game);

        payout.BlockPanel.SetShown(false);
        window.SetShown(false);
        return window;
    }
}
