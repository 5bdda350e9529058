namespace Pellum.Rendering;

/// <summary>The lens of the depth of field, which is on while a volume sets any of it.</summary>
public sealed class DepthOfFieldComponent : VolumeComponent
{
    /// <summary>The most that one bright spot may add to the blur.</summary>
    public FloatParameter Clamp { get; } = new(10, min: 1);
    public FloatParameter FocusDistance { get; } = new(1, min: 0);

    /// <summary>The f-number. At a street's distances it takes about 0.5 to soften the background.</summary>
    public FloatParameter Aperture { get; } = new(2.8f, min: 0.0001f);

    internal bool IsOn => Clamp.OverrideState || FocusDistance.OverrideState || Aperture.OverrideState;
}
