/*
 * Follows the loudness of the mix in an envelope that lasts from block to block, so one instance
 * must serve one continuous stream, in order. Both channels share a gain, which keeps the stereo
 * balance.
 */
namespace Pellum.Engine.Audio;

/// <summary>Ducks the mix when many sounds pile up, and rounds off what is too quick to duck.</summary>
internal sealed class Limiter
{
    private const float Knee = 0.7f;
    private const float Ceiling = 0.89f;
    /// <summary>
    /// Shares of the gap closed per frame: time constants of 1 ms (about 44 frames) up and 0.2 s
    /// (8820 frames) down.
    /// </summary>
    private const float Attack = 1f / (0.001f * AudioOutput.SampleRate);
    private const float Release = 1f / (0.2f * AudioOutput.SampleRate);

    private float envelope;

    public void Apply(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            envelope += (peak - envelope) * (peak > envelope ? Attack : Release);
            var gain = envelope > Knee ? Knee / envelope : 1f;
            stereo[i] = Soften(stereo[i] * gain);
            stereo[i + 1] = Soften(stereo[i + 1] * gain);
        }
    }

    private static float Soften(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        const float Room = Ceiling - Knee;
        // Tanh leaves the knee at slope 1, so there is no kink, and approaches Ceiling: 1.0
        // becomes about 0.874.
        return excess <= 0f ? sample : MathF.CopySign(Knee + Room * MathF.Tanh(excess / Room), sample);
    }
}
