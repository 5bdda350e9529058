using Pellum.Engine;

namespace Luvra.Common;

/// <summary>Between the units of sound designers (decibels, cents) and the factors that the mixer multiplies by.</summary>
public static class UnitConverter
{
    public const float PerceivedSilence = -120f;

    private const float Semitone = 1.0594631f;

    public static float LinearToDecibel(float linear) => linear == 0f ? PerceivedSilence : 20f * MathF.Log10(linear);

    public static float DecibelToLinear(float decibels) => MathF.Pow(10f, decibels / 20f);

    public static float CentToPitchRatio(int cents) => MathF.Pow(Semitone, cents / 100f);

    public static int PitchRatioToCent(float ratio) => MathUtil.RoundToInt(MathF.Log(ratio, Semitone) * 100f);
}
