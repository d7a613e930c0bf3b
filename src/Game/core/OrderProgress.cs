using System.Globalization;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Core;

/// <summary>
/// Shows on the work screen which order a paid shift works on and how far that order has come, as the
/// order's button does ("pizza-planet.com 40%"); hidden in an own-project shift. The text is made again
/// only when the order or its percentage changes.
/// </summary>
public sealed class OrderProgress : Behaviour
{
    public Game game = null!;
    public WorkCommercial orders = null!;
    public TextLabel label = null!;

    private int _order = -1, _percent = -1;

    protected override void Update()
    {
        var paid = game.InPaidShift;
        label.Owner.SetShown(paid);
        if (!paid)
            return;
        var (order, percent, name) = orders.ButtonNumGlobal switch
        {
            0 => (0, orders.Button_1_Percents, orders.Button_1_Name),
            1 => (1, orders.Button_2_Percents, orders.Button_2_Name),
            _ => (2, orders.Button_3_Percents, orders.Button_3_Name),
        };
        if (order == _order && percent == _percent)
            return;
        (_order, _percent) = (order, percent);
        label.Text = name + " " + percent.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
