namespace Pellum.Engine.Audio;

/// <summary>One play of a clip. The main thread makes it and sets its volume; only the audio thread moves it.</summary>
internal sealed class Voice(SampleBuffer samples, MixerGroup? group, long startFrame, int startSample, double step)
{
    /// <summary>A full swing of the volume takes 8 ms, which is too slow to click and too fast to hear.</summary>
    private const float GainPerFrame = 1f / (0.008f * AudioOutput.SampleRate);

    private volatile float volume;
    private volatile bool stopped;
    private double position = startSample;
    private float gain;
    private bool begun;

    public float Volume
    {
        set => volume = value;
    }

    /// <summary>Whether a late start skips what it missed. Music does, to meet its next pass; an effect keeps its attack.</summary>
    public bool KeepsTime { get; init; }

    public SampleBuffer Samples => samples;

    public void Stop() => stopped = true;

    /// <summary>Adds this voice to a stereo block that begins at a frame of the clock. False once it has ended.</summary>
    public bool Mix(Span<float> block, long blockStart)
    {
        var target = stopped ? 0f : volume * (group?.Gain ?? 1f);
        var frames = block.Length / 2;
        var first = 0;
        if (!begun)
        {
            if (stopped || startFrame >= blockStart + frames)
                return !stopped;
            if (!KeepsTime && samples.ReadyFrames == 0)
                return blockStart - startFrame < AudioOutput.SampleRate / 4;

            first = (int)Math.Max(startFrame - blockStart, 0);
            if (KeepsTime)
                position += Math.Max(blockStart - startFrame, 0) * step;
            (begun, gain) = (true, target);
        }

        var ready = samples.ReadyFrames;
        for (var frame = first; frame < frames && position < samples.Frames; frame++, position += step)
        {
            gain = MathUtil.MoveTowards(gain, target, GainPerFrame);
            if (position < ready)
            {
                block[frame * 2] += Sample(0, ready) * gain;
                block[frame * 2 + 1] += Sample(samples.Channels - 1, ready) * gain;
            }
        }
        return position < samples.Frames && !(stopped && gain == 0f);
    }

    private float Sample(int channel, int ready)
    {
        var index = (int)position;
        float here = samples.Data[index * samples.Channels + channel];
        float next = samples.Data[Math.Min(index + 1, ready - 1) * samples.Channels + channel];
        return (here + (next - here) * (float)(position - index)) / short.MaxValue;
    }
}
