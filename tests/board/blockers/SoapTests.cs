/*
 * Checks where a soap goes when a match beside it pushes it, and when it stays put. Each test sets
 * a soap on a small TextBoard, triggers a match next to it and compares the text afterwards, where
 * '?' is the soap.
 */
namespace Pellum.Board.Tests;

public sealed class SoapTests
{
    [Theory]
    [InlineData("R.B", "RB?")]
    [InlineData("R..", "R.?")]
    [InlineData("R.X", "R?X")]
    [InlineData("R.o/#G#", "RGo/#?#")]
    public void AMatchPushesItAheadOrElseAside(string before, string after)
    {
        using var board = new TextBoard(before, colors: "").With(SwitcherTags.SoapBlocker, 1, 0).Begin();

        // The match is on the left, so the push goes right. B trades places with the soap, X stops
        // it, and with 'o' ahead the soap trades with the G below instead.
        board.MatchBeside(1, 0, byte4.left).Shows(after);
    }

    [Fact]
    public void ARowOfSoapsPassesThePushOnAndTheLastHitsWhatStopsIt()
    {
        using var board = new TextBoard("R...", colors: "")
            .With(SwitcherTags.SoapBlocker, 1, 0)
            .With(SwitcherTags.SoapBlocker, 2, 0)
            .With(SwitcherTags.MissileMagnet, 3, 0, 1)
            .Begin();

        board.MatchBeside(1, 0, byte4.left).Drain().Shows("R??.");
        // The push travels one soap every six ticks: nudges at 5 and 11, then the hit on the
        // magnet at 17.
        Assert.Equal([5, 11], board.Starts(Visuals.Blocker.SoapNudge));
        Assert.Equal([17], board.Hits(3, 0));
    }

    [Theory]
    [InlineData(2, 0, 3, 0, "R?.B")]
    [InlineData(3, 0, 2, 0, "R?B.")]
    public void ItKeepsOutOfTheWayOfAMoveThatIsAlreadyRecorded(int fromX, int fromY, int toX, int toY, string after)
    {
        using var board = new TextBoard(fromX == 2 ? "R.B." : "R..B", colors: "")
            .With(SwitcherTags.SoapBlocker, 1, 0)
            .Begin();
        // The move must be recorded before the match. Whether B is leaving the cell ahead or
        // heading for it, the soap stays at x = 1.
        SwitcherMovement.Move(board.Scheduler, board.First(fromX, fromY), 20, Cell(fromX, fromY), Cell(toX, toY));

        board.MatchBeside(1, 0, byte4.left).Shows(after);
    }

    [Fact]
    public void ItLeavesTheCellOfAPowerUpThatTheSameStepMakes()
    {
        using var board = new TextBoard("RRR#/##.#/BBGB/##B#", colors: "").With(SwitcherTags.SoapBlocker, 2, 1);

        // The swap lines up BBBB in row 2 and its power-up lands at (2,2), right under the soap.
        // The RRR above goes too, but the soap is not pushed onto that cell.
        board.Swap(2, 3, 2, 2).Shows("...#/##?#/..|./##G#");
    }
}
