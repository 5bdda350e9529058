using System.Text.RegularExpressions;
using Microsoft.Win32.SafeHandles;
using Pellum.Desktop;
using Pellum.Engine;

namespace Pellum.Bench;

/// <summary>
/// What a verb writes at the paths that a person named: a refusal of the disk ends the run in one line, and a run that
/// fails takes back the files that it made new, as it found the names empty.
/// </summary>
internal static partial class Output
{
    /// <summary>The files that this run made where nothing stood, each held open to tell it from one put in its place.</summary>
    private static readonly List<(string Path, SafeFileHandle File)> Made = [];

    /// <summary>Saves the host's frame as a picture at the path.</summary>
    public static void SaveFrame(OffscreenHost host, string path) => Write(path, () => host.SaveFrame(path));

    /// <inheritdoc cref="Write(string, Action)"/>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var kept = bytes.ToArray();
        Write(path, () => NamedFile.Write(path, kept));
    }

    /// <inheritdoc cref="Write(string, Action)"/>
    public static void WriteText(string path, string text) => Write(path, () => NamedFile.WriteText(path, text));

    /// <summary>Writes the file at the path through <paramref name="write"/>.</summary>
    /// <exception cref="WriteRefused">The disk refused the write.</exception>
    /// <exception cref="NotAFileToWrite">Something that is no file to write stands at the path.</exception>
    private static void Write(string path, Action write)
    {
        var isNew = !(Path.Exists(path) || SafeFile.IsLink(path));
        try
        {
            write();
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal) && refusal is not NotAFileToWrite)
        {
            throw new WriteRefused(path, Reason(refusal));
        }
        if (!isNew)
            return;
        try
        {
            Made.Add((path, File.OpenHandle(path)));
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            // Gone already, or no longer to be opened: nothing that this run could take back.
        }
    }

    /// <summary>
    /// Deletes, last first, the files that this run made new and that are still what it wrote: the same file at the
    /// same name, with no other name besides.
    /// </summary>
    public static void TakeBack()
    {
        for (var last = Made.Count - 1; last >= 0; last--)
        {
            var (path, file) = Made[last];
            using (file)
                if (FileFacts.IsAt(file, path) && FileFacts.IsPlain(file) && FileFacts.Names(file) == 1)
                    MadeFile.Delete(path);
        }
        Made.Clear();
    }

    /// <summary>What the system said, without the path that it names, which may be a name of the write's own.</summary>
    private static string Reason(Exception refusal) =>
        refusal is UnauthorizedAccessException
            ? "Permission denied"
            : QuotedPath().Replace(refusal.Message.ReplaceLineEndings(" "), "").Trim().TrimEnd('.');

    [GeneratedRegex(@"\s*:?\s*'[^']*'")]
    private static partial Regex QuotedPath();
}

/// <summary>The disk refused to write a file that a verb was making, during its work.</summary>
internal sealed class WriteRefused(string path, string reason) : Exception($"\"{path}\" cannot be written: {reason}")
{
    /// <summary>What a run that the disk stopped exits with.</summary>
    public const int ExitCode = 1;

    /// <summary>Tells it in one line that begins with the verb, and returns the exit code.</summary>
    public int Tell(string verb)
    {
        Console.Error.WriteLine($"{verb}: {Message}.");
        return ExitCode;
    }
}
