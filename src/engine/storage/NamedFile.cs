using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Pellum.Engine;

/// <summary>
/// A file at a path that a person named, such as a tool's picture or a level that an editor saves: theirs, not the
/// game's. It is written as copying a file onto it writes it: a link there is followed, the file itself is written, so
/// that it keeps its mode, its owner and its other names, and a file that this user may not write is refused. What stands
/// there and is no plain file, a folder, a pipe or a link to nothing, is refused and left as it is, never set aside. The
/// game's own names keep their rules in <see cref="SafeFile"/>.
/// </summary>
public static class NamedFile
{
    /// <summary>Why an empty path, or one with a character that no system takes, names no file.</summary>
    private const string NoPath = "names no file";

    /// <summary>
    /// Why no file can be written at the path, as the end of a sentence that begins with the path, such as "is a folder,
    /// not a file to write"; null where it can, as where nothing is there yet.
    /// </summary>
    public static string? Fault(string path)
    {
        if (Full(path) is not { } full)
            return NoPath;
        if (Path.EndsInDirectorySeparator(path) && !Directory.Exists(full))
            return "ends with a slash, so it names a folder, not a file to write";
        string target;
        try
        {
            target = Target(full);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            return $"is {FileFacts.WhatStands(full)}, not a file to write";
        }
        if (Directory.Exists(target))
            return target == full
                ? "is a folder, not a file to write"
                : $"is a link to the folder {target}, not to a file to write";
        if (target != full && !Path.Exists(target) && !SafeFile.IsLink(target))
            return "is a link to nothing, not a file to write";
        if (File.Exists(target) && !FileFacts.IsPlain(target))
            return "is no plain file but a pipe, a device or the like, not a file to write";
        if (File.Exists(target) && !FileFacts.MayWrite(target))
            return MayNotWrite;
        return FileFacts.NoFolderOnTheWay(Path.GetDirectoryName(target)) is var (folder, what)
            ? $"lies inside {folder}, which is {what}, not a folder"
            : null;
    }

    private const string MayNotWrite = "is a file that this user may not write";

    /// <summary>Refuses the first of the paths where no file can be written, before any of them is written.</summary>
    /// <exception cref="NotAFileToWrite">One of them has something in the way.</exception>
    public static void Check(IEnumerable<string> paths)
    {
        foreach (var path in paths)
            if (Fault(path) is { } fault)
                throw new NotAFileToWrite(path, fault);
    }

    /// <summary>
    /// Writes the file as copying one onto it would, and makes its folder when missing. A file that is there is written
    /// in place, so that it stays the same file: room for its new length is taken first, so that a full disk refuses
    /// before any of its bytes changes and leaves it as it was; then the content goes from its start, and the file is cut
    /// to its new length. A name where nothing was is made new, and it and the folders made for it are all that a refusal
    /// of the disk deletes. In a folder that <see cref="SafeFile.HoldBack"/> holds, nothing is written.
    /// </summary>
    /// <remarks>
    /// Unlike the game's own files, a crash or a fault of the disk in the midst of the write itself, rather than a want
    /// of room, can leave the file half written, as copying would.
    /// </remarks>
    /// <exception cref="NotAFileToWrite">Something that is no file to write stands at the path, and is left as it is.</exception>
    /// <exception cref="IOException">The disk refused the write.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Check([path]);
        var target = Target(Full(path)!);
        if (SafeFile.IsHeldBack(target))
            return;
        var folder = Path.GetDirectoryName(target)!;
        var folders = MissingFolders(folder);
        try
        {
            Directory.CreateDirectory(folder);
            var (stream, isNew) = Open(target);
            using (stream)
                WriteOver(stream, bytes, isNew ? target : null);
            if (isNew)
                SafeFile.FlushFolder(folder);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            foreach (var made in folders)
                DeleteIfEmpty(made);
            if (Fault(path) is { } fault)
                throw new NotAFileToWrite(path, fault);
            if (refusal is UnauthorizedAccessException && File.Exists(target))
                throw new NotAFileToWrite(path, MayNotWrite);
            throw;
        }
    }

    /// <summary>As <see cref="Write"/>, of UTF-8 text without a byte order mark.</summary>
    public static void WriteText(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Why no file can be read at the path, as the end of a sentence that begins with the path, such as "is a pipe, not a
    /// file to read"; null where a plain file is there, or a link that leads to one.
    /// </summary>
    public static string? ReadFault(string path)
    {
        if (Full(path) is not { } full)
            return NoPath;
        string target;
        try
        {
            target = Target(full);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            return $"is {FileFacts.WhatStands(full)}, not a file to read";
        }
        if (!Path.Exists(target) && !SafeFile.IsLink(target))
            return target == full ? "does not exist" : "is a link to nothing, not a file to read";
        return FileFacts.IsPlain(target) ? null : $"is {FileFacts.WhatStands(full)}, not a file to read";
    }

    /// <summary>
    /// Reads a whole file that a person named, a link followed, of at most <paramref name="mostBytes"/>. What is no plain
    /// file, such as a folder, a pipe or a device, is refused without being opened, and so is a larger file.
    /// </summary>
    /// <exception cref="IOException">No file can be read there, or the disk refused.</exception>
    public static byte[] ReadBytes(string path, long mostBytes = SafeFile.MostBytes)
    {
        if (ReadFault(path) is { } fault)
            throw new IOException($"\"{path}\" {fault}.");
        // The end of the links is read as a file of the game's is, so that nothing put there meanwhile is followed.
        return SafeFile.ReadBytes(Target(Full(path)!), mostBytes);
    }

    /// <summary>As <see cref="ReadBytes"/>, as text in UTF-8 or in the encoding that its byte order mark names.</summary>
    public static string ReadText(string path, long mostBytes = SafeFile.MostBytes)
    {
        using var reader = new StreamReader(
            new MemoryStream(ReadBytes(path, mostBytes)),
            System.Text.Encoding.UTF8,
            true
        );
        return reader.ReadToEnd();
    }

    /// <summary>Where the path leads, as <see cref="Target"/>, or null where its links cannot be followed, as in a loop.</summary>
    public static string? Leads(string path)
    {
        try
        {
            return Full(path) is { } full ? Target(full) : null;
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            return null;
        }
    }

    /// <summary>The whole path, or null for one that names nothing, as an empty one.</summary>
    private static string? Full(string path)
    {
        try
        {
            return path.Length == 0 ? null : Path.GetFullPath(path);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Where the whole path leads: the path itself, or the end of the links that stand at it.</summary>
    private static string Target(string full) =>
        SafeFile.IsLink(full) && File.ResolveLinkTarget(full, returnFinalTarget: true) is { } end
            ? Path.GetFullPath(end.FullName)
            : full;

    /// <summary>The folders on the way to <paramref name="folder"/> that are missing, the innermost first.</summary>
    private static List<string> MissingFolders(string folder)
    {
        List<string> missing = [];
        for (
            var at = folder;
            at is not null && !Path.Exists(at) && !SafeFile.IsLink(at);
            at = Path.GetDirectoryName(at)
        )
            missing.Add(at);
        return missing;
    }

    private static void DeleteIfEmpty(string folder)
    {
        try
        {
            if (
                Directory.Exists(folder)
                && !SafeFile.IsLink(folder)
                && !Directory.EnumerateFileSystemEntries(folder).Any()
            )
                Directory.Delete(folder);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            // Something else has it now.
        }
    }

    /// <summary>The file at the name, opened to be written without being cut; or one made new, where nothing was.</summary>
    private static (FileStream Stream, bool IsNew) Open(string target)
    {
        for (var attempt = 0; ; attempt++)
        {
            if (OpenExisting(target) is { } existing)
                return (existing, false);
            try
            {
                return (
                    new FileStream(target, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 1),
                    true
                );
            }
            catch (IOException) when (attempt < 2 && (Path.Exists(target) || SafeFile.IsLink(target)))
            {
                // Something took the name meanwhile: that is what is written, or refused.
            }
        }
    }

    /// <summary>
    /// Opens the file at the name to be written, neither made nor cut, nor waited on should a pipe stand there meanwhile;
    /// null where nothing is there.
    /// </summary>
    private static FileStream? OpenExisting(string target)
    {
        if (OperatingSystem.IsWindows())
        {
            try
            {
                return new FileStream(target, FileMode.Open, FileAccess.Write, FileShare.Read, bufferSize: 1);
            }
            catch (FileNotFoundException)
            {
                return null;
            }
        }
        var handle = SafeFile.Native.open(target, SafeFile.Native.WritingFlags);
        if (handle < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            var why = $"{target} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}";
            return error switch
            {
                SafeFile.Native.NoEntry => null,
                NoRoom.Denied or NoRoom.NotPermitted => throw new UnauthorizedAccessException(why),
                _ => throw new IOException(why, error),
            };
        }
        var owned = new SafeFileHandle(handle, ownsHandle: true);
        if (!FileFacts.IsPlain(owned))
        {
            owned.Dispose();
            throw new IOException($"{target} is no plain file.");
        }
        return new FileStream(owned, FileAccess.Write, bufferSize: 1);
    }

    /// <param name="made">The path of the file, where it was made new for this write and goes should the write fail.</param>
    private static void WriteOver(FileStream stream, ReadOnlySpan<byte> bytes, string? made)
    {
        var length = stream.Length;
        try
        {
            if (bytes.Length > length)
                Reserve(stream, length, bytes);
            stream.Position = 0;
            stream.Write(bytes);
            stream.SetLength(bytes.Length);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal) && made is not null)
        {
            if (FileFacts.IsAt(stream.SafeFileHandle, made))
                MadeFile.Delete(made);
            throw;
        }
    }

    /// <summary>
    /// Takes the room for the new length before any byte that the file held changes: where the system can, by asking the
    /// disk for it; elsewhere by writing first what goes past the old end. Should the disk refuse, the file is cut back
    /// to its old length, as it was.
    /// </summary>
    private static void Reserve(FileStream stream, long length, ReadOnlySpan<byte> bytes)
    {
        try
        {
            if (Allocate(stream.SafeFileHandle, bytes.Length))
                return;
            stream.Position = length;
            stream.Write(bytes[(int)length..]);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            try
            {
                stream.SetLength(length);
            }
            catch (Exception again) when (SafeFile.IsFileError(again))
            {
                // The disk refuses even that: what it held is still there, with zeros after.
            }
            throw;
        }
    }

    /// <returns>Whether the disk set the room aside; false where the system or the file system cannot be asked.</returns>
    /// <exception cref="IOException">The disk has no room, or refused.</exception>
    private static bool Allocate(SafeFileHandle file, long length)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) || !Environment.Is64BitProcess)
            return false;
        int error;
        try
        {
            error = posix_fallocate(file, 0, length);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        return error switch
        {
            0 => true,
            // The file system cannot set room aside, or not for this file.
            InvalidArgument or NoSuchDevice or NotSupportedOnLinux or NotSupportedOnFreeBsd => false,
            _ => throw new IOException(Marshal.GetPInvokeErrorMessage(error), error),
        };
    }

    private const int NoSuchDevice = 19;
    private const int InvalidArgument = 22;
    private const int NotSupportedOnFreeBsd = 45;
    private const int NotSupportedOnLinux = 95;

#pragma warning disable SYSLIB1054 // A plain call with a handle and two numbers: no marshalling to generate.
    [DllImport("libc", SetLastError = false)]
    private static extern int posix_fallocate(SafeFileHandle file, long offset, long length);
#pragma warning restore SYSLIB1054
}

/// <summary>A path that a person named to be written holds something that is no file to write, which is left as it is.</summary>
public sealed class NotAFileToWrite(string path, string fault) : IOException($"\"{path}\" {fault}")
{
    public string Path => path;
}
