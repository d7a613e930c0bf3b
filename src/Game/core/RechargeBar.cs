using System.Numerics;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Core;

/// <summary>
/// Shows the recharge of "Write code" on its button: the button rests while it recharges, and a bar
/// along its foot shrinks to nothing as the recharge runs out.
/// </summary>
public sealed class RechargeBar : Behaviour
{
    /// <summary>The bar's height as a part of the button's.</summary>
    private const float Height = 0.12f;

    public Game game = null!;
    public Button button = null!;
    public SceneObject bar = null!;

    protected override void Update()
    {
        var left = game.StartWorkRechargeLeft;
        button.Interactable = left <= 0;
        bar.SetShown(left > 0);
        bar.Placement = new Placement(new Vector2(0, 1 - Height), new Vector2(left, 1), Vector2.Zero, Vector2.Zero);
    }
}
