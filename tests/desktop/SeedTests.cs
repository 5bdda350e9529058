using Pellum.Bench;
using Pellum.Level;

namespace Pellum.Desktop.Tests;

/// <summary>
/// A verb of the bench takes back any seed that it or another prints, which is any 32-bit seed, as the game's random
/// numbers take.
/// </summary>
public sealed class SeedTests
{
    /// <summary>Every verb with a seed takes up to the last 32-bit one, and no further, as its refusal of the next says.</summary>
    [FactNeeding(Need.Linux)]
    public void EveryVerbWithASeedTakesAny32BitSeed()
    {
        using var display = new VirtualDisplay();
        var (_, _, list) = VirtualDisplay.Finish(display.Launch("Pellum.Bench"));
        var verbs = list.Split('\n')
            .Where(line => line.Contains("[--seed S]", StringComparison.Ordinal))
            .Select(line => line.TrimStart().Split(' ')[0])
            .ToList();
        Assert.True(verbs.Count >= 5, list);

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

    /// <summary>The seed on which a soak once found an endless turn, and the last of all, which a count goes on past.</summary>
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
}
