/*
 * Wraps a general state machine with the phases of a landing visit and the table of permitted
 * moves between them. InitSubStateMachine registers the phases, expands the table and starts in
 * Init; after that the phases drive themselves by calling Transition, and Update works through
 * what is queued. Only LeaveMeta gets special treatment, in Transition.
 */
using static Pellum.MetaGame.MetaSubStates;
using Event = Pellum.MetaGame.MetaSubStateEvents;

namespace Pellum.MetaGame;

/// <summary>Takes a visit to the landing screen through its phases. Leaving the meta-game overrides whatever is under way.</summary>
internal sealed class MetaSubStateMachine(IEventService eventService) : IStateMachine<Event, MetaSubStates>
{
    /// <summary>
    /// Each row becomes one registered transition per source: SwitchTruck yields two, LeaveMeta one
    /// for each of the seven phases, LeaveState included. LeaveState also leads to LoadingState,
    /// which is how a truck switch comes back. Init is written with its type because the plain name
    /// would mean the method of this class.
    /// </summary>
    private static readonly (Event Event, MetaSubStates[] From, MetaSubStates To)[] Table =
    [
        (Event.ToLandingScreen, [MetaSubStates.Init, LeaveState, IdleState], LoadingState),
        (Event.LoadingTruckEnvironmentDone, [LoadingState], RewardState),
        (Event.MetaRewardsDone, [RewardState], TutorialState),
        (Event.MetaTutorialsDone, [TutorialState], IdleState),
        (Event.SwitchTruck, [RewardState, IdleState], LeaveState),
        (Event.LeaveMeta, Enum.GetValues<MetaSubStates>(), LeaveState),
        (Event.LeaveMetaDone, [LeaveState], MetaSubStates.Init),
        (Event.Transition, [IdleState], TransitionState),
        (Event.TransitionDone, [TransitionState], IdleState),
    ];

    private readonly StateMachine<Event, MetaSubStates> machine = new(eventService);

    /// <summary>Registers the sub-states and their transitions, and rests in the first.</summary>
    public void InitSubStateMachine()
    {
        // MetaSubStateInit must stay first, since the machine is started with states[0]. A new
        // phase needs an entry here as well as rows in the table.
        MetaSubState[] states =
        [
            new MetaSubStateInit(),
            new MetaSubStateLoading(),
            new MetaSubStateIdle(),
            new MetaSubStateLeave(),
            new MetaSubStateReward(),
            new MetaSubStateTransition(),
            new MetaSubStateTutorial(),
        ];
        Array.ForEach(states, RegisterState);
        foreach (var (stateEvent, sources, target) in Table)
            Array.ForEach(sources, source => RegisterTransition(stateEvent, source, target));
        Init(states[0]);
    }

    public void Transition(Event transitionEvent, IStateContext? context = null, bool synchronousExecution = false)
    {
        // Nobody updates the machine once the meta-game is left, so a leave must not wait in the queue.
        var leaving = transitionEvent == Event.LeaveMeta;
        // Moves queued earlier are dropped first, so that none of them is carried out after the
        // leave.
        if (leaving)
            machine.DropPending();
        machine.Transition(transitionEvent, context, synchronousExecution || leaving);
    }

    public void Init(IState<MetaSubStates> state, IStateContext? context = null) => machine.Init(state, context);

    public void RegisterState(IState<MetaSubStates> state) => machine.RegisterState(state);

    public void RegisterTransition(Event stateEvent, MetaSubStates fromState, MetaSubStates toState) =>
        machine.RegisterTransition(stateEvent, fromState, toState);

    public MetaSubStates GetCurrentState() => machine.GetCurrentState();

    public void Update() => machine.Update();

    public void Shutdown() => machine.Shutdown();
}
