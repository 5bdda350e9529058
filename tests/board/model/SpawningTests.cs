/*
 * Covers where new pieces come from: scripts, prescribed colours, weighted tables, cookies and
 * opened voids. Some tests let a whole board settle, while others call SpawnPiece directly and
 * inspect the result. The serialized generator shows how many random draws a path has cost.
 * ControlledPieces, GameModeSettingsData.Current and SwitcherSharedData.Current are reached
 * statically, so a test sees the values that its board and its own set-up put there.
 */
namespace Pellum.Board.Tests;

public sealed class SpawningTests
{
    [Fact]
    public void AScriptedColumnGivesItsPiecesInOrderWithoutADraw()
    {
        using var board = new TextBoard("#/./././.").Script(0, "RB-GYP").Settle();

        // The first piece of the script falls furthest, so the column reads upwards as R, B,
        // stripe, G. Four cells were free, and the last two script entries stay unused.
        board.Shows("#/G/-/B/R");
        // The single draw is the one that opens the run.
        Assert.Equal("1:1", SwitcherSharedData.Current.Rng.Serialize());
        Assert.Equal(
            4,
            board.History(board.Scheduler.FirstOf(SwitcherTags.Spawner), SwitcherCmd.ControlledPieceSpawned).Count
        );
    }

    [Fact]
    public void PrescribedColoursMoveUpTheirQueueAndLastIntoTheNextTurn()
    {
        using var board = new TextBoard("./.", colors: "P");
        foreach (var (row, symbol) in new[] { (0, 'R'), (1, 'B'), (2, 'G'), (4, 'Y') })
            SwitcherControllerActor.ControlledPieces[MathUtility.Pack(Cell(0, row))] = BoardText.ColorOf(symbol);

        board.Settle().Finish().Shows("B/R");

        var left = SwitcherControllerActor.ControlledPieces.Select(entry =>
            ((int)MathUtility.Unpack(entry.Key).y, entry.Value)
        );
        // Each spawn takes the entry at row 0 and moves up those that follow without a gap. After
        // red and blue, green has gone from row 2 to row 0, while yellow stays at 4 because row 3
        // was empty.
        Assert.Equal([(0, TileColors.Green), (4, TileColors.Yellow)], left.Order());
    }

    [Fact]
    public void AColumnsEntriesCountAsOftenAsTheirOdds()
    {
        var spawners = new SwitcherSharedSpawnersData();
        List<SpawnSettingSerialized> table =
        [
            new(2, SwitcherTags.RedPiece),
            new(-3, SwitcherTags.BluePiece),
            new(1, SwitcherTags.GreenPiece),
        ];
        spawners.SetupUp(new Dictionary<int, List<SpawnSettingSerialized>> { [0] = [], [1] = table }, []);

        var drawn = Enumerable
            .Range(0, 6)
            .Select(value => BoardText.SymbolOf(new Actor((int)spawners.FetchSpawnType(1, value))));

        // Only positive odds count, so the total is 2 + 1 = 3 and the value is taken modulo 3: 0
        // and 1 give red, 2 gives green, and 3 starts over with red. Blue with its odds of -3
        // never comes up.
        Assert.Equal("RRGRRG", string.Concat(drawn));
        // A column with an empty table feeds nothing.
        Assert.Equal((false, true), (spawners.Feeds(0), spawners.Feeds(1)));
    }

    /// <summary>
    /// In each case the expected count is the smallest of the three limits, and five spawns are
    /// enough to reach it.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 3, 3)]
    [InlineData(2, 9, 9, 2)]
    [InlineData(9, 1, 9, 1)]
    public void CookiesStopAtTheFirstLimitReached(int maxCookies, int objectives, int rateCap, int expected)
    {
        using var board = new TextBoard(".").SpawnOnly((0, SwitcherTags.RedPiece)).Begin();
        GameModeSettingsData.Current.Setup(
            odds: 1,
            maxCookies,
            GameMode.BringUpMode,
            objectives,
            minAllowed: 1,
            rateCap
        );

        // With a limit of three, the last two spawns still draw their kind but no longer roll for
        // a cookie, which gives 1 + 5 + 2 = 8 draws.
        for (int spawn = 0; spawn < 5; spawn++)
            SwitcherControllerExtension.SpawnPiece(board.Scheduler, tick: 10, Cell(0, 0), speed: 9);

        Assert.Equal(expected, SwitcherQuery.AmountOfCookiesInField(board.Scheduler));
        // One draw opens the run, each spawn draws its kind, and each cookie beyond the minimum its odds.
        Assert.Equal($"1:{1 + 5 + expected - 1}", SwitcherSharedData.Current.Rng.Serialize());
    }

    [Fact]
    public void AColourBlockerFromASpawnerHasNoColourAndGoesAtAnyMatch()
    {
        using var board = new TextBoard("./.").SpawnOnly((0, SwitcherTags.ColorBlocker)).Begin();

        var spawned = SwitcherControllerExtension.SpawnPiece(board.Scheduler, tick: 10, Cell(0, 1), speed: 9);
        var record = board.Scheduler.View<ColorBlocker>(spawned);
        Assert.Equal(
            (SwitcherTags.ColorBlocker, 1, TileColors.Invalid, Cell(0, 1), true),
            (
                board.Scheduler.TagOf(spawned),
                record.Health,
                record.Color,
                new SwitcherBase(record.Actor).GetPosition(),
                new SwitcherBase(record.Actor).GetMovable()
            )
        );

        // The payload is the colour of the match. Purple is enough to remove a blocker that has no
        // colour of its own and one health.
        board.Scheduler.Invoke(
            spawned,
            SwitcherCmd.SwitcherNormalDamage,
            20,
            Cell(0, 0),
            default,
            payload: (int)TileColors.Purple
        );
        Assert.False(board.Scheduler.IsOnBoard(spawned));
    }

    [Fact]
    public void ADestroyedVoidBecomesTheSpawnCellForGood()
    {
        using var board = new TextBoard("#/R", colors: "B").Begin();
        board.Scheduler.Invoke(board.At(0, 0), SwitcherCmd.VoidDamage, tick: 1);

        // The new blue piece comes to rest in the cell that the void had filled.
        board.Run(new GameSharedSwitcherVasklo.InitialJob(board.Scheduler)).Shows("B/R");

        // The position is asked for after another Begin, so the opened cell has to outlast the run
        // that opened it.
        Assert.Equal(Cell(0, 0), SwitcherQuery.FetchSpawnPosition(board.Begin().Scheduler, 0, tick: 0));
    }
}
