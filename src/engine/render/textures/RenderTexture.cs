namespace Pellum.Engine.Rendering;

/// <summary>A texture that cameras and passes draw into. It keeps its picture until it is released.</summary>
public sealed class RenderTexture(string name, RenderTextureDescriptor descriptor) : Texture(name)
{
    /// <summary>Changing it discards the picture.</summary>
    public RenderTextureDescriptor Descriptor
    {
        get;
        set
        {
            if (field != value)
                Release();
            field = value;
        }
    } = descriptor;

    public override int Width => Descriptor.Width;

    public override int Height => Descriptor.Height;

    public override TextureFormat Format => Descriptor.Format;

    public PixelRect Area => new(0, 0, Width, Height);

    internal bool AwaitsDepthClear { get; set; }

    internal int Version { get; private set; }

    /// <summary>Lets the device free its memory. Drawing into it again makes it anew.</summary>
    public void Release() => Version++;
}
