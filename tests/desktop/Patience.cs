using System.Diagnostics;

namespace Pellum.Desktop.Tests;

/// <summary>
/// How long a test waits on the programs that it started: for as long as they keep working. A busy machine slows them
/// without stopping them, so a wait gives up only once none of them has used the processor for a while, which is how a
/// program looks that hangs, or waits for what never comes. One that spins for ever is left to the test runner's watch
/// over hung tests.
/// </summary>
internal static class Patience
{
    /// <summary>How long the programs may stand still before a wait gives up on them.</summary>
    public static readonly TimeSpan Still = TimeSpan.FromSeconds(90);

    /// <summary>Waits until the condition holds, asking it again every tenth of a second.</summary>
    /// <returns>False if the programs stood still first.</returns>
    public static bool Until(Func<bool> condition) => Until(condition, Still);

    /// <inheritdoc cref="Until(Func{bool})"/>
    public static bool Until(Func<bool> condition, TimeSpan still)
    {
        var watch = new Watch(still);
        for (; !condition(); Thread.Sleep(100))
            if (watch.HasStoodStill)
                return false;
        return true;
    }

    /// <inheritdoc cref="Until(Func{bool})"/>
    public static async Task<bool> UntilAsync(Func<Task<bool>> condition)
    {
        var watch = new Watch(Still);
        for (; !await condition(); await Task.Delay(100))
            if (watch.HasStoodStill)
                return false;
        return true;
    }

    /// <summary>Waits for the process to end.</summary>
    /// <returns>False if the programs stood still first.</returns>
    public static bool UntilExit(Process process) => Until(() => process.WaitForExit(100)) && Flushed(process);

    /// <summary>Once a process has ended, waiting without a bound lets it hand over the last of what it wrote.</summary>
    private static bool Flushed(Process process)
    {
        process.WaitForExit();
        return true;
    }

    /// <summary>
    /// The processor time of every program that this test process started, and those that they started, as each last
    /// showed it: any that grows, or a program that is new, is work going on. Only Linux shows it, in /proc; elsewhere
    /// the programs count as standing still all along, and a wait gives up after <see cref="Still"/>.
    /// </summary>
    private sealed class Watch(TimeSpan still)
    {
        private readonly Stopwatch sinceWork = Stopwatch.StartNew();
        private readonly Stopwatch sinceLook = Stopwatch.StartNew();
        private Dictionary<string, long> seen = Descendants();

        public bool HasStoodStill
        {
            get
            {
                if (sinceLook.Elapsed >= TimeSpan.FromSeconds(1))
                {
                    sinceLook.Restart();
                    var now = Descendants();
                    if (now.Any(program => !seen.TryGetValue(program.Key, out var before) || program.Value > before))
                        sinceWork.Restart();
                    seen = now;
                }
                return sinceWork.Elapsed >= still;
            }
        }

        /// <summary>The programs that serve a test's eyes and hands, whose time tells nothing of the programs tested.</summary>
        private static readonly HashSet<string> Onlookers = ["Xvfb", "xdotool", "openbox", "import", "xwininfo"];

        /// <summary>Each descendant of this process, named by its id and the moment it started, with its ticks.</summary>
        private static Dictionary<string, long> Descendants()
        {
            var programs = new Dictionary<string, (string Parent, string? Name, long Ticks)>();
            if (!OperatingSystem.IsLinux())
                return [];
            foreach (var folder in Directory.EnumerateDirectories("/proc"))
            {
                var id = Path.GetFileName(folder);
                if (!id.All(char.IsAsciiDigit) || Stat(folder) is not { } stat)
                    continue;
                // The name stands in brackets and may hold blanks: the fields are counted after its end.
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                if (fields.Length < 20)
                    continue;
                var ticks =
                    long.Parse(fields[11]) + long.Parse(fields[12]) + long.Parse(fields[13]) + long.Parse(fields[14]);
                // The display and the tools that look at it keep working while they wait: theirs is no work of the test's.
                var name = stat[(stat.IndexOf('(') + 1)..stat.LastIndexOf(')')];
                programs[id] = (fields[1], Onlookers.Contains(name) ? null : $"{id}@{fields[19]}", ticks);
            }
            var found = new Dictionary<string, long>();
            var parents = new Queue<string>([$"{Environment.ProcessId}"]);
            var children = programs.ToLookup(program => program.Value.Parent, program => program.Key);
            while (parents.TryDequeue(out var parent))
                foreach (var child in children[parent])
                {
                    if (programs[child].Name is { } name)
                        found[name] = programs[child].Ticks;
                    parents.Enqueue(child);
                }
            return found;
        }

        private static string? Stat(string folder)
        {
            try
            {
                return File.ReadAllText(Path.Combine(folder, "stat"));
            }
            catch (IOException)
            {
                // The program ended as it was looked at.
                return null;
            }
            catch (UnauthorizedAccessException)
            {
                return null;
            }
        }
    }
}
