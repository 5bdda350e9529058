namespace Pellum.Level;

/// <summary>How one kind of impact pushes, tilts and swells the pieces around it.</summary>
public sealed record WiggleForce
{
    /// <summary>Flung out in the first steps, back past its place, and home.</summary>
    private static readonly Curve Spring = Curve.Smooth((0, 0.7f), (0.16f, 0), (0.55f, 1.28f), (0.8f, 0.92f), (1, 1));

    private static readonly Curve Falloff = Curve.Linear((0, 1), (0.5f, 0.8f), (1, 0.25f));

    /// <summary>The length of a wiggle, in steps.</summary>
    public required int WiggleTime { get; init; }

    /// <summary>The reach, in cells.</summary>
    public required float Radius { get; init; }

    public required float StrengthMultiplier { get; init; }

    public float MaxStrength { get; init; } = 0.5f;

    /// <summary>How much of the push and the swelling is gone, over the wiggle.</summary>
    public Curve StrengthOverTime { get; init; } = Spring;

    /// <summary>How much of the strength arrives, over the share of the radius.</summary>
    public Curve BlastDecay { get; init; } = Falloff;

    public Curve RotationStrengthOverTime { get; init; } = Spring;

    public Curve RotationDecay { get; init; } = Falloff;

    /// <summary>The swelling for each unit of strength.</summary>
    public float ScaleMultiplier { get; init; } = 0.4f;

    /// <summary>It counts twice: once for the entry and once for the angle.</summary>
    public float RotationMultiplier { get; init; } = 0.25f;

    /// <summary>Whether the impact travels outwards at <see cref="BlastSpeed"/>, or is felt everywhere at once.</summary>
    public bool Delay { get; init; }

    /// <summary>In cells per second.</summary>
    public float BlastSpeed { get; init; } = 26;
}
