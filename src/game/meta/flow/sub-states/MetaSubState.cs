namespace Pellum.MetaGame;

/// <summary>A phase of a visit. It takes its services afresh, from the landing scene, at every entry.</summary>
internal abstract class MetaSubState(MetaSubStates id) : AbstractState<MetaSubStates>(id)
{
    /// <summary>Counts the times that the phase has been left.</summary>
    private int exits;

    [Inject]
    protected IStateMachine<MetaSubStateEvents, MetaSubStates> StateMachine { get; set; } = null!;

    [Inject]
    protected IEventService EventService { get; set; } = null!;

    public sealed override void OnEnter(MetaSubStates stateId, IStateContext? stateContext)
    {
        InjectionUtil.Inject(this, InjectionContainers.Meta);
        Enter(stateContext as MetaSubStateContext);
    }

    public sealed override void OnExit()
    {
        exits++;
        Exit();
    }

    protected abstract void Enter(MetaSubStateContext? context);

    protected virtual void Exit() { }

    /// <summary>Lets work that spans frames find out that the entry which started it is over.</summary>
    protected Func<bool> WatchForExit()
    {
        var before = exits;
        return () => exits != before;
    }

    protected void LeaveBreadcrumb() => Debug.LogBreadcrumb($"LadningScreen: {GetType().Name} State");
}

/// <summary>Where the machine rests between visits.</summary>
internal sealed class MetaSubStateInit() : MetaSubState(MetaSubStates.Init)
{
    protected override void Enter(MetaSubStateContext? context) { }
}
