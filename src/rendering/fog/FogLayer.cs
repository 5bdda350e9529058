namespace Pellum.Rendering;

/// <summary>One height fog, worked out for a camera's height into what the shaders need.</summary>
public readonly record struct FogLayer(
    float Density,
    float Falloff,
    float Floor,
    float AirQuantityFactor,
    float DensityHeight,
    float DensityCeilingDistance,
    float LinearDistance
)
{
    private const float SmallestFalloff = 0.001f;

    /// <summary>Air thinner than this counts as clear.</summary>
    private const float NegligibleAir = 1f / 1024;

    public static FogLayer GetFog(FogPrimaryComponent fog, QualityLevelSettingsComponent quality, float cameraHeight)
    {
        float density = fog.Density.Value * fog.Density.Value;
        float falloff = fog.Falloff.Value * fog.Falloff.Value;
        float floor = fog.GroundLevel.Value + fog.CameraRelative.Value * cameraHeight;
        var (air, top, ceilingDistance) =
            falloff > SmallestFalloff
                ? Thinning(density, falloff, cameraHeight - floor)
                : (density / SmallestFalloff, float.PositiveInfinity, 0);

        return new FogLayer(
            density,
            float.MaxNumber(falloff, SmallestFalloff),
            floor,
            float.MinNumber(air, FloatConstants.HalfMax),
            top,
            ceilingDistance,
            float.MaxNumber(0, fog.Distance.Value * quality.FarDistanceMultiplier.Value - fog.Start.Value)
        );
    }

    private static (float Air, float Top, float CeilingDistance) Thinning(float density, float falloff, float height)
    {
        // Without any fog its top is infinitely low, and the sums below would fill the air instead of clearing it.
        float top = -MathF.Log2(falloff * NegligibleAir / density) / falloff;
        if (density == 0)
            return (0, top, 0);

        float limited = float.MaxNumber(float.MinNumber(height, top), -top);
        return (density * MathF.Pow(2, -falloff * limited) / falloff, top, -float.MaxNumber(0, height - top));
    }
}
