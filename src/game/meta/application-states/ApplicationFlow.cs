/*
 * Defines the application's state machine as a table of transitions and fills a machine from it.
 * Setup registers the states, then the transitions, and starts the machine in InitState. The two
 * extension methods raise an event together with the context that the loading screen needs. A
 * state that raises an event itself must pass the context its target expects, as GamePlayState
 * does.
 */
using Event = Pellum.MetaGame.ApplicationStateEvents;
using State = Pellum.MetaGame.ApplicationStates;

namespace Pellum.MetaGame;

/// <summary>The application's states and the ways between them. Whatever needs other scenes goes by the loading screen.</summary>
public static class ApplicationFlow
{
    /// <summary>
    /// Each pair of event and starting state occurs once, so the target is never ambiguous. The
    /// same event can lead to different places: MetaScreen goes straight to MetaState from
    /// GameState, but to the loading screen from the other states that have it. The row from
    /// GameState to itself serves a retry and the next level.
    /// </summary>
    private static readonly (Event Event, State From, State To)[] Transitions =
    [
        (Event.StartApp, State.InitState, State.StartFlowState),
        (Event.PlayGame, State.StartFlowState, State.LoadingScreen),
        (Event.PlayGame, State.GameState, State.GameState),
        (Event.PlayGame, State.MetaState, State.GameState),
        (Event.PlayGame, State.LevelSelectorState, State.GameState),
        (Event.LevelSelector, State.StartFlowState, State.LoadingScreen),
        (Event.LevelSelector, State.MetaState, State.LoadingScreen),
        (Event.LevelSelector, State.GameState, State.LoadingScreen),
        (Event.MetaScreen, State.StartFlowState, State.LoadingScreen),
        (Event.MetaScreen, State.GameState, State.MetaState),
        (Event.MetaScreen, State.LevelSelectorState, State.LoadingScreen),
        (Event.LoadingGamePlayDone, State.LoadingScreen, State.GameState),
        (Event.LoadingLevelSelectorDone, State.LoadingScreen, State.LevelSelectorState),
        (Event.LoadingMetaDone, State.LoadingScreen, State.MetaState),
        (Event.LoadingFirstRunDone, State.LoadingScreen, State.FirstRunState),
        (Event.FirstRun, State.StartFlowState, State.LoadingScreen),
        (Event.PlayGame, State.FirstRunState, State.GameState),
        (Event.MetaScreen, State.MetaState, State.LoadingScreen),
    ];

    /// <summary>Fills a machine and leaves it waiting for <see cref="Event.StartApp"/>.</summary>
    public static void Setup(IApplicationStateMachine machine)
    {
        IState<State>[] states =
        [
            new InitState(),
            new StartFlowState(),
            new MetaState(),
            new LevelSelectorState(),
            new GamePlayState(),
            new LoadingScreenState(),
            new FirstRunState(),
        ];
        foreach (var state in states)
            machine.RegisterState(state);
        foreach (var (stateEvent, from, to) in Transitions)
            machine.RegisterTransition(stateEvent, from, to);
        // The machine starts in the first element, so InitState must stay at the head of the
        // array.
        machine.Init(states[0]);
    }

    /// <summary>Goes to the landing screen by way of the loading screen.</summary>
    public static void LoadMetaScreen(this IApplicationStateMachine machine) =>
        machine.Transition(Event.MetaScreen, LoadingStateContextFactory.MetaScreen(new()));

    /// <summary>Goes to the level selector by way of the loading screen.</summary>
    public static void LoadLevelSelector(this IApplicationStateMachine machine, Items.PellumItemType truck) =>
        machine.Transition(Event.LevelSelector, LoadingStateContextFactory.LevelSelector(new(truck)));
}
