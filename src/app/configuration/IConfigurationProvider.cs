namespace Pellum.App;

/// <summary>Loads the game's content documents by key and maps them to records.</summary>
public interface IConfigurationProvider
{
    /// <summary>Sets the one callback of a key: called at each delivery, and at once if the document is there.</summary>
    void RegisterOnLoad(string key, Action<bool> onLoad);

    /// <summary>A new record read from a loaded document.</summary>
    T GetConfiguration<T>(string key);

    /// <summary>Calls back once, when every key has been tried: with true if all were found.</summary>
    void LoadAll(IReadOnlyList<string> keys, Action<bool> onDone);
}
