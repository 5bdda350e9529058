/*
 * Plays clips of constant level through the audio service and checks the mixed samples. As the
 * clips differ in level, a level in the output tells which clip sounds, and the length of its run
 * tells for how many samples. Listen steps the host and mixes one block per frame into heard, and
 * Stretches folds heard into runs of equal level. The tests advance the host through Listen alone,
 * so they play first, then listen, then compare.
 */
using Luvra;
using Luvra.Common;
using Luvra.Editor;
using Pellum.Engine;
using Pellum.Engine.Audio;

namespace Pellum.Audio.Tests;

/// <summary>Plays containers of known samples through the real players and mixer, and looks at what comes out.</summary>
public sealed class PlaybackTests : IDisposable
{
    private const int Rate = AudioOutput.SampleRate;

    private readonly HeadlessHost host = new();
    private readonly LuvraAudioService service;
    private readonly List<float> heard = [];

    public PlaybackTests()
    {
        AudioOutput.Current.AttachListener(realTime: false);
        service = new SceneObject("Audio").Add<LuvraAudioService>();
        // The three short lengths are primes, so none is a whole number of mixing blocks and a
        // clip's end falls inside a block, where a join rounded to blocks would show.
        service.AddSoundPack(
            new LuvraSoundPack(
                "test",
                [Level("a", 0.1f, 10_007), Level("b", 0.2f, 2_003), Level("c", 0.3f, 40_009), Level("loud", 1f, Rate)]
            )
        );
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AContinuousSequenceJoinsOnTheExactSampleAndEnds()
    {
        service.Play(
            new SequencePlayableContainer("s", Clip("a"), Clip("c"))
            {
                PlayModeType = PlayMode.Continuous,
                Loop = true,
                NumLoopsOn = true,
                NumLoops = 2,
            }
        );
        Listen(4f);

        // The last stretch is the silence after the end, cut off because its length depends on how
        // long the test listens. A gap at a join would show as a further stretch of level 0.
        Assert.Equal([(0.1f, 10_007), (0.3f, 40_009), (0.1f, 10_007), (0.3f, 40_009)], Stretches()[..^1]);
        Assert.Equal(0, service.ActivePlayerCount);
    }

    [Fact]
    public void ADelayHoldsOnlyTheFirstPassAndParentsMixIn()
    {
        // Half a second of delay is Rate / 2 silent samples. It is expected once although the clip
        // plays twice, so the two passes merge into one stretch of 2 * 40,009 samples.
        var clip = Clip("c");
        (clip.Loop, clip.NumLoopsOn, clip.NumLoops, clip.DelayActive, clip.Delay) = (true, true, 2, true, 0.5f);
        // The clip's 0.3 times the group's 0.5 gives the expected 0.15. The parent named
        // RootContainer has volume 0 and would silence everything if it were multiplied in.
        new GroupContainer
        {
            Volume = 0.5f,
            Parent = new GroupContainer("RootContainer") { Volume = 0f },
        }.Init([clip]);

        service.Play(clip);
        Listen(3f);

        Assert.Equal([(0f, Rate / 2), (0.15f, 2 * 40_009)], Stretches()[..^1]);
    }

    [Fact]
    public void StoppingSilencesScheduledSourcesTooWithoutAClick()
    {
        // Without NumLoopsOn the sequence goes on until it is stopped, so silence later can come
        // from nothing but the Stop.
        service.Play(
            new SequencePlayableContainer("s", Clip("c"), Clip("b"), Clip("c"))
            {
                PlayModeType = PlayMode.Continuous,
                Loop = true,
            }
        );
        Listen(0.75f);
        // Makes sure that the stop is tried after sources have run short, and not on an easier
        // case.
        Assert.Contains(host.Logged, line => line.Message.Contains("Running out of audioSources"));

        heard.Clear();
        service.Stop("s");
        Listen(2f);

        // The first fifth of a second is left for fading out; after that the samples must be
        // exactly zero.
        Assert.All(heard.Skip(Rate / 5), sample => Assert.Equal(0f, sample));
        // A hard cut from 0.3 would be a step of 0.3 between neighbouring samples. With steps
        // below 0.005, falling from there takes more than 60 samples.
        Assert.True(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max() < 0.005f);
        Assert.Equal(0, service.ActivePlayerCount);
    }

    [Fact]
    public void ACoolDownBelongsToTheContainerAndAStopToTheObject()
    {
        var (pan, pot) = (new SceneObject("pan"), new SceneObject("pot"));
        var clip = new ClipPlayableContainer("hiss")
        {
            ClipName = "a",
            Loop = true,
            CoolDown = 0.5f,
        };
        Listen(1f);

        service.Play(clip, pan);
        Listen(0.2f);
        // Only 0.2 of the 0.5 seconds have passed since pan's play, so this one is refused
        // although it is for another object.
        service.Play(clip, pot);
        Assert.Equal(1, service.ActivePlayerCount);

        Listen(0.4f);
        // Now 0.6 seconds have passed and pot may start. Stopping "hiss" on pan must then leave
        // pot sounding.
        service.Play(clip, pot);
        service.Stop("hiss", pan);
        Listen(0.3f);
        // One sound left gives 0.1; both would give 0.2 and none 0.
        Assert.Equal(0.1f, heard[^1], 1e-3f);
    }

    [Fact]
    public void APileOfSoundsNeverClips()
    {
        for (var i = 0; i < 30; i++)
            service.Play(Clip("loud"));
        Listen(0.5f);

        // Thirty clips at full level would add up to 30 if they were simply summed.
        Assert.InRange(heard.Max(), 0.6f, 0.9f);
    }

    [Fact]
    public void AMissingContinuationIsReportedOnceAndALoopCountBelowOneIsOne()
    {
        service.Play(
            new SequencePlayableContainer("s", Clip("a"), Clip("gone"))
            {
                PlayModeType = PlayMode.Continuous,
                Loop = true,
            }
        );
        // If zero loops meant endless ones, this player would still be active after the two
        // seconds and the count below would not be 0.
        service.Play(
            new ClipPlayableContainer
            {
                ClipName = "b",
                Loop = true,
                NumLoopsOn = true,
                NumLoops = 0,
            }
        );
        Listen(2f);

        Assert.Contains("with the name gone.", Assert.Single(host.Errors).Message);
        Assert.Equal(0, service.ActivePlayerCount);
    }

    /// <summary>
    /// Weights 3 to 1 should give about 750 of 1000, with room for chance. Two zero weights fall
    /// back to the first entry. Avoiding repeats makes two weighted entries alternate, hence
    /// exactly 500 despite 9 to 1, but gives way where just one entry has any weight.
    /// </summary>
    [Theory]
    [InlineData(0, 5, false, 0, 0)]
    [InlineData(0, 0, false, 1000, 1000)]
    [InlineData(3, 1, false, 700, 800)]
    [InlineData(9, 1, true, 500, 500)]
    [InlineData(1, 0, true, 1000, 1000)]
    public void RandomPicksFollowTheirWeights(int first, int second, bool avoidRepeat, int least, int most)
    {
        var random = new RandomPlayableContainer(
            "r",
            new ContainerData(first, Clip("a")),
            new ContainerData(second, Clip("b"))
        )
        {
            AvoidRepeat = avoidRepeat,
        };

        Assert.InRange(
            Enumerable.Range(0, 1000).Count(_ => random.Play(service.SceneObject).ClipName == "a"),
            least,
            most
        );
    }

    [Fact]
    public void AClimbHoldsItsTopRungAndStartsOverAfterARest()
    {
        var climb = new ClimbingPlayableContainer("climb", 2f, Clip("b"), Clip("a"));
        // Plays b, then a, then a again as the top rung. The 3 second pause outlasts the climb's 2
        // seconds, so the last play is back at b.
        foreach (var pause in (float[])[0.5f, 0.5f, 3f, 0.5f])
        {
            service.Play(climb);
            Listen(pause);
        }

        // The silences between plays keep the two a's apart as separate stretches, and are dropped
        // after that.
        Assert.Equal([0.2f, 0.1f, 0.1f, 0.2f], Stretches().Select(stretch => stretch.Level).Where(level => level > 0f));
    }

    private static AudioClip Level(string name, float level, int samples) =>
        new(name, [.. Enumerable.Repeat(level, samples)]);

    private static ClipPlayableContainer Clip(string name) => new(name) { ClipName = name };

    private void Listen(float seconds)
    {
        // Room for one sixtieth of a second with two interleaved channels; the even places kept
        // below are one of them.
        var block = new float[Rate / 60 * 2];
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            host.Step();
            AudioOutput.Current.Mix(block);
            heard.AddRange(block.Where((_, i) => i % 2 == 0));
        }
    }

    private List<(float Level, int Samples)> Stretches()
    {
        List<(float Level, int Samples)> stretches = [];
        // Rounding to two decimals keeps tiny gain errors from splitting a run of one level.
        foreach (var level in heard.Select(sample => MathF.Round(sample, 2)))
        {
            if (stretches is [.., var last] && last.Level == level)
                stretches[^1] = (level, last.Samples + 1);
            else
                stretches.Add((level, 1));
        }
        return stretches;
    }
}
