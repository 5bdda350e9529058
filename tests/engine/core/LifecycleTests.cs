/*
 * Checks the order in which components are woken, updated, disabled and destroyed, through frames,
 * templates, scene loads and quitting. Probe components write "name.callback" into a list that
 * they share with the test, and Drain turns the list into one line and empties it, so each
 * comparison covers only what came since the last. xUnit makes a new instance of the class for
 * each test, which gives every test its own host and list.
 */
using System.Collections;

namespace Pellum.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void AFrameRunsItsPassesInOrder()
    {
        var probe = new SceneObject("a").Add(new Probe(calls));
        Assert.Equal("a.create a.enable", Drain());

        // The routine and the task both run up to their first wait here, before the frame, and
        // finish inside it, between update and late update.
        probe.StartRoutine(NoteNextFrame());
        NoteNextFrameAsync().Forget();
        // Destroy is put off to the end of the frame, so the object still gets its start and all
        // its updates before a.disable.
        probe.SceneObject.Destroy();
        // In 0.045 seconds there is room for two fixed steps but not for a third, hence a.fixed
        // twice before the single a.update.
        host.Step(0.045f);

        Assert.Equal("a.start a.fixed a.fixed a.update routine task a.late a.disable a.destroy", Drain());
        Assert.False(probe.IsAlive());

        IEnumerator NoteNextFrame()
        {
            yield return null;
            calls.Add("routine");
        }

        async Task NoteNextFrameAsync()
        {
            await Tasks.NextFrame();
            calls.Add("task");
        }
    }

    [Fact]
    public void ATemplateWakesWholeAndItsInactiveChildrenWait()
    {
        var template = new Template(
            "Truck",
            root =>
            {
                root.Add(new Probe(calls));
                root.AddChild("door").Add(new Probe(calls)).SceneObject.SetActive(false);
                calls.Add("built");
            }
        );

        var truck = template.Instantiate();
        // The build delegate has ended before the truck wakes, and the door, being inactive, has
        // had no callback yet.
        Assert.Equal("built Truck(Clone).create Truck(Clone).enable", Drain());

        var door = truck.Transform.Find("door")!.SceneObject;
        door.SetActive(true);
        truck.SetActive(false);
        // The step adds no start or update: the door is active itself, but it hangs beneath an
        // inactive truck.
        host.Step();
        Assert.Equal("door.create door.enable Truck(Clone).disable door.disable", Drain());

        // Both were disabled already, so destroying them notes no second disable.
        truck.DestroyImmediate();
        Assert.Equal("Truck(Clone).destroy door.destroy", Drain());
        Assert.False(door.IsAlive());
    }

    [Fact]
    public void AnObjectMayRemoveOthersOrFailInTheMiddleOfAPass()
    {
        // Keeps Step from throwing what a logs, so that the test can see the pass go on to c.
        host.ThrowOnLoggedException = false;
        var probes = "abc".Select(name => new SceneObject($"{name}").Add(new Probe(calls))).ToArray();
        probes[0].Updated = () =>
        {
            probes[1].SceneObject.DestroyImmediate();
            throw new InvalidOperationException("burnt");
        };

        host.Step(0.001f);

        Assert.Equal(["a.update", "c.update"], calls.Where(call => call.EndsWith("update")));
        Assert.Equal("burnt", Assert.Single(host.Errors).Exception!.Message);
    }

    [Fact]
    public void ADelayedDestroyFollowsScaledTime()
    {
        var crumb = new SceneObject("crumb");
        Time.Scale = 0.5f;
        // The delay counts scaled seconds, so at half speed it lasts one real second: 0.9 makes
        // 0.45 and the crumb lives, 1.05 makes 0.525 and it is gone.
        crumb.Destroy(0.5f);

        host.StepFor(0.9f);
        Assert.True(crumb.IsAlive());
        host.StepFor(0.15f);
        Assert.False(crumb.IsAlive());
    }

    [Fact]
    public void LoadingReplacesOrJoinsScenesAndSparesKeptObjects()
    {
        Scenes.Register("Street", scene => scene.Add("street").Tag = "Ground");
        Scenes.Register("Garage", scene => scene.Add("garage").Add(new Probe(calls)));
        var (kept, lost) = (new SceneObject("kept"), new SceneObject("lost"));
        kept.KeepAcrossScenes();

        // A plain load replaces what was there, so lost goes and only kept survives. The additive
        // load leaves Street in place, and unloading the garage later takes away just the garage's
        // own object.
        Scenes.Load("Street");
        var garage = host.Await(Scenes.LoadAsync("Garage", SceneLoadMode.Additive));

        Assert.Equal((true, false), (kept.IsAlive(), lost.IsAlive()));
        Assert.Equal("street", Scenes.FindWithTag("Ground")?.Name);
        Assert.NotNull(Scenes.FindOfType<Probe>());

        Scenes.Unload(garage);
        Assert.Equal(["street", "kept"], Scenes.AllObjects().Select(found => found.Name));
    }

    [Fact]
    public void EveryoneHearsOfQuittingBeforeAnyoneIsDestroyed()
    {
        new SceneObject("a").Add(new Probe(calls)).SceneObject.KeepAcrossScenes();
        new SceneObject("b").Add(new Probe(calls));
        Drain();

        // The kept object a comes after b in both rounds, though it was made first. The class's
        // Dispose runs after the test and disposes the host again, so a second call has to do no
        // harm.
        host.Dispose();

        Assert.Equal("b.quit a.quit b.disable b.destroy a.disable a.destroy", Drain());
    }

    private string Drain()
    {
        var text = string.Join(' ', calls);
        calls.Clear();
        return text;
    }

    private sealed class Probe(List<string> calls) : Component
    {
        public Action? Updated { get; set; }

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnFixedUpdate() => Note("fixed");

        protected override void OnUpdate()
        {
            Note("update");
            // Runs after the note, so an Updated that throws still leaves "update" in the list.
            Updated?.Invoke();
        }

        protected override void OnLateUpdate() => Note("late");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        protected override void OnQuit() => Note("quit");

        private void Note(string call) => calls.Add($"{Name}.{call}");
    }
}
