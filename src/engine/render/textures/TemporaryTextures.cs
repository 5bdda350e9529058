namespace Pellum.Engine.Rendering;

/// <summary>Lends render textures for the length of a pass or a frame, and releases those that nobody asks for any more.</summary>
public sealed class TemporaryTextures
{
    private const int IdleFramesKept = 30;

    private readonly List<(RenderTexture Texture, int Since)> idle = [];
    private int frame;

    public RenderTexture Get(in RenderTextureDescriptor descriptor)
    {
        for (var i = idle.Count - 1; i >= 0; i--)
        {
            var texture = idle[i].Texture;
            if (texture.Descriptor != descriptor)
                continue;

            idle.RemoveAt(i);
            return texture;
        }
        return new RenderTexture("Temporary", descriptor);
    }

    /// <summary>The texture keeps its picture until it is lent again.</summary>
    public void Return(RenderTexture texture) => idle.Add((texture, frame));

    internal void EndFrame()
    {
        frame++;
        while (idle.Count > 0 && frame - idle[0].Since > IdleFramesKept)
        {
            idle[0].Texture.Release();
            idle.RemoveAt(0);
        }
    }
}
