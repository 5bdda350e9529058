/*
 * Checks the arithmetic behind the motion of pieces and the camera: bounces, falls, arcs, wiggles
 * and shakes. The bounce, fall and arc tests call one function with chosen ticks and compare the
 * result with worked numbers. The wiggle tests build a small scene with Wiggled and record its
 * offsets with Steps, while the shake test lets the host's clock run.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Level;
using static Pellum.Board.GameSharedVisualActionTypes.CommonSwitcherPiece;
using static Pellum.Board.GameSharedVisualActionTypes.SwitcherPiece;

namespace Pellum.Game.Tests;

public sealed class ViewMotionTests : IDisposable
{
    private static readonly Curve Straight = Curve.Linear((0, 0), (1, 1));

    /// <summary>
    /// The decay is constant, so within the radius of 2 the distance does not weaken a push. The
    /// wiggle lasts 4 updates.
    /// </summary>
    private static readonly WiggleForce Push = new()
    {
        WiggleTime = 4,
        Radius = 2,
        StrengthMultiplier = 0.1f,
        StrengthOverTime = Straight,
        BlastDecay = Curve.Constant(1),
    };

    /// <summary>
    /// xUnit makes a new instance for each test case, so no scene or clock is shared between cases.
    /// </summary>
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Each turn is a flat list of triples: kind, start tick, end tick. A bounce comes one tick
    /// after a move ends, unless something follows too soon: a next move 5 ticks later leaves room
    /// (5 to 10 bounces at 6), one 4 ticks later does not (5 to 9). A death 2 ticks after the last
    /// move also prevents it, as does IgnoreBounce.
    /// </summary>
    public static TheoryData<int[], int[]> Turns =>
        new()
        {
            { [Move, 0, 5, Move, 5, 10, Move, 10, 15, Dead, 40, 50], [16] },
            { [Move, 0, 5, Move, 5, 10, Dead, 12, 20], [] },
            { [Move, 0, 5, Move, 10, 15], [6, 16] },
            { [Move, 0, 5, Move, 9, 15], [16] },
            { [IgnoreBounce, 0, 0, Move, 0, 5], [] },
        };

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(Turns))]
    public void APieceBouncesWhereverItComesToRest(int[] turn, int[] bounceTicks)
    {
        List<BrinmoVisualAction> actions = [.. turn.Chunk(3).Select(a => new BrinmoVisualAction(a[0], a[1], a[2]))];

        // The bounces are added to the same list, so the check below filters them out by kind.
        Bounces.AddTo(actions);

        Assert.Equal(bounceTicks, actions.Where(a => a.VisualIndex == StartBounce).Select(a => a.StartTick));
    }

    /// <summary>
    /// For the first case, the fall runs from 10 to 40, so ticks 20, 25 and 30 lie at 1/3, 1/2 and
    /// 2/3 of it, where the curve gives 1/6, 1/4 and 1/2. The share is (1/4 - 1/6) / (1/2 - 1/6) =
    /// 0.25. A segment of no length, 7 to 7, must count as finished and not divide by zero.
    /// </summary>
    [Theory]
    [InlineData(20, 30, 25, 10, 40, 0.25f)] // The whole fall speeds up in the middle of this segment.
    [InlineData(20, 30, 30, 10, 40, 1)]
    [InlineData(-1, 9, 4, -1, 9, 0.25f)]
    [InlineData(7, 7, 7, 7, 7, 1)]
    public void ASegmentTakesItsShareOfTheWholeFallsCurve(
        int start,
        int end,
        int tick,
        int first,
        int last,
        float share
    )
    {
        var item = new SceneObject("Item").Transform;
        // The payload packs the whole fall's first tick into the low 16 bits and its last above
        // them; a first tick of -1 is stored as 65535 and must be read back as -1. A start row of
        // 255 likewise means -1, so the fall covers 4 rows up to 3.
        BrinmoVisualAction fall = new(
            ContinousMovement,
            start,
            end,
            StartPos: new(2, 255, 0),
            EndPos: new(2, 3, 0),
            Payload: (ushort)first | last << 16
        );

        GameSharedVisualActions.Move(item, fall, tick, Curve.Linear((0, 0), (0.5f, 0.25f), (1, 1)));

        Assert.Equal(-1 + 4 * share, item.LocalPosition.Y, 1e-4f);
    }

    [Fact]
    public void AnArcPeaksAtHalfItsHeight()
    {
        var item = new SceneObject("Item").Transform;

        // Tick 5 of 10 is halfway: x is 1 of 2, and the straight curve gives a scale of 0.5 in x
        // and y while z stays 1.
        GameSharedVisualActions.MoveObjectInArcWithScale(
            item,
            new(Spawn, 0, 10),
            5,
            Vector3.Zero,
            new(2, 0, 0),
            1,
            Straight,
            Straight
        );

        Assert.Equal((new Vector3(1, 1, 0), new Vector3(0.5f, 0.5f, 1)), (item.LocalPosition, item.LocalScale));
    }

    /// <summary>
    /// A piece exactly on the radius is still pushed, one at 2.01 is not, and two impacts double
    /// the push from 0.15 to 0.3.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0.15f)]
    [InlineData(2, 2, 0.3f)]
    [InlineData(2.01f, 1, 0)]
    public void ImpactsWithinReachAddUpAndWearOff(float distance, int impacts, float firstPush)
    {
        var (wiggler, piece) = Wiggled(Push, distance);
        for (int i = 0; i < impacts; i++)
            wiggler.Wiggle(Vector2.Zero, Wiggler.ForceSetting.Match);

        // Four updates are the whole wiggle, so the piece must then be back exactly, with no
        // tolerance.
        float[] pushes = Steps(wiggler, piece, 4);

        Assert.Equal(firstPush, pushes[0], 1e-4f);
        Assert.Equal(
            (Vector3.Zero, Vector3.One, Quaternion.Identity),
            (piece.LocalPosition, piece.LocalScale, piece.LocalRotation)
        );
    }

    [Fact]
    public void ADelayedImpactArrivesAfterItsTravelTime()
    {
        var (wiggler, piece) = Wiggled(Push with { Delay = true, BlastSpeed = 8 }, distance: 2);
        wiggler.Wiggle(Vector2.Zero, Wiggler.ForceSetting.Match);

        // The travel time is 2 / 8 = 0.25 seconds, or 15 steps of a sixtieth. Indexes 0 to 14 show
        // no push, and the sixteenth update is the first that does.
        Assert.Equal(15, Array.FindIndex(Steps(wiggler, piece, 20), push => push > 0));
    }

    [Fact]
    public void AShakeComesAfterItsDelayAndEndsAtRest()
    {
        // The camera starts away from the origin, so a shake that ended at zero instead of where
        // it began would be caught.
        var camera = new SceneObject("Camera") { Transform = { LocalPosition = new(4, 0, -10) } };
        camera.Add<Screenshake>().Setup();

        BlastShake.BigBlast.Shake();
        host.StepFor(0.05f);
        Assert.Equal(new(4, 0, -10), camera.Transform.LocalPosition);
        host.StepFor(0.1f);
        Assert.NotEqual(new(4, 0, -10), camera.Transform.LocalPosition);
        host.StepFor(0.4f);

        Assert.Equal(
            (new Vector3(4, 0, -10), Quaternion.Identity),
            (camera.Transform.LocalPosition, camera.Transform.LocalRotation)
        );
    }

    /// <summary>
    /// The wiggler moves the inner "Visuals" object, while its parent holds the distance. A push
    /// can therefore be read as a local offset from zero.
    /// </summary>
    private static (Wiggler, Transform) Wiggled(WiggleForce force, float distance)
    {
        var board = new SceneObject("Board");
        var wiggler = board.Add(new Wiggler { Forces = [force] });
        var piece = board.AddChild("Item", new(distance, 0, 0)).AddChild("Visuals").Transform;
        wiggler.AddToPieces(piece, 1);
        return (wiggler, piece);
    }

    private static float[] Steps(Wiggler wiggler, Transform piece, int count)
    {
        float[] pushes = new float[count];
        for (int i = 0; i < count; i++)
        {
            wiggler.ManualUpdate();
            pushes[i] = piece.LocalPosition.X;
        }
        return pushes;
    }
}
