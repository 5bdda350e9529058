using Pellum.Engine;

namespace Orvel.Halvic.Vendrel;

/// <summary>Loads the catalogue that ships with the game.</summary>
public interface IBundledCatalogLoader
{
    void LoadCatalog(Action onSuccess, InternalLoadCatalogFailedCallback onFailure);

    /// <summary>Null unless the shipped meta file is there and valid.</summary>
    BundleCatalogMetaData? GetBundledMetaData();
}

/// <summary>Installs the shipped catalogue where the catalogue module looks for it, and has the module load it.</summary>
public sealed class BundledCatalogLoader : IBundledCatalogLoader
{
    private const string InstallFolder = "nonSynced";

    private readonly ICatalog catalog;
    private readonly ICatalogFileOperations files;
    private readonly ICatalogMetaReader metaReader;
    private readonly string bundledProductsPath;
    private readonly string bundledMetaPath;

    public BundledCatalogLoader(
        ICatalog catalog,
        ICatalogFileOperations fileOperations,
        ICatalogMetaReader catalogMetaReader,
        string bundledProductsPath,
        string bundledMetaPath
    )
    {
        this.catalog = catalog;
        files = fileOperations;
        metaReader = catalogMetaReader;
        this.bundledProductsPath = bundledProductsPath;
        this.bundledMetaPath = bundledMetaPath;

        try
        {
            Install();
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Warning($"The shipped catalogue was not installed: {exception.Message}");
        }
    }

    public BundleCatalogMetaData? GetBundledMetaData() =>
        Valid(metaReader.GetMetaDataFromString(ReadShipped(bundledMetaPath)));

    public void LoadCatalog(Action onSuccess, InternalLoadCatalogFailedCallback onFailure)
    {
        NativeAllocationsHandler? handler = null;
        var result = catalog.LoadBundledProducts(bundledProductsPath, OnLoaded, out handler);
        if (result == CatalogLoadBundleResult.HALVIC_CATALOG_LOAD_BUNDLE_SUCCESS)
            return;

        handler.Dispose();
        onFailure(LoadCatalogResultHelper.FromCatalogLoadBundleResult(result));

        void OnLoaded(CatalogLoadProductsStatus status, CatalogCacheInfo cache)
        {
            using (handler)
                LoadCatalogResultHelper.Report(status, onSuccess, onFailure);
        }
    }

    private static BundleCatalogMetaData? Valid(BundleCatalogMetaData? meta) => meta is { IsValid: true } ? meta : null;

    private void Install()
    {
        var products = ReadShipped(bundledProductsPath);
        if (products.Length == 0 || GetBundledMetaData() is not { } shipped || IsInstalled(shipped, products))
            return;

        // The meta file goes last: an install that is cut short still looks old, and is repeated.
        files.CreateDirectoryFromFilePath(Installed(bundledProductsPath));
        if (files.WriteTextToFile(Installed(bundledProductsPath), products))
            files.WriteTextToFile(Installed(bundledMetaPath), ReadShipped(bundledMetaPath));
    }

    /// <summary>A copy of the shipped edition that reads differently is damaged.</summary>
    private bool IsInstalled(BundleCatalogMetaData shipped, string products)
    {
        var copy = Installed(bundledProductsPath);
        if (!files.FileExists(copy))
            return false;

        var edition = Valid(metaReader.GetMetaDataFromFilePath(files, Installed(bundledMetaPath)))?.Timestamp;
        return edition > shipped.Timestamp
            || (edition == shipped.Timestamp && files.ReadFileFromPath(copy) == products);
    }

    private string ReadShipped(string location) => files.ReadAssetFromResource(Path.ChangeExtension(location, null));

    private string Installed(string location) => Path.Combine(files.GetPersistentDataPath(), InstallFolder, location);
}
