using System.Collections;
using System.Numerics;
using CodeCareer.Core;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Goals;

/// <summary>
/// The gift box an achievement's reward opens: tapped open, it draws money or coins from the scene's
/// lists, and its take button credits the reward through <see cref="Game"/>. Nothing of it is stored.
/// </summary>
public sealed class PresentScript : Behaviour, ICheckedData
{
    private const int Burst = 10;
    private const float MaxTurn = 10;
    private const double SqueezeSeconds = 0.15;
    private static readonly Vector3 Squeeze = new(0.1f, 0.1f, 0);

    public Game game = null!;
    public SceneObject PressentObj = null!;
    public SceneObject MMbuttons = null!;
    public SceneObject PresentContainer = null!;
    public SceneObject BlockPanel = null!;
    public SceneObject TakeRewardButton = null!;
    public ParticleEmitter Particles_1 = null!, Particles_2 = null!;
    [RequiredData] public int NeedTupCount;
    [RequiredData] public int[] MoneyRewards = [];
    [RequiredData] public int[] CoinRewards = [];
    public int moneyReward;
    public int coinReward;
    public TextLabel RewardText = null!;
    /// <summary>The icons of a money and of an experience reward; the drawn reward's shows above its text.</summary>
    public SceneObject MoneyRewardIcon = null!, ExpRewardIcon = null!;
    public int TupCount;

    /// <summary>The taps toward opening the box, "n / N", shown while it is closed.</summary>
    public Slider tapsBar = null!;
    /// <summary>How to open the box: it asks for taps, so it goes with the box once the box opens.</summary>
    public SceneObject HintText = null!;
    public float RorationValue;
    public float MoveValue = 1.1f;
    public bool MoveUP;

    /// <summary>Raised once a present's reward has been credited and its screen closed.</summary>
    public event Action? RewardTaken;

    /// <summary>Shows a new, closed box. It starts upright: the last box's wobble does not carry over.</summary>
    public void OpenPresentMenu()
    {
        PressentObj.Rotation = 0;
        PressentObj.SetShown(true);
        TakeRewardButton.SetShown(false);
        PresentContainer.SetShown(true);
        BlockPanel.SetShown(true);
        RewardText.Text = "";
        MoneyRewardIcon.SetShown(false);
        ExpRewardIcon.SetShown(false);
        ShowTaps();
    }

    private void ShowTaps()
    {
        // The box opens on the tap after the counted ones.
        tapsBar.MaxValue = NeedTupCount + 1;
        tapsBar.Value = TupCount;
        tapsBar.Owner.SetShown(PressentObj.ShownSelf);
        HintText.SetShown(PressentObj.ShownSelf);
    }

    /// <summary>A tap's effects: a squeeze, a wobble and two bursts.</summary>
    public void PresentButtonTup()
    {
        StartRoutine(SqueezeBox());
        RorateObj();
        Particles_1.Emit(Burst);
        Particles_2.Emit(Burst);
    }

    /// <summary>Counts a tap; the tap after <see cref="NeedTupCount"/> opens the box and draws the reward.</summary>
    public void ClickButton()
    {
        if (TupCount < NeedTupCount)
        {
            TupCount += 1;
            ShowTaps();
            return;
        }
        Sounds.Raise(SoundEffect.Present);
        TakeRewardButton.SetShown(true);
        TupCount = 0;
        PressentObj.SetShown(false);
        ShowTaps();
        var money = Random.Range(1, 3) == 2;
        var list = money ? MoneyRewards : CoinRewards;
        var amount = list[Random.Range(0, list.Length)];
        moneyReward = money ? amount : 0;
        coinReward = money ? 0 : amount;
        RewardText.Text = LocalizationManager.Localized(money ? TextKeys.PresentRewardMoney : TextKeys.PresentRewardExp)
            .Replace("{0}", LocalNumbers.Amount(amount), StringComparison.Ordinal);
        MoneyRewardIcon.SetShown(money);
        ExpRewardIcon.SetShown(!money);
    }

    /// <summary>The take button: credits the drawn reward and closes the present.</summary>
    public void TakeReward()
    {
        if (coinReward != 0)
            game.AddRewardCoin(coinReward);
        else if (moneyReward != 0)
            game.GetReward(moneyReward);
        PresentContainer.SetShown(false);
        BlockPanel.SetShown(false);
        RewardTaken?.Invoke();
    }

    /// <summary>Turns the box the other way from its last turn, by up to 10 degrees; it stays still with reduced motion.</summary>
    public void RorateObj()
    {
        if (Runtime.ReducedMotion)
            return;
        var v = RorationValue >= 0 ? Random.Range(-MaxTurn, 0f) : Random.Range(0f, MaxTurn);
        RorationValue = v;
        PressentObj.Rotation += v;
    }

    public IEnumerable<DataProblem> CheckData()
    {
        if (MoneyRewards.Length == 0)
            yield return new(nameof(MoneyRewards), "needs at least one amount");
        if (CoinRewards.Length == 0)
            yield return new(nameof(CoinRewards), "needs at least one amount");
        if (NeedTupCount < 0)
            yield return new(nameof(NeedTupCount), $"must be 0 or more, is {NeedTupCount}");
    }

    // Each squeeze gives back what it took, so overlapping taps leave the box at its size.
    private IEnumerator SqueezeBox()
    {
        PressentObj.LocalScale -= Squeeze;
        yield return Wait(SqueezeSeconds);
        PressentObj.LocalScale += Squeeze;
    }
}
