/*
 * Runs power-ups, swaps, hints and boosters on a drawn board and checks the effects they show and
 * the state they leave behind. Each test draws its row in a ViewStage, starts a move, action or
 * routine, and steps the host until it is over. Most then end in AssertAtRest, which requires a
 * view to stand on its cell, unscaled and unturned. One test measures allocation instead, and
 * others look at coins and at the way a rocket points.
 */
using System.Numerics;
using Pellum.Board;
using Pellum.Engine;
using Pellum.Items;
using Pellum.Level;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Game.Tests;

public sealed class ShowTests
{
    private const int Row = ViewStage.Row;

    /// <summary>
    /// Columns count from 0, so the power-up under test is in column 4 and its partner, if there is
    /// one, in column 3. The effects named must be seen, but others may be seen as well.
    /// </summary>
    [Theory]
    [InlineData("....-....", "RocketLaunchVFX")]
    [InlineData("....o....", "TimerBlastVFX")]
    [InlineData("....f....", "BladeTakeOffVFX BladeStrikeVFX")]
    [InlineData("...*R....", "BeamLandingVFX PieceTwistedVFX TwisterFinaleVFX")]
    [InlineData("...-|....", "CrossLaunchVFX")]
    [InlineData("...-o....", "VolleyLaunchVFX RocketWakeVFX")]
    [InlineData("...o-....", "VolleyLaunchVFX RocketWakeVFX")]
    [InlineData("...oo....", "BigTimerBlastVFX")]
    [InlineData("...**....", "TwisterBoardClearVFX")]
    [InlineData("...ff....", "BladeHeavyTakeOffVFX")]
    [InlineData("...f|....", "BladeHeavyTakeOffVFX RocketWakeVFX")]
    [InlineData("...of....", "BladeHeavyTakeOffVFX TimerBlastVFX")]
    [InlineData("...*-....", "TwisterFinaleVFX RocketLaunchVFX")]
    [InlineData("...o*....", "TwisterFinaleVFX TimerBlastVFX TimerPopVFX")]
    [InlineData("...*f....", "TwisterFinaleVFX BladeStrikeVFX")]
    public void EachPowerUpAndPairHasItsShowAndLeavesTheBoardAtRest(string row, string effects)
    {
        using var stage = new ViewStage(row);
        HashSet<string> seen = [];

        // An empty column 3 means a lone power-up, which is tapped; otherwise columns 3 and 4 are
        // swapped, as in "...-|....".
        stage.Level.Begin(row[3] == '.' ? BoardMove.Tap(4, Row) : new(3, Row, 4, Row));
        while (stage.Level.Core.VaskloState != VaskloState.Idle)
        {
            // Effects are sampled every half second and gathered in a set, so one that comes and
            // goes between two samples is missed.
            stage.Host.StepFor(0.5f);
            seen.UnionWith(stage.Effects());
        }
        // Effects can outlast the board's own turn, so they get time to return to their pools
        // before the stage is checked for leftovers.
        stage.Host.StepFor(5.5f);

        Assert.Superset(effects.Split(' ').ToHashSet(), seen);
        Assert.Empty(stage.Level.Core.ViewFaults);
        Assert.Empty(stage.Effects());
        Assert.DoesNotContain(stage.Host.Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.All(stage.Level.Core.ViewFactory.ActiveEntities.ToArray(), AssertAtRest);
    }

    [Fact]
    public void ASwapThatIsTriedOnTheTickThatAPieceLandsLeavesNoViewAstray()
    {
        using var stage = new ViewStage("-.o.f.*.o");
        var (level, tried) = (stage.Level, 0);
        while (level.Outcome == LevelOutcome.Ongoing && level.Moves.Count < 8)
        {
            level.Begin(level.LegalMoves()[^1]);
            while (level.Core.VaskloState != VaskloState.Idle)
            {
                stage.Host.Step();
                // The swaps are gathered in a list first, because beginning one may change the
                // actions that the query reads.
                var swaps = SwapsOfLandingPieces(level.Core.Player);
                tried += swaps.Count;
                // Find stops at the first swap for which Begin returns true, so at most one is
                // started on a tick.
                swaps.Find(level.Begin);
            }
            Assert.Empty(level.Core.ViewFaults);
        }

        // Without a landing to try, the test would pass having checked nothing of interest.
        Assert.NotEqual(0, tried);

        // A piece lands on the tick at which its fall ends. One landing at (4, 5) gives swaps with
        // columns 3 and 5; the edges are not cut off, so a landing in column 0 also gives one with
        // column -1.
        static List<BoardMove> SwapsOfLandingPieces(BrinmoPlayer player) =>
            [
                .. from fall in player.VisualActions
                where
                    player.IsBrinmoRunning
                    && fall.VisualIndex == Visuals.SwitcherPiece.ContinousMovement
                    && fall.EndTick == player.CurrentTick
                from side in new[] { -1, 1 }
                select new BoardMove(
                    (int)fall.EndPos.X,
                    (int)fall.EndPos.Y,
                    (int)fall.EndPos.X + side,
                    (int)fall.EndPos.Y
                ),
            ];
    }

    [Fact]
    public void ABoardAtRestAllocatesNothing()
    {
        using var stage = new ViewStage("-.o.f.*.t", "..i......");
        // What the stage allocates while it settles must be over before the counter is read.
        stage.Host.StepFor(15);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 300; frame++)
            stage.Host.Step();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// The payload is the number of coins from the action, and the rest are the power-up's own: the
    /// rocket pays 3 + 2 = 5, the twister 0 + 4 = 4.
    /// </summary>
    [Theory]
    [InlineData("....-....", 3, 5)]
    [InlineData("....*....", 0, 4)]
    public void APowerUpPaysItsOwnCoinsAndThoseOfItsAction(string row, int payload, int coins)
    {
        using var stage = new ViewStage(row);
        List<Vector3> paid = [];
        stage.Services.CoinPaid += paid.Add;
        var powerUp = stage.At<BoostedPieceView>(4);

        // Start and end are both 0 here, so the action is invoked on a single tick and pays once.
        ViewStage.Play(powerUp, Visuals.BoosterSwitcherPiece.LastBlastCoinTrigger, payload: payload);

        Assert.Equal(Enumerable.Repeat(powerUp.Transform.Position, coins), paid);
    }

    /// <summary>
    /// The two literals are neighbours, 65535 and 65536, so they pin the exact place where the
    /// direction flips.
    /// </summary>
    [Theory]
    [InlineData(0x00FFFF, true)]
    [InlineData(0x010000, false)]
    [InlineData((int)SwitcherTags.StripPiece, true)]
    public void ASpawnedRocketPointsTheWayOfItsPayload(int payload, bool vertical)
    {
        using var stage = new ViewStage();
        var rocket = (BoostedPieceView)stage.Level.Core.ViewFactory.FetchView(SwitcherTags.StripPiece, Vector3.Zero);

        ViewStage.Play(rocket, Visuals.CommonSwitcherPiece.Spawn, 0, 7, payload);

        Assert.Equal(vertical, rocket.Looks.Vertical!.ActiveInHierarchy);
        Assert.Equal(!vertical, rocket.Looks.Horizontal!.ActiveInHierarchy);
    }

    [Fact]
    public void AHintNodsAndSwellsAndIsUndoneWhenItEnds()
    {
        using var stage = new ViewStage("..R.o....");
        SwitcherItem[] hinted = [stage.At<SwitcherPieceView>(2), stage.At<BoostedPieceView>(4)];
        Vector3 home = new(2, Row, 0);

        // Each item is updated twice with the same values. The pose must follow from the arguments
        // alone; an update that added to the last one would overshoot the numbers below.
        foreach (var item in hinted.Concat(hinted))
        {
            item.HintHightlighNodUpdate(home, home + Vector3.UnitX);
            item.HintHighlightUpdate(0.3f);
        }

        Assert.True(Vector3.Distance(new(2.1875f, Row, -0.4f), hinted[0].Transform.LocalPosition) < 1e-4f);
        Assert.All(hinted, item => Assert.Equal(1.045f, item.Transform.LocalScale.X, 1e-4f));
        // Both items are stopped with the home of the piece in column 2, yet each must end on its
        // own cell.
        Array.ForEach(hinted, item => item.StopHintEffect(home));
        Assert.All(hinted, AssertAtRest);
    }

    [Fact]
    public void ABoosterLandsOnItsPieceWhichComesBackFromThePoolAtFullSize()
    {
        using var stage = new ViewStage();
        var (booster, replaced) = PreGameBoosters.SpawnBoosterSetup(
            [PellumItemType.PellumPreGameBoosterBomb],
            stage.Level.Core.Board
        )[0];
        // The cell is noted before the routine starts, since the routine moves the booster.
        var cell = booster.Transform.LocalPosition;
        int landings = 0;

        booster.StartRoutine(
            GameSharedVisualActions.PreGameBoosterStart(
                booster,
                replaced,
                cell,
                BoardEffects.BoosterSpawn,
                stage.Board,
                index: 3,
                () => landings++,
                stage.Services.Audio,
                0.2f,
                2
            )
        );
        // After 2.5 seconds the booster must still be shrunk to nothing; at 3.7 it has landed,
        // once, at full size.
        stage.Host.StepFor(2.5f);
        Assert.Equal(Vector3.Zero, booster.Transform.LocalScale);
        stage.Host.StepFor(1.2f);

        Assert.Equal((1, cell), (landings, booster.Transform.LocalPosition));
        AssertAtRest(booster);
        var factory = stage.Level.Core.ViewFactory;
        Assert.Contains(replaced, factory.FetchInactivePool(replaced.BindingTag));
        // The pool may hold other pieces of this tag, so views are taken until the replaced one
        // comes out. The check that the pool contains it comes first, as the loop might otherwise
        // never end.
        while (factory.Place(replaced.BindingTag, replaced.Data) != replaced) { }
        AssertAtRest(replaced);
    }

    [Fact]
    public void AMoveLeftOverFliesFromTheCounterAndHidesThePieceWhereItLands()
    {
        using var stage = new ViewStage("..R......");
        var piece = stage.At<SwitcherPieceView>(2);
        var booster = (BoostedPieceView)PreGameBoosters.PlaceBooster(SwitcherTags.BombPiece, piece.Cell);

        stage.Level.Core.StartRoutine(
            GameSharedVisualActions.EndGameBoosterSequence(
                booster,
                piece,
                new(2, Row, 0),
                BoardEffects.BoosterSpawn,
                stage.Board,
                BoardEffects.BoosterTrail,
                stage.Services.Audio
            )
        );
        // The moment when the booster is hidden marks its start at the counter, which is why its
        // position is read here and not after a fixed time.
        stage.Host.StepUntil(() => !booster.Visuals.ActiveSelf);
        Assert.True(Vector2.Distance(new(4, 8.4f), booster.Transform.Position.XY()) < 1.5f);
        stage.Host.StepFor(0.5f);

        // The booster takes over the cell: it is visible again and the piece under it is switched
        // off.
        Assert.Equal((true, false), (booster.Visuals.ActiveSelf, piece.SceneObject.ActiveSelf));
        Assert.Equal(new(2, Row, 0), booster.Transform.LocalPosition);
    }

    /// <summary>
    /// The position on the board is compared in x and y alone. Each part is checked by its own
    /// local scale and rotation, so a parent at 2 with a child at 0.5 fails although it looks
    /// right.
    /// </summary>
    private static void AssertAtRest(BrinmoEntity view)
    {
        var item = Assert.IsAssignableFrom<SwitcherItem>(view);
        Assert.True(item.SceneObject.ActiveSelf);
        Assert.Equal(new(item.Cell.x, item.Cell.y), item.Transform.LocalPosition.XY());
        // Find gives null for a part that a view does not have, and OfType drops it, so views
        // without a body can be checked too.
        foreach (
            var part in new[]
            {
                item.Transform,
                item.Transform.Find("Visuals"),
                item.Transform.Find("Visuals/Body"),
            }.OfType<Transform>()
        )
        {
            Assert.True(Vector3.Distance(Vector3.One, part.LocalScale) < 1e-3f, $"{part.SceneObject} is scaled");
            Assert.True(
                Vector3.Distance(item.Transform.Position, part.Position) < 1e-3f,
                $"{part.SceneObject} is moved"
            );
            Assert.True(
                Rotations.Angle(Quaternion.Identity, part.LocalRotation) < 0.1f,
                $"{part.SceneObject} is turned"
            );
        }
    }
}
