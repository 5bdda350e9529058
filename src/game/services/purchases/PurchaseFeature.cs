/*
 * Sells one placement's products against the player's inventory. Each ProductServiceReadyEvent
 * runs Initialize, which asks the provider for the placement's products; OnResolved then has the
 * validator judge them, stores them by id and opens the sale through IsAvailable. Purchase depends
 * on that flag and on CanPay, then takes the price through the updater and hands the deliverables
 * to the deliverer inside one save scope. Failures while loading go to the exception handler,
 * whereas a refused purchase is told only through the callback and a null result.
 */
using Orvel.Halvic.Vendrel;

namespace Pellum.Shared;

/// <summary>Takes up its placement's products whenever the catalogue becomes ready, and sells them if they are valid.</summary>
public sealed class PurchaseFeature : IPurchaseFeature
{
    private readonly IProductProvider productProvider;
    private readonly IInventoryProvider inventory;
    private readonly IFeatureExceptionHandler exceptionHandler;
    private readonly IInventoryUpdater updater;
    private readonly IProductDeliverer deliverer;
    private readonly IProductValidator validator;
    private readonly PurchasePlacements placement;
    private readonly ILocalPersister saves;
    private readonly Dictionary<string, ResolvedProduct> products = [];

    public PurchaseFeature(
        IProductProvider productProvider,
        IEventService events,
        IInventoryProvider inventory,
        IFeatureExceptionHandler exceptionHandler,
        IInventoryUpdater updater,
        IProductDeliverer deliverer,
        IProductValidator validator,
        PurchasePlacements placement,
        ILocalPersister saves
    )
    {
        this.productProvider = productProvider;
        this.inventory = inventory;
        this.exceptionHandler = exceptionHandler;
        this.updater = updater;
        this.deliverer = deliverer;
        this.validator = validator;
        this.placement = placement;
        this.saves = saves;
        events.Subscribe<ProductServiceReadyEvent>(_ => Initialize());
    }

    /// <summary>
    /// True only from a valid product list until the next reload begins, so Purchase refuses while
    /// an answer is outstanding.
    /// </summary>
    public bool IsAvailable { get; private set; }

    public string GetId() => placement.Name;

    /// <summary>
    /// Throws KeyNotFoundException for an unknown name, so ask ContainsProduct first when in doubt.
    /// </summary>
    public ResolvedProduct GetProduct(string productName) => products[productName];

    public bool ContainsProduct(string productName) => products.ContainsKey(productName);

    public IReadOnlyList<ItemAmount>? Purchase(
        ResolvedProduct product,
        PurchaseContext context,
        OrvelPurchaseCallback? callback
    )
    {
        if (!IsAvailable || !CanPay(product))
        {
            // An unavailable feature gives Error without CanPay being asked; otherwise only a
            // short balance can have led here.
            callback?.Invoke(IsAvailable ? OrvelPurchaseStatus.NotEnoughCurrency : OrvelPurchaseStatus.Error);
            return null;
        }

        // The price and what it buys are one write, or a kill between them would take the price for nothing.
        var transaction = context.ToTransactionContext();
        IReadOnlyList<ItemAmount> delivered;
        using (saves.SaveTogether())
        {
            foreach (var price in product.InternalPrice)
                updater.ApplyDelta(new(price.ItemType, -price.Amount, 0), transaction);
            delivered = deliverer.Deliver(product.Deliverables, transaction);
        }
        // Called after the save scope has closed, so the callback's own changes are not part of
        // the purchase's write.
        callback?.Invoke(OrvelPurchaseStatus.Success);
        return delivered;
    }

    // By item, for a price may list one twice.
    private bool CanPay(ResolvedProduct product) =>
        product
            .InternalPrice.GroupBy(price => price.ItemType)
            .All(prices => inventory.GetAmount(prices.Key) >= prices.Sum(price => (long)price.Amount));

    private void Initialize()
    {
        if (!productProvider.IsReady)
            return;

        // Must come before GetProducts: if OnResolved runs within that call, clearing the flag
        // afterwards would undo its success.
        IsAvailable = false;
        try
        {
            productProvider.GetProducts(placement.Name, OnResolved);
        }
        catch (Exception error)
        {
            Report(error, $"Failed to initiate purchase feature for placement: {placement}");
        }
    }

    private void OnResolved(
        ResolveProductStatus status,
        IReadOnlyList<ResolvedProduct> resolved,
        IReadOnlyList<FailedProduct> failed
    )
    {
        if (status != ResolveProductStatus.SUCCESS)
            return;

        List<string> errors = [];
        if (!validator.ValidateProducts(resolved, errors))
        {
            Report(null, $"Failed to validate products. Errors: {string.Join('\n', errors)}");
            return;
        }

        // The indexer lets a reload overwrite products already held, where Add would throw on the
        // repeated id.
        foreach (var product in resolved)
            products[product.Id] = product;
        IsAvailable = true;
    }

    private void Report(Exception? error, string message) =>
        exceptionHandler.OnFeatureError(FeatureErrorSeverity.SEVERE, nameof(PurchaseFeature), error, message);
}
