/*
 * Each update copies intensity and colour from the blended volumes to the Light on the same
 * object, with Type choosing the headlight or interior pair, so values set on that Light by hand
 * last only until the next update.
 */
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Keeps the light on its object as <see cref="TruckLightsVolumeComponent"/> wants it.</summary>
public sealed class TruckLightRigController : Component
{
    public enum TruckLightType
    {
        Interior,
        Headlight,
    }

    public TruckLightType Type { get; set; }

    protected override void OnUpdate()
    {
        var lamps = VolumeManager.Current.SceneStack.Get<TruckLightsVolumeComponent>();
        var light = SceneObject.Require<Light>();
        (light.Intensity, light.Color) =
            Type == TruckLightType.Headlight
                ? (lamps.HeadlightsIntensity.Value, lamps.HeadlightsColor.Value)
                : (lamps.InteriorIntensity.Value, lamps.InteriorColor.Value);
    }
}
