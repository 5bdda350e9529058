using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Pellum.Engine;

/// <summary>
/// The system's calls that lock an open folder, or an open file, for one game alone without waiting. Each answers 0
/// when it holds the lock, or the number of the error that refused it: <see cref="Taken"/> when another holds it.
/// </summary>
/// <remarks>
/// A network file system may lock files and yet refuse to lock a folder, which it can only open for reading: the folder
/// is then held by a file inside it.
/// </remarks>
internal sealed record FolderLocks(Func<SafeFileHandle, int> Folder, Func<SafeFileHandle, int> File)
{
    /// <summary>What a lock that another holds answers.</summary>
    public static readonly int Taken = OperatingSystem.IsLinux() ? 11 : 35;

    public static FolderLocks System { get; } = new(LockWhole, LockRange);

    private static int LockWhole(SafeFileHandle held) =>
        flock(held, Exclusive | WithoutWaiting) == 0 ? 0 : Marshal.GetLastPInvokeError();

    /// <summary>
    /// Locks all the file's bytes, for this open file alone, where the system can: over a network the server keeps such a
    /// lock, and on a disk it leaves alone the whole-file locks that other programs take to read a file, which would
    /// otherwise find it in use. Elsewhere, and on a system too old for it, the whole-file lock serves.
    /// </summary>
    private static int LockRange(SafeFileHandle held)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
            return LockWhole(held);
        // The range: to be written, from the first byte to however far the file may grow.
        var range = new byte[RangeBytes];
        range[0] = WriteLock;
        if (fcntl(held, LockDescription, range) == 0)
            return 0;
        return Marshal.GetLastPInvokeError() switch
        {
            Unknown => LockWhole(held),
            Denied => Taken,
            var error => error,
        };
    }

    private const int Exclusive = 2;
    private const int WithoutWaiting = 4;
    private const int LockDescription = 37;
    private const byte WriteLock = 1;
    private const int RangeBytes = 32;
    private const int Unknown = 22;

    /// <summary>What some systems answer in place of <see cref="Taken"/> for a range that another holds.</summary>
    private const int Denied = 13;

#pragma warning disable SYSLIB1054 // Plain calls with a handle and a buffer: no marshalling to generate.
    [DllImport("libc", SetLastError = true)]
    private static extern int flock(SafeFileHandle file, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int fcntl(SafeFileHandle file, int command, byte[] range);
#pragma warning restore SYSLIB1054
}
