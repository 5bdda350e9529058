using Pellum.Bench;
using Pellum.Engine;
using Pellum.Journeys;
using Pellum.Level;

namespace Pellum.Desktop.Tests;

/// <summary>
/// A verb of the bench takes back any seed that it or another prints, which is any 32-bit seed, as the game's random
/// numbers take.
/// </summary>
public sealed class SeedTests
{
    /// <summary>
    /// Every verb with a seed takes up to the last 32-bit one, and no further, as its refusal of the next says; and each
    /// has its short run in the table of runs.
    /// </summary>
    [FactNeeding(Need.Linux)]
    public void EveryVerbWithASeedTakesAny32BitSeed()
    {
        using var display = new VirtualDisplay();
        var verbs = VerbsWithASeed(display);
        Assert.Equal(Runs.Keys.Order(), verbs.Order());

        foreach (var verb in verbs)
        {
            var (exitCode, _, errors) = VirtualDisplay.Finish(
                display.Launch(
                    "Pellum.Bench",
                    $"{verb} {(verb == "play" ? $"\"{display.Folder}\" " : "")}--seed 4294967296"
                )
            );
            Assert.Equal(
                (2, $"{verb}: --seed takes a whole number from 0 to 4294967295, not \"4294967296\"."),
                (exitCode, errors.Split('\n')[0])
            );
        }
    }

    /// <summary>
    /// A seed below 2^31 whose opposite, 2^32 less it, lies above: they are told apart only by the sign that a cast to a
    /// signed seed gives them. The monkey picks its start by the remainder of its seed, which is the same for both, so
    /// only its dice can tell their runs apart.
    /// </summary>
    private const uint Low = (1u << 31) - 9;

    private const uint High = unchecked(0u - Low);

    /// <summary>
    /// What each verb that takes a seed plays in a short run, and for a verb whose output does not show the draws of its
    /// own dice, those draws: else its output, less the seed that it names, tells its run.
    /// </summary>
    private static readonly Dictionary<string, (string Words, Func<uint, string>? Draws)> Runs = new()
    {
        ["play"] = ("play LEVELS --games 3", null),
        ["soak"] = ("soak --seconds 0", seed => Json.Serialize(RandomLevel.Make(seed))),
        ["road"] = ("road Control --hurry", null),
        ["monkey"] = ("monkey --runs 1 --minutes 1", null),
        ["kill"] = ("kill --kills 1", seed => string.Join('\n', KillVerb.Launches(seed, kills: 20))),
    };

    public static TheoryData<string> VerbsThatRun => [.. Runs.Keys];

    /// <summary>
    /// Run as a person runs it, by the runtime's host, a verb takes a seed above 2^31 and plays it to the end; and the
    /// seed that only its sign told apart from it plays another run.
    /// </summary>
    [TheoryNeeding(Need.Linux)]
    [MemberData(nameof(VerbsThatRun))]
    public void EverySeedIsARunOfItsOwn(string verb)
    {
        using var display = new VirtualDisplay();
        var levels = Directory.CreateDirectory(Path.Combine(display.Folder, "levels")).FullName;
        File.WriteAllText(Path.Combine(levels, "one" + LevelSketch.Extension), LevelFrames.Sketch);
        var (words, draws) = Runs[verb];
        Assert.Equal(Low % (uint)Monkey.Starts.Length, High % (uint)Monkey.Starts.Length);
        var (low, high) = (Launch(Low), Launch(High));

        var (lowRun, highRun) = (Told(Low, VirtualDisplay.Finish(low)), Told(High, VirtualDisplay.Finish(high)));
        Assert.NotEqual(draws?.Invoke(Low) ?? lowRun, draws?.Invoke(High) ?? highRun);

        System.Diagnostics.Process Launch(uint seed) =>
            display.Launch(
                "Pellum.Bench",
                words.Replace("LEVELS", $"\"{levels}\"", StringComparison.Ordinal) + $" --seed {seed}"
            );

        // A run ends with 0, or with 1 once it has counted the faults that it found in the game, as a kill now and then
        // does. The figures of memory differ from run to run of one seed.
        static string Told(uint seed, (int ExitCode, string Output, string Errors) run)
        {
            var foundFaults = run.Output.Split('\n')[^1].StartsWith("faults=", StringComparison.Ordinal);
            Assert.True(run.ExitCode == 0 || (run.ExitCode == 1 && foundFaults), $"--seed {seed}: {run.Errors}");
            return string.Join(
                '\n',
                run.Output.Replace($"{seed}", "S", StringComparison.Ordinal)
                    .Split('\n')
                    .Where(line => !line.Contains("_mb_", StringComparison.Ordinal))
            );
        }
    }

    /// <summary>A seed above 2^31 that a soak once printed, and the last of all, which a count goes on past.</summary>
    [TheoryNeeding(Need.Linux)]
    [InlineData("soak --seed 2748288936 --seconds 1", "games=")]
    [InlineData("play LEVELS --seed 4294967295 --games 2", "one won=")]
    public void ALargeSeedIsPlayed(string words, string told)
    {
        using var display = new VirtualDisplay();
        var levels = Directory.CreateDirectory(Path.Combine(display.Folder, "levels")).FullName;
        File.WriteAllText(Path.Combine(levels, "one" + LevelSketch.Extension), LevelFrames.Sketch);

        var (exitCode, output, errors) = VirtualDisplay.Finish(
            display.Launch("Pellum.Bench", words.Replace("LEVELS", $"\"{levels}\"", StringComparison.Ordinal))
        );

        Assert.True(exitCode == 0, errors);
        Assert.StartsWith(told, output, StringComparison.Ordinal);
    }

    /// <summary>Seeds that a cast to a signed seed folds together, and the seeds on either side of 2^31.</summary>
    [Theory]
    [InlineData(1u, 4294967295u)]
    [InlineData(Low, High)]
    [InlineData(2147483647u, 2147483648u)]
    [InlineData(2147483648u, 2147483649u)]
    public void DistinctSeedsRollDistinctDice(uint one, uint other) =>
        Assert.NotEqual(Rolls(Dice.Of(one)), Rolls(Dice.Of(other)));

    /// <summary>A seed below 2^31 rolls as it always has, so that a run that it named plays again.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(int.MaxValue)]
    public void ASeedBelow2To31RollsAsItAlwaysHas(int seed) =>
        Assert.Equal(Rolls(new Random(seed)), Rolls(Dice.Of((uint)seed)));

    /// <summary>
    /// The dice of a seed above 2^31 keep to each range, from its least up to but without its end, and reach both
    /// halves of it; and they refuse what <see cref="Random"/> refuses.
    /// </summary>
    [Fact]
    public void TheDiceOfAHighSeedKeepToTheirRanges()
    {
        var dice = Dice.Of(High);
        byte[] faces = [.. Enumerable.Range(0, 256).Select(face => (byte)face)];
        (Func<double> Roll, double Least, double End)[] ranges =
        [
            (() => dice.Next(), 0, int.MaxValue),
            (() => dice.Next(6), 0, 6),
            (() => dice.Next(-3, 4), -3, 4),
            (() => dice.Next(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue),
            (() => dice.NextInt64(), 0, long.MaxValue),
            (() => dice.NextInt64(long.MinValue, long.MaxValue), long.MinValue, long.MaxValue),
            (dice.NextDouble, 0, 1),
            (() => dice.NextSingle(), 0, 1),
            (() => dice.GetItems(faces, 1)[0], 0, 256),
            (() => Bytes(13)[12], 0, 256),
        ];
        foreach (var (roll, least, end) in ranges)
        {
            var rolled = Enumerable.Range(0, 400).Select(_ => roll()).ToList();
            Assert.All(rolled, number => Assert.InRange(number, least, Math.BitDecrement(end)));
            Assert.Contains(rolled, number => number < (least + end) / 2);
            Assert.Contains(rolled, number => number >= (least + end) / 2);
        }
        Assert.Equal((0, 5, 0L), (dice.Next(0), dice.Next(5, 5), dice.NextInt64(0)));
        Action<Random>[] refused = [r => r.Next(-1), r => r.Next(2, 1), r => r.NextInt64(-1), r => r.NextInt64(2, 1)];
        Assert.All(refused, call => Assert.Throws<ArgumentOutOfRangeException>(() => call(dice)));

        byte[] Bytes(int count)
        {
            var bytes = new byte[count];
            dice.NextBytes(bytes);
            return bytes;
        }
    }

    private static int[] Rolls(Random dice) => [.. Enumerable.Range(0, 8).Select(_ => dice.Next())];

    /// <summary>The verbs whose usage, as the bench lists it, takes a seed.</summary>
    private static List<string> VerbsWithASeed(VirtualDisplay display) =>
        [
            .. VirtualDisplay
                .Finish(display.Launch("Pellum.Bench"))
                .Errors.Split('\n')
                .Where(line => line.Contains("[--seed S]", StringComparison.Ordinal))
                .Select(line => line.TrimStart().Split(' ')[0]),
        ];
}
