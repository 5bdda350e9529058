namespace Pellum.Rendering;

/// <summary>Ambient light from all directions, blended coefficient by coefficient.</summary>
public sealed class SphericalHarmonicsParameter(SphericalHarmonics value = default)
    : VolumeParameter<SphericalHarmonics>(value)
{
    public override void Interp(SphericalHarmonics from, SphericalHarmonics to, float t) =>
        Value = from * (1 - t) + to * t;
}
