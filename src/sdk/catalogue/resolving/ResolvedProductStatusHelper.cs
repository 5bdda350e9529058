namespace Orvel.Halvic.Vendrel;

using static CatalogResolvedProductStatus;

/// <summary>Translates the catalogue module's verdict on one product.</summary>
public static class ResolvedProductStatusHelper
{
    public static ResolvedProductStatus FromCatalogResolvedProductStatus(CatalogResolvedProductStatus status) =>
        status switch
        {
            HALVIC_CATALOG_RESOLVED_PRODUCT_UNINITIALIZED => ResolvedProductStatus.UNKNOWN_FAILURE,
            HALVIC_CATALOG_RESOLVED_PRODUCT_OK => ResolvedProductStatus.SUCCESS,
            // The reasons for a failure have the same numbers on both sides.
            _ when Enum.IsDefined(status) => (ResolvedProductStatus)status,
            _ => throw new ArgumentOutOfRangeException(nameof(status), status, null),
        };
}
