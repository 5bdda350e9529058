using System.Numerics;
using Pellum.Engine;

namespace Pellum.Rendering;

/// <summary>
/// The one override of the main light's rotation. Two features turn the light, and with one each the second would take
/// the first one's value for the light's own.
/// </summary>
internal sealed class MainLightRotation
{
    private readonly MainLightOverride<Quaternion> shared = new(
        light => light.Transform.Rotation,
        (light, rotation) => light.Transform.Rotation = rotation
    );

    public static MainLightOverride<Quaternion> Override => FrameLoop.Service<MainLightRotation>().shared;
}
