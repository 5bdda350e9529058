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

    public static void Save(string path, object document)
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
