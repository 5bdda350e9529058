namespace Pellum.Desktop.Tests;

public sealed class RuntimeDiagnosticsTests
{
    /// <summary>
    /// A shipped game leaves no socket for diagnostic tools in the temporary folder, nor anything else of its own once it
    /// has ended, and is still the one process that was started, with its window and under its own name, as the system's
    /// tools show it; a development build keeps the socket for the tools.
    /// </summary>
    [TheoryNeeding(Need.Linux)]
    [InlineData(true, "Pellum")]
    [InlineData(false, "dotnet")]
    public void OnlyADevelopmentBuildListensForDiagnosticTools(bool throughItsProgram, string name)
    {
        using var display = new VirtualDisplay();
        var temporary = Directory.CreateTempSubdirectory("pellum-tmp-").FullName;
        var game = throughItsProgram
            ? display.LaunchProgram("Pellum", "", ("TMPDIR", temporary))
            : display.Launch("Pellum", "", ("TMPDIR", temporary));
        display.FindWindow();
        var sockets = Directory.GetFiles(temporary, $"dotnet-diagnostic-{game.Id}-*");
        var shownAs = File.ReadAllText($"/proc/{game.Id}/comm").Trim();
        display.Terminate(game);
        var (exitCode, _, errors) = VirtualDisplay.Finish(game);
        var left = Directory.GetFileSystemEntries(temporary).Select(entry => Path.GetFileName(entry)!).ToList();
        Directory.Delete(temporary, recursive: true);

        Assert.True(exitCode == 0, errors);
        Assert.Equal(name, shownAs);
#if DEVELOPMENT_BUILD
        Assert.Single(sockets);
#else
        Assert.Empty(sockets);
        Assert.DoesNotContain(left, IsOfTheGame(game.Id));
#endif
    }

    /// <summary>
    /// Whether an entry of the temporary folder is the game's: the runtime names the sockets and pipes that it keeps for
    /// tools after the process, and keeps the names of its locks in a folder of its own; the game names its own files,
    /// such as a log or a copy of its data, after itself.
    /// What the system's libraries make there is theirs, such as the sound library's folder where no sound server runs.
    /// </summary>
    private static Predicate<string> IsOfTheGame(int process) =>
        name =>
            name.Contains($"-{process}-", StringComparison.Ordinal)
            || name == ".dotnet"
            || name.StartsWith("pellum", StringComparison.OrdinalIgnoreCase);
}
