namespace CodeCareer.Platform.Services;

/// <summary>Settings of the simulated store: the products on sale.</summary>
public sealed record PurchaseSettings(IReadOnlyList<string> ProductIds);

/// <summary>
/// The simulated in-app purchase service: a purchase of a known product completes at once and runs
/// the handler bound to that product.
/// </summary>
public sealed class PurchaseService(PurchaseSettings settings, IDebugLog log)
{
    private readonly Dictionary<string, Action> _handlers = new(StringComparer.Ordinal);

    /// <summary>The products on sale.</summary>
    public IReadOnlyList<string> Products => settings.ProductIds;

    /// <summary>Binds the handler that runs when a purchase of the product completes.</summary>
    public void Bind(string productId, Action onComplete) => _handlers[productId] = onComplete;

    /// <summary>Buys a product; false (and a log line) for a product that is not on sale or has no handler.</summary>
    public bool Purchase(string productId)
    {
        if (!settings.ProductIds.Contains(productId) || !_handlers.TryGetValue(productId, out var handler))
        {
            log.Log($"Purchase failed: unknown product \"{productId}\"");
            return false;
        }
        handler();
        return true;
    }
}
