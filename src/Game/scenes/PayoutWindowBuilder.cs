using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>The day's payout window over its blocker: four lines, the take button (Enter) and the doubling button.</summary>
public static class PayoutWindowBuilder
{
    private const float Width = 720 - 2 * Theme.Margin;
    private const float Height = 640;
    private const float Inner = Width - 2 * Theme.Margin;
    private const float LineHeight = 56;

    public static MoneyGetter Build(SceneObject root, SceneObject managers, Game game)
    {
        var payout = managers.AddComponent<MoneyGetter>();
        payout.game = game;
        game.moneygetter = payout;

        payout.BlockPanel = Ui.Blocker(root, "PayoutBlocker");
        var window = Ui.Panel(root, "PayoutWindow", Placement.Centered(Width, Height), Theme.SurfaceRaised);
        payout.MoneyGetterMenuByTime = window;
        Ui.Caption(window, "Title", Placement.At(Theme.Margin, Theme.Margin, Inner, 64), "payout_title", Theme.TitleSize,
            TextAlign.Center, Theme.AccentWarm);
        var y = Theme.Margin + 64 + Theme.Gap;
        payout.RealtReward = Line(window, "Realt", ref y, Theme.Text);
        payout.SiteReward = Line(window, "Site", ref y, Theme.Text);
        payout.TotalRewardText = Line(window, "Total", ref y, Theme.AccentWarm);
        payout.TotalX2Text = Ui.Label(window, "X2Text", Placement.At(Theme.Margin, y, Inner, 2 * LineHeight), Theme.BodySize,
            TextAlign.Center, Theme.TextDim);

        var buttonWidth = (Inner - Theme.Gap) / 2;
        var buttonTop = Height - Theme.Margin - Theme.ButtonHeight;
        var take = Ui.Button(window, "Take", Placement.At(Theme.Margin, buttonTop, buttonWidth, Theme.ButtonHeight),
            payout.GetMoneyByTimeButton, "payout_take_button", Theme.Good);
        take.Shortcut = Key.Enter;
        Ui.Button(window, "X2", Placement.At(Theme.Margin + buttonWidth + Theme.Gap, buttonTop, buttonWidth, Theme.ButtonHeight),
            payout.GetX2Money, "payout_x2_button", Theme.AccentWarm);

        payout.BlockPanel.SetShown(false);
        window.SetShown(false);
        return payout;
    }

    private static TextLabel Line(SceneObject window, string name, ref float y, Rgba color)
    {
        var label = Ui.Label(window, name, Placement.At(Theme.Margin, y, Inner, LineHeight), Theme.ButtonTextSize, TextAlign.Left, color);
        y += LineHeight + Theme.Gap;
        return label;
    }
}
