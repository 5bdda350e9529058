/*
 * Create sets the cross-fade duration, and each Execute publishes a dither texture and its tiling.
 * The texture is picked from the settings on first use and then kept, while the tiling changes per
 * frame if Animate is on. Execute relies on Prepare to return false when there are no settings.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Publishes the dither pattern of level-of-detail cross-fades.</summary>
public sealed class LODCrossFade(LODCrossFadeSettings? settings) : SinglePassFeature(RenderPoint.BeforePrePasses)
{
    private const uint BitsOfOne = 0x3F800000;

    private Texture? dither;
    /// <summary>
    /// Must not start at 0, because the shifts and XORs in NextFloat would then stay at 0.
    /// </summary>
    private uint random = 0x89D4C097;

    internal static Texture2D CreateBayerPattern(int level)
    {
        int size = 1 << level;
        var pattern = new Texture2D(
            "Bayer",
            new TextureDescriptor(size, size, TextureFormat.R8, Repeats: true, Smooth: false)
        );
        for (int i = 0; i < size * size; i++)
        {
            int rank = 0;
            // The lowest bits of x and y make the highest base-4 digit, so neighbours rank far
            // apart: level 1 gives 0, 3 in the first row and 2, 1 in the second.
            for (int bit = 0; bit < level; bit++)
                rank = rank * 4 + (4 - (i % size >> bit & 1) - 2 * (i / size >> bit & 1)) % 4;
            // Those ranks become 1, 191, 127 and 63; Max keeps the lowest off 0.
            pattern.Texels[i] = (byte)Math.Max(1, rank * byte.MaxValue / (size * size));
        }

        return pattern;
    }

    public override void Create()
    {
        if (settings is not null)
            Graphics.Quality.LodCrossFadeDuration = float.MaxNumber(settings.Duration, float.Epsilon);
    }

    protected override bool Prepare(RenderContext context) => settings is not null;

    protected override void Execute(RenderContext context)
    {
        dither ??= settings!.Dither switch
        {
            LODCrossFadeSettings.DitherType.Custom => settings.Texture,
            LODCrossFadeSettings.DitherType.BayerPattern => CreateBayerPattern((int)settings.BayerResolution),
            _ => settings.BlueNoiseTexture,
        };
        var tiling = settings!.Animate
            ? new Vector4(Flip(0), Flip(1), NextFloat(), NextFloat())
            : new Vector4(1, 1, 0, 0);
        Globals.SetTexture("_LODCrossFadeDitherPattern", dither);
        Globals.SetVector("_LODCrossFadeDitherPattern_ST", tiling);
    }

    /// <summary>
    /// Bits 0 and 1 together give four flips in turn: (1, 1), (-1, 1), (1, -1), (-1, -1).
    /// </summary>
    private static float Flip(int frameBit) => (Time.FrameCount >> frameBit & 1) == 0 ? 1 : -1;

    private float NextFloat()
    {
        uint state = random;
        random ^= random << 13;
        random ^= random >> 17;
        random ^= random << 5;
        // The top 23 bits fill the mantissa of a float from 1 up to 2, so the result is at least 0
        // and below 1.
        return BitConverter.UInt32BitsToSingle(BitsOfOne | state >> 9) - 1;
    }
}
