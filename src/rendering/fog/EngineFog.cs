/*
 * Packs the blended distance fog into one vector with the factors of three fog formulas.
 */
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Publishes <see cref="EngineFogComponent"/>, scaled for the squared, exponential and linear formulas.</summary>
public sealed class EngineFog() : SinglePassFeature(RenderPoint.BeforeOpaques)
{
    /// <summary>
    /// This and InverseLn2 let shaders use powers of 2 instead of e.
    /// </summary>
    private const float InverseSqrtLn2 = 1.2011224f;
    private const float InverseLn2 = 1.442695f;

    protected override void Execute(RenderContext context)
    {
        var fog = Blended<EngineFogComponent>();
        var (density, span) = (fog.Density.Value, fog.End.Value - fog.Start.Value);
        RareEffects.RequireIf(density > 0);
        Globals.SetColor("_FogColor", fog.Color.Value);
        // Distance * Z + W falls from 1 at Start to 0 at End: for 0 and 100 they are -0.01 and 1.
        Globals.SetVector(
            "_FogParams",
            new(density * InverseSqrtLn2, density * InverseLn2, -1 / span, fog.End.Value / span)
        );
    }
}
