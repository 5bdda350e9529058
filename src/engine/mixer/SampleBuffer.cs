/*
 * Stores a clip as 16-bit interleaved samples in an array allocated at full length up front. Of
 * fills it before returning, while Decode returns at once and lets a task run Read, which appends
 * block by block. Readers may use only the frames below ReadyFrames, which grows as decoding goes
 * on.
 */
using NVorbis;

namespace Pellum.Engine.Audio;

/// <summary>The samples of a clip. A worker fills it from the front while the audio thread already reads it.</summary>
internal sealed class SampleBuffer
{
    private const int FramesPerRead = 2048;

    // Preloading hundreds of effects must not take every core from a game that is starting.
    private static readonly TaskScheduler OneAtATime = new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler;

    private Task decoding = Task.CompletedTask;
    /// <summary>
    /// Volatile, so a thread that sees the new count also sees the samples written before it. Only
    /// one thread may append, because the increment is not atomic.
    /// </summary>
    private volatile int readyFrames;

    private SampleBuffer(int frames, int channels) =>
        (Frames, Channels, Data) = (frames, channels, new short[frames * channels]);

    public short[] Data { get; }
    public int Frames { get; }
    public int Channels { get; }
    public int ReadyFrames => readyFrames;

    public static SampleBuffer Of(float[] samples, int channels)
    {
        var buffer = new SampleBuffer(samples.Length / channels, channels);
        buffer.Append(samples);
        return buffer;
    }

    public static SampleBuffer Decode(string path, int frames, int channels, bool urgent)
    {
        var buffer = new SampleBuffer(frames, channels);
        // Urgent clips go to the thread pool at once and need not queue behind the others, which
        // decode one by one.
        buffer.decoding = Task.Factory.StartNew(
            () => buffer.Read(path),
            CancellationToken.None,
            TaskCreationOptions.None,
            urgent ? TaskScheduler.Default : OneAtATime
        );
        return buffer;
    }

    public void WaitUntilReady() => decoding.Wait();

    private void Read(string path)
    {
        try
        {
            using var reader = new VorbisReader(path);
            var block = new float[FramesPerRead * Channels];
            // The file may hold more than the announced length, so the last block is cut to the
            // room left in Data.
            while (readyFrames < Frames && reader.ReadSamples(block, 0, block.Length) is var count and > 0)
                Append(block.AsSpan(0, Math.Min(count, (Frames - readyFrames) * Channels)));
        }
        catch (Exception exception)
            when (exception is InvalidDataException or ArgumentException || SafeFile.IsFileError(exception))
        {
            // Decoding then ends normally: WaitUntilReady does not throw, ReadyFrames stays short
            // of Frames, and the rest of Data remains zero.
            Log.Error($"The sound '{path}' cannot be decoded: {exception.Message}");
        }
    }

    private void Append(ReadOnlySpan<float> samples)
    {
        var target = Data.AsSpan(readyFrames * Channels);
        for (var i = 0; i < samples.Length; i++)
            target[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        // Must come last, since raising the count releases the frames to the reader.
        readyFrames += samples.Length / Channels;
    }
}
