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

    private const string DamagedSuffix = ".corrupt";

    private string FilePath => Path.Combine(folder, FileName);

    public void Write(IReadOnlyList<PendingSave> saves) =>
        SafeFile.WriteText(FilePath, Json.Serialize(new Contents(saves)) + "\n");

    /// <summary>Writes each file, then forgets the journal.</summary>
    public void Apply(IReadOnlyList<PendingSave> saves)
    {
        foreach (var save in saves)
            SafeFile.WriteText(Path.Combine(folder, save.File), save.Text, keepPrevious: true);
        File.Delete(FilePath);
    }

    /// <summary>The saves that a crash left unfinished, or none. A damaged journal is set aside and read as none.</summary>
    public IReadOnlyList<PendingSave>? Read()
    {
        if (!File.Exists(FilePath))
            return null;
        if (Parse(File.ReadAllText(FilePath)) is { } saves)
            return saves;

        Log.Warning($"The journal of unfinished saves {FilePath} is damaged. It is kept as {FileName}{DamagedSuffix}.");
        File.Move(FilePath, FilePath + DamagedSuffix, overwrite: true);
        return null;
    }

    private static IReadOnlyList<PendingSave>? Parse(string text)
    {
        try
        {
            var saves = Json.Deserialize<Contents>(text)?.Saves;
            return saves?.All(IsWhole) == true ? saves : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // A name with a folder in it could reach outside the save folder.
    private static bool IsWhole(PendingSave? save) =>
        save is { File: { Length: > 0 } name, Text: not null } && name == Path.GetFileName(name) && name != FileName;

    private sealed record Contents([property: JsonProperty("saves")] IReadOnlyList<PendingSave> Saves);
}
