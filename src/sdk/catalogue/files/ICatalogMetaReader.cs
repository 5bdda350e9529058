namespace Orvel.Halvic.Vendrel;

/// <summary>Parses meta files. Missing or malformed text gives null; the caller tests validity.</summary>
public interface ICatalogMetaReader
{
    BundleCatalogMetaData? GetMetaDataFromString(string text);

    BundleCatalogMetaData? GetMetaDataFromFilePath(ICatalogFileOperations fileOperations, string path);
}
