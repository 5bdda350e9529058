using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>The game's own features on the engine's pipeline. Each rests until a scene's volumes or lights ask for it.</summary>
public static class GameRenderer
{
    /// <summary>The name of the camera that the board covers the lower part of.</summary>
    public const string KitchenCameraName = "BattlefieldCamera";

    private const int ShadowMaskSize = 256;

    /// <summary>Adds the features to the running host; a second call does nothing.</summary>
    public static void Install()
    {
        if (Find<VolumeBlending>() is not null)
            return;

        foreach (var feature in CreateFeatures())
            Graphics.AddFeature(feature);
    }

    /// <summary>An installed feature, to tune it or to switch it off.</summary>
    public static T? Find<T>()
        where T : RenderFeature => Graphics.Features.OfType<T>().FirstOrDefault();

    private static RenderFeature[] CreateFeatures() =>
        [
            new VolumeBlending(),
            new CameraExtensions(),
            new LightingRendererFeature(),
            new TruckConstantBufferFeature(),
            new OnDemandShadows(),
            new ShadowMaskRenderFeature
            {
                ShadowMaskTexture = new RenderTexture(
                    "Shadow Mask",
                    new(ShadowMaskSize, ShadowMaskSize, TextureFormat.R8)
                ),
                ShadowDistance = 50,
                ShadowDistanceFade = 10,
                UpdateSettings = { UpdatePolicy = ConditionalUpdateSettings.UpdatePolicyKind.CameraBased },
                BlurShadowMask = true,
            },
            new EnvironmentLight(),
            new LightExtensions(),
            new RimLight(),
            new Sheen(),
            new Reflections(),
            new Fog(),
            new EngineFog(),
            new Sky(),
            new TextureBasedLighting(),
            new SphericalSky { Material = new Material("Pellum/Sky") },
            new ScissorRendererFeature { CameraName = KitchenCameraName },
            new ShaderPrewarm(),
            new DepthOfField(),
            new MotionBlur(),
            new ColorGrade(),
            // A pattern made in code, since no blue noise is painted for the game.
            new LODCrossFade(new LODCrossFadeSettings { Dither = LODCrossFadeSettings.DitherType.BayerPattern }),
            new SmoothEdges(),
        ];
}
