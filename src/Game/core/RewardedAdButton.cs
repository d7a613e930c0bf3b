using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Core;

/// <summary>Greys out a button that plays a rewarded ad while no ad is loaded, so the player sees why it does nothing.</summary>
public sealed class RewardedAdButton : Behaviour
{
    public Game game = null!;
    public Button button = null!;

    /// <summary>Gives a button that plays the rewarded ad this look.</summary>
    public static void Attach(Button button, Game game)
    {
        var look = button.Owner.AddComponent<RewardedAdButton>();
        look.game = game;
        look.button = button;
    }

    protected override void OnShown() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh() => button.Interactable = game.RewardedAdReady;
}
