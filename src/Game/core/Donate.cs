using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Core;

/// <summary>One row of the store panel: a product on sale and the grant handler its purchase runs.</summary>
public sealed class DonateOffer
{
    public string productId = "";
    public string handler = "";
    public TextLabel titleText = null!;
    public TextLabel priceText = null!;
}

/// <summary>
/// The store's grants: each completed purchase runs its handler, which grants money or experience,
/// shows the thank-you panel and flushes the store. The handlers' names carry other numbers than their grants.
/// </summary>
public sealed class Donate : Behaviour, ICheckedData
{
    private static readonly Dictionary<string, (bool Money, int Amount)> Grants = new(StringComparer.Ordinal)
    {
        [nameof(Buy5000)] = (true, 14000),
        [nameof(Buy15000)] = (true, 21000),
        [nameof(Buy25000)] = (true, 49000),
        [nameof(Buy25)] = (false, 25),
        [nameof(Buy50)] = (false, 50),
        [nameof(Buy200)] = (false, 200),
    };

    public Game game = null!;
    public SceneObject Menu = null!;
    public TextLabel RewardText = null!;

    /// <summary>The store panel that lists the offers.</summary>
    public SceneObject StoreMenu = null!;

    /// <summary>The store panel's rows, in order.</summary>
    [RequiredData] public DonateOffer[] offers = [];

    protected override void Start()
    {
        var purchases = Runtime.Purchases;
        purchases.DialogTexts = new PurchaseDialogTexts(
            Localized(TextKeys.PurchaseDialogTitle), Localized(TextKeys.PurchaseConfirmButton), Localized(TextKeys.PurchaseCancelButton));
        purchases.Dress(new PurchaseDialogLook(Scenes.Theme.SurfaceRaised, Scenes.Theme.Surface, Scenes.Theme.Buy.Back, Scenes.Theme.Buy.Label,
            Scenes.Theme.Secondary.Back, Scenes.Theme.Secondary.Label));
        foreach (var offer in offers)
        {
            purchases.Bind(offer.productId, HandlerOf(offer.handler));
            offer.titleText.Text = OfferText(Grants[offer.handler]);
            offer.priceText.Text = LocalNumbers.Price(purchases.Find(offer.productId)!.Price);
        }
    }

    public void Buy5000() => Grant(nameof(Buy5000));

    public void Buy15000() => Grant(nameof(Buy15000));

    public void Buy25000() => Grant(nameof(Buy25000));

    public void Buy25() => Grant(nameof(Buy25));

    public void Buy50() => Grant(nameof(Buy50));

    public void Buy200() => Grant(nameof(Buy200));

    /// <summary>The buy button of row <paramref name="index"/>: asks the store for the purchase.</summary>
    public void Offer(int index) =>
        Runtime.Purchases.Purchase(offers[index].productId, offers[index].titleText.Text, offers[index].priceText.Text);

    /// <summary>Opens the store panel from the main menu, or closes it again.</summary>
    public void StoreHideAndOpen()
    {
        var open = !StoreMenu.ShownSelf;
        StoreMenu.SetShown(open);
        game.mainMenu.SetShown(!open);
    }

    /// <summary>Closes the thank-you panel.</summary>
    public void CloseMenu() => Menu.SetShown(false);

    public IEnumerable<DataProblem> CheckData()
    {
        var products = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < offers.Length; i++)
        {
            var offer = offers[i];
            if (!Grants.ContainsKey(offer.handler))
                yield return new(nameof(offers), $"entry {i}: no grant handler named \"{offer.handler}\" (known: {string.Join(", ", Grants.Keys)})");
            if (Runtime.Purchases.Find(offer.productId) is null)
                yield return new(nameof(offers), $"entry {i}: product \"{offer.productId}\" is not on sale in content/platform.json");
            if (!products.Add(offer.productId))
                yield return new(nameof(offers), $"entry {i}: product \"{offer.productId}\" is offered twice");
        }
    }

    private Action HandlerOf(string name) => name switch
    {
        nameof(Buy5000) => Buy5000,
        nameof(Buy15000) => Buy15000,
        nameof(Buy25000) => Buy25000,
        nameof(Buy25) => Buy25,
        nameof(Buy50) => Buy50,
        _ => Buy200,
    };

    private void Grant(string handler)
    {
        var (isMoney, amount) = Grants[handler];
        Menu.SetShown(true);
        if (isMoney)
        {
            game.GetReward(amount);
        }
        else
        {
            // Added directly: bought experience is not counted as earned by the achievements.
            game.exp = Saturating.Add(game.exp, amount);
            game.SaveExp();
        }
        RewardText.Text = Filled(isMoney ? "donate_money_text" : "donate_exp_text", amount);
        Store.Save();
    }

    private static string OfferText((bool Money, int Amount) grant) =>
        Filled(grant.Money ? "donate_money_offer" : "donate_exp_offer", grant.Amount);

    private static string Filled(string key, int amount) =>
        Localized(key).Replace("{0}", LocalNumbers.Amount(amount), StringComparison.Ordinal);

    private static string Localized(string key) => LocalizationManager.Localized(key);
}
