/*
 * Checks the tween engine by stepping a headless host through chosen amounts of time and comparing
 * values with ones worked out by hand. Many tests tween the shared field value through To, which
 * is linear, and collect callback words in heard through Say, so both the numbers and the order of
 * events can be asserted. Tweens advance when the host steps, so nothing moves between a setup
 * call and the next Step. xUnit builds a new instance for each case, which gives it a new host,
 * value and list.
 */
using System.Numerics;
using Pellum.Engine.Tweening;

namespace Pellum.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> heard = [];
    private float value;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each point is easy to work out: an unset ease gives 1 - 0.5² = 0.75 at half time, and
    /// OutSine gives sin 30° = 0.5 at a third. OutBack is sampled where it overshoots 1, so
    /// progress must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Unset, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutSine, 1f / 3, 0.5f)]
    [InlineData(Ease.OutBack, 0.58f, 1.1f)]
    [InlineData(Ease.OutBounce, 1.5f / 2.75f, 0.75f)]
    public void EasesHaveTheirShapes(Ease ease, float time, float progress) =>
        Assert.Equal(progress, ease.At(time), 1e-3f);

    [Fact]
    public void NoEaseButStepJumps()
    {
        foreach (var ease in Enum.GetValues<Ease>().Except([Ease.Step]))
        {
            // A change of 0.04 within 1/2000 of the time allows a slope of 80, so steep curves
            // pass while a gap between two pieces of a formula fails.
            for (int i = 0; i < 2000; i++)
                Assert.True(Math.Abs(ease.At((i + 1) / 2000f) - ease.At(i / 2000f)) < 0.04f, $"{ease} at {i}");
        }
    }

    [Fact]
    public void ReadsItsStartAfterTheDelayAndCompletesOnce()
    {
        var tween = To(10, 1).SetDelay(0.5f).OnStart(Say("start")).OnComplete(Say("done")).OnKill(Say("killed"));
        var awaited = tween.AsTask();

        host.Step(0.25f);
        // Changed during the delay, so a start value read at creation would show. A quarter of the
        // way from 2 to 10 is 4, whereas from 0 it would be 2.5.
        value = 2;
        host.Step(0.25f);
        host.Step(0.25f);
        Assert.Equal(4, value);
        Assert.False(awaited.IsCompleted);

        host.StepFor(2);
        Assert.Equal(10, value);
        Assert.Equal(["start", "done", "killed"], heard);
        Assert.True(awaited.IsCompleted);
    }

    /// <summary>
    /// A step of 0.25 ends the 0.2 second loop and leaves 0.05, a quarter of the second one. Yoyo
    /// is then on its way back at 8 - 2 = 6, and Restart is at 2.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 6, 0)]
    [InlineData(LoopType.Restart, 2, 8)]
    public void LoopsRestartOrTurnBack(LoopType type, float inSecondLoop, float atEnd)
    {
        To(8, 0.2f).SetLoops(2, type);
        host.Step(0.25f);
        Assert.Equal(inSecondLoop, value, 1e-3f);
        host.Step(0.25f);
        Assert.Equal(atEnd, value);
    }

    [Fact]
    public void SequenceStepsStartFromWhereTheEarlierOnesEndedEvenInOneLongFrame()
    {
        Tweens
            .Sequence()
            .AppendCallback(Say("first"))
            .Append(To(1, 0.05f).OnComplete(Say("up")))
            .AppendInterval(0.05f)
            .AppendCallback(() => heard.Add($"at {value}"))
            .Append(To(3, 0.2f))
            .InsertCallback(0.01f, Say("inserted"))
            .PrependInterval(0.05f)
            .OnComplete(Say("done"));

        // PrependInterval shifts what was added before it by 0.05. The first tween then runs from
        // 0.05 to 0.1, the "at" callback comes at 0.15, and the last tween runs from 0.15 to 0.35.
        // At 0.25 that one is halfway from 1 to 3. "up" is heard before "inserted", although the
        // insertion falls at 0.06, inside the first tween.
        host.Step(0.25f);
        Assert.Equal(2, value, 1e-3f);
        host.Step(0.25f);
        Assert.Equal(3, value);
        Assert.Equal(["first", "up", "inserted", "at 1", "done"], heard);
    }

    /// <summary>
    /// The ease bends the clock of each loop and not of the whole run: half of a loop gives 0.5² =
    /// 0.25, in the second loop as in the first.
    /// </summary>
    [Fact]
    public void SequenceEasesItsOwnClockAndRepeatsItsCallbacksEachLoop()
    {
        Tweens.Sequence().Append(To(1, 0.5f)).AppendCallback(Say("lap")).SetEase(Ease.InQuad).SetLoops(3);
        host.Step(0.25f);
        Assert.Equal(0.25f, value);
        host.StepFor(0.5f);
        Assert.Equal(0.25f, value, 1e-3f);
        host.StepFor(1);
        Assert.Equal(["lap", "lap", "lap"], heard);
    }

    [Fact]
    public void AKeptSequenceRestartsFromItsCompletionUntilTheActionIsRemoved()
    {
        var pulse = Tweens.Sequence().Append(To(2, 0.25f)).Append(To(0, 0.25f)).SetAutoKill(false);
        // Without auto-kill the sequence survives its completion, so its own callback can restart
        // it. Steps of 0.25 take the value to 2, to 0 with a restart, and to 2 again.
        pulse.OnComplete(pulse.Restart);
        for (int i = 0; i < 3; i++)
            host.Step(0.25f);
        Assert.Equal(2, value);

        pulse.OnComplete(null);
        host.StepFor(0.6f);
        Assert.Equal((0f, true, false), (value, pulse.IsActive, pulse.IsPlaying));
    }

    /// <summary>
    /// Completing through a kill sets the end value and runs the sequence's own OnComplete but
    /// skips callbacks inside it. CompleteTweens with callbacks runs both.
    /// </summary>
    [Theory]
    [InlineData("kill", 0, "")]
    [InlineData("kill and complete", 5, "done")]
    [InlineData("complete with callbacks", 5, "inner done")]
    public void TweensAreEndedByTheirTarget(string how, float end, string callbacks)
    {
        var (target, other) = (new SceneObject("Target").Transform, new SceneObject("Other").Transform);
        Tweens.Sequence(target).Append(To(5, 1)).AppendCallback(Say("inner")).OnComplete(Say("done"));
        other.ScaleTo(2, 5);

        if (how.StartsWith("kill"))
            target.KillTweens(complete: how.EndsWith("complete"));
        else
            target.CompleteTweens(withCallbacks: true);
        // Longer than the one-second sequence, so a survivor would reach 5, yet shorter than the
        // other target's five-second tween.
        host.StepFor(2);

        Assert.Equal((end, callbacks), (value, string.Join(' ', heard)));
        Assert.Equal((false, true), (Tweens.IsTweening(target), Tweens.IsTweening(other)));
    }

    /// <summary>
    /// The lone tween ends without its OnComplete, and the endless sequence ends too. The finite
    /// sequence runs on, so the callback after the lost movement is still reached.
    /// </summary>
    [Fact]
    public void ADestroyedTargetEndsItsTweensButNotAFiniteSequence()
    {
        var coin = new SceneObject("Coin");
        var alone = coin.Transform.ScaleTo(2, 1).OnComplete(Say("alone"));
        var endless = Tweens.Sequence().Append(coin.Transform.SpinBy(90, 1)).SetLoops(Tween.Forever);
        Tweens.Sequence().Append(coin.Transform.MoveXTo(2, 1)).AppendCallback(Say("arrived"));

        coin.Destroy();
        host.StepFor(2);

        Assert.Equal(["arrived"], heard);
        Assert.False(alone.IsActive || endless.IsActive);
    }

    [Fact]
    public void AFaultyCallbackStopsNoOtherTween()
    {
        // Lets the host collect logged exceptions in Errors instead of throwing them here.
        host.ThrowOnLoggedException = false;
        Tweens.After(0, () => throw new InvalidOperationException());
        Tweens.Between(0, 1, 1, _ => throw new InvalidOperationException());
        To(1, 0);
        host.StepFrames(3);
        // Two errors after three frames mean one for each faulty tween: the second is not called
        // again once it has thrown.
        Assert.Equal((1f, 2), (value, host.Errors.Count()));
    }

    [Fact]
    public void TimeScaleSpeedsUpTweensOnly()
    {
        float unscaled = 0;
        Tweens.TimeScale = 3;
        To(1, 1);
        Tweens.Between(0, 1, 1, x => unscaled = x).SetEase(Ease.Linear).Unscaled();
        host.Step(0.25f);
        Assert.Equal((0.75f, 0.25f, 0.25f), (value, unscaled, Time.Delta));
    }

    [Fact]
    public void PunchesAndShakesEndWhereTheyBegan()
    {
        var target = new SceneObject("Star").Transform;
        // With no vibrato the punch is a single swing, so the scale peaks at 1 + 0.2.
        target.PunchScale(new Vector3(0.2f), 0.5f, vibrato: 0);
        target.ShakeRotation(0.5f, new Vector3(0, 0, 100));
        var (largest, mostTurned) = (0f, 0f);
        for (int i = 0; i < 31; i++)
        {
            host.Step();
            largest = Math.Max(largest, target.LocalScale.X);
            mostTurned = Math.Max(mostTurned, Rotations.Angle(target.Rotation, Quaternion.Identity));
        }

        Assert.Equal(1.2f, largest, 0.005f);
        Assert.InRange(mostTurned, 20, 100);
        // Compared exactly, since a small leftover would add up over repeated effects.
        Assert.Equal((Vector3.One, Quaternion.Identity), (target.LocalScale, target.Rotation));
    }

    [Fact]
    public void TransformsTurnTheShortWayAndJumpInArcs()
    {
        var target = new SceneObject("Card").Transform;
        target.LocalEulerAngles = new Vector3(0, 0, -20);
        target.LocalRotateTo(new Vector3(0, 0, 40), 0.5f).SetEase(Ease.Linear);
        target.JumpTo(new Vector3(4, 0, 0), height: 3, jumps: 1, 0.5f);
        host.Step(0.25f);
        // Halfway from -20 to 40 is 10. Going from 340 down to 40 would pass 190 instead.
        Assert.Equal(10, target.LocalEulerAngles.Z, 1e-3f);
        // The jump is given no ease, yet halfway in time it must be halfway along and at its full
        // height.
        Assert.Equal(new Vector3(2, 3, 0), target.Position);
    }

    [Fact]
    public void APathPassesItsWaypointsAtAnEvenSpeed()
    {
        var target = new SceneObject("Coin").Transform;
        Vector3 via = new(1, 1, 0),
            end = new(8, 0, 0);
        target.FollowPath([Vector3.Zero, via, end], 2).SetEase(Ease.Linear);
        List<Vector3> trace = [];
        for (int i = 0; i < 121; i++)
        {
            host.Step();
            trace.Add(target.Position);
        }

        // The last stride is left out because the target may arrive partway through that frame.
        var strides = trace.Zip(trace.Skip(1), Vector3.Distance).SkipLast(1).ToList();
        Assert.InRange(strides.Max() / strides.Min(), 1, 1.25f);
        // The legs measure about 1.4 and 7.1, so 120 steps are about 0.07 apart and some sample
        // falls within 0.05 of the waypoint.
        Assert.Contains(trace, point => Vector3.Distance(point, via) < 0.05f);
        Assert.Equal(end, trace[^1]);
    }

    private ValueTween<float> To(float end, float seconds) =>
        Tweens.To(() => value, x => value = x, end, seconds).SetEase(Ease.Linear);

    private Action Say(string word) => () => heard.Add(word);
}
