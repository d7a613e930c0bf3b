using System.Globalization;
using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Shops;

/// <summary>
/// Shows a price label in a muted look while the player's money does not cover it, so a buy press
/// that does nothing explains itself. Sits on the price label's own object; runs only while shown.
/// </summary>
public sealed class PriceTag : Behaviour
{
    public Game game = null!;
    public Rgba normal;
    public Rgba muted;

    /// <summary>The price the label shows; negative while it shows no price.</summary>
    public int price = -1;

    private TextLabel _label = null!;

    protected override void Awake() =>
        _label = Owner.GetComponent<TextLabel>() ?? throw new InvalidOperationException($"{Owner.Path}: a price tag needs a label on its object.");

    protected override void Update() => _label.Color = price >= 0 && game.money < price ? muted : normal;

    /// <summary>Shows a price ("120$") on a label, and tells the label's tag, if it has one.</summary>
    public static void Show(TextLabel label, int price)
    {
        label.Text = price.ToString(CultureInfo.InvariantCulture) + "$";
        if (label.Owner.GetComponent<PriceTag>() is { } tag)
            tag.price = price;
    }

    /// <summary>Shows a text that is not a price on a label that may carry a tag.</summary>
    public static void ShowText(TextLabel label, string text)
    {
        label.Text = text;
        if (label.Owner.GetComponent<PriceTag>() is { } tag)
            tag.price = -1;
    }
}
