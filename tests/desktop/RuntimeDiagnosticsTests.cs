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
        using var temporaryFolder = new TemporaryFolder("pellum-tmp-");
        var temporary = temporaryFolder.Path;
        var game = throughItsProgram
            ? display.LaunchProgram("Pellum", "", ("TMPDIR", temporary))
            : display.Launch("Pellum", "", ("TMPDIR", temporary));
        display.FindWindow();
        var sockets = Directory.GetFiles(temporary, $"dotnet-diagnostic-{game.Id}-*");
        var shownAs = File.ReadAllText($"/proc/{game.Id}/comm").Trim();
        display.Terminate(game);
        var (exitCode, _, errors) = VirtualDisplay.Finish(game);
        var left = Directory.GetFileSystemEntries(temporary).Select(entry => Path.GetFileName(entry)!).ToList();

        Assert.True(exitCode == 0, errors);
        Assert.Equal(name, shownAs);
#if DEVELOPMENT_BUILD
        Assert.Single(sockets);
#else
        Assert.Empty(sockets);
        Assert.DoesNotContain(left, entry => !IsTheSoundLibrarys(entry));
#endif
    }

    /// <summary>
    /// Whether an entry of the temporary folder is the sound library's, which it makes where no sound server runs, as it
    /// would for any program that plays sound: all else there once the game has ended, the game or its runtime left.
    /// </summary>
    private static bool IsTheSoundLibrarys(string entry) =>
        entry.StartsWith("pulse-", StringComparison.Ordinal) && entry.Length == "pulse-".Length + 12;
}
