using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Pellum.Engine;

/// <summary>
/// Keeps a second game off a data folder while one plays on it: two games on one folder would each save over what the
/// other won. The system lets go of the hold when the game ends, however it ends. The hold is taken on the folder
/// itself, so that a launch that finds it taken has written nothing there.
/// </summary>
internal sealed class FolderHold : IDisposable
{
    private readonly IDisposable? held;

    private FolderHold(IDisposable? held) => this.held = held;

    /// <exception cref="DataFolderInUseException">Another game holds the folder.</exception>
    public static FolderHold Take(string folder)
    {
        try
        {
            // A first launch makes the folder; one that finds it already there changes nothing by making it again.
            if (!Directory.Exists(folder))
                Directory.CreateDirectory(folder);
            return new(OperatingSystem.IsWindows() ? TakeByName(folder) : TakeByLock(folder));
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            // A folder that cannot be had is played on a copy, which no other game shares.
            return new(null);
        }
    }

    public void Dispose() => held?.Dispose();

    /// <summary>Windows does not lock folders, but names a lock for all the user's programs to see.</summary>
    private static Mutex TakeByName(string folder)
    {
        var path = Encoding.UTF8.GetBytes(Path.GetFullPath(folder).TrimEnd('\\', '/').ToUpperInvariant());
        var name = $"Local\\Pellum-{Convert.ToHexString(SHA256.HashData(path))}";
        var held = new Mutex(initiallyOwned: true, name, out var isNew);
        if (isNew)
            return held;
        held.Dispose();
        throw new DataFolderInUseException(folder);
    }

    private static SafeFileHandle? TakeByLock(string folder)
    {
        // The folder as its name leads to it, so that a second name for the same folder finds the same lock.
        var descriptor = open(folder, ReadOnly | CloseForPrograms);
        if (descriptor < 0)
            return null;
        var held = new SafeFileHandle(descriptor, ownsHandle: true);
        if (flock(held, Exclusive | WithoutWaiting) == 0)
            return held;
        var error = Marshal.GetLastPInvokeError();
        held.Dispose();
        // A file system that keeps no locks cannot tell, and the game plays as before there.
        return error == (OperatingSystem.IsLinux() ? 11 : 35) ? throw new DataFolderInUseException(folder) : null;
    }

    private const int ReadOnly = 0;
    private const int Exclusive = 2;
    private const int WithoutWaiting = 4;

    /// <summary>A program that the game starts, such as a browser, must not keep the hold after the game has ended.</summary>
    private static readonly int CloseForPrograms =
        OperatingSystem.IsLinux() ? 0x80000
        : OperatingSystem.IsMacOS() ? 0x1000000
        : 0x100000;

#pragma warning disable SYSLIB1054, CA2101 // Plain calls with a path and a handle: no marshalling to generate.
    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(SafeFileHandle file, int operation);
#pragma warning restore SYSLIB1054, CA2101
}

/// <summary>Another game plays on the data folder, so this one does not start.</summary>
public sealed class DataFolderInUseException(string folder) : Exception($"Pellum is already running on {folder}.")
{
    public string Folder { get; } = folder;
}
