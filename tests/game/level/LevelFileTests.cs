/*
 * Puts one kind of thing at a name, asks LevelFile.Fault about it and compares the answer with the
 * expected ending, or with null for a level that is taken. Make prepares the kinds that need a
 * level's content and leaves the rest to Garbling. The test runner creates a new instance for a
 * row, so a row gets its own temporary folder, which Dispose deletes.
 */
using Pellum.Engine;
using Pellum.Level;

namespace Pellum.Game.Tests;

/// <summary>
/// A level file that a person names, as <c>--level</c> does, is read by the rule of a person's paths: a link that leads
/// to a plain file plays, and whatever cannot be played is refused in one line that says why, before anything starts.
/// </summary>
public sealed class LevelFileTests : IDisposable
{
    /// <summary>
    /// The text "moves: 20" is used twice more: one case replaces it with 0 to be refused, and the
    /// taken levels are checked for 20 moves. Change the three together.
    /// </summary>
    private const string Sketch = "moves: 20\ncolors: RBGYP\n5 = box 5\n5....\n.....\n.....\n";

    private readonly string folder = Directory.CreateTempSubdirectory("pellum-level-file-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Given => Path.Combine(folder, "given.level");

    /// <summary>What stands at the name, and the end of the refusal of it; none where the level is taken.</summary>
    [Theory]
    [InlineData("a level file", null)]
    [InlineData("a level document", null)]
    [InlineData("nothing", "which does not exist")]
    [InlineData("an empty path", "which names no file")]
    [InlineData("a folder", "which is a folder, not a file to read")]
    [InlineData("an empty file", "which cannot be played: the document is empty")]
    [InlineData("a garbled sketch", "which cannot be played: 'g' is not in the key")]
    [InlineData("a level that the validator refuses", "which cannot be played: movesLimit is 0: a level needs a move")]
    [InlineData(
        "a file too large",
        "which cannot be read: FILE is larger than the 16777216 bytes that the game reads, so the game does not read it"
    )]
    [RowNeeding(Need.Links, "a link to a level file", null)]
    [RowNeeding(Need.Links, "a link to nothing", "which is a link to nothing, not a file to read")]
    [RowNeeding(Need.Unix, "a pipe", "which is a pipe, not a file to read")]
    [RowNeeding(Need.Unix | Need.Links, Garbling.Endless, "which is a link to a device, not a file to read")]
    public void ALevelFileIsTakenOrRefusedByWhatItHolds(string kind, string? refusal)
    {
        var path = Make(kind);
        // Taken after Make, so a difference later can come from the check alone: asking about a
        // level must leave the folder as it was.
        string[] before = [.. Directory.GetFileSystemEntries(folder)];

        var fault = LevelPreview.LevelFile.Fault(path);

        // Cuts off the opening that quotes the path, which is 7 characters longer than the path
        // itself, and compares the rest. FILE stands for the path because the folder's name
        // differs between runs. A null fault stays null and matches a null refusal.
        Assert.Equal(refusal?.Replace("FILE", path), fault?[$"is \"{path}\", ".Length..]);
        Assert.Equal(before, Directory.GetFileSystemEntries(folder));
        if (refusal is null)
            Assert.Equal(20, LevelPreview.Read(path).Level.Settings.MovesLimit);
    }

    /// <summary>
    /// Returns the path to ask about, which is not always Given: documents lie under .json,
    /// sketches under .level, and one case has no path.
    /// </summary>
    private string Make(string kind)
    {
        var document = Path.ChangeExtension(Given, ".json");
        switch (kind)
        {
            case "a level file":
                File.WriteAllText(Given, Sketch);
                break;
            case "a level document":
                File.WriteAllText(document, LevelSketch.ToDocument(Sketch));
                return document;
            case "an empty path":
                return "";
            case "an empty file":
                File.WriteAllText(document, "");
                return document;
            case "a garbled sketch":
                File.WriteAllText(Given, Sketch + "g....\n");
                break;
            case "a level that the validator refuses":
                File.WriteAllText(Given, Sketch.Replace("moves: 20", "moves: 0"));
                break;
            case "a file too large":
                // SetLength gives one byte more than the limit, 16777217, without writing content.
                // The block closes the stream before the path is checked.
                using (var large = File.Create(Given))
                    large.SetLength(SafeFile.MostBytes + 1);
                break;
            case "a link to a level file":
                // The target has no extension, so the link's own name is what ends in .level.
                File.WriteAllText(Path.Combine(folder, "elsewhere"), Sketch);
                File.CreateSymbolicLink(Given, Path.Combine(folder, "elsewhere"));
                break;
            // A kind without a case above is handed on by its name, so a new row may need a case
            // here or support in Garbling.
            default:
                Garbling.Put(Given, kind, Path.Combine(folder, "target"));
                break;
        }
        return Given;
    }
}
