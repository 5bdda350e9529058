using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Pellum.Engine;

/// <summary>
/// The system's calls that lock an open folder, or an open file, without waiting. Each answers 0 when it holds the lock,
/// or the number of the error that refused it: <see cref="Taken"/> when another holds it.
/// </summary>
/// <remarks>
/// A network file system may lock files and yet refuse to lock a folder, which it can only open for reading: the folder
/// is then held by a file inside it.
/// </remarks>
/// <param name="Folder">Locks the open folder for one game alone.</param>
/// <param name="File">Locks the open file, open to be written, for one game alone.</param>
/// <param name="Shared">
/// Locks the open file, open only to be read, beside others that read it: which tells whether a game holds it alone.
/// </param>
internal sealed record FolderLocks(
    Func<SafeFileHandle, int> Folder,
    Func<SafeFileHandle, int> File,
    Func<SafeFileHandle, int> Shared
)
{
    /// <summary>
    /// Lets go of the first byte of the file that <see cref="File"/> locked, and keeps the rest: which tells a launch that
    /// finds the file held that the game that holds it is ending. Where the system cannot lock a range, nothing changes.
    /// </summary>
    public Action<SafeFileHandle> Ending { get; init; } = _ => { };

    /// <summary>
    /// Whether another holds the first byte of the open file, open only to be read: a game that plays on, and is not yet
    /// ending. Where the system cannot tell, false.
    /// </summary>
    public Func<SafeFileHandle, bool> Playing { get; init; } = _ => false;

    /// <summary>
    /// Holds the one of the two bytes after the first that it is told, 1 or 2, and lets go of the other: a game that
    /// plays on turns from one to the other as it answers the system, which tells a launch that it still does. Where the
    /// system cannot lock a range, nothing changes.
    /// </summary>
    public Action<SafeFileHandle, int> Answer { get; init; } = (_, _) => { };

    /// <summary>
    /// Which of the two bytes after the first another holds, in the open file, open only to be read: 1, 2, both (3) or
    /// neither (0). Where the system cannot tell, 0.
    /// </summary>
    public Func<SafeFileHandle, int> Answered { get; init; } = _ => 0;

    /// <summary>What a lock that another holds answers.</summary>
    public static readonly int Taken = OperatingSystem.IsLinux() ? 11 : 35;

    /// <summary>What the call that locks a range answers where it refuses: where another holds it, on some systems.</summary>
    public const int Denied = NoRoom.Denied;

    /// <summary>The command that locks a range for the open file alone.</summary>
    public const int TakeRange = 37;

    /// <summary>The command that asks who holds a range, writing the answer in place of the range asked for.</summary>
    public const int AskRange = 36;

    public static FolderLocks System { get; } = Through(RangeCall);

    /// <summary>The system's locks, with <paramref name="rangeCall"/> in place of its call that locks a range.</summary>
    /// <param name="rangeCall">Takes the open file, the command and the range; answers 0 or the number of its error.</param>
    public static FolderLocks Through(Func<SafeFileHandle, int, byte[], int> rangeCall) =>
        new(
            held => LockWhole(held, Exclusive),
            held => LockRange(held, rangeCall, WriteLock, Exclusive),
            held => LockRange(held, rangeCall, ReadLock, Together)
        )
        {
            Ending = held =>
            {
                if (HasRanges)
                    _ = rangeCall(held, TakeRange, Range(Unlocked, length: 1));
            },
            Playing = held => HasRanges && IsHeldByAnother(held, rangeCall, Range(WriteLock, length: 1)),
            Answer = (held, side) =>
            {
                if (!HasRanges)
                    return;
                // The new byte is held before the old goes, so that the file is never for a moment held by neither.
                _ = rangeCall(held, TakeRange, Range(WriteLock, length: 1, start: side));
                _ = rangeCall(held, TakeRange, Range(Unlocked, length: 1, start: 3 - side));
            },
            Answered = held =>
                !HasRanges
                    ? 0
                    : (IsHeldByAnother(held, rangeCall, Range(WriteLock, length: 1, start: 1)) ? 1 : 0)
                        | (IsHeldByAnother(held, rangeCall, Range(WriteLock, length: 1, start: 2)) ? 2 : 0),
        };

    /// <summary>Whether the game locks a range of a file, rather than the whole file, where the system can.</summary>
    private static bool HasRanges => OperatingSystem.IsLinux() && Environment.Is64BitProcess;

    /// <summary>The system's own call that locks a range: 0, or the number of the error that refused it.</summary>
    public static int RangeCall(SafeFileHandle held, int command, byte[] range) =>
        fcntl(held, command, range) == 0 ? 0 : Marshal.GetLastPInvokeError();

    private static int LockWhole(SafeFileHandle held, int kind) =>
        flock(held, kind | WithoutWaiting) == 0 ? 0 : Marshal.GetLastPInvokeError();

    /// <summary>
    /// Locks all the file's bytes, for this open file alone, where the system can: over a network the server keeps such a
    /// lock, and on a disk it leaves alone the whole-file locks that other programs take to read a file, which would
    /// otherwise find it in use. Elsewhere, and on a system too old for it, the whole-file lock serves.
    /// </summary>
    private static int LockRange(
        SafeFileHandle held,
        Func<SafeFileHandle, int, byte[], int> rangeCall,
        byte rangeKind,
        int wholeKind
    )
    {
        if (!HasRanges)
            return LockWhole(held, wholeKind);
        return rangeCall(held, TakeRange, Range(rangeKind)) switch
        {
            0 => 0,
            Unknown => LockWhole(held, wholeKind),
            // Some network file systems answer so for a range that another holds; a security policy that forbids the
            // lock answers the same, and that is no game already running.
            Denied => IsHeldByAnother(held, rangeCall, Range(rangeKind)) ? Taken : Denied,
            var error => error,
        };
    }

    /// <summary>Whether the system tells of another's lock that keeps this one from the range.</summary>
    private static bool IsHeldByAnother(
        SafeFileHandle held,
        Func<SafeFileHandle, int, byte[], int> rangeCall,
        byte[] range
    ) => rangeCall(held, AskRange, range) == 0 && range[0] != Unlocked;

    /// <summary>
    /// The range: of the kind asked for, from the byte at <paramref name="start"/>, for so many bytes or, given none, to
    /// however far the file may grow.
    /// </summary>
    private static byte[] Range(byte kind, long length = 0, long start = 0)
    {
        var range = new byte[RangeBytes];
        range[0] = kind;
        BitConverter.TryWriteBytes(range.AsSpan(StartAt), start);
        BitConverter.TryWriteBytes(range.AsSpan(LengthAt), length);
        return range;
    }

    private const int Together = 1;
    private const int Exclusive = 2;
    private const int WithoutWaiting = 4;
    private const byte ReadLock = 0;
    private const byte WriteLock = 1;
    private const byte Unlocked = 2;
    private const int RangeBytes = 32;

    /// <summary>Where the range's start lies in what the system takes: after its kind and whence, on eight bytes.</summary>
    private const int StartAt = 8;

    /// <summary>Where the range's length lies in what the system takes: after its kind, whence and start.</summary>
    private const int LengthAt = 16;
    private const int Unknown = 22;

#pragma warning disable SYSLIB1054 // Plain calls with a handle and a buffer: no marshalling to generate.
    [DllImport("libc", SetLastError = true)]
    private static extern int flock(SafeFileHandle file, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int fcntl(SafeFileHandle file, int command, byte[] range);
#pragma warning restore SYSLIB1054
}
