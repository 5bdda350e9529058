using System.Globalization;

namespace Pellum.Engine;

/// <summary>What one argument of a command line may be, and how the usage shows it.</summary>
/// <param name="Placeholder">How the usage shows the value, such as <c>N</c> or <c>FOLDER</c>.</param>
/// <param name="Fault">
/// Why a text is no such value, as the end of a sentence that begins with the argument's name, or null where it is one.
/// </param>
/// <param name="Prepare">What taking the value needs done before the program starts, such as making its folder.</param>
public sealed record ArgumentKind(string Placeholder, Func<string, string?> Fault, Action<string>? Prepare = null)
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
        new(placeholder, text => Directory.Exists(text) ? null : $"is \"{text}\", which is no folder");

    /// <summary>A plain file that is there to be read, or a link that leads to one.</summary>
    public static ArgumentKind File(string placeholder) =>
        new(
            placeholder,
            text =>
                NamedFile.Leads(text) is not { } target || !System.IO.File.Exists(target)
                    ? $"is \"{text}\", which is no file"
                : !FileFacts.IsPlain(target) ? $"is \"{text}\", which is no plain file but a pipe, a device or the like"
                : null
        );

    /// <summary>
    /// A file to write, which is the person's: a folder or anything else that is no plain file at its name is refused,
    /// and a link there is followed. Its folder is made when the file is written.
    /// </summary>
    public static ArgumentKind FileToWrite(string placeholder) =>
        new(placeholder, text => NamedFile.Fault(text) is { } fault ? $"is \"{text}\", which {fault}" : null);

    /// <summary>A folder to write into, made before the program starts if it is not there yet.</summary>
    public static ArgumentKind FolderToMake(string placeholder) =>
        new(
            placeholder,
            text =>
                Directory.Exists(text) || !(Path.Exists(text) || SafeFile.IsLink(text)) ? null
                : NamedFile.Leads(text) is not { } target || !Path.Exists(target)
                    ? $"is \"{text}\", which is {FileFacts.WhatStands(text)}, not a folder to write into"
                : !FileFacts.IsPlain(target) ? $"is \"{text}\", which is no folder but a pipe, a device or the like"
                : SafeFile.IsLink(text) ? $"is \"{text}\", which is a link to a file, not a folder to write into"
                : $"is \"{text}\", which is a file, not a folder to write into",
            text => Directory.CreateDirectory(text)
        );
}
