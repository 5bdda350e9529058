/*
 * Follows a colour bomb from its request to its last effect. Setting one off only records a
 * request with the controller, and the bomb acts once the board has come to rest, so much can
 * happen in between: further blasts, swaps, or the loss of its partner. Waiting builds a board
 * with such an open request, a test interferes, and RunOut plays the rest. Boards with an empty
 * colour list get no refill, so the final text shows exactly what was taken.
 */
using static Pellum.Board.GameSharedSwitcherVasklo;
using static Pellum.Board.GameSharedVisualActionTypes.BoosterSwitcherPiece;

namespace Pellum.Board.Tests;

public sealed class ColorBombTests
{
    [Fact]
    public void AStruckBombWaitsUntilEverythingHasFallen()
    {
        using var board = new TextBoard("BXX/RXX/-*X/XXR").Script(0, "G").Tap(0, 2);

        // The stripe has cleared its cell, column 0 has dropped and the scripted green piece has
        // arrived before the bomb activates.
        Assert.Equal("GXX/BXX/R*X/XXR", board.TextAt(Assert.Single(board.Starts(ColorBombActivate))));
        // Cleared names the cells where pieces began. The red from (0, 1) had already fallen to
        // (0, 2) when the bomb took it.
        Assert.Equal(BlastFixture.Cells("0,1 0,2-1,2 2,3"), board.Cleared());
    }

    [Fact]
    public void ItsCopiesAppearAsTheBeamsArriveAndIgnoreEachOtherUntilTheirTurn()
    {
        using var board = new TextBoard("*-X/XXX/RXR/XXX/RXX", colors: "").Swap(0, 0, 1, 0);

        var copies = board.VisualsOf(Visuals.CommonSwitcherPiece.Spawn);
        Assert.Equal([26, 32, 38], board.Starts(Visuals.Hero.FollowFish));
        // Each copy appears 20 ticks after its beam sets out, 26 to 46 for the first, and the
        // directions alternate.
        Assert.Equal([(46, 0), (52, 1), (58, 0)], copies.Select(copy => (copy.StartTick, copy.Payload >> 16)));
        // The copies go off 15 ticks apart. The third has a blast hit on record, yet its only
        // destruction is on its own turn at 129.
        Assert.Equal([99, 114, 129], copies.SelectMany(copy => board.Ticks(copy.ActorId, SwitcherCmd.Destroyed)));
        Assert.NotEmpty(board.History(copies[2].ActorId, SwitcherCmd.BlastInteraction));
    }

    [Fact]
    public void ALockTakesTheHitForItsPieceAndABlockerIsHitByEachTargetBesideIt()
    {
        using var board = new TextBoard("*XRXR/XXXXX/RXRXX", colors: "")
            .Put(SwitcherTags.LockBlocker, 0, 2, GridLayers.Top)
            .Put(SwitcherTags.IceBlocker, 2, 2, GridLayers.Top)
            .Tap(0, 0);

        // The locked red piece survives because its lock took the hit. The red one under ice was
        // no target at all.
        board.Shows(".X.X./XXXXX/RXRXX");
        Assert.Single(board.Hits(0, 2, GridLayers.Top));
        Assert.Empty(board.Hits(2, 2, GridLayers.Top));
        // The blocker at (3, 0) stands between two red targets and is damaged once for each.
        Assert.Equal(2, board.History(board.First(3, 0), SwitcherCmd.SwitcherNormalDamage).Count);
    }

    [Fact]
    public void ABlastDoesNotQueueAWaitingBombAgain()
    {
        using var board = Waiting("*BXRXR", partner: (1, 0));

        board.Scheduler.Invoke(board.First(0, 0), SwitcherCmd.BlastInteraction, 1);

        // Only the blue partner is taken. A second request without a partner would have gone for
        // the reds.
        RunOut(board).Shows("..XRXR");
        Assert.Single(board.Starts(ColorBombActivate));
    }

    /// <summary>
    /// The waiting request has no partner and would take red, the commonest colour. The swap with
    /// blue replaces it, so the reds stay. Two bombs clear the other pieces by their own path,
    /// which shows no single activation.
    /// </summary>
    [Theory]
    [InlineData("*BXRXR", "..XRXR", 1)]
    [InlineData("**XRXR", "..X.X.", 0)]
    public void ASwapTakesThePlaceOfAWaitingRequest(string text, string expected, int runs)
    {
        using var board = Waiting(text).Fire(0, 0, tick: 1, partner: (1, 0));

        RunOut(board).Shows(expected);
        Assert.Equal(runs, board.Starts(ColorBombActivate).Length);
        // A sum of zero means that no request is left open with the controller.
        Assert.Equal(0, board.Scheduler.QueryActorTransactionSum(board.Scheduler.Controller, SwitcherCmd.ColorBomb));
    }

    [Fact]
    public void APartnerThatABlastTookMeanwhileStillLendsItsKindButDiesOnce()
    {
        using var board = Waiting("*|XRXB", partner: (1, 0));

        board.Scheduler.Invoke(board.First(1, 0), SwitcherCmd.BlastInteraction, 1, payload: 1);

        Assert.Single(RunOut(board).Starts(Visuals.CommonSwitcherPiece.Spawn));
        Assert.Single(board.VisualsOf(Visuals.CommonSwitcherPiece.Dead), dead => dead.ActorId == board.First(1, 0));
    }

    [Fact]
    public void ABlockerSwappedInDuringPlaybackLendsNoColour()
    {
        // The rock's first property is set to the number of purple. If the bomb read it as a
        // colour, the purple piece would go, but the reds go instead.
        using var board = new TextBoard("*.XRXRXP", colors: "")
            .Put(BoardText.Rock, 1, 0, health: (int)TileColors.Purple)
            .Begin();
        SwitcherControllerSystem.QueueAsyncMove(board.Scheduler, 1, Cell(0, 0), Cell(1, 0));

        RunOut(board).Shows("X.X.X.XP");
    }

    /// <summary>
    /// Three recolours fill the smaller container, so yellow stays. The larger one runs out of
    /// pieces after four. Recolours start at 26 and come two ticks apart, and the container breaks
    /// eight ticks after the last: 30 + 8 = 38 and 32 + 8 = 40.
    /// </summary>
    [Theory]
    [InlineData(3, "RRX/RXR/XXY", 38)]
    [InlineData(9, "RRX/RXR/XXR", 40)]
    public void AFullContainerRecoloursPiecesInTagOrderAndBreaks(int capacity, string expected, int end)
    {
        using var board = new TextBoard("GRX/BXB/XXY", colors: "");
        for (int x = 0; x < 2; x++)
        {
            var record = BoardActor.New(SwitcherTags.FillingBlocker, Cell(x, 5, GridLayers.Top));
            board.Add(
                new FillingBlocker(record)
                {
                    TargetCollect = capacity,
                    Color = TileColors.Red,
                    IsLeader = x == 0,
                }.Actor
            );
        }
        var scheduler = board.Begin().Scheduler;
        scheduler.Schedule(
            scheduler.Controller,
            SwitcherCmd.FillingBlockerActivation,
            0,
            instigator: board.First(0, 5, GridLayers.Top),
            payload: 1
        );

        Assert.Equal(expected, RunOut(board).TextAt(end));
        Assert.Equal([26, 28, 30], board.Starts(Visuals.CommonSwitcherPiece.Spawn)[..3]);
        // Both cells of the container go on the same tick, though only the leader was activated.
        Assert.Equal(
            [end, end],
            new[] { 0, 1 }.SelectMany(x => board.Ticks(board.First(x, 5, GridLayers.Top), TransactionCmd.Remove))
        );
    }

    /// <summary>
    /// Fire runs nothing, so the request is still open when this returns.
    /// </summary>
    private static TextBoard Waiting(string text, (int, int)? partner = null) =>
        new TextBoard(text, colors: "").Begin().Fire(0, 0, partner: partner);

    private static TextBoard RunOut(TextBoard board) => board.Run(new InitialJob(board.Scheduler));
}
