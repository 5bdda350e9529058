/*
 * Checks how clips move the parts of a small figure, whose hand rests at (10, 20, 0) under an arm.
 * Tests add clips to the figure, step the headless host and read the hand's transform, or the
 * ClipEar where events matter. Key values are offsets from the rest pose, so expected positions
 * are the rest plus the key.
 */
using System.Numerics;
using Pellum.Engine.Animation;
using Pellum.Engine.Tweening;

namespace Pellum.Engine.Tests;

public sealed class ClipPlayerTests : IDisposable
{
    /// <summary>
    /// Finds the hand by its name alone, while the next clip gives its path; both reach the same
    /// part, on different axes.
    /// </summary>
    private static readonly Clip Lift = new Clip("lift").On("Hand").Y((0, 0), (0.5, 4, Ease.Linear));
    private static readonly Clip Wave = new Clip("wave").On("Arm/Hand").X((0, 0), (0.5, 2, Ease.Linear));

    private readonly HeadlessHost host = new();
    private readonly SceneObject figure = new("Figure");
    private readonly Transform hand;

    public ClipPlayerTests() => hand = figure.AddChild("Arm").AddChild("Hand", new Vector3(10, 20, 0)).Transform;

    public void Dispose() => host.Dispose();

    [Fact]
    public void KeysAreRelativeToTheRestPoseAndTheLastOneHolds()
    {
        hand.LocalScale = new Vector3(2);
        hand.LocalEulerAngles = new Vector3(0, 0, -10);
        var clip = new Clip("all").On("Hand").Y((0.1, 0), (0.3, 4)).Rotate((0, 0), (0.3, 30)).Squash((0.3, 0.5));
        var player = figure.AddClips(clip.Active((0, true), (0.25, false)));

        // The second run must start from the rest pose again: counted from where the first ended,
        // Y would be 26 and not 22.
        for (int run = 0; run < 2; run++)
        {
            player.Play("all");
            host.Step(0.2f);
            Assert.Equal(22, hand.LocalPosition.Y, 1e-3f);
            Assert.True(hand.SceneObject.ActiveSelf);

            host.StepFor(1);
            // A squash of 0.5 on a scale of 2 halves Y to 1 and doubles X to 4, leaving Z at 2.
            Assert.Equal((24, new Vector3(4, 1, 2)), (hand.LocalPosition.Y, hand.LocalScale));
            Assert.Equal(20, hand.LocalEulerAngles.Z, 1e-3f);
            Assert.False(hand.SceneObject.ActiveSelf || player.IsPlaying);
        }
    }

    [Fact]
    public void QueuedClipsFollowAndStoppingByNameSparesOthers()
    {
        var player = figure.AddClips(Lift, Wave);
        List<string> completed = [];
        player.Completed += completed.Add;
        player.Play("lift");
        player.Queue("wave");

        host.StepFor(0.75f);
        // Wave is playing by now, so stopping lift must not touch it.
        player.Stop("lift");
        Assert.Equal(("wave", "lift"), (player.Current, Assert.Single(completed)));

        player.Stop("wave");
        // Stopping wave returns X to 10, but lift ran to its end, so its last key still holds Y at
        // 24.
        Assert.Equal(new Vector3(10, 24, 0), hand.LocalPosition);
        Assert.Throws<ArgumentException>(() => player.Play("missing"));
    }

    [Fact]
    public void AnInterruptedClipGivesItsPartsBack()
    {
        var player = figure.AddClips(Lift, Wave);
        player.Play("lift");
        host.Step(0.25f);
        player.Play("wave");
        host.Step(0.25f);
        // Lift had raised the hand to 22; playing wave puts Y back to 20 before moving X halfway
        // to its 2.
        Assert.Equal(new Vector3(11, 20, 0), hand.LocalPosition);

        figure.SetActive(false);
        Assert.Equal(new Vector3(10, 20, 0), hand.LocalPosition);
    }

    [Fact]
    public void LoopsRaiseEveryEventEvenInOneLongFrame()
    {
        var ear = figure.Add<ClipEar>();
        var player = figure.AddClips(new Clip("chop").Event(0.08, "Prop", "Out").Event(0, "Prop", "In").Lasting(0.1));
        player.WrapMode = WrapMode.Loop;
        player.Play("chop");
        host.Step(0.25f);
        // The 0.1 second clip passes In at 0, 0.1 and 0.2 and Out at 0.08 and 0.18; the next Out,
        // at 0.28, lies beyond the step.
        Assert.Equal(["In", "Out", "In", "Out", "In"], ear.Heard);
    }

    [Fact]
    public void ACopyAnimatesItsOwnParts()
    {
        var original = figure.AddAutoClip(Lift);
        var copy = figure.Instantiate();
        original.Stop();
        host.Step(0.25f);
        Assert.Equal((20, 22), (hand.LocalPosition.Y, copy.FindPart("Hand")!.Transform.LocalPosition.Y));
    }

    [Fact]
    public void MistakesInAClipAreReported()
    {
        Assert.Throws<ArgumentException>(() => new Clip("backwards").X((1, 0), (0, 1)));
        Assert.Throws<ArgumentException>(() => new Clip("twice").Scale((0, 1)).Squash((0, 1)));

        // Unlike the mistakes above, a missing part is logged and not thrown, and the optional Hat
        // is not reported.
        figure.AddClips(new Clip("wag").On("Tail").X((0, 1)).On("Hat", optional: true).X((0, 1)));
        Assert.Contains("Tail", Assert.Single(host.Logged).Message);
    }
}

/// <summary>
/// Records clip events and cues in one list in order of arrival; of a clip event only the text is
/// kept. The cinematic tests use it too.
/// </summary>
internal sealed class ClipEar : Component, IClipEventListener, ICueListener
{
    public List<string> Heard { get; } = [];

    public void OnClipEvent(ClipEvent clipEvent) => Heard.Add(clipEvent.Text);

    public void PostEvent(string id) => Heard.Add(id);
}
