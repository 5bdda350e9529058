using System.Text.RegularExpressions;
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
internal sealed partial class SaveJournal(string folder)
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
        if (ReadPlain() is { } text && Parse(text) is { } saves)
            return saves;

        Log.Warning($"The journal of unfinished saves {FilePath} is damaged. It is kept as {FileName}{DamagedSuffix}.");
        File.Move(FilePath, FilePath + DamagedSuffix, overwrite: true);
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

    private static bool IsWhole(PendingSave? save) => save is { File: { } name, Text: not null } && IsSaveName(name);

    /// <summary>
    /// Whether a name is one that a save file of the game could have: plain letters, digits and marks, not hidden, and
    /// none of the names that the journal, the folder of old saves and the files' generations take. Anything else, such
    /// as ".." or a name with a NUL in it, could not be written or would reach outside the save folder.
    /// </summary>
    public static bool IsSaveName(string name) =>
        PlainName().IsMatch(name)
        && name is not (FileName or LocalPersister.OldSavesFolder)
        && !name.EndsWith(SafeFile.TemporarySuffix, StringComparison.Ordinal)
        && !name.EndsWith(SafeFile.PreviousSuffix, StringComparison.Ordinal)
        && !name.EndsWith(DamagedSuffix, StringComparison.Ordinal);

    [GeneratedRegex(@"^[A-Za-z0-9_-][A-Za-z0-9_.-]{0,99}\z")]
    private static partial Regex PlainName();

    private sealed record Contents([property: JsonProperty("saves")] IReadOnlyList<PendingSave> Saves);
}
