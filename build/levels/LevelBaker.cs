/*
 * Bakes the published and the testable levels into one zip archive each, plus a text file with a
 * hash over both. Pack reads a folder's sketches, joins them into a recipe string that stands for
 * the archive's content, and hands output a callback that writes the zip. Bake then fingerprints
 * the two recipes together, so a change in either archive changes the hash.
 */
using System.IO.Compression;
using System.Text;
using Pellum.Level;

namespace Pellum.Baker;

/// <summary>Packs the levels, sketches turned into documents, into the two archives that the game unpacks when their hash changes.</summary>
internal static class LevelBaker
{
    public static void Bake(string levelFolder, BakeOutput output)
    {
        if (!Directory.Exists(levelFolder))
            return;

        var published = Pack(Path.Combine(levelFolder, "published"), "lvlPub.zip", output);
        var testable = Pack(Path.Combine(levelFolder, "testable"), "lvlTest.zip", output);
        var hash = BakeOutput.Fingerprint(Encoding.UTF8.GetBytes(published + testable));
        output.Produce("lvlPubHash.txt", hash, stream => stream.Write(Encoding.UTF8.GetBytes(hash)));
    }

    /// <returns>All that went into the archive.</returns>
    private static string Pack(string folder, string archiveName, BakeOutput output)
    {
        // A missing folder counts as an empty one, so its archive is still produced, without
        // entries.
        var documents = (Directory.Exists(folder) ? LevelSketch.FilesIn(folder) : [])
            .Select(path =>
                (
                    Name: Path.GetFileNameWithoutExtension(path) + ".json",
                    Text: output.Attempt(path, () => LevelSketch.ReadDocument(path))
                )
            )
            .ToList();

        // Each tuple is joined as its name and text, so renaming a level changes the recipe too.
        var recipe = string.Concat(documents);
        output.Produce(archiveName, recipe, stream => Write(stream, documents));
        return recipe;
    }

    private static void Write(Stream stream, List<(string Name, string? Text)> documents)
    {
        // Disposing the archive writes its directory; the stream stays open for its owner.
        using var archive = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true);
        foreach (var (name, text) in documents)
        {
            // An archive being created allows one open entry at a time, so each writer closes
            // before the next begins.
            using var entry = new StreamWriter(archive.CreateEntry(name).Open());
            entry.Write(text);
        }
    }
}
