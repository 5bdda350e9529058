/*
 * Lets managed code load the product catalogue, resolve a group of products and read the cache
 * state through the native library. A request wraps the caller's typed callback with Unpack,
 * registers it with Listen under an id, and passes the resulting userData to the library with a
 * static unmanaged callback. When the library calls back, that method hands userData, the same id
 * and a function that builds the values to Deliver. The values then reach the typed callback
 * through the Unpack wrapper. GetCacheInfo alone works without a callback.
 */
using System.Runtime.InteropServices;

namespace Orvel.Halvic.Modules;

/// <inheritdoc cref="ICatalog"/>
public sealed unsafe class Catalog(
    Logger? logger,
    Assert? assert,
    FileSystem? fileSystem,
    JsonRpc? jsonRpc,
    Time? time,
    RootDirProvider? rootDirProvider,
    TaskQueue? taskQueue,
    UrlProvider? urlProvider
)
    : NativeModule<CatalogApi>(logger, assert, fileSystem, jsonRpc, time, rootDirProvider, taskQueue, urlProvider),
        ICatalog
{
    /// <summary>
    /// The ids link the two halves of a request: the one given to Listen must be the one its
    /// unmanaged callback gives to Deliver. The three requests use different ids, so keep them
    /// distinct.
    /// </summary>
    private const int LoadProductsId = 2;
    private const int LoadBundledProductsId = 3;
    private const int ResolveProductGroupId = 5;

    public void LoadProducts(
        CatalogLoadProductsCallback loadProductsCallback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    )
    {
        // Listen has to come before the native call, which needs userData. It also means the
        // caller's handler is set before any callback can run.
        var userData = Listen(
            out nativeAllocationsHandler,
            callbackThreadDispatcher,
            (LoadProductsId, Unpack(loadProductsCallback))
        );
        Api.load_products(State, &HalvicCatalogApiLoadProductsLoadProductsCallback, userData);
    }

    public CatalogLoadBundleResult LoadBundledProducts(
        string bundledProductsPath,
        CatalogLoadProductsCallback loadProductsCallback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    )
    {
        // Holds the native text of the path until the method returns, which is after the call
        // below has finished. userData comes from Listen and not from this allocator, because the
        // callback may need it later.
        using var memory = new MultiLevelStructAllocator();
        var userData = Listen(
            out nativeAllocationsHandler,
            callbackThreadDispatcher,
            (LoadBundledProductsId, Unpack(loadProductsCallback))
        );
        // The handler is already set whatever the result is, so the caller holds one even after a
        // failure, when no callback follows.
        return Api.load_bundled_products(
            State,
            memory.StringToPtr(bundledProductsPath),
            &HalvicCatalogApiLoadBundledProductsLoadProductsCallback,
            userData
        );
    }

    public void ResolveProductsByProductGroup(
        string productGroupName,
        string dataProviderInstanceId,
        CatalogResolveProductsCallback resolveProductsCallback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    )
    {
        using var memory = new MultiLevelStructAllocator();
        var userData = Listen(
            out nativeAllocationsHandler,
            callbackThreadDispatcher,
            (ResolveProductGroupId, Unpack(resolveProductsCallback))
        );
        Api.resolve_products_by_product_group(
            State,
            memory.StringToPtr(productGroupName),
            memory.StringToPtr(dataProviderInstanceId),
            &HalvicCatalogApiResolveProductsByProductGroupResolveProductsCallback,
            userData
        );
    }

    /// <summary>
    /// The native record is returned by value, so there is no address to give back to the library.
    /// </summary>
    public CatalogCacheInfo GetCacheInfo() => CatalogReader.ReadCacheInfo(Api.get_cache_info(State));

    /// <summary>
    /// The positions must match the array built in the unmanaged callbacks: status at 0, cache info
    /// at 1. The casts are checked only at run time, so a swapped order compiles and then throws
    /// InvalidCastException.
    /// </summary>
    private static ActionMultiParams Unpack(CatalogLoadProductsCallback callback) =>
        values => callback((CatalogLoadProductsStatus)values[0]!, (CatalogCacheInfo)values[1]!);

    /// <summary>
    /// Positions 1 and 2 have the same type, so swapping them would raise no error and would report
    /// failed products as successful.
    /// </summary>
    private static ActionMultiParams Unpack(CatalogResolveProductsCallback callback) =>
        values =>
            callback(
                (CatalogResolveProductsStatus)values[0]!,
                (CatalogResolvedProduct[])values[1]!,
                (CatalogResolvedProduct[])values[2]!
            );

    [UnmanagedCallersOnly]
    private static void HalvicCatalogApiLoadProductsLoadProductsCallback(
        CatalogLoadProductsStatus status,
        Marshaling_C_API_CatalogCacheInfo cacheInfo,
        UserData userData
    ) => Deliver(userData, LoadProductsId, () => [status, CatalogReader.ReadCacheInfo(cacheInfo)]);

    [UnmanagedCallersOnly]
    private static void HalvicCatalogApiLoadBundledProductsLoadProductsCallback(
        CatalogLoadProductsStatus status,
        Marshaling_C_API_CatalogCacheInfo cacheInfo,
        UserData userData
    ) => Deliver(userData, LoadBundledProductsId, () => [status, CatalogReader.ReadCacheInfo(cacheInfo)]);

    /// <summary>
    /// The lambda captures the addresses and counts, not the products. The native arrays are read
    /// only when Deliver runs it, so they must still exist at that moment.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void HalvicCatalogApiResolveProductsByProductGroupResolveProductsCallback(
        CatalogResolveProductsStatus status,
        nint successProducts,
        int successProductsCount,
        nint failedProducts,
        int failedProductsCount,
        UserData userData
    ) =>
        Deliver(
            userData,
            ResolveProductGroupId,
            () =>
                [
                    status,
                    CatalogReader.ReadProducts(nameof(successProducts), successProducts, successProductsCount),
                    CatalogReader.ReadProducts(nameof(failedProducts), failedProducts, failedProductsCount),
                ]
        );
}
