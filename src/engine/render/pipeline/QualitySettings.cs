namespace Pellum.Engine.Rendering;

/// <summary>What may be traded for speed. Quality profiles write it; the pipeline reads it every frame.</summary>
public sealed class QualitySettings
{
    /// <summary>The settings of each quality level, lowest first.</summary>
    public IReadOnlyList<PipelineSettings> Levels { get; } =
    [new() { PostEffects = false }, new() { Samples = 2 }, new() { Samples = 4 }];

    public int Level
    {
        get;
        set => field = Math.Clamp(value, 0, Levels.Count - 1);
    } = 2;

    public PipelineSettings Pipeline => Levels[Level];

    /// <summary>0 loads art at full resolution, 1 at half, 2 at a quarter, 3 at an eighth. Text is never reduced.</summary>
    public int TextureLimit { get; set; }

    /// <summary>0 off, 1 where asked for, 2 everywhere.</summary>
    public int AnisotropicFiltering { get; set; }

    public float LodBias { get; set; } = 1;

    public float LodCrossFadeDuration { get; set; } = 0.5f;

    /// <summary>Display refreshes per frame. With 0 the target frame rate sets the pace, though frames still never tear.</summary>
    public int VSyncCount { get; set; } = 1;
}
