namespace Orvel.Halvic.Vendrel;

/// <summary>The files that the catalogue loader touches. What is missing reads as the empty text.</summary>
public interface ICatalogFileOperations
{
    string GetPersistentDataPath();

    /// <summary>Replaces the file in one step.</summary>
    bool WriteTextToFile(string path, string text);

    string ReadFileFromPath(string path);

    /// <summary>Reads a shipped document, named without its extension.</summary>
    string ReadAssetFromResource(string path);

    bool FileExists(string path);

    void CreateDirectoryFromFilePath(string path);
}
