/*
 * Picks one of three ways on as soon as it is entered. The onboarding check comes before the Meta
 * toggle, so a new player gets the opening level even with the meta-game off. With the toggle off,
 * the landing screen is still loaded, and an event handler moves on from there to the level
 * selector.
 */
using Pellum.Shared;
using Pellum.Shell;

namespace Pellum.MetaGame;

/// <summary>Sends a new player to the opening level, and everyone else to the landing screen.</summary>
public sealed class StartFlowState() : AbstractState<ApplicationStates>(ApplicationStates.StartFlowState)
{
    [Inject]
    private readonly IOnboardingProvider onboarding = null!;

    [Inject]
    private readonly IApplicationStateMachine stateMachine = null!;

    [Inject]
    private readonly IFeatureToggleService toggles = null!;

    [Inject]
    private readonly IEventService events = null!;

    public override void OnEnter(ApplicationStates stateId, IStateContext? stateContext)
    {
        InjectionUtil.Inject(this, InjectionContainers.Root);
        if (onboarding.GetCurrentState() <= OnboardingState.NarrativeLevelOne)
            GoToOnboarding();
        else if (toggles.IsEnabled(FeatureToggles.Meta))
            stateMachine.LoadMetaScreen();
        else
            GoToLevelSelector();
    }

    public override void OnExit() { }

    /// <summary>With the meta-game switched off, the landing screen is only ever passed through.</summary>
    private void GoToLevelSelector()
    {
        stateMachine.LoadMetaScreen();
        // Only the end of the rewards step leads on; other changes of the sub-state machine are
        // ignored.
        events.Subscribe<StateChangedEvent<MetaSubStateEvents, MetaSubStates>>(change =>
        {
            if (change.StateEvent == MetaSubStateEvents.MetaRewardsDone)
                stateMachine.LoadLevelSelector(TruckConstants.StartingTruck);
        });
    }

    private void GoToOnboarding()
    {
        // This way leads to the opening level, so the timing towards the landing screen is dropped
        // rather than sent.
        PellumSplunkTiming.StopTimingWithoutSend(TimingType.RootToLanding);
        stateMachine.Transition(ApplicationStateEvents.FirstRun, LoadingStateContextFactory.FirstRun(new()));
    }
}
