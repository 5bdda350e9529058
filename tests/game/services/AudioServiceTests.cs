/*
 * Runs the game's audio without a sound device and checks event playback, looping, saved volumes
 * and the unloading of packs. Most tests get their service from Start, which loads every sound
 * pack before it returns; the looping test builds a bare service around one clip and pulls the
 * mixed samples itself. Time passes only as the test steps the host, so fades and loops fall at
 * the same point in each run. The volume test opens two hosts in turn on one folder, to stand for
 * two launches.
 */
using Luvra;
using Pellum.Engine;
using Pellum.Engine.Audio;
using Pellum.Shared;

namespace Pellum.Game.Tests;

public sealed class AudioServiceTests
{
    [Fact]
    public void EveryEventPlaysCleanlyAndEveryStopEndsItsTwin()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.1f };
        var audio = Start(host);

        foreach (var audioEvent in Enum.GetValues<LuvraEventsEnums>())
        {
            var name = audioEvent.ToString();
            // Finds the event that a stop should end: X_End_Stop pairs with X_Start_Play, and any
            // other X_Stop with X_Play. The longer ending has to be replaced first, or X_End_Stop
            // would turn into X_End_Play.
            var twin = name.EndsWith("_Stop")
                ? name.Replace("_End_Stop", "_Start_Play").Replace("_Stop", "_Play")
                : null;
            if (twin is not null)
            {
                audio.TriggerEvent(twin);
                host.StepFor(0.5f);
                // Without this the check after the stop would also pass for a twin that never
                // started.
                Assert.True(audio.IsPlaying(twin), twin);
            }
            audio.TriggerEvent(audioEvent);
            host.StepFor(1.3f);
            Assert.False(twin is not null && audio.IsPlaying(twin), twin);
        }

        Assert.All(
            audio.Events.SelectMany(each => each.GetAllClipNamesInContainer()),
            clip => Assert.NotNull(audio.GetClipUsingName(clip))
        );
        Assert.DoesNotContain(host.Logged, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void MusicLoopsWithoutAGapAndDecodesToItsStatedLength()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.1f };
        AudioOutput.Current.AttachListener(realTime: false);
        var clip = AudioClip.Open(Path.Combine(Paths.Content, "audio/music/closing-time.ogg"));
        var service = new SceneObject("Audio").Add(
            new LuvraAudioService { InitialSoundPacks = [new("music", [clip])] }
        );
        service.Play(
            new Luvra.Common.ClipPlayableContainer
            {
                ClipName = clip.Name,
                Loop = true,
                Volume = 0.5f,
            }
        );

        // A tenth of a second in two interleaved channels, the same span as one host frame. 320
        // blocks make 32 seconds, two more than the clip lasts.
        const int Block = AudioOutput.SampleRate / 10 * 2;
        var heard = new float[Block * 320];
        for (var at = 0; at < heard.Length; at += Block)
        {
            host.Step();
            AudioOutput.Current.Mix(heard.AsSpan(at, Block));
        }

        Assert.Equal(30 * AudioOutput.SampleRate, clip.SampleCount);
        // SampleCount counts per channel, hence the doubling. The block right after the clip's end
        // must equal the very first one, sample for sample.
        Assert.Equal(heard[..Block], heard[(clip.SampleCount * 2)..][..Block]);
        // The last 16 values before the loop point must not all be zero, as silent padding would
        // be.
        Assert.Contains(heard[(clip.SampleCount * 2 - 16)..][..16], sample => sample != 0f);
    }

    [Fact]
    public void VolumesSurviveARestartAndSnapshotsBlendOnTop()
    {
        using var ownFolder = new TemporaryFolder("pellum-audio-");
        var folder = ownFolder.Path;
        using (var first = new HeadlessHost(folder))
            Start(first).SetMixerFloat(AudioService.MusicVolumeParameter, -20f);

        using (var host = new HeadlessHost(folder))
        {
            var audio = Start(host);
            var tunes = Luvra.Common.LuvraMixer.Mixer!.FindGroup("Tunes")!;
            // -20 dB is a gain of 10^(-20 / 20) = 0.1, read here by a second host from what the
            // first one saved.
            Assert.Equal(0.1f, tunes.Parent!.Gain, 1e-4f);

            var before = tunes.Gain;
            audio.TransitionToSnapshot("UPGRADE");
            host.StepFor(0.25f);
            // 0.71 is about the square root of 0.5, so the blend is halfway in decibels; halfway
            // in plain gain would be 0.75, outside the tolerance. Dividing by the earlier gain
            // leaves the snapshot's share alone.
            Assert.Equal(0.71f, tunes.Gain / before, 0.02f);
            host.StepFor(1f);
            Assert.Equal(0.5f, tunes.Gain / before, 0.01f);
        }
    }

    [Fact]
    public void AnUnloadedPackFallsSilentAndAMissingOneFailsItsLoad()
    {
        using var host = new HeadlessHost();
        var audio = Start(host);

        audio.UnloadAddressableSoundPack("audio/music");

        Assert.Null(audio.GetClipUsingName("street-corner"));
        Assert.NotNull(audio.GetClipUsingName("button"));
        Assert.Throws<KeyNotFoundException>(() => host.Await(audio.LoadAddressableSoundPackAsync("audio/opera")));
    }

    private static AudioService Start(HeadlessHost host)
    {
        var audio = GameAudio.AddTo(new SceneObject("Audio"));
        host.Await(audio.LoadAllSoundPacksAsync());
        return audio;
    }
}
