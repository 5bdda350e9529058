using Pellum.Engine;
using Pellum.Level;

namespace Pellum.Bench;

/// <summary>A level of a folder that can be played: its file, its name and what it holds.</summary>
internal sealed record FolderLevel(string File, LevelOutput Document)
{
    public string Name => Path.GetFileNameWithoutExtension(File);
}

/// <summary>
/// The one reading of a folder of levels that the verbs share: each reads alike, refuses alike and says so alike. A file
/// is read only where it is a plain file, or a link that leads to one, of a sane size: a pipe is never waited on.
/// </summary>
internal static class LevelFolder
{
    /// <summary>
    /// The levels of the folder that can be played, by the names of their files. Each that cannot is told in a line on
    /// standard output, and left out.
    /// </summary>
    /// <exception cref="ArgumentRefusal">The folder cannot be read, or holds no level that can be played.</exception>
    public static IReadOnlyList<FolderLevel> Read(ArgumentReader line, string folder)
    {
        List<string> files;
        try
        {
            files = [.. LevelSketch.FilesIn(folder)];
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            throw line.Refuse($"FOLDER is \"{folder}\", which cannot be read: {refusal.Message.TrimEnd('.')}");
        }
        if (files is [])
            throw line.Refuse($"FOLDER is \"{folder}\", which holds no level file");

        var levels = new List<FolderLevel>();
        foreach (var file in files)
            if (Level(file) is { } level)
                levels.Add(level);
        return levels is []
            ? throw line.Refuse($"FOLDER is \"{folder}\", which holds no level that can be played")
            : levels;
    }

    private static FolderLevel? Level(string file)
    {
        try
        {
            var document = SwitcherJsonParser.Parse(LevelSketch.DocumentOf(file, Text(file)));
            LevelValidator.Check(document);
            return new(file, document);
        }
        catch (Exception refusal) when (refusal is LevelFormatException or FormatException)
        {
            Console.WriteLine(
                $"{Path.GetFileNameWithoutExtension(file)} refused: {refusal.Message.ReplaceLineEndings(" ")}"
            );
            return null;
        }
    }

    /// <summary>The text of the file, or of the plain file that a link there leads to.</summary>
    /// <exception cref="FormatException">It is no such file, or cannot be read.</exception>
    private static string Text(string file)
    {
        var target = NamedFile.Leads(file) ?? throw new FormatException("it is a link that cannot be followed");
        if (!Path.Exists(target))
            throw new FormatException("it is a link to nothing");
        if (Directory.Exists(target))
            throw new FormatException("it is a folder, not a level file");
        if (!FileFacts.IsPlain(target))
            throw new FormatException("it is no plain file but a pipe, a device or the like");
        try
        {
            // Opened without waiting, so that a pipe put in its place meanwhile is refused too.
            return SafeFile.ReadText(target, MostBytes);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            throw new FormatException($"it cannot be read: {refusal.Message.TrimEnd('.')}");
        }
    }

    /// <summary>Far more than any level takes: a larger file is no level, and is not read into memory.</summary>
    private const long MostBytes = 1 << 20;
}
