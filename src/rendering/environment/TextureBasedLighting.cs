/*
 * Bakes BRDF into a small half-float table on first use, keeps it, and publishes it at each
 * Execute.
 */
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Publishes a table of the specular highlight by angle (across) and roughness (up).</summary>
public sealed class TextureBasedLighting() : SinglePassFeature(RenderPoint.BeforeOpaques)
{
    private const int Angles = 512;
    private const int Roughnesses = 8;
    private const float BrightestHighlight = 100;

    private Texture2D? specular;

    public static float BRDF(float perceptualRoughness, float nDotH)
    {
        float roughness = perceptualRoughness * perceptualRoughness;
        float squared = roughness * roughness;
        // The excess over 1 keeps d above zero when roughness is 0 and nDotH is 1, where the
        // result would otherwise be 0 / 0.
        float d = nDotH * nDotH * (squared - 1) + 1.00001f;
        return squared / ((4 * roughness + 2) * d * d);
    }

    /// <summary>The inverse of level = r × (1.7 − 0.7 r) × count.</summary>
    public static float MipmapLevelToPerceptualRoughness(float mipLevel, float mipCount) =>
        MathUtil.Clamp01(1.2142857f - MathF.Sqrt(1.4744898f - 1.4285713f * MathUtil.Clamp01(mipLevel / mipCount)));

    protected override void Execute(RenderContext context) =>
        Globals.SetTexture(
            "_SpecularCurveMap0",
            specular ??= HalfTexture.Create("_SpecularCurveMap0", Angles, Roughnesses, Texel)
        );

    /// <summary>
    /// Rows run from 0.5 / 7.5, about 0.067, to 7.5 / 7.5 = 1, so roughness is never 0; columns run
    /// from 0 to 1. The smoothest row far exceeds 100 at nDotH = 1, hence the cap.
    /// </summary>
    private static Color Texel(int x, int y) =>
        new(MathUtil.Clamp(BRDF((y + 0.5f) / (Roughnesses - 0.5f), x / (Angles - 1f)), 0, BrightestHighlight), 0, 0);
}
