using System.Runtime.InteropServices;
using Pellum.Engine;
using Pellum.Journeys;

namespace Pellum.Desktop.Tests;

public sealed partial class RasteriserThreadsTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(4, 2)]
    [InlineData(15, 2)]
    public void ASoftwareDriverGetsHalfTheCoresButNoMoreThanTwoThreads(int processors, int threads) =>
        Assert.Equal(threads, RasteriserThreads.For(processors));

    [Theory]
    // the cores allowed, how busy each core was, where the threads are and how many cores' worth they drew there;
    // where they go
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 0f, 0f, 0f, 0f }, new int[0], 0f, new[] { 2, 3 })]
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 0.1f, 0.9f, 0.2f, 1f }, new int[0], 0f, new[] { 0, 2 })]
    [InlineData(new[] { 1, 4, 9 }, new[] { 0f, 0.5f, 0f, 0f, 0.2f, 0f, 0f, 0f, 0f, 0.9f }, new int[0], 0f, new[] { 4 })]
    // Their own drawing is not other work: idle cores elsewhere are no freer.
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 0.05f, 0.05f, 0.8f, 0.8f }, new[] { 2, 3 }, 1.6f, new[] { 2, 3 })]
    // A little freer elsewhere is not enough to move.
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 0f, 0f, 0.7f, 0.7f }, new[] { 2, 3 }, 1.2f, new[] { 2, 3 })]
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 0.1f, 0.1f, 0.85f, 0.75f }, new[] { 2, 3 }, 1.2f, new[] { 2, 3 })]
    // Other work on one of their cores, or both, moves them; to a core where they already are, if it is as free.
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 0f, 0f, 0.55f, 1f }, new[] { 2, 3 }, 1.1f, new[] { 1, 2 })]
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 0f, 0.3f, 1f, 1f }, new[] { 2, 3 }, 1f, new[] { 0, 1 })]
    // Cores they may no longer use, or a set of the wrong size, are chosen afresh.
    [InlineData(new[] { 0, 1, 2 }, new[] { 0.5f, 0f, 0f, 0f }, new[] { 2, 3 }, 1f, new[] { 2 })]
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 0f, 0f, 0.5f, 0f }, new[] { 2 }, 0.5f, new[] { 1, 3 })]
    // A busy machine: the freest set is hardly freer than where they are.
    [InlineData(
        new[] { 0, 1, 2, 3, 4, 5 },
        new[] { 0.9f, 0.85f, 0.95f, 1f, 1f, 1f },
        new[] { 4, 5 },
        0.2f,
        new[] { 4, 5 }
    )]
    [InlineData(
        new[] { 0, 1, 2, 3, 4, 5 },
        new[] { 0.5f, 0.4f, 0.95f, 1f, 1f, 1f },
        new[] { 4, 5 },
        0.4f,
        new[] { 0, 1 }
    )]
    public void TheDriversThreadsGoToTheFreestCoresAndMoveOnlyWhenOthersAreClearlyFreer(
        int[] allowed,
        float[] busy,
        int[] current,
        float own,
        int[] chosen
    ) => Assert.Equal(chosen, RasteriserThreads.Choose(allowed, busy, current, own));

    [Fact]
    public void EachCoresBusyTimeIsReadFromTheSystemsCountsAndComparedWithAnEarlierReading()
    {
        // user nice system idle iowait irq softirq steal guest guest_nice; the machine's own line and a core that is
        // gone leave no figures, and idle and waiting for the disk count as free.
        string[] before =
        [
            "cpu  900 0 100 9000 0 0 0 0 0 0",
            "cpu0 100 0 0 900 0 0 0 0 0 0",
            "cpu2 0 0 0 1000 0 0 0 0 0 0",
        ];
        string[] after =
        [
            "cpu  999 0 100 9999 0 0 0 0 0 0",
            "cpu0 150 10 20 1000 10 5 5 0 40 0",
            "cpu2 0 0 0 1200 0 0 0 0 0 0",
            "intr 12345 0 0",
        ];
        var (busy, elapsed) = CoreTimes.Parse(after).BusySince(CoreTimes.Parse(before));

        Assert.Equal(200, elapsed);
        Assert.Equal([0.45f, 0f, 0f], busy);
    }

    /// <summary>A machine of four idle cores, and the tending of the driver's two threads on it.</summary>
    private static (Machine Machine, RasteriserThreads Tended) TwoThreadsOnFourCores()
    {
        var machine = new Machine(cores: 4, threads: [11, 12]);
        return (machine, machine.Watch());
    }

    [Theory]
    [InlineData("a thread ends")]
    [InlineData("a look fails")]
    public void TheTendingGoesOnPastAThreadThatEndedOrALookThatFailed(string fault)
    {
        var (machine, tended) = TwoThreadsOnFourCores();
        machine.Run(otherWork: [0, 0, 0, 0]);
        Assert.Equal(2, tended.Bind());
        Assert.Equal([2, 3], machine.Where(11));

        if (fault == "a thread ends")
            machine.End(12);
        else
            machine.FailNextLook = true;
        machine.Run(otherWork: [0, 0, 0, 0]);
        // What is left of the driver's own drawing on its cores is not other work there.
        Assert.True(tended.Tend());
        Assert.Equal([2, 3], machine.Where(11));

        machine.Run(otherWork: [0, 0, 1, 1]);
        Assert.True(tended.Tend());
        Assert.Equal([0, 1], machine.Where(11));
    }

    [Theory]
    [InlineData("cannot read the cores")]
    [InlineData("sees no time pass")]
    public void AFirstLookThatTellsNothingIsTakenAgainAtTheNextLook(string fault)
    {
        var (machine, tended) = TwoThreadsOnFourCores();
        if (fault == "cannot read the cores")
        {
            machine.Run(otherWork: [0, 0, 0, 0]);
            machine.FailNextLook = true;
        }
        // The threads are still looked after, on every core until a look can choose.
        Assert.Equal(2, tended.Bind());
        Assert.Equal([0, 1, 2, 3], machine.Where(11));
        Assert.True(tended.Tend());
        Assert.Equal([0, 1, 2, 3], machine.Where(11));

        machine.Run(otherWork: [0, 0, 1, 1]);
        Assert.True(tended.Tend());
        Assert.Equal([0, 1], machine.Where(11));
        Assert.Equal([0, 1], machine.Where(12));
    }

    [Fact]
    public void WhereTheSystemStopsKeepingThreadsTheTendingSaysSo()
    {
        var (machine, tended) = TwoThreadsOnFourCores();
        machine.Run(otherWork: [0, 0, 0, 0]);
        Assert.Equal(2, tended.Bind());

        machine.Refuses = true;
        machine.Run(otherWork: [0, 0, 1, 1]);
        Assert.False(tended.Tend());
        var again = machine.Watch();
        machine.Run(otherWork: [0, 0, 0, 0]);
        Assert.Equal(0, again.Bind());
    }

    [Theory]
    [InlineData("cannot be read")]
    [InlineData("name no core")]
    public void WhereTheCoresStayUnreadableTheHostCountsTheFramesCostInstead(string fault)
    {
        var (machine, tended) = TwoThreadsOnFourCores();
        var host = new DrawingCores(tended, chosenByPlayer: false);
        Assert.False(host.CountsProcessorTime);

        machine.Blinded = fault;
        // A look or two that tell nothing are taken again, the first one once the screen stands; the threads are in
        // the host's care until the cores stay unreadable.
        for (var look = 1; look < RasteriserThreads.BlindLooks; look++)
        {
            host.AfterFrame(screenStands: true);
            Assert.False(host.CountsProcessorTime);
            machine.Run(otherWork: [0, 0, 1, 1]);
        }
        host.AfterFrame(screenStands: true);
        Assert.True(host.CountsProcessorTime);
        Assert.Equal([0, 1, 2, 3], machine.Where(11));
    }

    [FactNeeding(Need.Linux)]
    public void TheSystemTellsOfAThreadThatHasEndedApartFromARefusal()
    {
        var system = new SystemThreadPlacement();
        // No thread has such a number: it has ended, as far as the system can tell.
        Assert.Equal(Confinement.Gone, system.Confine(int.MaxValue, [0]));
        Assert.Null(system.Ticks(int.MaxValue));
        // A set of no cores at all is one that the system will not keep any thread to, this one (0) neither.
        Assert.Equal(Confinement.Refused, system.Confine(0, []));
    }

    /// <summary>
    /// A machine whose cores other work keeps busy by the share given, and whose driver threads each draw for
    /// <see cref="Drawing"/> of a core's time, spread over the cores they are kept to.
    /// </summary>
    private sealed class Machine(int cores, List<int> threads) : IThreadPlacement
    {
        private const long Period = 100;
        private const long Drawing = 45;

        private readonly ManualClock clock = new(DateTimeOffset.UnixEpoch);
        private readonly long[] busy = new long[cores];
        private readonly long[] total = new long[cores];
        private readonly Dictionary<int, long> drawn = threads.ToDictionary(thread => thread, _ => 0L);
        private readonly Dictionary<int, int[]> kept = [];

        public bool FailNextLook { get; set; }

        public bool Refuses { get; set; }

        /// <summary>From now on, every look at the cores fails so, or finds no core.</summary>
        public string? Blinded { get; set; }

        public RasteriserThreads Watch() => new(this, [.. threads], [.. Enumerable.Range(0, cores)], clock);

        public int[] Where(int thread) => kept.GetValueOrDefault(thread, [.. Enumerable.Range(0, cores)]);

        public void End(int thread) => drawn.Remove(thread);

        /// <summary>A couple of seconds of the game, the time for the next look.</summary>
        public void Run(float[] otherWork)
        {
            for (var core = 0; core < cores; core++)
            {
                total[core] += Period;
                busy[core] += (long)(otherWork[core] * Period);
            }
            foreach (var thread in drawn.Keys)
            {
                drawn[thread] += Drawing;
                var on = Where(thread);
                foreach (var core in on)
                    busy[core] += Drawing / on.Length;
            }
            clock.Advance(RasteriserThreads.Interval);
        }

        public CoreTimes ReadCores()
        {
            if (FailNextLook)
            {
                FailNextLook = false;
                throw new IOException("The system's counts could not be read.");
            }
            return Blinded switch
            {
                null => new CoreTimes([.. busy], [.. total]),
                "cannot be read" => throw new IOException("The system's counts could not be read."),
                _ => new CoreTimes([], []),
            };
        }

        public long? Ticks(int thread) => drawn.TryGetValue(thread, out var ticks) ? ticks : null;

        public Confinement Confine(int thread, int[] cores)
        {
            if (Refuses)
                return Confinement.Refused;
            if (!drawn.ContainsKey(thread))
                return Confinement.Gone;
            kept[thread] = cores;
            return Confinement.Kept;
        }
    }

    [OwnCountsFact]
    public void TheDriversThreadsLeaveTheirCoresWhenOtherWorkTakesThem()
    {
        // How busy the cores are is the test's to say, whatever else the machine runs: a crowded machine has no core
        // freer than another for the threads to go to.
        using var display = new VirtualDisplay();
        using var system = new ScriptedCores();
        var level = Path.Combine(display.Folder, "cores.level");
        File.WriteAllText(level, LevelWindowTests.Sketch);
        var game = display.LaunchBeneath(system.Beneath, "Pellum", "--level", level);
        display.FindWindow();
        var allowed = Cores(File.ReadLines($"/proc/{game.Id}/status"));
        var threads = DriverThreads(game.Id);
        Assert.NotEmpty(threads);

        // Once the level stands, the driver's threads share a few of the cores that the game may use.
        int[] kept = [];
        VirtualDisplay.WaitUntil(() =>
        {
            kept = KeptTo(game.Id, threads);
            return kept.Length == RasteriserThreads.For(allowed.Length);
        });
        Assert.Subset(allowed.ToHashSet(), kept.ToHashSet());

        // Work of another program's on exactly those cores, as the system tells it, sends the threads elsewhere, and
        // they stay together.
        system.Take(kept);
        VirtualDisplay.WaitUntil(() =>
        {
            var now = KeptTo(game.Id, threads);
            return now.Length == kept.Length && !now.Intersect(kept).Any();
        });
        display.Terminate(game);
        var (exitCode, _, errors) = VirtualDisplay.Finish(game);
        Assert.Equal(0, exitCode);
        Assert.DoesNotContain("Exception", errors);
    }

    [SoftwareDrawnFact]
    public void AFirstLaunchKeepsTheDriversThreadsToAFewCoresWhileItsWelcomeWaitsForThePlayer()
    {
        // Nobody accepts the terms: the game goes no further than its welcome.
        using var display = new VirtualDisplay();
        var game = display.Launch("Pellum");
        display.FindWindow();
        var allowed = Cores(File.ReadLines($"/proc/{game.Id}/status"));
        var threads = DriverThreads(game.Id);
        Assert.NotEmpty(threads);

        VirtualDisplay.WaitUntil(() => KeptTo(game.Id, threads).Length == RasteriserThreads.For(allowed.Length));
        var preferences = Path.Combine(display.Folder, "preferences.json");
        Assert.False(
            File.Exists(preferences)
                && File.ReadAllText(preferences).Contains(Shell.TermsOfServicePopup.PrefsTermsOfServiceKeyPT15)
        );
        display.Terminate(game);
        var (exitCode, _, errors) = VirtualDisplay.Finish(game);
        Assert.Equal(0, exitCode);
        Assert.DoesNotContain("Exception", errors);
    }

    /// <summary>
    /// The system's counts of the cores' time, as a game started <see cref="Beneath"/> reads them: cores free but for
    /// those taken, which are kept busy. Each reading is written whole into a pipe that stands at the counts' place in
    /// a mount of the game's own, and the clock runs at a thousand ticks a second, so that the driver's own drawing,
    /// counted in the system's ticks of a hundredth, is a small share of the cores beside the work.
    /// </summary>
    private sealed class ScriptedCores : IDisposable
    {
        private readonly string folder = Directory.CreateTempSubdirectory("pellum-cores-").FullName;
        private readonly long[] busy = new long[CoreTimes.Parse(File.ReadLines("/proc/stat")).Total.Length];
        private readonly Thread writer;
        private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
        private int[] taken = [];
        private long written;
        private bool stop;

        public ScriptedCores()
        {
            writer = new Thread(Write) { IsBackground = true };
            FixtureSetUp.OrDispose(
                this,
                () =>
                {
                    Assert.Equal(0, MakePipe(Counts, 0b110_000_000));
                    writer.Start();
                }
            );
        }

        /// <summary>
        /// Whether the system lets a program of the test's run with counts of its own in its own mount: on a crowded
        /// machine, no cores would otherwise be freer than those that the threads keep to.
        /// </summary>
        public static bool CanStandIn => canStandIn.Value;

        private static readonly Lazy<bool> canStandIn = new(Probe);

        /// <summary>What runs the game with these counts in place of the system's.</summary>
        public string[] Beneath => BeneathWith(Counts);

        private static string[] BeneathWith(string counts) =>
            [
                "unshare",
                "--user",
                "--map-root-user",
                "--mount",
                "sh",
                "-c",
                "mount --bind \"$0\" /proc/stat && exec \"$@\"",
                counts,
            ];

        private string Counts => Path.Combine(folder, "stat");

        /// <summary>From now, other work keeps these cores busy, and only these.</summary>
        public void Take(int[] cores)
        {
            lock (busy)
                taken = cores;
        }

        public void Dispose()
        {
            Volatile.Write(ref stop, true);
            try
            {
                // Open for reading and writing at once, a pipe lets a writer that waits for a reader in.
                if (writer.ThreadState != System.Threading.ThreadState.Unstarted)
                    using (new FileStream(Counts, FileMode.Open, FileAccess.ReadWrite))
                        Assert.True(writer.Join(TimeSpan.FromSeconds(30)));
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        private static bool Probe()
        {
            var counts = Path.GetTempFileName();
            var beneath = BeneathWith(counts);
            var start = new System.Diagnostics.ProcessStartInfo(beneath[0]) { RedirectStandardError = true };
            foreach (var argument in beneath[1..].Append("true"))
                start.ArgumentList.Add(argument);
            try
            {
                using var probe = System.Diagnostics.Process.Start(start)!;
                _ = probe.StandardError.ReadToEnd();
                probe.WaitForExit();
                return probe.ExitCode == 0;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                // No such program here.
                return false;
            }
            finally
            {
                File.Delete(counts);
            }
        }

        /// <summary>
        /// A reading for each reader that opens the pipe, written when it opens it. A reader reads on until no writer
        /// is left, so the next reading waits for it to have gone: otherwise it would read one reading after another.
        /// </summary>
        private void Write()
        {
            while (!Volatile.Read(ref stop))
            {
                try
                {
                    using var pipe = new FileStream(Counts, FileMode.Open, FileAccess.Write);
                    if (!Volatile.Read(ref stop))
                        pipe.Write(System.Text.Encoding.ASCII.GetBytes(Reading()));
                }
                catch (IOException)
                {
                    // The reader went before it had read it all, as a game that ends may.
                }
                while (!Volatile.Read(ref stop) && IsRead())
                    Thread.Sleep(1);
            }
        }

        /// <summary>Whether a reader has the pipe open: only then may a writer open it without waiting.</summary>
        private bool IsRead()
        {
            var pipe = OpenFile(Counts, WriteOnly | NoWaiting | CloseOnRun);
            if (pipe < 0)
                return false;
            _ = CloseFile(pipe);
            return true;
        }

        private string Reading()
        {
            lock (busy)
            {
                var now = clock.ElapsedMilliseconds;
                foreach (var core in taken)
                    busy[core] += now - written;
                written = now;
                // user nice system idle iowait irq softirq steal
                return string.Concat(busy.Select((spent, core) => $"cpu{core} {spent} 0 0 {now - spent} 0 0 0 0\n"));
            }
        }
    }

    [FactNeeding(Need.Linux)]
    public void AGameDrawnOffScreenKeepsNoneOfTheDriversThreads()
    {
        // The pictures of the tests and the figures of the frame bench are drawn as the driver chooses, even once the
        // street stands: only the player's window keeps the threads to a few cores.
        using var game = new RunningGame(
            new() { Level = 11, Episode = 2 },
            (folder, now) => new OffscreenHost(90, folder, now)
        );
        game.UntilLanding();
        var host = (OffscreenHost)game.Host;
        for (var frame = 0; frame < 3; frame++)
        {
            host.StepFrames(1);
            host.Draw();
        }

        var everywhere = Cores(File.ReadLines("/proc/self/status"));
        Assert.All(
            DriverThreads(Environment.ProcessId),
            thread => Assert.Equal(everywhere, Cores(File.ReadLines($"/proc/self/task/{thread}/status")))
        );
    }

    /// <summary>The cores that every one of the threads is kept to, or none where they differ.</summary>
    private static int[] KeptTo(int process, List<string> threads)
    {
        var sets = threads
            .Select(thread => Cores(File.ReadLines(Path.Combine($"/proc/{process}/task", thread, "status"))))
            .ToList();
        return sets.All(set => set.SequenceEqual(sets[0])) ? sets[0] : [];
    }

    private static List<string> DriverThreads(int process) =>
        [
            .. Directory
                .EnumerateDirectories($"/proc/{process}/task")
                .Where(thread =>
                    File.ReadAllText(Path.Combine(thread, "comm"))
                        .StartsWith(RasteriserThreads.NamePrefix, StringComparison.Ordinal)
                )
                .Select(Path.GetFileName)
                .OfType<string>(),
        ];

    /// <summary>The cores of a "Cpus_allowed_list:" line, written as "0-3,7".</summary>
    private static int[] Cores(IEnumerable<string> status) =>
        [
            .. status
                .Single(line => line.StartsWith("Cpus_allowed_list:", StringComparison.Ordinal))
                .Split(':')[1]
                .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .SelectMany(range =>
                {
                    var ends = range.Split('-').Select(int.Parse).ToArray();
                    return Enumerable.Range(ends[0], ends[^1] - ends[0] + 1);
                }),
        ];

    private const int WriteOnly = 1;
    private const int NoWaiting = 0x800;
    private const int CloseOnRun = 0x80000;

    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakePipe(string path, uint mode);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFile(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int CloseFile(int file);

    /// <summary>A window test that tells the game how busy the cores are, which the system must let it do.</summary>
    private sealed class OwnCountsFactAttribute : FactAttribute
    {
        public OwnCountsFactAttribute() =>
            Skip =
                new SoftwareDrawnFactAttribute().Skip is { } drawnElsewhere ? drawnElsewhere
                : ScriptedCores.CanStandIn ? null
                : "The system will not let the test run the game in a mount of its own (unshare --user), to tell it how busy the cores are.";
    }
}

/// <summary>A test of the software driver's threads, which a machine with a graphics chip may not have.</summary>
internal sealed class SoftwareDrawnFactAttribute : FactAttribute
{
    public SoftwareDrawnFactAttribute() =>
        Skip =
            Needs.WhyNot(Need.Linux)
            ?? (
                Directory.Exists("/dev/dri")
                    ? "A graphics chip may draw here, with no threads of the software driver's."
                    : null
            );
}
