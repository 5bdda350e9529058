namespace Orvel.Halvic.Vendrel;

/// <summary>Whether a product group could be resolved at all.</summary>
public enum ResolveProductStatus
{
    SUCCESS = 0,
    FAILURE = 1,
}

/// <summary>Receives the products of a group; after a failure both lists are empty.</summary>
public delegate void ResolveProductCallback<T>(
    ResolveProductStatus status,
    IReadOnlyList<ResolvedProduct<T>> successfullyResolvedProducts,
    IReadOnlyList<FailedProduct> failedResolvedProducts
);

/// <summary>Turns the name of a product group into its products.</summary>
public interface IProductResolver<T>
{
    /// <summary>The callback runs once, possibly before this returns.</summary>
    void ResolveProductGroup(string groupName, ResolveProductCallback<T> resolveProductCallback);
}
