using Pellum.Engine;

namespace Orvel.Halvic.Vendrel;

/// <summary>Decides between the cached, the shipped and the backend's catalogue, and knows when one is ready.</summary>
public sealed class CatalogLoader
{
    private readonly ICatalogCacheProvider cache;
    private readonly IBundledCatalogLoader bundled;
    private readonly IRemoteCatalogRetriever remote;
    private readonly int maxAttempts;
    private readonly Func<Task> retryDelayFactory;
    private CatalogReadyCallback? onCatalogReady;
    private CatalogState state;
    private bool retrieveRemoteInProgress;

    /// <summary>Failures over the whole run: a backend that has used up its attempts gets one per later request.</summary>
    private int amountOfAttempts;

    public CatalogLoader(
        ICatalogCacheProvider catalogCacheProvider,
        IBundledCatalogLoader bundledCatalogLoader,
        IRemoteCatalogRetriever remoteCatalogRetriever,
        int maxAttempts,
        Func<Task> retryDelayFactory
    )
    {
        cache = catalogCacheProvider;
        bundled = bundledCatalogLoader;
        remote = remoteCatalogRetriever;
        this.maxAttempts = maxAttempts;
        this.retryDelayFactory = retryDelayFactory;
        cache.OnCacheCleared += () => SetState(CatalogState.NOT_READY);
        SetState(IsCachePopulated ? CatalogState.READY_OFFLINE : CatalogState.NOT_READY);
    }

    /// <summary>A handler that subscribes while the catalogue is ready is told so at once.</summary>
    public event CatalogReadyCallback OnCatalogReady
    {
        add
        {
            if (IsCatalogReady)
                value(state);

            onCatalogReady += value;
        }
        remove => onCatalogReady -= value;
    }

    public event LoadCatalogFailedCallback? OnLoadBundleFailed;
    public event LoadCatalogFailedCallback? OnRetrieveRemoteFailed;

    public bool IsCatalogReady => state != CatalogState.NOT_READY;

    public bool IsCachePopulated =>
        cache.GetCacheInfo().Source
            is CatalogCacheSource.HALVIC_CATALOG_CACHE_SOURCE_BACKEND
                or CatalogCacheSource.HALVIC_CATALOG_CACHE_SOURCE_MANUAL;

    public CatalogState GetCatalogState() => state;

    public void LoadBundledCatalog()
    {
        if (!IsCachePopulated)
            bundled.LoadCatalog(OnBundleLoaded, OnBundleFailed);
        else if (bundled.GetBundledMetaData()?.Timestamp > cache.GetCacheInfo().Timestamp)
            bundled.LoadCatalog(OnBundleLoaded, OnOverrideFailed);
        else
            SetState(CatalogState.READY_OFFLINE);
    }

    public void RetrieveRemoteCatalog()
    {
        if (retrieveRemoteInProgress)
        {
            // The running series gets a whole new budget after its current attempt.
            amountOfAttempts = -1;
            return;
        }

        retrieveRemoteInProgress = true;
        remote.RetrieveCatalog(OnRetrieved, OnRetrieveFailed);
    }

    private void OnBundleLoaded() => SetState(CatalogState.READY_OFFLINE, forceEvent: true);

    private void OnBundleFailed(LoadCatalogResult reason) => OnLoadBundleFailed?.Invoke(state, reason);

    private void OnOverrideFailed(LoadCatalogResult reason)
    {
        if (!IsCachePopulated)
            SetState(CatalogState.NOT_READY);

        OnBundleFailed(reason);
    }

    private void OnRetrieved()
    {
        retrieveRemoteInProgress = false;
        SetState(CatalogState.READY, forceEvent: true);
    }

    private void OnRetrieveFailed(LoadCatalogResult reason)
    {
        if (++amountOfAttempts < maxAttempts)
        {
            RetryGetCatalogWithDelay().Forget();
            return;
        }

        OnRetrieveRemoteFailed?.Invoke(state, reason);
        retrieveRemoteInProgress = false;
    }

    private async Task RetryGetCatalogWithDelay()
    {
        await retryDelayFactory();
        remote.RetrieveCatalog(OnRetrieved, OnRetrieveFailed);
    }

    private void SetState(CatalogState newState, bool forceEvent = false)
    {
        if (newState == state && !forceEvent)
            return;

        state = newState;
        if (IsCatalogReady)
            onCatalogReady?.Invoke(state);
    }
}
