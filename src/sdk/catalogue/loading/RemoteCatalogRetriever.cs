namespace Orvel.Halvic.Vendrel;

/// <summary>Makes one attempt to fetch the catalogue from the backend.</summary>
public interface IRemoteCatalogRetriever
{
    void RetrieveCatalog(Action onSuccess, InternalLoadCatalogFailedCallback onFailure);
}

/// <inheritdoc/>
public sealed class RemoteCatalogRetriever(ICatalog catalog) : IRemoteCatalogRetriever
{
    public void RetrieveCatalog(Action onSuccess, InternalLoadCatalogFailedCallback onFailure)
    {
        NativeAllocationsHandler? handler = null;
        catalog.LoadProducts(OnLoaded, out handler);

        void OnLoaded(CatalogLoadProductsStatus status, CatalogCacheInfo cache)
        {
            handler?.Dispose();
            LoadCatalogResultHelper.Report(status, onSuccess, onFailure);
        }
    }
}
