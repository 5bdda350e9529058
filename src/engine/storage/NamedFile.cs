namespace Pellum.Engine;

/// <summary>
/// A file at a path that a person named, such as a tool's picture or a level that an editor saves: theirs, not the
/// game's. What stands there and is no plain file, a folder or a pipe, is refused and left as it is, never set aside; a
/// link there is followed, as copying a file onto it would. The game's own names keep their rules in <see cref="SafeFile"/>.
/// </summary>
public static class NamedFile
{
    /// <summary>
    /// Why no file can be written at the path, as the end of a sentence that begins with the path, such as "is a folder,
    /// not a file to write"; null where it can, as where nothing is there yet.
    /// </summary>
    public static string? Fault(string path)
    {
        string target;
        try
        {
            target = Target(path);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            return $"is a link that cannot be followed ({refusal.Message.TrimEnd('.')}), not a file to write";
        }
        if (Directory.Exists(target))
            return target == Path.GetFullPath(path)
                ? "is a folder, not a file to write"
                : $"is a link to the folder {target}, not to a file to write";
        if (File.Exists(target) && !FileFacts.IsPlain(target))
            return "is no plain file but a pipe, a device or the like, not a file to write";
        for (var folder = Path.GetDirectoryName(target); folder is not null; folder = Path.GetDirectoryName(folder))
            if (Path.Exists(folder))
                return Directory.Exists(folder) ? null : $"lies inside {folder}, which is a file, not a folder";
        return null;
    }

    /// <summary>Refuses the first of the paths where no file can be written, before any of them is written.</summary>
    /// <exception cref="NotAFileToWrite">One of them has something in the way.</exception>
    public static void Check(IEnumerable<string> paths)
    {
        foreach (var path in paths)
            if (Fault(path) is { } fault)
                throw new NotAFileToWrite(path, fault);
    }

    /// <summary>
    /// Replaces the file in one step, so that it holds its old content or the new, never half; makes its folder when
    /// missing. The new content goes first into a file made new beside it under a name of its own, which is all that a
    /// refusal of the disk deletes. In a folder that <see cref="SafeFile.HoldBack"/> holds, nothing is written.
    /// </summary>
    /// <exception cref="NotAFileToWrite">Something that is no plain file stands at the path, and is left as it is.</exception>
    /// <exception cref="IOException">The disk refused the write.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Check([path]);
        var target = Target(path);
        if (SafeFile.IsHeldBack(target))
            return;
        var folder = Path.GetDirectoryName(target)!;
        Directory.CreateDirectory(folder);
        var (temporary, stream) = MakeBeside(target);
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // A rename does not go onto a folder, so one that took the name meanwhile refuses it, and stays.
            File.Move(temporary, target, overwrite: true);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            MadeFile.Delete(temporary);
            if (Fault(path) is { } fault)
                throw new NotAFileToWrite(path, fault);
            throw;
        }
        SafeFile.FlushFolder(folder);
    }

    /// <summary>As <see cref="Write"/>, of UTF-8 text without a byte order mark.</summary>
    public static void WriteText(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Where the path leads, as <see cref="Target"/>, or null where its links cannot be followed, as in a loop.</summary>
    public static string? Leads(string path)
    {
        try
        {
            return Target(path);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            return null;
        }
    }

    /// <summary>Where the path leads: the path itself, or the end of the links that stand at it.</summary>
    private static string Target(string path)
    {
        var full = Path.GetFullPath(path);
        return SafeFile.IsLink(full) && File.ResolveLinkTarget(full, returnFinalTarget: true) is { } end
            ? Path.GetFullPath(end.FullName)
            : full;
    }

    /// <summary>A file made new beside the target, under a name that nothing held, so that nothing else is touched.</summary>
    private static (string Path, FileStream Stream) MakeBeside(string target)
    {
        for (var attempt = 0; ; attempt++)
        {
            var temporary = $"{target}.{Random.Shared.Next():x8}{SafeFile.TemporarySuffix}";
            try
            {
                return (temporary, new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None));
            }
            catch (IOException) when (attempt < 8 && (Path.Exists(temporary) || SafeFile.IsLink(temporary)))
            {
                // Taken, by chance: another name.
            }
        }
    }
}

/// <summary>A path that a person named to be written holds something that is no file to write, which is left as it is.</summary>
public sealed class NotAFileToWrite(string path, string fault) : IOException($"\"{path}\" {fault}")
{
    public string Path => path;
}
