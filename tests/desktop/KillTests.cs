namespace Pellum.Desktop.Tests;

/// <summary>How <c>bench kill</c> fares where the game that it kills cannot start at all.</summary>
public sealed class KillTests
{
    /// <summary>
    /// Without a display the game cannot open its window: the kill says so in a line, with the command that it started
    /// the game by, and leaves behind no data folder of its own.
    /// </summary>
    [FactNeeding(Need.Linux)]
    public void AGameThatCannotStartIsToldInALineAndLeavesNothing()
    {
        using var display = new VirtualDisplay();
        var temporary = Directory.CreateDirectory(Path.Combine(display.Folder, "temporary")).FullName;

        var (exitCode, _, errors) = VirtualDisplay.Finish(
            display.Launch("Pellum.Bench", "kill --kills 3", ("DISPLAY", ""), ("TMPDIR", temporary))
        );

        Assert.Equal(1, exitCode);
        Assert.Matches(
            "^kill: the game, started as dotnet .*Pellum\\.Bench\\.dll kill --child \\w+ \\d+, ended with exit code 1 "
                + "before it said anything$",
            errors.Split('\n')[^1]
        );
        Assert.Empty(Directory.EnumerateFileSystemEntries(temporary));
    }
}
