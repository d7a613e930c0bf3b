using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Platform.Services;

/// <summary>A product on sale in the store, with its price in US dollars.</summary>
public sealed record StoreProduct(string Id, float Price);

/// <summary>Settings of the simulated store: the products on sale and the promo code the game accepts.</summary>
public sealed record PurchaseSettings(IReadOnlyList<StoreProduct> Products, string PromoCode);

/// <summary>The texts of the purchase dialog, in the player's language; the game sets them.</summary>
public sealed record PurchaseDialogTexts(string Title, string Confirm, string Cancel);

/// <summary>The dialog's colours, given by the game's look: the card, and each button's fill with its label's colour.</summary>
public sealed record PurchaseDialogLook(Rgba Card, Rgba Band, Rgba Confirm, Rgba ConfirmLabel, Rgba Cancel, Rgba CancelLabel);

/// <summary>
/// The simulated in-app purchase service. A purchase opens the store's confirmation dialog; only a
/// confirmed dialog completes the purchase and runs the handler bound to the product.
/// </summary>
public sealed class PurchaseService
{
    /// <summary>The name of the dialog object in the persistent scene.</summary>
    public const string DialogName = "PurchaseDialog";

    private readonly Dictionary<string, Action> _handlers = new(StringComparer.Ordinal);
    private readonly IDebugLog _log;
    private readonly SceneObject _dialog;
    private readonly TextLabel _title, _product, _price, _confirm, _cancel;
    private readonly Picture _card, _band;
    private Action? _pending;

    internal PurchaseService(SceneRuntime runtime, PurchaseSettings settings, IDebugLog log)
    {
        Settings = settings;
        _log = log;
        _dialog = runtime.Persistent.CreateObject(DialogName);
        var back = _dialog.AddComponent<Picture>();
        back.PictureId = "panel";
        back.Tint = new Rgba(8, 10, 16, 200);
        _dialog.AddComponent<InputBlocker>();

        var box = _dialog.CreateChild("Box");
        box.Placement = Placement.Centered(600, 440);
        _card = box.AddComponent<Picture>();
        _card.PictureId = "panel";
        _card.Tint = new Rgba(38, 44, 62);
        _card.Rounding = 18;
        _title = Label(box, "Title", Placement.At(24, 24, 552, 80), 40);
        // What is bought and its price on one band across the card, as a receipt's line.
        var band = box.CreateChild("Band");
        band.Placement = Placement.At(24, 112, 552, 184);
        _band = band.AddComponent<Picture>();
        _band.PictureId = "panel";
        _band.Tint = new Rgba(38, 44, 62);
        _band.Rounding = 18;
        _product = Label(box, "Product", Placement.At(24, 120, 552, 96), 48);
        _price = Label(box, "Price", Placement.At(24, 216, 552, 72), 36);
        _confirm = DialogButton(box, "Confirm", Placement.At(24, 320, 264, 96), new Rgba(76, 205, 120), Key.Enter, Confirm);
        _cancel = DialogButton(box, "Cancel", Placement.At(312, 320, 264, 96), new Rgba(52, 60, 84), Key.Escape, Cancel);
        DialogTexts = new PurchaseDialogTexts("Confirm purchase", "Buy", "Cancel");
        _dialog.SetShown(false);
    }

    /// <summary>The store's settings.</summary>
    public PurchaseSettings Settings { get; }

    /// <summary>The products on sale.</summary>
    public IReadOnlyList<StoreProduct> Products => Settings.Products;

    /// <summary>The dialog's texts.</summary>
    public PurchaseDialogTexts DialogTexts
    {
        get;
        set
        {
            field = value;
            _title.Text = value.Title;
            _confirm.Text = value.Confirm;
            _cancel.Text = value.Cancel;
        }
    }

    /// <summary>Colours the dialog as the game's other dialogs are.</summary>
    public void Dress(PurchaseDialogLook look)
    {
        (_card.Tint, _band.Tint) = (look.Card, look.Band);
        (_confirm.Color, _cancel.Color) = (look.ConfirmLabel, look.CancelLabel);
        _confirm.Owner.Parent!.GetComponent<Picture>()!.Tint = look.Confirm;
        _cancel.Owner.Parent!.GetComponent<Picture>()!.Tint = look.Cancel;
    }

    /// <summary>The confirmation dialog is open.</summary>
    public bool Showing => _pending is not null;

    /// <summary>Binds the handler that runs when a purchase of the product completes.</summary>
    public void Bind(string productId, Action onComplete) => _handlers[productId] = onComplete;

    /// <summary>The product on sale under an id, or null.</summary>
    public StoreProduct? Find(string productId)
    {
        foreach (var p in Settings.Products)
            if (p.Id == productId)
                return p;
        return null;
    }

    /// <summary>
    /// Asks for a purchase: opens the confirmation dialog showing <paramref name="shownName"/> and
    /// <paramref name="shownPrice"/>, the price written in the player's format.
    /// False (and a log line) for a product that is not on sale or has no handler, or while a dialog is open.
    /// </summary>
    public bool Purchase(string productId, string shownName, string shownPrice)
    {
        var product = Find(productId);
        if (product is null || !_handlers.TryGetValue(productId, out var handler))
        {
            _log.Log($"Purchase failed: unknown product \"{productId}\"", LogLevel.Error);
            return false;
        }
        if (Showing)
            return false;
        _pending = handler;
        _product.Text = shownName;
        _price.Text = shownPrice;
        _dialog.SetShown(true);
        return true;
    }

    private void Confirm()
    {
        var handler = _pending;
        Close();
        handler?.Invoke();
    }

    private void Cancel() => Close();

    private void Close()
    {
        _pending = null;
        _dialog.SetShown(false);
    }

    private static TextLabel Label(SceneObject parent, string name, Placement at, float size)
    {
        var obj = parent.CreateChild(name);
        obj.Placement = at;
        var label = obj.AddComponent<TextLabel>();
        label.FontSize = size;
        return label;
    }

    private static TextLabel DialogButton(SceneObject parent, string name, Placement at, Rgba tint, Key key, Action onClick)
    {
        var obj = parent.CreateChild(name);
        obj.Placement = at;
        var picture = obj.AddComponent<Picture>();
        picture.PictureId = "button";
        picture.Tint = tint;
        picture.Rounding = 18;
        var button = obj.AddComponent<Button>();
        button.Shortcut = key;
        button.Clicked += onClick;
        return Label(obj, "Label", Placement.Inset(12, 6, 12, 6), 36);
    }
}
