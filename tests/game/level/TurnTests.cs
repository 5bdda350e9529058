/*
 * Plays turns on a headless level and checks the rules that hold across them: when a level is won
 * or lost, what a move costs, which moves are allowed, and that frame rate, worker threads and
 * moves made during playback do not upset the result. A test starts a level from a fixed seed,
 * then either plays a move to its end or begins it, steps the host's frames and finishes it. The
 * digest stands for the end state where runs are compared. Each Start replaces the level before
 * it, so one HeadlessLevel can serve several rounds.
 */
using System.Numerics;
using Pellum.Board;
using Pellum.Engine;
using Pellum.Level;
using static Pellum.Game.Tests.TestLevels;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Game.Tests;

public sealed class TurnTests
{
    [Theory]
    [InlineData("boxes")]
    [InlineData("rice")]
    [InlineData("delivery")]
    public void EveryModeIsWonWithMovesEnoughAndLostWithout(string name)
    {
        using var level = new HeadlessLevel();
        var document = Taster(name);
        // One document serves both rounds, with only the move limit changed: 200 is enough for the
        // random player to win with seed 3, and 2 is not.
        foreach (var (moves, outcome) in new[] { (200, LevelOutcome.Won), (2, LevelOutcome.Lost) })
        {
            document.Level.Settings.MovesLimit = moves;
            level.Start(document, 3);
            level.PlayOut(3);
            Assert.Equal(outcome, level.Outcome);
            Assert.Equal(moves - level.Moves.Count, level.Core.MovesLeft);
            Assert.Equal(outcome == LevelOutcome.Won, level.Core.ObjectivesLeft <= 0);
        }
    }

    /// <remarks>
    /// Three colours, and drains for one of them: the power-ups that the refills make would, each fired in its turn,
    /// make more for ever.
    /// </remarks>
    [Fact]
    public void TheLastBlastComesToAnEndOnThreeColours()
    {
        using var level = new HeadlessLevel();
        level.Host.FrameSeconds = 0.25f;
        level.Start(ThreeColoursAndDrains(), seed: 2748288936);
        // These moves are tied to the seed: played in this order they win the level, which is the
        // state that the last blast starts from.
        foreach (
            var move in (BoardMove[])
                [
                    new(7, 1, 8, 1),
                    new(3, 6, 2, 6),
                    new(7, 0, 8, 0),
                    new(7, 3, 7, 2),
                    new(6, 3, 7, 3),
                    BoardMove.Tap(5, 5),
                ]
        )
            level.Play(move);
        Assert.Equal(LevelOutcome.Won, level.Outcome);

        // The run is drained in a bare loop with no frames between, so a blast that kept feeding
        // itself would hang here. VaskloDone is then called by hand, before Finish plays out the
        // result.
        for (var run = level.Core.LastBlastVaskloRunCo(maxCalculationTime: 0); run.MoveNext(); ) { }
        level.Core.VaskloDone();
        level.Finish();

        Assert.False(HasReadyMatch());
    }

    /// <remarks>
    /// With batches of one iteration, a turn of the boxes takes a handful of them: two are too few for it, and the most
    /// that any turn may take are plenty. It is cut short, or not, after the same batch whether the jobs run inline or
    /// on workers, and whether frames last a sixtieth of a second or two seconds; after a turn that was cut short, play
    /// goes on.
    /// </remarks>
    [Theory]
    [InlineData(2)]
    [InlineData(VaskloHandle.MostBatches)]
    public void ATurnIsCutShortOrNotAfterTheSameBatchInEveryHost(int batchesPerRun)
    {
        var runs = new[] { (true, 1f / 60), (false, 1f / 60), (false, 2f) }
            .Select(host => Run(inlineJobs: host.Item1, frameSeconds: host.Item2))
            .ToArray();

        // A limit of 2 batches cuts the turn short and MostBatches does not; the inline host's run
        // is the one that the two worker hosts are measured against.
        Assert.Equal(batchesPerRun < VaskloHandle.MostBatches, runs[0].RanAway);
        Assert.All(runs, run => Assert.Equal(runs[0], run));

        (bool RanAway, int LastTick, ulong Digest) Run(bool inlineJobs, float frameSeconds)
        {
            using var level = new HeadlessLevel(new HeadlessHost(inlineJobs: inlineJobs));
            level.Host.FrameSeconds = frameSeconds;
            level.Start(Taster("boxes"), seed: 3);
            (level.Core.Kernel.IterationsPerBatch, level.Core.Kernel.BatchesPerRun) = (1, batchesPerRun);
            var lastTick = -1;
            level.Core.PlaybackBegan += () => lastTick = level.Core.Player.LastTick;

            Assert.True(level.Begin(level.LegalMoves()[0]));
            // Finish throws for a turn that was cut short; the exception is caught so that the
            // flag, the logged error and the board can still be checked.
            var ranAway = Record.Exception(level.Finish) is EndlessTurnException;
            Assert.Equal(ranAway, level.Core.TurnRanAway);
            Assert.Equal(
                ranAway ? 1 : 0,
                level.Host.Errors.Count(error => error.Message.Contains("ran on for too long"))
            );
            Assert.Empty(level.Core.ViewFaults);
            var digest = level.Digest();

            (level.Core.Kernel.IterationsPerBatch, level.Core.Kernel.BatchesPerRun) = (1000, VaskloHandle.MostBatches);
            // The count is taken before the second move, which has to lower it by exactly one even
            // after a turn that was cut short.
            var (audit, movesLeft) = (new Pellum.Bench.TurnAudit(level.Core), level.Core.MovesLeft);
            Assert.True(level.Play(level.LegalMoves()[0]));
            audit.Check();
            Assert.Equal((false, movesLeft - 1), (level.Core.TurnRanAway, level.Core.MovesLeft));
            return (ranAway, lastTick, digest);
        }
    }

    /// <remarks>
    /// Running the turn again for a move made during its playback runs a removed blocker's call to the controller
    /// once more, for a tick that a later step of the move has answered already; a step at that tick would open the
    /// move again after its close, and nothing would ever close it.
    /// </remarks>
    [Fact]
    public void AMoveDuringPlaybackLeavesTheTurnClosed()
    {
        using var level = new HeadlessLevel();
        level.Host.FrameSeconds = 0.25f;
        level.Start(BlockersInAFrame(), seed: 3001702);
        Assert.True(level.Begin(new(3, 3, 3, 4)));
        // Four frames of a quarter second are at most 60 ticks of playback, so the second move
        // lands while the first turn is still being shown.
        for (int frame = 0; frame < 4; frame++)
            level.Host.Step();
        Assert.True(level.Begin(new(7, 3, 7, 2)));
        level.Finish();

        var scheduler = level.Core.Scheduler;
        // Zero stands for no active state; a step that opened the move again would leave another
        // value here for good.
        Assert.Equal(0, SwitcherControllerExtension.ActiveState(scheduler, scheduler.Controller));
    }

    private static LevelOutput BlockersInAFrame()
    {
        var document = Json.Deserialize<LevelOutput>(
            """
            {"level":{"board":[
                {"tiles":[{"id":16973839,"data":[4]}],"x":1,"y":9},{"tiles":[{"id":16973839,"data":[2]}],"x":2,"y":9},
                {"tiles":[{"id":16973838,"data":[0]}],"x":1,"y":2},{"tiles":[{"id":16973838,"data":[0]}],"x":1,"y":6},
                {"tiles":[{"id":16973838,"data":[0]}],"x":1,"y":7},{"tiles":[{"id":16973825,"data":[1]}],"x":6,"y":7},
                {"tiles":[{"id":16973847,"data":[1]}],"x":6,"y":5},{"tiles":[{"id":16973847,"data":[0]}],"x":5,"y":6},
                {"tiles":[{"id":16973847,"data":[0]}],"x":5,"y":4},{"tiles":[{"id":16973847,"data":[1]}],"x":3,"y":8},
                {"tiles":[{"id":16973832,"data":[2]}],"x":2,"y":6},{"tiles":[{"id":16973832,"data":[2]}],"x":7,"y":6},
                {"tiles":[{"id":16973832,"data":[2]}],"x":7,"y":5},{"tiles":[{"id":16973837,"data":[2,2,0]}],"x":4,"y":9},
                {"tiles":[{"id":16973834,"data":[1]}],"x":5,"y":2},{"tiles":[{"id":16973834,"data":[2]}],"x":4,"y":2},
                {"tiles":[{"id":16842753,"data":[0]}],"x":7,"y":3},{"tiles":[{"id":16842753,"data":[0]}],"x":4,"y":7},
                {"tiles":[{"id":16842753,"data":[0]}],"x":5,"y":7},{"tiles":[{"id":16973824,"data":[0]}],"x":7,"y":4},
                {"tiles":[{"id":16973832,"data":[0]}],"x":6,"y":8}],
              "settings":{"gameModeName":"BringUpMode","movesLimit":25,"data":[6,3,0,1,0],"pieceWeights":[0,1,0,1,1],
                "fillableAmount":[8,10,3,12,9]},
              "jelly":[],"spawners":[],"controlledPieces":[]}}
            """
        )!;
        var level = document.Level;
        // Columns 0 and 8 and rows 0, 1 and 10 make the frame, which with the two holes at (5, 5)
        // and (5, 8) leaves 54 cells in play.
        IEnumerable<(int X, int Y)> voids =
        [
            .. Enumerable.Range(0, 9).SelectMany(x => new[] { (x, 0), (x, 1), (x, 10) }),
            .. Enumerable.Range(2, 8).SelectMany(y => new[] { (0, y), (8, y) }),
            (5, 5),
            (5, 8),
        ];
        // The voids go in front of the JSON's tiles, sorted by row and then by column, so the list
        // does not depend on the order in which the ranges above are written.
        level.Board.InsertRange(
            0,
            voids
                .OrderBy(cell => cell.Y)
                .ThenBy(cell => cell.X)
                .Select(cell => new Tile
                {
                    X = cell.X,
                    Y = cell.Y,
                    Tiles = [new() { Id = (int)SwitcherTags.Void, Data = [0] }],
                })
        );
        // Columns 1 and 6 get no spawner, so nothing is fed to them from above.
        level.Spawners.AddRange(
            new[] { 0, 2, 3, 4, 5, 7, 8 }.Select(x => new SpawnerTile { X = x, Data = [26, 0, 1] })
        );
        return document;
    }

    /// <summary>
    /// The three non-zero piece weights are the three colours. The seed and the moves of the
    /// last-blast test depend on this exact board, so a change to a tile or spawner may call for a
    /// new move list.
    /// </summary>
    private static LevelOutput ThreeColoursAndDrains()
    {
        var document = Json.Deserialize<LevelOutput>(
            """
            {"level":{"board":[
                {"tiles":[{"id":16973826,"data":[0]}],"x":7,"y":0},{"tiles":[{"id":16973826,"data":[0]}],"x":8,"y":0},
                {"tiles":[{"id":16973826,"data":[0]}],"x":8,"y":8},{"tiles":[{"id":16973842,"data":[4]}],"x":7,"y":7},
                {"tiles":[{"id":17039361,"data":[2]}],"x":6,"y":1},{"tiles":[{"id":17039361,"data":[2]}],"x":5,"y":1},
                {"tiles":[{"id":17039361,"data":[2]}],"x":7,"y":1}],
              "settings":{"gameModeName":"BringUpMode","movesLimit":25,"data":[6,2,0,1,0],"pieceWeights":[0,0,1,1,1],
                "fillableAmount":[12,4,4,1,3]},
              "jelly":[],"spawners":[],"controlledPieces":[]}}
            """
        )!;
        var level = document.Level;
        IEnumerable<(int X, int Y)> voids =
        [
            .. Enumerable.Range(0, 10).Select(y => (0, y)),
            .. Enumerable.Range(1, 8).Select(x => (x, 9)),
            .. Enumerable.Range(0, 9).Select(x => (x, 10)),
        ];
        level.Board.InsertRange(
            0,
            voids.Select(cell => new Tile
            {
                X = cell.X,
                Y = cell.Y,
                Tiles = [new() { Id = (int)SwitcherTags.Void, Data = [0] }],
            })
        );
        level.Spawners.AddRange(Enumerable.Range(0, 9).Select(x => new SpawnerTile { X = x, Data = [28, 0, 1] }));
        return document;
    }

    /// <summary>
    /// Each board gives one move, and tapping its power-up meets the goal with it. The win has to
    /// be judged before the empty move count, or the result would be Lost with 0 left.
    /// </summary>
    [Theory]
    [InlineData("1-B", "")]
    [InlineData("R-B j..", "")]
    [InlineData("R-B/#c#", "rising: 1 1")]
    public void TheLastMoveCanWin(string rows, string lines)
    {
        using var level = new HeadlessLevel();
        level.Start(Drawn(rows, moves: 1, lines: lines), 1);
        Assert.True(level.Play(BoardMove.Tap(level.PossibleMoves.FreeBoosters[0].Cell)));
        Assert.Equal((LevelOutcome.Won, 0), (level.Outcome, level.Core.MovesLeft));
    }

    [Fact]
    public void TheFrameRateDoesNotChangeTheGame()
    {
        // A frame at 20 a second covers three at 60, yet with the same seeds for level and player
        // the end states must be equal.
        Assert.Equal(Digest(60), Digest(20));

        static ulong Digest(int framesPerSecond)
        {
            using var level = new HeadlessLevel();
            level.Host.FrameSeconds = 1f / framesPerSecond;
            level.Start(Taster("fireworks"), 5);
            level.PlayOut(5);
            return level.Digest();
        }
    }

    [Theory]
    [InlineData(40)]
    [InlineData(144)]
    public void PlaybackRunsAtSixtyTicksASecondAndStopsWithTime(int framesPerSecond)
    {
        using var level = new HeadlessLevel();
        level.Host.FrameSeconds = 1f / framesPerSecond;
        level.Start(Taster("fireworks"), 1);
        level.Begin(new(6, 2, 7, 2));
        level.Host.StepUntil(() => level.Core.Player.IsBrinmoRunning);
        var first = level.Core.Player.CurrentTick;

        // One second of frames: at 40 a second each is worth 1.5 ticks, so fractions must be
        // carried over for the sum to be 60. The ten frames at scale 0 then add nothing.
        level.Host.StepFrames(framesPerSecond);
        Time.Scale = 0;
        level.Host.StepFrames(10);
        Assert.Equal(first + 60, level.Core.Player.CurrentTick);
    }

    /// <summary>
    /// A time scale counts on the time and again on the ticks made of it, at one tick a frame at least. A hitch plays
    /// no more than the engine lets a frame move time.
    /// </summary>
    [Theory]
    [InlineData(1, 1 / 60.0, 1)]
    [InlineData(1, 1 / 30.0, 2)]
    [InlineData(1, 1 / 120.0, 0)]
    [InlineData(2, 1 / 60.0, 4)]
    [InlineData(0.5, 1 / 60.0, 1)]
    [InlineData(1, 20.0, 20)]
    public void PlaybackCountsTheTimeScaleOnTheFrameAndOnItsTicks(float scale, double seconds, int ticks)
    {
        using var level = new HeadlessLevel();
        level.Start(Taster("fireworks"), 1);
        level.Begin(new(6, 2, 7, 2));
        level.Host.StepUntil(() => level.Core.Player.IsBrinmoRunning);
        var first = level.Core.Player.CurrentTick;

        // At scale 2 a sixtieth of a second becomes two ticks, and these are doubled to 4. A frame
        // of 20 seconds is cut to a third of a second, which is 20 ticks.
        Time.Scale = scale;
        level.Host.Step((float)seconds);
        Assert.Equal(first + ticks, level.Core.Player.CurrentTick);
    }

    [Fact]
    public void ASwapWithoutAMatchReturnsCostsNothingAndTakesNoSecondMove()
    {
        using var level = new HeadlessLevel();
        level.Start(Drawn("RBG-1"), 1);
        // The sketch is centred, so R is at (2, 5) and the power-up at (5, 5). R and B trade
        // places without a match and must go back.
        level.Begin(new(2, 5, 3, 5));
        level.Host.StepUntil(() => level.Core.Player.CurrentTick > 1);
        Assert.False(level.Core.Allows(BoardMove.Tap(5, 5)));

        level.Finish();
        Assert.Equal((true, 20, SwitcherTags.RedPiece), (level.Core.InvalidMatch, level.Core.MovesLeft, TagAt(2, 5)));
        Assert.Empty(level.Core.ViewFaults);
    }

    [Fact]
    public void WhatIsFixedCannotBeMovedEvenIntoAnEmptyCell()
    {
        using var level = new HeadlessLevel();
        level.Start(Drawn("RBG-1 .i.i.", lines: "i = ice 1"), 1);
        // Taking out the G leaves (4, 5) empty, with iced pieces at columns 3 and 5 on either
        // side. The list then tries the iced cells, a cell outside the sketch and a swap over two
        // columns.
        BoardItems.Remove(BoardItems.At(SwitcherUtil.Cell(4, 5))!);
        BoardMove[] moves =
        [
            new(2, 5, 3, 5),
            new(3, 5, 4, 5),
            new(5, 5, 4, 5),
            BoardMove.Tap(5, 5),
            new(2, 5, 1, 5),
            new(2, 5, 4, 5),
        ];
        Assert.DoesNotContain(moves, level.Core.Allows);

        // A box fills its cell, so a power-up cannot be dragged into it to fire there.
        level.Start(Drawn("R-1"), 1);
        Assert.False(level.Core.Allows(new(4, 5, 5, 5)));
        Assert.True(level.Core.Allows(new(4, 5, 3, 5)));
    }

    [Fact]
    public void ScriptedPiecesCarryOverFromTurnToTurn()
    {
        using var level = new HeadlessLevel();
        // The feed for column 5 holds two power-ups and then a P. Each tap fires what is there and
        // the next piece falls in, so a P after the third tap shows that the feed was not begun
        // again each turn.
        level.Start(Drawn("5#-", lines: "feed 5: --P"), 1);
        level.Play(BoardMove.Tap(5, 5));
        level.Play(BoardMove.Tap(5, 5));
        Assert.Equal(SwitcherTags.StripPiece, TagAt(5, 5));
        level.Play(BoardMove.Tap(5, 5));
        Assert.Equal(SwitcherTags.PurplePiece, TagAt(5, 5));
    }

    [Fact]
    public void MovesMadeDuringPlaybackArePaidForAndMergeInWithoutAJump()
    {
        using var level = new HeadlessLevel();
        var merged = 0;
        for (var seed = 1u; seed <= 3; seed++)
        {
            level.Start(Drawn(Open, moves: 20), seed);
            var player = new RandomPlayer(seed);
            while (level.Outcome == LevelOutcome.Ongoing)
            {
                // Legal before the turn began; by the time one is tried during playback it may be
                // refused, and then the loop just steps on.
                var others = level.LegalMoves();
                level.Begin(player.Pick(level)!.Value);
                for (; level.Core.VaskloState != VaskloState.Idle; level.Host.Step())
                {
                    if (Time.FrameCount % 9 != 0 || !level.Begin(others[Time.FrameCount % others.Count]))
                        continue;

                    merged++;
                    // Where each visible piece stands before the frame that follows the merged
                    // move. Running the turn again must not make a piece skip, so it has to travel
                    // less than 0.51 of a unit in that frame.
                    var shown = level
                        .Core.ViewFactory.ActiveEntities.ToArray()
                        .OfType<SwitcherPieceView>()
                        .Where(piece => piece.SceneObject.ActiveSelf)
                        .ToDictionary(piece => piece, piece => piece.Transform.LocalPosition);
                    level.Host.Step();
                    Assert.All(
                        shown,
                        piece => Assert.True(Vector3.Distance(piece.Value, piece.Key.Transform.LocalPosition) < 0.51f)
                    );
                }
                Assert.Empty(level.Core.ViewFaults);
                Assert.Equal(20 - level.Moves.Count, level.Core.MovesLeft);
            }
        }
        // Without enough merges the checks on positions would have had little to test.
        Assert.True(merged > 10);
    }

    [Fact]
    public void ALevelTakenDownInMidTurnLeavesNothingToTheNext()
    {
        using var level = new HeadlessLevel();
        // The digest of a round before any turn was abandoned, with which the later rounds are
        // compared.
        var clean = PlayRice();
        foreach (var frames in (int[])[0, 25])
        {
            level.Start(Taster("fireworks"), 1);
            level.Begin(BoardMove.Tap(1, 2));
            level.Host.StepFrames(frames);
            Assert.Equal(clean, PlayRice());
        }

        ulong PlayRice()
        {
            level.Start(Taster("rice"), 2);
            level.PlayOut(2);
            return level.Digest();
        }
    }

    [Fact]
    public void ADeadBoardIsReshuffledToTheSameColoursWithAMoveAndNoMatch()
    {
        using var level = new HeadlessLevel();
        level.Core.Begin(Drawn("RGPRGP1/GPRGPR#/PRGPRG#/RGPRGP#", colors: "RGP"), 1);
        // ToList sorts now, before the reshuffle; Order alone is deferred and would not sort until
        // it was compared. With both sides sorted, only the contents must agree, not the places.
        var before = SwitcherSnapshot.GetCurrentSwitcherGrid().Order().ToList();

        Assert.Equal(MoveAvailability.Reshuffled, level.Core.CheckMoves(out var moves));
        Assert.Equal(before, SwitcherSnapshot.GetCurrentSwitcherGrid().Order());
        Assert.False(HasReadyMatch());
        Assert.True(level.Play(moves.Matches[0].Move) && !level.Core.InvalidMatch);
    }

    [Fact]
    public void TheSearchListsEachSwapOnceWithWhatItEarns()
    {
        using var level = new HeadlessLevel();
        level.Start(Drawn("RRBRR/BYRY1/YPBPY"), 1);
        var best = PellumPredictiveMatchFinder.PickBestMatch(level.PossibleMoves.Matches);
        // Moving the R at (4, 5) up completes five in the top row, hence the ColorBomb. The other
        // two matches slide the B of that row left or right for three R; none is listed again from
        // its other end.
        Assert.Equal((new BoardMove(4, 5, 4, 6), 5, BoostIndex.ColorBomb), (best.Move, best.Size, best.HeroSize));
        Assert.Equal(3, level.PossibleMoves.Matches.Count);
    }

    [Fact]
    public void StepsJoinIntoMovementsThatAPauseASlideOrADeathEnds()
    {
        // Two straight steps join to (0, 10). The sideways step makes its own movement, (10, 15);
        // the step at 25 follows a pause, (25, 30); the one at 32 lies within the death from 31 to
        // 37 and gives none.
        List<BrinmoVisualAction> actions =
        [
            Step(0, 0, 0),
            Step(5, 0, 0),
            Step(10, 0, 1),
            Step(25, 1, 1),
            new(Visuals.CommonSwitcherPiece.Dead, 31, 37),
            Step(32, 1, 1),
        ];
        ContinuousMovement.AddTo(actions);
        var movements = actions.FindAll(action => action.VisualIndex == Visuals.SwitcherPiece.ContinousMovement);
        Assert.Equal(
            [(0, 10), (10, 15), (25, 30)],
            movements.Select(movement => (movement.StartTick, movement.EndTick))
        );
        Assert.All(movements, movement => Assert.Equal(30 << 16, movement.Payload));

        // A step lasts five ticks and climbs one cell in y, with y taken from the tick so that
        // consecutive steps meet.
        static BrinmoVisualAction Step(int tick, int fromX, int toX) =>
            new(
                Visuals.CommonSwitcherPiece.Move,
                tick,
                tick + 5,
                true,
                1,
                new(fromX, tick / 5, 0),
                new(toX, tick / 5 + 1, 0)
            );
    }

    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(12, 8, 4)]
    [InlineData(0, 0, 0)]
    public void EachMoveLeftDrawsItsKindWhetherOrNotAPieceIsLeftForIt(int movesLeft, int placed, int unplaced)
    {
        using var level = new HeadlessLevel();
        // Eight pieces and a box: with 12 moves left, 8 power-ups find a piece and 4 do not, yet
        // 12 draws are made, one for each move.
        level.Start(Drawn("RBGYPRBG1", moves: 20), seed: 5);
        var random = new CountingRandom();

        var plan = EndGameBoosterPlacement.Place(movesLeft, random);

        Assert.Equal((placed, unplaced, movesLeft), (plan.Placed.Count, plan.Unplaced.Count, random.Draws));
        Assert.All(
            plan.Placed.Select(placement => placement.Booster.BindingTag).Concat(plan.Unplaced),
            kind => Assert.Contains(kind, (SwitcherTags[])[SwitcherTags.BombPiece, SwitcherTags.StripPiece])
        );
        Assert.Equal(placed, plan.Placed.Select(placement => placement.Booster.Cell).Distinct().Count());
    }

    private sealed class CountingRandom : App.IRandom
    {
        public int Draws { get; private set; }

        public void Reset() => Draws = 0;

        public float Range(float from, float to) =>
            throw new InvalidOperationException("Only whole numbers are drawn.");

        /// <summary>
        /// Counts up in place of chance: from a fresh start Range(0, 2) gives 0, 1, 0, 1, and Draws
        /// grows by one a call.
        /// </summary>
        public int Range(int from, int to) => from + Draws++ % (to - from);

        public int NewSeed() => 1;
    }
}
