using System.Runtime.InteropServices;

namespace Pellum.Desktop;

/// <summary>
/// A driver that draws in software splits each frame among as many threads as the machine has cores, and keeps them
/// all busy drawing a street that nobody touches. A couple of cores draw it nearly as fast once the picture is sized
/// for the machine, and leave the rest of the computer alone.
/// </summary>
/// <remarks>
/// The driver makes its threads with the window's context, and never again: fewer threads from the start would make
/// the frames that load the game wait for them. So the game loads with all of them, and once its first screen stands
/// the threads are kept to a few cores, which may change at any time. A player who sets the driver's own variable keeps
/// their number, on every core.
/// </remarks>
internal static unsafe partial class RasteriserThreads
{
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>The driver names its drawing threads so, with a number after.</summary>
    public const string NamePrefix = "llvmpipe-";

    public const int Most = 2;

    /// <summary>The widest set of processors that the system's calls take.</summary>
    private const int SetWords = 16;

    /// <summary>Half the cores, for the game's own threads and the rest of the machine, but no more than <see cref="Most"/>.</summary>
    public static int For(int processors) => Math.Clamp(processors / 2, 1, Most);

    /// <summary>The last of the processors allowed, as many as <see cref="For"/> says.</summary>
    public static int[] CoresFor(IReadOnlyList<int> allowed) => [.. allowed.Skip(allowed.Count - For(allowed.Count))];

    public static bool IsChosenByPlayer => Marshal.PtrToStringUTF8(GetVariable(Variable)) is not null;

    /// <summary>
    /// Keeps the driver's drawing threads to <see cref="For"/> of the processors that this thread may use, and returns
    /// how many threads it kept so; none where the player chose their number, or where no such driver draws.
    /// </summary>
    public static int Bound()
    {
        if (!OperatingSystem.IsLinux() || IsChosenByPlayer)
            return 0;

        try
        {
            var cores = CoresFor(Allowed(0));
            var bound = 0;
            foreach (var thread in DriverThreads())
                bound += Confine(thread, cores) ? 1 : 0;
            return bound;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException or IOException)
        {
            // Another C library, or no threads to read: the driver keeps every core, as it would anyway.
            return 0;
        }
    }

    /// <summary>The processors that a thread of this process may run on.</summary>
    public static List<int> Allowed(int thread)
    {
        var set = stackalloc ulong[SetWords];
        if (GetAffinity(thread, SetWords * sizeof(ulong), set) != 0)
            return [.. Enumerable.Range(0, Environment.ProcessorCount)];
        List<int> cores = [];
        for (var core = 0; core < SetWords * 64; core++)
            if ((set[core / 64] & (1UL << (core % 64))) != 0)
                cores.Add(core);
        return cores;
    }

    /// <summary>The driver's drawing threads in this process, by their ids.</summary>
    public static List<int> DriverThreads()
    {
        List<int> threads = [];
        foreach (var folder in Directory.EnumerateDirectories("/proc/self/task"))
        {
            string name;
            try
            {
                name = File.ReadAllText(Path.Combine(folder, "comm")).Trim();
            }
            catch (IOException)
            {
                // The thread ended meanwhile.
                continue;
            }
            if (
                name.StartsWith(NamePrefix, StringComparison.Ordinal)
                && int.TryParse(Path.GetFileName(folder), out var id)
            )
                threads.Add(id);
        }
        return threads;
    }

    private static bool Confine(int thread, int[] cores)
    {
        var set = stackalloc ulong[SetWords];
        foreach (var core in cores)
            set[core / 64] |= 1UL << (core % 64);
        return SetAffinity(thread, SetWords * sizeof(ulong), set) == 0;
    }

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetVariable(string name);

    [LibraryImport("libc", EntryPoint = "sched_getaffinity")]
    private static partial int GetAffinity(int thread, nuint size, ulong* set);

    [LibraryImport("libc", EntryPoint = "sched_setaffinity")]
    private static partial int SetAffinity(int thread, nuint size, ulong* set);
}
