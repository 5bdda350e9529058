using Pellum.Engine;

namespace Orvel.Halvic.Vendrel;

/// <inheritdoc cref="IVendrel{T}"/>
public sealed class Vendrel<T> : IVendrel<T>
{
    private readonly CatalogLoader catalogLoader;
    private readonly ProductResolver<T> productResolver;

    public Vendrel(
        ICatalog catalog,
        ICatalogFileOperations fileOperations,
        ICatalogMetaReader metaReader,
        string bundledCatalogFileLocation,
        string catalogMetafileLocation,
        IItemTypeConverter<T> converter,
        int maxRetrieveRemoteAttempts,
        TimeSpan delayBetweenRetries,
        CatalogReadyCallback? onCatalogReadyCallback = null,
        LoadCatalogFailedCallback? onLoadBundleFailedCallback = null,
        LoadCatalogFailedCallback? onRetrieveRemoteFailedCallback = null
    )
    {
        productResolver = new(catalog, converter);
        OnCatalogReady += onCatalogReadyCallback;
        OnLoadBundleFailed += onLoadBundleFailedCallback;
        OnRetrieveRemoteFailed += onRetrieveRemoteFailedCallback;

        catalogLoader = new CatalogLoader(
            new CatalogCacheProvider(catalog),
            new BundledCatalogLoader(
                catalog,
                fileOperations,
                metaReader,
                bundledCatalogFileLocation,
                catalogMetafileLocation
            ),
            new RemoteCatalogRetriever(catalog),
            maxRetrieveRemoteAttempts,
            () => Tasks.Delay(delayBetweenRetries)
        );
        catalogLoader.OnCatalogReady += state => OnCatalogReady?.Invoke(state);
        catalogLoader.OnLoadBundleFailed += (state, reason) => OnLoadBundleFailed?.Invoke(state, reason);
        catalogLoader.OnRetrieveRemoteFailed += (state, reason) => OnRetrieveRemoteFailed?.Invoke(state, reason);
    }

    public event CatalogReadyCallback? OnCatalogReady;
    public event LoadCatalogFailedCallback? OnLoadBundleFailed;
    public event LoadCatalogFailedCallback? OnRetrieveRemoteFailed;

    public CatalogState QueryCatalogState() => catalogLoader.GetCatalogState();

    public void LoadBundledCatalog() => catalogLoader.LoadBundledCatalog();

    public void RetrieveRemoteCatalog() => catalogLoader.RetrieveRemoteCatalog();

    public void ResolveProductGroup(string groupName, ResolveProductCallback<T> resolveProductCallback) =>
        productResolver.ResolveProductGroup(groupName, resolveProductCallback);
}
