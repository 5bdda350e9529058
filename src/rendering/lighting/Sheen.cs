/*
 * Publishes the blended sheen as one global shader colour before the opaque meshes are drawn, so
 * any shader can read it.
 */
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>The soft gleam of cloth where it turns away.</summary>
public sealed class SheenComponent : VolumeComponent
{
    public FloatParameter Hardness { get; } = new(0, 0, 1);
    public ColorParameter Color { get; } = new(Engine.Color.White);
}

/// <summary>Publishes <see cref="SheenComponent"/>.</summary>
public sealed class Sheen() : SinglePassFeature(RenderPoint.BeforeOpaques)
{
    protected override void Execute(RenderContext context)
    {
        var sheen = Blended<SheenComponent>();
        // The hardness, from 0 to 1, takes the place of the colour's own alpha.
        Globals.SetColor("_SheenGlobalParams", sheen.Color.Value.WithAlpha(sheen.Hardness.Value));
    }
}
