/*
 * Offers catalogue loading and lookup to native callers through a table of unmanaged functions.
 * Each function in the table finds its module by way of Call and works on the shared CatalogStore.
 * Loads report through a callback posted to the task queue, while Resolve calls back before it
 * returns. A group can be resolved only once the store holds a catalogue, from its cache or from a
 * load.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Orvel.Halvic;
using Orvel.Halvic.Modules;

namespace Pellum.SdkLocal;

using static CatalogCacheSource;
using static CatalogLoadBundleResult;
using static CatalogLoadProductsStatus;
using static CatalogResolveProductsStatus;
using unsafe OnLoaded = delegate* unmanaged<CatalogLoadProductsStatus, Marshaling_C_API_CatalogCacheInfo, nint, void>;
using unsafe OnResolved = delegate* unmanaged<CatalogResolveProductsStatus, nint, int, nint, int, nint, void>;

/// <summary>Loads catalogues and resolves their groups. The backend's catalogue is the installed one.</summary>
internal sealed unsafe class LocalCatalog(CatalogStore store, LocalTaskQueue queue)
    : LocalModule<LocalCatalog, CatalogApi>
{
    private const string BackendCatalog = "bundle_catalog.txt";

    private Marshaling_C_API_CatalogCacheInfo CacheInfo =>
        new()
        {
            timestamp = store.Current?.Timestamp ?? 0,
            source = store.Current?.Source ?? HALVIC_CATALOG_CACHE_SOURCE_NONE,
        };

    private CatalogLoadProductsStatus Fetch()
    {
        if (
            !LocalSettings.Load().Offline
            && store.Load(BackendCatalog, HALVIC_CATALOG_CACHE_SOURCE_BACKEND) == HALVIC_CATALOG_LOAD_BUNDLE_SUCCESS
        )
            return HALVIC_CATALOG_LOAD_PRODUCTS_OK;

        // A failed load leaves the store as it was, so an earlier catalogue, even one loaded by
        // LoadFile, still serves; CacheInfo then tells that one's source and timestamp.
        return store.Current is null
            ? HALVIC_CATALOG_LOAD_PRODUCTS_FAILED
            : HALVIC_CATALOG_LOAD_PRODUCTS_FALLBACK_TO_CACHE;
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so Fetch has changed the store before CacheInfo
    /// describes it.
    /// </summary>
    private void FetchLater(OnLoaded onLoaded, nint userData) =>
        queue.Post(this, () => onLoaded(Fetch(), CacheInfo, userData));

    private CatalogLoadBundleResult LoadFile(string name, OnLoaded onLoaded, nint userData)
    {
        // The file is read within the call. The callback follows only on success; on failure the
        // returned code is the only answer.
        var result = store.Load(name, HALVIC_CATALOG_CACHE_SOURCE_MANUAL);
        if (result == HALVIC_CATALOG_LOAD_BUNDLE_SUCCESS)
            queue.Post(this, () => onLoaded(HALVIC_CATALOG_LOAD_PRODUCTS_OK, CacheInfo, userData));

        return result;
    }

    /// <summary>Answers inside the call: the game reads a group's products as soon as it has asked for them.</summary>
    private void Resolve(string group, OnResolved onResolved, nint userData)
    {
        // A group that exists but has no products goes on to the OK answer, with a count of 0.
        if (store.Current is null || !store.Groups.TryGetValue(group, out var products))
        {
            var status = store.Current is null
                ? HALVIC_CATALOG_RESOLVE_PRODUCTS_CACHE_EMPTY
                : HALVIC_CATALOG_RESOLVE_PRODUCTS_BAD_PRODUCT_GROUP;
            onResolved(status, 0, 0, 0, 0, userData);
            return;
        }

        // Disposed after the callback has returned, so a receiver must copy what it wants to keep
        // from the records.
        using var memory = new MultiLevelStructAllocator();
        var records = ProductWriter.Write(
            products,
            store.Current.Timestamp.ToString(CultureInfo.InvariantCulture),
            memory
        );
        onResolved(HALVIC_CATALOG_RESOLVE_PRODUCTS_OK, records, products.Count, 0, 0, userData);
    }

    /// <summary>
    /// Arguments arrive by position, so the unread parameters must keep their places. The root
    /// folder provider and the task queue must be live modules by now: otherwise At throws, and
    /// Create logs that and returns 0.
    /// </summary>
    [UnmanagedCallersOnly]
    private static nint Instantiate(
        nint logger,
        nint assert,
        nint fileSystem,
        nint jsonRpc,
        nint time,
        nint rootDirProvider,
        nint taskQueue,
        nint urlProvider
    ) =>
        Create(
            () => new(new CatalogStore(LocalRootDirProvider.At(rootDirProvider)), LocalTaskQueue.At(taskQueue)),
            new()
            {
                load_products = &LoadProducts,
                load_bundled_products = &LoadBundledProducts,
                resolve_products_by_product_group = &ResolveGroup,
                get_cache_info = &GetCacheInfo,
            }
        );

    [UnmanagedCallersOnly]
    private static void LoadProducts(ModuleState state, OnLoaded onLoaded, nint userData) =>
        Call(state, self => self.FetchLater(onLoaded, userData));

    [UnmanagedCallersOnly]
    private static CatalogLoadBundleResult LoadBundledProducts(
        ModuleState state,
        nint path,
        OnLoaded onLoaded,
        nint userData
    ) => Call(state, self => self.LoadFile(path.AsString() ?? "", onLoaded, userData));

    [UnmanagedCallersOnly]
    private static void ResolveGroup(
        ModuleState state,
        nint group,
        nint dataProvider,
        OnResolved onResolved,
        nint userData
    ) => Call(state, self => self.Resolve(group.AsString() ?? "", onResolved, userData));

    [UnmanagedCallersOnly]
    private static Marshaling_C_API_CatalogCacheInfo GetCacheInfo(ModuleState state) =>
        Call(state, self => self.CacheInfo);
}
