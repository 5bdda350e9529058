using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>How models dither into one another when their level of detail changes.</summary>
public sealed class LODCrossFadeSettings
{
    public enum DitherType
    {
        Custom,
        BayerPattern,
        BlueNoise,
    }

    /// <summary>The pattern's side is 2 to this power.</summary>
    public enum BayerDitherLevel
    {
        _2x2 = 1,
        _4x4,
        _8x8,
        _16x16,
    }

    public float Duration { get; set; } = 0.5f;
    public DitherType Dither { get; set; } = DitherType.BlueNoise;
    public BayerDitherLevel BayerResolution { get; set; } = BayerDitherLevel._8x8;
    public Texture? BlueNoiseTexture { get; set; }

    /// <summary>The pattern for <see cref="DitherType.Custom"/>.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Whether the pattern flips and shifts from frame to frame.</summary>
    public bool Animate { get; set; }
}
