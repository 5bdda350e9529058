namespace Orvel.Halvic.Vendrel;

/// <summary>Makes catalogue loaders over the game's real files.</summary>
public sealed class VendrelBuilder<T>(ICatalog catalog)
{
    private readonly CatalogFileOperations fileOperations = new();
    private readonly CatalogMetaReader metaReader = new();
    private readonly EnumItemTypeConverter<T> converter = new();
    private string bundledCatalogFileLocation = "bundle_catalog.txt";
    private string catalogMetafileLocation = "bundle_catalog_meta.json";
    private int maxRetrieveRemoteAttempts = 5;
    private TimeSpan delayBetweenRetries = TimeSpan.FromSeconds(1);

    public VendrelBuilder<T> WithBundledCatalogAt(string bundledFileLocation)
    {
        bundledCatalogFileLocation = bundledFileLocation;
        return this;
    }

    public VendrelBuilder<T> WithCatalogMetaFileAt(string metaFileLocation)
    {
        catalogMetafileLocation = metaFileLocation;
        return this;
    }

    public VendrelBuilder<T> WithRemoteCatalogFetchRetryPolicy(int maxRetries, TimeSpan timeBetweenRetries)
    {
        (maxRetrieveRemoteAttempts, delayBetweenRetries) = (maxRetries, timeBetweenRetries);
        return this;
    }

    public IVendrel<T> Build() =>
        new Vendrel<T>(
            catalog,
            fileOperations,
            metaReader,
            bundledCatalogFileLocation,
            catalogMetafileLocation,
            converter,
            maxRetrieveRemoteAttempts,
            delayBetweenRetries
        );
}
