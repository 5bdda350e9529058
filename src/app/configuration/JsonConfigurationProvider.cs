/*
 * Loads configuration documents by key, keeps their text and maps it to records on request.
 * LoadAll runs Load for each key, which tries the built-in folder and then the asset, and Deliver
 * stores what was found and tells the key's callback. RegisterOnLoad and Deliver share one entry
 * per key, so a callback may be registered before or after its document arrives.
 */
using Pellum.Engine;

namespace Pellum.App;

/// <summary>Takes a document from the built-in folder at once, or else from the asset of that key a frame later.</summary>
public sealed class JsonConfigurationProvider : IConfigurationProvider
{
    public const string DefaultPath = "Configuration/";

    private readonly Dictionary<string, TextAssetWitCallback> configurations = [];

    public void RegisterOnLoad(string key, Action<bool> onLoad)
    {
        var entry = EntryOf(key);
        entry.Callback = onLoad;
        if (entry.TextAsset is not null)
            onLoad(true);
    }

    public T GetConfiguration<T>(string key)
    {
        var document =
            configurations.GetValueOrDefault(key)?.TextAsset
            ?? throw new KeyNotFoundException($"The configuration document '{key}' is not loaded.");
        return Json.Deserialize<T>(document.Text)
            ?? throw new PellumException($"The configuration document '{key}' is empty.");
    }

    public void LoadAll(IReadOnlyList<string> keys, Action<bool> onDone)
    {
        // The callbacks below share both variables. Counting down from the full number keeps
        // built-in documents, which arrive during the loop, from ending the batch early: with two
        // of three keys built in, one remains after the loop, and the asset's arrival calls
        // onDone.
        var (remaining, allFound) = (keys.Count, true);
        // Without keys the loop never runs, so the callback has to be called here.
        if (remaining == 0)
            onDone(true);

        foreach (var key in keys)
        {
            Load(
                key,
                document =>
                {
                    // The &= operator evaluates its right side even when allFound is already
                    // false, so documents after a missing one are still delivered.
                    allFound &= Deliver(key, document);
                    if (--remaining == 0)
                        onDone(allFound);
                }
            );
        }
    }

    private static void Load(string key, Action<TextAsset?> onLoaded)
    {
        if (ReadBuiltIn(key) is { } document)
        {
            onLoaded(document);
            return;
        }

        Assets.LoadAsync<TextAsset>(key).Completed += load =>
        {
            load.Release();
            onLoaded(load.Result);
        };
    }

    private static TextAsset? ReadBuiltIn(string key)
    {
        try
        {
            return BuiltInResources.Find(DefaultPath + key);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            // A file error counts as not found, so Load goes on to the asset of the same key.
            Log.Warning(error.Message);
            return null;
        }
    }

    private bool Deliver(string key, TextAsset? document)
    {
        if (document is null)
        {
            // The key's callback is not called here; the failure reaches the caller of LoadAll as
            // false.
            Log.Error($"The configuration document '{key}' is missing or unreadable.");
            return false;
        }

        var entry = EntryOf(key);
        // Stored before the callback runs, so that the callback can already call GetConfiguration
        // for this key.
        entry.TextAsset = document;
        entry.Callback?.Invoke(true);
        return true;
    }

    private TextAssetWitCallback EntryOf(string key) =>
        configurations.GetValueOrDefault(key) ?? (configurations[key] = new());

    private sealed class TextAssetWitCallback
    {
        public Action<bool>? Callback { get; set; }
        public TextAsset? TextAsset { get; set; }
    }
}
