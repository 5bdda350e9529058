namespace Pellum.Desktop.Tests;

public sealed class TerminalLogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellum-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void WhatGoesToTheTerminalGoesToTheLogTooUntilItCloses()
    {
        var (output, errors) = (Console.Out, Console.Error);
        string path;
        using (var log = TerminalLog.Open(Path.Combine(folder, "new")))
        {
            path = Assert.IsType<TerminalLog>(log).FilePath;
            Console.Error.WriteLine("Warning: the disc is full");
            Console.Write("won in ");
            Console.WriteLine(12);
        }
        Console.Error.WriteLine("after the game");

        Assert.Equal(Path.Combine(folder, "new", TerminalLog.FileName), path);
        Assert.Equal((output, errors), (Console.Out, Console.Error));
        var lines = File.ReadAllLines(path);
        Assert.StartsWith("Pellum ", lines[0]);
        Assert.Equal(["Warning: the disc is full", "won in 12"], lines[1..]);

        // A new launch begins a new log.
        TerminalLog.Open(Path.Combine(folder, "new"))!.Dispose();
        Assert.Single(File.ReadAllLines(path));
    }

    [Fact]
    public void AFolderThatCannotBeMadeSendsTheLogToTheTemporaryFolder()
    {
        var blocker = Path.Combine(folder, "a file");
        File.WriteAllText(blocker, "");

        using var log = TerminalLog.Open(Path.Combine(blocker, "Pellum"));
        Assert.Equal(Path.Combine(Path.GetTempPath(), TerminalLog.FileName), log!.FilePath);
    }
}
