/*
 * Records what the states, the breadcrumb log and the change event report in one shared list, so
 * the order of its entries is the order in which things ran. The constructor wires all three
 * sources up before Init, which leaves one entry of its own in the list. Debug holds the
 * breadcrumb receiver statically, so Dispose resets it to keep this instance from hearing later
 * tests.
 */
namespace Pellum.App.Tests;

public sealed class StateMachineTests : ILogBreadcrumb, IDisposable
{
    private readonly List<string> log = [];
    private readonly StateMachine<string, Light> machine;

    public StateMachineTests()
    {
        var events = new EventService();
        events.Subscribe<StateChangedEvent<string, Light>>(change => log.Add($"{change.FromState}>{change.ToState}"));
        Debug.SetBreadcrumbLog(this);

        machine = new(events);
        foreach (var light in Enum.GetValues<Light>())
            machine.RegisterState(new LoggedState(light, log));
        machine.RegisterTransition("next", Light.Red, Light.Green);
        machine.RegisterTransition("next", Light.Green, Light.Amber);
        machine.RegisterTransition("next", Light.Amber, Light.Red);
        // Init gets a fresh Red state rather than the registered one, but both write to the same
        // list. Red is entered with itself as the state it came from, hence "enter Red from Red".
        machine.Init(new LoggedState(Light.Red, log));
    }

    private enum Light
    {
        Red,
        Green,
        Amber,
    }

    void ILogBreadcrumb.LogBreadcrumb(string message) => log.Add(message);

    public void Dispose() => Debug.Reset();

    [Fact]
    public void ThreeQueuedTransitionsRunOverThreeFramesEachWithItsBreadcrumb()
    {
        var notifier = new AppNotifier();
        notifier.RegisterUpdatable(machine);
        machine.Transition("next");
        machine.Transition("next");
        // Even a synchronous transition waits behind those already queued: after this call the
        // list still holds Init's entry alone. With an empty queue, as in the other test, it runs
        // at once.
        machine.Transition("next", synchronousExecution: true);
        Assert.Equal(["enter Red from Red"], log);

        foreach (var (from, to) in new[] { ("Red", "Green"), ("Green", "Amber"), ("Amber", "Red") })
        {
            // Clearing per frame lets the exact comparison prove that one transition runs in a
            // frame, and that the old state is updated before it is left.
            log.Clear();
            notifier.Update();
            Assert.Equal(
                [
                    $"update {from}",
                    $"exit {from}",
                    $"Enter State:{to} Exit State: {from}",
                    $"enter {to} from {from}",
                    $"{from}>{to}",
                ],
                log
            );
        }
    }

    [Fact]
    public void AnUnregisteredPairFailsWithNothingChanged()
    {
        log.Clear();

        Assert.Throws<InvalidOperationException>(() => machine.Transition("back", synchronousExecution: true));
        Assert.Empty(log);

        // From Red, "next" leads to Green, so this shows that the failed call neither moved the
        // machine nor blocked it.
        machine.Transition("next", synchronousExecution: true);
        Assert.Equal(Light.Green, machine.GetCurrentState());
    }

    private sealed class LoggedState(Light id, List<string> log) : AbstractState<Light>(id)
    {
        public override void OnEnter(Light stateId, IStateContext? stateContext) =>
            log.Add($"enter {Id} from {stateId}");

        public override void OnExit() => log.Add($"exit {Id}");

        public override void Update() => log.Add($"update {Id}");
    }
}
