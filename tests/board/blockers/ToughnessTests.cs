/*
 * Measures how many turns single-cell blockers survive each sort of hit, and how they behave when
 * moving or falling. The table test calls TurnsToBreak once per sort of hit, each time on a fresh
 * one-cell board, so the counts do not influence one another. The other two tests use a one-column
 * board, where y grows downwards.
 */
namespace Pellum.Board.Tests;

/// <summary>How many hits of each sort the one-cell kinds take, one per turn.</summary>
public sealed class ToughnessTests
{
    /// <summary>
    /// Doubles as the result of TurnsToBreak when nothing broke. It cannot be mistaken for a real
    /// count, because turns are numbered from 1.
    /// </summary>
    private const int Never = 0;
    /// <summary>
    /// Must stay above the largest count in the table, now 4 for soap under blasts, or a slow kind
    /// would be reported as Never.
    /// </summary>
    private const int Patience = 6;

    [Theory]
    [InlineData(SwitcherTags.IceBlocker, 3, Never, 3, 1)]
    [InlineData(SwitcherTags.LockBlocker, 3, Never, Never, 3)]
    [InlineData(SwitcherTags.ChainLock, Never, Never, Never, Never)]
    [InlineData(SwitcherTags.SoapBlocker, 4, Never, Never, 1)]
    [InlineData(SwitcherTags.ColorBlocker, 1, 1, Never, 1)]
    [InlineData(SwitcherTags.MoveableBlocker, 3, 3, Never, 1)]
    [InlineData(SwitcherTags.Liquorice, 3, 3, Never, 3)]
    [InlineData(SwitcherTags.MissileMagnet, 3, 3, Never, 1)]
    [InlineData(SwitcherTags.DirectionBlast, 3, 3, Never, 1)]
    [InlineData(SwitcherTags.LightBulb, 2, 2, Never, 1)]
    [InlineData(SwitcherTags.ConnectedBomb, 1, 1, Never, 1)]
    [InlineData(SwitcherTags.WaffleIron, 1, Never, Never, 1)]
    [InlineData(SwitcherTags.Waffle, 1, Never, 1, 1)]
    [InlineData(SwitcherTags.FillingBlocker, Never, Never, Never, Never)]
    [InlineData(SwitcherTags.RetractablePlate, Never, Never, Never, Never)]
    public void AKindWhoseFirstSlotIsThreeFallsTo(
        SwitcherTags tag,
        int blasts,
        int matches,
        int removals,
        int destroyers
    )
    {
        // The order has to match the parameters blasts, matches, removals, destroyers, since the
        // results are compared by position.
        TransactionCmd[] hits =
        [
            SwitcherCmd.BlastInteraction,
            SwitcherCmd.SwitcherNormalDamage,
            SwitcherCmd.SwitcherIceDamage,
            SwitcherCmd.DestroyBlastInteraction,
        ];

        Assert.Equal([blasts, matches, removals, destroyers], hits.Select(hit => TurnsToBreak(tag, hit)));
    }

    [Theory]
    [InlineData(SwitcherTags.ColorBlocker)]
    [InlineData(SwitcherTags.MoveableBlocker)]
    [InlineData(SwitcherTags.Liquorice)]
    [InlineData(SwitcherTags.SoapBlocker)]
    public void OneThatDiesOnItsWayToAnotherCellStaysGone(SwitcherTags tag)
    {
        using var board = new TextBoard("./.", colors: "").With(tag, 0, 0).Begin();
        // The move to (0,1) is recorded before the blast strikes (0,0), so the blocker must be
        // missing from both cells and die just once, at tick 5.
        SwitcherMovement.Move(board.Scheduler, board.First(0, 0), endTick: 20, Cell(0, 0), Cell(0, 1));

        board.Blast(0, 0).Shows("./.");
        Assert.Equal([5], board.Starts(Visuals.CommonSwitcherPiece.Dead));
    }

    [Theory]
    [InlineData(SwitcherTags.Liquorice, "./#/?")]
    [InlineData(SwitcherTags.MoveableBlocker, "?/#/.")]
    [InlineData(SwitcherTags.ColorBlocker, "?/#/.")]
    public void OfTheFallingKindsOnlyLiquoricePassesAVoid(SwitcherTags tag, string expected)
    {
        using var board = new TextBoard("./#/.", colors: "").With(tag, 0, 0).Begin();

        // The row between start and target is a void: liquorice ends below it in row 2, while the
        // other two kinds remain in row 0.
        board.Send(TransactionCmd.Pulse, 0, 0, payload: 6).Shows(expected);
    }

    private static int TurnsToBreak(SwitcherTags tag, TransactionCmd hit)
    {
        // The 3 fills the first slot of the record, which some kinds ignore: a colour blocker
        // still falls to one blast.
        using var board = new TextBoard(".", colors: "").With(tag, 0, 0, 3);
        for (int turn = 1; turn <= Patience; turn++)
        {
            var blocker = board.Begin().Scheduler.FirstOf(tag);
            if (board.Send(hit, 0, 0).Scheduler.IsOnBoard(blocker))
                continue;

            int shown = board.Scheduler.GetVisualSpecs().Length;
            // A second hit in the same turn on the blocker that has just gone must add no visual.
            Assert.Equal(shown, board.Send(hit, 0, 0).Scheduler.GetVisualSpecs().Length);
            return turn;
        }
        return Never;
    }
}
