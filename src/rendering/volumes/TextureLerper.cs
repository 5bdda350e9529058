/*
 * Queues texture blends while volumes are being mixed and draws them later in one go. A call that
 * needs a blend borrows a temporary target, records the work and returns the target still
 * unfilled, so it can itself be the source of a later blend. Execute runs the queue in the order
 * recorded, returns the borrowed textures and empties both lists for the next round.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Blends textures on the GPU. A blend hands out its texture at once, and fills it in <see cref="Execute"/>.</summary>
public sealed class TextureLerper
{
    private readonly List<Blend> blends = [];
    private readonly List<RenderTexture> renderTextures = [];

    /// <summary>
    /// Execute casts these to the shader's pass index, so their order must match the passes of the
    /// blending shader.
    /// </summary>
    private enum Pass
    {
        ToTexture,
        ToColor,
        ToNeutralStrip,
    }

    public static TextureLerper Current => FrameLoop.Service<TextureLerper>();

    private Material LerpMaterial =>
        field ??= new Material("Hidden/Volume Blending/Texture2D Lerp") { Name = "Texture Lerp" };

    /// <summary>
    /// The target takes its size and format from the second texture. An amount of 0 or 1 still
    /// records a blend here; InterpTextureParameter handles those cases before calling.
    /// </summary>
    public Texture Lerp(Texture from, Texture to, float t) =>
        from == to ? from : Record(new Blend(Pass.ToTexture, from, t, GetLike(to), To: to));

    public Texture Lerp(Texture from, Color to, float t) =>
        IsNegligible(t) ? from : Record(new Blend(Pass.ToColor, from, t, GetLike(from), Color: to));

    public Texture LerpNeutralLUT(Texture from, float t) =>
        IsNegligible(t) ? from : Record(new Blend(Pass.ToNeutralStrip, from, t, GetLike(from)));

    /// <summary>A temporary that keeps its picture for the rest of the camera's frame.</summary>
    public RenderTexture Get(TextureFormat format, int width, int height)
    {
        renderTextures.Add(Graphics.TemporaryTextures.Get(new RenderTextureDescriptor(width, height, format)));
        return renderTextures[^1];
    }

    public void Execute(RenderContext context)
    {
        foreach (var blend in blends)
        {
            LerpMaterial.SetFloat("_Interp", blend.Amount);
            LerpMaterial.SetTexture("_To", blend.To);
            LerpMaterial.SetColor("_TargetColor", blend.Color);
            LerpMaterial.SetVector("_Lut2D_Params", StripParams(blend.From.Width, blend.From.Height));
            context.Blit(blend.From, blend.Target, LerpMaterial, (int)blend.Pass);
        }

        // Returned only after the last blit, since a later blend may read an earlier one's target.
        foreach (var texture in renderTextures)
            Graphics.TemporaryTextures.Return(texture);
        renderTextures.Clear();
        blends.Clear();
    }

    private static bool IsNegligible(float t) => t < 1e-05f;

    /// <summary>
    /// A strip of 1024 by 32 gives 32, 0.000488, 0.015625 and 1.032. The float parameters matter:
    /// with integers the last division would give 1.
    /// </summary>
    private static Vector4 StripParams(float width, float height) =>
        new(height, 0.5f / width, 0.5f / height, height / (height - 1));

    private RenderTexture GetLike(Texture texture) =>
        Get(TextureFormatUtilities.GetUncompressedRenderTextureFormat(texture), texture.Width, texture.Height);

    private RenderTexture Record(Blend blend)
    {
        blends.Add(blend);
        return blend.Target;
    }

    private readonly record struct Blend(
        Pass Pass,
        Texture From,
        float Amount,
        RenderTexture Target,
        Texture? To = null,
        Color Color = default
    );
}
