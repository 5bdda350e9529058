/*
 * Tries the helpers that blockers share on Crate, a minimal kind bound to the Rock tag. BoardWith
 * lays crates along the top row from pairs of group and health, and Hit sends a command to the
 * first of them. Hits count within the open turn and are folded into the stored health when it
 * completes, so the order of Begin, Finish and Abort decides what a later turn starts with.
 */
namespace Pellum.Board.Tests;

/// <summary>What all blockers share, tried on a kind of the tests' own.</summary>
public sealed class BlockerLifecycleTests
{
    /// <summary>
    /// Ignores hits once the crate has left the board, and anything that is not a blast. Health is
    /// folded on completion and group leaders are chosen on start.
    /// </summary>
    private static readonly SystemDefinition Crate = BoardKind.Define<ConnectedBlocker>(
        (scheduler, in hit, crate) =>
        {
            if (hit.IsOnBoard && hit.IsBlast)
                Blocker.WearDown(scheduler, hit, crate.Health);
        },
        onComplete: Blocker.FoldHealth,
        onStart: BlockerGroup.PromoteLeader
    );

    [Fact]
    public void HitsCarryOverFromFinishedTurnsButNotFromAbortedOnes()
    {
        using var board = BoardWith((Group: 0, Health: 3));

        // Of 3 health the finished turn takes one and the aborted turn none, so the third turn's
        // hit leaves one and the crate still shows. That hit counts too once Begin opens the
        // fourth turn, whose blast destroys the crate.
        Hit(board.Begin(), SwitcherCmd.BlastInteraction).Finish();
        Hit(board.Begin(), SwitcherCmd.BlastInteraction).Abort();
        Hit(board.Begin(), SwitcherCmd.BlastInteraction).Shows("X..");
        Assert.Single(board.VisualsOf(Visuals.Blocker.Damage));

        Hit(board.Begin(), SwitcherCmd.BlastInteraction).Shows("...");
        Assert.Single(board.VisualsOf(Visuals.CommonSwitcherPiece.Dead));
        Assert.False(board.Begin().Scheduler.FirstOf(BoardText.Rock).IsValid);
    }

    [Fact]
    public void ADestroyingBlastTakesWhatIsLeftAndAMovingBlockerStaysGone()
    {
        using var board = BoardWith((Group: 0, Health: 3)).Begin();
        var crate = board.At(0, 0);
        // The hits come at tick 5, before the move ends at tick 20, so the end of the move must
        // not put the destroyed crate back on the board.
        SwitcherMovement.Move(board.Scheduler, crate, endTick: 20, Cell(0, 0), Cell(1, 0));

        Hit(Hit(board, SwitcherCmd.BlastInteraction), SwitcherCmd.DestroyBlastInteraction).Shows("...");

        // The blast takes one and the destroying blast the two that are left, so the hits taken
        // equal the full health.
        Assert.Equal(3, Blocker.HitsTaken(board.Scheduler, crate));
        Assert.False(board.Scheduler.IsOnBoard(crate));
    }

    [Fact]
    public void EachGroupIsLedByItsFirstCellAndKnowsWhoHasBlastedIt()
    {
        using var board = BoardWith((0, 9), (1, 9), (1, 9)).Begin();
        var scheduler = board.Scheduler;
        List<ActorId> members = [];
        BlockerGroup.FindMembers<ConnectedBlocker>(scheduler, BoardText.Rock, 1, members);

        Assert.Equal(
            [true, true, false],
            Enumerable.Range(0, 3).Select(x => scheduler.View<ConnectedBlocker>(board.At(x, 0)).IsLeader)
        );
        // The order matters, as each call schedules a blast that later ones can find. The first
        // has no forerunner, the second has another instigator, and the third repeats the first
        // one's instigator on another cell of group 1.
        Assert.Equal(
            [false, false, true],
            [IsRepeat(1, scheduler.Controller), IsRepeat(2, scheduler.GameActor), IsRepeat(2, scheduler.Controller)]
        );

        bool IsRepeat(int x, ActorId instigator)
        {
            var blast = scheduler.Schedule(board.At(x, 0), SwitcherCmd.BlastInteraction, 5, instigator: instigator);
            return BlockerGroup.CheckIfBlockerHasBeenDamagedByActor(
                scheduler,
                members,
                scheduler.GetTransaction(blast)
            );
        }
    }

    private static TextBoard BoardWith(params (int Group, int Health)[] crates)
    {
        var board = new TextBoard("...").Bind(Crate, BoardText.Rock);
        foreach (var (x, (group, health)) in crates.Index())
            board.Add(
                new ConnectedBlocker(BoardActor.New(BoardText.Rock, Cell(x, 0)))
                {
                    BlockerIndex = group,
                    Health = health,
                }.Actor
            );
        return board;
    }

    private static TextBoard Hit(TextBoard board, TransactionCmd cmd)
    {
        board.Scheduler.Invoke(board.Scheduler.FirstOf(BoardText.Rock), cmd, 5);
        return board;
    }
}
