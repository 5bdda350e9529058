using System.Globalization;
using System.Runtime.InteropServices;

namespace Pellum.Desktop;

/// <summary>The cores and threads as Linux tells of them, and its calls that set where a thread runs.</summary>
internal sealed unsafe partial class SystemThreadPlacement : IThreadPlacement
{
    /// <summary>The widest set of processors that the system's calls take.</summary>
    public const int SetWords = 16;

    /// <summary>The system's error for a thread that is not there (ESRCH).</summary>
    private const int NoSuchThread = 3;

    public CoreTimes ReadCores() => CoreTimes.Parse(File.ReadLines("/proc/stat"));

    public long? Ticks(int thread)
    {
        string line;
        try
        {
            line = File.ReadAllText($"/proc/self/task/{thread}/stat");
        }
        catch (Exception error) when (Pellum.Engine.SafeFile.IsFileError(error))
        {
            // The thread has ended, and its folder with it.
            return null;
        }
        // The thread's name, in brackets, may hold spaces: the fields after it are counted from its end, the user and
        // system times being the twelfth and thirteenth.
        var fields = line[(line.LastIndexOf(')') + 2)..].Split(' ');
        return
            fields.Length > 12
            && long.TryParse(fields[11], CultureInfo.InvariantCulture, out var user)
            && long.TryParse(fields[12], CultureInfo.InvariantCulture, out var system)
            ? user + system
            : 0;
    }

    public Confinement Confine(int thread, int[] cores)
    {
        var set = stackalloc ulong[SetWords];
        foreach (var core in cores)
            set[core / 64] |= 1UL << (core % 64);
        try
        {
            if (SetAffinity(thread, SetWords * sizeof(ulong), set) == 0)
                return Confinement.Kept;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, without the call.
            return Confinement.Refused;
        }
        return Marshal.GetLastPInvokeError() == NoSuchThread ? Confinement.Gone : Confinement.Refused;
    }

    [LibraryImport("libc", EntryPoint = "sched_setaffinity", SetLastError = true)]
    private static partial int SetAffinity(int thread, nuint size, ulong* set);
}
