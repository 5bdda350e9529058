/*
 * Resolves texture filtering and size, then writes them to the settings object itself, not to its
 * pipeline.
 */
namespace Orvel.ProfileManager.Runtime;

/// <summary>How large and how sharp the art is.</summary>
public sealed class TextureScalingGroup : ScalingGroup
{
    [GPUActionGroupValue]
    public ScalingGroupValue<AnisotropicFiltering> AnisotropicFiltering { get; } =
        new(Runtime.AnisotropicFiltering.Enabled);

    /// <summary>
    /// The larger number wins: HalfRes under QuarterRes gives QuarterRes, while FullRes in an
    /// action group changes nothing.
    /// </summary>
    [GPUActionGroupValue]
    public TextureQualityScalingGroupValue TextureQuality { get; } = new(Runtime.TextureQuality.FullRes);

    public override void Apply(SettingsWriter writer, IQualitySettings settings)
    {
        // The enum's numbers go to the engine as they are, so its members must keep their order.
        settings.AnisotropicFiltering = (int)Resolve(
            static group => group.AnisotropicFiltering,
            (AnisotropicFiltering)settings.AnisotropicFiltering
        );
        settings.MasterTextureLimit = (int)Resolve(
            static group => group.TextureQuality,
            (TextureQuality)settings.MasterTextureLimit
        );

        T Resolve<T>(Func<TextureScalingGroup, ScalingGroupValue<T>> find, T current)
            where T : notnull => writer.Resolve(settings, find, current);
    }
}
