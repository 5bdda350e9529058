namespace Pellum.Desktop.Tests;

public sealed class GameCommandTests
{
    /// <summary>
    /// Started again under Wine, the game runs the same program with the same arguments, and the switch that Wine needs:
    /// through its own program, or through the runtime's host, which must be told the game's assembly again.
    /// </summary>
    [Theory]
    // the program that runs the game, the runtime's view of the command line; the arguments of the game started again
    [InlineData(
        "/games/Pellum/Pellum",
        new[] { "/games/Pellum/Pellum.dll", "--level", "a b.level" },
        new[] { "--level", "a b.level" }
    )]
    [InlineData("/games/Pellum/Pellum.exe", new[] { "/games/Pellum/Pellum.dll" }, new string[0])]
    [InlineData(
        "/usr/share/dotnet/dotnet",
        new[] { "/games/Pellum/Pellum.dll", "--level", "a b.level" },
        new[] { "/games/Pellum/Pellum.dll", "--level", "a b.level" }
    )]
    [InlineData(
        "C:/Program Files/dotnet/DOTNET.EXE",
        new[] { "C:/Pellum/Pellum.dll" },
        new[] { "C:/Pellum/Pellum.dll" }
    )]
    public void UnderWineTheGameStartsAgainAsItWasStarted(string program, string[] commandLine, string[] arguments)
    {
        var command = GameCommand.Of(program, commandLine)!;
        var start = UnderWine.StartAgain(command);

        Assert.Equal(program, start.FileName);
        Assert.Equal(arguments, start.ArgumentList);
        Assert.Equal("0", start.Environment[UnderWine.Switch]);
        Assert.Equal([program, .. arguments], command.Words);
    }

    [Fact]
    public void WithoutAProgramThereIsNothingToStart() =>
        Assert.Null(GameCommand.Of(null, ["/games/Pellum/Pellum.dll"]));
}
