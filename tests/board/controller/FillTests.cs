/*
 * Checks from where a gap in column 1 will be filled, and that the picture's Stable set agrees
 * with that answer. Past a void the answer is Spawner only if the column spawns and a piece stands
 * above the void; with either missing it is None.
 */
namespace Pellum.Board.Tests;

public sealed class FillTests
{
    [Theory]
    [InlineData("X.X", 0, true, FillNeed.Spawner)]
    [InlineData("X.X", 0, false, FillNeed.None)]
    [InlineData("XRX/X.X/X.X", 2, false, FillNeed.Down)]
    [InlineData("XRX/X#X/X.X", 2, true, FillNeed.Spawner)]
    [InlineData("XRX/X#X/X.X", 2, false, FillNeed.None)]
    [InlineData("X.X/X#X/X.X", 2, true, FillNeed.None)]
    [InlineData("RXB/X.X", 1, true, FillNeed.DownLeft)]
    [InlineData("#XB/X.X", 1, true, FillNeed.DownRight)]
    [InlineData("#XX/X.X", 1, true, FillNeed.None)]
    public void AGapKnowsWhereItWillBeFilledFrom(string text, int row, bool spawning, FillNeed expected)
    {
        using var board = new TextBoard(text, colors: spawning ? "R" : "").Begin();
        var picture = new BoardPicture();
        picture.Read(board.Scheduler, 0);

        Assert.Equal(
            expected,
            SwitcherControllerExtension.CanBeFilled(board.Scheduler, Cell(1, row), picture.Normal, picture.Top)
        );
        // A gap that will be filled is not stable, and neither is the upper side cell that will
        // feed it. With sources on both sides the left one is named.
        Assert.Equal(expected == FillNeed.None, picture.Stable.Contains(1, row));
        Assert.Equal(expected != FillNeed.DownLeft, picture.Stable.Contains(0, 0));
        Assert.Equal(expected != FillNeed.DownRight, picture.Stable.Contains(2, 0));
    }
}
