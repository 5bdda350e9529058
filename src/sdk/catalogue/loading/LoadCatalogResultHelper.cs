namespace Orvel.Halvic.Vendrel;

using static CatalogLoadBundleResult;
using static CatalogLoadProductsStatus;

/// <summary>Translates the catalogue module's answers to a load.</summary>
public static class LoadCatalogResultHelper
{
    public static LoadCatalogResult FromCatalogLoadBundleResult(CatalogLoadBundleResult status) =>
        status switch
        {
            HALVIC_CATALOG_LOAD_BUNDLE_ACCESS_DENIED => LoadCatalogResult.BUNDLE_ACCESS_DENIED,
            HALVIC_CATALOG_LOAD_BUNDLE_INVALID_PATH => LoadCatalogResult.BUNDLE_INVALID_PATH,
            HALVIC_CATALOG_LOAD_BUNDLE_PARSING_ERROR => LoadCatalogResult.BUNDLE_PARSING_ERROR,
            HALVIC_CATALOG_LOAD_BUNDLE_SUCCESS => LoadCatalogResult.SUCCESS,
            _ => throw new ArgumentOutOfRangeException(nameof(status), status, null),
        };

    public static LoadCatalogResult FromCatalogLoadProductsStatus(CatalogLoadProductsStatus status) =>
        status switch
        {
            HALVIC_CATALOG_LOAD_PRODUCTS_UNINITIALIZED => LoadCatalogResult.UNINITIALIZED,
            HALVIC_CATALOG_LOAD_PRODUCTS_OK => LoadCatalogResult.SUCCESS,
            HALVIC_CATALOG_LOAD_PRODUCTS_FALLBACK_TO_CACHE => LoadCatalogResult.FALLBACK_TO_CACHE,
            HALVIC_CATALOG_LOAD_PRODUCTS_FAILED => LoadCatalogResult.FAILED,
            HALVIC_CATALOG_LOAD_PRODUCTS_MISCONFIGURED => LoadCatalogResult.MISCONFIGURED,
            _ => throw new ArgumentOutOfRangeException(nameof(status), status, null),
        };

    internal static void Report(
        CatalogLoadProductsStatus result,
        Action onSuccess,
        InternalLoadCatalogFailedCallback onFailure
    )
    {
        if (!Enum.IsDefined(result))
            throw new ArgumentOutOfRangeException(nameof(result), result, null);

        if (result == HALVIC_CATALOG_LOAD_PRODUCTS_OK)
            onSuccess();
        else
            onFailure(FromCatalogLoadProductsStatus(result));
    }
}
