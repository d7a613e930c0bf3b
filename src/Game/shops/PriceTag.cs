using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Shops;

/// <summary>What a price is paid in.</summary>
public enum Funds { Money, Experience }

/// <summary>
/// Shows a price label, and the button behind it, in a muted look while the player's money (or experience,
/// for a price in experience) does not cover the price, so a buy press that does nothing explains itself.
/// Sits on the price label's own object; runs only while shown.
/// </summary>
public sealed class PriceTag : Behaviour
{
    public Game game = null!;

    /// <summary>What the price is paid in.</summary>
    public Funds funds;

    /// <summary>The button's picture behind the label.</summary>
    public Picture backing = null!;
    public Rgba normal, muted, normalBacking, mutedBacking;

    /// <summary>The look of what is owned or worn: a distinct fill, and the check shown on the button.</summary>
    public Rgba ownedLabel, ownedBacking;
    public SceneObject check = null!;

    /// <summary>Where a button with room beside it says how much is missing ("Need 280$ more").</summary>
    [OptionalWire] public TextLabel? missingText;
    private int _missingShown = -1;

    /// <summary>A caption on the same button (a "Start" over the price), which takes the price label's colour.</summary>
    [OptionalWire] public TextLabel? caption;

    /// <summary>A dialog's buy button, which cannot be pressed (nor take its Enter) while the price is not covered.</summary>
    [OptionalWire] public Button? disables;

    /// <summary>The price the label shows; negative while it shows no price.</summary>
    public int price = -1;

    private TextLabel _label = null!;
    private bool _owned;

    protected override void Awake() =>
        _label = Owner.GetComponent<TextLabel>() ?? throw new InvalidOperationException($"{Owner.Path}: a price tag needs a label on its object.");

    // Right from the first frame a shop is open.
    protected override void OnShown() => Update();

    // A hidden button asks for nothing: what it said was missing goes with it.
    protected override void OnHidden()
    {
        if (missingText is not null)
            ShowMissing(missingText, 0);
    }

    protected override void Update()
    {
        var have = Have;
        var unpaid = price >= 0 && have < price;
        _label.Color = _owned ? ownedLabel : unpaid ? muted : normal;
        if (caption is not null)
            caption.Color = _label.Color;
        backing.Tint = _owned ? ownedBacking : unpaid ? mutedBacking : normalBacking;
        if (check.ShownSelf != _owned)
            check.SetShown(_owned);
        if (disables is not null)
            disables.Interactable = !unpaid;
        if (missingText is not null)
            ShowMissing(missingText, unpaid && !_owned ? price - have : 0);
    }

    // Written only when the missing amount changes, so a still shop costs nothing.
    private void ShowMissing(TextLabel text, int missing)
    {
        if (missing == _missingShown)
            return;
        _missingShown = missing;
        text.Text = missing <= 0 ? ""
            : funds == Funds.Experience
                ? LocalizationManager.Localized(TextKeys.NeedMoreExp).Replace("{0}", LocalNumbers.Amount(missing), StringComparison.Ordinal)
                : LocalizationManager.Localized(TextKeys.NeedMore).Replace("{0}", LocalNumbers.Money(missing), StringComparison.Ordinal);
    }

    private int Have => funds == Funds.Experience ? game.exp : game.money;

    /// <summary>
    /// Shows a price on a label ("120$", or "120" for a price in experience, as its tag says), and tells the
    /// label's tag, if it has one.
    /// </summary>
    public static void Show(TextLabel label, int price)
    {
        var tag = label.Owner.GetComponent<PriceTag>();
        label.Text = tag?.funds == Funds.Experience ? LocalNumbers.Amount(price) : LocalNumbers.Money(price);
        Ask(label, price);
    }

    /// <summary>Tells the tag of a label that keeps its own text (a "Buy" caption) the price its button asks.</summary>
    public static void Ask(TextLabel label, int price)
    {
        if (label.Owner.GetComponent<PriceTag>() is not { } tag)
            return;
        (tag.price, tag._owned) = (price, false);
        // A shown button takes its look, and the press it holds, at once rather than at the next frame.
        if (tag.Owner.ShownInHierarchy)
            tag.Update();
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
