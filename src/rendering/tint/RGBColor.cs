using Pellum.Engine;

namespace Pellum.Rendering;

/// <summary>A texel of a tint table.</summary>
public readonly record struct RGBColor(byte R, byte G, byte B)
{
    /// <summary>Truncates each channel and drops alpha.</summary>
    public RGBColor(Color color)
        : this(Truncate(color.R), Truncate(color.G), Truncate(color.B)) { }

    private static byte Truncate(float channel) => (byte)(MathUtil.Clamp01(channel) * byte.MaxValue);
}
