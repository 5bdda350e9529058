/*
 * Plays one short film on a headless host and checks what its tracks do and in which order. The
 * stage object carries the player, the signal receiver and a ClipEar; signals, cues and the
 * player's Stopped event all write to the ear's one list, so their order can be compared. The
 * truck, bound to track 3, shows the film's time through its X.
 */
using Pellum.Engine.Animation;
using Pellum.Engine.Tweening;

namespace Pellum.Engine.Tests;

public sealed class CinematicTests : IDisposable
{
    /// <summary>
    /// Shared by the tests, each of which binds it to objects of its own. The signals are listed
    /// out of time order, and track 4 stays unbound, so playing must cope with both.
    /// </summary>
    private static readonly Cinematic Film = new()
    {
        [0] = new ActivationTrack("Title").On(1, until: 2),
        [1] = new SignalTrack().Signal(4, "done").Signal(0, "start").Signal(1.1, "mid"),
        [2] = new CueTrack().Cue(1, "horn").Cue(1.5, "engine", duration: 2.4, endEvent: "engine off"),
        [3] = new ClipTrack().Play(0, new Clip("drive").X((0, 0), (4, 8, Ease.Linear)).Event(2, "Prop", "puff")),
        [4] = new ClipTrack().Play(0, new Clip("never bound").X((0, 1))),
    };

    private readonly HeadlessHost host = new();
    private readonly SceneObject truck = new("Truck");
    private readonly SceneObject title;
    private readonly CinematicPlayer player;
    private readonly SignalReceiver receiver;
    private readonly List<string> heard;

    public CinematicTests()
    {
        var stage = new SceneObject("Stage");
        title = stage.AddChild("Title");
        heard = stage.Add<ClipEar>().Heard;
        receiver = stage.Add<SignalReceiver>();
        // These reactions come before those that a test adds, so a signal is already in the list
        // when the test's own reaction pauses or switches off the player.
        foreach (string signal in new[] { "start", "mid", "done" })
            receiver.AddReaction(signal, () => heard.Add(signal));
        player = stage.AddCinematic(Film).Bind(3, truck);
        player.Stopped += _ => heard.Add("stopped");
    }

    private float TruckX => truck.Transform.LocalPosition.X;

    public void Dispose() => host.Dispose();

    [Fact]
    public void PlaysItsTracksInOrderHoldsTheEndAndReplaysWithoutDrift()
    {
        var truckEar = truck.Add<ClipEar>();
        for (int run = 0; run < 2; run++)
        {
            heard.Clear();
            player.Play();
            Assert.False(title.ActiveSelf);
            host.StepFor(1.5f);
            Assert.True(title.ActiveSelf);
            // The drive covers 8 in 4 seconds, so 1.5 seconds give 3.
            Assert.Equal(3, TruckX, 1e-3f);

            host.StepFor(5);
            Assert.Equal(["start", "horn", "mid", "engine", "engine off", "done", "stopped"], heard);
            Assert.Equal((4, 8, false), (player.Time, TruckX, title.ActiveSelf));
        }

        Assert.Equal(["puff", "puff"], truckEar.Heard);
    }

    [Fact]
    public void ASeekFiresEverySignalButOnlyTheCueThatItLandsIn()
    {
        player.Play();
        // This lands at 3.65, inside the engine cue, which runs from 1.5 to 3.9. The horn at 1 has
        // no duration and is skipped, while both signals passed on the way still fire.
        player.Time = player.Duration - 0.35f;
        host.StepFor(1);
        Assert.Equal(["start", "mid", "engine", "engine off", "done", "stopped"], heard);
    }

    [Fact]
    public void ASignalThatPausesHoldsTheFilmAtItsOwnTime()
    {
        receiver.AddReaction("mid", () => player.Speed = 0);
        player.Speed = 20;
        player.Play();
        // At this speed one step covers 5 seconds, more than the whole film, yet the time must
        // stay at the signal's 1.1.
        host.Step(0.25f);
        host.StepFor(1);
        Assert.Equal((1.1f, "mid", true), (player.Time, heard[^1], player.IsPlaying));

        player.Speed = 1;
        host.StepFor(3);
        Assert.Equal(["engine", "engine off", "done", "stopped"], heard[3..]);
    }

    [Fact]
    public void ASignalMaySwitchThePlayerOff()
    {
        receiver.AddReaction("mid", () => player.SceneObject.SetActive(false));
        player.Speed = 20;
        player.Play();
        host.Step(0.25f);
        Assert.Equal(["start", "horn", "mid", "stopped"], heard);
    }

    [Fact]
    public void ABoundAnimatorRestsUntilTheFilmEnds()
    {
        truck.AddAnimator(new AnimatorGraph().State(new Clip("hover").Y((0, 1))));
        // Lets the animator lift the truck first, so that the 0 below shows the film taking that
        // back.
        host.Step();
        player.Play();
        host.StepFor(1);
        Assert.Equal(0, truck.Transform.LocalPosition.Y);
        host.StepFor(4);
        Assert.Equal(1, truck.Transform.LocalPosition.Y);
    }
}
