/*
 * Packs the blended probe's nine harmonic coefficients into seven shader vectors, before the
 * pre-passes, so that shaders can work out the light with dot products.
 */
using System.Numerics;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Light from the surroundings, on top of the three ambient colours.</summary>
public sealed class EnvironmentLightComponent : VolumeComponent
{
    public SphericalHarmonicsParameter Probe { get; } = new();
}

/// <summary>Publishes <see cref="EnvironmentLightComponent"/>.</summary>
public sealed class EnvironmentLight() : SinglePassFeature(RenderPoint.BeforePrePasses)
{
    public float ReflectionIntensity { get; set; } = 1;

    protected override void Execute(RenderContext context)
    {
        var light = Blended<EnvironmentLightComponent>().Probe.Value;
        // Coefficient 0 is the average over all directions, so it serves as a colour without
        // direction. ReflectionIntensity scales only this vector, its alpha included.
        Globals.SetVector("_GlossyEnvironmentColor", new Vector4(light[0], 1) * ReflectionIntensity);
        Globals.SetVector("_SHAr", light.Ar);
        Globals.SetVector("_SHAg", light.Ag);
        Globals.SetVector("_SHAb", light.Ab);
        Globals.SetVector("_SHBr", light.Br);
        Globals.SetVector("_SHBg", light.Bg);
        Globals.SetVector("_SHBb", light.Bb);
        Globals.SetVector("_SHC", light.C);
    }
}
