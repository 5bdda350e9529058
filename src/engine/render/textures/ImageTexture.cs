namespace Pellum.Engine.Rendering;

/// <summary>A texture whose texels come from memory or a file, so that a device can drop it and fetch it again.</summary>
public abstract class ImageTexture(string name, TextureDescriptor descriptor) : Texture(name)
{
    public TextureDescriptor Descriptor { get; } = descriptor;

    public override int Width => Descriptor.Width;

    public override int Height => Descriptor.Height;

    public override TextureFormat Format => Descriptor.Format;

    /// <summary>Shown larger than its texels on the reference screen, so that a small window still shows its largest level.</summary>
    public bool Magnified { get; init; }

    /// <summary>Grows whenever the texels change.</summary>
    public int Version { get; protected set; }

    internal abstract void UploadLevel(int level, IDeviceTexture twin, int twinLevel);
}
