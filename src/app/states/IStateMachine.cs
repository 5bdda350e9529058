namespace Pellum.App;

/// <summary>A table of states and of the events that lead from one to another.</summary>
public interface IStateMachine<TEvent, TState> : IUpdatable, IShutdown
{
    /// <summary>Enters the first state, without a breadcrumb or an event.</summary>
    void Init(IState<TState> state, IStateContext? context = null);

    void RegisterState(IState<TState> state);

    void RegisterTransition(TEvent stateEvent, TState fromState, TState toState);

    /// <summary>Queues a transition, or makes it at once if it is synchronous and nothing waits ahead of it.</summary>
    void Transition(TEvent transitionEvent, IStateContext? context = null, bool synchronousExecution = false);

    TState GetCurrentState();
}

/// <summary>Published after each transition, once the new state has been entered.</summary>
public sealed record StateChangedEvent<TEvent, TState>(TEvent StateEvent, TState FromState, TState ToState) : IEvent;
