namespace Pellum;

/// <summary>For tests that must meet the permissions of files and folders as a player does.</summary>
public static class Players
{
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

#pragma warning disable SYSLIB1054 // Plain calls with two arrays: no marshalling to generate.
    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int capget(int[] header, int[] data);

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int capset(int[] header, int[] data);
#pragma warning restore SYSLIB1054
}
