using Pellum.Bench;
using Pellum.Level;

namespace Pellum.Desktop.Tests;

/// <summary>
/// A path that a person gives a verb of the bench to write is theirs: a folder, or a link to one, where the verb would
/// write a file is refused as a wrong argument is, in one line with the usage, before anything is written, and is left
/// as it was: the same entries, the same content, nothing beside them.
/// </summary>
public sealed class ToolPathTests
{
    /// <summary>
    /// The verb, its words (in which SCRATCH is a folder of the test's and LEVELS a folder with one level), and the
    /// name under SCRATCH where something stands in the way of the file that it writes.
    /// </summary>
    public static TheoryData<string, string[], string> Cases =>
        new()
        {
            { "sound", ["SCRATCH/mix.raw"], "mix.raw" },
            { "sample", ["SCRATCH/frame.png"], "frame.png" },
            { "sample", ["SCRATCH/link.png"], "link.png" },
            { "boards", ["LEVELS", "SCRATCH/pictures"], "pictures/one.png" },
            { "scenes", ["SCRATCH/scenes", "0.0.0.0"], "scenes/0.0.0.0.png" },
            { "corners", ["SCRATCH/corners", "BROOKLYN"], "corners/BROOKLYN.png" },
            { "gallery", ["SCRATCH/gallery"], "gallery/reward.png" },
            { "street", ["SCRATCH/street"], "street/Half.png" },
            { "balance", ["LEVELS", "SCRATCH/docs"], "docs/level-balance.svg" },
        };

    [TheoryNeeding(Need.Linux)]
    [MemberData(nameof(Cases))]
    public void AFolderWhereAVerbWouldWriteAFileIsRefusedAndLeftAsItWas(string verb, string[] words, string blocked)
    {
        using var display = new VirtualDisplay();
        var scratch = Directory.CreateDirectory(Path.Combine(display.Folder, "scratch")).FullName;
        var levels = Directory.CreateDirectory(Path.Combine(display.Folder, "levels")).FullName;
        File.WriteAllText(Path.Combine(levels, "one" + LevelSketch.Extension), LevelFrames.Sketch);
        var inTheWay = Path.Combine(scratch, blocked);
        var folder = blocked.StartsWith("link", StringComparison.Ordinal)
            ? Path.Combine(scratch, "elsewhere")
            : inTheWay;
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(folder).FullName, "inside"), "kept");
        if (folder != inTheWay)
            File.CreateSymbolicLink(inTheWay, folder);
        var before = Entries(display, scratch);

        var line = string.Join(
            ' ',
            words.Select(word => $"\"{word.Replace("SCRATCH", scratch).Replace("LEVELS", levels)}\"")
        );
        var (exitCode, output, errors) = VirtualDisplay.Finish(display.Launch("Pellum.Bench", $"{verb} {line}"));

        Assert.True(exitCode == 2, $"{verb} ended with {exitCode}: {errors}");
        Assert.Equal("", output);
        var told = errors.Split('\n');
        Assert.True(told.Length == 2, errors);
        Assert.StartsWith($"{verb}: ", told[0], StringComparison.Ordinal);
        Assert.Contains(inTheWay, told[0], StringComparison.Ordinal);
        Assert.StartsWith(
            $"Usage: dotnet run -c Release --project bench -- {verb} ",
            told[1],
            StringComparison.Ordinal
        );
        Assert.Equal(before, Entries(display, scratch));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(folder, "inside")));
    }

    /// <summary>Every entry under the folder, with its inode, kind, size, time and where a link leads.</summary>
    private static string Entries(VirtualDisplay display, string folder) =>
        display.Run("find", $"\"{folder}\" -printf \"%i %y %s %T@ %p %l\\n\"");
}
