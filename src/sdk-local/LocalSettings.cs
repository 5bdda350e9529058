using Pellum.Engine;

namespace Pellum.SdkLocal;

/// <summary>What a backend would decide, in a document that the player's data folder gets on first use. Edits count from the next request.</summary>
public sealed record LocalSettings
{
    /// <summary>Makes connecting, and every other request to the backend, fail as it would with no network.</summary>
    public bool Offline { get; init; }

    /// <summary>The case of each experiment; one that is not listed is in case 0.</summary>
    public Dictionary<string, uint> Experiments
    {
        get;
        init => field = value ?? [];
    } = [];

    public Dictionary<string, bool> Flags
    {
        get;
        init => field = value ?? [];
    } = [];

    private static string FilePath => Path.Combine(Paths.Data, "local-platform.json");

    public static LocalSettings Load()
    {
        if (StoredDocument.ReadWritten<LocalSettings>(FilePath) is { } stored)
            return stored;

        var defaults = new LocalSettings
        {
            Experiments =
            {
                ["pellum_pt15_rewamp"] = 0,
                ["pellum_pt17_meta"] = 0,
                ["pellum_pt17_gameplay"] = 0,
            },
            Flags = { ["cookery_book_event"] = true },
        };

        // A document with a typing mistake in it is left for its author to mend.
        if (!File.Exists(FilePath))
            defaults.Save();

        return defaults;
    }

    public void Save() => StoredDocument.Write(FilePath, this);
}
