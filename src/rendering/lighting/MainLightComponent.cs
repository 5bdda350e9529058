using Pellum.Engine;

namespace Pellum.Rendering;

/// <summary>Overrides of the sun.</summary>
public sealed class MainLightComponent : VolumeComponent
{
    public VolumeParameter<int> CullingMask { get; } = new(~0);
    public RenderingLayerMaskParameter RenderingLayerMask { get; } = new();

    /// <summary>In linear light.</summary>
    public ColorParameter Color { get; } = new(Engine.Color.White);

    /// <summary>Each step doubles the light.</summary>
    public FloatParameter IntensityEV { get; } = new(0, -10, 10);
    public FloatParameter TranslucencyContribution { get; } = new(1, 0, 10);
    public QuaternionParameter Rotation { get; } = new();

    /// <summary>The colour times the intensity, or null while no volume sets either.</summary>
    internal Color? OverriddenColor =>
        Color.OverrideState || IntensityEV.OverrideState
            ? Color.Value * float.MaxNumber(MathF.Pow(2, IntensityEV.Value), 0)
            : null;
}
