using System.Collections.Frozen;

namespace Pellum.Engine;

/// <summary>
/// The names of the folders that the game keeps in the data folder, at any depth. A link under one of these names would
/// lead what the game writes elsewhere; under any other name, a link is none of the game's business.
/// </summary>
public static class DataFolders
{
    /// <summary>The folder, in the saves' own, that holds the saves of older formats, a folder for each.</summary>
    public const string OldSaves = "old";

    public static readonly FrozenSet<string> Names = FrozenSet.Create(
        StringComparer.Ordinal,
        "pellum",
        OldSaves,
        "levels",
        "published",
        "testable",
        "cache",
        "synced",
        "nonSynced",
        "yarrok_cache",
        "crashReporter",
        "reports",
        "temp"
    );
}
