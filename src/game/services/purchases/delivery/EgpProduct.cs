namespace Pellum.Shared;

/// <summary>Delivers the five extra moves offered at the end of a level. They are gained and used up in one go.</summary>
public sealed class EgpProductDeliverer(IInventoryUpdater updater) : ProductDeliverer
{
    private const PellumItemType Moves = PellumItemType.PellumEGP5Moves;

    protected override ItemAmount? DeliverOne(ItemAmount deliverable, ItemTransactionContext? context)
    {
        if (deliverable.ItemType != Moves)
            return null;

        updater.UpdateItem(new(Moves, 1, 0), context);
        updater.UpdateItem(new(Moves, 0, 0), context?.NewBuilder().FeatureDetails("EgpConsumed").Build());
        return new(Moves, 1, "");
    }
}

/// <summary>Checks that the extra moves are for sale.</summary>
public sealed class EgpPurchaseProductValidator : IProductValidator
{
    public const string ProductId = "EGPFiveMoves";

    public bool ValidateProducts(IReadOnlyList<ResolvedProduct> products, List<string> errors) =>
        errors.Require(
            products.Sells(ProductId, PellumItemType.PellumEGP5Moves),
            $"Missing correct configured '{ProductId}' product."
        );
}
