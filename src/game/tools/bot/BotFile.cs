namespace Pellum.Tools;

/// <summary>
/// The bot's records: one line of JSON to a file, in the player's data folder. They are the developer's, who reads them:
/// what stands at such a name and is no plain file is left as it is, and the record goes unwritten, with a warning.
/// </summary>
internal static class BotFile
{
    public static string PathOf(string name) => Path.Combine(ApplicationPathsProvider.GetPersistantDataPath(), name);

    /// <summary>
    /// A file that is missing or empty gives an empty document, and so does anything else at its name, such as a pipe,
    /// which is not waited on. A link is followed, and a file that the bot may only read is read all the same. A record
    /// grows with every game, so it is read whatever its size.
    /// </summary>
    public static T Load<T>(string path)
        where T : class, new() =>
        (NamedFile.ReadFault(path) is null ? Json.Deserialize<T>(NamedFile.ReadText(path, int.MaxValue)) : null)
        ?? new();

    /// <summary>
    /// Adds to a record: what it holds is read, changed and written back. A record that cannot be read, such as one that a
    /// crash cut short as it was written, is left as it is, with a warning, and the change goes unrecorded.
    /// </summary>
    public static void Add<T>(string path, Action<T> change)
        where T : class, new()
    {
        T document;
        try
        {
            document = Load<T>(path);
        }
        catch (Exception unreadable)
            when (unreadable is Newtonsoft.Json.JsonException || SafeFile.IsFileError(unreadable))
        {
            Log.Warning($"The bot's record {path} cannot be read, so it is left as it is: {unreadable.Message}");
            return;
        }
        change(document);
        Save(path, document);
    }

    private static void Save(string path, object document)
    {
        try
        {
            NamedFile.WriteText(path, Json.Serialize(document) + "\n");
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            Log.Warning($"The bot's record was not written: {refusal.Message}");
        }
    }
}
