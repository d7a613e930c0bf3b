using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Core;

/// <summary>Greys out a button that plays a rewarded ad while no ad is loaded, so the player sees why it does nothing.</summary>
public sealed class RewardedAdButton : Behaviour
{
    public Game? game;
    public Button? button;

    protected override void OnShown() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (button is not null && game is not null)
            button.Interactable = game.RewardedAdReady;
    }
}
