using Newtonsoft.Json;
using Pellum.Engine;

namespace Pellum.SdkLocal;

/// <summary>The platform's small JSON files. The game can do without any of them, so a failure is only logged.</summary>
internal static class StoredDocument
{
    public static T? Read<T>(string path)
        where T : class
    {
        T? document = null;
        if (File.Exists(path))
            Attempt(path, () => document = Json.Deserialize<T>(File.ReadAllText(path)));

        return document;
    }

    public static bool Write(string path, object document) =>
        Attempt(path, () => SafeFile.WriteText(path, Json.Serialize(document, indented: true)));

    public static bool Attempt(string path, Action access)
    {
        try
        {
            access();
            return true;
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFileError(exception))
        {
            Log.Warning($"The local platform could not use {Path.GetFileName(path)}: {exception.Message}");
            return false;
        }
    }
}
