/*
 * Checks the animator by stepping a headless host by hand and reading the state's name, the
 * parameters and the position of one object. Clips made by At hold a fixed X for one second, so X
 * tells which of them is driving and how far a blend has got. Parameters are set between steps,
 * and the next step acts on them.
 */
using Pellum.Engine.Animation;

namespace Pellum.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject chef = new("Chef");

    private float X => chef.Transform.LocalPosition.X;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ParametersAndBehavioursWorkThroughAQueueOfMeals()
    {
        int served = 0;
        var animator = chef.AddAnimator(
            new AnimatorGraph()
                .State(At("idle", 0).Looping())
                .To("serve", When.Above("meals", 0), When.False("lost"))
                .State(At("serve", 1))
                .OnEnter(a => a.SetInteger("meals", a.GetInteger("meals") - 1))
                .OnExit(_ => served++)
                .Then("idle")
        );

        animator.SetInteger("meals", 3);
        // The first meal ends after about 1 second and the second is under way at 1.5, so one exit
        // is counted. Each entry takes a meal, 3 to 2 to 1, and being lost then keeps the last
        // from being served.
        host.StepFor(1.5f);
        Assert.Equal(("serve", 1), (animator.StateOf(), served));

        animator.SetBool("lost", true);
        host.StepFor(3);
        Assert.Equal(("idle", 2, 1), (animator.StateOf(), served, animator.GetInteger("meals")));
    }

    [Fact]
    public void AnInterruptedBlendNeverJumps()
    {
        var animator = chef.AddAnimator(
            new AnimatorGraph(defaultBlend: 0.5f)
                .State("rest")
                .FromAny(When.Equal("pose", 0))
                .State(At("left", -8))
                .FromAny(When.Equal("pose", 1))
                .State(At("right", 8))
                .FromAny(When.Equal("pose", 2))
        );

        List<float> trace = [];
        foreach (int pose in new[] { 1, 1, 2, 2, 0, 0, 0 })
        {
            animator.SetInteger("pose", pose);
            host.Step(0.25f);
            trace.Add(X);
        }

        // A blend lasts two steps and starts at the end of the step that sees the new pose: the
        // first still reads 0, the second is halfway to -8, and the third arrives there.
        Assert.Equal([0, -4, -8, 0, 8, 4, 0], trace);

        animator.Play("left", blend: 0.5f);
        animator.SetInteger("pose", 2);
        host.Step(0.25f);
        Assert.Equal(-4, X);
        // The new blend starts from the -4 reached so far: halfway from there to 8 is 2, where a
        // start from -8 would give 0.
        host.Step(0.25f);
        Assert.Equal(2, X);
    }

    [Fact]
    public void ATriggerWaitsUntilItIsUsedAndIsUsedOnce()
    {
        var animator = chef.AddAnimator(
            new AnimatorGraph(0).State(At("busy", 1)).Then("idle").State("idle").To("busy", When.Trigger("go"))
        );
        animator.SetTrigger("go");
        // The trigger waits while busy plays out its second; idle then uses it up, and busy runs
        // again.
        host.StepFor(1.5f);
        Assert.Equal(("busy", false), (animator.StateOf(), animator.GetBool("go")));
        host.StepFor(1.5f);
        Assert.Equal(("idle", 0), (animator.StateOf(), X));
    }

    [Fact]
    public void ALaterLayerOverridesOnlyWhatItDrivesAndClipsCanBeSwapped()
    {
        var animator = chef.AddAnimator(
            new AnimatorGraph().State(At("body", 1).Y((0, 5))).Layer().State(At("face", 2))
        );
        host.Step();
        Assert.Equal((2, 5), (X, chef.Transform.LocalPosition.Y));

        animator.OverrideClip("face", At("grin", 3));
        host.Step();
        Assert.Equal(3, X);
    }

    [Theory]
    [InlineData(false, "closed")]
    [InlineData(true, "open")]
    public void SwitchingOffForgetsTheStateUnlessItIsKept(bool keep, string state)
    {
        var animator = chef.AddAnimator(new AnimatorGraph().State("closed").State("open").FromAny(When.True("Open")));
        animator.KeepStateOnDisable = keep;
        animator.SetBool("Open", true);
        host.Step();
        chef.SetActive(false);
        chef.SetActive(true);
        // Open was true when the object went off, so ending up closed shows that the parameter is
        // forgotten along with the state.
        host.Step();
        Assert.Equal(state, animator.StateOf());
    }

    private static Clip At(string name, float x) => new Clip(name).X((0, x)).Lasting(1);
}
