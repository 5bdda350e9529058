using Newtonsoft.Json;
using Pellum.Engine;

namespace Pellum.SdkLocal;

/// <summary>
/// The platform's small JSON files. The game can do without any of them, so a failure is only logged: once for each
/// file, until it can be used again.
/// </summary>
internal static class StoredDocument
{
    private static readonly HashSet<string> Failing = [];

    public static T? Read<T>(string path)
        where T : class
    {
        T? document = null;
        if (File.Exists(path))
            Attempt(path, () => document = Json.Deserialize<T>(SafeFile.ReadText(path)));

        return document;
    }

    public static bool Write(string path, object document) =>
        Attempt(path, () => SafeFile.WriteText(path, Json.Serialize(document, indented: true)));

    public static bool Attempt(string path, Action access)
    {
        try
        {
            access();
            lock (Failing)
                Failing.Remove(path);
            return true;
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFileError(exception))
        {
            bool isNew;
            lock (Failing)
                isNew = Failing.Add(path);
            if (isNew)
                NoRoom.Warn(
                    $"The local platform could not use {Path.GetFileName(path)}: {exception.Message}",
                    exception
                );
            return false;
        }
    }
}
