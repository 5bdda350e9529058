using System.Globalization;

namespace Pellum.Engine;

/// <summary>What one argument of a command line may be, and how the usage shows it.</summary>
/// <param name="Placeholder">How the usage shows the value, such as <c>N</c> or <c>FOLDER</c>.</param>
/// <param name="Fault">
/// Why a text is no such value, as the end of a sentence that begins with the argument's name, or null where it is one.
/// </param>
/// <param name="Prepare">
/// What taking the value needs done before the program starts, such as making its folder; it returns how to undo that
/// where the program then fails, or null where there is nothing to undo.
/// </param>
public sealed record ArgumentKind(
    string Placeholder,
    Func<string, string?> Fault,
    Func<string, Action?>? Prepare = null
)
{
    /// <summary>Anything at all.</summary>
    public static ArgumentKind Text(string placeholder) => new(placeholder, _ => null);

    /// <summary>A whole number from <paramref name="least"/> to <paramref name="most"/>.</summary>
    public static ArgumentKind Number(string placeholder, long least, long most) =>
        new(
            placeholder,
            text =>
                long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
                && number >= least
                && number <= most
                    ? null
                    : FormattableString.Invariant($"takes a whole number from {least} to {most}, not \"{text}\"")
        );

    /// <summary>One of a few words, which the usage lists.</summary>
    public static ArgumentKind Choice(IEnumerable<string> choices) => Choice(null, choices);

    /// <summary>One of a few words, which the refusal lists and the usage names by <paramref name="placeholder"/>.</summary>
    public static ArgumentKind Choice(string? placeholder, IEnumerable<string> choices)
    {
        string[] words = [.. choices];
        return new(
            placeholder ?? string.Join('|', words),
            text => words.Contains(text) ? null : $"takes one of {string.Join(", ", words)}, not \"{text}\""
        );
    }

    /// <summary>A folder that is there to be read.</summary>
    public static ArgumentKind Folder(string placeholder) =>
        PathOf(placeholder, text => Directory.Exists(text) ? null : $"is \"{text}\", which is no folder");

    /// <summary>A plain file that is there to be read, or a link that leads to one.</summary>
    public static ArgumentKind File(string placeholder) =>
        PathOf(
            placeholder,
            text =>
                NamedFile.Leads(text) is not { } target || !System.IO.File.Exists(target)
                    ? $"is \"{text}\", which is no file"
                : !FileFacts.IsPlain(target) ? $"is \"{text}\", which is no plain file but a pipe, a device or the like"
                : null
        );

    /// <summary>
    /// A file to write, which is the person's: a folder or anything else that is no plain file at its name is refused,
    /// and a link there is followed. Its folder is made when the file is written. A new name is refused where its
    /// nearest folder cannot be written, as in a folder of another user's or on a disk that takes no writes.
    /// </summary>
    public static ArgumentKind FileToWrite(string placeholder) =>
        PathOf(
            placeholder,
            text =>
                NamedFile.Fault(text) is { } fault ? $"is \"{text}\", which {fault}"
                : NamedFile.Leads(text) is { } target
                && !(Path.Exists(target) || SafeFile.IsLink(target))
                && UnwritableNewName(target) is { } why
                    ? $"is \"{text}\", which {why}"
                : null
        );

    /// <summary>
    /// A folder to write into, made before the program starts if it is not there yet, and refused where it, or the
    /// folder where it would be made, cannot be written. Where the program then fails, the folders that were made go
    /// again while they are empty.
    /// </summary>
    public static ArgumentKind FolderToMake(string placeholder) =>
        PathOf(
            placeholder,
            text =>
                Directory.Exists(text) ? UnwritableFolder(text)
                : !(Path.Exists(text) || SafeFile.IsLink(text))
                    ? UnwritableNewName(text) is { } cannot ? $"is \"{text}\", which {cannot}"
                        : null
                : NamedFile.Leads(text) is not { } target || !Path.Exists(target)
                    ? $"is \"{text}\", which is {FileFacts.WhatStands(text)}, not a folder to write into"
                : !FileFacts.IsPlain(target) ? $"is \"{text}\", which is no folder but a pipe, a device or the like"
                : SafeFile.IsLink(text) ? $"is \"{text}\", which is a link to a file, not a folder to write into"
                : $"is \"{text}\", which is a file, not a folder to write into",
            MakeFolder
        );

    /// <summary>A path, which an empty text never is, whatever else <paramref name="fault"/> finds.</summary>
    private static ArgumentKind PathOf(
        string placeholder,
        Func<string, string?> fault,
        Func<string, Action?>? prepare = null
    ) => new(placeholder, text => text == "" ? "is empty, which names no path" : fault(text), prepare);

    /// <summary>Why nothing can be written in the folder, or null where it can, or where the system cannot tell.</summary>
    private static string? UnwritableFolder(string folder) =>
        FileFacts.WhyNotWritable(folder) is { } why ? $"is \"{folder}\", a folder that cannot be written: {why}" : null;

    /// <summary>
    /// Why nothing can be made at a path where nothing stands: the nearest folder on its way is one that cannot be
    /// written; null where it can, or where the system cannot tell.
    /// </summary>
    private static string? UnwritableNewName(string path)
    {
        for (
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            folder is not null;
            folder = Path.GetDirectoryName(folder)
        )
            if (Directory.Exists(folder))
                return FileFacts.WhyNotWritable(folder) is { } why ? $"cannot be made in {folder}: {why}" : null;
        return null;
    }

    /// <summary>Makes the folder and those on its way that are missing, and returns how to remove them again.</summary>
    private static Action? MakeFolder(string text)
    {
        // Deepest first, which is the order in which they can go again.
        var missing = new List<string>();
        for (
            var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(text));
            folder is not null && !Path.Exists(folder);
            folder = Path.GetDirectoryName(folder)
        )
            missing.Add(folder);
        try
        {
            Directory.CreateDirectory(text);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            RemoveMade(missing);
            throw;
        }
        return missing is [] ? null : () => RemoveMade(missing);
    }

    /// <summary>
    /// Removes the folders that were made, deepest first, while each is still an empty folder of its own: what anything
    /// put in one since, or a link in its place, stays, and so do the folders around it.
    /// </summary>
    private static void RemoveMade(List<string> made)
    {
        foreach (var folder in made)
        {
            if (SafeFile.IsLink(folder))
                return;
            if (!Directory.Exists(folder))
                continue;
            try
            {
                Directory.Delete(folder, recursive: false);
            }
            catch (Exception refusal) when (SafeFile.IsFileError(refusal))
            {
                return;
            }
        }
    }
}
