using System.Numerics;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>The light that catches the edges of lit meshes.</summary>
public sealed class RimLightComponent : VolumeComponent
{
    /// <summary>The side that the rim favours.</summary>
    public Vector3Parameter Offset { get; } = new(new Vector3(0, 0.5f, 0));

    /// <summary>Its alpha scales the materials' own rim strength.</summary>
    public ColorParameter Color { get; } = new(Engine.Color.White);
}

/// <summary>Publishes <see cref="RimLightComponent"/>.</summary>
public sealed class RimLight() : SinglePassFeature(RenderPoint.BeforeOpaques)
{
    protected override void Execute(RenderContext context)
    {
        var rim = Blended<RimLightComponent>();
        Globals.SetVector("_RimLightGlobalOffset", new Vector4(rim.Offset.Value, 0));
        Globals.SetColor("_RimLightGlobalColor", rim.Color.Value);
    }
}
