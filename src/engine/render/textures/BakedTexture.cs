namespace Pellum.Engine.Rendering;

/// <summary>A texture that the build made. Its file is not opened until something is drawn with it.</summary>
internal sealed class BakedTexture(string file, TextureDescriptor descriptor) : ImageTexture(file, descriptor)
{
    public static string PathOf(string file) => Path.Combine(Paths.Content, "baked", file);

    internal override byte[] ReadLevel(int level) => BakedImage.ReadLevel(PathOf(Name), level);
}
