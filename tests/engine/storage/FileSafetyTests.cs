using System.Diagnostics;
using System.Text;

namespace Pellum.Engine.Tests;

/// <summary>The game writes, empties and deletes only what it made, and reads only plain files of a sane size.</summary>
public sealed class FileSafetyTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellum-files-").FullName;
    private readonly string outside = Directory.CreateTempSubdirectory("pellum-outside-").FullName;

    public FileSafetyTests() =>
        FixtureSetUp.OrDispose(
            this,
            () =>
            {
                File.WriteAllText(Precious, "kept");
                Directory.CreateDirectory(Path.Combine(outside, "folder", "inside"));
            }
        );

    private string Precious => Path.Combine(outside, "precious.txt");

    /// <summary>The data folder of a lease, and where its copies would go; neither is made.</summary>
    private (string Data, string Copies) LeaseFolders => (Path.Combine(folder, "data"), Path.Combine(folder, "copies"));

    /// <summary>The lease's folders, and the lock's file in the data folder.</summary>
    private (string Data, string Copies, string LockFile) LockFolders =>
        (LeaseFolders.Data, LeaseFolders.Copies, Path.Combine(LeaseFolders.Data, FolderHold.LockName));

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(outside, recursive: true);
    }

    /// <summary>What no plain file can be, of what only a Unix system, or one that lets links be made, can make.</summary>
    public static TheoryData<string> NoPlainFilesOfUnix =>
        ["a link to a file", "a link to an endless device", "a link to nothing", "a pipe"];

    public static TheoryData<string> NoPlainFiles => ["a folder", "a larger file"];

    /// <remarks>A device itself is not even opened, and the refusal says what it is.</remarks>
    [Theory]
    [RowsNeeding(Need.Unix | Need.Links, nameof(NoPlainFilesOfUnix))]
    [MemberData(nameof(NoPlainFiles))]
    [RowNeeding(Need.Unix, "a device")]
    public async Task WhatIsNoPlainFileIsRefusedAtOnceAsTheDiskRefuses(string kind)
    {
        var path = kind == "a device" ? "/dev/null" : Path.Combine(folder, "inventory.json");
        if (kind != "a device")
            Make(path, kind);

        // A read that waited on the pipe, or read the device for ever, would not end.
        var reading = Task.Run(() => Record.Exception(() => SafeFile.ReadBytes(path, mostBytes: 8)));
        var failure = await reading.WaitAsync(TimeSpan.FromMinutes(1));

        var refusal = Assert.IsAssignableFrom<IOException>(failure);
        Assert.IsNotType<FileNotFoundException>(refusal);
        Assert.True(SafeFile.IsFileError(refusal));
        Assert.Equal("kept", File.ReadAllText(Precious));
        if (kind == "a device")
            Assert.Equal("/dev/null is a device, not a plain file, so the game does not read it.", refusal.Message);
    }

    [Theory]
    [RowsNeeding(Need.Unix | Need.Links, nameof(NoPlainFilesOfUnix))]
    [MemberData(nameof(NoPlainFiles))]
    public async Task AnAppendToWhatIsNoPlainFileSetsItAsideAtOnceAndBeginsAnew(string kind)
    {
        var path = Path.Combine(folder, "tracking.jsonl");
        Make(path, kind);
        var plain = kind == "a larger file";

        var appending = Task.Run(() => Record.Exception(() => SafeFile.AppendText(path, "line\n")));
        var failure = await appending.WaitAsync(TimeSpan.FromMinutes(1));

        Assert.Null(failure);
        Assert.Equal(plain ? "123456789line\n" : "line\n", File.ReadAllText(path));
        Assert.Equal(!plain, Path.Exists(path + DamagedFiles.Suffix) || SafeFile.IsLink(path + DamagedFiles.Suffix));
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

    /// <summary>A crash, or another program, can leave anything under the temporary name of a write.</summary>
    [Theory]
    [RowNeeding(Need.Links, "a link to a file", false)]
    [RowNeeding(Need.Links, "a link to a file", true)]
    [RowNeeding(Need.Links, "a link to nothing", false)]
    [InlineData("a plain file", true)]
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

    /// <param name="ofUnix">Whether the things are those that only a Unix system, or one that lets links be made, can make.</param>
    public static TheoryData<string, string> ThingsInTheWayOfAWrite(bool ofUnix)
    {
        TheoryData<string, string> things = [];
        foreach (var name in (string[])["", SafeFile.TemporarySuffix, SafeFile.PreviousSuffix])
        foreach (var kind in (string[])["a folder", "a pipe", "a socket", "a link to a file", "a link to a folder"])
            // A link at the temporary name is what a crash may leave, and goes as any leftover does.
            if (
                (kind != "a folder") == ofUnix
                && (name != SafeFile.TemporarySuffix || !kind.StartsWith("a link", StringComparison.Ordinal))
            )
                things.Add(name, kind);
        return things;
    }

    /// <summary>
    /// Whatever stands at one of the names that a write uses, and is no plain file, would refuse every write of the file
    /// after it: it is set aside once, with one warning, and the write goes on.
    /// </summary>
    [Theory]
    [RowsNeeding(Need.Unix | Need.Links, nameof(ThingsInTheWayOfAWrite), true)]
    [MemberData(nameof(ThingsInTheWayOfAWrite), false)]
    public void WhatStandsInTheWayOfAWriteIsSetAsideOnceAndTheWriteGoesOn(string name, string kind)
    {
        var path = Path.Combine(folder, "inventory.json");
        var inTheWay = path + name;
        if (name != "")
            File.WriteAllText(path, "old");
        Make(inTheWay, kind);
        List<LogEntry> logged = [];
        Log.Written += logged.Add;
        try
        {
            SafeFile.WriteText(path, "new", keepPrevious: true);
            SafeFile.WriteText(path, "newer", keepPrevious: true);
        }
        finally
        {
            Log.Written -= logged.Add;
        }

        Assert.Equal("newer", File.ReadAllText(path));
        Assert.Equal("new", File.ReadAllText(path + SafeFile.PreviousSuffix));
        var kept = inTheWay + DamagedFiles.Suffix;
        Assert.True(Path.Exists(kept) || SafeFile.IsLink(kept), kept);
        Assert.Equal(kind.EndsWith("folder", StringComparison.Ordinal), Directory.Exists(Path.Combine(kept, "inside")));
        var warning = Assert.Single(logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Contains($"{inTheWay} was not a file of the game's", warning.Message, StringComparison.Ordinal);
        Assert.EndsWith($"It is kept as {Path.GetFileName(kept)}.", warning.Message, StringComparison.Ordinal);
        Assert.Equal("kept", File.ReadAllText(Precious));
        Assert.True(Directory.Exists(Path.Combine(outside, "folder", "inside")));
    }

    [FactNeeding(Need.Links)]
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
    [TheoryNeeding(Need.Links)]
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

    [FactNeeding(Need.Links)]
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

    /// <summary>A second name of a file outside, a hard link, shares its content: appending through it would change that file.</summary>
    [FactNeeding(Need.Unix)]
    public void AnAppendToAFileWithASecondNameSetsItAsideAndBeginsANewOne()
    {
        var path = Path.Combine(folder, "tracking.jsonl");
        Make(path, "a second name of a file");
        var outsideBefore = Facts(Precious);
        var warnings = Warnings(() =>
        {
            SafeFile.AppendText(path, "one\n");
            SafeFile.AppendText(path, "two\n");
        });

        Assert.Equal("one\ntwo\n", File.ReadAllText(path));
        Assert.Equal("kept", File.ReadAllText(path + DamagedFiles.Suffix));
        Assert.Equal(outsideBefore, Facts(Precious));
        Assert.Contains("tracking.jsonl.corrupt", Assert.Single(warnings));
    }

    public static TheoryData<string> SetAsideKinds =>
        ["a plain file", "a link to a file", "a link to a folder", "a second name of a file"];

    /// <summary>
    /// A name that is damaged again and again, at every launch, keeps what the first damage set aside, which holds the
    /// player's progress, and each later one beside it, up to a bound; past it only the newest copy gives way. Whatever
    /// the name held is moved as itself, and what it led to is left as it was.
    /// </summary>
    /// <remarks>Each case ends on a second name of a file, which the tests make with a Unix system's own program.</remarks>
    [TheoryNeeding(Need.Unix)]
    [MemberData(nameof(SetAsideKinds))]
    public void NothingSetAsideIsLostToALaterDamageAndTheCopiesAreBounded(string kind)
    {
        var path = Path.Combine(folder, "inventory.json");
        File.WriteAllText(path, "progress");
        var outsideBefore = Facts(Precious);
        List<string> sentences = [DamagedFiles.SetAside(path)];
        for (var launch = 0; launch <= DamagedFiles.MostKept; launch++)
        {
            Make(path, kind);
            sentences.Add(DamagedFiles.SetAside(path));
            Assert.False(Path.Exists(path) || SafeFile.IsLink(path), sentences[^1]);
        }

        Assert.Equal("progress", File.ReadAllText(path + DamagedFiles.Suffix));
        var kept = Directory.GetFileSystemEntries(folder, "inventory.json.corrupt*").Select(Path.GetFileName);
        Assert.Equal(DamagedFiles.MostKept, kept.Count());
        // Past the bound, the newest copy gives way, launch after launch.
        Assert.Equal(
            [
                "inventory.json.corrupt",
                "inventory.json.corrupt.2",
                "inventory.json.corrupt.3",
                "inventory.json.corrupt.4",
                "inventory.json.corrupt.5",
                "inventory.json.corrupt.5",
                "inventory.json.corrupt.5",
            ],
            sentences.Select(sentence => sentence.Split(" It is kept as ")[1].TrimEnd('.'))
        );
        Assert.Equal(outsideBefore, Facts(Precious));
        Assert.True(Directory.Exists(Path.Combine(outside, "folder", "inside")));

        // The log of a run, and a file that is written by adding to it, keep theirs the same way.
        File.Delete(path + DamagedFiles.Suffix + ".2");
        Make(path, "a second name of a file");
        SafeFile.AppendText(path, "one\n");
        Assert.Equal("kept", File.ReadAllText(path + DamagedFiles.Suffix + ".2"));
        Assert.Equal("progress", File.ReadAllText(path + DamagedFiles.Suffix));
    }

    /// <summary>Folders in every place that could give way are never emptied to make room: the name stays taken.</summary>
    [Fact]
    public void FoldersSetAsideAreNeverDeletedToMakeRoom()
    {
        var path = Path.Combine(folder, "inventory.json");
        for (var launch = 0; launch < DamagedFiles.MostKept; launch++)
        {
            Directory.CreateDirectory(Path.Combine(path, "inside"));
            DamagedFiles.SetAside(path);
        }
        File.WriteAllText(path, "progress");

        Assert.Contains("refused", DamagedFiles.SetAside(path));
        Assert.Equal("progress", File.ReadAllText(path));
        Assert.Equal(
            DamagedFiles.MostKept,
            Directory
                .GetDirectories(folder, "inventory.json.corrupt*")
                .Count(kept => Directory.Exists(Path.Combine(kept, "inside")))
        );
    }

    /// <summary>
    /// Only a copies' folder that the player alone can use takes the copy and is cleaned, and it goes once empty. Into one
    /// that another could write, they could have put a link where the copy goes, or where the clean-up looks.
    /// </summary>
    /// <remarks>Windows keeps a temporary folder for each user, and has none of these modes.</remarks>
    [TheoryNeeding(Need.Unix)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    [RowNeeding(Need.AnotherUsersFile, "another user's, open to all", false)]
    [InlineData("the player's, open to all", false)]
    [InlineData("the player's, open to be read", true)]
    [InlineData("the player's alone", true)]
    public void OnlyACopiesFolderOfThePlayersAloneIsUsedAndCleaned(string kind, bool isUsed)
    {
        var data = Path.Combine(folder, "data");
        // Permissions would not stop a test that runs as root; a folder under the probe's name does.
        Directory.CreateDirectory(Path.Combine(data, "probe.tmp", "taken"));
        var copies = Directory.CreateDirectory(Path.Combine(folder, "copies")).FullName;
        File.CreateSymbolicLink(Path.Combine(copies, $"{int.MaxValue}-a"), Path.Combine(outside, "folder"));
        File.WriteAllText(Path.Combine(copies, "stray"), "left");
        Directory.CreateDirectory(Path.Combine(copies, $"{int.MaxValue}-b", "pellum"));
        File.SetUnixFileMode(
            copies,
            kind.EndsWith("all", StringComparison.Ordinal) ? (UnixFileMode)0x1FF : (UnixFileMode)0x1ED
        );
        if (kind == "the player's alone")
            File.SetUnixFileMode(copies, (UnixFileMode)0x1C0);
        if (kind.StartsWith("another", StringComparison.Ordinal))
            Assert.True(OtherUsers.Give(copies));
        var planted = Directory.GetFileSystemEntries(copies).Order().ToList();
        var outsideBefore = Directory
            .GetFileSystemEntries(outside, "*", SearchOption.AllDirectories)
            .Select(Facts)
            .ToList();

        string copy;
        using (var lease = new DataFolderLease(data, copies))
        {
            copy = lease.Folder;
            Assert.NotEqual(data, copy);
            Assert.Equal(isUsed, copy.StartsWith(copies, StringComparison.Ordinal));
            Assert.Equal(isUsed ? [copy] : planted, Directory.GetFileSystemEntries(copies).Order());
            if (isUsed)
                Assert.Equal((UnixFileMode)0x1C0, File.GetUnixFileMode(copies));
        }

        Assert.False(Directory.Exists(copy));
        Assert.Equal(!isUsed, Directory.Exists(copies));
        Assert.Equal(
            outsideBefore,
            Directory.GetFileSystemEntries(outside, "*", SearchOption.AllDirectories).Select(Facts)
        );
    }

    /// <summary>With neither the player's folder nor the temporary one to write to, the game reads what it has and writes nothing.</summary>
    [Fact]
    public void WithNowhereToMakeACopyTheFolderIsReadAndNotWritten()
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(Path.Combine(data, "probe.tmp", "taken"));
        File.WriteAllText(Path.Combine(data, "preferences.json"), "{}");
        var nowhere = Path.Combine(outside, "precious.txt", "copies");

        using (var lease = new DataFolderLease(data, nowhere))
        {
            Assert.Equal(data, lease.Folder);
            Assert.Contains("plays on without saving", lease.Warning);
            Assert.Equal($"{data} cannot be written.", lease.Refusal);
            SafeFile.WriteText(Path.Combine(data, "preferences.json"), "{\"won\":1}");
            SafeFile.AppendText(Path.Combine(data, "tracking.jsonl"), "line\n");
            Assert.Equal("{}", SafeFile.ReadText(Path.Combine(data, "preferences.json")));
            Assert.False(File.Exists(Path.Combine(data, "tracking.jsonl")));
        }

        SafeFile.WriteText(Path.Combine(data, "preferences.json"), "{\"won\":1}");
        Assert.Equal("{\"won\":1}", File.ReadAllText(Path.Combine(data, "preferences.json")));
        Assert.Equal("kept", File.ReadAllText(Precious));
    }

    private const string OnADisk = "a disk's";
    private const string OnANetwork = "a network's, which locks no folder";
    private const string Nowhere = "none";

    /// <summary>
    /// A launch that tells at once of a game that holds the folder: the game of these tests answers nobody, so it would be
    /// waited for. How long a launch waits is tested on its own.
    /// </summary>
    private static readonly TimeSpan AtOnce = TimeSpan.Zero;

    /// <summary>How the folder and the files in it are locked: as a disk does, as a network's file system, or not at all.</summary>
    private static FolderLocks Locks(string kind)
    {
        const int badHandle = 9;
        return kind switch
        {
            OnADisk => FolderLocks.System,
            OnANetwork => FolderLocks.System with { Folder = _ => badHandle },
            _ => new(
                _ => badHandle,
                _ => OperatingSystem.IsLinux() ? 37 : 77,
                _ => OperatingSystem.IsLinux() ? 37 : 77
            ),
        };
    }

    public static TheoryData<string, string> TwoGames =>
        new()
        {
            { OnADisk, OnADisk },
            { OnANetwork, OnANetwork },
            { OnADisk, OnANetwork },
            { OnANetwork, OnADisk },
        };

    /// <summary>
    /// A second game on a folder, by any of its names, ends before it touches anything there, whether or not its file
    /// system locks the folder itself; once the first has ended, another may start.
    /// </summary>
    [TheoryNeeding(Need.Links)]
    [MemberData(nameof(TwoGames))]
    public void OneDataFolderHasOneGameAtATime(string firstLocks, string secondLocks)
    {
        var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        var otherName = Path.Combine(folder, "other-name");
        File.CreateSymbolicLink(otherName, data);
        var copies = Path.Combine(folder, "copies");

        using (var first = new DataFolderLease(data, copies, Locks(firstLocks)))
        {
            File.WriteAllText(Path.Combine(data, "pellum.log"), "the first game's");
            var before = Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories).Select(Facts).ToList();
            foreach (var name in (string[])[data, otherName])
            {
                var refusal = Assert.Throws<DataFolderInUseException>(() =>
                    new DataFolderLease(name, copies, Locks(secondLocks), AtOnce)
                );
                Assert.Contains("already running", refusal.Message);
            }
            Assert.Equal(before, Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories).Select(Facts));
            Assert.Null(first.Warning);
            Assert.Empty(first.HoldWarnings);
        }

        // Deleted on the way out, the lock's file could be made anew and locked by a second game while a third still
        // held the old one.
        Assert.True(File.Exists(Path.Combine(data, FolderHold.LockName)));
        using var next = new DataFolderLease(otherName, copies, Locks(secondLocks));
        Assert.Null(next.Warning);
    }

    /// <summary>
    /// A launch on the folder of a game that plays on and answers is told of it within a second or so, however long it
    /// would wait for one that is ending. One that has stopped answering, as in a long frame on a busy machine, may not
    /// yet have taken in the close that the player asked for: it is waited for, past that second. So is one that is
    /// ending, as one just closed, answering or not; and the launch holds the folder once the first has let go. Past its
    /// patience, an ending game is told of too.
    /// </summary>
    [RangeLockTheory]
    [InlineData(OnADisk)]
    [InlineData(OnANetwork)]
    public void ALaunchWaitsForAGameThatIsEndingOrDoesNotAnswerAndIsToldOfOneThatPlaysOn(string kind)
    {
        var (data, copies) = LeaseFolders;
        var (patience, bound) = (TimeSpan.FromHours(1), TimeSpan.FromMinutes(2));
        var refusals = new List<TimeSpan>();
        var since = Stopwatch.StartNew();
        int Counted(int error)
        {
            if (error == FolderLocks.Taken)
                lock (refusals)
                    refusals.Add(since.Elapsed);
            return error;
        }
        var counting = Locks(kind) with
        {
            Folder = held => Counted(Locks(kind).Folder(held)),
            File = held => Counted(Locks(kind).File(held)),
        };
        // Whether the launch has been refused for so long since its first refusal, or has given up.
        bool RefusedFor(TimeSpan span, Task launch)
        {
            lock (refusals)
                return launch.IsCompleted || (refusals.Count > 0 && refusals[^1] - refusals[0] >= span);
        }

        Task<DataFolderLease> second;
        using (var first = new DataFolderLease(data, copies, Locks(kind)))
        {
            using (Answering(first))
            {
                var told = Task.Run(() => new DataFolderLease(data, copies, Locks(kind), patience));
                Assert.True(
                    ((IAsyncResult)told).AsyncWaitHandle.WaitOne(bound),
                    "A game that plays on was waited for."
                );
                Assert.IsType<DataFolderInUseException>(told.Exception?.InnerException);
            }

            second = Task.Run(() => new DataFolderLease(data, copies, counting, patience));
            var pastTheSecond = FolderHold.ClosingWait * 2;
            Assert.True(SpinWait.SpinUntil(() => RefusedFor(pastTheSecond, second), bound));
            Assert.False(second.IsCompleted, $"A game that did not answer was told of: {second.Exception}");

            first.MarkEnding();
            using (Answering(first))
            {
                Assert.True(SpinWait.SpinUntil(() => RefusedFor(pastTheSecond * 2, second), bound));
                Assert.False(second.IsCompleted, $"An ending game that answers was told of: {second.Exception}");
            }
            Assert.Throws<DataFolderInUseException>(() =>
                new DataFolderLease(data, copies, Locks(kind), TimeSpan.Zero)
            );
        }

        Assert.True(
            ((IAsyncResult)second).AsyncWaitHandle.WaitOne(bound),
            "The launch waited on after the first ended."
        );
        using var lease = second.Result;
        Assert.Equal((data, true), (lease.Folder, lease.IsHeld));
        Assert.Throws<DataFolderInUseException>(() => new DataFolderLease(data, copies, Locks(kind), AtOnce));
    }

    /// <summary>A game's frames, each of which answers the system, until disposed.</summary>
    private static IDisposable Answering(DataFolderLease game)
    {
        var stop = new CancellationTokenSource();
        var frames = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                game.Answer();
                Thread.Sleep(5);
            }
        });
        return new Stopping(stop, frames);
    }

    private sealed class Stopping(CancellationTokenSource stop, Task frames) : IDisposable
    {
        public void Dispose()
        {
            stop.Cancel();
            frames.Wait();
            stop.Dispose();
        }
    }

    [Fact]
    public void AFolderThatKeepsNoLocksIsPlayedOnWithOneLineThatSaysSo()
    {
        var (data, copies) = LeaseFolders;

        using var first = new DataFolderLease(data, copies, Locks(Nowhere));
        using var second = new DataFolderLease(data, copies, Locks(Nowhere));

        Assert.Equal((data, null), (second.Folder, second.Warning));
        Assert.Equal(
            [
                $"This folder's file system keeps no locks, so nothing stops a second game from playing on {data} at the same time.",
            ],
            first.HoldWarnings
        );
    }

    public static TheoryData<string> LockFileDamageOfUnix =>
        ["a link to a file", "a link to nothing", "a pipe", "a socket", "a second name of a file"];

    /// <summary>What a game run as another user leaves: a file of theirs, which the player may read and not write.</summary>
    private const string UnwritableFile = "another user's file that the player may only read";

    /// <summary>
    /// Whatever stands at the name of the lock's file is no lock of the game's: it is set aside, with a warning, and a
    /// file is made new in its place, which keeps a second game off the folder as ever.
    /// </summary>
    [Theory]
    [InlineData("a folder")]
    [RowsNeeding(Need.Unix | Need.Links, nameof(LockFileDamageOfUnix))]
    [RowNeeding(Need.Unix | Need.AnotherUsersFile, UnwritableFile)]
    public void WhatStandsAtTheLockFilesNameIsSetAsideAndTheFolderHeldAllTheSame(string kind)
    {
        var (data, copies, lockFile) = LockFolders;
        Make(lockFile, kind);

        OtherUsers.AsAPlayer(() =>
        {
            using (var first = new DataFolderLease(data, copies, Locks(OnANetwork)))
            {
                Assert.Contains($"It is kept as {FolderHold.LockName}.corrupt", Assert.Single(first.HoldWarnings));
                Assert.True(new FileInfo(lockFile) is { Exists: true, LinkTarget: null, Length: 0 });
                Assert.Throws<DataFolderInUseException>(() =>
                    new DataFolderLease(data, copies, Locks(OnANetwork), AtOnce)
                );
            }

            Assert.Equal("kept", File.ReadAllText(Precious));
            Assert.False(File.Exists(Path.Combine(outside, "nothing")));
            using var next = new DataFolderLease(data, copies, Locks(OnANetwork));
            Assert.Empty(next.HoldWarnings);
        });
    }

    /// <summary>
    /// A lock's file that the player may not write may be held by a game of the user who may: then it is not set aside,
    /// and the player's game does not start beside it.
    /// </summary>
    [LockFileFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void ALockFileThatThePlayerMayNotWriteIsLeftToTheGameThatHoldsIt()
    {
        var (data, copies, lockFile) = LockFolders;

        using var others = new DataFolderLease(data, copies, Locks(OnANetwork));
        File.SetUnixFileMode(lockFile, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        OtherUsers.AsAPlayer(() =>
            Assert.Throws<DataFolderInUseException>(() => new DataFolderLease(data, copies, Locks(OnANetwork), AtOnce))
        );
        Assert.Equal([lockFile], Directory.GetFileSystemEntries(data, FolderHold.LockName + "*"));
    }

    /// <summary>
    /// Where the folder lets nothing be set aside and locks no folder, a lock's file that the player may not write keeps
    /// nothing out: each game plays, and says once which file is in the way and why, not that no locks are kept.
    /// </summary>
    [LockFileFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void ALockFileThatCanNeitherBeWrittenNorSetAsideIsNamedInTheOneWarning()
    {
        var (data, copies, lockFile) = LockFolders;
        // The superuser makes it another user's; anyone else's own file that they may only read stands as well for one
        // that the player may not write.
        Directory.CreateDirectory(data);
        _ = OtherUsers.MakeTheirs(lockFile, "left");
        var readOnly =
            UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        File.SetUnixFileMode(data, readOnly);
        try
        {
            OtherUsers.AsAPlayer(() =>
            {
                using var first = new DataFolderLease(data, copies, Locks(OnANetwork));
                using var second = new DataFolderLease(data, copies, Locks(OnANetwork));
                foreach (var game in (DataFolderLease[])[first, second])
                {
                    var warning = Assert.Single(game.HoldWarnings);
                    Assert.StartsWith($"{lockFile} could not be opened to be written (", warning);
                    Assert.Contains(
                        $", and could not be set aside, so nothing stops a second game from playing on {data} at the same time.",
                        warning
                    );
                    Assert.NotNull(game.Warning);
                }
            });
        }
        finally
        {
            File.SetUnixFileMode(data, readOnly | UnixFileMode.UserWrite);
        }
        Assert.True(File.Exists(lockFile));
    }

    /// <summary>
    /// Locks that the system refuses, as a security policy may refuse the folder's lock and every call on a range, asking
    /// who holds one too, are no game already running: each game plays, and says what was refused, which is no file system
    /// that keeps no locks. A lock that another holds is a game already running, however the system answers for it.
    /// </summary>
    [RangeLockTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALockThatIsRefusedIsNoGameAlreadyRunning(bool isHeld)
    {
        var (data, copies, lockFile) = LockFolders;
        var refusing = isHeld
            ? FolderLocks.Through(
                (held, command, range) =>
                    FolderLocks.RangeCall(held, command, range) is var error && error == FolderLocks.Taken
                        ? FolderLocks.Denied
                        : error
            ) with
            {
                Folder = Locks(OnANetwork).Folder,
            }
            : FolderLocks.Through((_, _, _) => FolderLocks.Denied) with
            {
                Folder = _ => FolderLocks.Denied,
            };

        using var first = new DataFolderLease(data, copies, isHeld ? Locks(OnANetwork) : refusing);
        if (isHeld)
            Assert.Throws<DataFolderInUseException>(() => new DataFolderLease(data, copies, refusing, AtOnce));
        else
        {
            using var second = new DataFolderLease(data, copies, refusing);
            foreach (var game in (DataFolderLease[])[first, second])
            {
                Assert.Equal(
                    $"The system refused to lock {data} (Permission denied) and {lockFile} (Permission denied), so nothing stops a second game from playing on {data} at the same time.",
                    Assert.Single(game.HoldWarnings)
                );
                Assert.False(game.IsHeld);
            }
        }
    }

    /// <summary>
    /// A lock's file that another game sets aside, between this one's opening it and locking it, holds nothing: the file
    /// at the name is the one that keeps the folder.
    /// </summary>
    [Fact]
    public void ALockFileSetAsideWhileItIsLockedIsLockedAgainAtItsName()
    {
        var (data, copies, lockFile) = LockFolders;
        var isSetAside = false;
        var meanwhile = Locks(OnANetwork) with
        {
            File = held =>
            {
                if (!isSetAside)
                    File.Move(lockFile, lockFile + ".corrupt");
                isSetAside = true;
                return FolderLocks.System.File(held);
            },
        };

        using var first = new DataFolderLease(data, copies, meanwhile);

        Assert.True(isSetAside);
        Assert.Throws<DataFolderInUseException>(() => new DataFolderLease(data, copies, Locks(OnANetwork), AtOnce));
    }

    private static List<string> Warnings(Action action)
    {
        List<string> heard = [];
        void Hear(LogEntry entry)
        {
            if (entry.Level >= LogLevel.Warning)
                heard.Add(entry.Message);
        }
        Log.Written += Hear;
        try
        {
            action();
        }
        finally
        {
            Log.Written -= Hear;
        }
        return heard;
    }

    /// <summary>What the game must leave as it was: the entry, its content, its size and its time.</summary>
    private static (string, string?, long, DateTime) Facts(string path)
    {
        var entry = new FileInfo(path);
        var isFile = entry.Exists && entry.LinkTarget is null;
        return (
            path,
            entry.LinkTarget ?? (isFile ? File.ReadAllText(path) : null),
            isFile ? entry.Length : 0,
            isFile || Directory.Exists(path) ? File.GetLastWriteTimeUtc(path) : default
        );
    }

    /// <summary>A socket's entry, which nothing listens on, that anyone may read and write.</summary>
    private const uint SocketKind = 0xC000 | 0x1B6;

#pragma warning disable SYSLIB1054, CA2101 // A plain call with a path: no marshalling to generate.
    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int mknod(
        [System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path,
        uint mode,
        ulong device
    );
#pragma warning restore SYSLIB1054, CA2101

    private void Make(string path, string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var target =
            kind == Garbling.LinkToFile
                ? Precious
                : Path.Combine(outside, kind == Garbling.LinkToFolder ? "folder" : "nothing");
        if (Garbling.Put(path, kind, target))
            return;
        switch (kind)
        {
            case "a larger file":
                File.WriteAllText(path, "123456789");
                break;
            case "a second name of a file":
                using (var link = System.Diagnostics.Process.Start("ln", [Precious, path]))
                    link.WaitForExit();
                break;
            case "a plain file":
                File.WriteAllText(path, "left");
                break;
            case "a socket":
                Assert.Equal(0, mknod(path, SocketKind, 0));
                break;
            case UnwritableFile:
                Assert.True(OtherUsers.MakeTheirs(path, "left"), "Only the superuser can make a file another user's.");
                break;
        }
    }
}

/// <summary>A test of the lock's file, which Windows has none of: it holds the folder by a lock of its own name.</summary>
internal sealed class LockFileFactAttribute : FactAttribute
{
    public LockFileFactAttribute() =>
        Skip = OperatingSystem.IsWindows() ? "Windows holds the folder by a lock of its own name, and no file." : null;
}

/// <summary>Cases of the call that locks a range, which a system without it answers with a lock of the whole file.</summary>
internal sealed class RangeLockTheoryAttribute : TheoryAttribute
{
    public RangeLockTheoryAttribute() =>
        Skip =
            OperatingSystem.IsLinux() && Environment.Is64BitProcess
                ? null
                : "This system locks whole files, not ranges, so no call on a range can be made to refuse.";
}
