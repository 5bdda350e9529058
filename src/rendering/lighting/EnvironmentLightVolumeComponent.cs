using Pellum.Engine;

namespace Pellum.Rendering;

/// <summary>The scene's three ambient colours and the colour of its shadows.</summary>
public sealed class EnvironmentLightVolumeComponent : VolumeComponent
{
    public ColorParameter AmbientSkyColor { get; } = new(new Color(0, 0, 1));
    public ColorParameter AmbientEquatorColor { get; } = new(new Color(1, 0.92f, 0.016f));
    public ColorParameter AmbientGroundColor { get; } = new(Color.Clear);
    public ColorParameter RealtimeShadowColor { get; } = new(Color.Black);
}
