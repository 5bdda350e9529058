using Newtonsoft.Json;
using Pellum.Engine;

namespace Orvel.Halvic.Vendrel;

/// <inheritdoc/>
public sealed class CatalogMetaReader : ICatalogMetaReader
{
    public BundleCatalogMetaData? GetMetaDataFromString(string text)
    {
        try
        {
            return Json.Deserialize<BundleCatalogMetaData>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public BundleCatalogMetaData? GetMetaDataFromFilePath(ICatalogFileOperations fileOperations, string path) =>
        GetMetaDataFromString(fileOperations.ReadFileFromPath(path));
}
