using System.Numerics;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Core;

/// <summary>
/// What an answer shows on the work screen: the code box flashes green for a right answer and red for a
/// wrong one, a wrong one also shakes it briefly (not with reduced motion), and in a paid shift the new
/// multiplier of the pay shows in the code box's corner with the change that made it, in the change's
/// colour ("×1.15 (+0.05)", "×1.10 (-0.05)"), so a drop never reads as a bonus. While a wrong answer holds its question, the
/// right answer's button is marked green and the pressed one red.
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
    public Rgba answerRest, answerRight, answerWrong;

    /// <summary>The fills of the four answer buttons, in their order.</summary>
    public Picture[] answerFaces = [];

    private double _at = double.NegativeInfinity;
    private bool _right;
    private Placement _home;

    protected override void Start()
    {
        _home = codeBox.Owner.Placement;
        multiplier.Owner.SetShown(false);
        game.Answered += OnAnswered;
        game.AnswerReleased += ClearMarks;
    }

    private void OnAnswered(bool isRight, bool paid, int pressed)
    {
        _at = TimeSinceStart;
        _right = isRight;
        if (!isRight)
        {
            Mark(game.webAns[game.index], answerRight);
            Mark(pressed, answerWrong);
        }
        multiplier.Owner.SetShown(paid);
        if (!paid)
            return;
        var step = LocalNumbers.Decimals((float)Game.AnswerWeight, 2);
        multiplier.Text = "×" + LocalNumbers.Decimals((float)game.webbuf, 2) + (isRight ? " (+" : " (-") + step + ")";
        multiplier.Color = isRight ? rightText : wrongText;
    }

    private void Mark(int button, Rgba fill)
    {
        if (button >= 1 && button <= answerFaces.Length)
            answerFaces[button - 1].Tint = fill;
    }

    private void ClearMarks()
    {
        foreach (var face in answerFaces)
            face.Tint = answerRest;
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
