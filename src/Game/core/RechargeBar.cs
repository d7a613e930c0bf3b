using System.Numerics;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Core;

/// <summary>
/// Shows the recharge of "Write code" on its button: the button rests while it recharges, and a bar
/// along its foot shrinks to nothing as the recharge runs out. A press while it rests pays nothing but
/// answers: the bar flashes and the caption says it is recharging, for a moment or until it is ready.
/// </summary>
public sealed class RechargeBar : Behaviour
{
    /// <summary>How long the bar flashes after a press while the button rests.</summary>
    public const double FlashSeconds = 0.3;

    /// <summary>How long the "recharging" caption stays after such a press, at most until the recharge ends.</summary>
    public const double RestingSeconds = 1.2;

    /// <summary>The bar's height as a part of the button's.</summary>
    private const float Height = 0.12f;

    public Game game = null!;
    public Button button = null!;
    public SceneObject bar = null!;
    public Picture barPicture = null!;
    public Rgba barColor, flashColor;

    /// <summary>The button's own caption, and the one that stands in for it after a press while it rests.</summary>
    public SceneObject caption = null!, restingCaption = null!;

    private double _pressedAt = double.NegativeInfinity;

    protected override void Start() => button.PressedWhileResting += () => _pressedAt = TimeSinceStart;

    protected override void Update()
    {
        var left = game.StartWorkRechargeLeft;
        button.Interactable = left <= 0;
        bar.SetShown(left > 0);
        bar.Placement = new Placement(new Vector2(0, 1 - Height), new Vector2(left, 1), Vector2.Zero, Vector2.Zero);
        var since = TimeSinceStart - _pressedAt;
        barPicture.Tint = since < FlashSeconds ? flashColor : barColor;
        var resting = left > 0 && since < RestingSeconds;
        restingCaption.SetShown(resting);
        caption.SetShown(!resting);
    }
}
