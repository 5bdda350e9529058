namespace Pellum.MetaGame;

/// <summary>How the truck moves: its idle life, its shutter, and its arrivals and departures.</summary>
public static class TruckClips
{
    /// <summary>The animator's flag for the serving hatch.</summary>
    public const string Open = "Open";

    /// <summary>The animator's flag for a running engine. In a level it is off, so that the kitchen stands still.</summary>
    public const string Idling = "Idling";

    private const double Breath = 3.2;

    /// <summary>Degrees by which the awning lifts out of a level's view of the kitchen.</summary>
    private const double AwningRaised = 20;

    /// <summary>Comes in from the right, dips its nose as it brakes, and sets out the yard.</summary>
    public static Clip DriveIn { get; } =
        new Clip("driveIn")
            .On("Vehicle")
            .X((0, 9), (1.3, 0, Ease.OutCubic))
            .On("Body")
            .Rotate((0, -1), (0.9, 3), (1.25, -1.6), (1.55, 0.7), (1.85, 0))
            .ScaleY((0, 1), (0.9, 0.96), (1.25, 1.03), (1.55, 0.99), (1.85, 1))
            .On("Awning")
            .RotateX((0, -55), (1.2, -55), (1.65, 0, Ease.OutBack))
            .On("Yard")
            .Active((0, false), (1.4, true))
            .ScaleY((0, 0.01), (1.4, 0.01), (1.8, 1, Ease.OutBack));

    /// <summary>Packs up, rears back and leaves to the left.</summary>
    public static Clip DriveOut { get; } =
        new Clip("driveOut")
            .On("Yard")
            .ScaleY((0, 1), (0.3, 0.01, Ease.InBack))
            .Active((0, true), (0.3, false))
            .On("Awning")
            .RotateX((0, 0), (0.35, -55, Ease.InBack))
            .On("Vehicle")
            .X((0, 0), (0.3, 0), (0.6, 0.3), (1.5, -8, Ease.InQuad))
            .On("Body")
            .Rotate((0, 0), (0.35, 0), (0.55, 1.2), (0.9, -3.5), (1.5, -1.5))
            .ScaleY((0, 1), (0.35, 1), (0.55, 0.96), (0.9, 1.03), (1.5, 1));

    internal static AnimatorGraph Graph { get; } =
        new AnimatorGraph(defaultBlend: 0.15f)
            .State(
                new Clip("parked")
                    .Looping()
                    .On("Body")
                    .ScaleY((0, 1))
                    .Rotate((0, 0))
                    .On("Awning")
                    .RotateX(ClipKey.Wave(1.5, Breath, around: AwningRaised))
            )
            .To("idle", When.True(Idling))
            .State(
                new Clip("idle")
                    .Looping()
                    .On("Body")
                    .ScaleY(ClipKey.Wave(0.006, Breath, cycles: 2, around: 1))
                    .Rotate(ClipKey.Wave(0.22, Breath))
                    .On("Awning")
                    .RotateX(ClipKey.Wave(3, Breath, cycles: 2, lag: 0.2))
                    .On("Roof")
                    .ScaleY(ClipKey.Wave(0.02, Breath, cycles: 2, lag: 0.15, around: 1))
                    .Rotate(ClipKey.Wave(1.2, Breath, lag: 0.15))
            )
            .To("parked", When.False(Idling))
            .Layer()
            .State(new Clip("open").On("Shutter").Active((0, false)))
            .To("closing", When.False(Open))
            .State(new Clip("closing").On("Shutter").Active((0, true)).ScaleY((0, 0.01), (0.4, 1, Ease.OutBounce)))
            .To("opening", When.True(Open))
            .State(new Clip("opening").On("Shutter").Active((0, true)).ScaleY((0, 1), (0.3, 0.01)))
            .Then("open");
}
