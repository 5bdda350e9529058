/*
 * Checks how many particles a system emits, when it ends and where its particles go, by running it
 * on a headless host in simulated time. A test copies the Dots recipe with its own changes,
 * attaches it to effect through AddParticles, steps the host or emits directly, and reads the live
 * particles back. xUnit makes a new instance for each case, so no case sees the host or effect of
 * another.
 */
using System.Numerics;
using Pellum.Engine.Particles;
using Pellum.Engine.UI;

namespace Pellum.Engine.Tests;

public sealed class ParticleSystemTests : IDisposable
{
    /// <summary>
    /// Ten seconds outlast the steps of the tests that keep this Life, so their counts are of all
    /// that was emitted.
    /// </summary>
    private static readonly ParticleRecipe Dots = new("board/fx/dot") { Life = 10 };

    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before effect is made.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly SceneObject effect = new("Effect");

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1f / 60, false, 15)]
    [InlineData(0.3f, false, 15)]
    [InlineData(1f / 60, true, 28)]
    [InlineData(0.3f, true, 28)]
    public void BurstsAndRatesDoNotDependOnTheFrameRate(float frame, bool looping, int count)
    {
        // The delay leaves 1.85 of the 2.1 seconds. One pass of a second gives 3 + 2 + 10 = 15.
        // Looping gives 3 + 2 + 3 + 2 from bursts at 0, 0.5, 1 and 1.5, and 18 whole particles
        // from 1.85 × 10.1 = 18.7: 28 in all.
        var system = effect.AddParticles(
            Dots with
            {
                Delay = 0.25f,
                Burst = 3,
                Bursts = [(0.5, 2)],
                Rate = 10.1f,
                Looping = looping,
            }
        );
        host.FrameSeconds = frame;
        host.StepFor(2.1f);
        Assert.Equal((count, looping), (system.Count, system.IsEmitting));
    }

    [Fact]
    public void AnEffectPlaysUntilItsLastChildHasEndedAndStartsAfreshFromAPool()
    {
        var flash = effect.AddParticles(Dots with { Burst = 1, Life = 0.2 });
        var smoke = effect.AddChild("Smoke").AddParticles(Dots with { Burst = 4, Life = 1 });
        host.StepFor(0.5f);
        Assert.Equal((0, true), (flash.Count, flash.IsPlaying));

        effect.SetActive(false);
        effect.SetActive(true);
        // The burst comes with the next step, so a colour set now still reaches it. Counts of 1
        // and 4 then show that nothing from before the restart was kept.
        smoke.StartColor = Color.Black;
        host.Step();
        Assert.Equal((1, 4, Color.Black), (flash.Count, smoke.Count, smoke.Particles[0].Color));

        flash.DestroyWhenDone = true;
        // With the step above, the smoke is now about 0.92 seconds old and keeps the object alive;
        // 0.2 more takes it past its Life of 1.
        host.StepFor(0.9f);
        Assert.True(effect.IsAlive());
        host.StepFor(0.2f);
        Assert.False(effect.IsAlive());
    }

    [Fact]
    public void PausingFreezesAndStoppingLetsParticlesLiveOut()
    {
        var system = effect.AddParticles(Dots with { Rate = 10, Life = 1, Looping = true, Prewarm = true });
        host.Step();
        // Ten a second that live one second make about ten alive, and Prewarm has them there after
        // a single step.
        Assert.InRange(system.Count, 9, 11);

        system.Pause();
        float age = system.Particles[0].Age;
        host.StepFor(2);
        Assert.Equal(age, system.Particles[0].Age);

        // Play lifts the pause so that ages run on; after Stop nothing replaces the half that dies
        // in the next 0.5 seconds.
        system.Play();
        system.Stop();
        host.StepFor(0.5f);
        Assert.InRange(system.Count, 4, 6);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAngleTurnsWithTheEmitterButGravityPointsDown(bool worldSpace)
    {
        effect.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        effect.Transform.LocalScale = new Vector3(2);
        var system = effect.AddParticles(
            Dots with
            {
                Burst = 1,
                Angle = 90,
                Speed = 3,
                Gravity = 4,
                WorldSpace = worldSpace,
            }
        );
        // The first frame emits and the other 60 make one second of flight: 3 along and ½ × 4 × 1²
        // = 2 down, doubled by the scale to (6, -4).
        host.StepFrames(61);

        var position = system.Particles[0].Position;
        var inWorld = worldSpace ? position : effect.Transform.TransformPoint(position);
        Assert.True(Vector3.Distance(new Vector3(6, -4, 0), inWorld) < 0.01f, $"{inWorld}");
    }

    [Fact]
    public void AFastEmitterSpreadsItsWakeAlongItsWay()
    {
        var system = effect.AddParticles(Dots with { RateOverDistance = 1, WorldSpace = true, MaxParticles = 5 });
        host.Step();
        effect.Transform.Position = new Vector3(4, 0, 0);
        host.Step();
        // One particle for each unit travelled, placed along the way and not heaped at x = 4 where
        // the frame ended.
        Assert.Equal([1, 2, 3, 4], system.Particles.ToArray().Select(particle => particle.Position.X));

        system.Emit(10);
        Assert.Equal(5, system.Count);
    }

    [Fact]
    public void AmongUiACellIs128Pixels()
    {
        var system = effect
            .AddCanvas("Canvas")
            .SceneObject.AddChild("Sparks")
            .AddParticles(Dots with { Burst = 1, Angle = 0, Speed = 1 });
        host.StepFrames(61);
        Assert.Equal(128, system.Particles[0].Position.X, 0.01f);
    }

    [Fact]
    public void ACopyHasParticlesOfItsOwn()
    {
        var original = effect.AddParticles(Dots with { Burst = 3 });
        host.Step();
        var copy = effect.Instantiate().Require<ParticleSystem>();
        host.Step();
        Assert.Equal((3, 3), (original.Count, copy.Count));
    }

    [Fact]
    public void ASurfaceEmitsEvenlyByArea()
    {
        Vector3[] smallAndLarge = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0), new(0, 0, 5), new(0, 3, 5), new(1, 0, 5)];
        var system = effect.AddParticles(Dots with { Shape = EmitterShape.Surface(smallAndLarge) });
        system.Emit(1000);
        // The triangles have areas of 0.5 and 1.5, so about 750 of 1000 belong on the one at z =
        // 5; a choice that ignored area would give about 500.
        Assert.InRange(system.Particles.ToArray().Count(particle => particle.Position.Z == 5), 700, 800);
    }
}
