using System.Text;
using Pellum.Engine;

namespace Orvel.Halvic.Yarrok;

/// <summary>The files that a cache touches.</summary>
public interface ICacheFileOperations
{
    string GetPersistentDataPath();
    string GetTemporaryDataPath();

    /// <summary>A missing file reads as the empty text.</summary>
    string ReadFile(string path);

    /// <summary>Replaces the file in one step, creating its folder.</summary>
    void WriteFile(string path, string content);

    void DeleteFile(string path);
    T? ConvertFromJson<T>(string text);
    void ConvertToJson<T>(string path, T record);
}

/// <inheritdoc/>
public sealed class CacheFileOperations : ICacheFileOperations
{
    public string GetPersistentDataPath() => Paths.Data;

    public string GetTemporaryDataPath() => Path.Combine(Paths.Data, "temp");

    // Scrambled text may begin with anything, so no byte order mark is looked for.
    public string ReadFile(string path) =>
        !DamagedFiles.ClearTheWay(path) && File.Exists(path) ? Encoding.UTF8.GetString(SafeFile.ReadBytes(path)) : "";

    public void WriteFile(string path, string content)
    {
        if (string.IsNullOrEmpty(Path.GetDirectoryName(path)))
            throw new InvalidOperationException($"The cache file '{path}' has no folder.");

        SafeFile.WriteText(path, content);
    }

    public void DeleteFile(string path) => File.Delete(path);

    public T? ConvertFromJson<T>(string text) => Json.Deserialize<T>(text);

    public void ConvertToJson<T>(string path, T record) => WriteFile(path, Json.Serialize(record));
}
