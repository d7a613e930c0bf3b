using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Shops;

/// <summary>
/// Shows a price label, and the button behind it, in a muted look while the player's money does not
/// cover the price, so a buy press that does nothing explains itself. Sits on the price label's own
/// object; runs only while shown.
/// </summary>
public sealed class PriceTag : Behaviour
{
    public Game game = null!;

    /// <summary>The button's picture behind the label.</summary>
    public Picture backing = null!;
    public Rgba normal, muted, normalBacking, mutedBacking;

    /// <summary>The look of what is owned or worn: a distinct fill, and the check shown on the button.</summary>
    public Rgba ownedLabel, ownedBacking;
    public SceneObject check = null!;

    /// <summary>Where a button with room beside it says how much money is missing ("Need 280$ more").</summary>
    [OptionalWire] public TextLabel? missingText;
    private int _missingShown = -1;

    /// <summary>The price the label shows; negative while it shows no price.</summary>
    public int price = -1;

    private TextLabel _label = null!;
    private bool _owned;

    protected override void Awake() =>
        _label = Owner.GetComponent<TextLabel>() ?? throw new InvalidOperationException($"{Owner.Path}: a price tag needs a label on its object.");

    // Right from the first frame a shop is open.
    protected override void OnShown() => Update();

    protected override void Update()
    {
        var unpaid = price >= 0 && game.money < price;
        _label.Color = _owned ? ownedLabel : unpaid ? muted : normal;
        backing.Tint = _owned ? ownedBacking : unpaid ? mutedBacking : normalBacking;
        if (check.ShownSelf != _owned)
            check.SetShown(_owned);
        if (missingText is not null)
            ShowMissing(missingText, unpaid && !_owned ? price - game.money : 0);
    }

    // Written only when the missing amount changes, so a still shop costs nothing.
    private void ShowMissing(TextLabel text, int missing)
    {
        if (missing == _missingShown)
            return;
        _missingShown = missing;
        text.Text = missing > 0
            ? LocalizationManager.Localized(TextKeys.NeedMore).Replace("{0}", LocalNumbers.Money(missing), StringComparison.Ordinal)
            : "";
    }

    /// <summary>Shows a price ("120$") on a label, and tells the label's tag, if it has one.</summary>
    public static void Show(TextLabel label, int price)
    {
        label.Text = LocalNumbers.Money(price);
        if (label.Owner.GetComponent<PriceTag>() is { } tag)
            (tag.price, tag._owned) = (price, false);
    }

    /// <summary>Shows a text that is not a price on a label that may carry a tag.</summary>
    public static void ShowText(TextLabel label, string text)
    {
        label.Text = text;
        if (label.Owner.GetComponent<PriceTag>() is { } tag)
            (tag.price, tag._owned) = (-1, false);
    }

    /// <summary>Shows that what the button offers is owned or worn: the text with a check, in the owned look.</summary>
    public static void ShowOwned(TextLabel label, string text)
    {
        label.Text = text;
        if (label.Owner.GetComponent<PriceTag>() is { } tag)
            (tag.price, tag._owned) = (-1, true);
    }
}
