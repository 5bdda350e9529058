/*
 * Turns a payload into a config that CookeryBookEvent can start with. Initialize fetches the
 * product group, checks each product as a tier and loads the assets only once all have passed.
 * Expected problems come back as a Failed result, while an exception from the loader reaches the
 * caller.
 */
using Orvel.Halvic.Vendrel;
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>Fetches the book's tiers from the catalogue, checks them and loads its assets.</summary>
public sealed class CookeryBookInitializer(IGameEventAssetLoader assetLoader, IProductProvider productProvider)
    : IGameEventInitializer<CookeryBookConfig, CookeryBookPayload>
{
    public async Task<InitializationResult<CookeryBookConfig>> Initialize(CookeryBookPayload payload)
    {
        if (await GetProducts(payload.ProductGroup) is not { } products)
            return Fail("failed to get products");
        // A tier is its place in the list counted from 1, so the third product must be
        // "CookeryBookTier3"; a gap or a wrong order fails. Checking ends at the first error, the
        // only one reported.
        if (
            products.Select((product, index) => Check(product, index + 1)).FirstOrDefault(e => e is not null) is
            { } error
        )
            return Fail(error);
        // An empty list passes the check above, yet a book needs a tier, so it fails here without
        // an error text.
        if (products.Count == 0)
            return Fail();

        var assets = await assetLoader.LoadAssets<CookeryBookAssetConfig>(ContextId.Root, payload.GetConfigUrl());
        return new(InitializationResultStatus.Success, [], new(payload, assets, products));

        // A failed config has no assets and no products and must not be started.
        InitializationResult<CookeryBookConfig> Fail(params string[] errors) =>
            new(InitializationResultStatus.Failed, errors, new(payload, null, []));
    }

    /// <summary>Returns what is wrong with a tier's product, if anything.</summary>
    private static string? Check(ResolvedProduct product, int tier) =>
        product switch
        {
            _ when product.Id != FormattableString.Invariant($"CookeryBookTier{tier}") =>
                $"{product.Id} has wrong name",
            { Deliverables: [] } => $"{product.Id} has no deliverables",
            { InternalPrice: [] } => $"{product.Id} has no internal price",
            { InternalPrice: [{ ItemType: not PellumItemType.PellumCookeryBookCollectable and var cost }, ..] } =>
                $"{product.Id} has wrong cost:{cost}",
            _ => null,
        };

    /// <summary>
    /// Wraps the provider's callback in a task, with null for any status but SUCCESS. The task
    /// completes only when the callback comes; TrySetResult ignores a second one instead of
    /// throwing.
    /// </summary>
    private Task<IReadOnlyList<ResolvedProduct>?> GetProducts(string group)
    {
        var answer = new TaskCompletionSource<IReadOnlyList<ResolvedProduct>?>();
        productProvider.GetProducts(
            group,
            (status, products, _) => answer.TrySetResult(status == ResolveProductStatus.SUCCESS ? products : null)
        );
        return answer.Task;
    }
}
