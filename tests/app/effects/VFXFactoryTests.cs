/*
 * Checks the pooling of visual effects: timed return, teardown between levels and repeated
 * release. The static VFXFactory calls work on the component created here, with pools told apart
 * by effect. Time moves only when the host is stepped, so each test counts frames to know when a
 * release is due.
 */
using System.Numerics;
using Pellum.Engine;

namespace Pellum.App.Tests;

public sealed class VFXFactoryTests : IDisposable
{
    private static readonly Template Spark = new("Spark", _ => { });
    private static readonly Template Smoke = new("Smoke", _ => { });

    /// <summary>
    /// 0.125 is exact in binary, so four frames add up to exactly 0.5 seconds.
    /// </summary>
    private readonly HeadlessHost host = new() { FrameSeconds = 0.125f };
    private readonly VFXFactory factory = new SceneObject("Effects").Add<VFXFactory>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TimedEffectsReturnToTheirPoolInTheFrameTheirTimeIsUp()
    {
        VFXFactory.AddVFXToCollection(Spark, 2);
        // Registering Spark again with 9 leaves the first pool as it is: at the end the factory's
        // only children are the three sparks requested, one more than the first pool's 2.
        VFXFactory.AddVFXToCollection(Spark, 9);
        var board = new SceneObject("Board").Transform;
        var sparks = Enumerable
            .Range(0, 3)
            .Select(x => VFXFactory.CreateAndForgetVFX(Spark, new(x, 0, 0), Quaternion.Identity, 0.5f, board)!)
            .ToList();
        // A release with no delay does not cut short the one already scheduled: this spark stays
        // active with the others through frame 3 and returns in frame 4, when 0.5 seconds are up.
        VFXFactory.ReleaseVFX(Spark.Name, sparks[0], 0);

        host.StepFrames(3);
        Assert.Equal([0f, 1f, 2f], board.Children.Select(spark => spark.LocalPosition.X));
        Assert.All(sparks, spark => Assert.True(spark.ActiveSelf));

        host.Step();
        Assert.Equal(sparks, factory.Transform.Children.Select(child => child.SceneObject));
        Assert.All(sparks, spark => Assert.False(spark.ActiveSelf));
        Assert.Contains(Create(Spark), sparks);
    }

    [Fact]
    public void OnlyPersistentPoolsOutlastALevel()
    {
        VFXFactory.AddVFXToCollection(Spark, persistent: true);
        VFXFactory.AddVFXToCollection(Smoke);
        // 0.2 seconds fall due in the second frame, after the teardown, so the late release meets
        // an effect whose pool is gone and must do no harm.
        var smoke = VFXFactory.CreateAndForgetVFX(Smoke, default, Quaternion.Identity, 0.2f);

        VFXFactory.TeardownVFXFactory();
        host.StepFrames(3);

        Assert.False(smoke.IsAlive());
        Assert.Null(Create(Smoke));
        Assert.NotNull(Create(Spark));
    }

    [Fact]
    public void AnEffectReleasedAgainAfterItsReturnIsNotHandedOutTwice()
    {
        VFXFactory.AddVFXToCollection(Spark, 1);
        var spark = Create(Spark);
        // The second pass releases a spark that is already back in its pool. If it were stored
        // twice, the two calls below would return the same object.
        for (var i = 0; i < 2; i++)
        {
            VFXFactory.ReleaseVFX(Spark.Name, spark);
            host.Step();
        }

        Assert.NotSame(Create(Spark), Create(Spark));
    }

    private static SceneObject? Create(Template effect) => VFXFactory.CreateVFX(effect, default, Quaternion.Identity);
}
