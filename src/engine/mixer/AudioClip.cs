using System.Buffers.Binary;

namespace Pellum.Engine.Audio;

/// <summary>A sound by name. Opening one reads only its length; its samples are decoded when something needs them.</summary>
public sealed class AudioClip
{
    private const float LongestKeptSeconds = 6f;
    private const int OggPageLimit = 65_307;

    private readonly string? path;
    private readonly WeakReference<SampleBuffer?> whilePlaying = new(null);
    private SampleBuffer? kept;

    /// <summary>A clip of interleaved samples that are already in memory.</summary>
    public AudioClip(string name, float[] samples, int channels = 1, int frequency = AudioOutput.SampleRate)
        : this(name, null, samples.Length / channels, channels, frequency) => kept = SampleBuffer.Of(samples, channels);

    private AudioClip(string name, string? path, int sampleCount, int channels, int frequency) =>
        (Name, this.path, SampleCount, Channels, Frequency) = (name, path, sampleCount, channels, frequency);

    public string Name { get; }

    /// <summary>Samples in each channel.</summary>
    public int SampleCount { get; }

    public int Channels { get; }
    public int Frequency { get; }
    public float Length => (float)SampleCount / Frequency;

    /// <summary>Music and ambience: decoded as they play, and dropped afterwards.</summary>
    internal bool IsLong => path is not null && Length > LongestKeptSeconds;

    /// <summary>Opens an Ogg Vorbis file, which gives the clip its name.</summary>
    public static AudioClip Open(string path)
    {
        // A decoder takes milliseconds to set up. The first page has the format and the last the length.
        using var file = File.OpenHandle(path);
        Span<byte> head = stackalloc byte[44];
        var tail = new byte[Math.Min(RandomAccess.GetLength(file), OggPageLimit)];
        RandomAccess.Read(file, head, 0);
        RandomAccess.Read(file, tail, RandomAccess.GetLength(file) - tail.Length);

        var lastPage = tail.AsSpan(0, Math.Max(tail.Length - 14, 0)).LastIndexOf("OggS\0"u8);
        if (lastPage < 0 || !head[29..].StartsWith("vorbis"u8))
            throw new InvalidDataException($"'{path}' is not an Ogg Vorbis file.");

        return new AudioClip(
            Path.GetFileNameWithoutExtension(path),
            path,
            sampleCount: (int)BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(lastPage + 6)),
            channels: head[39],
            frequency: BinaryPrimitives.ReadInt32LittleEndian(head[40..])
        );
    }

    /// <summary>Starts decoding a short clip in the background, so that its first play is on time.</summary>
    public void Preload()
    {
        if (!IsLong && AudioOutput.Current.IsHeard)
            GetSamples();
    }

    internal SampleBuffer GetSamples()
    {
        if (kept is not null)
            return kept;
        if (whilePlaying.TryGetTarget(out var samples))
            return samples;

        samples = SampleBuffer.Decode(path!, SampleCount, Channels, urgent: IsLong);
        if (IsLong)
            whilePlaying.SetTarget(samples);
        else
            kept = samples;
        return samples;
    }
}
