/*
 * Views a texture's bytes as half floats, four to a texel and row by row; Create and Read must
 * agree on that layout.
 */
using System.Runtime.InteropServices;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Writes and reads textures whose colours may exceed 1.</summary>
internal static class HalfTexture
{
    private const int Channels = 4;

    public static Texture2D Create(string name, int width, int height, Func<int, int, Color> colorAt)
    {
        var texture = new Texture2D(name, new TextureDescriptor(width, height, TextureFormat.RgbaHalf));
        // A view, not a copy: writing to it fills the texture itself.
        var channels = MemoryMarshal.Cast<byte, Half>(texture.Texels);
        for (int texel = 0; texel < width * height; texel++)
        {
            var color = colorAt(texel % width, texel / width).ToVector();
            for (int c = 0; c < Channels; c++)
                channels[texel * Channels + c] = (Half)color[c];
        }

        return texture;
    }

    public static Color Read(Texture2D texture, int x, int y)
    {
        // x must stay below Width, as x = Width would read the first texel of the next row.
        var texel = MemoryMarshal.Cast<byte, Half>(texture.Texels)[((y * texture.Width + x) * Channels)..];
        return new Color((float)texel[0], (float)texel[1], (float)texel[2], (float)texel[3]);
    }
}
