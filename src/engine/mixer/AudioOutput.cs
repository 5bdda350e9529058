using System.Collections.Concurrent;

namespace Pellum.Engine.Audio;

/// <summary>
/// Sums the playing voices and keeps the audio clock. With a listener attached (a device or a recording) the clock
/// counts the samples mixed; without one nothing is decoded or mixed, and the clock follows the frames.
/// </summary>
public sealed class AudioOutput : IFrameService
{
    public const int SampleRate = 44_100;

    private const int MaxVoices = 96;

    private readonly ConcurrentQueue<Voice> arriving = new();
    private readonly Voice?[] voices = new Voice[MaxVoices];
    private readonly Limiter limiter = new();
    private int voiceCount;
    private long clockFrames;
    private double unheardFrames;
    private bool waitsForDecoding;

    /// <summary>Raised once a frame, for whatever changes volumes over time.</summary>
    internal event Action? Stepped;

    public static AudioOutput Current => FrameLoop.Service<AudioOutput>();

    /// <summary>The audio clock, in seconds: the first moment that is not mixed yet.</summary>
    public double Now => (double)Frame / SampleRate;

    public bool IsHeard { get; private set; }

    /// <summary>Silences everything. The voices play on unheard.</summary>
    public bool IsMuted { get; set; }

    FramePhase IFrameService.Phase => FramePhase.Input;

    internal long Frame => Volatile.Read(ref clockFrames);

    /// <summary>Promises that <see cref="Mix"/> will be called from now on.</summary>
    /// <param name="realTime">False for a recording, which can afford to wait for the decoder.</param>
    public void AttachListener(bool realTime = true) => (IsHeard, waitsForDecoding) = (true, !realTime);

    /// <summary>Fills the next block of interleaved stereo. Safe on an audio thread: it neither allocates nor locks.</summary>
    public void Mix(Span<float> stereo)
    {
        var frames = stereo.Length / 2;
        var blockStart = Interlocked.Add(ref clockFrames, frames) - frames;
        while (arriving.TryDequeue(out var voice))
        {
            if (voiceCount < MaxVoices)
                voices[voiceCount++] = voice;
        }

        stereo.Clear();
        for (var i = voiceCount - 1; i >= 0; i--)
        {
            if (voices[i]!.Mix(stereo, blockStart))
                continue;
            voices[i] = voices[--voiceCount];
            voices[voiceCount] = null;
        }
        limiter.Apply(stereo);
        if (IsMuted)
            stereo.Clear();
    }

    void IFrameService.Step()
    {
        if (!IsHeard)
        {
            unheardFrames += (double)Time.UnscaledDelta * SampleRate;
            clockFrames = (long)unheardFrames;
        }
        Stepped?.Invoke();
    }

    internal void Add(Voice voice)
    {
        if (waitsForDecoding)
            voice.Samples.WaitUntilReady();
        arriving.Enqueue(voice);
    }
}
