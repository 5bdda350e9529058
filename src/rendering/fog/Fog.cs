/*
 * Works out two fog layers for the camera's height and publishes each under its own prefix.
 * Execute blends both components, LayerProperties.Publish has FogLayer.GetFog derive the values,
 * and the _FOG keyword then tells shaders whether either layer is visible. The values go out even
 * when the keyword is off.
 */
using System.Numerics;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Publishes the two height fogs, as seen from the camera's height.</summary>
public sealed class Fog() : SinglePassFeature(RenderPoint.BeforeOpaques)
{
    private static readonly LayerProperties Primary = new("_FogPrimary");
    private static readonly LayerProperties Secondary = new("_FogSecondary");

    protected override void Execute(RenderContext context)
    {
        float cameraHeight = context.Camera.Transform.Position.Y;
        var (first, second) = (Blended<FogPrimaryComponent>(), Blended<FogSecondaryComponent>());
        Primary.Publish(first, cameraHeight);
        Secondary.Publish(second, cameraHeight);
        Globals.SetVector(
            "_FogDirectionalExponent",
            new Vector4(first.DirectionalExponent.Value, second.DirectionalExponent.Value, 0, 0)
        );

        // Clear air should cost the shaders nothing.
        Globals.SetKeyword("_FOG", IsVisible(first) || IsVisible(second));
        RareEffects.RequireIf(IsVisible(second));
    }

    /// <summary>
    /// Either part is enough: the haze can show with a Density of 0.
    /// </summary>
    private static bool IsVisible(FogPrimaryComponent fog) => fog.Density.Value > 0 || fog.LinearDensity.Value > 0;

    /// <summary>
    /// Publish takes the base component type, so one class serves both layers. The property names
    /// are built once, not in each frame.
    /// </summary>
    private sealed class LayerProperties(string prefix)
    {
        private readonly ShaderProperty color = prefix + "Color";
        private readonly ShaderProperty directionalColor = prefix + "DirectionalColor";
        private readonly ShaderProperty density = prefix + "DensityParams";
        private readonly ShaderProperty linear = prefix + "LinearParams";
        private readonly ShaderProperty linear2 = prefix + "LinearParams2";

        public void Publish(FogPrimaryComponent settings, float cameraHeight)
        {
            var fog = FogLayer.GetFog(settings, Blended<QualityLevelSettingsComponent>(), cameraHeight);
            float start = settings.Start.Value;
            Globals.SetColor(color, settings.Color.Value);
            Globals.SetColor(directionalColor, settings.DirectionalColor.Value);
            // The ceiling distance is 0 or negative: a camera 5 above the fog's top gives -5.
            Globals.SetVector(density, new(start, fog.DensityCeilingDistance, fog.Falloff, fog.AirQuantityFactor));
            // Y is the camera's height above the fog's floor: 8 for a camera at 10 and ground at
            // 2, or minus the ground level at any height when CameraRelative is 1.
            Globals.SetVector(
                linear,
                new(start, cameraHeight - fog.Floor, 1 / fog.LinearDistance, 1 / settings.Height.Value)
            );
            Globals.SetFloat(linear2, settings.LinearDensity.Value);
        }
    }
}
