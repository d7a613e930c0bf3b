using System.Globalization;
using System.Numerics;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Core;

/// <summary>
/// What an answer shows on the work screen: the code box flashes green for a right answer and red for a
/// wrong one, a wrong one also shakes it briefly (not with reduced motion), and in a paid shift the new
/// multiplier of the pay ("×1.15") shows beside the pay, in the colour of the change.
/// </summary>
public sealed class AnswerFeedback : Behaviour
{
    public const double FlashSeconds = 0.45;
    public const double ShakeSeconds = 0.3;
    public const double MultiplierSeconds = 1.5;
    private const float ShakeWidth = 10;
    private const double ShakesPerSecond = 18;

    public Game game = null!;
    public Picture codeBox = null!;
    public TextLabel multiplier = null!;
    public Rgba rest, right, wrong;
    public Rgba rightText, wrongText;

    private double _at = double.NegativeInfinity;
    private bool _right;
    private Placement _home;

    protected override void Start()
    {
        _home = codeBox.Owner.Placement;
        multiplier.Owner.SetShown(false);
        game.Answered += OnAnswered;
    }

    private void OnAnswered(bool isRight, bool paid)
    {
        _at = TimeSinceStart;
        _right = isRight;
        multiplier.Owner.SetShown(paid);
        if (!paid)
            return;
        multiplier.Text = "×" + game.webbuf.ToString("0.00", CultureInfo.InvariantCulture);
        multiplier.Color = isRight ? rightText : wrongText;
    }

    protected override void Update()
    {
        var t = TimeSinceStart - _at;
        codeBox.Tint = t < FlashSeconds ? Mix(_right ? right : wrong, rest, (float)(t / FlashSeconds)) : rest;
        var offset = !_right && t < ShakeSeconds && !Runtime.ReducedMotion
            ? (float)(Math.Sin(t * ShakesPerSecond * 2 * Math.PI) * ShakeWidth * (1 - t / ShakeSeconds))
            : 0;
        codeBox.Owner.Placement = _home with { OffsetMin = _home.OffsetMin + new Vector2(offset, 0), OffsetMax = _home.OffsetMax + new Vector2(offset, 0) };
        if (t >= MultiplierSeconds && multiplier.Owner.ShownSelf)
            multiplier.Owner.SetShown(false);
    }

    // From the flash colour towards the resting one as the flash fades.
    private static Rgba Mix(Rgba from, Rgba to, float f)
    {
        static byte Channel(byte a, byte b, float f) => (byte)(a + (b - a) * Math.Clamp(f, 0, 1));
        return new(Channel(from.R, to.R, f), Channel(from.G, to.G, f), Channel(from.B, to.B, f), Channel(from.A, to.A, f));
    }
}
