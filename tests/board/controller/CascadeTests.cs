namespace Pellum.Board.Tests;

public sealed class CascadeTests
{
    [Fact]
    public void PiecesThatFallIntoLineMatchInTurnAndTheHudHearsOfEachStep()
    {
        using var board = new TextBoard("XXBXX/RRRXX/XX.BB", colors: "").Settle();

        board.Shows("XX.XX/...XX/XX...");
        Assert.Equal([0, 1], board.VisualsOf(Visuals.SwitcherPiece.MatchSound).Select(visual => visual.Payload));
        Assert.Equal(1, Assert.Single(board.VisualsOf(Visuals.Switcher.Cascade)).Payload);
    }

    [Fact]
    public void AMatchWaitsForThePieceThatIsAboutToJoinIt()
    {
        using var board = new TextBoard("R/./R/R/R", colors: "").Settle();

        board.Shows("././././-");
    }

    [Fact]
    public void AStackOnAMatchIsHeldOneFallLongerPerPieceExceptInRowZero()
    {
        using var board = new TextBoard("GXX/YXX/#XX/BXX/RRR", colors: "").Settle();

        int[] HoldsOf(int y) => [.. board.History(board.At(0, y, tick: 0), SwitcherCmd.Hold).Select(hold => hold.Tick)];
        Assert.Equal(
            [
                [],
                [20],
                [],
                [11],
            ],
            Enumerable.Range(0, 4).Select(HoldsOf)
        );
    }

    [Fact]
    public void AGapThatNothingCanFillDoesNotKeepTheMoveOpen()
    {
        // The rock counts as movable and so as a supply for the gap past the void, but it never falls.
        using var board = new TextBoard("./#/./R/R/R", colors: "").Add(
            BoardActor.New(BoardText.Rock, Cell(0, 0), movable: true)
        );
        board.SpawnOnly((0, SwitcherTags.BluePiece));

        board.Settle().Shows("X/#/./././.");
        Assert.Single(board.VisualsOf(Visuals.Switcher.EndPop));
    }

    [Fact]
    public void BlockersAreHitOncePerMatchButIceOncePerPiece()
    {
        using var board = new TextBoard("RRR/RG./RXB/XXB/XXB", colors: "")
            .Add(BoardActor.New(SwitcherTags.Waffle, Cell(1, 1, GridLayers.Top)))
            .Add(BoardActor.New(BoardText.Rock, Cell(2, 1)))
            .Add(BoardActor.New(SwitcherTags.JellyBoost, Cell(1, 0, GridLayers.Below)))
            .Begin();
        var (cover, floor) = (board.At(1, 1, layer: GridLayers.Top), board.At(1, 0, layer: GridLayers.Below));

        board.Run(new GameSharedSwitcherVasklo.InitialJob(board.Scheduler));

        Assert.Equal(2, board.History(cover, SwitcherCmd.SwitcherIceDamage).Count);
        Assert.Single(board.History(floor, SwitcherCmd.MatchDamage));
        Assert.Equal(
            [TileColors.Red, TileColors.Blue],
            board.History(board.At(1, 2), SwitcherCmd.SwitcherNormalDamage).Select(hit => (TileColors)hit.Payload)
        );
    }

    [Fact]
    public void ARetractableAndItsPlatesTakeOneHitBetweenThem()
    {
        using var board = new TextBoard("RRR/...", colors: "")
            .Add(BoardActor.New(SwitcherTags.Retractable, Cell(0, 1)))
            .Add(BoardActor.New(SwitcherTags.RetractablePlate, Cell(1, 1)))
            .Add(
                new RetractablePlate(BoardActor.New(SwitcherTags.RetractablePlate, Cell(2, 1)))
                {
                    BlockerIndex = 1,
                }.Actor
            )
            .Settle();

        Assert.Equal(
            [1, 0, 1],
            Enumerable
                .Range(0, 3)
                .Select(x => board.History(board.At(x, 1, tick: 0), SwitcherCmd.SwitcherNormalDamage).Count)
        );
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void ALockedPieceLosesOnlyItsLockUnlessThePowerUpNeedsItsCell(int column, bool removed)
    {
        var padlock = new LockBlocker(BoardActor.New(SwitcherTags.LockBlocker, Cell(column, 0, GridLayers.Top)))
        {
            Health = 1,
        };
        using var board = new TextBoard("RRRR", colors: "").Add(padlock.Actor).Settle();

        Assert.Equal(removed, board.Scheduler.IsDestroyed(board.At(column, 0, tick: 0)));
        Assert.Equal(
            3,
            Assert
                .Single(
                    board.History(board.Scheduler.FirstOf(SwitcherTags.LockBlocker), SwitcherCmd.SwitcherLockRemoval)
                )
                .Tick
        );
    }

    [Fact]
    public void RequestsAreAnsweredOldestFirst()
    {
        using var board = new TextBoard("RB").Begin();
        var (scheduler, controller) = (board.Scheduler, board.Scheduler.Controller);
        foreach (var (x, payload, tick) in new[] { (0, 1, 1), (1, 1, 2), (0, -1, 3), (0, 1, 4) })
            scheduler.Schedule(controller, SwitcherCmd.ColorBomb, tick, instigator: board.At(x, 0), payload: payload);

        Assert.True(
            SwitcherControllerSystem.FetchActivateDeferredActionTransaction(
                scheduler,
                controller,
                SwitcherCmd.ColorBomb,
                out var request
            )
        );
        Assert.Equal(2, request.Tick);
    }

    [Fact]
    public void ARemovedBlockerWakesAnIdleControllerOnlyOnce()
    {
        using var board = new TextBoard("R/./.", colors: "").Begin();
        var (scheduler, controller) = (board.Scheduler, board.Scheduler.Controller);
        scheduler.Schedule(controller, SwitcherCmd.TapJobSchedule, 2);
        SwitcherExtensions.ControllerBlockerRemovedActivation(scheduler, controller, 5, default);
        SwitcherExtensions.ControllerBlockerRemovedActivation(scheduler, controller, 6, default);

        board.Drain().Shows("././R");
        Assert.Equal(
            [1, 1, 255, 255],
            board.History(controller, SwitcherCmd.GenericSyncSwitcherCall).Select(call => call.Payload)
        );
        Assert.Equal([1, -1], board.History(controller, SwitcherCmd.SwitcherActive).Select(change => change.Payload));
    }
}
