namespace Pellum.Desktop.Tests;

public sealed class TerminalLogTests : InOwnFolder
{
    [Fact]
    public void WhatGoesToTheTerminalGoesToTheLogTooUntilItCloses()
    {
        var (output, errors) = (Console.Out, Console.Error);
        string path;
        using (var log = TerminalLog.Open(Path.Combine(Folder, "new")))
        {
            path = Assert.IsType<TerminalLog>(log).FilePath;
            Console.Error.WriteLine("Warning: the disc is full");
            Console.Write("won in ");
            Console.WriteLine(12);
        }
        Console.Error.WriteLine("after the game");

        Assert.Equal(Path.Combine(Folder, "new", TerminalLog.FileName), path);
        Assert.Equal((output, errors), (Console.Out, Console.Error));
        var lines = File.ReadAllLines(path);
        Assert.StartsWith("Pellum ", lines[0]);
        Assert.Equal(["Warning: the disc is full", "won in 12"], lines[1..]);

        // A new launch begins a new log.
        TerminalLog.Open(Path.Combine(Folder, "new"))!.Dispose();
        Assert.Single(File.ReadAllLines(path));
    }

    /// <summary>
    /// The game, given a data folder that cannot be made, writes its log to the temporary folder that the system gives
    /// it, under the player's name. It is run with a temporary folder of the test's own, so that the player's own log
    /// there is left alone; with no display it ends as soon as it has told why.
    /// </summary>
    [Fact]
    public async Task AFolderThatCannotBeMadeSendsTheLogToTheTemporaryFolder()
    {
        var blocker = Path.Combine(Folder, "a file");
        File.WriteAllText(blocker, "");
        var temporary = Directory.CreateDirectory(Path.Combine(Folder, "tmp")).FullName;
        var start = new System.Diagnostics.ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Pellum.dll") },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["PELLUM_DATA_DIR"] = Path.Combine(blocker, "Pellum"),
                ["SDL_AUDIO_DRIVER"] = "dummy",
                // Where Unix and Windows look for the temporary folder.
                ["TMPDIR"] = temporary,
                ["TMP"] = temporary,
                ["TEMP"] = temporary,
            },
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");

        using var game = System.Diagnostics.Process.Start(start)!;
        var (output, errors) = (game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync());
        if (!Patience.UntilExit(game))
            game.Kill(entireProcessTree: true);
        game.WaitForExit();

        var log = Path.Combine(temporary, $"pellum-{Environment.UserName}.log");
        Assert.True(File.Exists(log), $"No log at {log}: {await output} {await errors}");
        Assert.StartsWith("Pellum ", File.ReadAllLines(log)[0]);
        Assert.Contains("needs a display", File.ReadAllText(log));
    }

    /// <summary>
    /// The temporary folder is every user's: the log there bears its user's name, and only its user can read it.
    /// </summary>
    [Fact]
    public void TheLogInTheTemporaryFolderIsTheUsersOwn()
    {
        var (unwritable, temporary) = (Path.Combine(Folder, "a file", "data"), Path.Combine(Folder, "tmp"));
        File.WriteAllText(Path.Combine(Folder, "a file"), "");
        Directory.CreateDirectory(temporary);

        using var log = TerminalLog.Open(unwritable, temporary);
        Assert.Equal(Path.Combine(temporary, $"pellum-{Environment.UserName}.log"), log!.FilePath);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(log.FilePath));
    }

    /// <summary>
    /// Another user may have put a file of theirs at the player's own name in the temporary folder, before the player's
    /// first game, and let everyone write it. It is no log of the player's: it is left as it was, as are their own log
    /// and the folder, and this run's log is done without, by a player, whom the system's temporary folder lets remove
    /// no file of another's, and by the superuser alike.
    /// </summary>
    [TheoryNeeding(Need.Linux | Need.AnotherUsersFile)]
    [InlineData(true)]
    [InlineData(false)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AFileOfAnotherUsersAtThePlayersNameInTheTemporaryFolderIsLeftAsItWas(bool asAPlayer)
    {
        var (unwritable, temporary) = (Path.Combine(Folder, "a file", "data"), Path.Combine(Folder, "tmp"));
        File.WriteAllText(Path.Combine(Folder, "a file"), "");
        Directory.CreateDirectory(temporary);
        foreach (var name in (string[])[TerminalLog.TemporaryFileName, $"pellum-{AnotherUser}.log"])
        {
            var path = Path.Combine(temporary, name);
            File.WriteAllText(path, "another user's");
            File.SetUnixFileMode(path, (UnixFileMode)0x1B6);
            Assert.True(OtherUsers.Give(path));
        }
        // As the system's own: anyone may add to it, and only an entry's owner may take it away.
        File.SetUnixFileMode(temporary, (UnixFileMode)0x3FF);
        Assert.True(OtherUsers.Give(temporary));
        var before = Directory.GetFileSystemEntries(temporary).Order().Select(Facts).ToList();

        void Launch()
        {
            using var log = TerminalLog.Open(unwritable, temporary);
            Assert.Null(log);
        }
        if (asAPlayer)
            OtherUsers.AsAPlayer(Launch);
        else
            Launch();

        Assert.Equal(before, Directory.GetFileSystemEntries(temporary).Order().Select(Facts));
    }

    private static string AnotherUser => $"not-{Environment.UserName}";

    /// <summary>What must be as it was: the entry's name, its size, its content and its owner.</summary>
    private static (string, long, string, uint?) Facts(string path) =>
        (path, new FileInfo(path).Length, File.ReadAllText(path), Pellum.Engine.FileFacts.OwnerAndMode(path)?.Owner);

    /// <summary>
    /// A data folder on a full disc takes the log's new file but not its first line: the empty file goes, and the log in
    /// the temporary folder says why it is there.
    /// </summary>
    [Fact]
    public void ALogThatTheDataFolderCannotTakeGoesToTheTemporaryFolderAndSaysWhy()
    {
        var (data, temporary) = (
            Directory.CreateDirectory(Path.Combine(Folder, "data")).FullName,
            Path.Combine(Folder, "tmp")
        );
        var refused = Path.Combine(data, TerminalLog.FileName);

        using var log = TerminalLog.Open(
            data,
            temporary,
            path =>
            {
                var made = TerminalLog.MakeNew(path);
                if (path != refused)
                    return made;
                made.Dispose();
                return new FullDisc { IsFull = true };
            }
        );

        Assert.Equal(Path.Combine(temporary, TerminalLog.TemporaryFileName), log!.FilePath);
        Assert.False(File.Exists(refused));
        Assert.Equal(
            $"{refused} cannot be written (No space left on device), so this run's log is {log.FilePath}.",
            log.Warning
        );
    }

    /// <summary>A link where the log should be is neither written through nor deleted, in either of its places.</summary>
    [FactNeeding(Need.Links)]
    public void ALinkInTheLogsPlaceLeavesWhatItLeadsToAsItWas()
    {
        var (data, temporary) = (Path.Combine(Folder, "data"), Path.Combine(Folder, "tmp"));
        var precious = Path.Combine(Folder, "precious");
        File.WriteAllText(precious, "kept");
        foreach (
            var (place, name) in new[] { (data, TerminalLog.FileName), (temporary, TerminalLog.TemporaryFileName) }
        )
            File.CreateSymbolicLink(Path.Combine(Directory.CreateDirectory(place).FullName, name), precious);

        using (var log = TerminalLog.Open(data, temporary))
        {
            Assert.Equal(Path.Combine(data, TerminalLog.FileName), log!.FilePath);
            Assert.Equal(
                $"{log.FilePath} was a link, which the game does not follow. It is kept as pellum.log.corrupt.",
                log.Warning
            );
            Console.Error.WriteLine("a line for the log");
        }
        Assert.Equal(precious, new FileInfo(Path.Combine(data, "pellum.log.corrupt")).LinkTarget);
        Assert.EndsWith("a line for the log", File.ReadAllLines(Path.Combine(data, TerminalLog.FileName))[^1]);

        // With the data folder out of reach, the temporary folder's link is passed over too.
        using (var log = TerminalLog.Open(Path.Combine(precious, "data"), temporary))
            Assert.Null(log);
        Assert.Equal("kept", File.ReadAllText(precious));
        Assert.Equal(precious, new FileInfo(Path.Combine(temporary, TerminalLog.TemporaryFileName)).LinkTarget);
    }

    /// <summary>
    /// A game that could not lock its data folder may be the second on it: it leaves the log of a game that still runs
    /// as it is, and says where its own went. Once that game has ended, its log is the past run's, and gives way.
    /// </summary>
    [FactNeeding(Need.Unix)]
    public void AGameThatHoldsNoLockLeavesTheLogOfAGameThatStillRuns()
    {
        var (data, temporary) = (Path.Combine(Folder, "data"), Path.Combine(Folder, "tmp"));
        var path = Path.Combine(data, TerminalLog.FileName);
        using (TerminalLog.Open(data, temporary)) { }
        var header = File.ReadAllLines(path)[0];
        Assert.EndsWith($", process {Environment.ProcessId}", header);

        using var other = System.Diagnostics.Process.Start("sleep", "600");
        try
        {
            var othersLog = $"{header[..header.LastIndexOf(' ')]} {other.Id}\nthe other game's line\n";
            File.WriteAllText(path, othersLog);
            using (var log = TerminalLog.Open(data, temporary, isHeld: false))
            {
                Assert.Equal(Path.Combine(temporary, TerminalLog.TemporaryFileName), log!.FilePath);
                Assert.Equal(
                    $"{path} is the log of another game that plays on {data}, so this run's log is {log.FilePath}.",
                    log.Warning
                );
            }
            Assert.Equal(othersLog, File.ReadAllText(path));

            // A game that holds the folder has it alone, and so the log of the last run.
            using (var log = TerminalLog.Open(data, temporary))
                Assert.Equal((path, null), (log!.FilePath, log.Warning));
            File.WriteAllText(path, othersLog);
        }
        finally
        {
            other.Kill();
            other.WaitForExit();
        }

        using (var log = TerminalLog.Open(data, temporary, isHeld: false))
            Assert.Equal((path, null), (log!.FilePath, log.Warning));
        Assert.Single(File.ReadAllLines(path));
    }

    /// <summary>A disc that fills while the game runs fails the log's writes, and its last flush as it closes.</summary>
    [Fact]
    public void AFullDiscNeverStopsTheGameThroughTheLog()
    {
        var (output, errors) = (Console.Out, Console.Error);
        var disc = new FullDisc();
        var log = TerminalLog.Over(disc, "full");
        disc.IsFull = true;
        Console.Error.WriteLine("Warning: the disc is full");

        log.Dispose();

        Assert.Equal((output, errors), (Console.Out, Console.Error));
    }

    /// <summary>Takes bytes until it is full, and then refuses them, and the flush of those it holds, as a full disc does.</summary>
    private sealed class FullDisc : MemoryStream
    {
        public bool IsFull { get; set; }

        public override void Flush()
        {
            if (IsFull)
                throw new IOException("No space left on device", 28);
        }

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (IsFull)
                throw new IOException("No space left on device", 28);
            base.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (IsFull)
                throw new IOException("No space left on device", 28);
            base.Write(buffer);
        }
    }
}
