using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Core;

/// <summary>The money-plus bonus: a pop-up that may appear after a right answer and pays when tapped.</summary>
public sealed class BonusInGame : Behaviour
{
    [RequiredData] public int chance;
    [RequiredData] public int TakeReward;
    public SceneObject MoneyPlusObject = null!;
    public Game game = null!;

    /// <summary>What a tap pays, shown on the pop-up ("+25$").</summary>
    public TextLabel amountText = null!;

    protected override void Start() =>
        amountText.Text = "+" + LocalNumbers.Money(TakeReward);

    /// <summary>Shows the pop-up with a chance of (<see cref="chance"/> + 1) in 100 and counts it.</summary>
    public bool MoneyPlusEventSpawn()
    {
        if (!present(chance))
            return false;
        MoneyPlusObject.SetShown(true);
        game.BonusCounter += 1;
        return true;
    }

    public void MoneyPlusBonusTake()
    {
        MoneyPlusObject.SetShown(false);
        game.GetReward(TakeReward);
    }

    public void MoneyPlusBonusDelete() => MoneyPlusObject.SetShown(false);

    /// <summary>Draws r from 0 to 99 and succeeds when r is at most <paramref name="procentVer"/>.</summary>
    public bool present(int procentVer) => Random.Range(0, 100) <= procentVer;
}
