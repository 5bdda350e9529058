using System.Globalization;
using System.Runtime.InteropServices;

namespace Pellum.Desktop;

/// <summary>
/// A driver that draws in software splits each frame among as many threads as the machine has cores, and keeps them
/// all busy drawing a street that nobody touches. A couple of cores draw it nearly as fast once the picture is sized
/// for the machine, and leave the rest of the computer alone; which couple is chosen from how busy each core has been
/// lately, and chosen again while the game runs, so that other work on those cores does not hold the drawing back.
/// </summary>
/// <remarks>
/// The driver makes its threads with the window's context, and never again: fewer threads from the start would make
/// the frames that load the game wait for them. So the game loads with all of them, and once its first screen stands
/// the threads are kept to a few cores. A player who sets the driver's own variable keeps their number, on every core.
/// </remarks>
internal sealed unsafe partial class RasteriserThreads
{
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>The driver names its drawing threads so, with a number after.</summary>
    public const string NamePrefix = "llvmpipe-";

    public const int Most = 2;

    /// <summary>How often the cores are looked at again.</summary>
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(2);

    /// <summary>
    /// How much freer, in cores' worth of other work, another set must be for the threads to move: a busy machine's
    /// cores swing by a tenth or two from one look to the next, and a thread that hops loses what it had cached.
    /// </summary>
    public const float Margin = 0.3f;

    /// <summary>How many looks in a row may tell nothing of the cores before the threads are given up on.</summary>
    public const int BlindLooks = 3;

    private const int SetWords = SystemThreadPlacement.SetWords;

    private readonly IThreadPlacement system;
    private readonly List<int> threads;
    private readonly List<int> allowed;
    private readonly TimeProvider clock;
    private readonly Dictionary<int, long> lastOwn = [];
    private CoreTimes lastCores;
    private long lastLook;
    private int blindLooks;
    private bool bound;

    /// <summary>Looks after <paramref name="threads"/>, which may run on the <paramref name="allowed"/> cores.</summary>
    internal RasteriserThreads(IThreadPlacement system, List<int> threads, List<int> allowed, TimeProvider clock)
    {
        this.system = system;
        this.threads = threads;
        this.allowed = allowed;
        this.clock = clock;
        lastLook = clock.GetTimestamp();
        lastCores = system.ReadCores();
        _ = OwnTicksSinceLastLook();
    }

    /// <summary>The cores that the driver's threads are kept to, none before the first choice.</summary>
    public int[] Cores { get; private set; } = [];

    /// <summary>Half the cores, for the game's own threads and the rest of the machine, but no more than <see cref="Most"/>.</summary>
    public static int For(int processors) => Math.Clamp(processors / 2, 1, Most);

    public static bool IsChosenByPlayer =>
        OperatingSystem.IsLinux()
            ? Marshal.PtrToStringUTF8(GetVariable(Variable)) is not null
            : Environment.GetEnvironmentVariable(Variable) is not null;

    /// <summary>
    /// The cores to keep the driver's threads to, among those <paramref name="allowed"/>: those with least other work
    /// on them, by how busy each core was lately (<paramref name="busy"/>, by core, a share of the time), where
    /// <paramref name="own"/> cores' worth of that was the driver's own drawing on the <paramref name="current"/> cores.
    /// The threads stay where they are unless another set is clearly freer.
    /// </summary>
    public static int[] Choose(
        IReadOnlyList<int> allowed,
        IReadOnlyList<float> busy,
        IReadOnlyList<int> current,
        float own
    )
    {
        var count = For(allowed.Count);
        var isCurrent = current.Count == count && current.All(allowed.Contains);
        float Others(int core) =>
            core >= busy.Count ? 0f
            : isCurrent && current.Contains(core) ? MathF.Max(busy[core] - own / count, 0f)
            : busy[core];

        int[] freest =
        [
            .. allowed
                .OrderBy(Others)
                .ThenByDescending(core => isCurrent && current.Contains(core))
                .ThenByDescending(core => core)
                .Take(count)
                .Order(),
        ];
        if (!isCurrent)
            return freest;
        return freest.Sum(Others) + Margin < current.Sum(Others) ? freest : [.. current.Order()];
    }

    /// <summary>
    /// Starts looking at the machine's cores, for <see cref="Bind"/> to choose from once the first screen stands; none
    /// where the player chose the driver's threads, or where the system cannot say or set where threads run.
    /// </summary>
    public static RasteriserThreads? Watch()
    {
        if (!OperatingSystem.IsLinux() || IsChosenByPlayer)
            return null;
        try
        {
            var threads = DriverThreads();
            return threads.Count == 0
                ? null
                : new RasteriserThreads(new SystemThreadPlacement(), threads, Allowed(0), TimeProvider.System);
        }
        catch (Exception error) when (IsUnavailable(error))
        {
            // Another C library, or no threads to read: the driver keeps every core, as it would anyway.
            return null;
        }
    }

    /// <summary>
    /// Keeps the driver's threads to the freest cores, and returns how many threads it looks after: none where the
    /// system does not let them be kept. Where the cores could not be read, or no time has passed since they were, the
    /// cores are chosen at the next look that can tell.
    /// </summary>
    public int Bind()
    {
        bound = true;
        return Look() is not { } cores || Move(cores) ? threads.Count : 0;
    }

    /// <summary>
    /// Every <see cref="Interval"/>, moves the driver's threads where another set of cores is clearly freer. A thread
    /// that has ended is passed over, and a look that the system could not answer is taken again at the next turn; only
    /// where the system no longer lets the threads be kept, or <see cref="BlindLooks"/> looks in a row told nothing of
    /// the cores, does this return false, and the threads are left where they are.
    /// </summary>
    public bool Tend()
    {
        if (!bound || clock.GetElapsedTime(lastLook) < Interval)
            return true;
        if (Look() is not { } cores)
            return blindLooks < BlindLooks;
        return cores.SequenceEqual(Cores) || Move(cores);
    }

    /// <summary>The cores to keep the threads to, or none where the system told nothing of them since the last look.</summary>
    private int[]? Look()
    {
        var chosen = ChooseFromTheCores();
        blindLooks = chosen is null ? blindLooks + 1 : 0;
        return chosen;
    }

    private int[]? ChooseFromTheCores()
    {
        lastLook = clock.GetTimestamp();
        CoreTimes cores;
        try
        {
            cores = system.ReadCores();
        }
        catch (Exception error) when (Pellum.Engine.SafeFile.IsFileError(error))
        {
            // The next look compares with the last one that was read.
            return null;
        }
        var own = OwnTicksSinceLastLook();
        var (busy, elapsed) = cores.BusySince(lastCores);
        lastCores = cores;
        return elapsed > 0 ? Choose(allowed, busy, Cores, own / (float)elapsed) : null;
    }

    /// <summary>Keeps every thread that is still there to the cores; false where the system refuses.</summary>
    private bool Move(int[] cores)
    {
        foreach (var thread in threads.ToList())
            switch (system.Confine(thread, cores))
            {
                case Confinement.Gone:
                    Forget(thread);
                    break;
                case Confinement.Refused:
                    return false;
            }
        Cores = cores;
        return true;
    }

    /// <summary>
    /// The processor time that the driver's threads have spent since the last look, in the system's clock ticks:
    /// only theirs that were there at both, since a thread that has ended takes its time with it.
    /// </summary>
    private long OwnTicksSinceLastLook()
    {
        long spent = 0;
        foreach (var thread in threads.ToList())
        {
            if (system.Ticks(thread) is not { } ticks)
            {
                Forget(thread);
                continue;
            }
            spent += ticks - lastOwn.GetValueOrDefault(thread, ticks);
            lastOwn[thread] = ticks;
        }
        return spent;
    }

    private void Forget(int thread)
    {
        threads.Remove(thread);
        lastOwn.Remove(thread);
    }

    private static bool IsUnavailable(Exception error) =>
        error is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException;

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

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetVariable(string name);

    [LibraryImport("libc", EntryPoint = "sched_getaffinity")]
    private static partial int GetAffinity(int thread, nuint size, ulong* set);
}

/// <summary>Each core's busy and whole time since the machine started, in the system's clock ticks.</summary>
internal readonly record struct CoreTimes(long[] Busy, long[] Total)
{
    /// <summary>
    /// Reads the lines of the cores ("cpu0 user nice system idle iowait irq softirq steal ..."), leaving out the
    /// machine's own line and any core that it does not name.
    /// </summary>
    public static CoreTimes Parse(IEnumerable<string> lines)
    {
        List<long> busy = [];
        List<long> total = [];
        foreach (var line in lines)
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (
                fields.Length < 5
                || !fields[0].StartsWith("cpu", StringComparison.Ordinal)
                || !int.TryParse(fields[0].AsSpan(3), CultureInfo.InvariantCulture, out var core)
                || core > 64 * 16
            )
                continue;
            var ticks = fields[1..Math.Min(fields.Length, 9)]
                .Select(field => long.TryParse(field, CultureInfo.InvariantCulture, out var value) ? value : 0)
                .ToArray();
            while (busy.Count <= core)
            {
                busy.Add(0);
                total.Add(0);
            }
            // Idle and waiting for the disk are the core's free time.
            total[core] = ticks.Sum();
            busy[core] = total[core] - ticks[3] - (ticks.Length > 4 ? ticks[4] : 0);
        }
        return new CoreTimes([.. busy], [.. total]);
    }

    /// <summary>How busy each core was since <paramref name="before"/>, a share of its time, and how many ticks passed.</summary>
    public (float[] Busy, long Elapsed) BusySince(CoreTimes before)
    {
        var busy = new float[Busy.Length];
        long elapsed = 0;
        for (var core = 0; core < Busy.Length; core++)
        {
            var total = Total[core] - (core < before.Total.Length ? before.Total[core] : 0);
            var spent = Busy[core] - (core < before.Busy.Length ? before.Busy[core] : 0);
            busy[core] = total > 0 ? Math.Clamp(spent / (float)total, 0f, 1f) : 0f;
            elapsed = Math.Max(elapsed, total);
        }
        return (busy, elapsed);
    }
}
