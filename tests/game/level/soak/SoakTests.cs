using Pellum.Bench;
using Pellum.Board;
using Pellum.Level;

namespace Pellum.Game.Tests;

/// <summary>A short soak, and the faults above the board that long ones have found.</summary>
public sealed class SoakTests
{
    private const int Games = 25;

    [Fact]
    public void RandomLevelsPlayedAtRandomKeepTheBoardSound()
    {
        using var soak = new Soak();

        for (uint seed = 1; seed <= Games; seed++)
            Assert.Equal((seed, null), (seed, soak.Play(seed)));
        Assert.True(soak.Moves > 10 * Games);
    }

    /// <remarks>
    /// In the second, each column has a drain of its own colour only, but a piece that the green drain lets by slides
    /// on over the blue one: red alone is left to the pieces that rise by it, and their matches refill for ever.
    /// </remarks>
    [Theory]
    [InlineData("colors: RBGY \n 1r. \n .b. \n .g. \n r = drain red \n b = drain blue \n g = drain green", 4)]
    [InlineData("colors: RBG \n 1.b \n .g# \n ... \n b = drain blue \n g = drain green", 3)]
    public void AColumnWhosePiecesMeetDrainsThatLeaveThemOneColourIsRefused(string sketch, int column)
    {
        var document = Sketches.Read($"moves: 9 \n 1 = box 1 \n {sketch}");

        var refusal = Assert.Throws<LevelFormatException>(() => LevelValidator.Check(document));
        Assert.Contains($"column {column} can reach", refusal.Message);
    }

    [Fact]
    public void AMoveDuringPlaybackWaitsForTheLastTickOfAFall()
    {
        using var level = new HeadlessLevel();
        level.Start(
            Sketches.Read("moves: 9 \n colors: RBGYP \n RRGR5 \n oBYB# \n ....# \n ....# \n ....# \n 5 = box 5"),
            seed: 1
        );
        var corner = SwitcherUtil.Cell(2, 7);
        List<bool> allowed = [];
        level.Core.Player.TickReached += () =>
        {
            if (level.Core.ItemAt(corner) is { IsBooster: true })
                allowed.Add(level.Core.Allows(BoardMove.Tap(corner)));
        };

        level.Play(new BoardMove(4, 7, 5, 7));

        Assert.Equal([false, true], allowed.Take(2));
    }
}
