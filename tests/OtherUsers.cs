using System.Runtime.InteropServices;

namespace Pellum;

/// <summary>
/// What another user of the machine leaves where the player can see it, which a test that runs as the superuser can
/// make, and the player's own reach over it, which the superuser's would pass over.
/// </summary>
internal static class OtherUsers
{
    /// <summary>The user that owns nothing of the system's, as the systems' own lists of users name it.</summary>
    public const int Nobody = 65534;

    /// <summary>Whether a test can make a file another user's here, which only the superuser of a Unix system can.</summary>
    public static bool CanGive => !OperatingSystem.IsWindows() && geteuid() == 0;

    /// <returns>Whether the entry, a link not followed, is now another user's, which only the superuser can make it.</returns>
    public static bool Give(string path, int owner = Nobody)
    {
        using var chown = System.Diagnostics.Process.Start(
            "chown",
            ["-h", owner.ToString(System.Globalization.CultureInfo.InvariantCulture), path]
        );
        chown.WaitForExit();
        return chown.ExitCode == 0;
    }

    /// <summary>Writes a file that is then another user's, which the player may read and not write.</summary>
    /// <returns>Whether it is another user's, as only the superuser can make it.</returns>
    public static bool MakeTheirs(string path, string text)
    {
        File.WriteAllText(path, text);
        var isGiven = Give(path);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        return isGiven;
    }

    /// <summary>
    /// Runs <paramref name="action"/> on this thread as a player runs, without the superuser's pass over the modes of
    /// files and folders, which these tests may run with. The thread has it back afterwards.
    /// </summary>
    public static void AsAPlayer(Action action)
    {
        int[] header = [CapabilitiesVersion, 0];
        var kept = new int[6];
        var held = OperatingSystem.IsLinux() && capget(header, kept) == 0 && (kept[0] & PassOverModes) != 0;
        if (held)
        {
            var without = (int[])kept.Clone();
            without[0] &= ~PassOverModes;
            Assert.Equal(0, capset(header, without));
        }
        try
        {
            action();
        }
        finally
        {
            if (held)
                Assert.Equal(0, capset(header, kept));
        }
    }

    private const int CapabilitiesVersion = 0x20080522;

    /// <summary>To write and read any file, to look into any folder, and to act as the owner of any file.</summary>
    private const int PassOverModes = 0b1110;

#pragma warning disable SYSLIB1054 // Plain calls with two arrays, or none: no marshalling to generate.
    [DllImport("libc")]
    private static extern int capget(int[] header, int[] data);

    [DllImport("libc")]
    private static extern int capset(int[] header, int[] data);

    [DllImport("libc")]
    private static extern uint geteuid();
#pragma warning restore SYSLIB1054
}
