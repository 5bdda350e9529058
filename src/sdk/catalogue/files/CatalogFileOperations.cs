using Pellum.Engine;

namespace Orvel.Halvic.Vendrel;

/// <inheritdoc/>
public sealed class CatalogFileOperations : ICatalogFileOperations
{
    /// <summary>Where in the content folder the catalogue is shipped.</summary>
    public const string ShippedFolder = "documents";

    public string GetPersistentDataPath() => Paths.Data;

    public bool WriteTextToFile(string path, string text)
    {
        SafeFile.WriteText(path, text);
        return true;
    }

    public string ReadFileFromPath(string path) => File.Exists(path) ? File.ReadAllText(path) : "";

    public string ReadAssetFromResource(string path) =>
        (Assets.Find<TextAsset>($"{ShippedFolder}/{path}.txt") ?? Assets.Find<TextAsset>($"{ShippedFolder}/{path}.json"))?.Text ?? "";

    public bool FileExists(string path) => File.Exists(path);

    public void CreateDirectoryFromFilePath(string path) => CreateDirectory(Path.GetDirectoryName(path)!);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);
}
