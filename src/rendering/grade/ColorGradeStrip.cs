using System.Numerics;
using System.Runtime.InteropServices;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>
/// Makes colour look-up strips: 32 slices of 32 x 32 side by side, indexed by log-encoded light and holding sRGB.
/// </summary>
public static class ColorGradeStrip
{
    private const int Size = 32;

    private static readonly Vector3 Luma = new(0.2126f, 0.7152f, 0.0722f);

    /// <summary>The strip that grades nothing. Its texels are not the identity, because it undoes the log encoding.</summary>
    public static Texture2D Neutral => field ??= Create("_NeutralLUT", color => color);

    /// <param name="grade">From an sRGB colour, which may exceed 1, to what is to be shown instead.</param>
    public static Texture2D Create(string name, Func<Color, Color> grade)
    {
        var strip = new Texture2D(name, new TextureDescriptor(Size * Size, Size, TextureFormat.Rgb24));
        var texels = MemoryMarshal.Cast<byte, RGBColor>(strip.Texels);
        for (int i = 0; i < texels.Length; i++)
        {
            var encoded = new Color(i % Size, i / (Size * Size), i / Size % Size) * (1f / (Size - 1));
            var shown = Color32.From(grade(ColorSpace.LinearToSRGB(ColorSpace.LogCToLinear(encoded))));
            texels[i] = new RGBColor(shown.R, shown.G, shown.B);
        }

        strip.Apply();
        return strip;
    }

    /// <summary>A grade from the usual dials: colours that multiply the dark and the bright end, and two factors.</summary>
    public static Texture2D Create(
        string name,
        Color shadows,
        Color highlights,
        float saturation = 1,
        float contrast = 1
    ) =>
        Create(
            name,
            color =>
            {
                var rgb = Vector3.Clamp(color.ToVector().AsVector3(), Vector3.Zero, Vector3.One);
                float luma = Vector3.Dot(rgb, Luma);
                rgb = Vector3.Lerp(new Vector3(0.5f), Vector3.Lerp(new Vector3(luma), rgb, saturation), contrast);
                return new Color(rgb.X, rgb.Y, rgb.Z) * Color.Lerp(shadows, highlights, luma);
            }
        );
}
