using Pellum.App;
using Pellum.Engine;

namespace Orvel.Halvic.Vendrel;

/// <inheritdoc/>
public sealed class CatalogFileOperations : ICatalogFileOperations
{
    public string GetPersistentDataPath() => Paths.Data;

    public bool WriteTextToFile(string path, string text)
    {
        SafeFile.WriteText(path, text);
        return true;
    }

    public string ReadFileFromPath(string path) =>
        !DamagedFiles.ClearTheWay(path) && File.Exists(path) ? SafeFile.ReadText(path) : "";

    public string ReadAssetFromResource(string path) => BuiltInResources.Find(path)?.Text ?? "";

    public bool FileExists(string path) => File.Exists(path);

    public void CreateDirectoryFromFilePath(string path) => CreateDirectory(Path.GetDirectoryName(path)!);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);
}
