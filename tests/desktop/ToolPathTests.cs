using System.Runtime.Versioning;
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

    private const string Empty = "an empty text";
    private const string AFile = "a file";
    private const string NewNameInALockedFolder = "a new name in a folder that cannot be written";
    private const string ALockedFolder = "a folder that cannot be written";
    private const string PipeAmongLevels = "a pipe among the levels";
    private const string LinkToNothingAmongLevels = "a link to nothing among the levels";
    private const string GarbledLevel = "a garbled level";
    private const string NoLevel = "a folder without a level";
    private const string FullDisk = "a new name on a full disk";
    private const string NewNameWithASlash = "a new name that ends with a slash";
    private const string AReadOnlyFile = "a file that cannot be written";

    /// <summary>The verbs by what their path is, each as its words, in which {AT} is the path of the case's kind.</summary>
    private static readonly (string Verb, string[] Words)[] FilesToWrite = [("sound", ["{AT}"]), ("sample", ["{AT}"])];

    private static readonly (string Verb, string[] Words)[] FoldersToMake =
    [
        ("corners", ["{AT}", "BROOKLYN"]),
        ("scenes", ["{AT}", "0.0.0.0"]),
        ("gallery", ["{AT}"]),
        ("street", ["{AT}"]),
        ("boards", ["{LEVELS}", "{AT}"]),
    ];

    private static readonly (string Verb, string[] Words)[] FoldersOfLevels =
    [
        ("play", ["{AT}"]),
        ("boards", ["{AT}", "{SCRATCH}/pictures"]),
        ("balance", ["{AT}", "{SCRATCH}"]),
    ];

    /// <summary>
    /// Every verb that takes a path, with each kind of path that it cannot take, and the exit that it owes: 2 for what
    /// is refused before any work, 1 for a disk that refuses during it.
    /// </summary>
    public static TheoryData<string, string[], string, int> PathsRefused()
    {
        var cases = new TheoryData<string, string[], string, int>();
        void Add(IEnumerable<(string Verb, string[] Words)> verbs, params string[] kinds)
        {
            foreach (var (verb, words) in verbs)
            foreach (var kind in kinds)
                cases.Add(verb, words, kind, 2);
        }
        Add(
            FilesToWrite,
            Empty,
            Garbling.AFolder,
            Garbling.APipe,
            Garbling.LinkToNothing,
            NewNameWithASlash,
            AReadOnlyFile,
            NewNameInALockedFolder
        );
        Add(FoldersToMake, Empty, AFile, Garbling.APipe, Garbling.LinkToNothing, ALockedFolder);
        Add(FoldersOfLevels, Empty, AFile, Garbling.APipe, Garbling.LinkToNothing);
        Add(FoldersOfLevels, PipeAmongLevels, LinkToNothingAmongLevels, GarbledLevel, NoLevel);
        Add([("balance", ["{LEVELS}", "{AT}"])], Empty, AFile, Garbling.APipe, Garbling.LinkToNothing, ALockedFolder);
        return cases;
    }

    /// <summary>A disk that fills at once, for a verb that writes a file and one that writes a folder of them.</summary>
    public static TheoryData<string, string[], string, int> FullDisks =>
        new() { { "sample", ["{AT}"], FullDisk, 1 }, { "corners", ["{AT}", "BROOKLYN"], FullDisk, 1 } };

    [TheoryNeeding(Need.Linux | Need.Links)]
    [MemberData(nameof(PathsRefused))]
    [RowsNeeding(Need.SmallDisk, nameof(FullDisks))]
    [UnsupportedOSPlatform("windows")]
    public void APathThatAVerbCannotTakeEndsItInALineAndLeavesNothingThatItMade(
        string verb,
        string[] words,
        string kind,
        int exit
    )
    {
        using var display = new VirtualDisplay();
        var scratch = Directory.CreateDirectory(Path.Combine(display.Folder, "scratch")).FullName;
        var levels = Directory.CreateDirectory(Path.Combine(display.Folder, "levels")).FullName;
        File.WriteAllText(Path.Combine(levels, "one" + LevelSketch.Extension), LevelFrames.Sketch);
        var (at, locked, disk) = Put(scratch, kind);
        using var _ = disk;
        try
        {
            var before = Names(display, scratch);
            var line = words.Select(word =>
                word.Replace("{AT}", at).Replace("{LEVELS}", levels).Replace("{SCRATCH}", scratch)
            );
            // The superuser passes over the modes of folders, which a player does not: the bench runs without that pass.
            string[] beneath = OtherUsers.CanGive
                ? ["setpriv", "--bounding-set=-dac_override,-dac_read_search,-fowner", "--"]
                : ["env"];

            var (exitCode, output, errors) = VirtualDisplay.Finish(
                display.LaunchBeneath(beneath, "Pellum.Bench", [verb, .. line])
            );

            var told = $"{output}\n{errors}".Split('\n', StringSplitOptions.RemoveEmptyEntries);
            var all = string.Join('\n', told);
            Assert.True(exitCode == exit, $"{verb} ended with {exitCode}: {all}");
            Assert.True(told.Length is >= 1 and <= 3, all);
            Assert.DoesNotContain("Exception", all, StringComparison.Ordinal);
            Assert.Contains(kind == Empty ? "is empty" : at, all, StringComparison.Ordinal);
            Assert.Equal(before, Names(display, scratch));
        }
        finally
        {
            if (locked is not null)
                File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>Puts the kind of path in the scratch folder.</summary>
    /// <returns>
    /// The path to give the verb, a folder that is made one that cannot be written, if any, and the small disk that
    /// the path lies on, if any.
    /// </returns>
    [UnsupportedOSPlatform("windows")]
    private static (string At, string? Locked, SmallDisk? Disk) Put(string scratch, string kind)
    {
        var at = Path.Combine(scratch, "at");
        var among = Path.Combine(at, "one" + LevelSketch.Extension);
        switch (kind)
        {
            case Empty:
                return ("", null, null);
            case AFile:
                File.WriteAllText(at, "kept");
                return (at, null, null);
            case AReadOnlyFile:
                File.WriteAllText(at, "kept");
                File.SetUnixFileMode(at, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                return (at, null, null);
            case NewNameWithASlash:
                return (Path.Combine(scratch, "newdir") + "/", null, null);
            case NewNameInALockedFolder or ALockedFolder:
                Directory.CreateDirectory(at);
                File.SetUnixFileMode(at, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                return (kind == ALockedFolder ? at : Path.Combine(at, "new.png"), at, null);
            case PipeAmongLevels:
                Directory.CreateDirectory(at);
                Garbling.MakePipe(among);
                return (at, null, null);
            case LinkToNothingAmongLevels:
                Directory.CreateDirectory(at);
                File.CreateSymbolicLink(among, Path.Combine(scratch, "nothing"));
                return (at, null, null);
            case GarbledLevel:
                Directory.CreateDirectory(at);
                File.WriteAllText(
                    among,
                    LevelFrames.Sketch.Replace("moves:", "g g g\nmoves:", StringComparison.Ordinal)
                );
                return (at, null, null);
            case NoLevel:
                Directory.CreateDirectory(at);
                return (at, null, null);
            case FullDisk:
                var disk = new SmallDisk(64, Path.Combine(scratch, "full"));
                return (Path.Combine(disk.Folder, "new"), null, disk);
            default:
                Assert.True(Garbling.Put(at, kind, Path.Combine(scratch, "nothing")), kind);
                return (at, null, null);
        }
    }

    /// <summary>Every entry under the folder, with its kind, its mode and where a link leads.</summary>
    private static string Names(VirtualDisplay display, string folder) =>
        display.Run("find", $"\"{folder}\" -printf \"%y %m %p %l\\n\"");

    /// <summary>Every entry under the folder, with its inode, kind, size, time and where a link leads.</summary>
    private static string Entries(VirtualDisplay display, string folder) =>
        display.Run("find", $"\"{folder}\" -printf \"%i %y %s %T@ %p %l\\n\"");
}
