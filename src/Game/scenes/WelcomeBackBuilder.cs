using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>The welcome-back dialog over its blocker: how long the player was away, what was earned, and the take button (Enter).</summary>
public static class WelcomeBackBuilder
{
    private const float LineHeight = 64;
    private const float EarnedHeight = 104;

    /// <summary>Builds the earnings' object, the blocker and the window; built last, so that it lies above every other pop-up.</summary>
    public static AwayEarnings Build(SceneObject root, Game game, MoneyGetter payout)
    {
        var away = root.CreateChild("AwayEarnings").AddComponent<AwayEarnings>();
        away.game = game;
        away.payout = payout;
        away.BlockPanel = Ui.DialogBlocker(root, "WelcomeBackBlocker");
        var (window, rows) = Dialog.Card(root, "WelcomeBack", Placement.Fill, "away_title");
        window.AddComponent<MisclickGuard>();
        away.Window = window;
        away.AwayText = Ui.Label(window, "Away", rows.Next(LineHeight), Theme.BodySize);
        away.EarnedText = Dialog.Line(window, "Earned", rows.Next(EarnedHeight), Theme.HeadingSize, TextAlign.Center, Theme.Money);
        away.CapText = Ui.Label(window, "Cap", rows.Next(LineHeight), Theme.BodySize, TextAlign.Center, Theme.TextDim);
        Dialog.Foot(window, rows, Dialog.Width, new DialogButton("Take", "away_take_button", away.Take, Theme.Primary, Key.Enter));
        return away;
    }
}
