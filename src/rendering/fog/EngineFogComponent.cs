namespace Pellum.Rendering;

/// <summary>A plain distance fog, for shaders that do not work out the height fogs.</summary>
public sealed class EngineFogComponent : VolumeComponent
{
    public ColorParameter Color { get; } = new(Engine.Color.White);
    public FloatParameter Density { get; } = new(0, min: 0);
    public FloatParameter Start { get; } = new(0);
    public FloatParameter End { get; } = new(100);
}
