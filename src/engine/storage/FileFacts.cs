using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Pellum.Engine;

/// <summary>
/// What the system knows of a file besides its content: how many names it has, who owns it and who may use it. A file
/// with a second name is shared with whatever holds that name, and a folder that another user owns or may write is
/// theirs as much as the player's.
/// </summary>
public static class FileFacts
{
    /// <summary>The bits of a mode that let the group and everyone else in.</summary>
    public const UnixFileMode OthersBits =
        UnixFileMode.GroupRead
        | UnixFileMode.GroupWrite
        | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead
        | UnixFileMode.OtherWrite
        | UnixFileMode.OtherExecute;

    /// <summary>How many names the open file has, one where the system cannot tell.</summary>
    public static long Names(SafeFileHandle file)
    {
        if (OperatingSystem.IsWindows())
        {
            var information = new byte[WindowsInformationBytes];
            return GetFileInformationByHandle(file, information)
                ? BitConverter.ToUInt32(information, WindowsLinksAt)
                : 1;
        }
        return Read(file, path: null) is { } facts ? facts.Names : 1;
    }

    /// <summary>Whether the open file is a plain file, and not a pipe, a device or a folder; true where the system cannot tell.</summary>
    public static bool IsPlain(SafeFileHandle file) =>
        Read(file, path: null) is not { } facts || (facts.TypeAndMode & KindBits) == PlainKind;

    /// <summary>
    /// Whether the entry at <paramref name="path"/> itself, a link not followed, is a plain file; true where the system
    /// cannot tell, false where nothing is there.
    /// </summary>
    public static bool IsPlain(string path) =>
        Read(file: null, path) is { } facts ? (facts.TypeAndMode & KindBits) == PlainKind : File.Exists(path);

    /// <summary>
    /// Whether <paramref name="path"/> names the open file itself, not another in its place, a link not followed; true
    /// where the system cannot tell.
    /// </summary>
    public static bool IsAt(SafeFileHandle file, string path) =>
        Read(file, path: null) is not { } open
        || Read(file: null, path) is { } named && (named.Device, named.Inode) == (open.Device, open.Inode);

    /// <summary>
    /// The owner and permissions of the entry at <paramref name="path"/> itself, a link not followed; null where the
    /// system cannot tell or the entry is missing.
    /// </summary>
    public static (uint Owner, UnixFileMode Mode)? OwnerAndMode(string path) =>
        Read(file: null, path) is { } facts ? (facts.Owner, facts.Mode) : null;

    /// <summary>
    /// Why this user may not make entries in the folder, as the system says it, such as "Permission denied" or
    /// "Read-only file system"; null where it may, or where the system cannot tell.
    /// </summary>
    public static string? WhyNotWritable(string folder) =>
        OperatingSystem.IsWindows() ? null
        : Access(folder, MayWriteBit | MayEnterBit) is { } refused and not 0 ? Marshal.GetPInvokeErrorMessage(refused)
        : null;

    /// <summary>
    /// What stands at the path, as a person would name it: "a file", "a folder", "a pipe", "a device" or "a socket"; a link
    /// by where it leads, as "a link to a file", "a link to nothing" or "a loop of links"; "nothing" where nothing is there.
    /// Nothing is opened to tell.
    /// </summary>
    public static string WhatStands(string path)
    {
        // A link is followed from its own folder, which the system's answer for a path of one name would lose.
        var full = Path.GetFullPath(path);
        return SafeFile.IsLink(full) ? WhereLinkLeads(full) : KindOf(full);
    }

    /// <summary>
    /// The first entry on the way to the folder, the folder itself or one that would hold it, that stands where a folder
    /// belongs and is none, and what it is; null where there is none, as where nothing is there yet.
    /// </summary>
    public static (string Path, string What)? NoFolderOnTheWay(string? folder)
    {
        for (var at = folder; at is not null; at = Path.GetDirectoryName(at))
            if (Path.Exists(at) || SafeFile.IsLink(at))
                return Directory.Exists(at) ? null : (at, WhatStands(at));
        return null;
    }

    /// <summary>
    /// Whether this user may write the file at the path, a link followed, as the system judges it; true where the system
    /// cannot tell, and where the refusal is the disk's, such as one mounted read-only, rather than the file's.
    /// </summary>
    public static bool MayWrite(string path)
    {
        if (OperatingSystem.IsWindows())
            return !File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly);
        return Access(path, MayWriteBit) is null or 0 or not (NoRoom.Denied or NoRoom.NotPermitted);
    }

    /// <summary>
    /// Asks the system whether this user may reach the path as <paramref name="mode"/> says, by the user and the rights
    /// that the game runs with, as opening it would judge them: 0 where it may, the system's error where it may not, and
    /// null where the system cannot tell.
    /// </summary>
    private static int? Access(string path, int mode)
    {
        try
        {
            var (folder, effective) = OperatingSystem.IsMacOS()
                ? (-2, 0x10)
                : (CurrentFolder, OperatingSystem.IsLinux() ? 0x200 : 0x100);
            return faccessat(folder, path, mode, effective) == 0 ? 0 : Marshal.GetLastPInvokeError();
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static string KindOf(string path) =>
        Read(file: null, path) is { } facts
            ? (facts.TypeAndMode & KindBits) switch
            {
                PlainKind => "a file",
                FolderKind => "a folder",
                PipeKind => "a pipe",
                CharacterDeviceKind or BlockDeviceKind => "a device",
                SocketKind => "a socket",
                _ => "a link",
            }
        : Directory.Exists(path) ? "a folder"
        : File.Exists(path) ? "a file"
        : "nothing";

    /// <summary>Follows a link one step at a time, as far as the system would, to tell where it leads.</summary>
    private static string WhereLinkLeads(string link)
    {
        var at = link;
        for (var step = 0; step < MostLinksFollowed; step++)
        {
            try
            {
                at = File.ResolveLinkTarget(at, returnFinalTarget: false)?.FullName ?? at;
            }
            catch (Exception refusal) when (SafeFile.IsFileError(refusal))
            {
                return "a link that cannot be followed";
            }
            if (!SafeFile.IsLink(at))
                return KindOf(at) is var kind && kind == "nothing" ? "a link to nothing" : $"a link to {kind}";
        }
        return "a loop of links";
    }

    /// <summary>The user that the game runs as.</summary>
    public static uint Player => OperatingSystem.IsWindows() ? 0 : geteuid();

    private readonly record struct Status(long Names, uint Owner, int TypeAndMode, ulong Device, ulong Inode)
    {
        public UnixFileMode Mode => (UnixFileMode)(TypeAndMode & ModeBits);
    }

    private static Status? Read(SafeFileHandle? file, string? path)
    {
        var status = new byte[StatusBytes];
        try
        {
            if (OperatingSystem.IsLinux())
            {
                // The extended call lays its answer out alike on every processor, unlike the older one.
                var done = file is not null
                    ? statx(file, "", EmptyPath, BasicFacts, status)
                    : statx(CurrentFolder, path!, NoFollow, BasicFacts, status);
                return done != 0
                    ? null
                    : new(
                        BitConverter.ToUInt32(status, 16),
                        BitConverter.ToUInt32(status, 20),
                        BitConverter.ToUInt16(status, 28),
                        (ulong)BitConverter.ToUInt32(status, 136) << 32 | BitConverter.ToUInt32(status, 140),
                        BitConverter.ToUInt64(status, 32)
                    );
            }
            if (OperatingSystem.IsMacOS())
            {
                var done = file is not null ? MacFile(file, status) : MacEntry(path!, status);
                return done != 0
                    ? null
                    : new(
                        BitConverter.ToUInt16(status, 6),
                        BitConverter.ToUInt32(status, 16),
                        BitConverter.ToUInt16(status, 4),
                        BitConverter.ToUInt32(status, 0),
                        BitConverter.ToUInt64(status, 8)
                    );
            }
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without these calls cannot tell.
        }
        return null;
    }

    // The Intel Macs kept the first layout under the plain names; the one with 64-bit numbers has its own.
    private static int MacFile(SafeFileHandle file, byte[] status) =>
        RuntimeInformation.ProcessArchitecture == Architecture.X64 ? fstat64(file, status) : fstat(file, status);

    private static int MacEntry(string path, byte[] status) =>
        RuntimeInformation.ProcessArchitecture == Architecture.X64 ? lstat64(path, status) : lstat(path, status);

    private const int StatusBytes = 512;
    private const int ModeBits = 0xFFF;
    private const int KindBits = 0xF000;
    private const int PlainKind = 0x8000;
    private const int FolderKind = 0x4000;
    private const int PipeKind = 0x1000;
    private const int CharacterDeviceKind = 0x2000;
    private const int BlockDeviceKind = 0x6000;
    private const int SocketKind = 0xC000;
    private const int MayWriteBit = 2;
    private const int MayEnterBit = 1;

    /// <summary>How many links the systems follow in a row before they call it a loop.</summary>
    private const int MostLinksFollowed = 40;
    private const int CurrentFolder = -100;
    private const int NoFollow = 0x100;
    private const int EmptyPath = 0x1000;
    private const uint BasicFacts = 0x7FF;
    private const int WindowsInformationBytes = 52;
    private const int WindowsLinksAt = 40;

#pragma warning disable SYSLIB1054, CA2101 // Plain calls with a path, a handle and a buffer: no marshalling to generate.
    [DllImport("libc", SetLastError = true)]
    private static extern int statx(
        SafeFileHandle file,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
        int flags,
        uint mask,
        byte[] status
    );

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(
        int folder,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
        int flags,
        uint mask,
        byte[] status
    );

    [DllImport("libc", SetLastError = true)]
    private static extern int fstat(SafeFileHandle file, byte[] status);

    [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static extern int fstat64(SafeFileHandle file, byte[] status);

    [DllImport("libc", SetLastError = true)]
    private static extern int lstat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);

    [DllImport("libc", EntryPoint = "lstat$INODE64", SetLastError = true)]
    private static extern int lstat64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);

    [DllImport("libc")]
    private static extern uint geteuid();

    [DllImport("libc", SetLastError = true)]
    private static extern int faccessat(
        int folder,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
        int mode,
        int flags
    );

    [DllImport("kernel32", SetLastError = true)]
    private static extern bool GetFileInformationByHandle(SafeFileHandle file, byte[] information);
#pragma warning restore SYSLIB1054, CA2101
}
