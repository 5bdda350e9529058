using System.Text;

namespace Pellum.Engine.Tests;

/// <summary>The game writes, empties and deletes only what it made, and reads only plain files of a sane size.</summary>
public sealed class FileSafetyTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellum-files-").FullName;
    private readonly string outside = Directory.CreateTempSubdirectory("pellum-outside-").FullName;

    public FileSafetyTests()
    {
        File.WriteAllText(Precious, "kept");
        Directory.CreateDirectory(Path.Combine(outside, "folder", "inside"));
    }

    private string Precious => Path.Combine(outside, "precious.txt");

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(outside, recursive: true);
    }

    public static TheoryData<string> NoPlainFiles =>
        ["a link to a file", "a link to an endless device", "a link to nothing", "a pipe", "a folder", "a larger file"];

    [Theory]
    [MemberData(nameof(NoPlainFiles))]
    public async Task WhatIsNoPlainFileIsRefusedAtOnceAsTheDiskRefuses(string kind)
    {
        var path = Path.Combine(folder, "inventory.json");
        Make(path, kind);

        // A read that waited on the pipe, or read the device for ever, would not end.
        var reading = Task.Run(() => Record.Exception(() => SafeFile.ReadBytes(path, mostBytes: 8)));
        var failure = await reading.WaitAsync(TimeSpan.FromMinutes(1));

        var refusal = Assert.IsAssignableFrom<IOException>(failure);
        Assert.IsNotType<FileNotFoundException>(refusal);
        Assert.True(SafeFile.IsFileError(refusal));
        Assert.Equal("kept", File.ReadAllText(Precious));
    }

    [Theory]
    [MemberData(nameof(NoPlainFiles))]
    public async Task AnAppendToWhatIsNoPlainFileIsRefusedAtOnce(string kind)
    {
        var path = Path.Combine(folder, "tracking.jsonl");
        Make(path, kind);
        var plain = kind == "a larger file";

        var appending = Task.Run(() => Record.Exception(() => SafeFile.AppendText(path, "line\n")));
        var failure = await appending.WaitAsync(TimeSpan.FromMinutes(1));

        Assert.Equal(!plain, failure is IOException);
        Assert.Equal(plain ? "123456789line\n" : null, plain ? File.ReadAllText(path) : null);
        Assert.Equal("kept", File.ReadAllText(Precious));
        Assert.False(File.Exists(Path.Combine(outside, "nothing")));
    }

    [Fact]
    public void AnAppendMakesAMissingFileAndAddsToAPlainOne()
    {
        var path = Path.Combine(folder, "tracking.jsonl");
        SafeFile.AppendText(path, "one\n");
        SafeFile.AppendText(path, "two\n");

        Assert.Equal("one\ntwo\n", File.ReadAllText(path));
    }

    [Fact]
    public void APlainFileReadsWholeUpToTheLimit()
    {
        var path = Path.Combine(folder, "plain.json");
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"é\":1}")]);

        Assert.Equal("{\"é\":1}", SafeFile.ReadText(path, mostBytes: 11));
        Assert.IsAssignableFrom<IOException>(Record.Exception(() => SafeFile.ReadText(path, mostBytes: 10)));
        Assert.IsType<FileNotFoundException>(Record.Exception(() => SafeFile.ReadText(path + ".missing")));
    }

    public static TheoryData<string, bool> Leftovers =>
        new()
        {
            { "a link to a file", false },
            { "a link to a file", true },
            { "a link to nothing", false },
            { "a plain file", true },
        };

    /// <summary>A crash, or another program, can leave anything under the temporary name of a write.</summary>
    [Theory]
    [MemberData(nameof(Leftovers))]
    public void AWriteMakesItsTemporaryFileNewWhateverStoodUnderItsName(string leftover, bool keepPrevious)
    {
        var path = Path.Combine(folder, "inventory.json");
        File.WriteAllText(path, "old");
        Make(path + SafeFile.TemporarySuffix, leftover);

        SafeFile.WriteText(path, "new", keepPrevious);

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.False(Path.Exists(path + SafeFile.TemporarySuffix) || SafeFile.IsLink(path + SafeFile.TemporarySuffix));
        Assert.Equal("kept", File.ReadAllText(Precious));
        Assert.False(File.Exists(Path.Combine(outside, "nothing")));
        Assert.Equal(
            keepPrevious ? "old" : null,
            File.Exists(path + ".previous") ? File.ReadAllText(path + ".previous") : null
        );
    }

    [Fact]
    public void AProbeUnderALeftNameEmptiesNothing()
    {
        var data = Path.Combine(folder, "data");
        Make(Path.Combine(data, "pellum", "probe.tmp"), "a link to a file");

        using var lease = new DataFolderLease(data, Path.Combine(folder, "copies"));

        Assert.Null(lease.Warning);
        Assert.Equal("kept", File.ReadAllText(Precious));
        Assert.False(Path.Exists(Path.Combine(data, "pellum", "probe.tmp")));
    }

    /// <summary>A link where a folder of the game's should be would lead its saves, and its clean-up, elsewhere.</summary>
    [Theory]
    [InlineData("pellum")]
    [InlineData("levels/published")]
    public void AFolderOfTheGamesThatIsALinkIsDamageAndNotFollowed(string name)
    {
        var data = Path.Combine(folder, "data");
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(data).FullName, "preferences.json"), "{}");
        Make(Path.Combine(data, name), "a link to a folder");
        var copies = Path.Combine(folder, "copies");

        string copy;
        using (var lease = new DataFolderLease(data, copies))
        {
            copy = lease.Folder;
            Assert.Contains("is a link", lease.Warning);
            Assert.Equal($"{data} cannot be written.", lease.Refusal);
            Assert.StartsWith(copies, copy, StringComparison.Ordinal);
            Assert.Equal("{}", File.ReadAllText(Path.Combine(copy, "preferences.json")));
            Assert.False(Path.Exists(Path.Combine(copy, name)));
        }
        Assert.False(Directory.Exists(copy));
        Assert.Equal(
            ["folder", "precious.txt"],
            Directory.GetFileSystemEntries(outside).Select(Path.GetFileName).Order()
        );
        Assert.Equal("kept", File.ReadAllText(Precious));
    }

    [Fact]
    public void CopiesInAFolderThatIsALinkAreNeitherMadeThereNorCleanedUpThere()
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        // What a run that was killed left: the folder of a process that is gone.
        Directory.CreateDirectory(Path.Combine(outside, $"{int.MaxValue}-a"));
        var copies = Path.Combine(folder, "copies");
        File.CreateSymbolicLink(copies, outside);
        // Permissions would not stop a test that runs as root; a folder under the probe's name does.
        Directory.CreateDirectory(Path.Combine(data, "probe.tmp", "taken"));

        string copy;
        using (var lease = new DataFolderLease(data, copies))
        {
            copy = lease.Folder;
            Assert.NotNull(lease.Warning);
            Assert.False(
                copy.StartsWith(copies, StringComparison.Ordinal) || copy.StartsWith(outside, StringComparison.Ordinal)
            );
        }
        Assert.False(Directory.Exists(copy));
        Assert.True(Directory.Exists(Path.Combine(outside, $"{int.MaxValue}-a")));
    }

    private void Make(string path, string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case "a link to a file":
                File.CreateSymbolicLink(path, Precious);
                break;
            case "a link to a folder":
                File.CreateSymbolicLink(path, Path.Combine(outside, "folder"));
                break;
            case "a link to an endless device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a link to nothing":
                File.CreateSymbolicLink(path, Path.Combine(outside, "nothing"));
                break;
            case "a pipe":
                Garbling.MakePipe(path);
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a larger file":
                File.WriteAllText(path, "123456789");
                break;
            case "a plain file":
                File.WriteAllText(path, "left");
                break;
        }
    }
}
