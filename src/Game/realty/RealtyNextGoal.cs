using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Realty;

/// <summary>
/// The map's next goal: the cheapest property not yet owned, with its price and daily income, which a
/// press opens in the information panel; once every property is owned, a line that says so.
/// </summary>
public sealed class RealtyNextGoal : Behaviour
{
    public RealtManger realty = null!;
    public SceneObject offer = null!, allOwned = null!;
    public TextLabel address = null!, price = null!, income = null!;

    // The property shown, -1 once all are owned; written only when it changes, so a still map costs nothing.
    private int _shown = -2;

    /// <summary>The property the goal offers; -1 once every property is owned.</summary>
    public int Next
    {
        get
        {
            var next = -1;
            var properties = realty.buissnees;
            for (var i = 0; i < properties.Length; i++)
            {
                if (!properties[i].IsBuy && (next < 0 || properties[i].price < properties[next].price))
                    next = i;
            }
            return next;
        }
    }

    protected override void OnShown()
    {
        _shown = -2;
        Update();
    }

    protected override void Update()
    {
        var next = Next;
        if (next == _shown)
            return;
        _shown = next;
        offer.SetShown(next >= 0);
        allOwned.SetShown(next < 0);
        if (next < 0)
            return;
        var b = realty.buissnees[next];
        address.Text = b.adress;
        price.Text = LocalNumbers.Money(b.price);
        income.Text = LocalizationManager.Localized(TextKeys.IncomePerDay) + LocalNumbers.Money(b.dayReward);
    }

    /// <summary>Opens the offered property's information panel.</summary>
    public void Open()
    {
        var next = Next;
        if (next >= 0)
            realty.PointCliked(next);
    }
}
