using Pellum.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Pellum.Desktop;

/// <summary>An OpenGL texture.</summary>
internal sealed unsafe class GlTexture : IDeviceTexture
{
    /// <summary>Textures are made and filled on a unit that no shader uses, so that a draw's bindings survive it.</summary>
    private const TextureUnit WorkUnit = TextureUnit.Texture15;

    /// <summary>One mip level costs half as much as blending two. Leaning towards the larger keeps the art crisp.</summary>
    private const float SharpeningBias = -0.6f;

    private readonly GL gl;
    private readonly uint[] boundTextures;
    private readonly TextureDescriptor descriptor;

    public GlTexture(GlDevice device, in TextureDescriptor descriptor)
    {
        (gl, boundTextures, this.descriptor) = (device.Gl, device.BoundTextures, descriptor);
        Handle = gl.GenTexture();
        Bind(WorkUnit);

        var filter = descriptor.Smooth ? GLEnum.Linear : GLEnum.Nearest;
        var wrap = descriptor.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Set(GLEnum.TextureMagFilter, filter);
        Set(GLEnum.TextureMinFilter, descriptor.Levels > 1 ? GLEnum.LinearMipmapNearest : filter);
        Set(GLEnum.TextureWrapS, wrap);
        Set(GLEnum.TextureWrapT, wrap);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxLevel, descriptor.Levels - 1);
        if (descriptor.Levels > 1)
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureLodBias, SharpeningBias);
        if (descriptor.Format == TextureFormat.ShadowMap)
            Set(GLEnum.TextureCompareMode, GLEnum.CompareRefToTexture);
    }

    public uint Handle { get; }

    public void Upload(int level, ReadOnlySpan<byte> texels)
    {
        var (storage, layout, channel) = descriptor.Format.ToGl();
        var (width, height) = (
            (uint)Math.Max(1, descriptor.Width >> level),
            (uint)Math.Max(1, descriptor.Height >> level)
        );
        Bind(WorkUnit);
        fixed (byte* data = texels)
            gl.TexImage2D(TextureTarget.Texture2D, level, storage, width, height, 0, layout, channel, data);
    }

    public void UploadRows(int level, int firstRow, int rowCount, ReadOnlySpan<byte> texels)
    {
        var (_, layout, channel) = descriptor.Format.ToGl();
        var width = (uint)Math.Max(1, descriptor.Width >> level);
        Bind(WorkUnit);
        fixed (byte* data = texels)
            gl.TexSubImage2D(TextureTarget.Texture2D, level, 0, firstRow, width, (uint)rowCount, layout, channel, data);
    }

    /// <summary>Leaves the unit active, with this texture on it.</summary>
    public void Bind(TextureUnit unit)
    {
        gl.ActiveTexture(unit);
        ref var bound = ref boundTextures[unit - TextureUnit.Texture0];
        if (bound != Handle)
            gl.BindTexture(TextureTarget.Texture2D, bound = Handle);
    }

    public void Dispose()
    {
        // Deleting a texture unbinds it everywhere, and its name may come back for another.
        gl.DeleteTexture(Handle);
        for (var unit = 0; unit < boundTextures.Length; unit++)
        {
            if (boundTextures[unit] == Handle)
                boundTextures[unit] = 0;
        }
    }

    private void Set(GLEnum parameter, GLEnum value) => gl.TexParameter(GLEnum.Texture2D, parameter, (int)value);
}
