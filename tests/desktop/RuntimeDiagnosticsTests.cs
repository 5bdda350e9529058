namespace Pellum.Desktop.Tests;

public sealed class RuntimeDiagnosticsTests
{
    /// <summary>
    /// A shipped game leaves no socket for diagnostic tools in the temporary folder, nor anything else once it has ended,
    /// and is still the one process that was started, with its window and under its own name, as the system's tools
    /// show it; a development build keeps the socket for the tools.
    /// </summary>
    [LinuxTheory]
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
        var left = Directory.GetFileSystemEntries(temporary).Select(Path.GetFileName).ToList();
        Directory.Delete(temporary, recursive: true);

        Assert.True(exitCode == 0, errors);
        Assert.Equal(name, shownAs);
#if DEVELOPMENT_BUILD
        Assert.Single(sockets);
#else
        Assert.Empty(sockets);
        Assert.Empty(left);
#endif
    }
}
