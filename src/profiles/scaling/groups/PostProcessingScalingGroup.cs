/*
 * Has two targets: colour grading goes to the pipeline, and the lens effect switches go to the
 * components in a scene's volumes. Both pass through the SettingsWriter, which keeps a setting's
 * present value when no profile sets it. The scene part needs its own Apply call with a scene
 * configuration.
 */
using Pellum.Rendering;

namespace Orvel.ProfileManager.Runtime;

/// <summary>Colour grading, and which lens effects of a scene's volumes are on.</summary>
public sealed class PostProcessingScalingGroup : ScalingGroup
{
    public ScalingGroupValue<ColorGradingMode> ColorGradingMode { get; } = new(default);
    public ScalingGroupValue<int> ColorGradingLutSize { get; } = new(32);

    /// <summary>
    /// For this and the switches below, false wins over true, so an action group can turn an effect
    /// off but never on.
    /// </summary>
    [GPUActionGroupValue]
    public ScalingGroupValue<bool> FilmGrainEnabled { get; } = new(false);

    [GPUActionGroupValue]
    public ScalingGroupValue<bool> ChromaticAberrationEnabled { get; } = new(false);

    [GPUActionGroupValue]
    public ScalingGroupValue<bool> LensDistortionEnabled { get; } = new(false);

    [GPUActionGroupValue]
    public ScalingGroupValue<bool> VignetteEnabled { get; } = new(false);

    public override void Apply(SettingsWriter writer, IQualitySettings settings)
    {
        var pipeline = settings.PipelineAsset;
        pipeline.GradingMode = (int)
            writer.Resolve(
                pipeline,
                static (PostProcessingScalingGroup group) => group.ColorGradingMode,
                (ColorGradingMode)pipeline.GradingMode
            );
        pipeline.GradingTableSize = writer.Resolve(
            pipeline,
            static (PostProcessingScalingGroup group) => group.ColorGradingLutSize,
            pipeline.GradingTableSize
        );
    }

    public override void Apply(SettingsWriter writer, ProfileManagerSceneConfiguration scene)
    {
        // Each component is its own owner in the writer, so its state before an override is
        // remembered separately.
        foreach (var component in scene.VolumeProfiles.SelectMany(volume => volume.Profile))
        {
            // Components with any other effect get null here and keep their Active state.
            if (SwitchOf(component.LensEffect) is { } find)
                component.Active = writer.Resolve(component, find, component.Active);
        }
    }

    /// <summary>
    /// The delegate is also the key for remembered values. Static lambdas capture nothing, so the
    /// same effect yields an equal key at each call.
    /// </summary>
    private static Func<PostProcessingScalingGroup, ScalingGroupValue<bool>>? SwitchOf(LensEffect effect) =>
        effect switch
        {
            LensEffect.FilmGrain => static group => group.FilmGrainEnabled,
            LensEffect.ChromaticAberration => static group => group.ChromaticAberrationEnabled,
            LensEffect.LensDistortion => static group => group.LensDistortionEnabled,
            LensEffect.Vignette => static group => group.VignetteEnabled,
            _ => null,
        };
}
