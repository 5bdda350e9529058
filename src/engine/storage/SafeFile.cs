using System.Runtime.InteropServices;
using System.Text;

namespace Pellum.Engine;

/// <summary>Replaces a file in one step, so that a crash or a full disk leaves the old content or the new, never half.</summary>
public static class SafeFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>Ends the name of the generation that a write kept, when asked to keep one.</summary>
    public const string PreviousSuffix = ".previous";

    /// <summary>Writes UTF-8 without a byte order mark.</summary>
    /// <param name="keepPrevious">Whether the content that the file held until now stays beside it, as its previous generation.</param>
    public static void WriteText(string path, string text, bool keepPrevious = false) =>
        WriteBytes(path, Encoding.UTF8.GetBytes(text), keepPrevious);

    /// <summary>Creates the file's folder when it is missing.</summary>
    /// <param name="keepPrevious">Whether the content that the file held until now stays beside it, as its previous generation.</param>
    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes, bool keepPrevious = false)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            // The old content gets a second name before the new takes its first, so the file is never missing.
            if (keepPrevious && File.Exists(path))
                File.Replace(temporary, path, path + PreviousSuffix);
            else
                File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (IsFileError(exception) && File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
        FlushFolder(folder);
    }

    /// <summary>Tells a refusal by the file system from a mistake in the program.</summary>
    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>
    /// A rename lives in the folder, which a power cut may lose unless it reaches the disk too. Where the system cannot
    /// flush a folder, as on Windows, whose renames are written through anyway, this does nothing.
    /// </summary>
    private static void FlushFolder(string folder)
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

    private static class Native
    {
#pragma warning disable SYSLIB1054, CA2101 // Plain calls with a path and a handle: no marshalling to generate.
        [DllImport("libc", SetLastError = false)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = false)]
        public static extern int fsync(int handle);

        [DllImport("libc", SetLastError = false)]
        public static extern int close(int handle);
#pragma warning restore SYSLIB1054, CA2101
    }
}
