/*
 * Resolves shadow distance, cascades and biases against the pipeline, which is both the source of
 * current values and the owner under which overrides are remembered.
 */
using System.Numerics;

namespace Orvel.ProfileManager.Runtime;

/// <summary>How far and how finely the sun casts shadows.</summary>
public sealed class ShadowScalingGroup : ScalingGroup
{
    [CPUActionGroupValue, GPUActionGroupValue]
    public FloatScalingGroupValue ShadowDistance { get; } = new(50f);

    [CPUActionGroupValue, GPUActionGroupValue]
    public ScalingGroupValue<ShadowCascadesOption> ShadowCascades { get; } = new(ShadowCascadesOption.NoCascades);

    /// <summary>
    /// The biases carry no marker, so Union skips them, yet one set in an action group still
    /// multiplies the profile's value.
    /// </summary>
    public FloatScalingGroupValue ShadowDepthBias { get; } = new(1f);
    public FloatScalingGroupValue ShadowNormalBias { get; } = new(1f);

    public override void Apply(SettingsWriter writer, IQualitySettings settings)
    {
        var pipeline = settings.PipelineAsset;
        // The pipeline holds a count and the option its power of two: 4 becomes 2, FourCascades,
        // and 1 << 2 writes 4 back.
        var cascades = (ShadowCascadesOption)BitOperations.Log2((uint)pipeline.ShadowCascades);
        pipeline.ShadowDistance = Resolve(static group => group.ShadowDistance, pipeline.ShadowDistance);
        pipeline.ShadowCascades = 1 << (int)Resolve(static group => group.ShadowCascades, cascades);
        pipeline.ShadowDepthBias = Resolve(static group => group.ShadowDepthBias, pipeline.ShadowDepthBias);
        pipeline.ShadowNormalBias = Resolve(static group => group.ShadowNormalBias, pipeline.ShadowNormalBias);

        T Resolve<T>(Func<ShadowScalingGroup, ScalingGroupValue<T>> find, T current)
            where T : notnull => writer.Resolve(pipeline, find, current);
    }
}
