/*
 * Checks how SwitcherQuery reads a board at a given tick, when some pieces already have a move or
 * a death scheduled and others lie under covers. Each test builds a small TextBoard, begins it,
 * schedules what it needs and then queries without running the scheduler on, so the results depend
 * only on transactions already recorded. Searches that choose one target are pinned down to their
 * order of preference, ties and random draws.
 */
namespace Pellum.Board.Tests;

public sealed class QueryTests
{
    [Fact]
    public void TheBoardPictureLeavesOutWhatIsDueToMoveOrDie()
    {
        using var board = new TextBoard("RBG/...").Begin();
        var scheduler = board.Scheduler;
        SwitcherMovement.Move(scheduler, board.At(0, 0), endTick: 12, Cell(0, 0), Cell(0, 1));
        scheduler.Schedule(board.At(1, 0), SwitcherCmd.Destroyed, tick: 20);
        var (normal, top) = (new ActorId[CELL_COUNT], new ActorId[CELL_COUNT]);

        // At tick 8 the first piece is still moving until 12 and the second will be destroyed at
        // 20. Both are left out, and only the third is reported.
        SwitcherQuery.FullBoardQuery(scheduler, 8, normal, top);
        Assert.Equal([false, false, true], normal[..3].Select(actor => actor.IsValid));

        // The same arrays are filled again. The first two entries were invalid a moment ago, so
        // this call must itself put the moving and the doomed piece there.
        SwitcherControllerExtension.FetchSwitcher(scheduler, 8, normal, top);
        Assert.Equal([true, true, true], normal[..3].Select(actor => actor.IsValid));
    }

    [Fact]
    public void PieceSearchesSkipTheDestroyedAndTheCoveredButNotTheLocked()
    {
        using var board = new TextBoard("BBGG/GGRR")
            .Add(Cover(SwitcherTags.LockBlocker, 0, 0))
            .Add(Cover(SwitcherTags.IceBlocker, 2, 0))
            .Begin();
        board.Scheduler.Schedule(board.At(3, 0), SwitcherCmd.Destroyed, tick: 5);
        board.Scheduler.Schedule(board.At(2, 1), SwitcherCmd.PieceRemoval, tick: 5);
        List<QueryStruct> all = [];
        List<QueryStruct> dominant = [];

        SwitcherQuery.FindAllPieces(board.Scheduler, all, 0, checkForTopBlocker: false);
        var color = SwitcherQuery.FindDominantPieces(board.Scheduler, dominant, 0);

        // Eight pieces less the two due to go at tick 5. The one under ice still counts, since
        // covers are not checked here.
        Assert.Equal(6, all.Count);
        // Without the doomed and the iced piece, green has two left, as many as blue, and the tie
        // goes to blue. If the locked blue piece were skipped, green would win.
        Assert.Equal(TileColors.Blue, color);
        Assert.Equal([Cell(0, 0), Cell(1, 0)], dominant.Select(piece => piece.Pos));
    }

    [Fact]
    public void ABlockerIsStruckThroughItsCoverAndNeverWhenItIsAVoid()
    {
        using var board = new TextBoard("X#").Add(Cover(SwitcherTags.ChainLock, 0, 0)).Begin();

        Assert.Equal(
            byte4.invalid,
            SwitcherQuery.FindRandomBlockerPosition(board.Scheduler, 0, SwitcherTags.OctopusBlocker)
        );
        // The answer lies in the top layer: the chain is what gets struck, not the blocker under
        // it.
        Assert.Equal(
            Cell(0, 0, GridLayers.Top),
            SwitcherQuery.FindRandomBlockerPosition(board.Scheduler, 0, SwitcherTags.Controller)
        );
        // Beginning the run takes one draw, so the two searches together cost only one.
        Assert.Equal("1:2", SwitcherSharedData.Current.Rng.Serialize());
    }

    /// <summary>
    /// Each jelly is alone in its group. In the first case column 0 wins with one health left. In
    /// the second a blocker stands over it, and in the third it has two health, so column 1 wins,
    /// whose group started with three and now has one.
    /// </summary>
    [Theory]
    [InlineData("RBG", 1, 0)]
    [InlineData("XBG", 1, 1)]
    [InlineData("RBG", 2, 1)]
    public void AJellyOneHitFromGoneIsPreferredThenAGroupThatHasShrunk(string text, int firstHealth, int expectedColumn)
    {
        using var board = new TextBoard(text)
            .Add(Jelly(0, firstHealth, startSize: 1))
            .Add(Jelly(1, 2, startSize: 3))
            .Add(Jelly(2, 2, startSize: 1))
            .Begin();

        Assert.Equal(
            Cell(expectedColumn, 0, GridLayers.Below),
            SwitcherQuery.FindRandomBlockerPositionJelly(board.Scheduler, 0)
        );

        static Actor Jelly(int x, int health, int startSize) =>
            new JellyBoost(BoardActor.New(SwitcherTags.JellyBoost, Cell(x, 0, GridLayers.Below)))
            {
                Health = health,
                Group = x,
                StartSize = startSize,
                ValidSpot = true,
            }.Actor;
    }

    [Fact]
    public void MagnetsRankByHealthThenDistanceAndAbsorbersByDistanceAlone()
    {
        using var board = new TextBoard("...../.....");
        foreach (var (x, health) in new[] { (2, 2), (1, 1), (3, 1), (4, 1) })
        {
            board.Add(
                new MissileMagnet(BoardActor.New(SwitcherTags.MissileMagnet, Cell(x, 0))) { Health = health }.Actor
            );
            board.Add(BoardActor.New(SwitcherTags.MissileAbsorber, Cell(x, 1)));
        }
        board.Add(Cover(SwitcherTags.IceBlocker, 2, 1)).Begin();

        // The magnet on the spot has two health and loses to those with one. Columns 1 and 3 are
        // equally near, and the tie goes to 3.
        Assert.Equal(Cell(3, 0), SwitcherQuery.FindMissileMagnet(board.Scheduler, Cell(2, 0), 0));
        // The absorber on the spot is under ice and is passed over. Here the tie between columns 1
        // and 3 goes to 1.
        Assert.Equal(Cell(1, 1), SwitcherQuery.FindMissileAbsorber(board.Scheduler, Cell(2, 1), 0));
    }

    private static Actor Cover(SwitcherTags tag, int x, int y) => BoardActor.New(tag, Cell(x, y, GridLayers.Top));
}
