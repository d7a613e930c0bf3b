using System.Numerics;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Core;

/// <summary>
/// Feedback for a button that pays: what a press earned ("+N$" and "+N" experience) floats up from the
/// button and fades out. Each press takes the next of a few slots, so fast taps each show their own.
/// </summary>
public sealed class FloatingGain : Behaviour
{
    private const double RiseSeconds = 0.9;

    // Only "Write code" pays through its gain (WorkTap); the collected pay's gain is shown by the game itself.
    [OptionalWire] public Game? game;

    /// <summary>How far a gain rises while it fades, in canvas units.</summary>
    public float rise = 110;

    /// <summary>The slots: each an object holding a money label and an experience label, placed where a rise starts.</summary>
    public SceneObject[] slots = [];
    public TextLabel[] moneyLabels = [];
    public TextLabel[] expLabels = [];

    private Placement[] _home = [];
    private double[] _startedAt = [];
    private Rgba[] _moneyColors = [];
    private Rgba[] _expColors = [];
    private int _next;

    protected override void Start()
    {
        _home = new Placement[slots.Length];
        _startedAt = new double[slots.Length];
        _moneyColors = new Rgba[slots.Length];
        _expColors = new Rgba[slots.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            _home[i] = slots[i].Placement;
            _startedAt[i] = double.NegativeInfinity;
            _moneyColors[i] = moneyLabels[i].Color;
            _expColors[i] = expLabels[i].Color;
            slots[i].SetShown(false);
        }
    }

    /// <summary>The "Write code" tap: pays through the game and floats what it paid.</summary>
    public void WorkTap()
    {
        if (game is null)
            return;
        var (money, exp) = (game.money, game.exp);
        game.StartWork();
        Show(game.money - money, game.exp - exp);
    }

    /// <summary>Floats a gain; a part of 0 is left out.</summary>
    public void Show(int money, int exp)
    {
        if (slots.Length == 0)
            return;
        var i = _next;
        _next = (_next + 1) % slots.Length;
        moneyLabels[i].Text = money != 0 ? Signed(money) + "$" : "";
        expLabels[i].Text = exp != 0 ? Signed(exp) : "";
        _startedAt[i] = TimeSinceStart;
        slots[i].SetShown(true);
        Place(i, 0);
    }

    protected override void Update()
    {
        for (var i = 0; i < slots.Length; i++)
        {
            if (!slots[i].ShownSelf)
                continue;
            var t = (TimeSinceStart - _startedAt[i]) / RiseSeconds;
            if (t >= 1)
                slots[i].SetShown(false);
            else
                Place(i, (float)t);
        }
    }

    // Rises and fades out, faster at the start.
    private void Place(int i, float t)
    {
        var eased = 1 - (1 - t) * (1 - t);
        var lift = new Vector2(0, -rise * eased);
        var home = _home[i];
        slots[i].Placement = home with { OffsetMin = home.OffsetMin + lift, OffsetMax = home.OffsetMax + lift };
        var alpha = (byte)(255 * Math.Clamp(1 - t * t, 0, 1));
        moneyLabels[i].Color = _moneyColors[i] with { A = alpha };
        expLabels[i].Color = _expColors[i] with { A = alpha };
    }

    private static string Signed(int n) => (n > 0 ? "+" : "") + LocalNumbers.Amount(n);
}
