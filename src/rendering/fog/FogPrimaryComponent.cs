namespace Pellum.Rendering;

/// <summary>A fog that thins with height, and a plain haze that grows with distance.</summary>
public class FogPrimaryComponent : VolumeComponent
{
    /// <summary>Its alpha is the most that the fog can hide.</summary>
    public ColorParameter Color { get; } = new(Engine.Color.White);

    /// <summary>The colour when looking towards the sun.</summary>
    public ColorParameter DirectionalColor { get; } = new(Engine.Color.White);
    public FloatParameter DirectionalExponent { get; } = new(1, 1, 16);

    /// <summary>The distance from the camera that stays clear.</summary>
    public FloatParameter Start { get; } = new(0, min: 0);
    public FloatParameter GroundLevel { get; } = new(0);

    /// <summary>Whether the ground level counts from the camera's height.</summary>
    public InterpBoolParameter CameraRelative { get; } = new();

    /// <summary>Squared, it is how fast the view is lost per unit at ground level.</summary>
    public FloatParameter Density { get; } = new(0, min: 0);

    /// <summary>Squared, it is how often the density halves per unit of height.</summary>
    public FloatParameter Falloff { get; } = new(0, min: 0);

    /// <summary>The distance at which the haze is full.</summary>
    public FloatParameter Distance { get; } = new(100, min: 0);

    /// <summary>The height at which the haze ends.</summary>
    public FloatParameter Height { get; } = new(100, min: 0);
    public FloatParameter LinearDensity { get; } = new(0, 0, 1);
}

/// <summary>A second fog, laid over the first.</summary>
public sealed class FogSecondaryComponent : FogPrimaryComponent;
