namespace Pellum.Tools;

/// <summary>The bot's records: one line of JSON to a file, in the player's data folder.</summary>
internal static class BotFile
{
    public static string PathOf(string name) => Path.Combine(ApplicationPathsProvider.GetPersistantDataPath(), name);

    /// <summary>A file that is missing or empty gives an empty document.</summary>
    public static T Load<T>(string path)
        where T : class, new() => (File.Exists(path) ? Json.Deserialize<T>(File.ReadAllText(path)) : null) ?? new();

    public static void Save(string path, object document) => SafeFile.WriteText(path, Json.Serialize(document) + "\n");
}
