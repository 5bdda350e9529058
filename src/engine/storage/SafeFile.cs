using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Pellum.Engine;

/// <summary>Replaces a file in one step, so that a crash or a full disk leaves the old content or the new, never half.</summary>
public static class SafeFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>Ends the name of the generation that a write kept, when asked to keep one.</summary>
    public const string PreviousSuffix = ".previous";

    /// <summary>More than any file of the game's would need; a larger one is damage, and is not read into memory.</summary>
    public const long MostBytes = 16 << 20;

    /// <summary>
    /// Reads a whole file that is a plain file of at most <paramref name="mostBytes"/>. A link, a pipe, a device, a folder or
    /// a larger file is refused with an <see cref="IOException"/>, as the disk's own refusals are, without waiting on it,
    /// following it or reading it past the limit.
    /// </summary>
    public static byte[] ReadBytes(string path, long mostBytes = MostBytes)
    {
        // A device is not opened at all, for opening one may do what reading it never should.
        if (File.Exists(path) && !IsLink(path) && !FileFacts.IsPlain(path))
            throw NotPlain(path, $"is {FileFacts.WhatStands(path)}, not a plain file");
        using var stream = Open(path, Native.ReadingFlags, FileAccess.Read);
        if (!stream.CanSeek || !FileFacts.IsPlain(stream.SafeFileHandle))
            throw NotPlain(path, "is not a plain file");
        var content = new MemoryStream();
        var chunk = new byte[64 << 10];
        // A device can be seekable and endless, so the limit is kept by what was read, not by the size it tells.
        for (int read; (read = stream.Read(chunk)) > 0; )
        {
            if (content.Length + read > mostBytes)
                throw NotPlain(path, $"is larger than the {mostBytes} bytes that the game reads");
            content.Write(chunk, 0, read);
        }
        return content.ToArray();
    }

    /// <summary>As <see cref="ReadBytes"/>, as text in UTF-8 or in the encoding that its byte order mark names.</summary>
    public static string ReadText(string path, long mostBytes = MostBytes)
    {
        using var reader = new StreamReader(new MemoryStream(ReadBytes(path, mostBytes)), Encoding.UTF8, true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Adds UTF-8 text at the end of a plain file, which is made new when missing. A folder, a link, a pipe or a device in
    /// its place is set aside, with a warning, without waiting on it or writing through it.
    /// </summary>
    /// <remarks>
    /// A file with a second name, a hard link, shares its content with whatever holds that name, so it is set aside as
    /// damage, with a warning, and a new one is begun.
    /// </remarks>
    public static void AppendText(string path, string text)
    {
        if (IsHeldBack(path))
            return;
        DamagedFiles.ClearTheWay(path);
        if (!File.Exists(path))
            new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read).Dispose();
        var stream = Open(path, Native.AppendingFlags, FileAccess.Write);
        if (stream.CanSeek && FileFacts.Names(stream.SafeFileHandle) > 1)
        {
            stream.Dispose();
            var aside = DamagedFiles.MoveAside(path);
            Log.Warning(
                $"{path} had another name besides, which the game does not write through. It is kept as {aside}, and begun anew."
            );
            stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        }
        using (stream)
        {
            if (!stream.CanSeek)
                throw NotPlain(path, "is not a plain file", "write to");
            stream.Seek(0, SeekOrigin.End);
            stream.Write(Encoding.UTF8.GetBytes(text));
        }
    }

    /// <summary>Whether the path names a link itself, whatever it points to or whether that exists.</summary>
    public static bool IsLink(string path)
    {
        try
        {
            var entry = new FileInfo(path);
            return entry.Exists || Directory.Exists(path)
                ? entry.Attributes.HasFlag(FileAttributes.ReparsePoint)
                : entry.LinkTarget is not null;
        }
        catch (Exception refusal) when (IsFileError(refusal))
        {
            return false;
        }
    }

    /// <summary>
    /// Renames whatever stands at <paramref name="path"/> as itself: a folder whole, a pipe or a device unopened, a link
    /// as the link, never followed. The file system's move of a file would look for a file where a link to a folder leads.
    /// </summary>
    public static void MoveEntry(string path, string to)
    {
        if (Directory.Exists(path))
            Directory.Move(path, to);
        else
            File.Move(path, to);
    }

    /// <summary>Writes UTF-8 without a byte order mark.</summary>
    /// <param name="keepPrevious">Whether the content that the file held until now stays beside it, as its previous generation.</param>
    public static void WriteText(string path, string text, bool keepPrevious = false) =>
        WriteBytes(path, Encoding.UTF8.GetBytes(text), keepPrevious);

    /// <summary>Creates the file's folder when it is missing.</summary>
    /// <param name="keepPrevious">Whether the content that the file held until now stays beside it, as its previous generation.</param>
    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes, bool keepPrevious = false)
    {
        if (IsHeldBack(path))
            return;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = path + TemporarySuffix;
        var made = false;
        try
        {
            // What a crash left there goes, a link as itself, and the file is then made new: should anything take the
            // name meanwhile, the write fails rather than go where it leads. Whatever else stands at one of the names
            // that the write uses would refuse it at every save, so it is set aside.
            if (IsLink(temporary) || FileFacts.IsPlain(temporary))
                File.Delete(temporary);
            DamagedFiles.ClearTheWay(temporary);
            DamagedFiles.ClearTheWay(path);
            if (keepPrevious)
                DamagedFiles.ClearTheWay(path + PreviousSuffix);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                made = true;
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            // The old content gets a second name before the new takes its first, so the file is never missing.
            if (keepPrevious && File.Exists(path))
                File.Replace(temporary, path, path + PreviousSuffix);
            else
                File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (IsFileError(exception) && made && File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
        FlushFolder(folder);
    }

    /// <summary>
    /// Has this run write nothing in the folder until the returned hold is disposed: what would be written there is let
    /// go. For a folder that the player has been told holds nothing of this run.
    /// </summary>
    public static IDisposable HoldBack(string folder)
    {
        var held = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        lock (HeldBack)
            HeldBack.Add(held);
        return new Release(() =>
        {
            lock (HeldBack)
                HeldBack.Remove(held);
        });
    }

    private static readonly List<string> HeldBack = [];

    internal static bool IsHeldBack(string path)
    {
        var full = Path.GetFullPath(path);
        lock (HeldBack)
            return HeldBack.Exists(folder => full.StartsWith(folder, StringComparison.Ordinal));
    }

    private sealed class Release(Action release) : IDisposable
    {
        public void Dispose() => release();
    }

    /// <summary>Tells a refusal by the file system from a mistake in the program.</summary>
    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>
    /// A rename lives in the folder, which a power cut may lose unless it reaches the disk too. Where the system cannot
    /// flush a folder, as on Windows, whose renames are written through anyway, this does nothing.
    /// </summary>
    internal static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
            return;
        try
        {
            int handle = Native.open(folder, 0);
            if (handle < 0)
                return;
            Native.fsync(handle);
            Native.close(handle);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without these calls keeps its renames as it will.
        }
    }

    /// <summary>Opens without following a link at the end of the path, and without waiting for a pipe's other end.</summary>
    private static FileStream Open(string path, int flags, FileAccess access)
    {
        var verb = access == FileAccess.Read ? "read" : "write to";
        if (OperatingSystem.IsWindows())
        {
            if (IsLink(path))
                throw NotPlain(path, "is a link", verb);
            return access == FileAccess.Read
                ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1)
                : new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.Read, bufferSize: 1);
        }

        var handle = Native.open(path, flags);
        if (handle < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw error switch
            {
                Native.NoEntry => new FileNotFoundException($"{path} does not exist.", path),
                Native.NotAFolder => new DirectoryNotFoundException($"A folder on the way to {path} is a file."),
                _ when Native.IsLinkRefusal(error) => NotPlain(path, "is a link", verb),
                _ => NotPlain(path, $"cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}", verb),
            };
        }
        var owned = new SafeFileHandle(handle, ownsHandle: true);
        try
        {
            return new FileStream(owned, access, bufferSize: 1);
        }
        catch (Exception refusal) when (IsFileError(refusal) || refusal is ArgumentException)
        {
            owned.Dispose();
            throw NotPlain(path, "is not a plain file", verb);
        }
    }

    private static IOException NotPlain(string path, string why, string verb = "read") =>
        new($"{path} {why}, so the game does not {verb} it.");

    internal static class Native
    {
        public const int NoEntry = 2;
        public const int NotAFolder = 20;

        private static readonly int NotWaiting = OperatingSystem.IsLinux() ? 0x800 : 0x4;
        private static readonly int ClosedForOthers =
            OperatingSystem.IsLinux() ? 0x80000
            : OperatingSystem.IsMacOS() ? 0x1000000
            : 0x100000;

        /// <summary>Read only, without waiting, without following a link, and closed for programs that the game starts.</summary>
        public static readonly int ReadingFlags =
            NotWaiting
            | ClosedForOthers
            | (
                !OperatingSystem.IsLinux() ? 0x100
                : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000
                : 0x20000
            );

        /// <summary>Write only, at the end, and otherwise as <see cref="ReadingFlags"/>.</summary>
        public static readonly int AppendingFlags = ReadingFlags | 0x1 | (OperatingSystem.IsLinux() ? 0x400 : 0x8);

        /// <summary>
        /// Write only, neither made nor cut, following a link, and otherwise as <see cref="ReadingFlags"/>: for a file that
        /// a person named.
        /// </summary>
        public static readonly int WritingFlags = 0x1 | NotWaiting | ClosedForOthers;

        /// <summary>What opening a link without following it answers: ELOOP, or EMLINK on FreeBSD.</summary>
        public static bool IsLinkRefusal(int error) =>
            error == (OperatingSystem.IsLinux() ? 40 : 62) || (OperatingSystem.IsFreeBSD() && error == 31);

#pragma warning disable SYSLIB1054, CA2101 // Plain calls with a path and a handle: no marshalling to generate.
        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = false)]
        public static extern int fsync(int handle);

        [DllImport("libc", SetLastError = false)]
        public static extern int close(int handle);
#pragma warning restore SYSLIB1054, CA2101
    }
}
