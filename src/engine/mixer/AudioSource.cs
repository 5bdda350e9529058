namespace Pellum.Engine.Audio;

/// <summary>Plays one clip at a time, starting on an exact sample of the audio clock. Only the volume can change meanwhile.</summary>
public sealed class AudioSource : Component
{
    private const float SlowestPitch = 0.01f;

    [NotCopied]
    private Voice? voice;

    [NotCopied]
    private long endFrame;

    public AudioClip? Clip { get; set; }
    public MixerGroup? OutputGroup { get; set; }
    public float Pitch { get; set; } = 1f;

    /// <summary>The sample of the clip at which playing starts.</summary>
    public int TimeSamples { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            voice?.Volume = value;
        }
    } = 1f;

    /// <summary>Also true while a scheduled start is still ahead.</summary>
    public bool IsPlaying => endFrame > 0 && AudioOutput.Current.Frame < endFrame;

    public void Play() => PlayScheduled(AudioOutput.Current.Now);

    public void PlayScheduled(double audioTime)
    {
        Stop();
        if (Clip is null)
            return;

        var output = AudioOutput.Current;
        var step = (double)MathF.Max(Pitch, SlowestPitch) * Clip.Frequency / AudioOutput.SampleRate;
        var startFrame = (long)Math.Round(audioTime * AudioOutput.SampleRate);
        endFrame = startFrame + (long)Math.Ceiling((Clip.SampleCount - TimeSamples) / step);
        if (!output.IsHeard)
            return;

        voice = new Voice(Clip.GetSamples(), OutputGroup, startFrame, TimeSamples, step)
        {
            Volume = Volume,
            KeepsTime = Clip.IsLong,
        };
        output.Add(voice);
    }

    public void Stop()
    {
        voice?.Stop();
        (voice, endFrame) = (null, 0);
    }

    protected override void OnDisable() => Stop();
}
