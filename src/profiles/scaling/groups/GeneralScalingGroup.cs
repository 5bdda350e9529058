/*
 * Writes the quality level, LOD bias, pipeline switches and frame rate, in that order. Each value
 * is resolved by the SettingsWriter from its profile and action group, not from the instance on
 * which Apply is called. The initial values below reach the engine only if their OverrideState is
 * set.
 */
using Pellum.Engine;

namespace Orvel.ProfileManager.Runtime;

/// <summary>The quality level, the size and smoothness of the 3D picture, and the frame rate.</summary>
public sealed class GeneralScalingGroup : ScalingGroup
{
    public ScalingGroupValue<QualityLevel> QualityLevel { get; } = new(default);
    public ScalingGroupValue<bool> DepthTexture { get; } = new(true);
    public ScalingGroupValue<bool> HDR { get; } = new(true);

    /// <summary>
    /// The lower sample count wins, so X4 in the profile under X2 in the action group gives X2.
    /// </summary>
    [GPUActionGroupValue]
    public ScalingGroupValue<MsaaQuality> AntialiasingMode { get; } = new(MsaaQuality.Disabled);

    /// <summary>
    /// A factor in an action group: 0.8 under 0.5 gives 0.4. The writer remembers 0.8, so applying
    /// again gives 0.4 and not 0.2.
    /// </summary>
    [GPUActionGroupValue]
    public FloatScalingGroupValue RenderScale { get; } = new(1f);

    public ScalingGroupValue<FrameRateLimit> FrameRateLimit { get; } = new(Runtime.FrameRateLimit.NoLimit);

    [CPUActionGroupValue, GPUActionGroupValue]
    public FloatScalingGroupValue LodBias { get; } = new(1f);

    /// <summary>
    /// False counts as lower than true, so an action group can switch this off but not on.
    /// </summary>
    [CPUActionGroupValue]
    public ScalingGroupValue<bool> UseSRPBatcher { get; } = new(true);

    [CPUActionGroupValue]
    public ScalingGroupValue<bool> SupportsDynamicBatching { get; } = new(false);

    public override void Apply(SettingsWriter writer, IQualitySettings settings)
    {
        // The level comes first, because it decides which pipeline the rest is written to.
        settings.QualityLevel = (int)Resolve(
            settings,
            static group => group.QualityLevel,
            (QualityLevel)settings.QualityLevel
        );
        settings.LodBias = Resolve(settings, static group => group.LodBias, settings.LodBias);

        // Read after the level is written. It is also the owner under which the writer remembers
        // values, so each pipeline keeps its own.
        var pipeline = settings.PipelineAsset;
        pipeline.DepthTexture = Resolve(pipeline, static group => group.DepthTexture, pipeline.DepthTexture);
        pipeline.Hdr = Resolve(pipeline, static group => group.HDR, pipeline.Hdr);
        pipeline.Samples = (int)Resolve(
            pipeline,
            static group => group.AntialiasingMode,
            (MsaaQuality)pipeline.Samples
        );
        pipeline.RenderScale = Resolve(pipeline, static group => group.RenderScale, pipeline.RenderScale);
        pipeline.MaterialBatching = Resolve(pipeline, static group => group.UseSRPBatcher, pipeline.MaterialBatching);
        pipeline.MeshBatching = Resolve(pipeline, static group => group.SupportsDynamicBatching, pipeline.MeshBatching);

        settings.VSyncCount = 0;
        // With no limit set in any profile this falls back to NoLimit, not to the current rate, so
        // an earlier profile's limit does not linger.
        Time.TargetFrameRate = (int)writer.ResolveFrameRateLimit();
        Log.Info(FormattableString.Invariant($"********** Target Frame Rate {Time.TargetFrameRate}"));

        T Resolve<T>(object owner, Func<GeneralScalingGroup, ScalingGroupValue<T>> find, T current)
            where T : notnull => writer.Resolve(owner, find, current);
    }
}
