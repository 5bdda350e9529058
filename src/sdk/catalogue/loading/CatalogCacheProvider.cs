namespace Orvel.Halvic.Vendrel;

/// <summary>Says what the catalogue module has cached.</summary>
public interface ICatalogCacheProvider
{
    event Action? OnCacheCleared;

    CatalogCacheInfo GetCacheInfo();
}

/// <inheritdoc/>
public sealed class CatalogCacheProvider(ICatalog catalog) : ICatalogCacheProvider
{
    /// <summary>Never raised: the game does not clear the module's cache.</summary>
    public event Action? OnCacheCleared
    {
        add { }
        remove { }
    }

    public CatalogCacheInfo GetCacheInfo() => catalog.GetCacheInfo();
}
