/*
 * Translates the engine's texture formats, comparisons and blend modes into the values that
 * GlTexture, GlTarget and GlDevice pass to OpenGL.
 */
using Pellum.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Pellum.Desktop;

/// <summary>The engine's formats and states in OpenGL's terms.</summary>
internal static class GlFormats
{
    /// <summary>
    /// A format not listed falls to four 8-bit channels.
    /// </summary>
    public static (InternalFormat Storage, PixelFormat Layout, PixelType Channel) ToGl(this TextureFormat format) =>
        format switch
        {
            TextureFormat.R8 => (InternalFormat.R8, PixelFormat.Red, PixelType.UnsignedByte),
            TextureFormat.Rgb24 => (InternalFormat.Rgb8, PixelFormat.Rgb, PixelType.UnsignedByte),
            TextureFormat.RgbaHalf => (InternalFormat.Rgba16f, PixelFormat.Rgba, PixelType.HalfFloat),
            TextureFormat.ShadowMap => (
                InternalFormat.DepthComponent16,
                PixelFormat.DepthComponent,
                PixelType.UnsignedShort
            ),
            _ => (InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte),
        };

    /// <summary>Both list the comparisons in the same order.</summary>
    public static GLEnum ToGl(this CompareFunction function) => GLEnum.Never + (function - CompareFunction.Never);

    /// <summary>
    /// Colours are expected to be already multiplied by their alpha: half-clear red (0.5, 0, 0,
    /// 0.5) over white gives (1, 0.5, 0.5). Off takes the last case too, but GlDevice then switches
    /// blending off.
    /// </summary>
    public static (BlendingFactor Source, BlendingFactor Destination) ToGl(this BlendMode mode) =>
        mode switch
        {
            BlendMode.Additive => (BlendingFactor.One, BlendingFactor.One),
            BlendMode.Multiply => (BlendingFactor.DstColor, BlendingFactor.OneMinusSrcAlpha),
            _ => (BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha),
        };
}
