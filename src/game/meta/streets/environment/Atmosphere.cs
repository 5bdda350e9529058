using Pellum.Rendering;

namespace Pellum.MetaGame;

/// <summary>
/// The sun, the air and the lens of a painted backdrop, at the quality levels that have full-screen effects. The sun
/// keeps to the viewer's upper left, as the pictures have it, and its light fades as a camera nears the kitchen.
/// </summary>
internal sealed class Atmosphere(Volume volume, Light sun, SpriteRenderer? paintedSky, SpriteRenderer? horizon)
    : Component
{
    /// <summary>How much of the painted sky covers the real one.</summary>
    private const float SkyCover = 0.88f;

    /// <summary>The camera's distances from the truck between which the outdoor light sets in.</summary>
    private const float Indoors = 8f;
    private const float Outdoors = 11f;

    private const float Aperture = 0.46f;

    private static readonly Quaternion SunFromView = Rotations.Euler(33f, 28f, 0f);

    private readonly Material? plain = horizon?.SharedMaterial;
    private readonly Material hazy = LitMaterials.Scenery();
    private readonly DepthOfFieldComponent lens = new() { Aperture = { Override = Aperture } };
    private readonly Color sunlight = sun.Color;

    public static void AddTo(
        SceneObject place,
        StreetBackdrop backdrop,
        VolumeComponent[] looks,
        Color sunlight,
        SpriteRenderer? paintedSky = null,
        SpriteRenderer? horizon = null
    )
    {
        var air = place.AddChild("Atmosphere");
        air.SetActive(false);
        var sun = air.Add(
            new Light
            {
                Color = sunlight,
                Shadows = LightShadows.Soft,
                CullingMask = 1 << air.Layer,
            }
        );
        air.Add<ShadowWatch>();
        backdrop.Faced += place.Add(new Atmosphere(air.Add(new Volume(looks)), sun, paintedSky, horizon)).Follow;
    }

    protected override void OnCreate()
    {
        // In a volume that never fades: half way to the default lens, the focus would pass through the truck.
        if (horizon is not null)
            volume.SceneObject.Add(new Volume(lens));
    }

    protected override void OnEnable() => FitQuality();

    protected override void OnUpdate() => FitQuality();

    private void FitQuality()
    {
        var isAllowed = Graphics.Quality.Pipeline.PostEffects;
        if (isAllowed == volume.SceneObject.ActiveSelf)
            return;

        volume.SceneObject.SetActive(isAllowed);
        paintedSky?.Alpha = isAllowed ? SkyCover : 1f;
        horizon?.SharedMaterial = isAllowed ? hazy : plain!;
    }

    private void Follow(Camera camera, float backdropDistance)
    {
        var outdoors = MathUtil.Clamp01((camera.Transform.Position.Length() - Indoors) / (Outdoors - Indoors));
        sun.Transform.Rotation = camera.Transform.Rotation * SunFromView;
        sun.Color = Color.Lerp(Color.White, sunlight, outdoors);
        sun.ShadowStrength = volume.Weight = outdoors;
        lens.FocusDistance.Override = backdropDistance;
    }
}
