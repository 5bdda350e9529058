/*
 * Follows what the controller does once a board is set going: matching, damaging neighbours,
 * removing pieces, placing power-ups and closing the move. Most tests let Settle run the whole
 * chain and then read the final text, the visuals or the command history of single actors. A few
 * call one step directly, such as the column counting or the choice of the next request, and so
 * have to prepare its inputs themselves. With empty colours no new pieces drop in, which keeps the
 * expected boards small.
 */
namespace Pellum.Board.Tests;

public sealed class CascadeTests
{
    [Fact]
    public void PiecesThatFallIntoLineMatchInTurnAndTheHudHearsOfEachStep()
    {
        using var board = new TextBoard("XXBXX/RRRXX/XX.BB", colors: "").Settle();

        // Clearing RRR lets the B from the top drop to row 2 beside BB, which makes the second
        // match. The sounds carry steps 0 and 1, but only step 1 gets a Cascade visual.
        board.Shows("XX.XX/...XX/XX...");
        Assert.Equal([0, 1], board.VisualsOf(Visuals.SwitcherPiece.MatchSound).Select(visual => visual.Payload));
        Assert.Equal(1, Assert.Single(board.VisualsOf(Visuals.Switcher.Cascade)).Payload);
    }

    [Fact]
    public void AMatchWaitsForThePieceThatIsAboutToJoinIt()
    {
        using var board = new TextBoard("R/./R/R/R", colors: "").Settle();

        // The top R falls onto the three below and makes four, which earns the '-' that ends at
        // the bottom. Without the wait the three would go alone and earn nothing.
        board.Shows("././././-");
    }

    [Fact]
    public void AStackOnAMatchIsHeldOneFallLongerPerPieceExceptInRowZero()
    {
        using var board = new TextBoard("GXX/YXX/#XX/BXX/RRR", colors: "").Settle();

        // Actors are looked up at tick 0, since by the end they have fallen to other rows.
        int[] HoldsOf(int y) => [.. board.History(board.At(0, y, tick: 0), SwitcherCmd.Hold).Select(hold => hold.Tick)];
        // B, right above the match, is held at tick 11. Y is the next piece up and is held at 20,
        // nine ticks later, which is the length of a first fall. The void between them adds
        // nothing, and G in row 0 gets no hold.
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
        // Column 0 does have a spawner, but the rock fills the top cell, so no blue piece enters.
        // EndPop must still appear once to show that the move closed.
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
        // Taken before the run, because the cells are looked up by position and may be empty
        // afterwards.
        var (cover, floor) = (board.At(1, 1, layer: GridLayers.Top), board.At(1, 0, layer: GridLayers.Below));

        board.Run(new GameSharedSwitcherVasklo.InitialJob(board.Scheduler));

        // The cover at (1,1) touches two reds of the same match, at (1,0) and (0,1), and so takes
        // two ice hits. The floor under (1,0) gets one.
        Assert.Equal(2, board.History(cover, SwitcherCmd.SwitcherIceDamage).Count);
        Assert.Single(board.History(floor, SwitcherCmd.MatchDamage));
        // The blocker at (1,2) stands between the red at (0,2) and the blue at (2,2). It takes one
        // hit from each match, with the colour as payload.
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

        // All three lie under RRR. The root takes the hit for itself and the plate at x = 1, while
        // the plate at x = 2 has another BlockerIndex and so takes its own.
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

        // Four in a row put their power-up at x = 2. A lock there gives way together with its
        // piece, while a lock at x = 0 uses up the hit and its piece survives. The lock goes at
        // tick 3 in both cases.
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

    [Theory]
    [InlineData("RRR", -1, -1, "1,1,1")]
    [InlineData("R/R/R", -1, -1, "3")]
    [InlineData("RRRR", -1, -1, "1,1,0,1")]
    [InlineData("R/R/R/R/B/B/B/B", -1, -1, "6")]
    [InlineData("RRRR/BBBB", -1, 1, "1,1,0,1")]
    [InlineData("RRRR", 0, -1, "0,1,0,1")]
    [InlineData("RRRR", 2, -1, "1,1,-1,1")]
    public void EachColumnCountsTheCellsItLostAndThePowerUpsPlacedInItTakeOneBack(
        string text,
        int lockedColumn,
        int waitingRow,
        string expected
    )
    {
        // Four in a row give 1,1,1,1, and the power-up at x = 2 takes one back, leaving 1,1,0,1.
        // Two vertical fours in one column give 4 + 4 - 2 = 6.
        using var board = new TextBoard(text, colors: "");
        if (lockedColumn >= 0)
            board.Add(
                new LockBlocker(BoardActor.New(SwitcherTags.LockBlocker, Cell(lockedColumn, 0, GridLayers.Top)))
                {
                    Health = 1,
                }.Actor
            );
        var (scheduler, controller) = (board.Begin().Scheduler, board.Scheduler.Controller);
        var picture = new BoardPicture();
        picture.Read(scheduler, 0);
        var matches = new MatchSet();
        picture.FindMatches(scheduler, matches);
        // The w of a matched cell tells which match it belongs to. Making the blue match wait
        // keeps its row out of the counts, so only the red row is seen.
        if (waitingRow >= 0)
            matches.Wait(matches.MatchedPos.First(cell => cell.x == 0 && cell.y == waitingRow).w);
        var floor = new BoardLayer();
        SwitcherFieldExtension.FetchBelowGrid(scheduler, 0, floor);

        Span<int> columnSpawns = stackalloc int[BOARD_SIZE_X];
        // Removal has to come before the spawning of power-ups: both write to columnSpawns, the
        // first adding the lost cells and the second taking one back per power-up.
        SwitcherFieldExtension.RemoveAllMatchedPieces(
            scheduler,
            0,
            matches,
            columnSpawns,
            controller,
            picture.Top,
            floor
        );
        SwitcherSpawningExtension.SpawnAllPowerUps(scheduler, 0, matches, columnSpawns, controller);

        // A locked piece keeps its cell; the one the power-up needs goes with its lock uncounted, which leaves the
        // column one below after the power-up is placed.
        int[] counts = [.. expected.Split(',').Select(int.Parse), .. new int[BOARD_SIZE_X]];
        Assert.Equal(counts[..BOARD_SIZE_X], columnSpawns.ToArray());
    }

    [Fact]
    public void RequestsAreAnsweredOldestFirst()
    {
        using var board = new TextBoard("RB").Begin();
        var (scheduler, controller) = (board.Scheduler, board.Scheduler.Controller);
        // The request of x = 0 at tick 1 is withdrawn by the -1 at tick 3 and made anew at 4. The
        // oldest one still standing is therefore that of x = 1 at tick 2.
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
        // One +1 and one -1 bring the active count back to 0. A further +1 for the removal at tick
        // 6 would leave the move open.
        Assert.Equal([1, -1], board.History(controller, SwitcherCmd.SwitcherActive).Select(change => change.Payload));
    }
}
