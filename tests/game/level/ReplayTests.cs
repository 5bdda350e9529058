/*
 * Checks that a recorded round can be played again to the same end, that a malformed record costs
 * no move, and that each kind of move survives being written and parsed. The first test plays by
 * hand, takes the controller's record and an Outcome, then hands the record to the console data
 * through Replay, which opens the level anew. Outcome joins random state, moves left and grid, so
 * a stray draw shows even where the boards look alike.
 */
using Pellum.Board;
using Pellum.Engine;
using Pellum.Journeys;
using Pellum.Level;
using Pellum.MetaGame;
using static Pellum.Game.Tests.TestLevels;

namespace Pellum.Game.Tests;

public sealed class ReplayTests
{
    [Fact]
    public void ARoundWithEveryKindOfMoveReplaysToTheSameHashes()
    {
        using var table = new LevelTable();
        var level = Drawn(
            "RR|R|####/#########/#####GGYG/#####5555/#####..../#####..../#####..../#####..../#####..../#####..../#####o..."
        );
        // The upper left is fed nothing, and so keeps the holes that are made in it.
        level.Level.Spawners.RemoveRange(0, 5);
        table.Open(level, seed: 8);

        // The tap leaves a hole at (2, 10). The R from column 3 is dragged into it to make three,
        // a VoidMove, and the power-up from column 4 goes into the hole that this R left, a
        // VoidTap.
        foreach (var move in (BoardMove[])[BoardMove.Tap(2, 10), new(3, 10, 2, 10), new(4, 10, 3, 10)])
            ControllerTests.MakeAndWait(table, move);
        table.Make(BoardMove.Tap(5, 0));
        // Five frames leave the tap's turn still playing, so the next move is recorded with a tick
        // above 0, the plus in Move+.
        table.Host.StepFrames(5);
        ControllerTests.MakeAndWait(table, new(8, 8, 7, 8));
        ControllerTests.MakeAndWait(table, PossibleMoves.Search().Matches[0].Move);

        var (replay, outcome) = (table.Controller.GetReplay(), Outcome(table));
        Assert.Equal(Machine.Current.Platform, ReplayData.GetReplayData(replay).Platform);
        List<AutoPlayMove> moves = [];
        ReplayData.GetReplayData(replay).ReadMoves(moves);
        Assert.Equal(
            "Tap VoidMove VoidTap Tap Move+ Move",
            string.Join(' ', moves.Select(move => $"{move.Type}{(move.Tick > 0 ? "+" : "")}"))
        );

        // Twice, since the scene stays loaded, and with another seed asked for.
        foreach (var framesPerSecond in (int[])[60, 20])
        {
            table.Host.FrameSeconds = 1f / framesPerSecond;
            Replay(table, level, replay);
            Assert.Equal(outcome, Outcome(table));
        }
        Assert.DoesNotContain(table.Host.Logged, entry => entry.Message.Contains("replay"));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""{"movesMade": "Seed: x;"}""")]
    [InlineData("""{"movesMade": "Move: 1,2,0 -> 1,3,0;"}""")]
    [InlineData("""{"movesMade": "Tap: 40,2,0 -> 255,255,255 -> 1 -> 0;"}""")]
    [InlineData("""{"movesMade": "Cheat: 3,4,0 -> 17,9,0 -> 1 -> 0;"}""")]
    [InlineData("""{"movesMade": "Cheat: 3,4,0 -> 17,-1,0 -> 1 -> 0;"}""")]
    [InlineData("""{"movesMade": "Cheat: 3,4,0 -> 99,0,0 -> 1 -> 0;"}""")]
    [InlineData("""{"movesMade": "", "boosters": [99999]}""")]
    public void AMalformedReplayHandsTheBoardBack(string replay)
    {
        using var table = new LevelTable();
        Replay(table, Drawn(Open), replay);
        Assert.Single(table.Host.Errors);
        // Twenty is the count that Drawn gives by default, so no entry of the record was paid for
        // as a move.
        Assert.Equal(20, table.Core.MovesLeft);
    }

    [Theory]
    [InlineData(3, 4, 4, 4, false, false, "Move: 3,4,0 -> 4,4,0")]
    [InlineData(3, 4, 4, 4, true, false, "Move: 3,4,0 -> 4,4,0")]
    [InlineData(3, 4, 3, 4, true, false, "Tap: 3,4,0 -> 255,255,255")]
    [InlineData(3, 4, 3, 5, false, true, "VoidMove: 3,5,0 -> 3,4,0")]
    [InlineData(3, 4, 2, 4, true, true, "VoidTap: 2,4,0 -> 3,4,0")]
    public void EachKindOfMoveIsWrittenAsItIsReadBack(
        int x,
        int y,
        int x2,
        int y2,
        bool isBooster,
        bool voidMove,
        string written
    )
    {
        // A VoidMove is written with its cells exchanged, (3, 4) to (3, 5) as 3,5 -> 3,4, and
        // Parse has to turn them round again; a VoidTap keeps its order.
        var move = new BoardMove(x, y, x2, y2);
        var text = AutoPlayMove.Of(move, isBooster, voidMove, hash: 7, tick: 12).ToString();
        Assert.Equal($"{written} -> 7 -> 12", text);

        var (type, entry) = (Enum.Parse<AutoPlayMoveType>(text[..text.IndexOf(':')]), text[(text.IndexOf(':') + 1)..]);
        var read = AutoPlayMove.Parse(type, entry);
        Assert.Equal((move, 7u, 12), (read.Move, read.Hash, read.Tick));
    }

    private static void Replay(LevelTable table, LevelOutput level, string replay)
    {
        // Both values must be set before Open, which starts the replay. Seed 99 differs from the
        // recorded 8, so equal outcomes show that the record's seed was used.
        var console = table.Get<GameplayConsoleData>();
        (console.CMDAutoplay, console.CMDautoPlayData) = (true, replay);
        table.Open(level, seed: 99);
    }

    private static (uint, int, string) Outcome(LevelTable table) =>
        (
            SwitcherControllerActor.GameLogicRng.HashSeedState(),
            table.Core.MovesLeft,
            string.Concat(SwitcherSnapshot.GetCurrentSwitcherGrid())
        );
}
