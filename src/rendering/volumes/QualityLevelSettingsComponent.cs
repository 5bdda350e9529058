namespace Pellum.Rendering;

/// <summary>Settings that let a scene be cheaper on a weak device.</summary>
public sealed class QualityLevelSettingsComponent : VolumeComponent
{
    /// <summary>Scales the layers' culling distances and the fog's reach.</summary>
    public QualityClampedFloatParameter FarDistanceMultiplier { get; } = new(1, 0, 2);
}
