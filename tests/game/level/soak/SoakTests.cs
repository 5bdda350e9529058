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

    /// <summary>
    /// The drains that a column's pieces meet on one way must leave them two colours. A piece stopped in its column
    /// slides on only into a cell that its own column cannot fill, such as one under a box.
    /// </summary>
    /// <remarks>
    /// In the second, a piece that the green drain lets by slides on over the blue one under the box: red alone is left
    /// to the pieces that take that way, and their matches refill for ever. Without the box, or with a void in its place,
    /// the blue drain's column fills that cell itself, and no way meets both drains. A box in a column's own way only
    /// holds its pieces back until it breaks.
    /// </remarks>
    [Theory]
    [InlineData("colors: RBGY \n 1r. \n .b. \n .g. \n r = drain red \n b = drain blue \n g = drain green", 4)]
    [InlineData("colors: RBG \n ... \n ..b \n .g1 \n ... \n b = drain blue \n g = drain green", 4)]
    [InlineData("colors: RBG \n 1.. \n ..b \n .g. \n ... \n b = drain blue \n g = drain green", null)]
    [InlineData("colors: RBG \n 1.b \n .g# \n ... \n b = drain blue \n g = drain green", null)]
    [InlineData("colors: RBG \n .b. \n .1. \n .g. \n b = drain blue \n g = drain green", 4)]
    [InlineData("colors: RBG \n ... \n ..b \n ..1 \n ... \n b = drain blue", null)]
    public void TheDrainsOnAnyOneWayOfAColumnMustLeaveItTwoColours(string sketch, int? refusedColumn)
    {
        var document = Sketches.Read($"moves: 9 \n 1 = box 1 \n {sketch}");

        if (refusedColumn is { } column)
        {
            var refusal = Assert.Throws<LevelFormatException>(() => LevelValidator.Check(document));
            Assert.Contains($"column {column} can reach", refusal.Message);
            return;
        }

        using var level = new HeadlessLevel();
        level.Start(document, seed: 1);
        var player = new RandomPlayer(1);
        for (int turn = 0; turn < 5 && level.Outcome == LevelOutcome.Ongoing && player.Pick(level) is { } move; turn++)
            level.Play(move);
        Assert.Empty(level.Core.ViewFaults);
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
