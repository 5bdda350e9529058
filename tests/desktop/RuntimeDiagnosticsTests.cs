namespace Pellum.Desktop.Tests;

public sealed class RuntimeDiagnosticsTests
{
    /// <summary>
    /// A shipped game leaves no socket for diagnostic tools in the temporary folder, and is still the one process that
    /// was started, with its window; a development build keeps the socket for the tools.
    /// </summary>
    [LinuxFact]
    public void OnlyADevelopmentBuildListensForDiagnosticTools()
    {
        using var display = new VirtualDisplay();
        var game = display.Launch("Pellum");
        display.FindWindow();
        var sockets = Directory.GetFiles(Path.GetTempPath(), $"dotnet-diagnostic-{game.Id}-*");
        display.Terminate(game);
        var (exitCode, _, errors) = VirtualDisplay.Finish(game);

        Assert.True(exitCode == 0, errors);
#if DEVELOPMENT_BUILD
        Assert.Single(sockets);
#else
        Assert.Empty(sockets);
#endif
    }
}
