using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>The welcome-back window over its blocker: how long the player was away, what was earned, and the take button (Enter).</summary>
public static class WelcomeBackBuilder
{
    private const float Height = 560;
    private const float TitleHeight = 64;
    private const float LineHeight = 96;

    /// <summary>Builds the earnings' object, the blocker and the window; built last, so that it lies above every other pop-up.</summary>
    public static AwayEarnings Build(SceneObject root, Game game, MoneyGetter payout)
    {
        var away = root.CreateChild("AwayEarnings").AddComponent<AwayEarnings>();
        away.game = game;
        away.payout = payout;
        away.BlockPanel = Ui.Blocker(root, "WelcomeBackBlocker");
        var window = Ui.Panel(root, "WelcomeBack", Placement.Centered(Layout.ContentWidth, Height), Theme.SurfaceRaised);
        window.AddComponent<MisclickGuard>();
        away.Window = window;
        var rows = Layout.Rows(Theme.Margin, Theme.Margin, Layout.PanelContentWidth);
        Ui.Caption(window, "Title", rows.Next(TitleHeight), "away_title", Theme.TitleSize, TextAlign.Center, Theme.AccentWarm);
        away.AwayText = Ui.Label(window, "Away", rows.Next(LineHeight), Theme.ButtonTextSize);
        away.EarnedText = Ui.Label(window, "Earned", rows.Next(LineHeight), Theme.ButtonTextSize, TextAlign.Center, Theme.AccentWarm);
        away.CapText = Ui.Label(window, "Cap", rows.Next(LineHeight), Theme.BodySize, TextAlign.Center, Theme.TextDim);
        var take = Layout.Row(Theme.Margin, Height - Theme.Margin - Theme.ButtonHeight, Layout.PanelContentWidth, 1, Theme.ButtonHeight);
        Ui.Button(window, "Take", take.Cell(0), away.Take, "away_take_button", Theme.Good).Shortcut = Key.Enter;
        return away;
    }
}
