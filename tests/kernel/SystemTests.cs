/*
 * Checks how systems are registered, started, stopped and completed, and how shared data comes and
 * goes. xUnit builds a new instance for each test, so a test begins with its own Toy, whose
 * scheduler is already started; tests of a start therefore stop it first, register their systems
 * and start again. Recorder turns start and stop calls into text, which the tests compare in exact
 * order.
 */
namespace Vasklo.Tests;

public sealed class SystemTests
{
    private static readonly ActivateFunc Idle = (_, ref _, in _, ref _) => { };

    private readonly Toy toy = new();

    [Fact]
    public void SystemsStartAndStopInRegistrationOrderOnAClearedScheduler()
    {
        List<string> calls = [];
        var system = Recorder(calls);
        // This actor and its pending activation are left over from the first run. Had the next
        // Start kept them, the first actor added by a system could not get index 0.
        toy.Wake(7, 1);
        toy.Velmora.Stop(toy.Scheduler);
        SystemManager.Add(toy.Velmora, toy.Scheduler, (system, 9), (system, 3), (system, 5));

        Assert.Throws<NotStartedException>(() => toy.Velmora.Stop(toy.Scheduler));
        toy.Velmora.Start(toy.Scheduler);
        Assert.Throws<AlreadyStartedException>(() => toy.Velmora.Start(toy.Scheduler));
        toy.Velmora.Stop(toy.Scheduler);

        // Order follows registration (9, 3, 5), not the tag values, for stops as well as starts.
        Assert.Equal(["start 9 as 0", "start 3 as 1", "start 5 as 2", "stop 9", "stop 3", "stop 5"], calls);
        Assert.Equal((0, 1), (toy.Scheduler.ActivationCount, toy.Scheduler.CurrentGeneration));
        Assert.Throws<ArgumentException>(() => toy.Bind(3, system));
    }

    [Fact]
    public void TheSchedulersOwnStartAndStopNeitherClearNorMarkTheRun()
    {
        List<string> calls = [];
        var system = Recorder(calls);
        toy.Velmora.Stop(toy.Scheduler);
        SystemManager.Add(toy.Velmora, toy.Scheduler, (system, 4));
        toy.Velmora.Start(toy.Scheduler);

        toy.Scheduler.Start(toy.Velmora);
        toy.Scheduler.Stop(toy.Velmora);

        // The scheduler's own Start adds actor 1 beside actor 0, so nothing was cleared, and its
        // Stop leaves IsRunning true.
        Assert.Equal(["start 4 as 0", "start 4 as 1", "stop 4"], calls);
        Assert.Equal(
            (2, 2, true),
            (toy.Scheduler.TotalActorCount, toy.Scheduler.CurrentGeneration, toy.Velmora.IsRunning)
        );
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void OnlyTheCompletionOfAFinishedRunChangesARecord(bool interrupted, int expected)
    {
        // Two activations add 100 each to the actor they are handed, but none of it reaches the
        // stored record. OnComplete adds the history length, 2, and is skipped when the run was
        // interrupted, which leaves 0.
        toy.Bind(
            1,
            new SystemDefinition((_, ref actor, in _, ref _) => actor[0] += 100)
            {
                OnComplete = (scheduler, ref actor, id) => actor[0] += scheduler.History(id).Length,
            }
        );
        ActorId id = toy.Wake(1, 1, 2);
        toy.Run();

        new Velmora.FinalizerJob(toy.Scheduler, [interrupted]).Execute();

        Assert.Equal(expected, toy.Scheduler[id][0]);
    }

    [Fact]
    public void ATypeIsBoundByTheNamesOfItsMethods()
    {
        SystemDefinition system = SystemDefinition.Of(typeof(Wrapped));

        // Wrapped offers both OnActivate and CallActivate, and the Call form wins. CallStart
        // without an OnStart is not bound, while OnStop is enough by itself.
        Assert.Equal(nameof(Wrapped.CallActivate), system.OnActivate.Method.Name);
        Assert.Equal(nameof(Wrapped.OnStop), system.OnStop?.Method.Name);
        Assert.Null(system.OnStart);
        Assert.Equal(
            "System.Math:OnActivate",
            Assert.Throws<MissingMethodException>(() => SystemDefinition.Of(typeof(Math))).Message
        );
    }

    [Fact]
    public void SharedDataLivesFromCreateToDestroy()
    {
        Assert.Throws<ObjectDisposedException>(() => SharedData<Block>.GetRef());
        SharedData<Block>.Create();
        SharedData<Block>.GetRef().Value += 5;
        Assert.Equal(6, SharedData<Block>.GetRef().Value);

        SharedData<Block>.Destroy();
        Assert.Throws<ObjectDisposedException>(() => SharedData<Block>.GetRef());
        SharedData<Block>.Create();
        Assert.Equal(1, SharedData<Block>.GetRef().Value);
    }

    /// <summary>A system that notes each start, with the actor that it adds, and each stop.</summary>
    private static SystemDefinition Recorder(List<string> calls) =>
        new(Idle)
        {
            OnStart = (scheduler, tag) => calls.Add($"start {tag} as {scheduler.AddActor(tag).IntValue}"),
            OnStop = (_, tag) => calls.Add($"stop {tag}"),
        };

    private struct Block : ISharedData
    {
        public int Value;

        /// <summary>
        /// Increments instead of assigning, so a value of 6 kept from the earlier life would show
        /// as 7 and not 1.
        /// </summary>
        public void Initialize() => Value++;

        public readonly void Dispose() { }
    }

    private static class Wrapped
    {
        public static void OnActivate(EventScheduler s, ref Actor actor, in Activation a, ref ActivationResult r) { }

        public static void CallActivate(EventScheduler s, ref Actor actor, in Activation a, ref ActivationResult r) { }

        public static void CallStart(EventScheduler s, int tag) { }

        public static void OnStop(EventScheduler s, int tag) { }
    }
}
