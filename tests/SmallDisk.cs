using System.Diagnostics;

namespace Pellum;

/// <summary>A disk of a few kilobytes in memory, mounted on a folder of a test's own: a disk that fills at once.</summary>
internal static class SmallDisk
{
    /// <returns>Why it could not be mounted, or null where it is.</returns>
    public static string? Mount(string folder, int kilobytes) =>
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=755", "tmpfs", folder);

    /// <returns>Why it could not be unmounted, or null where it is.</returns>
    public static string? Unmount(string folder) => Run("umount", folder);

    private static string? Run(string program, params string[] words)
    {
        using var run = Process.Start(new ProcessStartInfo(program, words) { RedirectStandardError = true })!;
        var errors = run.StandardError.ReadToEnd();
        run.WaitForExit();
        return run.ExitCode == 0 ? null : $"{program}: {errors.Trim()}";
    }
}
