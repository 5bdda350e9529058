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

    /// <summary>The folders in the data folder itself.</summary>
    private static readonly string[] Outermost =
    [
        "pellum",
        "levels",
        "cache",
        "synced",
        "nonSynced",
        "yarrok_cache",
        "crashReporter",
        "temp",
    ];

    public static readonly FrozenSet<string> Names = FrozenSet.Create(
        StringComparer.Ordinal,
        [.. Outermost, OldSaves, "published", "testable", "reports"]
    );

    /// <summary>
    /// Makes the data folder where it is missing, with the folders on the way to it. Where something else stands in the
    /// way, a pipe or a link to nothing for one, the refusal says what stands there.
    /// </summary>
    /// <exception cref="IOException">It cannot be made.</exception>
    public static void Make(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (IOException refusal) when (FileFacts.NoFolderOnTheWay(folder) is var (inTheWay, what))
        {
            throw new IOException(
                inTheWay == folder
                    ? $"{folder} is {what}, not a folder."
                    : $"{folder} lies inside {inTheWay}, which is {what}, not a folder.",
                refusal
            );
        }
    }

    /// <summary>
    /// Called as the game starts. A plain file in the place of one of the game's folders holds nothing of the game's, and
    /// would keep the folder from being made: it is set aside, and the folder begins anew. One that turns up during play
    /// is a disk that refuses writes, which the game waits out.
    /// </summary>
    public static void SetAsideFilesInTheirPlaces(string dataFolder)
    {
        foreach (var path in Outermost.Select(name => Path.Combine(dataFolder, name)))
            ClearForFolder(path);
    }

    /// <summary>
    /// Sets aside, with a warning, a plain file, a pipe or a device that stands where a folder of the game's belongs. A
    /// link there is none of this: whoever holds the data folder refuses it.
    /// </summary>
    public static void ClearForFolder(string path)
    {
        if (File.Exists(path) && !SafeFile.IsLink(path))
            Log.Warning($"{path} is not a folder, so it begins anew.{DamagedFiles.SetAside(path)}");
    }
}
