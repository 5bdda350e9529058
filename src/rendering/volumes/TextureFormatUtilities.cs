using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Picks formats that can be drawn into.</summary>
public static class TextureFormatUtilities
{
    /// <summary>A render texture's format that can hold what <paramref name="texture"/> holds.</summary>
    public static TextureFormat GetUncompressedRenderTextureFormat(Texture? texture) =>
        texture switch
        {
            RenderTexture => texture.Format,
            ImageTexture { Format: TextureFormat.RgbaHalf } => TextureFormat.RgbaHalf,
            ImageTexture { Format: not (TextureFormat.Rgba32 or TextureFormat.Rgb24 or TextureFormat.R8) } =>
                throw new NotSupportedException("Texture format not supported"),
            _ => TextureFormat.Rgba32,
        };
}
