namespace Orvel.Halvic.Vendrel;

/// <summary>A product catalogue that is usable at once and kept fresh; <typeparamref name="T"/> is the game's item type.</summary>
public interface IVendrel<T> : IProductResolver<T>
{
    /// <summary>Subscribing does not report the current state: ask <see cref="QueryCatalogState"/> for that.</summary>
    event CatalogReadyCallback? OnCatalogReady;

    CatalogState QueryCatalogState();

    /// <summary>Loads the shipped catalogue, unless the cached one is at least as new.</summary>
    void LoadBundledCatalog();

    /// <summary>Fetches the backend's catalogue, with delayed retries.</summary>
    void RetrieveRemoteCatalog();
}
