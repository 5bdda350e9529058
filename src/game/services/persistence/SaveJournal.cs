using Newtonsoft.Json;

namespace Pellum.Shared;

/// <summary>One file's new content, as the journal holds it.</summary>
/// <param name="File">The file's name in the save folder.</param>
/// <param name="Text">All that the file is to hold.</param>
public sealed record PendingSave(
    [property: JsonProperty("file")] string File,
    [property: JsonProperty("text")] string Text
);

/// <summary>
/// The new content of every file that one step of play changes, written down before any of those files. A launch that
/// finds it writes them all again, so a crash between two of the files keeps the whole step; a crash before it is
/// complete leaves every file as it was.
/// </summary>
internal sealed class SaveJournal(string folder)
{
    /// <summary>Ends in ".json", so that deleting all saves deletes it too.</summary>
    public const string FileName = "pending-saves.json";

    public string FilePath => Path.Combine(folder, FileName);

    public void Write(IReadOnlyList<PendingSave> saves) =>
        SafeFile.WriteText(FilePath, Json.Serialize(new Contents(saves)) + "\n");

    /// <summary>Writes each file, then forgets the journal.</summary>
    public void Apply(IReadOnlyList<PendingSave> saves)
    {
        foreach (var save in saves)
            SafeFile.WriteText(Path.Combine(folder, save.File), save.Text, keepPrevious: true);
        File.Delete(FilePath);
    }

    /// <summary>
    /// The saves that a crash left unfinished, or none. A damaged journal is set aside and read as none: so is whatever
    /// else stands at its name, such as a folder, which would refuse every journal after it.
    /// </summary>
    public IReadOnlyList<PendingSave>? Read()
    {
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath) && !SafeFile.IsLink(FilePath))
            return null;
        if (ReadPlain() is { } text && KeptFile.FromText(Parse)(text) is { } saves)
            return saves;

        Log.Warning($"The journal of unfinished saves {FilePath} is damaged.{DamagedFiles.SetAside(FilePath)}");
        return null;
    }

    // A journal that is no plain file, or larger than any step of play could write, is damage: it is not waited on
    // nor read into memory.
    private string? ReadPlain()
    {
        try
        {
            return SafeFile.ReadText(FilePath, KeptFile.MostBytes);
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static IReadOnlyList<PendingSave>? Parse(string text)
    {
        // One step of play writes each file at most once, and only the game's own.
        var saves = Json.Deserialize<Contents>(text)?.Saves;
        return
            saves?.All(IsWhole) == true
            && saves.Count <= SaveNames.All.Count
            && saves.DistinctBy(save => save.File).Count() == saves.Count
            ? saves
            : null;
    }

    /// <summary>A name that is not one of the game's save files could reach outside the save folder, or overwrite anything.</summary>
    private static bool IsWhole(PendingSave? save) =>
        save is { File: { } name, Text: not null } && SaveNames.All.ContainsKey(name);

    private sealed record Contents([property: JsonProperty("saves")] IReadOnlyList<PendingSave> Saves);
}
