namespace Orvel.Halvic;

/// <summary>Hears how loading a catalogue ended.</summary>
public delegate void CatalogLoadProductsCallback(CatalogLoadProductsStatus loadResult, CatalogCacheInfo cacheInfo);

/// <summary>Receives the products of a group.</summary>
public delegate void CatalogResolveProductsCallback(
    CatalogResolveProductsStatus status,
    CatalogResolvedProduct[] successProducts,
    CatalogResolvedProduct[] failedProducts
);

/// <summary>Keeps the product catalogue. The caller of a request disposes its handler once the callback has run.</summary>
public interface ICatalog : IHalvicModule
{
    /// <summary>Fetches the catalogue from the backend.</summary>
    void LoadProducts(
        CatalogLoadProductsCallback loadProductsCallback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    );

    /// <summary>Loads a catalogue file. The callback follows only when the result is a success.</summary>
    CatalogLoadBundleResult LoadBundledProducts(
        string bundledProductsPath,
        CatalogLoadProductsCallback loadProductsCallback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    );

    void ResolveProductsByProductGroup(
        string productGroupName,
        string dataProviderInstanceId,
        CatalogResolveProductsCallback resolveProductsCallback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    );

    CatalogCacheInfo GetCacheInfo();
}
