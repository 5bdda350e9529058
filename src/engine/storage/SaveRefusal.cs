namespace Pellum.Engine;

/// <summary>Why the disk refuses the game's progress, as a player can understand it.</summary>
public static class SaveRefusal
{
    // What the systems answer when a disk, or the share of it that the player may use, is full.
    private const int UnixNoSpace = 28;
    private const int LinuxOverQuota = 122;
    private const int MacOverQuota = 69;
    private const int WindowsDiskFull = 112;
    private const int WindowsHandleDiskFull = 39;

    /// <param name="folder">The folder that the game was writing to.</param>
    public static string Describe(Exception refusal, string folder) =>
        IsDiskFull(refusal) ? "The disk is full." : $"{folder} cannot be written.";

    private static bool IsDiskFull(Exception refusal) =>
        refusal is IOException
        && (
            OperatingSystem.IsWindows()
                ? (refusal.HResult & 0xFFFF) is WindowsDiskFull or WindowsHandleDiskFull
                : refusal.HResult is UnixNoSpace or LinuxOverQuota or MacOverQuota
        );
}
