using System.Runtime.InteropServices;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>
/// Makes and rewrites the small tables that tint a truck. Each paintable part owns two equal rows, so that filtering
/// between them never bleeds in a neighbour's colours.
/// </summary>
public sealed class LUTGenerator(int lutSize)
{
    public static readonly ShaderProperty TintLUTMaterialPropertyID = "_TintLUT";

    private const int RowsPerEntry = 2;
    private const int TruckEntries = 3;

    /// <summary>The entry of each paintable part. Stickers have a table of their own.</summary>
    public enum LUTSemantic
    {
        Body = 0,
        Decals = 1,
        Pattern = 2,
        Stickers = 0,
    }

    public int LutSize { get; } = lutSize;

    public static void UpdateMaterial(Material material, Texture2D tex) =>
        material.SetTexture(TintLUTMaterialPropertyID, tex);

    /// <summary>Writes a gradient twice from texel <paramref name="start"/>, and returns the texel after it.</summary>
    public static int SampleGradient(Gradient gradient, Texture2D lut, int length, int start)
    {
        var texels = MemoryMarshal.Cast<byte, RGBColor>(lut.Texels);
        for (int i = 0; i < length; i++)
            texels[start + i] = texels[start + length + i] = new RGBColor(gradient.Evaluate((float)i / length));
        return start + RowsPerEntry * Math.Max(0, length);
    }

    /// <summary>Makes the whole table white.</summary>
    public static void Render(Texture2D target)
    {
        target.Texels.Fill(byte.MaxValue);
        target.Apply();
    }

    public Texture2D CreateTruckLUT() => CreateLUT(TruckEntries);

    public Texture2D CreateStickerLUT() => CreateLUT(1);

    public Texture2D CreateLUT(int entries)
    {
        var lut = new Texture2D(
            "Tint LUT",
            new TextureDescriptor(LutSize, entries * RowsPerEntry, TextureFormat.Rgb24)
        );
        Render(lut);
        return lut;
    }

    public void UpdateLUT(
        GradientLibrary library,
        int index,
        LUTSemantic semantic,
        Material material,
        bool finalizeTexture
    ) =>
        UpdateLUT(
            library,
            index,
            (int)semantic,
            material.GetTexture(TintLUTMaterialPropertyID) as Texture2D,
            finalizeTexture
        );

    public void UpdateLUT(GradientLibrary library, int index, int entry, Texture2D? tex, bool finalizeTexture)
    {
        if (tex is null)
        {
            Log.Error("Couldn't find texture to set LUT.");
            return;
        }

        SampleGradient(library.Grads[index].Gradient, tex, LutSize, entry * tex.Width * RowsPerEntry);
        if (finalizeTexture)
            tex.Apply();
    }
}
