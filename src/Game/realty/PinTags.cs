using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Realty;

/// <summary>
/// The tag under each point of the map: the property's price in the short form, or, once it is owned, the
/// owned mark, so the map shows what each costs without a press on every point.
/// </summary>
public sealed class PinTags : Behaviour
{
    public RealtManger realty = null!;
    public TextLabel[] prices = [];
    public Picture[] backs = [];
    public Rgba priceBack, priceColor, ownedBack, ownedColor;

    // Which look each tag shows (null before the first), so a steady frame sets nothing.
    private bool?[] _owned = [];
    private string _ownedText = "";

    protected override void Start()
    {
        _owned = new bool?[prices.Length];
        _ownedText = LocalizationManager.Localized(TextKeys.RealtyPinOwned);
        Update();
    }

    protected override void Update()
    {
        var properties = realty.buissnees;
        for (var i = 0; i < prices.Length; i++)
        {
            var owned = properties[i].IsBuy;
            if (_owned[i] == owned)
                continue;
            _owned[i] = owned;
            prices[i].Text = owned ? _ownedText : LocalNumbers.ShortMoney(properties[i].price);
            prices[i].Color = owned ? ownedColor : priceColor;
            backs[i].Tint = owned ? ownedBack : priceBack;
        }
    }
}
