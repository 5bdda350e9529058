/*
 * Finds each transition by its event and the state being left, then swaps the current state for
 * the target. Init must come before Update or any transition, and a state or transition must be
 * registered before it is needed. Requests wait in a queue that Update serves, unless a
 * synchronous one finds it empty; both routes end in MakeTransition.
 */
namespace Pellum.App;

/// <summary>Makes transitions in the order they were asked for, at most one queued transition per frame.</summary>
public sealed class StateMachine<TEvent, TState>(IEventService eventService) : IStateMachine<TEvent, TState>
    where TState : notnull
{
    private readonly Dictionary<(TEvent Event, TState From), TState> transitions = [];
    private readonly Dictionary<TState, IState<TState>> states = [];
    private readonly Queue<(TEvent Event, IStateContext? Context)> transitionQueue = [];
    private IState<TState>? currentState;

    private IState<TState> Current =>
        currentState ?? throw new InvalidOperationException("The state machine is not running.");

    /// <summary>
    /// The state is not added to the table, so a transition back to it also needs RegisterState. It
    /// gets its own id as the state being left.
    /// </summary>
    public void Init(IState<TState> state, IStateContext? context = null)
    {
        currentState = state;
        state.OnEnter(state.Id, context);
    }

    public void RegisterState(IState<TState> state) => states[state.Id] = state;

    /// <summary>
    /// A second target for the same event and state throws, whereas registering a state's id again
    /// replaces the state.
    /// </summary>
    public void RegisterTransition(TEvent stateEvent, TState fromState, TState toState) =>
        transitions.Add((stateEvent, fromState), toState);

    public void Transition(TEvent transitionEvent, IStateContext? context = null, bool synchronousExecution = false)
    {
        // A synchronous request still queues behind waiting ones, or it would overtake them.
        if (synchronousExecution && transitionQueue.Count == 0)
            MakeTransition(transitionEvent, context);
        else
            transitionQueue.Enqueue((transitionEvent, context));
    }

    /// <summary>Forgets the transitions that wait in the queue.</summary>
    public void DropPending() => transitionQueue.Clear();

    public TState GetCurrentState() => Current.Id;

    public void Update()
    {
        // The state runs first, so a request it queues here is made this same frame if nothing was
        // waiting.
        Current.Update();
        if (transitionQueue.TryDequeue(out var pending))
            MakeTransition(pending.Event, pending.Context);
    }

    public void Shutdown()
    {
        currentState = null;
        states.Clear();
        transitions.Clear();
    }

    private void MakeTransition(TEvent stateEvent, IStateContext? context)
    {
        // The target is found first, so that a wrong request leaves the current state untouched.
        var left = Current;
        var entered = FindTarget(stateEvent, left.Id);

        left.OnExit();
        // Set before OnEnter, so that the entered state and the event's subscribers already see
        // the new id in GetCurrentState.
        currentState = entered;
        Debug.LogBreadcrumb($"Enter State:{entered.Id} Exit State: {left.Id}");
        entered.OnEnter(left.Id, context);
        eventService.Trigger(new StateChangedEvent<TEvent, TState>(stateEvent, left.Id, entered.Id));
    }

    private IState<TState> FindTarget(TEvent stateEvent, TState from)
    {
        if (!transitions.TryGetValue((stateEvent, from), out var target))
            throw new InvalidOperationException($"No transition is registered for {stateEvent} in {from}.");
        return states.GetValueOrDefault(target)
            ?? throw new InvalidOperationException($"The state {target} is not registered.");
    }
}
