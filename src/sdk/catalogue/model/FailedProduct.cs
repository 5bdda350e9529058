namespace Orvel.Halvic.Vendrel;

/// <summary>A product of a group that could not be resolved.</summary>
public sealed record FailedProduct(string Id, string? CatalogVersion, ResolvedProductStatus FailureReason);

/// <summary>Why one product could not be resolved.</summary>
public enum ResolvedProductStatus
{
    SUCCESS = 0,
    UNKNOWN_FAILURE = 1,
    NO_SUCH_PROVIDER = 2,
    BAD_UNRESOLVED_PRODUCT = 3,
    SCRIPT_FAILURE = 4,
    BAD_RESOLVED_PRODUCT_FROM_SCRIPT = 5,
    SERVER_HOOK_FAILURE = 6,
    SERVER_FAILURE = 7,
}
