using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>What shiny materials mirror.</summary>
public sealed class ReflectionsComponent : VolumeComponent
{
    public VolumeParameter<Cubemap?> CubeMap { get; } = new(null);
    public ColorParameter Tint { get; } = new(Color.White);
}

/// <summary>Publishes <see cref="ReflectionsComponent"/>, for as long as a volume gives it a cube map.</summary>
public sealed class Reflections() : SinglePassFeature(RenderPoint.BeforeOpaques)
{
    protected override void Execute(RenderContext context)
    {
        var reflections = Blended<ReflectionsComponent>();
        if (reflections.CubeMap is not { OverrideState: true, Value: { } cube })
            return;

        Globals.SetTexture("_SpecCube0", cube.Faces);
        Globals.SetColor("_SpecCube0_Tint", reflections.Tint.Value);
    }
}
