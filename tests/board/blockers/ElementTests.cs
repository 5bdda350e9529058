/*
 * Tests blockers with behaviour of their own, from waffle irons to liquorice. With places them and
 * fills their slots from 1 up, so the trailing numbers set a blocker's starting state. The tests
 * then send hits or end phases and compare the board's text or the payloads of the visuals shown.
 * A board may go through several turns in one test, and state kept from one turn to the next is
 * part of what is checked.
 */
namespace Pellum.Board.Tests;

public sealed class ElementTests
{
    [Fact]
    public void AnIronThrowsEveryThirdMoveNeverOnASpawnCellAndTakesItsWafflesAlong()
    {
        using var board = new TextBoard(".R/#B", colors: "").With(SwitcherTags.WaffleIron, 0, 0);

        // The steps add up to 1 and 2, and the throw in the third turn takes both back. The red
        // piece in the top row is passed over, so the waffle lands on the blue one.
        Assert.Equal([1, 1, -2], Enumerable.Range(0, 3).SelectMany(_ => StateChanges(board.Begin().EndPhase())));
        Assert.Equal(SwitcherTags.Waffle, board.Scheduler.TagOf(board.At(1, 1, layer: GridLayers.Top)));

        board.Begin().Blast(0, 0).Shows(".R/#B");
        Assert.False(board.At(1, 1, layer: GridLayers.Top).IsValid);
    }

    [Fact]
    public void AnIronThatWasHitOrHasNoTargetShowsItsStepBack()
    {
        using var board = new TextBoard(".", colors: "").With(SwitcherTags.WaffleIron, 0, 0, 2);

        // The iron starts at step 2 and the hit takes it to 1. It then climbs to 2, finds nothing
        // to throw at and drops to 1, and climbs again.
        Assert.Equal([-1], StateChanges(board.Begin().Blast(0, 0).EndPhase()));
        Assert.Equal([1, -1, 1], Enumerable.Range(0, 3).SelectMany(_ => StateChanges(board.Begin().EndPhase())));
    }

    [Fact]
    public void ADirectionBlastClearsItsLineOpensVoidsAndFiresOnlyOnce()
    {
        using var board = new TextBoard("R..#B", colors: "")
            .With(SwitcherTags.DirectionBlast, 1, 0, 1, 1)
            .With(SwitcherTags.MissileMagnet, 2, 0, 5)
            .Begin();

        // The second blast meets a blast already fired, so the blue piece at the far end is struck
        // once. The red piece behind it stays, and the void turns into an empty cell.
        board.Blast(1, 0).Blast(1, 0).Shows("R....");
        Assert.Single(board.History(board.First(4, 0), SwitcherCmd.DestroyBlastInteraction));
    }

    [Fact]
    public void ABulbGoesDarkAfterAMoveWithoutAHitButNotAfterASwapThatIsTakenBack()
    {
        using var board = new TextBoard(".RB", colors: "").With(SwitcherTags.LightBulb, 0, 0);

        board.Begin().Blast(0, 0).EndPhase().Begin().EndPhase();
        Assert.Equal([0], board.Payloads(Visuals.BoosterSwitcherPiece.Activate));

        board.Begin().Blast(0, 0).EndPhase().Shows("?RB");
        // The swap makes no match and is taken back, so the bulb stays lit and the next hit, its
        // second, removes it.
        board.Swap(1, 0, 2, 0).Begin().Blast(0, 0).Shows(".RB");
    }

    [Fact]
    public void AFortuneCookieOpensOnlyToItsColourAndReleasesItsStripeOnce()
    {
        using var board = new TextBoard(".", colors: "")
            .With(SwitcherTags.FortuneCookie, 0, 0, 3, (int)TileColors.Red, (int)SwitcherTags.StripPiece, 1)
            .Begin();

        board.MatchBeside(0, 0, byte4.right, TileColors.Blue).Shows("?");
        // The blast still goes to the cookie that began the run here, not to the stripe it
        // released, so the stripe remains and no second one is spawned.
        board.MatchBeside(0, 0, byte4.right).Blast(0, 0).Shows("-");
        Assert.Equal([unchecked((int)0xFF01FFFF)], board.Payloads(Visuals.CommonSwitcherPiece.Spawn));
    }

    [Fact]
    public void LiquoriceStopsALineAndShowsWhereItCameFrom()
    {
        using var board = new TextBoard("-R.B", colors: "").With(SwitcherTags.Liquorice, 2, 0, 2).Begin();

        // The line clears the red piece, is stopped by the liquorice and so leaves the blue one.
        // The damage visual runs from the stripe's cell to the liquorice.
        board.Fire(0, 0).Shows("..?B");
        var hit = Assert.Single(board.VisualsOf(Visuals.Blocker.Damage));
        Assert.Equal((Cell(0, 0), Cell(2, 0), 1), (hit.StartPosition, hit.EndPosition, hit.Payload));
    }

    private static int[] StateChanges(TextBoard board) => board.Payloads(Visuals.Blocker.Absorb);
}
