namespace Pellum.Shared;

/// <summary>Delivers a refill. It passes through the inventory so that tracking sees it bought and used.</summary>
public sealed class LivesProductDeliverer(IInventoryUpdater updater, ILifeService lives) : ProductDeliverer
{
    /// <summary>The product that the player is offered.</summary>
    public const string ProductId = "FullLives";

    private const PellumItemType Refill = PellumItemType.PellumFullLife;

    protected override ItemAmount? DeliverOne(ItemAmount deliverable, ItemTransactionContext? context)
    {
        if (deliverable.ItemType != Refill)
            return null;

        updater.UpdateItem(new(Refill, 1, 0), context);
        updater.UpdateItem(new(Refill, 0, 0), context);
        lives.RefillLife(context?.TxnRef, context?.FeatureDetails, context?.GameRoundId ?? 0, context?.Progression);
        return new(Refill, 1, "");
    }
}

/// <summary>Checks that a refill is for sale.</summary>
public sealed class LivesPurchaseProductValidator : IProductValidator
{
    public bool ValidateProducts(IReadOnlyList<ResolvedProduct> products, List<string> errors) =>
        errors.Require(
            products.Sells("FullLife", PellumItemType.PellumFullLife),
            "Missing correct configured FullLife product: "
        );
}
