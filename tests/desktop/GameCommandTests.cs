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

    /// <summary>
    /// The runtime does not tell the options that its host was given before the game's assembly, so a command made from
    /// its view of the command line is whole only where the game's own program ran: the host started again without them
    /// might not find the runtime, or the game's libraries, that they named.
    /// </summary>
    [Theory]
    [InlineData("/games/Pellum/Pellum", true)]
    [InlineData("C:/Games/Pellum/Pellum.exe", true)]
    [InlineData("/usr/local/share/dotnet/dotnet", false)]
    [InlineData("C:/Program Files/dotnet/dotnet.exe", false)]
    public void OnlyTheGamesOwnProgramGivesTheWholeCommandFromTheRuntimesView(string program, bool whole) =>
        Assert.Equal(whole, GameCommand.Of(program, ["/games/Pellum/Pellum.dll", "--level", "a.level"])!.IsWhole);

    /// <summary>The system's own record of the words, which keeps the host's options, and empty words too.</summary>
    [Theory]
    // the record, words joined by |, each ended by a zero; the words read from it, or none where it says nothing
    [InlineData(
        "dotnet|exec|--runtimeconfig|a b.json|Pellum.dll||",
        new[] { "dotnet", "exec", "--runtimeconfig", "a b.json", "Pellum.dll", "" }
    )]
    [InlineData("./Pellum|--level|q\"u.level|", new[] { "./Pellum", "--level", "q\"u.level" })]
    // A process may write over its words and the zero after the last; the last word is still a word.
    [InlineData("./Pellum|--level", new[] { "./Pellum", "--level" })]
    [InlineData("", null)]
    public void TheSystemsRecordOfTheWordsIsReadAsItWasGiven(string record, string[]? words)
    {
        var command = GameCommand.FromRecord("/games/Pellum/Pellum", record.Replace('|', '\0'));
        Assert.Equal(words, command?.Words);
        Assert.True(command?.IsWhole ?? true);
    }

    [FactNeeding(Need.Linux)]
    public void OnLinuxThisGamesCommandIsTheSystemsRecordOfIt()
    {
        var command = GameCommand.OfThisGame()!;
        Assert.Equal(Environment.ProcessPath, command.Program);
        Assert.Equal(File.ReadAllText("/proc/self/cmdline").Split('\0')[..^1], command.Words);
        Assert.True(command.IsWhole);
    }
}
