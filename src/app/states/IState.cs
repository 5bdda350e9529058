namespace Pellum.App;

/// <summary>Marks what a caller hands to the state being entered.</summary>
public interface IStateContext;

/// <summary>One state of a <see cref="IStateMachine{TEvent,TState}"/>.</summary>
public interface IState<T>
{
    T Id { get; }

    /// <param name="stateId">The state being left.</param>
    /// <param name="stateContext">What came with the request for the transition.</param>
    void OnEnter(T stateId, IStateContext? stateContext);

    void OnExit();

    /// <summary>Runs once per frame while the state is current.</summary>
    void Update();
}

/// <summary>The base of the game's states: a fixed id, and by default nothing to do per frame.</summary>
public abstract class AbstractState<T>(T id) : IState<T>
{
    public T Id { get; } = id;

    public abstract void OnEnter(T stateId, IStateContext? stateContext);

    public abstract void OnExit();

    public virtual void Update() { }
}
