/*
 * Renders 30 s of game sound offline, as fast as the machine allows, and prints loading time,
 * peak, silence and mixing cost. Run loads the sound packs first, then Record steps the headless
 * game frame by frame and mixes one block after each step into a single buffer. The figures on the
 * mix are taken from that buffer, which is written out only if a file was named.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Luvra;
using Pellum.Engine;
using Pellum.Engine.Audio;
using Pellum.Shared;

namespace Pellum.Bench;

/// <summary>Mixes half a minute of a frantic level, and measures the mix and what it cost.</summary>
internal sealed class SoundVerb : IVerb
{
    private const int Seconds = 30;
    private const int FramesPerSecond = 60;
    /// <summary>
    /// Samples in one frame of stereo: 44,100 / 60 = 735 for each channel, so 1,470 floats.
    /// </summary>
    private const int Block = AudioOutput.SampleRate / FramesPerSecond * 2;

    public ArgumentReader Line { get; } =
        Verbs
            .Line("sound", "mixes a busy 30 s, and keeps it as raw 32-bit float stereo at 44,100 Hz")
            .Word(ArgumentKind.FileToWrite("FILE"), required: false);

    public int Run(ArgumentValues arguments)
    {
        using var host = new HeadlessHost();
        AudioOutput.Current.AttachListener(realTime: false);
        var watch = Stopwatch.StartNew();
        var audio = GameAudio.AddTo(new SceneObject("Audio"));
        host.Await(audio.LoadAllSoundPacksAsync());
        Figures.Print("sound_load_ms", watch.Elapsed.TotalMilliseconds);

        var mix = Record(host, audio);
        // Full scale, 1.0, gives 0 dB and 0.5 about -6; a wholly silent mix gives minus infinity.
        Figures.Print("peak_dbfs", 20 * Math.Log10(mix.Max(Math.Abs)));
        Figures.Print("silent_blocks", mix.Chunk(Block).Count(block => block.All(sample => sample == 0f)));
        if (arguments.Text("FILE") is { } path)
            Output.Write(path, MemoryMarshal.AsBytes(mix.AsSpan()));
        return 0;
    }

    private static float[] Record(HeadlessHost host, AudioService audio)
    {
        // Picks effects by their numeric range, so the order of the enum's values decides which
        // ones are played.
        var effects = Enum.GetValues<LuvraEventsEnums>()
            .Where(effect =>
                effect is >= LuvraEventsEnums.G_Com_Barrier_Blocking_Play and <= LuvraEventsEnums.G_Com_Swipe_Play
            )
            .ToArray();
        audio.TriggerEvent(LuvraEventsEnums.G_Com_Music_Play);
        audio.TriggerEvent(LuvraEventsEnums.G_Com_Amb_Play);

        var (mix, mixing, allocated) = (new float[Seconds * FramesPerSecond * Block], new Stopwatch(), 0L);
        for (var frame = 0; frame < Seconds * FramesPerSecond; frame++)
        {
            // Three seconds of cascade, then two to think.
            var cascading = frame / FramesPerSecond % 5 < 3;
            // A match every 0.4 s, and below it a random effect twelve times a second.
            if (cascading && frame % 24 == 0)
                audio.TriggerEvent(LuvraEventsEnums.G_Com_Matching_Pieces_Play);
            if (cascading && frame % 5 == 0)
                audio.TriggerEvent(ViewRandom.Pick(effects));
            host.Step();

            // Only Mix lies between the two readings, so the cost of stepping the game and
            // triggering events stays out of both figures.
            var before = GC.GetAllocatedBytesForCurrentThread();
            mixing.Start();
            AudioOutput.Current.Mix(mix.AsSpan(frame * Block, Block));
            mixing.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Mixing time against playing time: 0.6 s spent on 30 s of sound is 2 percent of a core.
        Figures.Print("mix_core_percent", 100 * mixing.Elapsed.TotalSeconds / Seconds);
        Figures.Print("mix_alloc_bytes", allocated);
        return mix;
    }
}
