namespace Pellum.Engine.Particles;

/// <summary>The curves that most particles' size and opacity follow.</summary>
public static class OverLife
{
    public static Curve Steady { get; } = Curve.Constant(1);

    /// <summary>Falls away from the first moment.</summary>
    public static Curve Decay { get; } = Curve.Linear((0, 1), (1, 0));

    /// <summary>Holds, and goes in the last third.</summary>
    public static Curve LateDecay { get; } = Curve.Eased((0, 1), (0.65f, 1), (1, 0));

    /// <summary>Springs up at once and dwindles.</summary>
    public static Curve Pop { get; } = Curve.Eased((0, 0), (0.15f, 1), (1, 0));

    /// <summary>Comes and goes evenly.</summary>
    public static Curve Swell { get; } = Curve.Eased((0, 0), (0.5f, 1), (1, 0));

    /// <summary>Bursts outwards and slows down: rings, smoke, splats.</summary>
    public static Curve Expand { get; } = new(new Keyframe(0, 0.2f, 2.4f, 2.4f), new Keyframe(1, 1));
}
