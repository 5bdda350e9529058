/*
 * Converts each channel alone, keeps alpha, and follows a straight line near black in both curves.
 */
using Pellum.Engine;

namespace Pellum.Rendering;

/// <summary>Conversions between linear light, sRGB and the logarithmic encoding that indexes look-up strips.</summary>
public static class ColorSpace
{
    private const float Cut = 0.011361f;
    private const float A = 5.555556f;
    private const float B = 0.047996f;
    private const float C = 0.244161f;
    private const float D = 0.386036f;
    private const float E = 5.301883f;
    private const float F = 0.092819f;

    /// <summary>
    /// Cut is in linear light, so E * Cut + F, about 0.153, is the same point in encoded terms. An
    /// encoded 1 decodes to about 58.9, and 0 to about -0.0175.
    /// </summary>
    public static float LogCToLinear(float x) => x > E * Cut + F ? (MathF.Pow(10, (x - D) / C) - B) / A : (x - F) / E;

    public static Color LogCToLinear(Color c) => new(LogCToLinear(c.R), LogCToLinear(c.G), LogCToLinear(c.B), c.A);

    /// <summary>
    /// Negative input takes the straight line and so never reaches Pow, which would give NaN.
    /// </summary>
    public static float LinearToSRGB(float x) =>
        x <= 0.0031308f ? 12.92f * x : 1.055f * MathF.Pow(x, 0.41666666f) - 0.055f;

    public static Color LinearToSRGB(Color c) => new(LinearToSRGB(c.R), LinearToSRGB(c.G), LinearToSRGB(c.B), c.A);
}
