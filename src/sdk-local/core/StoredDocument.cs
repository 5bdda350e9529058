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

    /// <summary>
    /// The document, or null where there is none. One that does not read, or whatever else stands at its name, is set
    /// aside as damage, with one warning, as a save is.
    /// </summary>
    public static T? Read<T>(string path)
        where T : class => KeptFile.Read(path, "local platform's file", Json.Deserialize<T>);

    /// <summary>
    /// As <see cref="Read{T}"/>, for a document that a person writes: one with a typing mistake in it is left for its
    /// author to mend, and told at each use. Only what is no file at all is set aside.
    /// </summary>
    public static T? ReadWritten<T>(string path)
        where T : class
    {
        DamagedFiles.ClearTheWay(path);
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
