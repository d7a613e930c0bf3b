using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Core;

/// <summary>Greys out a button that plays a rewarded ad while no ad is loaded, so the player sees why it does nothing.</summary>
public sealed class RewardedAdButton : Behaviour
{
    public Game game = null!;
    public Button button = null!;

    protected override void OnShown() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh() => button.Interactable = game.RewardedAdReady;
}
