/*
 * Copies the blended glow to shader globals before rendering.
 */
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Publishes <see cref="TruckVolumeComponent"/>.</summary>
public sealed class TruckConstantBufferFeature() : SinglePassFeature(RenderPoint.BeforeRendering)
{
    protected override void Execute(RenderContext context)
    {
        var truck = Blended<TruckVolumeComponent>();
        // One override is enough to publish both values; with neither, the globals are left as
        // they were last set.
        if (!truck.GlowColour.OverrideState && !truck.GlowIntensity.OverrideState)
            return;

        Globals.SetFloat("_TruckGlowIntensity", MathUtil.Clamp01(truck.GlowIntensity.Value));
        Globals.SetColor("_TruckGlowColour", truck.GlowColour.Value);
    }
}
